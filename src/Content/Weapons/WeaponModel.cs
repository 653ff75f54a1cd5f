using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// The look of one weapon: merged meshes in the weapon's own space (metres, origin at the grip,
/// barrel along +Z), a set that spins round <see cref="SpinPivot"/> (rotary barrels), where
/// the shots leave, and where the grip sits in the first-person view.
/// </summary>
public sealed class WeaponModel
{
    public GameWeapons Key { get; }
    /// <summary>Name shown in previews.</summary>
    public string Label { get; }
    public IReadOnlyList<WeaponPart> Parts { get; }
    /// <summary>Parts that turn about the Z axis through <see cref="SpinPivot"/> (their meshes are centred on it).</summary>
    public IReadOnlyList<WeaponPart> SpinParts { get; }
    public Vector3 SpinPivot { get; }
    /// <summary>Muzzle point in the model's space.</summary>
    public Vector3 MuzzlePoint { get; }
    /// <summary>Local position of the model under the first-person weapon holder (the view).</summary>
    public Vector3 MountOffset { get; }
    /// <summary>Box round every part in the model's space.</summary>
    public Bounds Bounds { get; }

    public WeaponModel(GameWeapons key, string label, IReadOnlyList<WeaponPart> parts, IReadOnlyList<WeaponPart> spinParts,
        Vector3 spinPivot, Vector3 muzzlePoint, Vector3 mountOffset, Bounds bounds)
    {
        Key = key;
        Label = label;
        Parts = parts;
        SpinParts = spinParts;
        SpinPivot = spinPivot;
        MuzzlePoint = muzzlePoint;
        MountOffset = mountOffset;
        Bounds = bounds;
    }
}
