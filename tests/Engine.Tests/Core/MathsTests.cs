/*
 * Pins down the conventions of the engine's maths helpers, which other code relies on when it
 * mixes angles, axes and random draws. The rotation tests fix the handedness in use: +Z is
 * forward, and positive yaw turns it towards +X. They compare rotations by the angle between them,
 * because different Euler triples can describe one rotation. The remaining tests cover scalar
 * helpers at their wrap and clamp edges. Random draws go through static state, so a test seeds it
 * before it relies on a sequence.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Core;

public class MathsTests
{
    [Fact]
    public void SmoothDamp_reaches_its_target_without_overshoot()
    {
        // v carries the velocity from one step to the next through the ref argument; a fresh zero
        // each step would lose the motion built up so far.
        float v = 0f, x = 0f, max = 0f;
        for (int i = 0; i < 600; i++)
        {
            // 600 steps of 1/60 s cover 10 s, many times the 0.3 s smoothing time, so x has
            // settled by the end.
            x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            max = MathF.Max(max, x);
        }
        Assert.True(max <= 10f);
        Assert.Equal(10f, x, 3);
    }

    [Theory]
    [InlineData(10, 20, 0)]
    [InlineData(80, 170, 30)]
    [InlineData(0, 359, 0)]
    [InlineData(300, 45, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(q.ToEuler());
        Assert.True(Rotation.Angle(q, back) < 0.05f, $"{q.ToEuler()} from ({x},{y},{z})");
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var q = Rotation.Euler(30, 60, 45);
        // A quaternion product applies its rightmost factor first, so this is 45 about Z, then 30
        // about X, then 60 about Y.
        var manual = Rotation.AngleAxis(60, Vec3.Up) * Rotation.AngleAxis(30, Vec3.Right) * Rotation.AngleAxis(45, Vec3.Forward);
        Assert.True(Rotation.Angle(q, manual) < 0.01f);
    }

    [Fact]
    public void Look_rotation_of_forward_is_identity_and_yaw_turns_toward_plus_x()
    {
        Assert.True(Rotation.Angle(Quaternion.Identity, Rotation.LookRotation(Vec3.Forward)) < 0.01f);
        var yaw = Rotation.Euler(0, 90, 0).Forward();
        Assert.True(Vector3.Distance(Vec3.Right, yaw) < 1e-5f);
        var pitch = Rotation.Euler(90, 0, 0).Forward();
        Assert.True(Vector3.Distance(Vec3.Down, pitch) < 1e-5f);
        var look = Rotation.LookRotation(new Vector3(1, 0, 1));
        Assert.Equal(45f, look.ToEuler().Y, 2);
    }

    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 0f, 0f)]
    public void DeltaAngle_takes_the_short_way(float a, float b, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(a, b), 3);

    [Theory]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    public void Repeat_is_floored_and_fmod_keeps_the_dividend_sign(float t, float len, float expected)
    {
        // Flooring gives -1 - floor(-1/3) * 3 = 2, where C#'s % leaves -1. For 7 and 3 both give
        // 1.
        Assert.Equal(expected, Mathf.Repeat(t, len), 4);
        Assert.Equal(t % len, Mathf.FMod(t, len), 4);
    }

    [Fact]
    public void Lerp_clamps_and_move_towards_never_overshoots()
    {
        Assert.Equal(10f, Mathf.Lerp(0, 10, 2));
        Assert.Equal(0f, Mathf.Lerp(0, 10, -1));
        Assert.Equal(5f, Mathf.MoveTowards(4, 5, 3));
        Assert.Equal(new Vector3(0, 0, 1), Vec3.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1));
        Assert.Equal(90f, Vec3.Angle(Vec3.Forward, Vec3.Right), 3);
        Assert.Equal(-90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Left, Vec3.Up), 3);
    }

    [Fact]
    public void Random_draws_follow_the_bounds_conventions()
    {
        Rand.Seed(3);
        // The int overload leaves out its upper bound, so 3 must not turn up; 2000 draws make it
        // practically certain that 0, 1 and 2 do.
        var ints = Enumerable.Range(0, 2000).Select(_ => Rand.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty range returns its lower bound instead of failing.
        Assert.Equal(5, Rand.Range(5, 5));
        for (int i = 0; i < 2000; i++)
        {
            float f = Rand.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.True(Rand.InsideUnitSphere.Length() <= 1f);
        }
        Rand.Seed(42);
        var a = Rand.Range(0, 1000);
        Rand.Seed(42);
        Assert.Equal(a, Rand.Range(0, 1000));
    }
}
