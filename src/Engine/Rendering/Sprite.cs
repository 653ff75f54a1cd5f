using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>A rectangle of a texture, for UI images and icons.</summary>
public sealed class Sprite : IAsset
{
    public Texture Texture { get; }

    /// <summary>Pixel rectangle inside the texture (x, y from the top-left, width, height).</summary>
    public Vector4 Rect { get; }

    /// <summary>Nine-slice borders in pixels (left, top, right, bottom); zero for a plain sprite.</summary>
    public Vector4 Border { get; init; }

    public string Name { get; set; } = "";

    public Sprite(Texture texture) : this(texture, new Vector4(0, 0, texture.Width, texture.Height)) { }

    public Sprite(Texture texture, Vector4 rect)
    {
        Texture = texture;
        Rect = rect;
    }

    public float Width => Rect.Z;
    public float Height => Rect.W;

    /// <summary>A sprite over a whole new texture made from <paramref name="image"/>.</summary>
    public static Sprite FromImage(PixelImage image, string name = "") => new(new Texture(image) { Name = name }) { Name = name };
}
