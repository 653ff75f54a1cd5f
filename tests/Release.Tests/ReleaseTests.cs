/*
 * Checks the published program from outside: the files in its folder, the version it prints, and
 * the pictures it draws. xUnit builds one PublishedRelease for the class and hands it to each
 * test, so the slow publish happens once and its folder is deleted after the last test. A failed
 * publish does not throw in the fixture; each test therefore checks ExitCode first and shows the
 * publish log. Programs are run through PublishedRelease.Run, which throws when RunLimit passes.
 */
using FrontlineStrike.App;
using Xunit.Abstractions;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Release.Tests;

/// <summary>The published release, as a player gets it: one executable that runs on its own.</summary>
public class ReleaseTests : IClassFixture<PublishedRelease>
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(2);
    private readonly PublishedRelease release;
    private readonly ITestOutputHelper output;

    public ReleaseTests(PublishedRelease release, ITestOutputHelper output)
    {
        this.release = release;
        this.output = output;
    }

    [Fact]
    public void Publishing_makes_one_executable_beside_the_desktop_files_without_a_warning()
    {
        output.WriteLine($"published for {PublishedRelease.Runtime} in {release.Took.TotalSeconds:F0} s");
        Assert.True(release.ExitCode == 0, release.Log);
        // The build can print the same warning more than once, so Distinct keeps the failure
        // message short.
        var warnings = release.Log.Split('\n').Where(l => l.Contains(": warning ", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(warnings.Count == 0, string.Join('\n', warnings));

        // Raylib's native library and the UI font travel inside the executable; beside it only the
        // font's licence, which must go with every copy.
        var files = Directory.GetFiles(release.Folder).Select(Path.GetFileName).Order().ToList();
        string[] expected = OperatingSystem.IsLinux()
            ? ["FrontlineStrike", "frontline-strike.desktop", "frontline-strike.png", "DejaVu-Fonts-LICENSE.txt"]
            : [Path.GetFileName(release.Executable), "DejaVu-Fonts-LICENSE.txt"];
        // Both sides are sorted with the same default order, so the list above may be in any
        // order, but one extra or missing file fails the test.
        Assert.Equal(expected.Order(), files);
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(release.Folder, "DejaVu-Fonts-LICENSE.txt")));
        var size = new FileInfo(release.Executable).Length;
        output.WriteLine($"executable: {size / (1024.0 * 1024):F1} MB");
    }

    [Fact]
    public void The_release_prints_the_version_it_was_built_as()
    {
        Assert.True(release.ExitCode == 0, release.Log);
        var (code, printed) = PublishedRelease.Run(release.Executable, ["--version"], RunLimit);
        Assert.Equal(0, code);
        Assert.Equal($"Frontline Strike {AppVersion.Current}", printed.Trim());
    }

    [Fact]
    public void The_release_draws_the_start_up_screen_and_a_level_and_exits_cleanly()
    {
        Assert.True(release.ExitCode == 0, release.Log);
        // Only the window runs need a display, so the publish result is checked before this skip.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("Skipped the window runs: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        // Both runs share this profile, so the second starts from whatever the first one saved.
        var profile = release.NewFolder("profile");
        var pictures = release.NewFolder("pictures");
        // The level runs the parts that reach code by reflection (cloning, hooks, sequences),
        // which is where trimming would show: a missing member is logged as an error.
        string[][] runs =
        [
            ["--frames", "60"],
            ["--scene", "Gameplay1", "--mode", "0", "--level", "2", "--frames", "300", "--fixed-step", "--seed", "3"],
        ];
        for (int i = 0; i < runs.Length; i++)
        {
            var shot = Path.Combine(pictures, $"run{i}.png");
            var (code, log) = PublishedRelease.Run(release.Executable, [.. runs[i], "--screenshot", shot, "--profile-dir", profile], RunLimit);
            output.WriteLine(log);
            Assert.True(code == 0, log);
            // An exit code of 0 is not enough here, because an error can be logged while the
            // program carries on to a normal end.
            Assert.DoesNotContain("[error]", log);
            // The built-in font, not the pixel font that stands in when it cannot be read.
            Assert.DoesNotContain("UI font could not be read", log);
            Assert.True(File.Exists(shot), $"run {i} saved no picture");
            // Any picture size passes; only the variety of colours is judged.
            int colours = DistinctColours(shot);
            Assert.True(colours >= 50, $"run {i}: only {colours} colours, not a picture");
        }
    }

    /// <summary>
    /// Counts colours on every second pixel of every second row, about a quarter of the picture:
    /// 230400 of 921600 at 1280×720. The result can only be too low, never too high, which suits a
    /// minimum check. An unreadable file has zero size, so the loops do not run and the count of 0
    /// fails the caller's limit.
    /// </summary>
    private static int DistinctColours(string png)
    {
        var image = Rl.LoadImage(png);
        try
        {
            var seen = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    // Packs the three channels into one number so the set compares whole colours;
                    // alpha is ignored.
                    seen.Add((c.R << 16) | (c.G << 8) | c.B);
                }
            return seen.Count;
        }
        finally { Rl.UnloadImage(image); }
    }
}
