using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>Two-bone reach: the joint angles that put the end of a limb (a hand, a paw) on a point.</summary>
public static class TwoBoneSolver
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// Upper and lower bone local Euler angles (signed degrees) that bring the limb's end from
    /// <paramref name="root"/> to <paramref name="target"/> (both in the parent bone's space), the
    /// middle joint bending towards <paramref name="bendHint"/>. Both bones hang straight down
    /// (−Y) at rest. Out-of-reach targets get a straight limb.
    /// </summary>
    public static void Solve(Vector3 root, Vector3 target, Vector3 bendHint, float upperLength, float lowerLength,
        out Vector3 upperEuler, out Vector3 lowerEuler)
    {
        float a = upperLength, b = lowerLength;
        var d = target - root;
        float len = d.Length();
        var dir = len > 1e-5f ? d / len : Down;
        float reach = Math.Clamp(len, MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        float along = (a * a - b * b + reach * reach) / (2f * reach);
        float lift = MathF.Sqrt(MathF.Max(0f, a * a - along * along));
        var pole = bendHint - dir * Vector3.Dot(bendHint, dir);
        pole = pole.LengthSquared() > 1e-8f ? Vector3.Normalize(pole) : Vec3.Forward;
        var joint = root + dir * along + pole * lift;
        var end = root + dir * reach;

        var upper = Rotation.FromToRotation(Down, joint - root);
        var lowerWorld = Rotation.FromToRotation(Down, end - joint);
        var lower = Quaternion.Inverse(upper) * lowerWorld;
        upperEuler = Signed(upper.ToEuler());
        lowerEuler = Signed(lower.ToEuler());
    }

    private static Vector3 Signed(Vector3 e) => new(Mathf.DeltaAngle(0f, e.X), Mathf.DeltaAngle(0f, e.Y), Mathf.DeltaAngle(0f, e.Z));
}
