using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>One merged mesh of a weapon model and the shared material it is drawn with.</summary>
public readonly record struct WeaponPart(Mesh Mesh, Material Material);
