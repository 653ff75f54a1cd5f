using System.Numerics;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// Bone paths of the humanoid rig under the animated object, and where each bone sits at rest
/// (metres, in the parent bone's space, for a figure about 1.8 m tall). Every bone rests
/// unrotated, so a pose is just the bones' local rotations.
/// </summary>
public static class HumanoidBones
{
    /// <summary>Unanimated node that carries the figure's overall scale.</summary>
    public const string Rig = "Rig";
    public const string Hips = Rig + "/Hips";
    public const string Spine = Hips + "/Spine";
    public const string Head = Spine + "/Head";
    public const string UpperArmL = Spine + "/UpperArmL";
    public const string ForearmL = UpperArmL + "/ForearmL";
    public const string UpperArmR = Spine + "/UpperArmR";
    public const string ForearmR = UpperArmR + "/ForearmR";
    /// <summary>
    /// Held weapons go here (origin at the grip, forward along the barrel). It hangs from the
    /// chest and is posed by the clips; the hands are solved onto it.
    /// </summary>
    public const string WeaponMount = Spine + "/WeaponMount";
    public const string ThighL = Hips + "/ThighL";
    public const string ShinL = ThighL + "/ShinL";
    public const string ThighR = Hips + "/ThighR";
    public const string ShinR = ThighR + "/ShinR";

    public static readonly Vector3 HipsRest = new(0f, 0.98f, 0f);
    public static readonly Vector3 SpineRest = new(0f, 0.08f, 0f);
    public static readonly Vector3 HeadRest = new(0f, 0.54f, 0f);
    public static readonly Vector3 ShoulderLRest = new(-0.25f, 0.47f, 0f);
    public static readonly Vector3 ShoulderRRest = new(0.25f, 0.47f, 0f);
    public static readonly Vector3 ElbowRest = new(0f, -0.3f, 0f);
    public static readonly Vector3 HandRest = new(0f, -0.28f, 0f);
    public static readonly Vector3 WeaponRest = new(0.1f, 0.25f, 0.28f);
    public static readonly Vector3 HipLRest = new(-0.11f, -0.04f, 0f);
    public static readonly Vector3 HipRRest = new(0.11f, -0.04f, 0f);
    public static readonly Vector3 KneeRest = new(0f, -0.46f, 0f);

    /// <summary>Feet to the top of the head at scale 1.</summary>
    public const float Height = 1.8f;
    public const float TorsoHeight = 0.52f;
    public const float ShinLength = 0.46f;
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.28f;
    public const float ThighLength = 0.46f;
}
