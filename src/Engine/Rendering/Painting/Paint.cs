using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// What a shape is filled with: a solid colour, a linear or a radial gradient. Gradient
/// geometry is in image pixels and ignores the painter's transform. Immutable; share freely.
/// </summary>
public sealed class Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind kind;
    private readonly Color solid;
    private readonly GradientStop[] stops;
    private readonly Vector2 origin;
    private readonly Vector2 axis;     // linear: direction scaled by 1/length²
    private readonly float invRadius;  // radial

    private Paint(Kind kind, Color solid, GradientStop[] stops, Vector2 origin, Vector2 axis, float invRadius)
    {
        this.kind = kind;
        this.solid = solid;
        this.stops = stops;
        this.origin = origin;
        this.axis = axis;
        this.invRadius = invRadius;
    }

    /// <summary>True when every pixel gets the same colour.</summary>
    public bool IsSolid => kind == Kind.Solid;

    /// <summary>True when the colour depends on y only (solid, or a linear gradient along y).</summary>
    public bool IsConstantAlongRows => kind == Kind.Solid || (kind == Kind.Linear && axis.X == 0f);

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(Kind.Solid, color, [], default, default, 0);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>From <paramref name="a"/> at <paramref name="from"/> to <paramref name="b"/> at <paramref name="to"/>; clamped beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => Linear(from, to, new GradientStop(0, a), new GradientStop(1, b));

    /// <summary>A linear gradient through sorted stops; a zero-length axis paints the first stop.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
    {
        var d = to - from;
        var len2 = d.LengthSquared();
        return new(Kind.Linear, default, CheckStops(stops), from, len2 > 1e-8f ? d / len2 : Vector2.Zero, 0);
    }

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => Radial(centre, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    /// <summary>A radial gradient through sorted stops (0 at the centre, 1 at the radius).</summary>
    public static Paint Radial(Vector2 centre, float radius, params GradientStop[] stops) =>
        new(Kind.Radial, default, CheckStops(stops), centre, default, radius > 1e-6f ? 1f / radius : 0f);

    private static GradientStop[] CheckStops(GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop", nameof(stops));
        return (GradientStop[])stops.Clone();
    }

    /// <summary>The colour at a point of the image (pixel centres are at +0.5).</summary>
    public Color At(float x, float y)
    {
        switch (kind)
        {
            case Kind.Solid: return solid;
            case Kind.Linear: return Sample((x - origin.X) * axis.X + (y - origin.Y) * axis.Y);
            default:
                var dx = x - origin.X;
                var dy = y - origin.Y;
                return Sample(MathF.Sqrt(dx * dx + dy * dy) * invRadius);
        }
    }

    private Color Sample(float t)
    {
        if (t <= stops[0].Position) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].Position)
            {
                var a = stops[i - 1];
                var b = stops[i];
                var span = b.Position - a.Position;
                return span <= 1e-6f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Position) / span);
            }
        }
        return stops[^1].Color;
    }
}
