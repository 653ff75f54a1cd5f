using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    [Theory]
    // point, max distance, mask, found, expected height
    [InlineData(5f, 1.0f, 5f, 2f, NavMesh.DefaultArea, true, 0f)]
    [InlineData(5f, 30f, 5f, 2f, NavMesh.DefaultArea, false, 0f)]
    [InlineData(32f, 0.2f, 0f, 1f, NavMesh.DefaultArea, false, 0f)]  // only area 3 there
    [InlineData(32f, 0.2f, 0f, 1f, 1 << 3, true, 0f)]
    [InlineData(32f, 0.2f, 0f, 1f, NavMesh.AllAreas, true, 0f)]
    [InlineData(-4f, 3.3f, -10f, 1f, NavMesh.DefaultArea, true, 3f)]  // on the bridge deck
    [InlineData(-4f, 0.3f, -10f, 1f, NavMesh.DefaultArea, true, 0f)]  // under it
    [InlineData(-12f, 4.5f, 13f, 1f, NavMesh.DefaultArea, true, 4f)]  // roof
    [InlineData(0f, 1f, 0f, 0.5f, NavMesh.DefaultArea, false, 0f)]    // inside the wall, floor kept clear of it
    public void SamplePosition_finds_the_nearest_floor_within_reach(float x, float y, float z, float maxDistance, int mask, bool found, float height)
    {
        using var host = new HeadlessHost();
        NavTestLevel.Load(host);
        var source = new Vector3(x, y, z);

        bool ok = NavMesh.SamplePosition(source, out var hit, maxDistance, mask);

        Assert.Equal(found, ok);
        Assert.Equal(found, hit.hit);
        if (found)
        {
            Assert.Equal(height, hit.position.Y, 0.05f);
            Assert.True(hit.distance <= maxDistance + 1e-4f);
            Assert.Equal(hit.distance, Vector3.Distance(source, hit.position), 1e-3f);
            if (mask != NavMesh.AllAreas) Assert.NotEqual(0, hit.mask & mask);
        }
        else Assert.True(float.IsPositiveInfinity(hit.position.X) && float.IsPositiveInfinity(hit.position.Y));
    }

    [Fact]
    public void An_empty_or_missing_mesh_answers_nothing()
    {
        using var host = new HeadlessHost();
        host.Build(_ => { });   // nothing solid in the scene: no mesh
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out var hit, 100f, NavMesh.AllAreas));
        Assert.False(hit.hit);
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.False(NavMesh.SamplePosition(new Vector3(float.NaN, 0, 0), out _, 5f, NavMesh.AllAreas));
    }

    [Fact]
    public void Path_goes_round_the_wall_with_only_the_corners_it_needs()
    {
        using var host = new HeadlessHost();
        NavTestLevel.Load(host);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.True(c.Length is >= 3 and <= 4, string.Join(" ", c));               // start, round the wall's end, goal
        Assert.Contains(c, p => MathF.Abs(p.Z) >= 5f);  // goes past an end of the wall
        for (int i = 1; i < c.Length; i++)
            Assert.False(NavMesh.Raycast(c[i - 1], c[i], out _, NavMesh.AllAreas), $"segment {i} leaves the mesh");
        Assert.InRange(path.Length, 2 * MathF.Sqrt(9 + 25), 2 * MathF.Sqrt(9 + 36) + 0.5f);
        Assert.True(NavMesh.Raycast(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), out var blocked, NavMesh.AllAreas));
        Assert.InRange(blocked.position.X, -0.9f, -0.45f);  // the floor ends short of the wall face at -0.25, node centres most of a radius clear
    }

    [Fact]
    public void Path_takes_the_short_way_round_even_where_the_long_way_heads_for_the_goal()
    {
        using var host = new HeadlessHost();
        // A wall 20 m long with the start near its west end and the goal near its east end: the
        // way round the west end is shorter although its first steps lead away from the goal.
        // Laid across the grid's diagonal, where an estimate that overcounts diagonal steps errs most.
        var turn = Maths.Rotation.Euler(0, 45, 0);
        Vector3 At(float along, float across) => Vector3.Transform(new Vector3(along, 0, across), turn);
        host.World.GetSystem<NavigationSystem>().Bake(new NavShapeList()
            .Add(NavShape.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 0.5f, 20)))
            .Add(NavShape.Box(new Vector3(0, 1.5f, 0), new Vector3(10, 1.5f, 0.25f), turn)));
        Vector3 start = At(-8, -1.5f), goal = At(7, 1.5f);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(start, goal, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // Taut lines round each end's corners: no path is shorter than the first, and any way
        // round the east end is at least the second (some 1.9 m, a tenth, longer).
        float shortest = Vector3.Distance(start, At(-10, -0.25f)) + 0.5f + Vector3.Distance(At(-10, 0.25f), goal);
        float eastWay = Vector3.Distance(start, At(10, -0.25f)) + 0.5f + Vector3.Distance(At(10, 0.25f), goal);
        Assert.InRange(path.Length, shortest, eastWay);
    }

    [Fact]
    public void Open_ground_gives_a_straight_path()
    {
        using var host = new HeadlessHost();
        NavTestLevel.Load(host);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-15, 0, 7), new Vector3(15, 0, 8.1f), NavMesh.AllAreas, path));
        Assert.Equal(2, path.CornerCount);
    }

    [Fact]
    public void Ramp_reaches_the_platform_but_the_roof_is_an_island()
    {
        using var host = new HeadlessHost();
        var nav = NavTestLevel.Load(host);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, 13), NavTestLevel.PlatformTop, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal(2f, path.GetCorner(path.CornerCount - 1).Y, 0.05f);

        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, 13), NavTestLevel.RoofTop, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(0f, path.GetCorner(path.CornerCount - 1).Y, 0.05f);  // as near as the ground gets

        var mesh = nav.Mesh;
        int ground = mesh.Locate(new Vector3(0, 0, 13), 0.5f), roof = mesh.Locate(NavTestLevel.RoofTop, 0.5f), top = mesh.Locate(NavTestLevel.PlatformTop, 0.5f);
        Assert.True(ground >= 0 && roof >= 0 && top >= 0);
        Assert.NotEqual(mesh.IslandOf(ground), mesh.IslandOf(roof));
        Assert.Equal(mesh.IslandOf(ground), mesh.IslandOf(top));
    }

    [Fact]
    public void Steep_or_unwalkable_tops_are_not_floor()
    {
        using var host = new HeadlessHost();
        var nav = host.World.GetSystem<NavigationSystem>();
        var steep = Maths.Rotation.Euler(0, 0, 60);
        nav.Bake(new NavShapeList()
            .Add(NavShape.Box(new Vector3(0, 0, 0), new Vector3(4, 0.2f, 4), steep))
            .Add(NavShape.Box(new Vector3(20, 0, 0), new Vector3(4, 0.5f, 4), walkable: false))
            .Add(NavShape.Sphere(new Vector3(40, 0, 0), 3f)));
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 3f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(20, 0.5f, 0), out _, 3f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(40, 3f, 0), out var top, 0.5f, NavMesh.AllAreas));   // the sphere's gentle crown
        Assert.Equal(3f, top.position.Y, 0.1f);
    }
}
