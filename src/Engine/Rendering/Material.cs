using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// How a surface looks: base colour (alpha below 1 with <see cref="transparent"/> blends),
/// an optional texture multiplied in, lit by the scene's light or drawn flat, plus an emissive
/// colour added after lighting. Shared by every renderer that uses it; level geometry is
/// batched per material, so share one material across parts that look alike.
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

    /// <summary>The backend's resources for this material.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => name.Length > 0 ? name : $"Material {color}";
}
