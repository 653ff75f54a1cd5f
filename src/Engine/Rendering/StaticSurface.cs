namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// What a merged static batch is drawn with: everything about a material except a colour that
/// vertex colours can carry. Materials that differ only in such a colour share one surface, so
/// their parts merge into one mesh with the colour baked into the vertices.
/// </summary>
internal readonly record struct StaticSurface(Texture? Texture, bool Lit, Color Emissive, bool DoubleSided, bool Blended, Material? Unbaked)
{
    /// <summary>
    /// The surface of <paramref name="m"/>; with <paramref name="mergeColours"/> false, or a colour
    /// out of the 0..1 range, the material keeps a surface of its own.
    /// </summary>
    public static StaticSurface Of(Material m, Mesh mesh, bool mergeColours)
    {
        bool blended = m.color.A < 1f || HasSeeThroughVertices(mesh);
        return mergeColours && CanBake(m.color) ? new(m.texture, m.lit, m.emissive, m.doubleSided, blended, null) : new(null, false, Color.Black, false, blended, m);
    }

    // Opaque materials still blend by vertex alpha, so such parts must keep their drawing order.
    private static bool HasSeeThroughVertices(Mesh mesh)
    {
        foreach (var c in mesh.Colors)
            if (c.A < 255) return true;
        return false;
    }

    /// <summary>The colour the vertices of a part take on when its surface is shared, none otherwise.</summary>
    public static Color? BakedTint(Material m, bool mergeColours) => mergeColours && CanBake(m.color) ? m.color : null;

    /// <summary>A fresh material that draws this surface (white, since the colour is in the vertices).</summary>
    public Material CreateMaterial() => Unbaked ?? new Material(Color.White, Lit)
    {
        name = Texture is null ? $"Static {(Lit ? "lit" : "flat")}" : $"Static {Texture.Name}",
        texture = Texture,
        emissive = Emissive,
        doubleSided = DoubleSided,
    };

    private static bool CanBake(Color c) => c.R is >= 0f and <= 1f && c.G is >= 0f and <= 1f && c.B is >= 0f and <= 1f && c.A is >= 0f and <= 1f;
}
