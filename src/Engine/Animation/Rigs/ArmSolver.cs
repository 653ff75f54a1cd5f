using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>Two-bone reach: the shoulder and elbow angles that put a hand on a point.</summary>
internal static class ArmSolver
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// Upper-arm and forearm local Euler angles (signed degrees) that bring the hand from
    /// <paramref name="shoulder"/> to <paramref name="target"/> (both in the chest's space), the
    /// elbow bending towards <paramref name="elbowHint"/>. Out-of-reach targets get a straight arm.
    /// </summary>
    public static void Solve(Vector3 shoulder, Vector3 target, Vector3 elbowHint, out Vector3 upperEuler, out Vector3 forearmEuler)
    {
        float a = HumanoidBones.UpperArmLength, b = -HumanoidBones.HandRest.Y;
        var d = target - shoulder;
        float len = d.Length();
        var dir = len > 1e-5f ? d / len : Down;
        float reach = Math.Clamp(len, MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);
        float along = (a * a - b * b + reach * reach) / (2f * reach);
        float lift = MathF.Sqrt(MathF.Max(0f, a * a - along * along));
        var pole = elbowHint - dir * Vector3.Dot(elbowHint, dir);
        pole = pole.LengthSquared() > 1e-8f ? Vector3.Normalize(pole) : Vec3.Forward;
        var elbow = shoulder + dir * along + pole * lift;
        var hand = shoulder + dir * reach;

        var upper = Rotation.FromToRotation(Down, elbow - shoulder);
        var foreWorld = Rotation.FromToRotation(Down, hand - elbow);
        var fore = Quaternion.Inverse(upper) * foreWorld;
        upperEuler = Signed(upper.ToEuler());
        forearmEuler = Signed(fore.ToEuler());
    }

    private static Vector3 Signed(Vector3 e) => new(Mathf.DeltaAngle(0f, e.X), Mathf.DeltaAngle(0f, e.Y), Mathf.DeltaAngle(0f, e.Z));
}
