using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>
/// Every procedural picture is drawn once, on first use, and shared after that. Keys are
/// the sprite names, so one name always means one picture.
/// </summary>
public static class ArtCache
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The cached sprite called <paramref name="name"/>, drawing it with <paramref name="draw"/> the first time.</summary>
    public static Sprite Get(string name, Func<PixelImage> draw, Vector4 border = default)
    {
        lock (Gate)
        {
            if (Sprites.TryGetValue(name, out var cached)) return cached;
            var sprite = new Sprite(new Texture(draw()) { Name = name }) { Name = name, Border = border };
            Sprites[name] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The cached sprite called <paramref name="name"/> over a texture that paints itself on first
    /// draw (or when <see cref="Texture.Prepare"/> is called), so building a screen costs nothing
    /// for pictures it may never show. The CPU pixels go once the picture is on the GPU.
    /// </summary>
    public static Sprite GetLazy(string name, int width, int height, Action<ImagePainter> paint)
    {
        lock (Gate)
        {
            if (Sprites.TryGetValue(name, out var cached)) return cached;
            var texture = new Texture(width, height, () => Draw(width, height, paint)) { Name = name, ReleasePixelsAfterUpload = true };
            var sprite = new Sprite(texture) { Name = name };
            Sprites[name] = sprite;
            return sprite;
        }
    }

    /// <summary>A transparent square canvas, painted by <paramref name="paint"/>.</summary>
    public static PixelImage Draw(int width, int height, Action<ImagePainter> paint)
    {
        var image = new PixelImage(width, height);
        paint(new ImagePainter(image));
        return image;
    }

    /// <summary>How many pictures have been drawn so far.</summary>
    public static int Count
    {
        get { lock (Gate) return Sprites.Count; }
    }
}
