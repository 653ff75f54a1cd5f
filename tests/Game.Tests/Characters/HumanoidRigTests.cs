/*
 * Drives a HumanoidRig in a HeadlessHost frame by frame and judges its animation by what the bones
 * do. Make builds the rig, Snapshot records the bones, Change measures how far apart two snapshots
 * are, and WorstStep finds the largest Change between neighbouring frames. The pose, blend and
 * death tests hold those figures against limits in degrees and metres, while the others check
 * recoil, colliders and cloning. Every test owns its host and has to step it after giving the rig
 * an order, before it reads the bones.
 */
using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Characters;

public class HumanoidRigTests
{
    /// <summary>
    /// The rig is assigned inside the Build callback, so the null! lasts only until Build has run
    /// it. One frame passes before the rig is handed out, so callers never measure one that has not
    /// been updated yet.
    /// </summary>
    private static HumanoidRig Make(HeadlessHost host)
    {
        HumanoidRig rig = null!;
        host.Build(_ => rig = HumanoidRig.Build(new SceneObject("Soldier")));
        host.Frames(1);
        return rig;
    }

    /// <summary>
    /// The order matters: Snapshot stores bones by their index here and Change pairs them by that
    /// index. The weapon mount is in the list, so movement of the weapon counts as movement of the
    /// pose.
    /// </summary>
    private static Transform[] Bones(HumanoidRig r) =>
        [r.hips!, r.spine!, r.head!, r.upperArmL!, r.forearmL!, r.upperArmR!, r.forearmR!, r.thighL!, r.shinL!, r.thighR!, r.shinR!, r.weaponMount!];

    /// <summary>
    /// Positions are in world space and so pick up the motion of the whole chain above a bone,
    /// while rotations are local, so a turning parent is not counted again for each child. The
    /// values are copied into new arrays and stay as they were when later frames move the bones.
    /// </summary>
    private static (Vector3[] Pos, Quaternion[] Rot) Snapshot(HumanoidRig r)
    {
        var b = Bones(r);
        var pos = new Vector3[b.Length];
        var rot = new Quaternion[b.Length];
        for (int i = 0; i < b.Length; i++) { pos[i] = b[i].Position; rot[i] = b[i].LocalRotation; }
        return (pos, rot);
    }

    // Largest bone turn (degrees) and bone move (metres) between two snapshots.
    private static (float Degrees, float Metres) Change((Vector3[] Pos, Quaternion[] Rot) a, (Vector3[] Pos, Quaternion[] Rot) b)
    {
        // The two maxima are kept apart and may come from different bones.
        float deg = 0, m = 0;
        for (int i = 0; i < a.Rot.Length; i++)
        {
            deg = MathF.Max(deg, Rotation.Angle(a.Rot[i], b.Rot[i]));
            m = MathF.Max(m, Vector3.Distance(a.Pos[i], b.Pos[i]));
        }
        return (deg, m);
    }

