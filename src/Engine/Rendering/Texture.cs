using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

public enum TextureFilter { Point, Bilinear }
public enum TextureWrap { Clamp, Repeat }

/// <summary>
/// A texture made from a <see cref="PixelImage"/>; the backend uploads it on first draw.
/// A painted texture knows only its size up front and paints its image on first use (or on
/// <see cref="Prepare"/>, from any thread); readers never see a half-painted image.
/// </summary>
public sealed class Texture : IAsset
{
    private readonly Func<PixelImage>? paint;
    private readonly Lock gate = new();
    private PixelImage? image;

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Static art: once the backend has uploaded it, the CPU pixels are dropped. Only a painted
    /// texture honours it, since it can paint them again if <see cref="Image"/> is read later.
    /// Set it only on pictures nothing changes after painting.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; set; }

    /// <summary>The backend's upload of this texture, and the image version it was made from.</summary>
    internal object? BackendHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    public Texture(PixelImage image)
    {
        this.image = image;
        Width = image.Width;
        Height = image.Height;
    }

    /// <summary>A texture of the given size whose image <paramref name="paint"/> makes on first use; it must return that size.</summary>
    public Texture(int width, int height, Func<PixelImage> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive");
        Width = width;
        Height = height;
        this.paint = paint;
    }

    /// <summary>The pixels, painting them first if they are not there yet.</summary>
    public PixelImage Image => Volatile.Read(ref image) ?? Paint();

    /// <summary>Whether the pixels are in memory now (reading <see cref="Image"/> would not paint).</summary>
    public bool IsPainted => Volatile.Read(ref image) != null;

    /// <summary>Paints the image now if it is not yet; safe to call from a worker thread.</summary>
    public void Prepare() => _ = Image;

    /// <summary>The pixels if they are in memory, without painting.</summary>
    internal PixelImage? LoadedImage => Volatile.Read(ref image);

    /// <summary>Drops the CPU pixels of an uploaded static texture; they are painted again if read.</summary>
    internal bool TryReleasePixels()
    {
        if (!ReleasePixelsAfterUpload || paint is null) return false;
        lock (gate) image = null;
        return true;
    }

    private PixelImage Paint()
    {
        lock (gate)
        {
            if (image != null) return image;
            var painted = paint!();
            if (painted.Width != Width || painted.Height != Height)
                throw new InvalidOperationException($"Texture '{Name}' painted {painted.Width}×{painted.Height}, expected {Width}×{Height}");
            Volatile.Write(ref image, painted);
            return painted;
        }
    }
}
