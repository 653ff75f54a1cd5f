using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Anti-aliased vector painting into a <see cref="PixelImage"/>: shapes are built as a path
/// (straight edges; curves are flattened), then filled with a <see cref="Paint"/> under a
/// fill rule. Coordinates are image pixels, x right and y down, pixel centres at +0.5;
/// angles are degrees from +x turning clockwise on screen. Points pass through
/// <see cref="Transform"/> as they are added. Not thread-safe; one painter per image.
/// </summary>
public sealed partial class ImagePainter
{
    // Tolerance of curve flattening, in pixels.
    private const float FlattenTolerance = 0.1f;

    private readonly List<Vector2> points = new(256);
    private readonly List<int> contourStarts = new(8);
    private bool contourOpen;

    public PixelImage Target { get; }

    /// <summary>Applied to every point added to the path (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>How fills combine with the image.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Normal;

    /// <summary>Multiplies the alpha of everything painted, 0..1.</summary>
    public float Opacity { get; set; } = 1f;

    public ImagePainter(PixelImage target)
    {
        Target = target;
        coverArea = new float[target.Width + 2];
        coverDelta = new float[target.Width + 2];
    }

    /// <summary>Fills the whole image with one colour, replacing what was there.</summary>
    public void Clear(Color color)
    {
        Array.Fill(Target.Pixels, color.ToColor32());
        Target.MarkChanged();
    }

    /// <summary>Runs <paramref name="draw"/> with <see cref="Transform"/> pre-multiplied by <paramref name="local"/>, then restores it.</summary>
    public void With(Matrix3x2 local, Action draw)
    {
        var saved = Transform;
        Transform = local * saved;
        try { draw(); }
        finally { Transform = saved; }
    }

