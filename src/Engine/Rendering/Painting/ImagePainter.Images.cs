using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

// Image compositing: pictures, shadows and glows laid over the target.
public sealed partial class ImagePainter
{
    /// <summary>
    /// Lays <paramref name="source"/> over the target with its top-left at (x, y), scaled by
    /// <paramref name="scale"/> (bilinear when not 1), multiplied by <paramref name="tint"/>
    /// (white when null) and <see cref="Opacity"/>. Ignores <see cref="Transform"/>.
    /// </summary>
    public void DrawImage(PixelImage source, float x, float y, float scale = 1f, Color? tint = null)
    {
        if (scale <= 0) return;
        var t = tint ?? Color.White;
        var w = (int)MathF.Ceiling(source.Width * scale);
        var h = (int)MathF.Ceiling(source.Height * scale);
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(Target.Width, (int)MathF.Floor(x) + w);
        var y1 = Math.Min(Target.Height, (int)MathF.Floor(y) + h);
        var exact = scale == 1f && x == MathF.Floor(x) && y == MathF.Floor(y);
        var pixels = Target.Pixels;
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                var c = exact
                    ? source.Pixels[(py - (int)y) * source.Width + px - (int)x].ToColor()
                    : SampleBilinear(source, (px + 0.5f - x) / scale - 0.5f, (py + 0.5f - y) / scale - 0.5f);
                if (c.A <= 0) continue;
                BlendPixel(ref pixels[py * Target.Width + px], c * t, Opacity);
            }
        }
        Target.MarkChanged();
    }

    /// <summary>
    /// A soft shadow of <paramref name="source"/>'s shape: its alpha, blurred by
    /// <paramref name="blurRadius"/> pixels, painted in <paramref name="color"/> with the
    /// source's top-left at <paramref name="position"/> + <paramref name="offset"/>. With a
    /// zero offset and a bright colour this is a glow. Draw the source itself afterwards.
    /// </summary>
    public void DrawShadow(PixelImage source, Vector2 position, Vector2 offset, float blurRadius, Color color)
    {
        var pad = (int)MathF.Ceiling(blurRadius) * 2 + 1;
        var w = source.Width + pad * 2;
        var h = source.Height + pad * 2;
        var mask = new float[w * h];
        for (var y = 0; y < source.Height; y++)
            for (var x = 0; x < source.Width; x++)
                mask[(y + pad) * w + x + pad] = source.Pixels[y * source.Width + x].A / 255f;
        ImageEffects.BoxBlur(mask, w, h, blurRadius);

        var ox = (int)MathF.Round(position.X + offset.X) - pad;
        var oy = (int)MathF.Round(position.Y + offset.Y) - pad;
        var pixels = Target.Pixels;
        for (var y = 0; y < h; y++)
        {
            var ty = oy + y;
            if ((uint)ty >= (uint)Target.Height) continue;
            for (var x = 0; x < w; x++)
            {
                var tx = ox + x;
                if ((uint)tx >= (uint)Target.Width) continue;
                var a = mask[y * w + x];
                if (a > 0.002f) BlendPixel(ref pixels[ty * Target.Width + tx], color, a * Opacity);
            }
        }
        Target.MarkChanged();
    }

    private static Color SampleBilinear(PixelImage img, float fx, float fy)
    {
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var a = Texel(img, x0, y0);
        var b = Texel(img, x0 + 1, y0);
        var c = Texel(img, x0, y0 + 1);
        var d = Texel(img, x0 + 1, y0 + 1);
        // Blend premultiplied so transparent neighbours do not darken edges.
        var wa = (1 - tx) * (1 - ty);
        var wb = tx * (1 - ty);
        var wc = (1 - tx) * ty;
        var wd = tx * ty;
        var alpha = a.W * wa + b.W * wb + c.W * wc + d.W * wd;
        if (alpha <= 1e-5f) return Color.Clear;
        var rgb = (new Vector3(a.X, a.Y, a.Z) * a.W * wa + new Vector3(b.X, b.Y, b.Z) * b.W * wb
                 + new Vector3(c.X, c.Y, c.Z) * c.W * wc + new Vector3(d.X, d.Y, d.Z) * d.W * wd) / alpha;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    private static Vector4 Texel(PixelImage img, int x, int y)
    {
        if ((uint)x >= (uint)img.Width || (uint)y >= (uint)img.Height) return Vector4.Zero;
        var p = img.Pixels[y * img.Width + x];
        return new Vector4(p.R, p.G, p.B, p.A) / 255f;
    }
}
