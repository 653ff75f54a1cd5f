/*
 * Checks the two-bone solver by running its answer forward: each test passes in a root, a target
 * and a hint, and Pose turns the returned Euler angles back into joint and end positions to
 * measure. No angle is compared directly, so any pair that puts the limb in the right place
 * passes. One test covers reachable targets, the other a target beyond the limb's length.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Animation;

public class TwoBoneSolverTests
{
    /// <summary>
    /// Full reach is 0.3 + 0.28 = 0.58. The theory's offsets are at most about 0.374 long, so its
    /// targets are reachable.
    /// </summary>
    private const float Upper = 0.3f, Lower = 0.28f;

    // Where the limb's joint and end land when its bones take the solved angles (both hang along −Y at rest).
    private static (Vector3 Joint, Vector3 End) Pose(Vector3 root, Vector3 upperEuler, Vector3 lowerEuler)
    {
        var upper = Rotation.Euler(upperEuler);
        // The lower angles are relative to the upper bone, so the upper rotation must come first
        // in the product.
        var lower = upper * Rotation.Euler(lowerEuler);
        var joint = root + Vector3.Transform(new Vector3(0f, -Upper, 0f), upper);
        return (joint, joint + Vector3.Transform(new Vector3(0f, -Lower, 0f), lower));
    }

    [Theory]
    [InlineData(0.1f, -0.3f, 0.2f, 0f, 0f, 1f)]
    [InlineData(0.3f, 0.1f, 0.1f, 0f, -1f, 0f)]
    [InlineData(-0.2f, -0.1f, -0.3f, 1f, 0f, 0f)]
    public void The_end_lands_on_a_reachable_point_and_the_joint_bends_towards_the_hint(float x, float y, float z, float hx, float hy, float hz)
    {
        var root = new Vector3(0.25f, 0.47f, 0f);
        var target = root + new Vector3(x, y, z);
        var hint = new Vector3(hx, hy, hz);
        TwoBoneSolver.Solve(root, target, hint, Upper, Lower, out var upperEuler, out var lowerEuler);
        var (joint, end) = Pose(root, upperEuler, lowerEuler);

        Assert.True(Vector3.Distance(end, target) < 0.005f, $"end {end} misses {target}");
        // The foot of the perpendicular from the joint to the root-target line, so joint - mid
        // holds only the sideways bend.
        var mid = root + Vector3.Normalize(target - root) * Vector3.Dot(joint - root, Vector3.Normalize(target - root));
        Assert.True(Vector3.Dot(joint - mid, hint) > 0f, "the joint bends away from the hint");
    }

    [Fact]
    public void An_out_of_reach_point_gets_a_straight_limb_pointing_at_it()
    {
        var root = Vector3.Zero;
        var target = new Vector3(0f, 0f, 2f);
        TwoBoneSolver.Solve(root, target, Vector3.UnitY, Upper, Lower, out var upperEuler, out var lowerEuler);
        var (joint, end) = Pose(root, upperEuler, lowerEuler);

        Assert.InRange(end.Length(), Upper + Lower - 0.01f, Upper + Lower);
        Assert.True(Vector3.Dot(Vector3.Normalize(end), Vector3.UnitZ) > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(joint), Vector3.UnitZ) > 0.99f);
    }
}
