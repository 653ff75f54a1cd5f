using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// How a soldier looks: uniform colours and print, skin, headgear, kit, and size. Plain data;
/// the builder turns it into meshes. <see cref="scale"/> grows the whole figure (colliders too),
/// <see cref="bulk"/> only widens the body for a heavier build.
/// </summary>
public sealed class CharacterLook
{
    public string name = "Soldier";
    public Color uniform = new(0.33f, 0.38f, 0.25f);
    /// <summary>Second and third colours of the camouflage print.</summary>
    public Color uniformDark = new(0.2f, 0.24f, 0.15f);
    public Color uniformLight = new(0.47f, 0.45f, 0.33f);
    public CamoPattern camo = CamoPattern.Plain;
    public Color skin = SkinTones.Medium;
    public Headgear headgear = Headgear.Helmet;
    public Color headgearColor = new(0.28f, 0.32f, 0.22f);
    public bool vest = true;
    public Color vestColor = new(0.24f, 0.26f, 0.2f);
    public bool backpack;
    public Color backpackColor = new(0.3f, 0.28f, 0.2f);
    public Color boots = new(0.12f, 0.1f, 0.08f);
    public Color gloves = new(0.14f, 0.13f, 0.12f);
    /// <summary>A coloured band on the upper left arm (team colour), or clear for none.</summary>
    public Color armband = Color.Clear;
    /// <summary>
    /// Bands that mark the wearer from afar, or clear for none: round both upper arms, the
    /// headgear and the chest, glowing by <see cref="bandGlow"/> so they read in any light.
    /// </summary>
    public Color band = Color.Clear;
    /// <summary>0 lit like cloth .. 1 the band's full colour whatever the light.</summary>
    public float bandGlow;
    /// <summary>Light of its own on the uniform and kit (0 none): a figure that would sink into a dark scene.</summary>
    public float glow;
    public float scale = 1f;
    public float bulk = 1f;

    public CharacterLook Clone() => (CharacterLook)MemberwiseClone();

    /// <summary>The colour the uniform reads as from afar (a print's blotches cover about half of it).</summary>
    public Color MeanUniform() => camo == CamoPattern.Plain
        ? uniform
        : new Color(
            uniform.R * 0.5f + uniformDark.R * 0.33f + uniformLight.R * 0.17f,
            uniform.G * 0.5f + uniformDark.G * 0.33f + uniformLight.G * 0.17f,
            uniform.B * 0.5f + uniformDark.B * 0.33f + uniformLight.B * 0.17f);
}