    /// <summary>A rotation by <paramref name="degrees"/> about <paramref name="centre"/>.</summary>
    public static Matrix3x2 RotationAbout(float degrees, Vector2 centre) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);

    // ---- path -------------------------------------------------------------------------

    /// <summary>Forgets the current path.</summary>
    public ImagePainter BeginPath()
    {
        points.Clear();
        contourStarts.Clear();
        contourOpen = false;
        return this;
    }

    /// <summary>Starts a new contour at <paramref name="p"/>.</summary>
    public ImagePainter MoveTo(Vector2 p)
    {
        contourStarts.Add(points.Count);
        points.Add(Vector2.Transform(p, Transform));
        contourOpen = true;
        return this;
    }

    public ImagePainter MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>A straight edge to <paramref name="p"/> (starts a contour when none is open).</summary>
    public ImagePainter LineTo(Vector2 p)
    {
        if (!contourOpen) return MoveTo(p);
        points.Add(Vector2.Transform(p, Transform));
        return this;
    }

    public ImagePainter LineTo(float x, float y) => LineTo(new Vector2(x, y));

    /// <summary>A quadratic curve to <paramref name="end"/> bending towards <paramref name="control"/>.</summary>
    public ImagePainter QuadTo(Vector2 control, Vector2 end)
    {
        var start = LastLocalPoint();
        var n = CurveSteps(start, control, control, end);
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            LineTo(u * u * start + 2 * u * t * control + t * t * end);
        }
        return this;
    }

    /// <summary>A cubic curve to <paramref name="end"/> with two control points.</summary>
    public ImagePainter CubicTo(Vector2 c1, Vector2 c2, Vector2 end)
    {
        var start = LastLocalPoint();
        var n = CurveSteps(start, c1, c2, end);
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1 - t;
            LineTo(u * u * u * start + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>Closes the open contour (fills close contours anyway; this only ends it).</summary>
    public ImagePainter ClosePath()
    {
        contourOpen = false;
        return this;
    }

    /// <summary>Adds a closed polygon contour.</summary>
    public ImagePainter AddPolygon(ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length == 0) return this;
        MoveTo(polygon[0]);
        for (var i = 1; i < polygon.Length; i++) LineTo(polygon[i]);
        return ClosePath();
    }

    /// <summary>Adds an ellipse contour; <paramref name="clockwise"/> false reverses it (a hole under the non-zero rule).</summary>
    public ImagePainter AddEllipse(Vector2 centre, float rx, float ry, bool clockwise = true)
    {
        var n = ArcSteps(MathF.Max(rx, ry), 360f);
        var dir = clockwise ? 1f : -1f;
        // Push the vertices out a little so the polygon has the ellipse's area.
        var grow = MathF.Sqrt(MathF.Tau / (n * MathF.Sin(MathF.Tau / n)));
        rx *= grow;
        ry *= grow;
        for (var i = 0; i < n; i++)
        {
            var a = dir * i * MathF.Tau / n;
            var p = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            if (i == 0) MoveTo(p); else LineTo(p);
        }
        return ClosePath();
    }

    public ImagePainter AddCircle(Vector2 centre, float radius, bool clockwise = true) => AddEllipse(centre, radius, radius, clockwise);

    /// <summary>Adds a rectangle contour with corners rounded by <paramref name="radius"/> (clamped to half the short side).</summary>
    public ImagePainter AddRoundedRect(float x, float y, float w, float h, float radius, bool clockwise = true)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var start = points.Count;
        contourStarts.Add(start);
        contourOpen = true;
        // Corners clockwise on screen: top-right, bottom-right, bottom-left, top-left.
        AddCornerArc(new Vector2(x + w - radius, y + radius), radius, -90);
        AddCornerArc(new Vector2(x + w - radius, y + h - radius), radius, 0);
        AddCornerArc(new Vector2(x + radius, y + h - radius), radius, 90);
        AddCornerArc(new Vector2(x + radius, y + radius), radius, 180);
        if (!clockwise) points.Reverse(start, points.Count - start);
        return ClosePath();
    }

    public ImagePainter AddRect(float x, float y, float w, float h, bool clockwise = true) => AddRoundedRect(x, y, w, h, 0, clockwise);

    /// <summary>Adds points along an arc to the open contour (or starts one).</summary>
    public ImagePainter ArcTo(Vector2 centre, float radius, float startDegrees, float sweepDegrees)
    {
        var n = ArcSteps(radius, MathF.Abs(sweepDegrees));
        for (var i = 0; i <= n; i++)
        {
            var a = (startDegrees + sweepDegrees * i / n) * MathF.PI / 180f;
            LineTo(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        return this;
    }

    private void AddCornerArc(Vector2 centre, float radius, float startDegrees)
    {
        // A sharp corner is its own centre.
        if (radius <= 0)
        {
            points.Add(Vector2.Transform(centre, Transform));
            return;
        }
        ArcTo(centre, radius, startDegrees, 90);
    }

    private Vector2 LastLocalPoint()
    {
        if (points.Count == 0) return Vector2.Zero;
        Matrix3x2.Invert(Transform, out var inv);
        return Vector2.Transform(points[^1], inv);
    }

    private float TransformScale => MathF.Sqrt(MathF.Abs(Transform.GetDeterminant()));

    private int ArcSteps(float radius, float sweepDegrees)
    {
        var r = MathF.Max(radius * TransformScale, 0.5f);
        var step = 2 * MathF.Acos(MathF.Max(1 - FlattenTolerance / r, -1f));
        var n = (int)MathF.Ceiling(sweepDegrees * MathF.PI / 180f / MathF.Max(step, 1e-3f));
        return Math.Clamp(n, 2, 720);
    }

    private int CurveSteps(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var len = (Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, d)) * TransformScale;
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(len * 2)), 2, 200);
    }

    // ---- filling ----------------------------------------------------------------------

    /// <summary>Fills the current path and forgets it.</summary>
    public void Fill(Paint paint, FillRule rule = FillRule.NonZero)
    {
        RasterizePath(paint, rule);
        BeginPath();
    }
}
