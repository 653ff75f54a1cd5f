/*
 * Supplies the scope picture through ArtCache under a fixed key, with Draw as its maker. Draw lays
 * down the black surround and rim shading first, then the lines, dots and red centre on top.
 * Everything is placed from the centre c, and r = 470 leaves 42 pixels of black at the narrowest
 * point.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>The sniper scope: black all round a clear window with crosshair lines and mil dots. 1024 × 1024; the HUD covers the rest of the screen in black.</summary>
public static class ScopeOverlay
{
    public const int Size = 1024;

    public static Sprite Sprite => ArtCache.Get("scope_overlay", () => ArtCache.Draw(Size, Size, Draw));

    private static void Draw(ImagePainter p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        const float r = 470;
        var black = Color.FromHex("#050505");
        // The circle is wound against the rectangle, so the fill leaves it as a clear hole.
        p.BeginPath().AddRect(0, 0, Size, Size).AddCircle(c, r, clockwise: false).Fill(black);
        // Lens darkening towards the rim.
        p.FillCircle(c, r + 1, Paint.Radial(c, r, new GradientStop(0.8f, black.WithAlpha(0)), new GradientStop(1, black.WithAlpha(0.8f))));
        // Covers radius 467 to 473, hiding the seam where mask and shading meet.
        p.StrokeCircle(c, r, 6, Color.FromHex("#202020"));

        var line = black.WithAlpha(0.92f);
        p.DrawLine(new(c.X - r, c.Y), new(c.X - 120, c.Y), 10, line, LineCap.Butt);
        p.DrawLine(new(c.X + 120, c.Y), new(c.X + r, c.Y), 10, line, LineCap.Butt);
        p.DrawLine(new(c.X, c.Y + 120), new(c.X, c.Y + r), 10, line, LineCap.Butt);
        p.DrawLine(new(c.X, c.Y - r), new(c.X, c.Y - 120), 10, line, LineCap.Butt);
        p.DrawLine(new(c.X - 120, c.Y), new(c.X + 120, c.Y), 2, line, LineCap.Butt);
        p.DrawLine(new(c.X, c.Y - 120), new(c.X, c.Y + 120), 2, line, LineCap.Butt);
        for (var i = 1; i <= 4; i++)
        {
            // Dots fall at 26, 52, 78 and 104, all within the 120 where the line is thin.
            var d = i * 26f;
            foreach (var off in new Vector2[] { new(d, 0), new(-d, 0), new(0, d), new(0, -d) })
                p.FillEllipse(c + off, off.Y == 0 ? 3 : 4.5f, off.Y == 0 ? 4.5f : 3, line);
        }
        p.FillCircle(c, 3, Color.FromHex("#D02020"));
    }
}
