using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

public enum TextureFilter { Point, Bilinear }
public enum TextureWrap { Clamp, Repeat }

/// <summary>A texture made from a <see cref="PixelImage"/>; the backend uploads it on first draw.</summary>
public sealed class Texture : IAsset
{
    public PixelImage Image { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public string Name { get; set; } = "";

    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The backend's upload of this texture, and the image version it was made from.</summary>
    internal object? BackendHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    public Texture(PixelImage image) => Image = image;
}
