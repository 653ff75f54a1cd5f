/*
 * Defines the flags as pairs of a name and a callback that paints the whole canvas. Most callbacks
 * start with a full background, from Clear or from stripes, and then add emblems on top, so
 * statement order matters. Horizontal, Vertical, Cross, Diagonal, Stars and SunRays build the
 * recurring patterns, and StarShape supplies star outlines. Nothing is painted until a callback is
 * invoked with a painter.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// Simple geometric flags of the game's own regions.
internal static class FlagDesigns
{
    /// <summary>
    /// Stripes and crosses scale with these, but the emblems use literal coordinates laid out for
    /// 128 × 80, such as the centre (64, 40); changing the size means reworking them.
    /// </summary>
    private const float W = Flags.Width, H = Flags.Height;

    private static Color C(string hex) => Color.FromHex(hex);

    private static readonly Color Red = C("#C8102E"), White = C("#F5F5F0"), Blue = C("#1F4FA8"), Navy = C("#13294B"),
        Green = C("#127A3E"), Yellow = C("#F2C200"), Black = C("#1A1A1A"), Orange = C("#E8741C"), Sky = C("#5AA9E6"),
        Maroon = C("#7A1530"), Teal = C("#0D8A8A"), Olive = C("#5E6B2A"), Purple = C("#5B2C83");

    /// <summary>
    /// The colours are read inside the callbacks, when a flag is painted. Overlaps are deliberate:
    /// Norrland's 8 px red cross on an 18 px white one leaves a 5 px white border on each side.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<ImagePainter> Draw)> All =
    [
        ("Northmark", p => { p.Clear(Red); Cross(p, White, 14, 40); }),
        ("Valdoria", p => Horizontal(p, Black, Red, Yellow)),
        ("Estria", p => Vertical(p, Blue, White, Red)),
        ("Solenne", p => { p.Clear(White); p.FillCircle(new(64, 40), 22, Red); }),
        ("Kestrel Isles", p => { p.Clear(Navy); Stars(p, White, new(34, 26), 4); p.FillRect(0, 52, W, 10, Red); }),
        ("Marovia", p => Horizontal(p, White, Blue, Red)),
        ("Aruna", p => { Horizontal(p, Orange, White, Green); p.StrokeCircle(new(64, 40), 9, 2.5f, Navy); }),
        ("Tarsis", p => { p.Clear(Green); p.FillPolygon([new(64, 8), new(116, 40), new(64, 72), new(12, 40)], Yellow); p.FillCircle(new(64, 40), 15, Blue); }),
        ("Caldera", p => { p.Clear(Red); p.FillPolygon(StarShape(new(64, 40), 22, 9), Yellow); }),
        ("Drava", p => { Horizontal(p, Red, White); p.FillPolygon([new(0, 0), new(56, 40), new(0, 80)], Blue); }),
        ("Halvard", p => { p.Clear(Sky); Cross(p, Yellow, 14, 40); }),
        ("Ostermark", p => Vertical(p, Green, White, Orange)),
        ("Zephyria", p => { p.Clear(Sky); p.FillRect(0, 28, W, 24, White); p.FillPolygon(StarShape(new(64, 40), 10, 4), Yellow); }),
        ("Rhodan", p => { p.Clear(Maroon); p.FillPolygon([new(0, 0), new(34, 0), new(50, 10), new(34, 20), new(50, 30), new(34, 40), new(50, 50), new(34, 60), new(50, 70), new(34, 80), new(0, 80)], White); }),
        ("Kaspia", p => { Horizontal(p, Teal, Yellow, Teal); p.FillCircle(new(64, 40), 10, Red); }),
        ("Belmora", p => { p.Clear(Black); Diagonal(p, Yellow, 22); p.FillPolygon([new(0, 0), new(30, 0), new(0, 30)], Green); p.FillPolygon([new(128, 80), new(98, 80), new(128, 50)], Red); }),
        ("Ironveld", p => { Horizontal(p, Olive, Black, Olive); p.FillPolygon([new(64, 24), new(80, 40), new(64, 56), new(48, 40)], White); }),
        ("Sundara", p => { p.Clear(Blue); SunRays(p, new(0, 80), Yellow); p.FillCircle(new(0, 80), 26, Orange); }),
        ("Velika", p => { Horizontal(p, White, Red); p.FillRoundedRect(14, 10, 26, 26, 4, Blue); p.FillPolygon(StarShape(new(27, 23), 8, 3.2f), White); }),
        ("Norrland", p => { p.Clear(Navy); Cross(p, White, 18, 40); Cross(p, Red, 8, 40); }),
        ("Amaranth", p => { Vertical(p, Purple, White, Purple); p.FillCircle(new(64, 40), 11, Purple); }),
        ("Corvalis", p => { p.Clear(Green); p.FillRect(0, 0, 44, 80, Red); p.FillCircle(new(44, 40), 16, Yellow); }),
        ("Tallinor", p => { for (var i = 0; i < 5; i++) p.FillRect(0, i * 16, W, 16, i % 2 == 0 ? Blue : White); p.FillRect(0, 0, 48, 48, Blue); Cross(p, White, 7, 24, 48, 48); }),
        ("Ember Coast", p => { Horizontal(p, Yellow, Orange, Red); p.FillCircle(new(64, 40), 18, Yellow.WithAlpha(0.85f)); }),
    ];

    /// <summary>
    /// Equal bands from top to bottom; three bands are 26.67 px each.
    /// </summary>
    private static void Horizontal(ImagePainter p, params Color[] bands)
    {
        var h = H / bands.Length;
        // Every band but the last runs half a pixel long, so no background shows through where a
        // border falls between pixels. The next band paints over the excess, keeping the border at
        // i × h.
        for (var i = 0; i < bands.Length; i++) p.FillRect(0, i * h, W, h + (i + 1 < bands.Length ? 0.5f : 0), bands[i]);
    }

    /// <summary>
    /// The same for columns from left to right, including the half-pixel overlap; three bands are
    /// 42.67 px wide.
    /// </summary>
    private static void Vertical(ImagePainter p, params Color[] bands)
    {
        var w = W / bands.Length;
        for (var i = 0; i < bands.Length; i++) p.FillRect(i * w, 0, w + (i + 1 < bands.Length ? 0.5f : 0), H, bands[i]);
    }

    /// <summary>
    /// The upright is centred on centreX and the bar on half the height. Both start at the top-left
    /// corner, so a smaller width and height give a cross in that corner only: Tallinor passes 48 ×
    /// 48 with centre 24 to fit its blue square.
    /// </summary>
    private static void Cross(ImagePainter p, Color c, float thickness, float centreX, float width = W, float height = H)
    {
        p.FillRect(centreX - thickness / 2, 0, thickness, height, c);
        p.FillRect(0, height / 2 - thickness / 2, width, thickness, c);
    }

    /// <summary>
    /// The line runs past both corners so that its square-cut ends fall outside the canvas.
    /// </summary>
    private static void Diagonal(ImagePainter p, Color c, float width) => p.DrawLine(new(-10, -6), new(W + 10, H + 6), width, c, LineCap.Butt);

    /// <summary>
    /// Spreads count small stars evenly on a circle of radius 14 round the centre, starting at -90
    /// degrees; four stars sit 90 degrees apart.
    /// </summary>
    private static void Stars(ImagePainter p, Color c, Vector2 centre, int count)
    {
        for (var i = 0; i < count; i++)
            p.FillPolygon(StarShape(centre + 14 * ImagePainter.Direction(-90 + i * 360f / count), 5.5f, 2.2f), c);
    }

    private static void SunRays(ImagePainter p, Vector2 origin, Color c)
    {
        // Nine wedges, each 5 degrees wide with 5 degree gaps, start at -90 and end at -5 degrees.
        // From Sundara's corner (0, 80) the farthest point is about 151 px away, so the radius of
        // 180 carries them off the canvas.
        for (var i = 0; i < 9; i++) p.FillPie(origin, 180, -90 + i * 10, 5, c.WithAlpha(0.9f));
    }

    /// <summary>
    /// Returns ten corners 36 degrees apart, with even ones on the outer radius and odd ones on the
    /// inner. That gives five points 72 degrees apart, the first at -90 degrees; a smaller inner
    /// radius makes them sharper.
    /// </summary>
    private static Vector2[] StarShape(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++) pts[i] = centre + (i % 2 == 0 ? outer : inner) * ImagePainter.Direction(-90 + i * 36);
        return pts;
    }
}
