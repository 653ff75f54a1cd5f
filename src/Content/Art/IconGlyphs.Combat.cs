/*
 * Draws the crosshairs, the scope and the damage marker in white on a 128-unit square, one method
 * per picture. Icons passes these methods to ArtCache.Draw, which calls them with a painter. Ink
 * and Erase are shared with the item glyphs in the same class. Coordinates are absolute and y
 * grows downwards, so a shape does not adapt to another canvas size.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// Crosshairs, scope and hit feedback glyphs.
internal static partial class IconGlyphs
{
    private static readonly Vector2 Centre = new(64, 64);

    public static void CrosshairCross(ImagePainter p)
    {
        const float gap = 14, length = 46, width = 8;
        // Quarter turns point right, down, left and up. The right arm's line runs from x 64 + 14 =
        // 78 to 64 + 46 = 110, leaving a gap around the centre dot.
        for (var i = 0; i < 4; i++)
        {
            var d = ImagePainter.Direction(i * 90);
            p.DrawLine(Centre + d * gap, Centre + d * length, width, Ink);
        }
        p.FillCircle(Centre, 4, Ink);
    }

    public static void CrosshairCircle(ImagePainter p)
    {
        p.StrokeCircle(Centre, 36, 6, Ink);
        for (var i = 0; i < 4; i++)
        {
            var d = ImagePainter.Direction(i * 90);
            p.DrawLine(Centre + d * 24, Centre + d * 52, 6, Ink);
        }
        p.FillCircle(Centre, 5, Ink);
    }

    public static void CrosshairDot(ImagePainter p)
    {
        p.StrokeCircle(Centre, 26, 5, Ink.WithAlpha(0.8f));
        p.FillCircle(Centre, 10, Ink);
    }

    public static void CrosshairBrackets(ImagePainter p)
    {
        for (var i = 0; i < 4; i++)
            p.With(ImagePainter.RotationAbout(i * 90, Centre), () =>
                p.DrawPolyline([new(24, 46), new(24, 24), new(46, 24)], 8, Ink));
        p.FillCircle(Centre, 5, Ink);
    }

    public static void Scope(ImagePainter p)
    {
        p.FillRoundedRect(50, 30, 22, 18, 4, Ink);
        p.FillRoundedRect(24, 50, 80, 24, 6, Ink);
        p.FillPolygon([new(94, 52), new(114, 40), new(114, 84), new(94, 72)], Ink);
        p.FillRoundedRect(106, 40, 10, 44, 3, Ink);
        p.FillRoundedRect(8, 44, 22, 36, 6, Ink);
        p.FillRoundedRect(36, 72, 10, 20, 2, Ink);
        p.FillRoundedRect(78, 72, 10, 20, 2, Ink);
        p.FillRoundedRect(28, 88, 68, 10, 3, Ink);
        // The slits part the two end pieces from the tube, so they must be cut after the white
        // shapes are down.
        Erase(p, () =>
        {
            p.DrawLine(new(30, 50), new(30, 74), 3, Ink, LineCap.Butt);
            p.DrawLine(new(94, 50), new(94, 74), 3, Ink, LineCap.Butt);
        });
    }

    public static void DamageMarker(ImagePainter p)
    {
        // Points up; the HUD turns it towards the attacker. Fades out at its ends.
        var fade = Paint.Linear(new(10, 0), new(118, 0),
            new GradientStop(0, Ink.WithAlpha(0)), new GradientStop(0.35f, Ink), new GradientStop(0.65f, Ink), new GradientStop(1, Ink.WithAlpha(0)));
        // The arc's centre lies below the canvas, so the sweep from -120 to -60 degrees peaks at y
        // 150 - 112 = 38. Half the 16-unit stroke brings its outer edge to y 30, where the arrow's
        // base sits.
        p.StrokeArc(new(64, 150), 112, -90 - 30, 60, 16, fade);
        p.FillPolygon([new(64, 10), new(50, 30), new(78, 30)], Ink);
    }
}
