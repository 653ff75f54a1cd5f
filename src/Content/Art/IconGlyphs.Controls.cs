/*
 * Draws the white glyphs for buttons and menus on a 128-unit square, and Icons turns the public
 * methods into sprites. Small private helpers hold the shapes that several glyphs share: the
 * curved arrow, the speaker, the music note and the human torso. Paint order matters throughout,
 * because Erase removes only what has already been drawn and a shape painted afterwards stays
 * whole. Glyphs with overlapping parts therefore draw the back, cut a gap, and then draw the
 * front.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// Buttons and menu glyphs.
internal static partial class IconGlyphs
{
    /// <summary>A stroked arc ending in an arrow head that points along the turn.</summary>
    private static void ArcArrow(ImagePainter p, Vector2 c, float r, float start, float sweep, float width, float head)
    {
        p.StrokeArc(c, r, start, sweep, width, Ink);
        var end = start + sweep;
        // The arrow head is centred on the end of the arc, not on its start, so the head reaches
        // past the sweep by its own length.
        var at = c + r * ImagePainter.Direction(end);
        var radial = ImagePainter.Direction(end);
        // A quarter turn from the radius gives the tangent, and the sign of the sweep picks its
        // side. Restart ends at -60 - 280 = -340 degrees, the same as 20, and its head points
        // along -430, the same as -70: up and to the right. A zero sweep would flatten the head
        // into a line.
        var along = ImagePainter.Direction(end + MathF.Sign(sweep) * 90);
        p.FillPolygon([at + along * head, at + radial * head, at - radial * head], Ink);
    }

    public static void Pause(ImagePainter p) =>
        p.BeginPath().AddRoundedRect(34, 26, 22, 76, 6).AddRoundedRect(72, 26, 22, 76, 6).Fill(Ink);

    public static void Play(ImagePainter p)
    {
        Vector2[] tri = [new(44, 28), new(44, 100), new(102, 64)];
        p.FillPolygon(tri, Ink);
        // Stroking the same triangle thickens it and softens its corners, so the glyph is larger
        // than the three points suggest.
        p.StrokePolygon(tri, 12, Ink);
    }

    public static void Gear(ImagePainter p)
    {
        var c = new Vector2(64, 64);
        // Teeth and disc are gathered in one path and filled once. The fill runs after With has
        // returned, so each tooth has to take its rotation as it is added. A tooth reaches in to y
        // 36 while the disc's top is at y 24, which leaves no seam between them.
        p.BeginPath();
        for (var i = 0; i < 8; i++)
            p.With(ImagePainter.RotationAbout(i * 45, c), () => p.AddRoundedRect(54, 10, 20, 26, 4));
        p.AddCircle(c, 40).Fill(Ink);
        Erase(p, () => p.FillCircle(c, 17, Ink));
    }

    public static void Back(ImagePainter p)
    {
        p.DrawPolyline([new(60, 28), new(24, 64), new(60, 100)], 16, Ink);
        p.DrawLine(new(28, 64), new(104, 64), 16, Ink);
    }

    public static void Next(ImagePainter p)
    {
        p.DrawPolyline([new(68, 28), new(104, 64), new(68, 100)], 16, Ink);
        p.DrawLine(new(24, 64), new(100, 64), 16, Ink);
    }

    public static void Close(ImagePainter p)
    {
        p.DrawLine(new(32, 32), new(96, 96), 17, Ink);
        p.DrawLine(new(96, 32), new(32, 96), 17, Ink);
    }

    public static void Home(ImagePainter p)
    {
        p.FillRect(84, 24, 13, 28, Ink);
        p.DrawPolyline([new(16, 64), new(64, 20), new(112, 64)], 13, Ink);
        p.FillPolygon([new(32, 58), new(64, 27), new(96, 58), new(96, 110), new(32, 110)], Ink);
        // The door ends at y 110, level with the bottom of the wall, so it opens at the ground.
        Erase(p, () => p.FillRoundedRect(54, 78, 20, 32, 3, Ink));
    }

    /// <summary>
    /// The negative sweep makes this arrow turn anticlockwise on screen, the opposite way to
    /// Reload.
    /// </summary>
    public static void Restart(ImagePainter p) => ArcArrow(p, new(64, 66), 38, -60, -280, 14, 17);

    public static void Reload(ImagePainter p)
    {
        // The two arcs start 180 degrees apart. This one ends at 340 and the other at 160, leaving
        // 40 degrees free after each for the arrow head.
        ArcArrow(p, new(64, 64), 38, 200, 140, 12, 16);
        ArcArrow(p, new(64, 64), 38, 20, 140, 12, 16);
    }

    public static void Cart(ImagePainter p)
    {
        p.DrawPolyline([new(12, 22), new(28, 22), new(42, 86), new(100, 86)], 9, Ink);
        p.FillPolygon([new(32, 34), new(112, 34), new(102, 74), new(40, 74)], Ink);
        p.FillCircle(new(48, 104), 9, Ink);
        p.FillCircle(new(94, 104), 9, Ink);
        Erase(p, () =>
        {
            p.DrawLine(new(56, 40), new(58, 68), 4, Ink, LineCap.Butt);
            p.DrawLine(new(80, 40), new(78, 68), 4, Ink, LineCap.Butt);
        });
    }

    public static void SoundOn(ImagePainter p)
    {
        Speaker(p);
        // Starting at -45 and sweeping 90 centres the waves on the direction to the right, away
        // from the cone.
        p.StrokeArc(new(58, 64), 22, -45, 90, 8, Ink, LineCap.Round);
        p.StrokeArc(new(58, 64), 42, -45, 90, 8, Ink, LineCap.Round);
    }

    public static void SoundOff(ImagePainter p)
    {
        Speaker(p);
        p.DrawLine(new(82, 48), new(112, 80), 9, Ink);
        p.DrawLine(new(112, 48), new(82, 80), 9, Ink);
    }

    private static void Speaker(ImagePainter p)
    {
        Vector2[] cone = [new(14, 48), new(34, 48), new(62, 24), new(62, 104), new(34, 80), new(14, 80)];
        p.FillPolygon(cone, Ink);
        p.StrokePolygon(cone, 6, Ink);
    }

    private static void Note(ImagePainter p)
    {
        p.With(ImagePainter.RotationAbout(-22, new(40, 94)), () => p.FillEllipse(new(40, 94), 16, 11, Ink));
        p.With(ImagePainter.RotationAbout(-22, new(90, 82)), () => p.FillEllipse(new(90, 82), 16, 11, Ink));
        // Each stem stands 13 units right of its note head's centre. The right head and stem sit
        // 12 units higher than the left ones, matching the slope of the beam.
        p.DrawLine(new(53, 90), new(53, 30), 8, Ink, LineCap.Butt);
        p.DrawLine(new(103, 78), new(103, 18), 8, Ink, LineCap.Butt);
        p.FillPolygon([new(49, 22), new(107, 10), new(107, 30), new(49, 42)], Ink);
    }

    public static void MusicOn(ImagePainter p) => Note(p);

    public static void MusicOff(ImagePainter p)
    {
        Note(p);
        // The wide cut comes before the thin bar. It leaves (22 - 9) / 2 = 6.5 clear units on each
        // side, so the bar stays readable over a note of the same colour.
        Erase(p, () => p.DrawLine(new(16, 16), new(112, 112), 22, Ink));
        p.DrawLine(new(18, 18), new(110, 110), 9, Ink);
    }

    public static void Video(ImagePainter p)
    {
        p.FillRoundedRect(12, 34, 76, 60, 12, Ink);
        p.FillPolygon([new(84, 58), new(116, 38), new(116, 90), new(84, 70)], Ink);
        Erase(p, () =>
        {
            Vector2[] tri = [new(40, 50), new(40, 78), new(62, 64)];
            p.FillPolygon(tri, Ink);
            p.StrokePolygon(tri, 4, Ink);
        });
    }

    public static void Leaderboard(ImagePainter p)
    {
        p.BeginPath().AddRoundedRect(16, 62, 30, 50, 4).AddRoundedRect(49, 42, 30, 70, 4).AddRoundedRect(82, 76, 30, 36, 4).Fill(Ink);
        var star = StarPoints(new(64, 22), 15, 6.5f);
        p.FillPolygon(star, Ink);
        p.StrokePolygon(star, 3, Ink);
        // Cuts a short upright mark into the middle column, the tallest of the three.
        Erase(p, () => p.DrawLine(new(64, 52), new(64, 72), 6, Ink, LineCap.Butt));
    }

    public static void Person(ImagePainter p)
    {
        p.FillCircle(new(64, 38), 22, Ink);
        PersonBody(p, 64, 68, 1f);
    }

    private static void PersonBody(ImagePainter p, float cx, float top, float k)
    {
        // The torso is 84 * k wide and 46 * k high, centred on cx with its flat base at the
        // bottom. With cx 98 and k 0.7 it spans x 68.6 to 127.4, just inside the canvas.
        p.BeginPath().MoveTo(cx - 42 * k, top + 46 * k)
            .CubicTo(new(cx - 42 * k, top + 12 * k), new(cx - 22 * k, top), new(cx, top))
            .CubicTo(new(cx + 22 * k, top), new(cx + 42 * k, top + 12 * k), new(cx + 42 * k, top + 46 * k))
            .ClosePath().Fill(Ink);
    }

    public static void Team(ImagePainter p)
    {
        // The two outer people go first so that the front one can be cut out of them.
        foreach (var cx in new float[] { 30, 98 })
        {
            p.FillCircle(new(cx, 44), 15, Ink);
            PersonBody(p, cx, 66, 0.7f);
        }
        Erase(p, () =>
        {
            p.FillCircle(new(64, 40), 26, Ink);
            // Scaling about (64, 110), near the base of the torso, widens the cut at the sides and
            // top. The head's cut has radius 26 against the 20 drawn later, a gap of 6 units.
            p.With(Matrix3x2.CreateScale(1.18f, new Vector2(64, 110)), () => PersonBody(p, 64, 68, 0.95f));
        });
        p.FillCircle(new(64, 40), 20, Ink);
        PersonBody(p, 64, 68, 0.95f);
    }

    public static void Aim(ImagePainter p)
    {
        // A tapping finger over a target ring: "touch to aim".
        p.StrokeCircle(new(56, 40), 26, 6, Ink);
        p.FillCircle(new(56, 40), 7, Ink);
        // Clears a channel through the ring before the hand is painted, so the raised finger
        // stands apart from it.
        Erase(p, () => p.FillRoundedRect(42, 28, 40, 100, 20, Ink));
        p.FillRoundedRect(48, 34, 18, 56, 9, Ink);
        p.FillRoundedRect(44, 70, 60, 50, 18, Ink);
        p.FillRoundedRect(64, 62, 16, 30, 8, Ink);
        p.FillRoundedRect(80, 66, 16, 28, 8, Ink);
        p.DrawLine(new(48, 96), new(32, 78), 14, Ink);
        // Thin cuts where neighbouring fingers meet; without them the fingers would merge into one
        // white block.
        Erase(p, () =>
        {
            p.DrawLine(new(65.5f, 70), new(65.5f, 86), 2.5f, Ink);
            p.DrawLine(new(80.5f, 72), new(80.5f, 88), 2.5f, Ink);
        });
    }
}
