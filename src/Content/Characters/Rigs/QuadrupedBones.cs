using System.Numerics;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// Bone paths of the four-legged rig (a dog about 0.7 m at the head) and their rest offsets.
/// Legs are named by corner: F front, B back, L left, R right.
/// </summary>
public static class QuadrupedBones
{
    public const string Rig = "Rig";
    public const string Body = Rig + "/Body";
    public const string Neck = Body + "/Neck";
    public const string Head = Neck + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string Tail = Body + "/Tail";
    public const string UpperFL = Body + "/LegFL", LowerFL = UpperFL + "/PawFL";
    public const string UpperFR = Body + "/LegFR", LowerFR = UpperFR + "/PawFR";
    public const string UpperBL = Body + "/LegBL", LowerBL = UpperBL + "/PawBL";
    public const string UpperBR = Body + "/LegBR", LowerBR = UpperBR + "/PawBR";

    public static readonly Vector3 BodyRest = new(0f, 0.5f, 0f);
    public static readonly Vector3 NeckRest = new(0f, 0.08f, 0.32f);
    public static readonly Vector3 HeadRest = new(0f, 0.15f, 0.07f);
    public static readonly Vector3 JawRest = new(0f, -0.05f, 0.1f);
    public static readonly Vector3 TailRest = new(0f, 0.08f, -0.35f);
    public static readonly Vector3 ShoulderRest = new(0.1f, -0.06f, 0.26f);
    public static readonly Vector3 HaunchRest = new(0.1f, -0.06f, -0.26f);
    public static readonly Vector3 KneeRest = new(0f, -0.22f, 0f);

    /// <summary>Nose to tail at scale 1.</summary>
    public const float Length = 1.1f;
    public const float UpperLength = 0.22f;
    public const float LowerLength = 0.22f;
    public static readonly Vector3 BodySize = new(0.26f, 0.27f, 0.72f);
}
