/*
 * Paints the five 1280 × 720 menu pictures that Backgrounds hands to the art cache as drawing
 * callbacks. Each scene layers a sky or base colour, distant shapes and near shapes, then ends
 * with Vignette. Sky and Skyline are shared building blocks. Scenes with random detail create
 * their own Random and pass it along, so the order and number of draws decide the picture: one
 * extra call shifts everything random after it.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// The menu scenes. A fixed seed per scene keeps every start-up's pictures identical.
internal static class BackgroundScenes
{
    private const float W = Backgrounds.Width, H = Backgrounds.Height;

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Stop offsets are fractions of the height, so 0.7 lies at y 504.
    /// </summary>
    private static void Sky(ImagePainter p, params GradientStop[] stops) => p.FillRect(0, 0, W, H, Paint.Linear(new(0, 0), new(0, H), stops));

    /// <summary>
    /// Stays clear up to 0.55 × 820 = 451 px from the centre. The corners lie about 734 px out, so
    /// they reach roughly 0.42 black rather than the full 0.55. It must be painted last to darken
    /// the whole scene.
    /// </summary>
    private static void Vignette(ImagePainter p) =>
        p.FillRect(0, 0, W, H, Paint.Radial(new(W / 2, H / 2), 820, new GradientStop(0.55f, Color.Black.WithAlpha(0)), new GradientStop(1, Color.Black.WithAlpha(0.55f))));

    /// <summary>
    /// Lays buildings side by side from just off the left edge until the width is filled, each 40
    /// to 109 px wide with a height between minH and maxH. About one in five gets a mast and one in
    /// four a gable. Without a window colour no random numbers are spent on windows.
    /// </summary>
    private static void Skyline(ImagePainter p, Random rng, float baseY, float minH, float maxH, Color c, Color? windows = null)
    {
        var x = -20f;
        while (x < W)
        {
            var w = rng.Next(40, 110);
            var h = minH + (float)rng.NextDouble() * (maxH - minH);
            // The extra pixel overlaps the next building and the ground strip, so no seam shows
            // between them.
            p.FillRect(x, baseY - h, w + 1, h + 1, c);
            if (rng.Next(5) == 0) p.FillRect(x + w / 2f - 2, baseY - h - 30, 4, 30, c);
            if (rng.Next(4) == 0) p.FillPolygon([new(x, baseY - h), new(x + w / 2f, baseY - h - 24), new(x + w, baseY - h)], c);
            // Windows sit on a 14 × 18 grid and about a third are lit. A building 40 wide and 120
            // high has two columns and six rows of places.
            if (windows is { } lit)
                for (var wy = baseY - h + 12; wy < baseY - 10; wy += 18)
                    for (var wx = x + 8; wx < x + w - 10; wx += 14)
                        if (rng.Next(3) == 0) p.FillRect(wx, wy, 6, 8, lit.WithAlpha(0.5f + (float)rng.NextDouble() * 0.5f));
            x += w;
        }
        // Fills everything below the base line, hiding what was painted there; anything meant to
        // stand in front has to come after Skyline.
        p.FillRect(0, baseY, W, H - baseY, c);
    }

    public static void Dusk(ImagePainter p)
    {
        var rng = new Random(11);
        Sky(p, new(0, C("#1C2346")), new(0.45f, C("#8A3F5E")), new(0.7f, C("#F08A3C")), new(0.85f, C("#FFD27A")));
        p.FillCircle(new(820, 440), 70, Paint.Radial(new(820, 440), 70, C("#FFF2C0"), C("#FFB347")));
        p.FillCircle(new(820, 470), 260, Paint.Radial(new(820, 470), 260, C("#FFD080").WithAlpha(0.45f), C("#FFD080").WithAlpha(0)));
        // The far row comes first and lighter; its ground fill also backs the gaps between the
        // nearer, darker buildings.
        Skyline(p, rng, 600, 50, 150, C("#4A2C44"));
        Skyline(p, rng, 680, 40, 200, C("#1A1426"));
        Vignette(p);
    }

    public static void Desert(ImagePainter p)
    {
        Sky(p, new(0, C("#5C9ED8")), new(0.55f, C("#BFE0F0")), new(0.6f, C("#F4DDB0")));
        p.FillCircle(new(260, 150), 60, Paint.Radial(new(260, 150), 60, C("#FFFFF0"), C("#FFF0B0")));
        Color[] dunes = [C("#E6B978"), C("#D49A58"), C("#B97A40"), C("#935A2C")];
        // Dunes go from far to near, 80 px lower each time, with taller waves and a shifted phase,
        // and each covers the foot of the one behind.
        for (var i = 0; i < dunes.Length; i++)
        {
            var y = 420 + i * 80f;
            p.BeginPath().MoveTo(0, H).LineTo(0, y);
            // The step of 20 divides 1280 exactly, so the last point lands on the right edge
            // before the outline drops to the corner.
            for (var x = 0; x <= W; x += 20)
                p.LineTo(x, y + MathF.Sin(x * 0.004f + i * 1.7f) * (30 + i * 8) + MathF.Sin(x * 0.011f + i) * 10);
            p.LineTo(W, H).ClosePath().Fill(Paint.Linear(new(0, y - 40), new(0, y + 120), dunes[i] * 1.1f, dunes[i] * 0.85f));
        }
        // A walled outpost on the far ridge.
        var wall = C("#A9784A");
        // Painted over the dunes, yet it touches only the farthest: its base is at y 440 and the
        // second dune's crest can rise no higher than 452.
        p.FillRect(880, 380, 220, 60, wall);
        p.FillRect(900, 340, 40, 100, wall);
        p.FillRect(1040, 350, 36, 90, wall);
        p.FillCircle(new(990, 380), 36, wall);
        Vignette(p);
    }

    public static void Harbour(ImagePainter p)
    {
        var rng = new Random(23);
        Sky(p, new(0, C("#6F8398")), new(0.55f, C("#C9D4DE")), new(0.56f, C("#4C6274")), new(1, C("#22313E")));
        p.FillPolygon([new(0, 400), new(200, 230), new(380, 330), new(560, 200), new(800, 396)], C("#8B9AAA"));
        // The snow caps share their peaks with the mountain outline above, (200, 230) and (560,
        // 200), and must move with it.
        p.FillPolygon([new(150, 270), new(200, 230), new(250, 258)], C("#F4F7FA"));
        p.FillPolygon([new(510, 236), new(560, 200), new(610, 236)], C("#F4F7FA"));
        Skyline(p, rng, 396, 30, 90, C("#3A4A5A"));
        // Cranes and a moored ship.
        var steel = C("#26323E");
        p.DrawLine(new(900, 396), new(900, 160), 10, steel, LineCap.Butt);
        p.DrawLine(new(860, 170), new(1100, 170), 10, steel, LineCap.Butt);
        p.DrawLine(new(1060, 170), new(1060, 260), 3, steel, LineCap.Butt);
        p.FillPolygon([new(700, 430), new(1180, 430), new(1140, 480), new(740, 480)], C("#2E3A44"));
        p.FillRect(980, 380, 120, 52, C("#3E4C58"));
        // Scatters 300 white flakes over the whole canvas; the pale ground painted next hides
        // those below y 500.
        for (var i = 0; i < 300; i++)
        {
            var x = (float)rng.NextDouble() * W;
            var y = (float)rng.NextDouble() * H;
            p.FillCircle(new(x, y), 1 + (float)rng.NextDouble() * 2.5f, Color.White.WithAlpha(0.5f + (float)rng.NextDouble() * 0.4f));
        }
        p.FillRect(0, 500, W, 220, C("#DDE6EE"));
        p.FillRect(0, 500, W, 8, C("#B8C4CE"));
        Vignette(p);
    }

    public static void NightCity(ImagePainter p)
    {
        var rng = new Random(37);
        Sky(p, new(0, C("#05070F")), new(0.6f, C("#141C38")), new(0.85f, C("#3A2E52")));
        for (var i = 0; i < 160; i++)
            p.FillCircle(new((float)rng.NextDouble() * W, (float)rng.NextDouble() * 360), 0.6f + (float)rng.NextDouble(), Color.White.WithAlpha(0.3f + (float)rng.NextDouble() * 0.6f));
        p.FillCircle(new(1060, 120), 42, C("#E8ECF8"));
        // A disc close to the sky's colour bites into the moon to leave a crescent, so it has to
        // be retuned if the upper sky changes.
        p.FillCircle(new(1076, 110), 38, C("#0A0E1C"));
        Skyline(p, rng, 600, 120, 340, C("#121726"), C("#FFD37A"));
        Skyline(p, rng, 680, 60, 200, C("#080A12"), C("#FFB050"));
        // The glow's gradient starts 40 px above the rectangle, so it begins at about 0.06 alpha
        // and tints the lower buildings up to 0.25.
        p.FillRect(0, 600, W, 120, Paint.Linear(new(0, 560), new(0, 720), C("#FF9A40").WithAlpha(0), C("#FF9A40").WithAlpha(0.25f)));
        Vignette(p);
    }

    public static void Camouflage(ImagePainter p)
    {
        var rng = new Random(53);
        p.Clear(C("#6B7A4A"));
        Color[] tones = [C("#8C8F5A"), C("#4A5632"), C("#2E3422"), C("#A89C70")];
        // Each tone adds 70 blobs over the earlier ones, so the last tone is the least covered.
        for (var layer = 0; layer < tones.Length; layer++)
        {
            for (var i = 0; i < 70; i++)
            {
                var c = new Vector2((float)rng.NextDouble() * W, (float)rng.NextDouble() * H);
                var r = 30 + (float)rng.NextDouble() * 60;
                p.BeginPath();
                const int n = 9;
                for (var k = 0; k < n; k++)
                {
                    // Nine corners 40 degrees apart, each at 0.6 to 1.1 times r, make an uneven
                    // blob. With r 60 and a draw of 0.5 the corner lies 51 px out.
                    var pt = c + r * (0.6f + 0.5f * (float)rng.NextDouble()) * ImagePainter.Direction(k * 360f / n);
                    if (k == 0) p.MoveTo(pt); else p.LineTo(pt);
                }
                p.ClosePath().Fill(tones[layer]);
            }
        }
        Vignette(p);
    }
}
