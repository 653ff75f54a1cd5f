using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>The few surfaces every weapon model is made of, shared so the renderer batches by them.</summary>
public static class WeaponMaterials
{
    public static readonly Material Gunmetal = new(new Color(0.2f, 0.21f, 0.23f)) { name = "Gunmetal" };
    public static readonly Material Polymer = new(new Color(0.09f, 0.09f, 0.1f)) { name = "Polymer" };
    public static readonly Material Wood = new(new Color(0.5f, 0.27f, 0.12f)) { name = "Wood" };
    public static readonly Material Tan = new(new Color(0.68f, 0.58f, 0.4f)) { name = "Tan" };
    public static readonly Material Chrome = new(new Color(0.6f, 0.62f, 0.66f)) { name = "Chrome" };
    public static readonly Material OpticGlass = new(new Color(0.1f, 0.25f, 0.35f)) { name = "Optic glass", emissive = new Color(0.05f, 0.14f, 0.2f) };
    /// <summary>Shells, grenade spoon.</summary>
    public static readonly Material Brass = new(new Color(0.78f, 0.6f, 0.25f)) { name = "Brass", emissive = new Color(0.06f, 0.04f, 0.0f) };
    /// <summary>Shotgun shells.</summary>
    public static readonly Material ShellRed = new(new Color(0.62f, 0.1f, 0.08f)) { name = "Shell" };
    /// <summary>Grenade body.</summary>
    public static readonly Material Olive = new(new Color(0.3f, 0.34f, 0.2f)) { name = "Olive" };

    /// <summary>Muzzle flash: unlit, additive-looking through its emissive part.</summary>
    public static readonly Material Flash = new(new Color(1f, 0.85f, 0.5f, 0.85f), lit: false)
    {
        name = "Muzzle flash", transparent = true, doubleSided = true, emissive = new Color(0.6f, 0.45f, 0.2f),
    };

    /// <summary>Fireball core of an explosion.</summary>
    public static readonly Material Fireball = new(new Color(1f, 0.6f, 0.2f, 0.8f), lit: false)
    {
        name = "Fireball", transparent = true, emissive = new Color(0.7f, 0.35f, 0.1f),
    };
}
