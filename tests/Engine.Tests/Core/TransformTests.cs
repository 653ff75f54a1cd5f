/*
 * Checks how a transform combines its local pose with its parent's, and what changes when it is
 * reparented, rotated or given bad values. Expected positions are worked out by hand from small
 * poses and compared within a tolerance, since rotations leave rounding errors. A strict host
 * turns misuse into an exception, while a host that is not strict logs it and leaves the transform
 * as it was.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_the_parent_chain()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B", a.Transform);
        a.Transform.Position = new Vector3(1, 0, 0);
        a.Transform.Rotation = Rotation.Euler(0, 90, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        b.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale comes first, then rotation, then translation: (0,0,1) doubles to (0,0,2), turns to
        // (2,0,0) and moves by A's position to (3,0,0).
        Near(new Vector3(3, 0, 0), b.Transform.Position);
        Near(Vec3.Right, b.Transform.Forward);
        Near(new Vector3(0, 0, 1), a.Transform.InverseTransformPoint(b.Transform.Position));
        Near(b.Transform.Position, a.Transform.TransformPoint(new Vector3(0, 0, 1)));
        // Directions take the rotation but not the scale; with A's scale of 2 applied, the result
        // would have length 2.
        Near(Vec3.Right, a.Transform.TransformDirection(Vec3.Forward));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_resets_the_world_pose(bool keep)
    {
        using var host = new HeadlessHost();
        var p = new SceneObject("P");
        p.Transform.Position = new Vector3(5, 0, 0);
        var c = new SceneObject("C");
        c.Transform.Position = new Vector3(1, 1, 1);
        c.Transform.SetParent(p.Transform, keep);
        // Keeping the world pose rewrites the local position to (-4,1,1). Otherwise the local
        // (1,1,1) stays and the parent's offset of 5 is added to it.
        Near(keep ? new Vector3(1, 1, 1) : new Vector3(6, 1, 1), c.Transform.Position);
    }

    [Fact]
    public void Rotate_about_local_and_world_axes_and_look_at()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("T").Transform;
        t.Rotation = Rotation.Euler(0, 90, 0);
        t.Rotate(Vec3.Right, 90, Space.Self);   // pitch down about its own right (world -Z)
        Near(Vec3.Down, t.Forward);
        t.Rotation = Quaternion.Identity;
        // Negative yaw turns forward to the left, the mirror of the positive quarter turn above.
        t.Rotate(Vec3.Up, -90, Space.World);
        Near(Vec3.Left, t.Forward);

        t.Position = Vector3.Zero;
        t.LookAt(new Vector3(0, 0, -10));
        Near(Vec3.Back, t.Forward);
        Near(Vec3.Up, t.Up);
    }

    [Fact]
    public void A_non_finite_position_is_misuse_and_changes_nothing()
    {
        // Strictness is off so that the assignment returns and the unchanged position can be read;
        // the captured log shows that the misuse was still reported.
        using var host = new HeadlessHost(strict: false);
        var t = new SceneObject("T").Transform;
        using var log = Log.Capture();
        t.Position = new Vector3(float.NaN, 0, 0);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.True(log.Contains("non-finite"));
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B", a.Transform);
        // Accepting this would close the parent chain into a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
