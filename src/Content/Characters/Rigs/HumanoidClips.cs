/*
 * Builds the soldier's animation clips in code, by keying whole-body poses at chosen times. Each
 * public clip property makes its clip on first read and hands out the same object afterwards, and
 * HumanoidController puts these clips into its states. The Make methods vary a base pose using
 * "with" and call Key on the result, which also solves the arms, so moving the weapon in a pose
 * moves the hands too. Clips that loop must repeat their first pose at their full length, or the
 * seam would show.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The humanoid rig's procedural motions, built once and shared. Loops start and end on the
/// same pose; one-shot motions (shot, flinch, death) end on the pose they hold.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// Static fields are set in the order they are written, so these must stay above the poses that
    /// read them; placed below, LowReady and Aiming would pick up zero vectors.
    /// </summary>
    private static readonly Vector3 LowReadyWeapon = HumanoidBones.WeaponRest;
    private static readonly Vector3 LowReadyWeaponEuler = new(30f, -20f, 0f);
    private static readonly Vector3 AimWeapon = new(0.1f, 0.5f, 0.14f);

    /// <summary>Standing, weapon held low across the body.</summary>
    public static readonly HumanoidPose LowReady = new(
        Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
        Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
        LowReadyWeapon, LowReadyWeaponEuler);

    /// <summary>Standing, weapon shouldered and level.</summary>
    public static readonly HumanoidPose Aiming = LowReady with
    {
        Spine = new(2f, 0f, 0f),
        Head = new(6f, 0f, -6f),
        ThighL = new(-8f, 0f, 0f), ShinL = new(8f, 0f, 0f),
        ThighR = new(6f, 0f, 0f), ShinR = new(4f, 0f, 0f),
        WeaponPosition = AimWeapon, WeaponEuler = Vector3.Zero,
        ElbowHintR = new(1f, -0.6f, -0.2f),
        ElbowHintL = new(-0.2f, -1f, 0f),
    };

    /// <summary>Crouched on the right knee, aiming.</summary>
    public static readonly HumanoidPose Crouched = Aiming with
    {
        HipsOffset = new(0f, -0.44f, 0.02f),
        Spine = new(12f, 0f, 0f),
        Head = new(-4f, 0f, -6f),
        ThighL = new(-85f, -10f, 0f), ShinL = new(95f, 0f, 0f),
        ThighR = new(-20f, 10f, 0f), ShinR = new(110f, 0f, 0f),
    };

    /// <summary>
    /// Null until the matching property is first read. A clip is shared by the controllers that use
    /// it, so editing its keys later would change them all.
    /// </summary>
    private static AnimationClip? idle, walk, run, heavyWalk, heavyRun, shoot, crouchShoot, reload, crouch, aim, flinch, death;

    public static AnimationClip Idle => idle ??= MakeIdle();
    /// <summary>
    /// A cycle holds two steps, one for each leg: 2 steps a second here, and about 3.1 in Run (2 /
    /// 0.64).
    /// </summary>
    public static AnimationClip Walk => walk ??= MakeGait("Walk", 1.0f, 26f, 34f, 6f, 0.035f, 4f, LowReady);
    public static AnimationClip Run => run ??= MakeGait("Run", 0.64f, 46f, 85f, 10f, 0.07f, 14f, LowReady with
    {
        WeaponPosition = new(0.02f, 0.32f, 0.26f),
        WeaponEuler = new(-30f, -40f, 0f),
    });
    /// <summary>A heavy gun carried low at the hip: the walk and run of a gunner.</summary>
    private static readonly HumanoidPose HipCarry = LowReady with
    {
        Spine = new(6f, 0f, 0f),
        WeaponPosition = new(0.12f, 0.2f, 0.24f),
        WeaponEuler = new(8f, -12f, 0f),
    };
    /// <summary>
    /// Slower than Walk at 1.6 steps a second (2 / 1.25), with a shorter swing but more sway and
    /// bob, which gives the weight.
    /// </summary>
    public static AnimationClip HeavyWalk => heavyWalk ??= MakeGait("HeavyWalk", 1.25f, 22f, 28f, 9f, 0.05f, 6f, HipCarry);
    public static AnimationClip HeavyRun => heavyRun ??= MakeGait("HeavyRun", 0.86f, 34f, 62f, 14f, 0.1f, 12f, HipCarry);
    public static AnimationClip Shoot => shoot ??= MakeRecoil("Shoot", Aiming);
    public static AnimationClip CrouchShoot => crouchShoot ??= MakeRecoil("CrouchShoot", Crouched);
    public static AnimationClip Aim => aim ??= MakeHold("Aim", Aiming, 0.006f);
    public static AnimationClip Crouch => crouch ??= MakeHold("Crouch", Crouched, 0.004f);
    public static AnimationClip Reload => reload ??= MakeReload();
    public static AnimationClip Flinch => flinch ??= MakeFlinch();
    public static AnimationClip Death => death ??= MakeDeath();

    private static AnimationClip MakeIdle()
    {
        var clip = new AnimationClip("Idle", 3f);
        LowReady.Key(clip, 0f);
        (LowReady with
        {
            HipsOffset = new(0f, -0.008f, 0f),
            Spine = new(2.5f, 0f, 0f),
            Head = new(2f, 8f, 0f),
            WeaponPosition = LowReadyWeapon + new Vector3(0f, -0.012f, 0f),
        }).Key(clip, 1.5f);
        LowReady.Key(clip, 3f);
        return clip;
    }

    // A breathing hold of a pose: the chest and weapon rise and fall a little.
    private static AnimationClip MakeHold(string name, HumanoidPose pose, float breath)
    {
        // The offsets are added to the given pose, so one method serves both standing and
        // crouching; Aim's weapon goes from a height of 0.5 to 0.506 at 1.2 s and back.
        var clip = new AnimationClip(name, 2.4f);
        pose.Key(clip, 0f);
        (pose with
        {
            Spine = pose.Spine + new Vector3(-1f, 0f, 0f),
            WeaponPosition = pose.WeaponPosition + new Vector3(0f, breath, 0f),
        }).Key(clip, 1.2f);
        pose.Key(clip, 2.4f);
        return clip;
    }

    /// <summary>
    /// A looping stride: thighs swing by <paramref name="swing"/>° either way, the knee of the
    /// leg moving forward bends by up to <paramref name="kneeLift"/>°, the hips bob and sway.
    /// </summary>
    private static AnimationClip MakeGait(string name, float cycle, float swing, float kneeLift, float sway, float bob, float lean, HumanoidPose carry)
    {
        var clip = new AnimationClip(name, cycle);
        // The loop includes its upper bound, so 13 keys are written and the last, a full turn on,
        // closes the loop. Twelve steps also put keys exactly on the quarter turns, where the
        // stride is widest.
        const int samples = 12;
        for (int i = 0; i <= samples; i++)
        {
            float phase = MathF.Tau * i / samples;
            // With Walk's numbers, at i = 0 the left thigh hangs straight while swinging forward
            // and its knee bends 6 + 34 = 40°, the right one only 6°. At i = 3 the thighs are at
            // -26° and 26°, both knees at 6°, and the hips at their lowest, 0.035 down. Squaring s
            // makes that dip come twice a cycle, once per step. The spine turns against the hips
            // to keep the chest facing ahead.
            float s = MathF.Sin(phase), c = MathF.Cos(phase);
            (carry with
            {
                HipsOffset = new(0f, -bob * s * s, 0f),
                Hips = new(0f, sway * s, 0f),
                Spine = new(lean, -sway * s, 0f),
                Head = new(-lean * 0.6f, 0f, 0f),
                ThighL = new(-swing * s, 0f, 0f),
                ShinL = new(6f + kneeLift * MathF.Max(0f, c), 0f, 0f),
                ThighR = new(swing * s, 0f, 0f),
                ShinR = new(6f + kneeLift * MathF.Max(0f, -c), 0f, 0f),
                WeaponPosition = carry.WeaponPosition + new Vector3(0f, 0.012f * MathF.Sin(2f * phase), 0f),
            }).Key(clip, cycle * i / samples);
        }
        return clip;
    }

    // One shot: a sharp kick back and up, then a settle back on target.
    private static AnimationClip MakeRecoil(string name, HumanoidPose pose)
    {
        // The kick peaks at 0.05 s and takes the other 0.3 s to settle; negative X pitches the
        // muzzle up.
        var clip = new AnimationClip(name, 0.35f);
        pose.Key(clip, 0f);
        (pose with
        {
            Spine = pose.Spine + new Vector3(-4f, 0f, 0f),
            Head = pose.Head + new Vector3(-2f, 0f, 0f),
            WeaponPosition = pose.WeaponPosition + new Vector3(0f, 0.015f, -0.06f),
            WeaponEuler = pose.WeaponEuler + new Vector3(-9f, 0f, 0f),
        }).Key(clip, 0.05f);
        pose.Key(clip, 0.35f);
        return clip;
    }

    private static AnimationClip MakeReload()
    {
        var clip = new AnimationClip("Reload", 1.6f);
        var tilted = LowReady with
        {
            Head = new(20f, -10f, 0f),
            Spine = new(6f, 0f, 0f),
            WeaponPosition = new(0.06f, 0.3f, 0.3f),
            WeaponEuler = new(15f, -25f, -30f),
        };
        var weapon = Rotation(tilted.WeaponEuler);
        // SupportHand is in chest space, so the point below the gun is turned by the weapon's tilt
        // and added to its position; changing the tilted pose carries the hand along.
        var magazine = tilted.WeaponPosition + Vector3.Transform(new Vector3(0f, -0.16f, 0.1f), weapon);
        var pouch = new Vector3(-0.14f, 0.04f, 0.16f);
        LowReady.Key(clip, 0f);
        (tilted with { SupportHand = magazine }).Key(clip, 0.35f);
        (tilted with { SupportHand = pouch, Head = new(28f, -18f, 0f) }).Key(clip, 0.65f);
        (tilted with { SupportHand = magazine }).Key(clip, 1.0f);
        // With no SupportHand set, the left hand returns to the fore-end before the gun is
        // lowered.
        tilted.Key(clip, 1.25f);
        LowReady.Key(clip, 1.6f);
        return clip;
    }

    private static AnimationClip MakeFlinch()
    {
        // The jolt is full by 0.08 s, and the rest of the clip recovers to the ready pose.
        var clip = new AnimationClip("Flinch", 0.45f);
        LowReady.Key(clip, 0f);
        (LowReady with
        {
            HipsOffset = new(0f, -0.03f, -0.05f),
            Spine = new(-12f, 10f, 6f),
            Head = new(-20f, 12f, 0f),
            ThighL = new(-12f, 0f, 0f), ShinL = new(18f, 0f, 0f),
            WeaponPosition = LowReadyWeapon + new Vector3(0.02f, 0.04f, -0.05f),
            WeaponEuler = new(12f, -35f, 12f),
        }).Key(clip, 0.08f);
        LowReady.Key(clip, 0.45f);
        return clip;
    }

    // Knees give, the body twists and drops backwards, and it ends flat on its back.
    private static AnimationClip MakeDeath()
    {
        var clip = new AnimationClip("Death", 1.3f);
        LowReady.Key(clip, 0f);
        (LowReady with
        {
            HipsOffset = new(0f, -0.1f, -0.05f),
            Spine = new(-18f, 0f, 6f),
            Head = new(-25f, 0f, 0f),
            ThighL = new(-25f, 0f, 0f), ShinL = new(40f, 0f, 0f),
            ThighR = new(-30f, 0f, 0f), ShinR = new(45f, 0f, 0f),
            WeaponPosition = new(0.1f, 0.3f, 0.3f),
            WeaponEuler = new(40f, -30f, 20f),
        }).Key(clip, 0.2f);
        // The hips end 0.98 - 0.84 = 0.14 above the ground. The two fall keys below are copies of
        // this pose, so they share its weapon placement and flung-out left arm.
        var lying = LowReady with
        {
            HipsOffset = new(0f, -0.84f, -0.6f),
            Hips = new(-90f, 15f, 0f),
            Spine = new(0f, 0f, 5f),
            Head = new(5f, 35f, 0f),
            ThighL = new(5f, -12f, -8f), ShinL = new(10f, 0f, 0f),
            ThighR = new(-15f, 12f, 8f), ShinR = new(25f, 0f, 0f),
            WeaponPosition = new(0.15f, 0.28f, 0.16f),
            WeaponEuler = new(75f, -60f, 0f),
            SupportHand = new(-0.55f, 0.55f, -0.05f),
            ElbowHintL = new(-0.2f, 0.2f, 1f),
        };
        (lying with
        {
            HipsOffset = new(0f, -0.55f, -0.35f),
            Hips = new(-50f, 10f, 0f),
            Spine = new(-10f, 0f, 10f),
            Head = new(-20f, 20f, 0f),
            ThighL = new(-60f, -10f, 0f), ShinL = new(80f, 0f, 0f),
            ThighR = new(-55f, 10f, 0f), ShinR = new(75f, 0f, 0f),
        }).Key(clip, 0.55f);
        (lying with { HipsOffset = new(0f, -0.87f, -0.62f) }).Key(clip, 0.95f);
        // The key before sinks 0.03 deeper, so the body settles upward into this one, which stays
        // on show because the death state does not loop.
        lying.Key(clip, 1.3f);
        return clip;
    }

    /// <summary>
    /// The same conversion HumanoidPose.Key uses, so the reload's hand point agrees with the weapon
    /// as keyed.
    /// </summary>
    private static Quaternion Rotation(Vector3 euler) => Engine.Maths.Rotation.Euler(euler);
}
