/*
 * Checks the animation system by running scenes frame by frame on a headless host and reading back
 * state names, parameters and child transforms. Soldier builds a controller from small clips, and
 * Rig builds the object tree whose child names those clips address. Each animator test creates its
 * own host, builds its rig in the host's Build step, changes parameters and then advances frames,
 * since the assertions read what those frames produced. The curve test needs no host and evaluates
 * an AnimationCurve directly.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Dt = HeadlessHost.DefaultStep;

    /// <summary>A soldier-like controller: "AnimState" picks idle/walk/aim, trigger "Attack" fires a shot that returns to aim.</summary>
    private static AnimatorController Soldier(float fade = 0f)
    {
        // The path is relative to the object holding the animator, so it must match the child
        // names that Rig creates.
        var idle = new AnimationClip("Idle", 1f).AddRotationKey("Body/ArmR", 0f, Vector3.Zero);
        var walk = new AnimationClip("Walk");
        // Component 0 is X: the arm swings from 0 to 40 degrees at half a second and back. Linear
        // keys keep the expected values simple, such as 20 degrees at 0.25 s.
        walk.SetRotationCurve("Body/ArmR", 0, new AnimationCurve(new(0f, 0f), new(0.5f, 40f), new(1f, 0f)) { Linear = true });
        walk.SetPositionCurve("Body", 1, new AnimationCurve(new(0f, 1f), new(1f, 1.2f)) { Linear = true });
        var aim = new AnimationClip("Aim", 1f).AddRotationKey("Body/ArmR", 0f, new Vector3(60, 0, 0));
        var shoot = new AnimationClip("Shoot", 0.5f).AddRotationKey("Body/ArmR", 0f, new Vector3(70, 0, 0));

        var c = new AnimatorController("Soldier").AddInteger("AnimState").AddTrigger("Attack");
        c.AddState("Idle", idle);
        c.AddState("Walk", walk);
        c.AddState("Aim", aim);
        // Exit time 1 is the end of the clip, here 0.5 s. Without looping, the shot plays once and
        // then hands over to Aim with no fade.
        c.AddState("Shoot", shoot, loop: false).AddTransition("Aim", 0f).AfterExitTime(1f);
        // Only the values 0 and 1 have any-state transitions here. Aim is reached through the end
        // of Shoot, through Play, or through a transition a test adds, so a test that wants to
        // stay in Shoot or Aim must first set AnimState to another value.
        c.AddAnyStateTransition("Idle", fade).When("AnimState", AnimatorConditionMode.Equals, 0);
        c.AddAnyStateTransition("Walk", fade).When("AnimState", AnimatorConditionMode.Equals, 1);
        c.AddAnyStateTransition("Shoot", 0f).When("Attack");
        return c;
    }

    /// <summary>
    /// Builds root, Body and ArmR with rest positions that tests compare against. A null controller
    /// is allowed and gives an animator with nothing to play.
    /// </summary>
    private static (Animator animator, Transform body, Transform arm) Rig(AnimatorController? controller, string name = "Soldier")
    {
        var root = new SceneObject(name);
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        var arm = new SceneObject("ArmR", body.Transform);
        arm.Transform.LocalPosition = new Vector3(0.3f, 0.4f, 0);
        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = controller);
        return (animator, body.Transform, arm.Transform);
    }

    [Fact]
    public void Integer_parameter_and_trigger_drive_the_states()
    {
        using var host = new HeadlessHost();
        Animator a = null!;
        host.Build(scene => a = Rig(Soldier()).animator);
        host.Frames(1);
        Assert.Equal("Idle", a.CurrentStateName);

        a.SetInteger("AnimState", 1);
        host.Frames(1);
        Assert.Equal("Walk", a.CurrentStateName);
        Assert.Equal(1, a.GetInteger("AnimState"));

        a.SetInteger("AnimState", 3);
        a.SetTrigger("Attack");
        host.Frames(1);
        Assert.Equal("Shoot", a.CurrentStateName);
        Assert.False(a.GetBool("Attack"));          // used up by the transition
        // Ten frames are about 0.17 s, well inside the 0.5 s shot; the further 0.5 s below carries
        // it past the end.
        host.Frames(10);
        Assert.Equal("Shoot", a.CurrentStateName);  // stays in the shot (no any-state match for 3)
        host.RunFor(0.5f);
        Assert.Equal("Aim", a.CurrentStateName);    // left at the end of the shot

        a.SetInteger("AnimState", 0);
        host.Frames(1);
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void Clips_pose_the_named_children()
    {
        using var host = new HeadlessHost();
        Animator a = null!;
        Transform body = null!, arm = null!;
        host.Build(scene => (a, body, arm) = Rig(Soldier()));
        a.SetInteger("AnimState", 1);
        host.Frames(15);   // 0.25 s into the walk

        Assert.Equal(0.25f, a.NormalizedTime, 1e-3f);
        // A quarter second is halfway to the 40 degree key, hence 20. Body height is likewise 1 +
        // 0.2 * 0.25 = 1.05.
        Assert.Equal(20f, arm.LocalRotation.ToEuler().X, 0.1f);
        Assert.Equal(1.05f, body.LocalPosition.Y, 1e-3f);
        Assert.Equal(new Vector3(0.3f, 0.4f, 0), arm.LocalPosition);   // no position keys: rest stays
        host.Frames(60);   // looped round to 1.25
        Assert.Equal(20f, arm.LocalRotation.ToEuler().X, 0.1f);
    }

    [Fact]
    public void Cross_fade_blends_the_two_poses()
    {
        using var host = new HeadlessHost();
        Animator a = null!;
        Transform arm = null!;
        var c = Soldier();
        // Added before the rig is built, and only to this test's own controller, as Soldier
        // returns a new one on each call.
        c.AddAnyStateTransition("Aim", 0.2f).When("AnimState", AnimatorConditionMode.Equals, 2);
        host.Build(scene => (a, _, arm) = Rig(c));
        // Settles the rig in Idle first, so the fade starts from an arm at 0 degrees.
        host.Frames(1);

        a.SetInteger("AnimState", 2);
        host.Frames(6);   // 0.1 s of a 0.2 s fade from 0° to 60°
        Assert.True(a.IsInTransition);
        // The state name is already the target's while the fade is still running.
        Assert.Equal("Aim", a.CurrentStateName);
        Assert.Equal(30f, arm.LocalRotation.ToEuler().X, 1f);
        // Thirteen frames in all are about 0.22 s, just past the 0.2 s fade.
        host.Frames(7);
        Assert.False(a.IsInTransition);
        Assert.Equal(60f, arm.LocalRotation.ToEuler().X, 0.1f);
    }

    [Fact]
    public void Controllers_are_shared_values_are_not_and_can_be_swapped()
    {
        using var host = new HeadlessHost();
        var soldier = Soldier();
        // The default of 2 differs from the 1 set on the first animator, so the check after the
        // swap can tell a reset value from one carried over.
        var gatling = new AnimatorController("Gatling").AddInteger("AnimState", 2).AddTrigger("Attack");
        gatling.AddState("Spin", new AnimationClip("Spin", 1f).AddRotationKey("Body", 0f, new Vector3(0, 90, 0)));
        Animator first = null!, second = null!, clone = null!;
        Transform firstArm = null!;
        host.Build(scene =>
        {
            (first, _, firstArm) = Rig(soldier, "First");
            second = Rig(soldier, "Second").animator;
        });
        clone = SceneObject.Instantiate(second.SceneObject, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<Animator>()!;
        Assert.Same(soldier, clone.runtimeAnimatorController);

        first.SetInteger("AnimState", 1);
        // Half a second brings the walk to its 40 degree peak. The arm is therefore clearly off
        // its rest pose at the swap, and since Spin has keys for Body only, it reads 0 afterwards
        // only if the old pose was released.
        host.Frames(30);
        Assert.Equal("Walk", first.CurrentStateName);
        Assert.Equal("Idle", second.CurrentStateName);
        Assert.Equal("Idle", clone.CurrentStateName);

        first.runtimeAnimatorController = gatling;
        host.Frames(1);
        Assert.Equal("Spin", first.CurrentStateName);
        Assert.Equal(2, first.GetInteger("AnimState"));                    // the new controller's default
        Assert.Equal(0f, firstArm.LocalRotation.ToEuler().X, 0.01f);       // the old clip's pose is let go
        Assert.Equal(90f, first.Transform.Find("Body")!.LocalRotation.ToEuler().Y, 0.1f);
        Assert.Equal("Idle", second.CurrentStateName);
    }

    [Fact]
    public void Disabled_missing_and_unknown_are_harmless()
    {
        using var host = new HeadlessHost();
        Animator a = null!, empty = null!;
        Transform arm = null!;
        host.Build(scene =>
        {
            (a, _, arm) = Rig(Soldier());
            empty = Rig(null, "NoController").animator;
        });
        host.Frames(1);
        a.Enabled = false;
        // The value is stored even while the animator is disabled, and takes effect on the first
        // frame after it is enabled again.
        a.SetInteger("AnimState", 1);
        host.Frames(20);
        Assert.Equal("Idle", a.CurrentStateName);     // holds while disabled
        a.Enabled = true;
        host.Frames(1);
        Assert.Equal("Walk", a.CurrentStateName);

        a.SetInteger("AnimState", 5);   // matches no transition, so a direct play sticks
        a.Play("Aim");
        host.Frames(1);
        Assert.Equal("Aim", a.CurrentStateName);
        Assert.Equal(60f, arm.LocalRotation.ToEuler().X, 0.1f);

        // Capture starts before the bad calls. Speed is set twice yet must be logged once, so a
        // repeated mistake does not fill the log.
        using var log = Log.Capture();
        a.SetInteger("Speed", 3);
        a.SetInteger("Speed", 4);
        a.Play("Fly");
        empty.SetTrigger("Attack");
        host.Frames(2);
        Assert.Equal(1, log.Count("no parameter named Speed"));
        Assert.Equal(1, log.Count("no state named Fly"));
        Assert.Equal("", empty.CurrentStateName);
        Assert.Equal(0, a.GetInteger("Speed"));
    }

    [Theory]
    // linear, time, expected
    [InlineData(true, -1f, 0f)]
    [InlineData(true, 0.25f, 2.5f)]
    [InlineData(true, 1.5f, 10f)]
    [InlineData(true, 3f, 0f)]
    [InlineData(false, 1f, 10f)]
    [InlineData(false, 0.5f, 5f)]   // eases from a flat start, symmetric about the midpoint of 0..10
    public void Curves_interpolate_between_keys_and_hold_at_the_ends(bool linear, float time, float expected)
    {
        var curve = new AnimationCurve(new(0f, 0f), new(1f, 10f), new(2f, 0f)) { Linear = linear };
        // Turns the stretch from 1 to 1.5 into a plateau at 10; without this key the linear case
        // at 1.5 would give 5, halfway down to the last key.
        if (linear) curve.AddKey(1.5f, 10f);
        Assert.Equal(expected, curve.Evaluate(time), 1e-3f);
    }
}
