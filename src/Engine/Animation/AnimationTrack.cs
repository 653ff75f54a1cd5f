using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// The motion of one transform in a clip, found by its path under the animated object ("" for
/// the object itself, "Hips/Spine/Head" for a descendant): local position and local Euler
/// angles, each axis an optional curve (an axis without a curve keeps its rest value).
/// </summary>
public sealed class AnimationTrack
{
    public string Path { get; }
    public AnimationCurve? PositionX, PositionY, PositionZ;
    public AnimationCurve? RotationX, RotationY, RotationZ;

    public AnimationTrack(string path) => Path = path ?? "";

    public bool HasPosition => PositionX is not null || PositionY is not null || PositionZ is not null;
    public bool HasRotation => RotationX is not null || RotationY is not null || RotationZ is not null;

    internal float Duration => MathF.Max(MathF.Max(MathF.Max(D(PositionX), D(PositionY)), MathF.Max(D(PositionZ), D(RotationX))), MathF.Max(D(RotationY), D(RotationZ)));

    private static float D(AnimationCurve? c) => c?.Duration ?? 0f;

    internal void Sample(float time, Vector3 restPosition, Vector3 restEuler, ref Vector3 position, ref Quaternion rotation)
    {
        if (HasPosition)
            position = new Vector3(
                PositionX?.Evaluate(time) ?? restPosition.X,
                PositionY?.Evaluate(time) ?? restPosition.Y,
                PositionZ?.Evaluate(time) ?? restPosition.Z);
        if (HasRotation)
            rotation = Rotation.Euler(
                RotationX?.Evaluate(time) ?? restEuler.X,
                RotationY?.Evaluate(time) ?? restEuler.Y,
                RotationZ?.Evaluate(time) ?? restEuler.Z);
    }
}
