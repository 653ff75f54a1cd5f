/*
 * Draws the white glyphs for pickups, rewards and currency on a 128-unit square, and holds the Ink
 * colour, the Erase helper and the star builder that the rest of the class also uses. A glyph
 * usually paints its solid shapes first and then calls Erase to cut the details. Where a detail
 * has to sit inside a cut, it is painted after that cut. Icons hands the public methods to
 * ArtCache.Draw, while private helpers only supply points, outlines or blend changes.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// Pickups, rewards and currency glyphs. Shapes are drawn white; holes are erased so the
// UI's tint shows through them as background.
internal static partial class IconGlyphs
{
    /// <summary>
    /// White leaves the colour to the UI's tint. Inside Erase the same colour is passed only to
    /// mark the area to remove.
    /// </summary>
    private static readonly Color Ink = Color.White;

    private static void Erase(ImagePainter p, Action draw)
    {
        // The blend mode is state on the painter, so it has to be put back before later shapes are
        // drawn. It goes back to Normal rather than to its earlier value, so calls must not be
        // nested: after an inner call, the rest of the outer one would paint instead of cut.
        p.Blend = BlendMode.Erase;
        draw();
        p.Blend = BlendMode.Normal;
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart,
        // starting at the top. For Star, point 0 is (64, 68 - 52) = (64, 16) and point 5 is (64,
        // 68 + 22) = (64, 90).
        for (var i = 0; i < 10; i++) pts[i] = centre + (i % 2 == 0 ? outer : inner) * ImagePainter.Direction(-90 + i * 36);
        return pts;
    }

    public static void Skull(ImagePainter p)
    {
        p.BeginPath().AddCircle(new(64, 54), 40).AddRoundedRect(40, 66, 48, 40, 10).Fill(Ink);
        Erase(p, () =>
        {
            p.FillEllipse(new(47, 60), 12, 13, Ink);
            p.FillEllipse(new(81, 60), 12, 13, Ink);
            p.FillPolygon([new(64, 72), new(57, 86), new(71, 86)], Ink);
            // Cuts slots at x 53, 64 and 75. They run to y 110, past the jaw's edge at 106, so
            // they are open at the bottom.
            for (var x = 53; x <= 75; x += 11) p.DrawLine(new(x, 95), new(x, 110), 4.5f, Ink, LineCap.Butt);
        });
    }

    public static void Crate(ImagePainter p)
    {
        p.FillRoundedRect(18, 18, 92, 92, 8, Ink);
        Erase(p, () => p.FillRect(31, 31, 66, 66, Ink));
        // The brace must follow the cut above, which would otherwise wipe it out with the rest of
        // the interior.
        p.DrawLine(new(31, 97), new(97, 31), 13, Ink, LineCap.Butt);
        Erase(p, () =>
        {
            // Nail holes sit in the middle of the 13-unit frame: (18 + 31) / 2 = 24.5, and 103.5
            // on the far side.
            foreach (var c in new Vector2[] { new(24.5f, 24.5f), new(103.5f, 24.5f), new(24.5f, 103.5f), new(103.5f, 103.5f) })
                p.FillCircle(c, 3, Ink);
        });
    }

    public static void MedKit(ImagePainter p)
    {
        p.StrokeRoundedRect(46, 22, 36, 26, 8, 8, Ink);
        p.FillRoundedRect(14, 36, 100, 72, 14, Ink);
        Erase(p, () => p.BeginPath().AddRoundedRect(55, 48, 18, 48, 3).AddRoundedRect(40, 63, 48, 18, 3).Fill(Ink));
    }

    public static void Grenade(ImagePainter p)
    {
        p.FillEllipse(new(60, 78), 32, 38, Ink);
        p.FillRoundedRect(46, 28, 28, 16, 4, Ink);
        p.DrawPolyline([new(74, 32), new(92, 36), new(100, 60)], 8, Ink);
        p.StrokeCircle(new(38, 30), 10, 5, Ink);
        // The grooves run past the body's outline so that they cut right through to its edges.
        Erase(p, () =>
        {
            p.DrawLine(new(26, 78), new(94, 78), 4, Ink, LineCap.Butt);
            p.DrawLine(new(60, 44), new(60, 118), 4, Ink, LineCap.Butt);
            p.DrawLine(new(46, 45), new(74, 45), 3, Ink, LineCap.Butt);
        });
    }

    public static void Coin(ImagePainter p)
    {
        p.FillCircle(new(64, 64), 50, Ink);
        Erase(p, () =>
        {
            p.StrokeCircle(new(64, 64), 40, 4, Ink);
            p.FillPolygon(StarPoints(new(64, 66), 24, 10), Ink);
        });
    }

    public static void Gem(ImagePainter p)
    {
        Vector2[] outline = [new(18, 46), new(38, 22), new(90, 22), new(110, 46), new(64, 110)];
        p.FillPolygon(outline, Ink);
        Erase(p, () =>
        {
            p.DrawLine(new(18, 46), new(110, 46), 4, Ink, LineCap.Butt);
            p.DrawPolyline([new(38, 22), new(50, 46), new(64, 22), new(78, 46), new(90, 22)], 4, Ink);
            p.DrawLine(new(50, 46), new(64, 108), 4, Ink, LineCap.Butt);
            p.DrawLine(new(78, 46), new(64, 108), 4, Ink, LineCap.Butt);
        });
    }

    public static void Star(ImagePainter p)
    {
        var pts = StarPoints(new(64, 68), 52, 22);
        p.BeginPath().AddPolygon(pts).Fill(Ink);
        p.StrokePolygon(pts, 8, Ink); // rounds the points
    }

    public static void StarEmpty(ImagePainter p) => p.StrokePolygon(StarPoints(new(64, 68), 50, 21), 9, Ink);

    public static void Lock(ImagePainter p)
    {
        // The half circle goes from 180 degrees over the top. Its ends are at x 64 - 23 = 41 and
        // 64 + 23 = 87, where the two straight legs carry on down into the body.
        p.StrokeArc(new(64, 52), 23, 180, 180, 11, Ink);
        p.DrawLine(new(41, 52), new(41, 62), 11, Ink, LineCap.Butt);
        p.DrawLine(new(87, 52), new(87, 62), 11, Ink, LineCap.Butt);
        p.FillRoundedRect(26, 58, 76, 56, 10, Ink);
        Erase(p, () => p.BeginPath().AddCircle(new(64, 80), 8).AddRoundedRect(60.5f, 80, 7, 20, 2).Fill(Ink));
    }

    public static void Trophy(ImagePainter p)
    {
        p.BeginPath().MoveTo(32, 18).LineTo(96, 18).CubicTo(new(96, 62), new(82, 80), new(64, 80))
            .CubicTo(new(46, 80), new(32, 62), new(32, 18)).ClosePath().Fill(Ink);
        // Starting at 90 and sweeping 180 bulges the handle to the left; the other starts at -90
        // and bulges to the right.
        p.StrokeArc(new(32, 38), 15, 90, 180, 7, Ink);
        p.StrokeArc(new(96, 38), 15, -90, 180, 7, Ink);
        p.FillRect(57, 78, 14, 16, Ink);
        p.FillRoundedRect(42, 92, 44, 9, 3, Ink);
        p.FillRoundedRect(34, 102, 60, 13, 4, Ink);
        Erase(p, () => p.FillPolygon(StarPoints(new(64, 44), 15, 6.5f), Ink));
    }

    public static void Chest(ImagePainter p)
    {
        p.FillRoundedRect(14, 26, 100, 38, 14, Ink);
        p.FillRoundedRect(14, 60, 100, 50, 5, Ink);
        // Three layers make the lock: a cut clears 26 × 30 units, a plate of 18 × 22 is painted
        // inside it with 4 units free all round, and the keyhole is then cut from the plate.
        Erase(p, () =>
        {
            p.DrawLine(new(10, 62), new(118, 62), 4, Ink, LineCap.Butt);
            p.DrawLine(new(34, 24), new(34, 112), 4, Ink, LineCap.Butt);
            p.DrawLine(new(94, 24), new(94, 112), 4, Ink, LineCap.Butt);
            p.FillRoundedRect(51, 50, 26, 30, 5, Ink);
        });
        p.FillRoundedRect(55, 54, 18, 22, 3, Ink);
        Erase(p, () => p.BeginPath().AddCircle(new(64, 62), 3.5f).AddRect(62.5f, 62, 3, 9).Fill(Ink));
    }

    public static void PerkPoint(ImagePainter p)
    {
        var hex = new Vector2[6];
        // Starting at -90 degrees puts a corner at the top.
        for (var i = 0; i < 6; i++) hex[i] = new Vector2(64, 64) + 48 * ImagePainter.Direction(-90 + i * 60);
        p.FillPolygon(hex, Ink);
        p.StrokePolygon(hex, 10, Ink);
        Erase(p, () =>
        {
            p.DrawPolyline([new(38, 82), new(64, 60), new(90, 82)], 11, Ink);
            p.DrawPolyline([new(38, 56), new(64, 34), new(90, 56)], 11, Ink);
        });
    }

    public static void Bullet(ImagePainter p)
    {
        p.BeginPath().MoveTo(47, 54).CubicTo(new(47, 34), new(56, 20), new(64, 10))
            .CubicTo(new(72, 20), new(81, 34), new(81, 54)).ClosePath().Fill(Ink);
        // The case starts at y 58 and the tip ends at y 54, so the gap between them comes from
        // spacing and needs no cut.
        p.FillRect(47, 58, 34, 46, Ink);
        p.FillRoundedRect(43, 104, 42, 12, 3, Ink);
        Erase(p, () => p.DrawLine(new(50, 96), new(78, 96), 3, Ink, LineCap.Butt));
    }

    public static void Heart(ImagePainter p)
    {
        p.BeginPath().MoveTo(64, 110)
            .CubicTo(new(28, 86), new(10, 64), new(12, 44))
            .CubicTo(new(14, 22), new(46, 12), new(64, 36))
            .CubicTo(new(82, 12), new(114, 22), new(116, 44))
            .CubicTo(new(118, 64), new(100, 86), new(64, 110))
            .ClosePath().Fill(Ink);
    }

    private static void ShieldContour(ImagePainter p)
    {
        // Only appends to the current path. The caller must begin the path and fill it, and do so
        // inside With when the outline is to be scaled.
        p.MoveTo(64, 12).LineTo(108, 28).LineTo(108, 58)
            .CubicTo(new(108, 88), new(88, 106), new(64, 118))
            .CubicTo(new(40, 106), new(20, 88), new(20, 58)).LineTo(20, 28).ClosePath();
    }

    public static void Shield(ImagePainter p)
    {
        p.BeginPath();
        ShieldContour(p);
        p.Fill(Ink);
        // Both scalings keep (64, 62) fixed. The left edge moves from x 20 to 28.8 for the cut and
        // to about 35 for the inner shield, leaving a rim, a gap and a solid core.
        Erase(p, () => p.With(Matrix3x2.CreateScale(0.8f, new Vector2(64, 62)), () => { p.BeginPath(); ShieldContour(p); p.Fill(Ink); }));
        p.With(Matrix3x2.CreateScale(0.66f, new Vector2(64, 62)), () => { p.BeginPath(); ShieldContour(p); p.Fill(Ink); });
    }

    public static void RadarDot(ImagePainter p)
    {
        // The glow fades to nothing at radius 58, inside the canvas edge at 64, so no square
        // border shows.
        p.FillCircle(new(64, 64), 58, Paint.Radial(new(64, 64), 58, new GradientStop(0, Ink.WithAlpha(0.55f)), new GradientStop(1, Ink.WithAlpha(0))));
        p.FillCircle(new(64, 64), 24, Ink);
    }
}
