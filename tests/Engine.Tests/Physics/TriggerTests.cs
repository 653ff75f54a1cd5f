/*
 * Runs a headless world and checks which colliders trigger callbacks report, and how often. A
 * private Recorder behaviour stores each collider it is told about, so a test compares whole
 * lists, which catches duplicate and unwanted reports as well as missing ones. One test walks a
 * character mover in and out of a zone; the other drops rigid bodies onto trigger pads.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<Collider> Heard = new();
        protected internal override void OnTriggerEnter(Collider other) => Heard.Add(other);
    }

    [Fact]
    public void Entry_is_reported_once_per_entry_to_both_sides_and_again_after_leaving()
    {
        using var host = new HeadlessHost();
        var zone = Shapes.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true, name: "Zone");
        var zoneEars = zone.SceneObject.AddComponent<Recorder>();
        var deaf = zone.SceneObject.AddComponent<Recorder>();
        deaf.Enabled = false;
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-5, 1, 0);
        var mover = walker.AddComponent<CharacterMover>(m => { m.radius = 0.3f; m.height = 1.8f; });
        walker.Tag = "Player";
        var walkerEars = walker.AddComponent<Recorder>();

        // Move takes a displacement, so the target x is turned into one from the current position.
        // The frames that follow give the world time to notice the overlap and call the recorders.
        void WalkTo(float x) { mover.Move(new Vector3(x - walker.Transform.Position.X, 0, 0)); host.Frames(3); }

        WalkTo(-3);
        Assert.Empty(zoneEars.Heard);
        WalkTo(0);
        WalkTo(0.2f);
        WalkTo(0.4f);
        // Three stops inside the zone must still give one entry, so staying or moving within it
        // adds nothing.
        Assert.Equal(new Collider[] { mover }, zoneEars.Heard);
        Assert.Equal("Player", zoneEars.Heard[0].Tag);
        Assert.Equal(new Collider[] { zone }, walkerEars.Heard);
        Assert.Empty(deaf.Heard);

        WalkTo(5);
        WalkTo(0);
        Assert.Equal(2, zoneEars.Heard.Count);
        Assert.Equal(2, walkerEars.Heard.Count);
    }

    [Fact]
    public void A_falling_body_enters_a_static_trigger_and_ignored_pairs_stay_silent()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var pad = Shapes.Box(new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true, name: "Pad");
        var padEars = pad.SceneObject.AddComponent<Recorder>();
        var ignoredPad = Shapes.Box(new Vector3(10, 0.5f, 0), new Vector3(3, 1, 3), trigger: true, name: "IgnoredPad");
        var ignoredEars = ignoredPad.SceneObject.AddComponent<Recorder>();

        var ball = Shapes.Sphere(new Vector3(0, 4, 0), 0.2f, name: "Ball");
        ball.SceneObject.AddComponent<Rigidbody>();
        var other = Shapes.Sphere(new Vector3(10, 4, 0), 0.2f, name: "Other");
        other.SceneObject.AddComponent<Rigidbody>();
        Engine.Physics.Physics.IgnoreCollision(other, ignoredPad);

        // Falling less than 4 m takes about 0.9 s at 9.81 m/s², so both balls have landed well
        // before the check.
        host.RunFor(2f);
        Assert.Equal(new Collider[] { ball }, padEars.Heard);
        Assert.Empty(ignoredEars.Heard);
        Assert.True(other.Transform.Position.Y < 0.5f, "the ignored trigger did not stop it either");
    }
}