    [Fact]
    public void Every_state_has_its_own_pose()
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        var states = Enum.GetValues<HumanoidState>();
        var poses = new List<(Vector3[], Quaternion[])>();
        foreach (var s in states)
        {
            rig.SetState(s);
            // Time for the blend from the previous state to finish, so that the state name and the
            // pose both belong to s.
            host.RunFor(0.9f);
            Assert.Equal(HumanoidController.StateFor((int)s), rig.animator!.CurrentStateName);
            poses.Add(Snapshot(rig));
        }
        // Starting j at i + 1 compares each pair once and never a pose with itself; four poses
        // would give six pairs.
        for (int i = 0; i < poses.Count; i++)
            for (int j = i + 1; j < poses.Count; j++)
            {
                var (deg, m) = Change(poses[i], poses[j]);
                // Either measure is enough: a bone turned by 6° passes even if no bone has moved 3
                // cm.
                Assert.True(deg > 5f || m > 0.03f, $"{states[i]} and {states[j]} look the same");
            }
    }

    // Worst per-frame bone turn and move over a number of frames.
    private static (float Degrees, float Metres) WorstStep(HeadlessHost host, HumanoidRig rig, int frames)
    {
        // Advances the host, so the rig is that many frames older on return. The reference moves
        // on with each frame, which makes this a speed and not a total: a 30° turn spread evenly
        // over 30 frames gives 1°.
        float deg = 0, m = 0;
        var last = Snapshot(rig);
        for (int f = 0; f < frames; f++)
        {
            host.Frames(1);
            var now = Snapshot(rig);
            var (d, x) = Change(last, now);
            deg = MathF.Max(deg, d);
            m = MathF.Max(m, x);
            last = now;
        }
        return (deg, m);
    }

    [Theory]
    [InlineData(HumanoidState.Idle, HumanoidState.Run)]
    [InlineData(HumanoidState.Run, HumanoidState.Crouch)]
    [InlineData(HumanoidState.Crouch, HumanoidState.Walk)]
    [InlineData(HumanoidState.Aim, HumanoidState.Reload)]
    public void Changing_state_blends_without_jumps(HumanoidState from, HumanoidState to)
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        rig.SetState(from);
        host.RunFor(1f);
        // The order of the measurements is part of the test: the old motion before the switch, the
        // blend in the 30 frames straight after it, and the new motion once those have passed.
        var steadyFrom = WorstStep(host, rig, 60);
        var before = Snapshot(rig);
        rig.SetState(to);
        var blend = WorstStep(host, rig, 30);
        var steadyTo = WorstStep(host, rig, 60);
        // The fastest a limb moves in either motion, with room for the blend's own travel; a
        // cut between these poses moves bones by tens of degrees in one frame.
        float degLimit = MathF.Max(steadyFrom.Degrees, steadyTo.Degrees) + 6f;
        // Same rule as for degrees: with steady peaks of 0.05 m and 0.08 m per frame, the blend
        // must stay under 0.12 m.
        float mLimit = MathF.Max(steadyFrom.Metres, steadyTo.Metres) + 0.04f;
        Assert.True(blend.Degrees < degLimit, $"a bone turned {blend.Degrees:F1}° in one frame (motion alone {degLimit - 6f:F1}°)");
        Assert.True(blend.Metres < mLimit, $"a bone moved {blend.Metres:F3} m in one frame");
        // Without this check a rig that ignored SetState would pass, since it would show no jump
        // either. The pose is compared 90 frames after the switch.
        Assert.True(Change(before, Snapshot(rig)).Degrees > 10f, "the pose never changed");
    }

    [Fact]
    public void Cut_between_poses_would_show_as_a_jump()
    {
        // Guards the blend test: the same measure flags an instant switch.
        using var host = new HeadlessHost();
        var rig = Make(host);
        rig.SetState(HumanoidState.Run);
        host.RunFor(1f);
        var before = Snapshot(rig);
        // Goes to the animator directly and not through SetState, so the crouch pose is there
        // after a single frame. The 40° asked for below is far more than the 6° the blend test
        // allows on top of steady motion.
        rig.animator!.Play(HumanoidController.CrouchState);
        host.Frames(1);
        Assert.True(Change(before, Snapshot(rig)).Degrees > 40f);
    }

    [Fact]
    public void Death_fall_blends_and_ends_lying_down_for_good()
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        rig.SetState(HumanoidState.Run);
        host.RunFor(0.5f);
        rig.Die();
        // Taken after Die but before any frame has run, so the first step out of the run is
        // measured too.
        var last = Snapshot(rig);
        float worst = 0;
        for (int f = 0; f < 120; f++)
        {
            host.Frames(1);
            var now = Snapshot(rig);
            worst = MathF.Max(worst, Change(last, now).Degrees);
            last = now;
        }
        Assert.True(worst < 15f, $"a bone turned {worst:F1}° in one frame");
        Assert.True(rig.IsDead);

        // Nothing gets a dead body back up.
        rig.SetState(HumanoidState.Run);
        rig.Fire();
        rig.Flinch();
        host.RunFor(1f);
        Assert.Equal(HumanoidController.DeathState, rig.animator!.CurrentStateName);
        // Three checks make up lying down: a low head, a level spine, and hips still above the
        // ground. A dot product below 0.35 means that the spine's up axis leans at least about 69°
        // away from vertical.
        Assert.True(rig.head!.Position.Y < 0.45f, $"head at {rig.head.Position.Y:F2} m");
        Assert.True(MathF.Abs(Vector3.Dot(rig.spine!.Up, Vector3.UnitY)) < 0.35f, "torso is not lying flat");
        Assert.True(rig.hips!.Position.Y > 0.05f, "body sank into the ground");
    }

    [Fact]
    public void Shot_kicks_the_weapon_back_and_settles()
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        rig.SetState(HumanoidState.Shoot);
        host.RunFor(0.8f);
        // Read only after 0.8 s in the shoot state, so that the blend into it is not mistaken for
        // recoil.
        var rest = rig.weaponMount!.LocalPosition;
        rig.Fire();
        host.Frames(4);
        // Backwards is negative local Z, so the kick has to show as a smaller Z four frames after
        // the shot.
        Assert.True(rig.weaponMount.LocalPosition.Z < rest.Z - 0.02f, "no recoil");
        host.RunFor(0.6f);
        Assert.True(Vector3.Distance(rig.weaponMount.LocalPosition, rest) < 0.01f);
    }

    [Fact]
    public void Parts_carry_their_own_colliders_and_shots_find_them()
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        // The region counts below add up to this total (1 + 2 + 4 + 4), so a part of any other
        // region would fail the test.
        Assert.Equal(11, rig.Parts.Count);
        Assert.Equal(1, rig.Parts.Count(p => p.region == RigRegion.Head));
        Assert.Equal(2, rig.Parts.Count(p => p.region == RigRegion.Torso));
        Assert.Equal(4, rig.Parts.Count(p => p.region == RigRegion.Arm));
        Assert.Equal(4, rig.Parts.Count(p => p.region == RigRegion.Leg));
        foreach (var p in rig.Parts)
        {
            // The collider sits on the bone's own object and PartOf leads from it back to the same
            // part, which is what the raycasts below depend on.
            Assert.Same(p.bone, p.collider!.SceneObject);
            Assert.Same(p, rig.PartOf(p.collider));
        }
        Assert.Equal(rig.spine, rig.weaponMount!.Parent);

        // Shots from the front at head, chest and knee height land on those parts.
        foreach (var (height, region) in new[] { (1.74f, RigRegion.Head), (1.3f, RigRegion.Torso), (0.35f, RigRegion.Leg) })
        {
            // The ray starts 5 m in front and runs 10 m towards negative Z, right through the rig
            // at the origin. For the leg it is moved 0.11 m sideways, because the legs stand to
            // either side of the centre line.
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(region == RigRegion.Leg ? 0.11f : 0f, height, 5), -Vector3.UnitZ, out var hit, 10f), $"nothing at {height} m");
            Assert.Equal(region, rig.PartOf(hit.Collider)!.region);
        }
    }

    [Fact]
    public void Cloned_rig_points_at_its_own_bones()
    {
        using var host = new HeadlessHost();
        var rig = Make(host);
        var copy = SceneObject.Instantiate(rig.SceneObject, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<HumanoidRig>()!;
        host.Frames(1);
        Assert.NotSame(rig.head, copy.head);
        // Cuts off the root's name and the slash after it, so the check holds whatever name the
        // clone is given.
        Assert.Equal("Rig/Hips/Spine/Head", copy.head!.SceneObject.Path[(copy.SceneObject.Name.Length + 1)..]);
        foreach (var p in copy.Parts)
        {
            // A bone reference still pointing into the source rig would have that rig as its root
            // and fail here.
            Assert.Same(copy.SceneObject, p.bone!.Transform.Root.SceneObject);
            Assert.Same(p.bone, p.collider!.SceneObject);
        }
        copy.SetState(HumanoidState.Crouch);
        host.RunFor(0.8f);
        // Only the clone was told to crouch, so the source rig serves as the standing height to
        // compare with.
        Assert.True(copy.hips!.LocalPosition.Y < rig.hips!.LocalPosition.Y - 0.3f, "the clone does not animate its own bones");
    }
}
