/*
 * Builds the four-legged rig's five motions in code, as variations on one Standing pose. A
 * property builds its clip on first use, keeps it in a static field and then returns that same
 * instance, so changing a clip changes it for all its users. The makers copy Standing with some
 * bones replaced, and QuadrupedPose.Key writes the result at a given time. Idle and both gaits end
 * on the pose they start with, so they can loop; the bite returns to Standing, while death ends
 * lying down.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;

namespace FrontlineStrike.Content.Characters;

/// <summary>The four-legged rig's procedural motions, built once and shared.</summary>
public static class QuadrupedClips
{
    /// <summary>Standing square, head up, tail raised.</summary>
    public static readonly QuadrupedPose Standing = new(
        Vector3.Zero, Vector3.Zero, new(-10f, 0f, 0f), new(10f, 0f, 0f), Vector3.Zero, new(-35f, 0f, 0f),
        new(-4f, 0f, 0f), new(4f, 0f, 0f), new(-4f, 0f, 0f), new(4f, 0f, 0f),
        new(-18f, 0f, 0f), new(30f, 0f, 0f), new(-18f, 0f, 0f), new(30f, 0f, 0f));

    private static AnimationClip? idle, walk, run, bite, death;

    public static AnimationClip Idle => idle ??= MakeIdle();
    public static AnimationClip Walk => walk ??= MakeGait("Walk", 0.7f, 22f, 30f, 0.015f, 0f, MathF.PI);
    public static AnimationClip Run => run ??= MakeGait("Run", 0.42f, 40f, 55f, 0.05f, 8f, 0.6f);
    public static AnimationClip Bite => bite ??= MakeBite();
    public static AnimationClip Death => death ??= MakeDeath();

    private static AnimationClip MakeIdle()
    {
        var clip = new AnimationClip("Idle", 1.2f);
        // The bound is inclusive: nine keys 0.15 s apart, the last repeating the first so that the
        // loop has no jump.
        for (int i = 0; i <= 8; i++)
        {
            // The head uses half this phase, so it turns to one side only, from 0 to 6 degrees at
            // i = 4 and back by the end. Jaw and tail use double, and their quarter-turn steps
            // land on the peaks: the jaw is 10 at i = 1 and 2 at i = 3.
            float phase = MathF.Tau * i / 8;
            (Standing with
            {
                BodyOffset = new(0f, 0.006f * MathF.Sin(phase), 0f),
                Head = Standing.Head + new Vector3(0f, 6f * MathF.Sin(phase * 0.5f), 0f),
                Jaw = new(6f + 4f * MathF.Sin(phase * 2f), 0f, 0f),
                Tail = Standing.Tail + new Vector3(0f, 30f * MathF.Sin(phase * 2f), 0f),
            }).Key(clip, 1.2f * i / 8);
        }
        return clip;
    }

    /// <summary>
    /// A looping stride; <paramref name="rearLag"/> is the phase of the hind pair behind the
    /// front pair (π is a trot, small values a gallop's bound), <paramref name="rock"/> the body's pitch swing.
    /// </summary>
    private static AnimationClip MakeGait(string name, float cycle, float swing, float fold, float bob, float rock, float rearLag)
    {
        var clip = new AnimationClip(name, cycle);
        const int samples = 12;
        for (int i = 0; i <= samples; i++)
        {
            float p = MathF.Tau * i / samples;
            // Tells the two gaits apart by their lag: Walk passes π and trots, Run passes 0.6 and
            // does not. The flag also sets the carriage, since only the run lowers the neck by 18
            // degrees, opens the jaw wider and shifts the tail by 25.
            bool trot = rearLag > 2f;
            // In a trot the diagonals move together: FL and BR share p, while FR and BL are half a
            // turn away. BR ignores rearLag there, so a trot lag other than π would split FR from
            // BL. In the run the offsets are 0, 0.35, 0.6 and 0.95, so no two legs move in step.
            float fl = p, fr = trot ? p + MathF.PI : p + 0.35f, bl = p + rearLag, br = trot ? p : p + rearLag + 0.35f;
            (Standing with
            {
                BodyOffset = new(0f, -bob * MathF.Abs(MathF.Sin(p)), 0f),
                Body = new(rock * MathF.Sin(p), 0f, 0f),
                Neck = Standing.Neck + new Vector3(-rock * MathF.Sin(p) + (trot ? 0f : 18f), 0f, 0f),
                Jaw = new(trot ? 4f : 14f, 0f, 0f),
                Tail = Standing.Tail + new Vector3(trot ? 0f : 25f, 18f * MathF.Sin(p), 0f),
                UpperFL = Front(fl, swing), LowerFL = FrontFold(fl, fold),
                UpperFR = Front(fr, swing), LowerFR = FrontFold(fr, fold),
                UpperBL = Back(bl, swing), LowerBL = BackFold(bl, fold),
                UpperBR = Back(br, swing), LowerBR = BackFold(br, fold),
            }).Key(clip, cycle * i / samples);
        }
        return clip;
    }

    /// <summary>
    /// The constants here and in the three methods below repeat Standing's leg angles, so a change
    /// to Standing's legs must be made here too. With Walk's swing of 22 the angle runs from -26 to
    /// 18.
    /// </summary>
    private static Vector3 Front(float p, float swing) => new(-4f - swing * MathF.Sin(p), 0f, 0f);
    /// <summary>
    /// Max drops the negative half of the cosine, so the paw folds only while the upper leg's angle
    /// is falling and keeps its standing 4 degrees for the other half. In Walk it peaks at 34 when
    /// p = 0.
    /// </summary>
    private static Vector3 FrontFold(float p, float fold) => new(4f + fold * MathF.Max(0f, MathF.Cos(p)), 0f, 0f);
    private static Vector3 Back(float p, float swing) => new(-18f - swing * MathF.Sin(p), 0f, 0f);
    /// <summary>
    /// Hind paws already stand bent at 30 degrees, so they take only 0.6 of the fold: Walk peaks at
    /// 48, Run at 63.
    /// </summary>
    private static Vector3 BackFold(float p, float fold) => new(30f + fold * 0.6f * MathF.Max(0f, MathF.Cos(p)), 0f, 0f);

    // Crouch, lunge with the jaw open, snap it shut, recover.
    private static AnimationClip MakeBite()
    {
        var clip = new AnimationClip("Bite", 0.55f);
        Standing.Key(clip, 0f);
        (Standing with
        {
            BodyOffset = new(0f, -0.05f, -0.05f), Body = new(-6f, 0f, 0f),
            Neck = new(5f, 0f, 0f), Head = new(-5f, 0f, 0f), Jaw = new(10f, 0f, 0f),
            UpperBL = new(-35f, 0f, 0f), LowerBL = new(55f, 0f, 0f), UpperBR = new(-35f, 0f, 0f), LowerBR = new(55f, 0f, 0f),
        }).Key(clip, 0.1f);
        (Standing with
        {
            BodyOffset = new(0f, 0.03f, 0.16f), Body = new(6f, 0f, 0f),
            Neck = new(30f, 0f, 0f), Head = new(-10f, 0f, 0f), Jaw = new(38f, 0f, 0f),
            UpperFL = new(-40f, 0f, 0f), UpperFR = new(-35f, 0f, 0f),
        }).Key(clip, 0.22f);
        (Standing with { BodyOffset = new(0f, 0f, 0.12f), Neck = new(22f, 0f, 0f), Jaw = Vector3.Zero }).Key(clip, 0.3f);
        // The last key falls on the clip's length and matches the first, so the bite hands back a
        // dog that is standing.
        Standing.Key(clip, 0.55f);
        return clip;
    }

    // Legs give, and it rolls onto its side.
    private static AnimationClip MakeDeath()
    {
        var clip = new AnimationClip("Death", 1.1f);
        Standing.Key(clip, 0f);
        (Standing with
        {
            BodyOffset = new(0f, -0.18f, 0f), Body = new(0f, 0f, 25f),
            Neck = new(10f, 0f, 0f), Tail = new(20f, 0f, 0f),
            UpperFL = new(-30f, 0f, 0f), LowerFL = new(60f, 0f, 0f), UpperFR = new(-30f, 0f, 0f), LowerFR = new(60f, 0f, 0f),
            UpperBL = new(-50f, 0f, 0f), LowerBL = new(80f, 0f, 0f), UpperBR = new(-50f, 0f, 0f), LowerBR = new(80f, 0f, 0f),
        }).Key(clip, 0.35f);
        // The body ends at a height of 0.5 - 0.36 = 0.14. Rolled 88 degrees, it rests on its side,
        // and half its 0.26 width is 0.13, so it lies just above the ground. The key at 0.8 s is
        // 0.02 lower, which makes the body sink and then settle.
        var lying = Standing with
        {
            BodyOffset = new(0f, -0.36f, 0f), Body = new(0f, 0f, 88f),
            Neck = new(15f, 0f, -10f), Head = new(0f, 0f, 0f), Jaw = new(12f, 0f, 0f), Tail = new(60f, 0f, 0f),
            UpperFL = new(-20f, 0f, 10f), LowerFL = new(10f, 0f, 0f), UpperFR = new(-35f, 0f, -5f), LowerFR = new(25f, 0f, 0f),
            UpperBL = new(10f, 0f, 10f), LowerBL = new(15f, 0f, 0f), UpperBR = new(-5f, 0f, -5f), LowerBR = new(30f, 0f, 0f),
        };
        (lying with { BodyOffset = new(0f, -0.38f, 0f) }).Key(clip, 0.8f);
        lying.Key(clip, 1.1f);
        return clip;
    }
}
