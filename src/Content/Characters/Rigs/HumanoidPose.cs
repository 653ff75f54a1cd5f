using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// A whole-body humanoid pose as it is authored: the hips' offset from rest, the local Euler
/// angles of the body and leg bones, and where the held weapon sits in the chest's space. The
/// arms are not authored: keying a pose solves them so the right hand holds the grip and the
/// left hand the fore-end (or <see cref="SupportHand"/>, a point in the chest's space, when set).
/// </summary>
public record struct HumanoidPose(
    Vector3 HipsOffset, Vector3 Hips, Vector3 Spine, Vector3 Head,
    Vector3 ThighL, Vector3 ShinL, Vector3 ThighR, Vector3 ShinR,
    Vector3 WeaponPosition, Vector3 WeaponEuler)
{
    /// <summary>Where the left hand goes instead of the fore-end (chest space), if anywhere.</summary>
    public Vector3? SupportHand { get; init; }

    /// <summary>Where the right hand goes instead of the grip (chest space), if anywhere.</summary>
    public Vector3? GripHand { get; init; }

    /// <summary>Which way the elbows bend (chest space); the defaults point down and out.</summary>
    public Vector3 ElbowHintL { get; init; } = new(-0.5f, -1f, -0.3f);
    public Vector3 ElbowHintR { get; init; } = new(0.6f, -1f, -0.3f);

    /// <summary>The grip under the mount's origin and the fore-end along the barrel, in mount space.</summary>
    public static readonly Vector3 GripPoint = new(0f, -0.04f, 0f);
    public static readonly Vector3 ForeEndPoint = new(0f, -0.02f, 0.3f);

    /// <summary>Keys every bone of this pose into <paramref name="clip"/> at <paramref name="time"/>.</summary>
    public readonly void Key(AnimationClip clip, float time)
    {
        clip.AddPositionKey(HumanoidBones.Hips, time, HumanoidBones.HipsRest + HipsOffset);
        clip.AddRotationKey(HumanoidBones.Hips, time, Hips);
        clip.AddRotationKey(HumanoidBones.Spine, time, Spine);
        clip.AddRotationKey(HumanoidBones.Head, time, Head);
        clip.AddRotationKey(HumanoidBones.ThighL, time, ThighL);
        clip.AddRotationKey(HumanoidBones.ShinL, time, ShinL);
        clip.AddRotationKey(HumanoidBones.ThighR, time, ThighR);
        clip.AddRotationKey(HumanoidBones.ShinR, time, ShinR);
        clip.AddPositionKey(HumanoidBones.WeaponMount, time, WeaponPosition);
        clip.AddRotationKey(HumanoidBones.WeaponMount, time, WeaponEuler);

        var weapon = Rotation.Euler(WeaponEuler);
        var grip = GripHand ?? WeaponPosition + Vector3.Transform(GripPoint, weapon);
        var support = SupportHand ?? WeaponPosition + Vector3.Transform(ForeEndPoint, weapon);
        TwoBoneSolver.Solve(HumanoidBones.ShoulderRRest, grip, ElbowHintR, HumanoidBones.UpperArmLength, -HumanoidBones.HandRest.Y, out var upperR, out var foreR);
        TwoBoneSolver.Solve(HumanoidBones.ShoulderLRest, support, ElbowHintL, HumanoidBones.UpperArmLength, -HumanoidBones.HandRest.Y, out var upperL, out var foreL);
        clip.AddRotationKey(HumanoidBones.UpperArmR, time, upperR);
        clip.AddRotationKey(HumanoidBones.ForearmR, time, foreR);
        clip.AddRotationKey(HumanoidBones.UpperArmL, time, upperL);
        clip.AddRotationKey(HumanoidBones.ForearmL, time, foreL);
    }
}
