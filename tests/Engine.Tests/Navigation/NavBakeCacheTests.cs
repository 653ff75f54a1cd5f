using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Tests.Navigation;

/// <summary>A level loaded again takes the mesh its first load baked; any change to what it is baked from bakes anew.</summary>
public class NavBakeCacheTests
{
    private static void Level(float wallX)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(30, 1, 30);
        ground.AddComponent<BoxCollider>();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(wallX, 1.5f, 0);
        wall.Transform.LocalScale = new Vector3(0.5f, 3, 10);
        wall.AddComponent<BoxCollider>();
    }

    private static NavMeshData Load(HeadlessHost host, float wallX)
    {
        host.World.GetSystem<NavigationSystem>().GeometrySource = new ColliderGeometrySource();
        host.Build(_ => Level(wallX), name: "Level " + wallX);
        host.Frames(1);
        return host.World.GetSystem<NavigationSystem>().Mesh;
    }

    [Fact]
    public void A_reload_reuses_the_baked_mesh_and_still_finds_paths_round_the_wall_while_a_moved_wall_bakes_anew()
    {
        LoadCaches.ClearAll();
        using var host = new HeadlessHost();
        var first = Load(host, 0f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));

        int misses = NavBakeCache.Misses;
        Scenes.ReloadActive();
        host.Frames(1);
        Assert.Same(first, host.World.GetSystem<NavigationSystem>().Mesh);
        Assert.Equal(misses, NavBakeCache.Misses);
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));
        Assert.True(path.CornerCount > 2, "round the wall after the reload too");

        // The wall moved aside: a mesh of its own, with the gap where the wall was.
        var moved = Load(host, 5f);
        Assert.NotSame(first, moved);
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);

        // A fresh world on the same level, as a new run of the tests or the program gets it.
        using var again = new HeadlessHost();
        Assert.Same(first, Load(again, 0f));
        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));
        Assert.True(path.CornerCount > 2);
    }

    [Fact]
    public void Emptied_caches_bake_the_same_level_again()
    {
        using var host = new HeadlessHost();
        var first = Load(host, 0f);
        LoadCaches.ClearAll();
        Scenes.ReloadActive();
        host.Frames(1);
        Assert.NotSame(first, host.World.GetSystem<NavigationSystem>().Mesh);
        Assert.Contains("navigation bakes", LoadCaches.Names);
    }
}
