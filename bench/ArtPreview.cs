/*
 * Times one pass over the art collections, then saves the pictures as PNG files in the given
 * folder. Run reads the collections one after another against a single stopwatch, redraws the
 * icons for a warm figure, and only then lays images out through Sheet, so neither layout nor file
 * writing enters the printed times. Sheet keeps no state and returns a new image on each call.
 */
using System.Diagnostics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Bench;

/// <summary>Draws all procedural art, reports how long it took, and writes contact sheets as PNGs.</summary>
public static class ArtPreview
{
    public static int Run(string folder)
    {
        // The watch runs on through the collections, so each figure is the elapsed time less the
        // earlier figures: 40 ms after the icons and 55 ms after the flags give 15 ms for flags.
        // Moving a read changes which figure it counts towards.
        var watch = Stopwatch.StartNew();
        var icons = Icons.All;
        var iconMs = watch.Elapsed.TotalMilliseconds;
        var flags = Flags.All;
        var flagMs = watch.Elapsed.TotalMilliseconds - iconMs;
        var avatars = Avatars.All;
        var avatarMs = watch.Elapsed.TotalMilliseconds - iconMs - flagMs;
        var backgrounds = Backgrounds.All;
        var panels = Backgrounds.Panels;
        // The scope sprite must stay first: the HUD sheet leaves it out with Skip(1), and it is
        // saved alone as scope.png.
        var hud = new[] { ScopeOverlay.Sprite, HudArt.HealthBarFrame, HudArt.CooldownRing, HudArt.JoystickBase, HudArt.JoystickKnob, HudArt.FireButton };
        var total = watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"icons {icons.Count}: {iconMs:F1} ms, flags {flags.Count}: {flagMs:F1} ms, avatars {avatars.Count}: {avatarMs:F1} ms, everything ({ArtCache.Count} pictures): {total:F1} ms");

        // Warm figure: the icon glyphs drawn again, without the runtime's first-call cost.
        watch.Restart();
        const int rounds = 10;
        for (var i = 0; i < rounds; i++) Icons.DrawAllUncached();
        Console.WriteLine($"icons drawn warm: {watch.Elapsed.TotalMilliseconds / rounds:F2} ms per set of {icons.Count}");

        Directory.CreateDirectory(folder);
        PngWriter.Save(Sheet(icons.Select(s => s.Texture.Image).ToList(), 8, 144, Color.FromHex("#3A4656")), Path.Combine(folder, "icons.png"));
        PngWriter.Save(Sheet(flags.Select(f => f.Sprite.Texture.Image).ToList(), 5, 152, Color.FromHex("#20262E")), Path.Combine(folder, "flags.png"));
        PngWriter.Save(Sheet(avatars.Select(s => s.Texture.Image).ToList(), 6, 272, Color.FromHex("#20262E")), Path.Combine(folder, "avatars.png"));
        PngWriter.Save(Sheet(panels.Select(s => s.Texture.Image).ToList(), 4, 200, Color.FromHex("#5A6470")), Path.Combine(folder, "panels.png"));
        PngWriter.Save(Sheet(hud.Skip(1).Select(s => s.Texture.Image).ToList(), 5, 280, Color.FromHex("#5A7040")), Path.Combine(folder, "hud.png"));
        PngWriter.Save(ScopeOverlay.Sprite.Texture.Image, Path.Combine(folder, "scope.png"));
        PngWriter.Save(Sheet(backgrounds.Select(s => s.Texture.Image).ToList(), 3, 648, Color.Black), Path.Combine(folder, "backgrounds.png"));
        for (var i = 0; i < backgrounds.Count; i++) PngWriter.Save(backgrounds[i].Texture.Image, Path.Combine(folder, $"background{i}.png"));
        Console.WriteLine($"wrote previews to {folder}");
        return 0;
    }

    private static PixelImage Sheet(IReadOnlyList<PixelImage> images, int columns, int cell, Color background)
    {
        // Rounds up, so a part-filled last row gets its space: 17 images in 8 columns give (17 +
        // 7) / 8 = 3 rows.
        var rows = (images.Count + columns - 1) / columns;
        // An empty list gives zero rows; the minimum of one keeps the sheet's height above zero.
        var sheet = new PixelImage(columns * cell, Math.Max(1, rows) * cell);
        var painter = new ImagePainter(sheet);
        painter.Clear(background);
        for (var i = 0; i < images.Count; i++)
        {
            var img = images[i];
            // Leaves at least 4 pixels free on each side and never enlarges: in a 272 cell a 528
            // pixel image is halved, a 100 pixel one keeps its size.
            var scale = MathF.Min(1f, (cell - 8f) / MathF.Max(img.Width, img.Height));
            // Column times cell, plus half the width left over, centres the image: index 10 in 8
            // columns is column 2, row 1.
            var x = i % columns * cell + (cell - img.Width * scale) / 2;
            var y = i / columns * cell + (cell - img.Height * scale) / 2;
            painter.DrawImage(img, MathF.Round(x), MathF.Round(y), scale);
        }
        return sheet;
    }
}
