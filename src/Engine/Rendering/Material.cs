using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// How a surface looks: base colour (alpha below 1 with <see cref="transparent"/> blends),
/// an optional texture multiplied in, lit by the scene's light or drawn flat, plus an emissive
/// colour added after lighting. Shared by every renderer that uses it. Static level geometry
/// is merged by surface (everything here but the colour), so parts that differ only in colour
/// cost no extra draws.
/// </summary>
public sealed class Material : IAsset
{
    public string name = "";
    public Color color = Color.White;
    public Texture? texture;
    /// <summary>False draws the colour as it is, without light (glows, sky props, particles).</summary>
    public bool lit = true;
    /// <summary>Drawn after opaque geometry, back to front, blended by alpha.</summary>
    public bool transparent;
    public Color emissive = Color.Black;
    /// <summary>Draws both sides of each face (leaves, flags, thin panels).</summary>
    public bool doubleSided;

    public Material() { }

    public Material(Color color, bool lit = true)
    {
        this.color = color;
        this.lit = lit;
    }

    public override string ToString() => name.Length > 0 ? name : $"Material {color}";
}
