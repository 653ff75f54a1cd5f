/*
 * Compares the icon PNG and the desktop entry in the source tree with what the game paints and
 * calls itself now. The icon is painted afresh and compared pixel by pixel with the file; on a
 * mismatch the new picture is saved to the temp folder and its path goes into the failure message.
 * The desktop entry is read as key and value lines and checked against the product name and the
 * executable's assembly name.
 */
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Game.Tests.Art;

/// <summary>The icon file and desktop entry shipped with the Linux release agree with the game.</summary>
public class DesktopFilesTests
{
    /// <summary>
    /// Points into the source tree, not the build output, so the files under test are the ones a
    /// maintainer edits.
    /// </summary>
    private static readonly string Folder = Path.Combine(SourceTree.Root(), "src", "App", "Desktop");

    [Fact]
    public void The_shipped_icon_file_is_the_game_icon_as_painted_now()
    {
        var painted = GameIcon.Picture(GameIcon.FileSize);
        var file = Path.Combine(Folder, "frontline-strike.png");
        int off = CountDifferent(file, painted);
        if (off != 0)
        {
            // The process id in the name keeps test runs going on at the same time from
            // overwriting each other's picture.
            var fresh = Path.Combine(Path.GetTempPath(), $"frontline-strike-painted-{Environment.ProcessId}.png");
            PngWriter.Save(painted, fresh);
            Assert.Fail(off < 0 ? $"{file} is missing or not the icon's size; the painted icon is at {fresh}"
                : $"{file} differs from the painted icon in {off} pixels; copy {fresh} over it");
        }
    }

    /// <summary>Pixels of the PNG that differ from the picture; −1 when it cannot be read or has another size.</summary>
    private static int CountDifferent(string png, PixelImage picture)
    {
        // A failed load gives an image of zero size, which the size check turns into −1. The image
        // lives in native memory, so the finally block must free it on both return paths.
        var image = Rl.LoadImage(png);
        try
        {
            if ((image.Width, image.Height) != (picture.Width, picture.Height)) return -1;
            int off = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    if (!Close(Rl.GetImageColor(image, x, y), picture[x, y])) off++;
            return off;
        }
        finally { Rl.UnloadImage(image); }
    }

    [Fact]
    public void The_desktop_entry_starts_the_executable_under_the_product_name_with_the_icon()
    {
        var lines = File.ReadAllLines(Path.Combine(Folder, "frontline-strike.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Splits at the first equals sign, so a value may contain more of them. Lines without one
        // are dropped, and a repeated key makes ToDictionary throw, which fails the test.
        var entry = lines.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Application", entry["Type"]);
        Assert.Equal(FrontlineStrike.App.ProductIdentity.Game.ProductName, entry["Name"]);
        // The whole value must equal the assembly name, so a path or an argument in it fails.
        Assert.Equal(typeof(App.Program).Assembly.GetName().Name, entry["Exec"]);
        Assert.Equal("frontline-strike", entry["Icon"]);
        Assert.EndsWith(";", entry["Categories"]);
    }

    // Painting is plain float maths; another processor may round an edge pixel differently.
    private static bool Close(Raylib_cs.Color a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;
}
