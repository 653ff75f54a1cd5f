/*
 * Turns the painter's closed contours into blended pixels. RasterizePath has BuildEdges flatten
 * the contours into edges, sorts them by top and walks the pixel rows, keeping a list of the edges
 * that touch the current row. Each sample line's inside spans go through AddSpan into two
 * per-column buffers, and ResolveRow turns those into coverage, colours the pixels and zeroes the
 * buffers again. Edge, active, crossing and coverage arrays belong to the painter and are reused
 * by every path, so one painter can rasterize only one path at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace FrontlineStrike.Engine.Rendering;

// Scanline coverage: each pixel row is sampled on SubRows horizontal lines; on each line the
// inside spans are found exactly in x, so a pixel's coverage is its inside length averaged
// over the lines. Spans are summed with a difference array so long spans cost O(1).
public sealed partial class ImagePainter
{
    private const int SubRows = 16;

    /// <summary>
    /// A non-horizontal segment stored top to bottom; its x on a line sy is TopX + (sy - TopY) *
    /// Slope. Winding is 1 if the contour ran towards larger y and -1 if the ends were swapped.
    /// </summary>
    private struct Edge
    {
        public float TopY, BottomY, TopX, Slope;
        public int Winding;
    }

    private struct Crossing
    {
        public float X;
        public int Winding;
    }

    private Edge[] edges = new Edge[64];
    private int edgeCount;
    private int[] active = new int[32];
    private Crossing[] crossings = new Crossing[32];
    /// <summary>
    /// Coverage that belongs to one pixel alone, such as the partly covered ends of a span.
    /// </summary>
    private readonly float[] coverArea;
    /// <summary>
    /// Change in running coverage from this column onwards. It needs an entry past the last pixel,
    /// because ResolveRow writes at maxX + 1, which equals the target width when a span reaches the
    /// right edge.
    /// </summary>
    private readonly float[] coverDelta;

    // The art is drawn once at start-up, so the loops get no chance to warm up: compile them fully at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RasterizePath(Paint paint, FillRule rule)
    {
        BuildEdges(out var minY, out var maxY);
        if (edgeCount == 0) return;
        // Sorting by top lets next move forward only once over the whole path. Only the first
        // edgeCount entries count; later ones may be left from an earlier path.
        Array.Sort(edges, 0, edgeCount, EdgeTopComparer.Instance);

        var height = Target.Height;
        var width = Target.Width;
        var rowTop = Math.Max(0, (int)MathF.Floor(minY));
        var rowEnd = Math.Min(height, (int)MathF.Ceiling(maxY));
        var next = 0;
        var activeCount = 0;
        const float weight = 1f / SubRows;

        for (var y = rowTop; y < rowEnd; y++)
        {
            // Admit edges that start above the bottom of this row; drop those that ended.
            while (next < edgeCount && edges[next].TopY < y + 1)
            {
                if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
                active[activeCount++] = next++;
            }
            var kept = 0;
            for (var i = 0; i < activeCount; i++)
                if (edges[active[i]].BottomY > y) active[kept++] = active[i];
            activeCount = kept;
            if (activeCount == 0) continue;

            var minX = width;
            var maxX = -1;
            for (var s = 0; s < SubRows; s++)
            {
                // Lines sit at the middle of their sixteenth: y + 0.03125 for the first, y +
                // 0.96875 for the last.
                var sy = y + (s + 0.5f) / SubRows;
                var n = 0;
                for (var i = 0; i < activeCount; i++)
                {
                    ref var e = ref edges[active[i]];
                    // The top is included and the bottom is not, so where an edge ending at 5
                    // meets one starting at 5, a line at exactly 5 crosses once, not twice.
                    if (sy < e.TopY || sy >= e.BottomY) continue;
                    if (n == crossings.Length) Array.Resize(ref crossings, n * 2);
                    crossings[n].X = e.TopX + (sy - e.TopY) * e.Slope;
                    crossings[n].Winding = e.Winding;
                    n++;
                }
                if (n < 2) continue;
                SortCrossings(n);

                var winding = 0;
                for (var i = 0; i < n - 1; i++)
                {
                    winding += crossings[i].Winding;
                    // Each crossing adds 1 or -1, so the lowest bit of the sum is also the parity
                    // of the crossing count, even when the sum is negative.
                    var inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (!inside) continue;
                    var x0 = MathF.Max(crossings[i].X, 0);
                    var x1 = MathF.Min(crossings[i + 1].X, width);
                    if (x1 <= x0) continue;
                    AddSpan(x0, x1, weight, ref minX, ref maxX);
                }
            }
            // The starting values width and -1 remain only if no span landed in this row.
            if (maxX >= minX) ResolveRow(y, minX, maxX, paint);
        }
    }

    /// <summary>
    /// Adds one span to the row buffers. For 1.25 to 4.5, pixel 1 gets 0.75 of the weight and pixel
    /// 4 gets 0.5, while the delta rises at 2 and falls at 4, so pixels 2 and 3 get it whole. Both
    /// ends must already be clamped to the target.
    /// </summary>
    private void AddSpan(float x0, float x1, float weight, ref int minX, ref int maxX)
    {
        var i0 = (int)x0;
        var i1 = (int)x1;
        // A span ending exactly at the target width would index one pixel too far; stepping back
        // makes x1 - i1 equal 1, which covers the last pixel fully.
        if (i1 >= Target.Width) i1 = Target.Width - 1;
        if (i0 < minX) minX = i0;
        if (i1 > maxX) maxX = i1;
        if (i0 == i1)
        {
            coverArea[i0] += (x1 - x0) * weight;
            return;
        }
        coverArea[i0] += (i0 + 1 - x0) * weight;
        coverDelta[i0 + 1] += weight;
        coverDelta[i1] -= weight;
        coverArea[i1] += (x1 - i1) * weight;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ResolveRow(int y, int minX, int maxX, Paint paint)
    {
        var pixels = Target.Pixels;
        var rowStart = y * Target.Width;
        var run = 0f;
        // Solid fills and top-to-bottom gradients (skies, shades) are one colour along a row.
        var rowConstant = paint.IsConstantAlongRows;
        var solid = rowConstant ? paint.At(0.5f, y + 0.5f) : default;
        for (var x = minX; x <= maxX; x++)
        {
            // The running sum restores the long spans. Both entries are cleared once read, since
            // the next row adds onto whatever is left here.
            run += coverDelta[x];
            var cover = coverArea[x] + run;
            coverArea[x] = 0;
            coverDelta[x] = 0;
            if (cover <= 0.002f) continue;
            if (cover > 1) cover = 1;
            var colour = rowConstant ? solid : paint.At(x + 0.5f, y + 0.5f);
            BlendPixel(ref pixels[rowStart + x], colour, cover * Opacity);
        }
        coverDelta[maxX + 1] = 0;
        Target.MarkChanged();
    }

    private void BlendPixel(ref Color32 dst, Color src, float cover)
    {
        var sa = src.A * cover;
        if (sa <= 0) return;
        if (Blend == BlendMode.Erase)
        {
            // Only the source's alpha matters here: erasing with 0.5 takes a pixel of alpha 200 to
            // 100.
            dst = dst with { A = ToByte(dst.A / 255f * (1 - sa)) };
            return;
        }
        dst = Compose(dst, src.R, src.G, src.B, sa);
    }

    /// <summary>Source-over of a straight-alpha colour onto a straight-alpha pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Color32 Compose(Color32 dst, float r, float g, float b, float sa)
    {
        if (sa >= 1) return new Color32(ToByte(r), ToByte(g), ToByte(b), 255);
        if (dst.A == 255)
        {
            // Onto an opaque pixel the result stays opaque: a plain mix, no division.
            var keep = (1 - sa) / 255f;
            return new Color32(ToByte(r * sa + dst.R * keep), ToByte(g * sa + dst.G * keep), ToByte(b * sa + dst.B * keep), 255);
        }
        var da = dst.A / 255f;
        var outA = sa + da * (1 - sa);
        if (outA <= 0) return default;
        var k = da * (1 - sa) / 255f;
        // Dividing by the result alpha returns to straight colour. With target alpha 0.2 and
        // source alpha 0.5 the result is 0.6, and the colours weigh 0.5 / 0.6 and 0.1 / 0.6, which
        // add up to 1.
        var inv = 1f / outA;
        return new Color32(
            ToByte((r * sa + dst.R * k) * inv),
            ToByte((g * sa + dst.G * k) * inv),
            ToByte((b * sa + dst.B * k) * inv),
            ToByte(outA));
    }

    internal static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255f + 0.5f);

    /// <summary>
    /// Rebuilds the edge list, joining each contour's last point to its first. Without edges, minY
    /// and maxY keep their extreme starting values, so callers must check edgeCount before using
    /// them.
    /// </summary>
    private void BuildEdges(out float minY, out float maxY)
    {
        edgeCount = 0;
        minY = float.MaxValue;
        maxY = float.MinValue;
        for (var c = 0; c < contourStarts.Count; c++)
        {
            var start = contourStarts[c];
            var end = c + 1 < contourStarts.Count ? contourStarts[c + 1] : points.Count;
            if (end - start < 2) continue;
            for (var i = start; i < end; i++)
            {
                var a = points[i];
                var b = points[i + 1 < end ? i + 1 : start];
                if (!float.IsFinite(a.X) || !float.IsFinite(a.Y) || !float.IsFinite(b.X) || !float.IsFinite(b.Y)) continue;
                // A horizontal segment encloses nothing between sample lines, and its slope would
                // divide by zero.
                if (a.Y == b.Y) continue;
                var winding = 1;
                // For example, (4, 10) to (2, 6) becomes top 6, bottom 10, TopX 2, slope 0.5 and
                // winding -1.
                if (a.Y > b.Y) { (a, b) = (b, a); winding = -1; }
                if (edgeCount == edges.Length) Array.Resize(ref edges, edgeCount * 2);
                edges[edgeCount++] = new Edge { TopY = a.Y, BottomY = b.Y, TopX = a.X, Slope = (b.X - a.X) / (b.Y - a.Y), Winding = winding };
                if (a.Y < minY) minY = a.Y;
                if (b.Y > maxY) maxY = b.Y;
            }
        }
    }

    /// <summary>
    /// Insertion sort by x over the first n entries. The order of equal x values does not matter,
    /// as the span between them has no width.
    /// </summary>
    private void SortCrossings(int n)
    {
        for (var i = 1; i < n; i++)
        {
            var c = crossings[i];
            var j = i - 1;
            while (j >= 0 && crossings[j].X > c.X)
            {
                crossings[j + 1] = crossings[j];
                j--;
            }
            crossings[j + 1] = c;
        }
    }

    private sealed class EdgeTopComparer : IComparer<Edge>
    {
        public static readonly EdgeTopComparer Instance = new();
        public int Compare(Edge a, Edge b) => a.TopY.CompareTo(b.TopY);
    }
}
