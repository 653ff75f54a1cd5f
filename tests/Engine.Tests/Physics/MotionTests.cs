/*
 * Runs character movement and rigid body motion against small scenes made with Shapes, and checks
 * where things end up. The character tests place a capsule with Walker and drive it through Walk,
 * which calls Move once per host step, as a player body would. The rigid body tests set a force or
 * velocity and let the host step the simulation until a time or a condition is reached. Each test
 * opens its own HeadlessHost before building anything. Positions are pivots at the capsule's
 * centre, so FeetY turns them into heights above the floor.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

public class MotionTests
{
    /// <summary>
    /// Takes the position of the feet, not the pivot. The 0.9 is half the height of 1.8 set below,
    /// and FeetY subtracts the same number, so a change of height must be made in all three places.
    /// </summary>
    private static CharacterMover Walker(Vector3 feet)
    {
        var o = new SceneObject("Walker");
        o.Transform.Position = feet + new Vector3(0, 0.9f, 0); // pivot at the capsule's centre
        return o.AddComponent<CharacterMover>(m => { m.radius = 0.3f; m.height = 1.8f; });
    }

    /// <summary>Walks like a player body: horizontal speed plus gravity, for a number of frames.</summary>
    private static void Walk(HeadlessHost host, CharacterMover m, Vector3 speed, float seconds)
    {
        // Downward speed carried from one step to the next, since Move takes a displacement and
        // this helper has to add up gravity itself.
        float fall = 0f;
        for (float t = 0; t < seconds; t += host.Step)
        {
            // On the ground a small constant downward speed keeps pressing the capsule onto the
            // surface, and stops fall speed from building up while it stands. In the air gravity
            // accumulates.
            fall = m.IsGrounded ? -1f : fall + Engine.Physics.Physics.Gravity.Y * host.Step;
            // Speeds become distances by multiplying with the step. The Y of the speed argument is
            // ignored, as vertical motion comes from fall alone.
            m.Move(new Vector3(speed.X, 0, speed.Z) * host.Step + new Vector3(0, fall * host.Step, 0));
            host.Frames(1);
        }
    }

    private static float FeetY(CharacterMover m) => m.Transform.Position.Y - 0.9f;

    [Fact]
    public void Character_lands_and_slides_along_a_wall()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        Shapes.Box(new Vector3(0, 1.5f, 3f), new Vector3(20, 3, 1), name: "Wall"); // face at z = 2.5
        var m = Walker(new Vector3(0, 0.5f, 0));

        Walk(host, m, Vector3.Zero, 0.6f);
        Assert.True(m.IsGrounded);
        Assert.Equal(0f, FeetY(m), 1);

        // Diagonally into the wall: stopped in z, still moving in x.
        Walk(host, m, new Vector3(3, 0, 3), 1.5f);
        var p = m.Transform.Position;
        // The capsule's centre can come no nearer than its radius to the face: 2.5 - 0.3 = 2.2,
        // with 0.05 allowed for a gap and 0.001 for overlap.
        Assert.InRange(p.Z, 2.5f - 0.3f - 0.05f, 2.5f - 0.3f + 0.001f);
        // Unhindered, 3 units/s for 1.5 s would cover 4.5, so passing 3.5 shows that the wall took
        // little of the sideways motion.
        Assert.True(p.X > 3.5f, $"slid along the wall to x = {p.X}");
        Assert.True(m.IsGrounded);
        Assert.True(m.Move(new Vector3(0, 0, 0.1f)).HasFlag(CollisionFlags.Sides));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void Character_steps_up_low_ledges_only(float ledge, bool climbs)
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        // Centring the box at half its height puts its underside at y = 0 and its top at exactly
        // the ledge height.
        Shapes.Box(new Vector3(0, ledge / 2f, 5), new Vector3(10, ledge, 6), name: "Ledge"); // from z = 2
        var m = Walker(Vector3.Zero);
        // Two seconds at 3 units/s is 6 units, well beyond the ledge's front at z = 2, so only the
        // ledge can hold the walker back.
        Walk(host, m, new Vector3(0, 0, 3), 2f);
        if (climbs)
        {
            Assert.True(m.Transform.Position.Z > 3f, $"at {m.Transform.Position} grounded {m.IsGrounded}");
            Assert.Equal(ledge, FeetY(m), 1);
            Assert.True(m.IsGrounded);
        }
        else
        {
            // Stopped by the front face at 2 - 0.3 = 1.7, and still at floor height.
            Assert.InRange(m.Transform.Position.Z, 1.6f, 1.71f);
            Assert.Equal(0f, FeetY(m), 1);
        }
    }

    [Fact]
    public void Character_stands_on_a_walkable_ramp_and_walks_up_it()
    {
        using var host = new HeadlessHost();
        // The floor lies far below the ramp, so being grounded near y = 1 can only mean standing
        // on the ramp.
        Shapes.Floor(-5f);
        // A 30° ramp rising towards +Z.
        var ramp = Shapes.Box(new Vector3(0, 0, 0), new Vector3(6, 0.5f, 12), Rotation.Euler(-30, 0, 0), name: "Ramp");
        var m = Walker(new Vector3(0, 1f, 0));
        Walk(host, m, Vector3.Zero, 1f);
        Assert.True(m.IsGrounded);
        var rest = m.Transform.Position;
        Walk(host, m, Vector3.Zero, 2f);
        Assert.True(Vector3.Distance(rest, m.Transform.Position) < 0.02f, "standing still on the ramp does not slide");
        // A plane tilted by 30° has a normal whose Y is cos 30°, about 0.866.
        Assert.Equal(MathF.Cos(MathF.PI / 6f), m.GroundNormal.Y, 2);

        // Two units forward on a 30° slope rise by about 2 × tan 30° = 1.15, so the 0.8 asked for
        // below leaves some slack.
        Walk(host, m, new Vector3(0, 0, 2), 1f);
        Assert.True(m.Transform.Position.Y > rest.Y + 0.8f, "walking up the ramp climbs");
        Assert.True(m.IsGrounded);
        Assert.NotNull(ramp);
    }

    [Fact]
    public void Ignored_collider_does_not_block_the_mover()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var wall = Shapes.Box(new Vector3(0, 1.5f, 3f), new Vector3(20, 3, 1), name: "Wall");
        var m = Walker(Vector3.Zero);
        Engine.Physics.Physics.IgnoreCollision(m, wall);
        Walk(host, m, new Vector3(0, 0, 3), 2f);
        Assert.True(m.Transform.Position.Z > 4f);
        Engine.Physics.Physics.IgnoreCollision(m, wall, false);
        // The walker is now beyond the wall, whose far face is at z = 3.5. With the pair colliding
        // again it should stop near 3.8 instead of walking back through.
        Walk(host, m, new Vector3(0, 0, -3), 2f);
        Assert.True(m.Transform.Position.Z > 3.5f, "blocked again from the far side");
    }

    [Fact]
    public void Thrown_body_bounces_then_comes_to_rest()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var grenade = Shapes.Sphere(new Vector3(0, 2, 0), 0.1f, name: "Grenade");
        var body = grenade.SceneObject.AddComponent<Rigidbody>(b => b.bounciness = 0.5f);
        body.AddForce(new Vector3(4, 3, 0), ForceMode.VelocityChange);

        bool bounced = false;
        float lowest = float.MaxValue;
        // The condition doubles as a probe: it records the lowest height and any bounce each time
        // it is evaluated, and ends the run once the body sleeps.
        host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, grenade.Transform.Position.Y);
            // The throw itself starts upwards, but at a height of 2, so the height limit keeps it
            // from counting as a bounce.
            if (body.Velocity.Y > 0.5f && grenade.Transform.Position.Y < 0.5f) bounced = true;
            return body.IsSleeping;
        }, 10f);

        Assert.True(bounced, "it bounced off the ground");
        Assert.True(body.IsSleeping, "it came to rest");
        Assert.Equal(0.1f, grenade.Transform.Position.Y, 2);
        Assert.True(lowest > 0.09f, $"never sank into the floor ({lowest})");
        Assert.True(grenade.Transform.Position.X > 1f, "it travelled forward");

        // A sleeping body must wake when pushed, or the impulse would have no visible effect.
        body.AddForce(Vector3.UnitY * 2f, ForceMode.Impulse);
        Assert.False(body.IsSleeping);
        host.Frames(2);
        Assert.True(grenade.Transform.Position.Y > 0.1f);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    public void Fast_body_does_not_tunnel_through_a_thin_wall(string shape)
    {
        using var host = new HeadlessHost();
        Shapes.Box(new Vector3(0, 0, 5), new Vector3(10, 10, 0.2f), name: "Wall"); // faces at z = 4.9 and 5.1
        var o = new SceneObject("Bullet");
        if (shape == "sphere") o.AddComponent<SphereCollider>(c => c.radius = 0.05f);
        else o.AddComponent<BoxCollider>(c => c.size = new Vector3(0.05f, 0.1f, 0.3f));
        var body = o.AddComponent<Rigidbody>(b => { b.useGravity = false; b.bounciness = 0f; });
        // At 30 units/s the body crosses the wall's 0.2 thickness in under 7 ms, so checking only
        // the position at the end of a longer step could miss the wall.
        body.Velocity = new Vector3(0, 0, 30);
        host.RunFor(1f);
        Assert.True(o.Transform.Position.Z < 4.9f, $"stopped before the wall, at z = {o.Transform.Position.Z}");
    }

    [Fact]
    public void Box_debris_settles_on_the_floor()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var crate = Shapes.Box(new Vector3(0, 3, 0), new Vector3(0.2f, 0.2f, 0.8f), Rotation.Euler(20, 30, 10), name: "Rifle");
        var body = crate.SceneObject.AddComponent<Rigidbody>();
        Assert.True(host.RunUntil(() => body.IsSleeping, 10f));
        // The centre rests at about 0.1 when the box lies flat and 0.4 when it stands on end, so
        // either pose passes.
        Assert.InRange(crate.Transform.Position.Y, 0.05f, 0.4f);
    }
}
