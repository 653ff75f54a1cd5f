using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// UI shapes drawn in code into white (tintable) sprites and cached: rounded rectangles and
/// outlines (nine-sliced by their corner radius), circles, soft shadows and gradients. Sprites are
/// drawn at twice their size for crisp edges on large windows; images using them set
/// <see cref="Image.pixelsPerUnitMultiplier"/> to <see cref="Density"/> (the builders do). Shapes
/// are painted when first drawn, so building a screen costs nothing for those it never shows.
/// </summary>
public static class UISprites
{
    public const int Density = 2;
    private static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>A filled rounded rectangle with corner radius <paramref name="radius"/> canvas units.</summary>
    public static Sprite RoundedRect(int radius) => Cached($"rr{radius}", () => Shape(radius, 0, 0));

    /// <summary>A rounded outline <paramref name="thickness"/> units wide.</summary>
    public static Sprite RoundedOutline(int radius, int thickness) => Cached($"ro{radius}/{thickness}", () => Shape(radius, thickness, 0));

    /// <summary>A soft shadow of a rounded rectangle: <paramref name="blur"/> units of fall-off outside the shape (sliced).</summary>
    public static Sprite Shadow(int radius, int blur) => Cached($"sh{radius}/{blur}", () => Shape(radius, 0, blur));

    /// <summary>A filled circle, <paramref name="diameter"/> canvas units across.</summary>
    public static Sprite Circle(int diameter) => Cached($"ci{diameter}", () =>
    {
        int n = Math.Max(1, diameter * Density);
        return new Sprite(new Texture(n, n, () => PaintCircle(n)) { Name = "ui-circle" }) { Name = "ui-circle" };
    });

    private static PixelImage PaintCircle(int n)
    {
        var img = new PixelImage(n, n);
        float r = n * 0.5f;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) - (r - 1);
                img.Pixels[y * n + x] = White(Math.Clamp(0.5f - d, 0f, 1f));
            }
        img.MarkChanged();
        return img;
    }

    /// <summary>A top-to-bottom gradient; stretch it over a rectangle.</summary>
    public static Sprite VerticalGradient(Color top, Color bottom) => Cached($"vg{top}{bottom}", () =>
    {
        const int h = 128;
        var img = new PixelImage(2, h);
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(h - 1)).ToColor32();
            img.Pixels[y * 2] = c;
            img.Pixels[y * 2 + 1] = c;
        }
        img.MarkChanged();
        return Sprite.FromImage(img, "ui-gradient");
    });

    /// <summary>A left-to-right gradient.</summary>
    public static Sprite HorizontalGradient(Color left, Color right) => Cached($"hg{left}{right}", () =>
    {
        const int w = 128;
        var img = new PixelImage(w, 2);
        for (int x = 0; x < w; x++)
        {
            var c = Color.Lerp(left, right, x / (float)(w - 1)).ToColor32();
            img.Pixels[x] = c;
            img.Pixels[w + x] = c;
        }
        img.MarkChanged();
        return Sprite.FromImage(img, "ui-gradient");
    });

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var s)) cache[key] = s = make();
            return s;
        }
    }

    // Signed distance to a rounded box gives anti-aliased edges, outlines and shadows alike.
    private static Sprite Shape(int radiusUnits, int thicknessUnits, int blurUnits)
    {
        int r = Math.Max(1, radiusUnits) * Density, th = thicknessUnits * Density, blur = blurUnits * Density;
        int border = r + blur + 2;
        int n = border * 2 + 2;
        var texture = new Texture(n, n, () => PaintShape(n, r, th, blur)) { Name = "ui-shape" };
        return new Sprite(texture) { Border = new Vector4(border, border, border, border), Name = "ui-shape" };
    }

    private static PixelImage PaintShape(int n, int r, int th, int blur)
    {
        var img = new PixelImage(n, n);
        float half = n * 0.5f, inner = half - blur - 1;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var p = new Vector2(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half));
                var q = p - new Vector2(inner - r, inner - r);
                float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
                float a;
                if (blur > 0)
                {
                    float t = Math.Clamp(1 - d / blur, 0f, 1f);
                    a = t * t * (3 - 2 * t) * 0.55f;
                }
                else
                {
                    a = Math.Clamp(0.5f - d, 0f, 1f);
                    if (th > 0) a *= Math.Clamp(0.5f + d + th, 0f, 1f);
                }
                img.Pixels[y * n + x] = White(a);
            }
        img.MarkChanged();
        return img;
    }

    private static Color32 White(float a) => new(255, 255, 255, (byte)Math.Clamp((int)MathF.Round(a * 255), 0, 255));
}
