/*
 * Paints one medal in a space of about 128 × 128 units, with the Metal passed in supplying the
 * ribbon, disc and star colours. Draw works from back to front: ribbon tails, drop shadow, disc,
 * ring, star, highlight. The order matters because each layer covers part of the one before, as
 * the disc does with the lower ends of the ribbon.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>Coloured rank medals: a ribbon and a shaded metal disc with a raised star.</summary>
internal static class MedalArt
{
    /// <summary>
    /// Light and Dark feed the gradients of disc and star; Rim also tints the inner ring and the
    /// star's shadow.
    /// </summary>
    internal readonly record struct Metal(Color Light, Color Dark, Color Rim, Color Ribbon);

    public static readonly Metal Gold = new(Color.FromHex("#FFE78A"), Color.FromHex("#D99A1E"), Color.FromHex("#9C6512"), Color.FromHex("#D83A3A"));
    public static readonly Metal Silver = new(Color.FromHex("#FFFFFF"), Color.FromHex("#A9B3BF"), Color.FromHex("#6B7683"), Color.FromHex("#2F6FD6"));
    public static readonly Metal Bronze = new(Color.FromHex("#F6B887"), Color.FromHex("#B2622C"), Color.FromHex("#72391A"), Color.FromHex("#2E9A57"));

    public static void Draw(ImagePainter p, Metal m)
    {
        var ribbonDark = m.Ribbon * 0.7f;
        p.FillPolygon([new(30, 6), new(56, 6), new(76, 62), new(54, 70)], m.Ribbon);
        p.FillPolygon([new(98, 6), new(72, 6), new(52, 62), new(74, 70)], ribbonDark);
        p.DrawLine(new(43, 8), new(64, 64), 5, Color.White.WithAlpha(0.35f), LineCap.Butt);

        var c = new Vector2(64, 82);
        var shadow = ArtCache.Draw(128, 128, s => s.FillCircle(c, 40, Color.Black));
        p.DrawShadow(shadow, Vector2.Zero, new(0, 3), 4, Color.Black.WithAlpha(0.45f));
        p.FillCircle(c, 40, m.Rim);
        p.FillCircle(c, 36, Paint.Linear(new(40, 50), new(90, 118), m.Light, m.Dark));
        p.StrokeCircle(c, 29, 2.5f, m.Rim.WithAlpha(0.55f));

        var star = new Vector2[10];
        // Ten points 36 degrees apart alternate between radius 20 and 8.5; starting at -90 puts
        // the first tip straight up, at (64, 62).
        for (var i = 0; i < 10; i++) star[i] = c + (i % 2 == 0 ? 20f : 8.5f) * ImagePainter.Direction(-90 + i * 36);
        p.With(Matrix3x2.CreateTranslation(1.5f, 2f), () => p.FillPolygon(star, m.Rim.WithAlpha(0.6f)));
        p.FillPolygon(star, Paint.Linear(new(50, 64), new(78, 100), m.Light, Color.Lerp(m.Light, m.Dark, 0.5f)));
        // A soft highlight across the upper left.
        p.FillEllipse(new(52, 68), 16, 9, Paint.Radial(new(52, 68), 16, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)));
    }
}
