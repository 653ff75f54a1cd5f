/*
 * Checks the static physics queries (ray, line and sphere casts, overlaps) on scenes small enough
 * to work out the answers by hand. Most casts start at Origin and run along +Z, so a surface at
 * height z on that axis is met at distance z + 10. Each test opens a HeadlessHost, builds
 * colliders with Shapes and asks the queries directly. Several change a collider between two
 * queries without stepping a frame, which requires the queries to pick up changes by themselves.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using static FrontlineStrike.Engine.Physics.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Ten units in front of the world origin, where most of the shapes under test are centred.
    /// </summary>
    private static readonly Vector3 Origin = new(0, 0, -10);

    /// <summary>
    /// Each distance is 10 minus the shape's reach towards the ray. The box scaled by 4 has a half
    /// depth of 2, giving 8. A box turned by 30° is met at 0.5 / cos 30° = 0.577 from its centre,
    /// giving about 9.423. The lying capsule reaches half its full length of 3, giving 8.5.
    /// </summary>
    public static TheoryData<string, float, Vector3> ShapeCases => new()
    {
        // shape, expected distance from (0,0,-10) along +Z, expected normal
        { "box", 9.5f, -Vector3.UnitZ },
        { "box-scaled", 8f, -Vector3.UnitZ },                  // size 1 scaled ×4 on Z
        { "box-rotated", 10f - 0.5f / MathF.Cos(MathF.PI / 6f), Rotation.Euler(0, 30, 0).Rotate(-Vector3.UnitZ) }, // 30° about Y
        { "box-tilted", 10f - 0.5f / MathF.Cos(MathF.PI / 6f), Rotation.Euler(-30, 0, 0).Rotate(-Vector3.UnitZ) },  // 30° about X
        { "sphere", 9f, -Vector3.UnitZ },
        { "capsule-lying", 8.5f, -Vector3.UnitZ },             // along Z, length 3, radius 0.5
        { "capsule-standing", 9.5f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Ray_hits_each_shape_at_its_surface(string shape, float distance, Vector3 normal)
    {
        using var host = new HeadlessHost();
        // The names must match those in ShapeCases. The default arm serves "capsule-standing", and
        // would also swallow a misspelt name.
        Collider c = shape switch
        {
            "box" => Shapes.Box(Vector3.Zero, Vector3.One),
            "box-scaled" => Shapes.Box(Vector3.Zero, Vector3.One, scale: new Vector3(1, 1, 4)),
            "box-rotated" => Shapes.Box(Vector3.Zero, Vector3.One, Rotation.Euler(0, 30, 0)),
            "box-tilted" => Shapes.Box(Vector3.Zero, Vector3.One, Rotation.Euler(-30, 0, 0)),
            "sphere" => Shapes.Sphere(Vector3.Zero, 1f),
            "capsule-lying" => Shapes.Capsule(Vector3.Zero, 0.5f, 3f, direction: 2),
            _ => Shapes.Capsule(Vector3.Zero, 0.5f, 3f),
        };

        Assert.True(Raycast(Origin, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(c, hit.Collider);
        Assert.Same(c.Transform, hit.Transform);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.True(Vector3.Distance(Origin + Vector3.UnitZ * distance, hit.Point) < 1e-3f);
        // Stopping 0.01 short of the surface must miss, while the next check stops exactly on it
        // and must hit.
        Assert.False(Raycast(Origin, Vector3.UnitZ, distance - 0.01f), "max distance is respected");
        Assert.True(Raycast(Origin, Vector3.UnitZ, out var edge, hit.Distance), "a hit at exactly the max distance counts");
        Assert.Same(c, edge.Collider);
        Assert.Single(RaycastAll(Origin, Vector3.UnitZ, hit.Distance));
        // Just past the far side, still inside the shape's bounds: the shape is all behind the origin.
        Assert.True(Raycast(new Vector3(0.3f, 0, 10), -Vector3.UnitZ, out var far, 100f));
        // A thousandth beyond the far surface. For the sphere at x = 0.3 that surface is at z =
        // 0.954 while its bounds reach 1, so a test of the bounds alone would not rule the shape
        // out.
        var past = far.Point + Vector3.UnitZ * 1e-3f;
        Assert.False(Raycast(past, Vector3.UnitZ, 100f), "a shape behind the origin is not hit");
        Assert.Empty(RaycastAll(past, Vector3.UnitZ, 100f));
        // Three units aside clears every case, as none reaches further than 1 from the axis in X.
        Assert.False(Raycast(Origin + new Vector3(3, 0, 0), Vector3.UnitZ, 100f), "a parallel ray beside it misses");
    }

    [Fact]
    public void Scaled_parent_and_disabled_or_inactive_colliders()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1); // world z = 2
        var sphere = child.AddComponent<SphereCollider>(c => c.radius = 0.5f); // world radius 1

        // The parent's scale of 2 doubles both the child's offset and its radius: the sphere spans
        // z = 1 to 3, so its front is 11 from Origin.
        Assert.True(Raycast(Origin, Vector3.UnitZ, out var hit));
        Assert.Equal(11f, hit.Distance, 3);

        // No frame is run between these changes and the queries, so disabling, deactivating and
        // destroying must each take effect at once.
        sphere.Enabled = false;
        Assert.False(Raycast(Origin, Vector3.UnitZ));
        sphere.Enabled = true;
        // The child is hidden through its parent, though its own collider stays enabled.
        parent.SetActive(false);
        Assert.False(Raycast(Origin, Vector3.UnitZ));
        parent.SetActive(true);
        Assert.True(Raycast(Origin, Vector3.UnitZ));
        host.World.DestroyImmediate(parent);
        Assert.False(Raycast(Origin, Vector3.UnitZ));
    }

    [Fact]
    public void Mask_triggers_and_start_inside_filter_hits()
    {
        using var host = new HeadlessHost();
        // The three boxes stand in line at distances 4.5, 9.5 and 14.5, so whichever filter
        // applies, the nearest one left decides the answer.
        var trigger = Shapes.Box(new Vector3(0, 0, -5), Vector3.One, trigger: true, name: "Trigger");
        var onLayer13 = Shapes.Box(new Vector3(0, 0, 0), Vector3.One, layer: 13, name: "Layer13");
        var wall = Shapes.Box(new Vector3(0, 0, 5), Vector3.One, name: "Wall");

        Assert.True(Raycast(Origin, Vector3.UnitZ, out var hit));
        Assert.Same(onLayer13, hit.Collider); // trigger skipped by default
        Assert.True(Raycast(Origin, Vector3.UnitZ, out hit, hitTriggers: true));
        Assert.Same(trigger, hit.Collider);
        // The mask lets only layer 0 through, so the ray passes the nearer box on layer 13.
        Assert.True(Raycast(Origin, Vector3.UnitZ, out hit, layerMask: LayerMask.GetMask(0)));
        Assert.Same(wall, hit.Collider);
        Assert.False(Raycast(Origin, Vector3.UnitZ, layerMask: LayerMask.None));

        // Starting inside the layer-13 box: it is not reported, the wall behind is.
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(wall, hit.Collider);

        var all = RaycastAll(Origin, Vector3.UnitZ, 100f, hitTriggers: true);
        Assert.Equal(new Collider[] { trigger, onLayer13, wall }, all.Select(h => h.Collider));
        Assert.Equal(2, RaycastAll(Origin, Vector3.UnitZ, 100f).Length);
        Assert.Equal(3, RaycastAll(Origin, Vector3.UnitZ, 100f, LayerMask.GetMask(0, 13), true).Length);

        // One slot fewer than there are hits: the count returned stops at the buffer's length, and
        // the nearest hit comes first.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, RaycastNonAlloc(Origin, Vector3.UnitZ, buffer, 100f, hitTriggers: true));
        Assert.Same(trigger, buffer[0].Collider);

        // A line ends at its second point. Ending at z = -0.4 it just enters the box whose face is
        // at -0.5, while the one ending at -2 crosses only the trigger, which is skipped by
        // default.
        Assert.True(Linecast(Origin, new Vector3(0, 0, -0.4f), out hit));
        Assert.Same(onLayer13, hit.Collider);
        Assert.False(Linecast(Origin, new Vector3(0, 0, -2)));
        Assert.False(Raycast(Origin, Vector3.Zero), "a zero direction finds nothing");
    }

    [Fact]
    public void Raycast_all_sorts_whatever_the_creation_order()
    {
        using var host = new HeadlessHost();
        // Deliberately out of order, so hits listed in creation order would fail.
        float[] zs = { 7, -3, 12, 0, 4 };
        foreach (var z in zs) Shapes.Sphere(new Vector3(0, 0, z), 0.5f);
        var hits = RaycastAll(Origin, Vector3.UnitZ, 50f);
        // A sphere of radius 0.5 centred at z is met at z + 10 - 0.5, so the one at -3 comes
        // first, at 6.5.
        Assert.Equal(zs.OrderBy(z => z).Select(z => z + 9.5f), hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Sphere_cast_touches_faces_edges_and_skips_what_it_starts_in()
    {
        using var host = new HeadlessHost();
        var box = Shapes.Box(Vector3.Zero, Vector3.One);
        Assert.True(SphereCast(Origin, 0.5f, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(box, hit.Collider);
        // The distance is how far the sphere's centre travels, 10 - 0.5 - 0.5 = 9, while the point
        // reported is on the box's face.
        Assert.Equal(9f, hit.Distance, 2);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -0.5f), hit.Point) < 1e-2f);

        // Passing beside the edge: a ray misses, the sphere grazes the corner edge.
        var side = Origin + new Vector3(0.8f, 0, 0);
        Assert.False(Raycast(side, Vector3.UnitZ, 100f));
        Assert.True(SphereCast(side, 0.5f, Vector3.UnitZ, out hit, 100f));
        // The path runs 0.3 beside the edge at x = 0.5. The sphere touches it when its centre is
        // still √(0.25 - 0.09) = 0.4 short of the face, so at 9.1.
        float expected = 10f - 0.5f - MathF.Sqrt(0.25f - 0.09f);
        Assert.Equal(expected, hit.Distance, 2);
        // Here the gap to the edge is 0.51, just more than the radius, so the sphere passes.
        Assert.False(SphereCast(Origin + new Vector3(1.01f, 0, 0), 0.5f, Vector3.UnitZ, out _, 100f));

        // Capsule and sphere targets.
        var ball = Shapes.Sphere(new Vector3(10, 0, 0), 1f);
        Assert.True(SphereCast(new Vector3(10, 0, -10), 0.5f, Vector3.UnitZ, out hit, 100f));
        Assert.Same(ball, hit.Collider);
        // The centre stops one target radius and one cast radius short: 10 - 1 - 0.5.
        Assert.Equal(8.5f, hit.Distance, 2);

        // Starting inside: the overlapped box is not reported.
        Assert.False(SphereCast(new Vector3(0, 0, -0.6f), 0.5f, Vector3.UnitZ, out _, 100f));
    }

    [Fact]
    public void Overlap_and_check_sphere()
    {
        using var host = new HeadlessHost();
        var box = Shapes.Box(Vector3.Zero, Vector3.One, Rotation.Euler(0, 45, 0));
        var capsule = Shapes.Capsule(new Vector3(3, 0, 0), 0.5f, 2f);
        Shapes.Sphere(new Vector3(-3, 0, 0), 0.5f, trigger: true);

        // The rotated box's corner reaches 0.707 along X.
        Assert.True(CheckSphere(new Vector3(1.1f, 0, 0), 0.4f));
        // The sphere reaches back to 0.8, short of the corner at 0.707. The one above reached 0.7
        // and touched it.
        Assert.False(CheckSphere(new Vector3(1.2f, 0, 0), 0.4f));
        // The capsule's side is 1.0 away and the box's corner about 0.79, both within 1.1. Sorting
        // by X keeps the check independent of the order in which the overlaps are returned.
        Assert.Equal(new Collider[] { box, capsule }, OverlapSphere(new Vector3(1.5f, 0, 0), 1.1f).OrderBy(c => c.Transform.Position.X));
        Assert.Empty(OverlapSphere(new Vector3(-3, 0, 0), 1f));
        Assert.Single(OverlapSphere(new Vector3(-3, 0, 0), 1f, hitTriggers: true));
        Assert.Empty(OverlapSphere(new Vector3(1.5f, 0, 0), 1.1f, LayerMask.GetMask(5)));
        Assert.True(CheckSphere(Vector3.Zero, 0.01f), "a sphere wholly inside overlaps");
        Assert.True(Vector3.Distance(new Vector3(0, 0, -MathF.Sqrt(0.5f)), box.ClosestPoint(new Vector3(0, 0, -3))) < 1e-4f, "closest is the corner");
    }

    [Fact]
    public void Moved_colliders_are_seen_at_once_and_leave_the_tree()
    {
        using var host = new HeadlessHost();
        host.Build(_ => { Shapes.Box(Vector3.Zero, Vector3.One, name: "Door"); Shapes.Floor(-5f); });
        var door = SceneObject.Find("Door")!;
        // Colliders left at rest must not be counted as dynamic, however many frames pass.
        host.Frames(3);
        Assert.Equal(0, PhysicsWorld.Current.DynamicCount);
        Assert.True(Raycast(Origin, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(door, hit.Collider.SceneObject);

        // The queries below run before any frame, so they must find the door at its new height and
        // no longer at the old one.
        door.Transform.Position = new Vector3(0, 3, 0);
        Assert.False(Raycast(Origin, Vector3.UnitZ, 20f));
        Assert.True(Raycast(new Vector3(0, 3, -10), Vector3.UnitZ, 20f));
        host.Frames(3);
        Assert.Equal(1, PhysicsWorld.Current.DynamicCount);
        // Centred at y = 3 and now 10 tall, the door spans -2 to 8, so the ray at y = 0 meets it
        // again.
        door.GetComponent<BoxCollider>()!.size = new Vector3(1, 10, 1);
        Assert.True(Raycast(Origin, Vector3.UnitZ, 20f), "a changed size counts too");
    }
}
