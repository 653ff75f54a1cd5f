namespace FrontlineStrike.Engine.Rendering;

/// <summary>Whole-image filters for procedural art.</summary>
public static class ImageEffects
{
    /// <summary>
    /// Blurs an image in place by three box passes (close to a Gaussian of about
    /// <paramref name="radius"/> pixels). Colours are blurred premultiplied, so clear
    /// pixels do not bleed black into the edges.
    /// </summary>
    public static void Blur(PixelImage image, float radius)
    {
        if (radius < 0.5f) return;
        var w = image.Width;
        var h = image.Height;
        var n = w * h;
        var r = new float[n];
        var g = new float[n];
        var b = new float[n];
        var a = new float[n];
        for (var i = 0; i < n; i++)
        {
            var p = image.Pixels[i];
            var al = p.A / 255f;
            a[i] = al;
            r[i] = p.R / 255f * al;
            g[i] = p.G / 255f * al;
            b[i] = p.B / 255f * al;
        }
        BoxBlur(r, w, h, radius);
        BoxBlur(g, w, h, radius);
        BoxBlur(b, w, h, radius);
        BoxBlur(a, w, h, radius);
        for (var i = 0; i < n; i++)
        {
            var al = a[i];
            image.Pixels[i] = al <= 1e-4f
                ? default
                : new Color32(ImagePainter.ToByte(r[i] / al), ImagePainter.ToByte(g[i] / al), ImagePainter.ToByte(b[i] / al), ImagePainter.ToByte(al));
        }
        image.MarkChanged();
    }

    /// <summary>Blurs one channel of <paramref name="width"/> × <paramref name="height"/> values in place (three box passes each way; edges clamp to zero).</summary>
    public static void BoxBlur(float[] channel, int width, int height, float radius)
    {
        if (radius < 0.5f) return;
        // Three passes of a box of half-width r give a Gaussian of sigma ≈ r.
        var r = Math.Max(1, (int)MathF.Round(radius * 0.58f));
        var temp = new float[Math.Max(width, height)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < height; y++) BlurLine(channel, y * width, 1, width, r, temp);
            for (var x = 0; x < width; x++) BlurLine(channel, x, width, height, r, temp);
        }
    }

    private static void BlurLine(float[] data, int start, int stride, int length, int r, float[] temp)
    {
        var inv = 1f / (2 * r + 1);
        var sum = 0f;
        for (var i = 0; i <= r && i < length; i++) sum += data[start + i * stride];
        for (var i = 0; i < length; i++)
        {
            temp[i] = sum * inv;
            var add = i + r + 1;
            var remove = i - r;
            if (add < length) sum += data[start + add * stride];
            if (remove >= 0) sum -= data[start + remove * stride];
        }
        for (var i = 0; i < length; i++) data[start + i * stride] = temp[i];
    }
}
