using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

// Ready-made shapes: each builds a path and fills it (strokes are filled outlines).
public sealed partial class ImagePainter
{
    public void FillCircle(Vector2 centre, float radius, Paint paint) => BeginPath().AddCircle(centre, radius).Fill(paint);

    /// <summary>A ring of <paramref name="width"/> centred on the circle.</summary>
    public void StrokeCircle(Vector2 centre, float radius, float width, Paint paint) => StrokeEllipse(centre, radius, radius, width, paint);

    public void FillEllipse(Vector2 centre, float rx, float ry, Paint paint) => BeginPath().AddEllipse(centre, rx, ry).Fill(paint);

    public void StrokeEllipse(Vector2 centre, float rx, float ry, float width, Paint paint)
    {
        var h = width / 2;
        BeginPath().AddEllipse(centre, rx + h, ry + h);
        if (rx - h > 0 && ry - h > 0) AddEllipse(centre, rx - h, ry - h, clockwise: false);
        Fill(paint);
    }

    public void FillRect(float x, float y, float w, float h, Paint paint) => BeginPath().AddRect(x, y, w, h).Fill(paint);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint) =>
        BeginPath().AddRoundedRect(x, y, w, h, radius).Fill(paint);

    /// <summary>An outline of <paramref name="width"/> centred on the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, Paint paint)
    {
        var t = width / 2;
        BeginPath().AddRoundedRect(x - t, y - t, w + width, h + width, radius + t);
        if (w > width && h > width) AddRoundedRect(x + t, y + t, w - width, h - width, MathF.Max(0, radius - t), clockwise: false);
        Fill(paint);
    }

    /// <summary>Fills a polygon, convex or not, under <paramref name="rule"/>.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Paint paint, FillRule rule = FillRule.NonZero) =>
        BeginPath().AddPolygon(polygon).Fill(paint, rule);

    /// <summary>A thick line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float width, Paint paint, LineCap cap = LineCap.Round)
    {
        BeginPath();
        AddSegment(a, b, width / 2, cap);
        Fill(paint);
    }

    /// <summary>A thick polyline with round joins; <paramref name="closed"/> joins the last point to the first.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> line, float width, Paint paint, bool closed = false, LineCap cap = LineCap.Round)
    {
        if (line.Length == 0) return;
        BeginPath();
        var h = width / 2;
        if (line.Length == 1)
        {
            if (cap == LineCap.Round) AddCircle(line[0], h);
            Fill(paint);
            return;
        }
        var segments = closed ? line.Length : line.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = line[i];
            var b = line[(i + 1) % line.Length];
            var segmentCap = cap == LineCap.Round || closed ? LineCap.Round : LineCap.Butt;
            AddSegment(a, b, h, segmentCap);
            // Butt-capped open lines still get round joins between their segments.
            if (segmentCap == LineCap.Butt && i > 0) AddCircle(a, h);
        }
        Fill(paint);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> polygon, float width, Paint paint) => DrawPolyline(polygon, width, paint, closed: true);

    /// <summary>A thick arc of a circle, from <paramref name="startDegrees"/> turning by <paramref name="sweepDegrees"/>.</summary>
    public void StrokeArc(Vector2 centre, float radius, float startDegrees, float sweepDegrees, float width, Paint paint, LineCap cap = LineCap.Butt)
    {
        if (sweepDegrees < 0) { startDegrees += sweepDegrees; sweepDegrees = -sweepDegrees; }
        if (sweepDegrees >= 360) { StrokeCircle(centre, radius, width, paint); return; }
        var h = width / 2;
        BeginPath();
        ArcTo(centre, radius + h, startDegrees, sweepDegrees);
        if (radius - h > 0) ArcTo(centre, radius - h, startDegrees + sweepDegrees, -sweepDegrees);
        else LineTo(centre);
        ClosePath();
        if (cap == LineCap.Round)
        {
            AddCircle(centre + radius * Direction(startDegrees), h);
            AddCircle(centre + radius * Direction(startDegrees + sweepDegrees), h);
        }
        Fill(paint);
    }

    /// <summary>A pie slice: the centre and the arc from <paramref name="startDegrees"/> by <paramref name="sweepDegrees"/>.</summary>
    public void FillPie(Vector2 centre, float radius, float startDegrees, float sweepDegrees, Paint paint)
    {
        if (MathF.Abs(sweepDegrees) >= 360) { FillCircle(centre, radius, paint); return; }
        BeginPath().MoveTo(centre).ArcTo(centre, radius, startDegrees, sweepDegrees).ClosePath().Fill(paint);
    }

    /// <summary>The unit vector at <paramref name="degrees"/> (0 = +x, 90 = down the image).</summary>
    public static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Adds one stroked segment as a closed contour, wound like the circles (for non-zero unions).</summary>
    public ImagePainter AddSegment(Vector2 a, Vector2 b, float halfWidth, LineCap cap = LineCap.Round)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-8f)
        {
            if (cap == LineCap.Round) AddCircle(a, halfWidth);
            return this;
        }
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        if (cap == LineCap.Round)
        {
            contourOpen = false;
            ArcTo(b, halfWidth, angle - 90, 180);
            ArcTo(a, halfWidth, angle + 90, 180);
            return ClosePath();
        }
        var n = Direction(angle + 90) * halfWidth;
        MoveTo(b - n).LineTo(b + n).LineTo(a + n).LineTo(a - n);
        return ClosePath();
    }
}
