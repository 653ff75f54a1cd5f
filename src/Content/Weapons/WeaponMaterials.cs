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

    /// <summary>Muzzle flash fire: unlit soft tongues, white-hot in the middle, orange and clear at the edges.</summary>
    public static readonly Material Flash = new(Color.White, lit: false)
    {
        name = "Muzzle flash", transparent = true, doubleSided = true, emissive = new Color(0.12f, 0.06f, 0f), texture = SoftFlame(),
    };

    /// <summary>The white-hot heart of a muzzle flash.</summary>
    public static readonly Material FlashCore = new(new Color(1f, 0.97f, 0.85f, 0.95f), lit: false)
    {
        name = "Muzzle flash core", transparent = true, emissive = new Color(0.6f, 0.55f, 0.4f),
    };

    /// <summary>A soft blob of flame: hot yellow-white at its heart, orange towards the rim, clear outside it.</summary>
    private static Texture SoftFlame()
    {
        const int size = 32;
        var img = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                float a = (1f - r) * (1f - r) * (3f - 2f * (1f - r)) * 0.95f;
                var c = Color.Lerp(new Color(1f, 0.97f, 0.82f), new Color(1f, 0.5f, 0.1f), MathF.Min(1f, r * 1.3f));
                img.Pixels[y * size + x] = new Color32((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)(Math.Clamp(a, 0f, 1f) * 255f));
            }
        img.MarkChanged();
        return new Texture(img) { Name = "Soft flame" };
    }
}
