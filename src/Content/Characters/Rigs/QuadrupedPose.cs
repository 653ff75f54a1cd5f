/*
 * Holds one full pose as a value and writes it into an animation clip. Because it is a record
 * struct, callers can derive a pose from another using a with expression without altering the
 * source. Key addresses bones by the QuadrupedBones paths, which must match the names
 * QuadrupedRig.Build gives them.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;

namespace FrontlineStrike.Content.Characters;

/// <summary>A whole-body four-legged pose: body offset and local Euler angles of every bone.</summary>
public record struct QuadrupedPose(
    Vector3 BodyOffset, Vector3 Body, Vector3 Neck, Vector3 Head, Vector3 Jaw, Vector3 Tail,
    Vector3 UpperFL, Vector3 LowerFL, Vector3 UpperFR, Vector3 LowerFR,
    Vector3 UpperBL, Vector3 LowerBL, Vector3 UpperBR, Vector3 LowerBR)
{
    /// <summary>
    /// Keys every bone the pose holds, even unchanged ones, so no bone is left without a key at
    /// that time.
    /// </summary>
    public readonly void Key(AnimationClip clip, float time)
    {
        // Only the body gets a position key, built from its rest position, so a zero offset means
        // a height of 0.5.
        clip.AddPositionKey(QuadrupedBones.Body, time, QuadrupedBones.BodyRest + BodyOffset);
        clip.AddRotationKey(QuadrupedBones.Body, time, Body);
        clip.AddRotationKey(QuadrupedBones.Neck, time, Neck);
        clip.AddRotationKey(QuadrupedBones.Head, time, Head);
        clip.AddRotationKey(QuadrupedBones.Jaw, time, Jaw);
        clip.AddRotationKey(QuadrupedBones.Tail, time, Tail);
        clip.AddRotationKey(QuadrupedBones.UpperFL, time, UpperFL);
        clip.AddRotationKey(QuadrupedBones.LowerFL, time, LowerFL);
        clip.AddRotationKey(QuadrupedBones.UpperFR, time, UpperFR);
        clip.AddRotationKey(QuadrupedBones.LowerFR, time, LowerFR);
        clip.AddRotationKey(QuadrupedBones.UpperBL, time, UpperBL);
        clip.AddRotationKey(QuadrupedBones.LowerBL, time, LowerBL);
        clip.AddRotationKey(QuadrupedBones.UpperBR, time, UpperBR);
        clip.AddRotationKey(QuadrupedBones.LowerBR, time, LowerBR);
    }
}
