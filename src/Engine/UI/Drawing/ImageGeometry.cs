/*
 * Turns one image rectangle into quads or triangles appended to a UIDrawList, passing the clip
 * rectangle along with each. Sliced emits a nine-patch grid, while Filled emits the part of the
 * image that a fill amount reveals. Straight fills are a single quad; a partial radial fill goes
 * to Radial, which walks the outline with EdgePoint and gets matching texture coordinates from
 * Vertex. Nothing is kept between calls.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>Triangles for sliced and filled images, in screen pixels (y down).</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// The texture must not be null here, since its size converts border pixels to texture
    /// coordinates; Filled accepts null.
    /// </summary>
    public static void Sliced(UIDrawList list, Texture? tex, UIRect r, Vector2 uv0, Vector2 uv1, Sprite sprite, float borderScale, bool center, Color32 col, UIRect clip)
    {
        var b = sprite.Border; // left, top, right, bottom in sprite pixels
        float l = b.X * borderScale, t = b.Y * borderScale, rr = b.Z * borderScale, bb = b.W * borderScale;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float kx = l + rr > r.Width && l + rr > 0 ? r.Width / (l + rr) : 1f;
        // With borders of 30 and 10 on a side 20 long, the factor is 0.5 and they become 15 and 5.
        float ky = t + bb > r.Height && t + bb > 0 ? r.Height / (t + bb) : 1f;
        l *= kx; rr *= kx; t *= ky; bb *= ky;
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - rr, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + t, r.YMax - bb, r.YMax };
        float tw = tex!.Width, th = tex.Height;
        // Texture cuts use the unscaled border, so a shrunk corner still shows its whole artwork,
        // only smaller.
        Span<float> us = stackalloc float[] { uv0.X, uv0.X + b.X / tw, uv1.X - b.Z / tw, uv1.X };
        Span<float> vs = stackalloc float[] { uv0.Y, uv0.Y + b.Y / th, uv1.Y - b.W / th, uv1.Y };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !center) continue;
                list.AddQuad(tex, new UIRect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), col, clip);
            }
    }

    public static void Filled(UIDrawList list, Texture? tex, UIRect r, Vector2 uv0, Vector2 uv1, FillMethod method, int origin, bool clockwise, float amount, Color32 col, UIRect clip)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // Size and texture span are cut by the same fraction, so the image is uncovered
                // rather than squeezed.
                float w = r.Width * amount, u = (uv1.X - uv0.X) * amount;
                if (origin == 1) list.AddQuad(tex, new UIRect(r.XMax - w, r.Y, w, r.Height), new Vector2(uv1.X - u, uv0.Y), uv1, col, clip);
                else list.AddQuad(tex, new UIRect(r.X, r.Y, w, r.Height), uv0, new Vector2(uv0.X + u, uv1.Y), col, clip);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * amount, v = (uv1.Y - uv0.Y) * amount;
                // Origin 1 fills from the top edge down; other values fill from the bottom up.
                if (origin == 1) list.AddQuad(tex, new UIRect(r.X, r.Y, r.Width, h), uv0, new Vector2(uv1.X, uv0.Y + v), col, clip);
                else list.AddQuad(tex, new UIRect(r.X, r.YMax - h, r.Width, h), new Vector2(uv0.X, uv1.Y - v), uv1, col, clip);
                break;
            }
            default:
                if (amount >= 1f) { list.AddQuad(tex, r, uv0, uv1, col, clip); break; }
                Radial(list, tex, r, uv0, uv1, origin, clockwise, amount * 360f, col, clip);
                break;
        }
    }

    // A fan from the centre through the start edge point, the corners swept past, and the end point.
    private static void Radial(UIDrawList list, Texture? tex, UIRect r, Vector2 uv0, Vector2 uv1, int origin, bool clockwise, float sweep, Color32 col, UIRect clip)
    {
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        if (hw <= 0 || hh <= 0) return;
        // Start angles are the middles of the right, top, left and, by default, bottom edges.
        float start = origin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
        float corner = MathF.Atan2(hw, hh) * (180f / MathF.PI);
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        // Six slots hold the start, up to four corners and the end.
        Span<float> steps = stackalloc float[6];
        int n = 0;
        steps[n++] = 0f;
        for (int i = 0; i < 4; i++)
        {
            float rel = clockwise ? corners[i] - start : start - corners[i];
            // Wraps the angle into 0 to 360, because % keeps the sign: -45 becomes 315.
            rel = ((rel % 360f) + 360f) % 360f;
            if (rel > 0f && rel < sweep) steps[n++] = rel;
        }
        // Corners are found in fixed order, not sweep order. On a square from the top, a clockwise
        // 180 degree sweep gives 0, 45, 135, 180, hence three triangles.
        steps.Slice(1, n - 1).Sort();
        steps[n++] = sweep;
        var centre = Vertex(r, uv0, uv1, r.Center, col);
        var prev = Vertex(r, uv0, uv1, EdgePoint(r, hw, hh, start), col);
        for (int i = 1; i < n; i++)
        {
            float angle = clockwise ? start + steps[i] : start - steps[i];
            var next = Vertex(r, uv0, uv1, EdgePoint(r, hw, hh, angle), col);
            list.AddTriangle(tex, centre, prev, next, clip);
            prev = next;
        }
    }

    // Angle measured clockwise from straight up, on screen.
    private static Vector2 EdgePoint(UIRect r, float hw, float hh, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float dx = MathF.Sin(a), dy = -MathF.Cos(a);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        // The nearer side is where the ray leaves the rectangle; a ray parallel to one pair of
        // sides gets MaxValue for it, so the other wins.
        float t = MathF.Min(tx, ty);
        return r.Center + new Vector2(dx, dy) * t;
    }

    private static UIVertex Vertex(UIRect r, Vector2 uv0, Vector2 uv1, Vector2 p, Color32 col)
    {
        // Divides by the size, which Radial has already checked is positive.
        float fx = (p.X - r.X) / r.Width, fy = (p.Y - r.Y) / r.Height;
        return new UIVertex(p, new Vector2(uv0.X + (uv1.X - uv0.X) * fx, uv0.Y + (uv1.Y - uv0.Y) * fy), col);
    }
}
