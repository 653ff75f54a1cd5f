using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// Shared meshes, materials and camouflage prints for characters: every soldier of a look
/// uses the same few assets, so a crowd costs little.
/// </summary>
internal static class CharacterMaterials
{
    private static readonly Dictionary<(Color, Texture?, Color), Material> materials = new();
    private static readonly Dictionary<(CamoPattern, Color, Color, Color), Texture> prints = new();

    public static readonly Mesh Cube = MeshFactory.Cube();
    public static readonly Mesh Sphere = MeshFactory.Sphere(0.5f, 16, 12);
    /// <summary>Unit-diameter capsule, 2 tall: scale (d, h/2, d) for a capsule of diameter d and height h.</summary>
    public static readonly Mesh Capsule = MeshFactory.Capsule(0.5f, 2f, 12, 4);
    public static readonly Mesh Cylinder = MeshFactory.Cylinder(0.5f, 1f, 14);

    public static Material Solid(Color color) => Get(color, null, Color.Black);

    /// <summary>A colour that also shines by <paramref name="glow"/> of itself (0 plain cloth).</summary>
    public static Material Glowing(Color color, float glow) => Get(color, null, Shine(color, glow));

    /// <summary>Kit of a look: plain cloth, or shining by the look's <see cref="CharacterLook.glow"/>.</summary>
    public static Material Kit(Color color, CharacterLook look) => Glowing(color, look.glow);

    /// <summary>The uniform material: plain colour, or the camouflage print of the look.</summary>
    public static Material Uniform(CharacterLook look) =>
        look.camo == CamoPattern.Plain
            ? Kit(look.uniform, look)
            : Get(Color.White, Print(look.camo, look.uniform, look.uniformDark, look.uniformLight), Shine(look.MeanUniform(), look.glow));

    private static Color Shine(Color color, float glow)
    {
        float k = Math.Clamp(glow, 0f, 1f);
        return k <= 0f ? Color.Black : new Color(color.R * k, color.G * k, color.B * k);
    }

    private static Material Get(Color color, Texture? texture, Color emissive)
    {
        lock (materials)
        {
            if (!materials.TryGetValue((color, texture, emissive), out var m))
                materials[(color, texture, emissive)] = m = new Material(color)
                {
                    texture = texture, emissive = emissive,
                    name = texture is null ? $"Character {color}" : texture.Name,
                };
            return m;
        }
    }

    private static Texture Print(CamoPattern pattern, Color baseColor, Color dark, Color light)
    {
        lock (prints)
        {
            if (prints.TryGetValue((pattern, baseColor, dark, light), out var t)) return t;
            t = new Texture(PaintCamo(pattern, baseColor, dark, light)) { Wrap = TextureWrap.Repeat, Name = $"Camo {pattern}" };
            prints[(pattern, baseColor, dark, light)] = t;
            return t;
        }
    }

    // Blotches of the dark and light colours over the base; urban prints are blockier.
    private static PixelImage PaintCamo(CamoPattern pattern, Color baseColor, Color dark, Color light)
    {
        const int size = 64;
        var image = new PixelImage(size, size, baseColor.ToColor32());
        var random = new Random((int)pattern * 7919 + 17);
        int blotches = pattern == CamoPattern.Desert ? 14 : 22;
        for (int i = 0; i < blotches; i++)
        {
            var c = (i % 3 == 0 ? light : dark).ToColor32();
            float cx = random.Next(size), cy = random.Next(size);
            float rx = 4 + random.Next(9), ry = 3 + random.Next(6);
            bool blocky = pattern == CamoPattern.Urban;
            for (int y = -12; y <= 12; y++)
                for (int x = -14; x <= 14; x++)
                {
                    float nx = x / rx, ny = y / ry;
                    bool inside = blocky ? MathF.Abs(nx) <= 1f && MathF.Abs(ny) <= 1f : nx * nx + ny * ny <= 1f;
                    if (!inside) continue;
                    int px = ((int)cx + x + size) % size, py = ((int)cy + y + size) % size;
                    image.SetPixel(px, py, c);
                }
        }
        return image;
    }
}
