/*
 * Checks that navigation meshes are baked from the colliders of a scene. With a geometry source
 * set beforehand, the bake happens as the scene loads; if navigation is first used later, the
 * first query bakes the scene that is already there. Triggers, excluded layers and the agents' own
 * colliders must not carve holes. The tests detect holes through the corner count of a path: two
 * corners mean a straight line, more mean a detour.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Tests.Navigation;

public class ColliderGeometrySourceTests
{
    /// <summary>
    /// The scale acts as the size of the box, so a box of height 1 centred at -0.5 has its top at
    /// height 0.
    /// </summary>
    private static SceneObject Box(string name, Vector3 position, Vector3 scale, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<BoxCollider>(b => b.isTrigger = trigger);
        return o;
    }

    [Fact]
    public void Scene_colliders_bake_on_load_leaving_out_triggers_excluded_layers_and_agents()
    {
        using var host = new HeadlessHost();
        // The exclusion is a bit mask with one bit per layer, here layer 13. It has to be set
        // before Build, because loading the scene starts the bake.
        host.World.GetSystem<NavigationSystem>().GeometrySource = new ColliderGeometrySource(excludedLayers: 1 << 13);
        NavMeshAgent agent = null!;
        host.Build(scene =>
        {
            Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
            Box("Wall", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3, 10));
            Box("Zone", new Vector3(-6, 1, 8), new Vector3(4, 2, 4), trigger: true);
            Box("Soldier", new Vector3(6, 1, 8), new Vector3(4, 2, 4), layer: 13);
            var walker = new SceneObject("Walker");
            walker.Transform.Position = new Vector3(-6, 0, -8);
            walker.AddComponent<CapsuleCollider>(c => c.center = new Vector3(0, 1, 0));
            agent = walker.AddComponent<NavMeshAgent>();
        });

        Assert.True(agent.isOnNavMesh);   // its own collider left no hole
        var path = new NavMeshPath();
        // The line at z = 8 crosses the trigger at x = -6 and the excluded box at x = 6, but
        // passes the wall, which ends at z = 5.
        Assert.True(NavMesh.CalculatePath(new Vector3(-10, 0, 8), new Vector3(10, 0, 8), NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);   // straight through the trigger and the excluded box
        // At z = 0 the wall stands between the two points, so the path needs at least one corner
        // besides its two ends.
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));
        Assert.True(path.CornerCount > 2);   // round the wall
    }

    [Fact]
    public void A_scene_loaded_before_navigation_was_first_used_is_baked_on_demand()
    {
        using var host = new HeadlessHost();
        host.Build(scene => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)));
        host.Frames(1);
        // FindSystem only looks, without creating the system, so null proves that nothing has been
        // baked so far.
        Assert.Null(host.World.FindSystem<NavigationSystem>());

        // The point is 1 above the ground and the search radius is 2, so the surface at height 0
        // is within reach.
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 1, 2), out var hit, 2f, NavMesh.DefaultArea));
        Assert.Equal(0f, hit.position.Y, 0.01f);

        var spawned = new SceneObject("Spawned");
        spawned.Transform.Position = new Vector3(3, 0.5f, 3);
        // The agent starts half a unit above the ground and must be on the mesh as soon as it is
        // added, without a frame in between.
        var agent = spawned.AddComponent<NavMeshAgent>();
        Assert.True(agent.isOnNavMesh);
    }
}
