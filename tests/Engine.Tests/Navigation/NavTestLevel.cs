using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

/// <summary>
/// A 40 m square of ground with: a wall across the middle, a ramp up to a platform, a roof with
/// no way up, a bridge deck over the ground, a slab of another area, and a pocket open to the west.
/// </summary>
internal static class NavTestLevel
{
    public static readonly Vector3 PlatformTop = new(13f, 2f, 13f);
    public static readonly Vector3 RoofTop = new(-12f, 4f, 13f);

    public static NavShapeList Shapes()
    {
        var s = new NavShapeList();
        s.Add(NavShape.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 0.5f, 20)));
        // wall x -0.25..0.25, z -5..5
        s.Add(NavShape.Box(new Vector3(0, 1.5f, 0), new Vector3(0.25f, 1.5f, 5)));
        // platform x 10..16, z 10..16, top at 2, reached by a ramp rising from x 4 to x 10
        s.Add(NavShape.Box(new Vector3(13, 1, 13), new Vector3(3, 1, 3)));
        var rampDir = Vector3.Normalize(new Vector3(6, 2, 0));
        var rampUp = Vector3.Normalize(new Vector3(-2, 6, 0));
        s.Add(NavShape.Box(new Vector3(7, 1, 13) - rampUp * 0.1f, new Vector3(3.2f, 0.1f, 1.5f), Rotation.FromToRotation(Vec3.Right, rampDir)));
        // building x -15..-9, z 10..16, roof at 4
        s.Add(NavShape.Box(new Vector3(-12, 2, 13), new Vector3(3, 2, 3)));
        // bridge deck x -6..-2, z -12..-8, top at 3, 2.7 m of head room below
        s.Add(NavShape.Box(new Vector3(-4, 2.85f, -10), new Vector3(2, 0.15f, 2)));
        // a slab of area 3 on its own, beyond the ground
        s.Add(NavShape.Box(new Vector3(32, -0.5f, 0), new Vector3(2, 0.5f, 2), area: 3));
        // pocket open to the west: inside x 0..4, z -16.5..-13.5
        s.Add(NavShape.Box(new Vector3(2.25f, 1.5f, -13.25f), new Vector3(2.25f, 1.5f, 0.25f)));
        s.Add(NavShape.Box(new Vector3(2.25f, 1.5f, -16.75f), new Vector3(2.25f, 1.5f, 0.25f)));
        s.Add(NavShape.Box(new Vector3(4.25f, 1.5f, -15f), new Vector3(0.25f, 1.5f, 2f)));
        return s;
    }

    /// <summary>Loads a scene over the level; <paramref name="build"/> adds the scene's objects.</summary>
    public static NavigationSystem Load(HeadlessHost host, Action<Scene>? build = null)
    {
        var nav = host.World.GetSystem<NavigationSystem>();
        nav.GeometrySource = Shapes();
        host.Build(scene => build?.Invoke(scene));
        return nav;
    }

    public static NavMeshAgent Agent(string name, Vector3 position, Action<NavMeshAgent>? configure = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o.AddComponent<NavMeshAgent>(a => configure?.Invoke(a));
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
