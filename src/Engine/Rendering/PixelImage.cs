namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// A picture drawn in code: RGBA pixels, row 0 at the top. Textures made from it pick up
/// changes through <see cref="Version"/>.
/// </summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    /// <summary>Bumped by every change; the renderer re-uploads when it moves.</summary>
    public int Version { get; private set; }

    public PixelImage(int width, int height, Color32 fill = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size must be positive");
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
        if (fill != default) Array.Fill(Pixels, fill);
    }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set { Pixels[y * Width + x] = value; Version++; }
    }

    /// <summary>Sets a pixel if it lies inside the image.</summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[y * Width + x] = c;
        Version++;
    }

    /// <summary>Call after writing <see cref="Pixels"/> directly.</summary>
    public void MarkChanged() => Version++;
}
