using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>Plays a planned tour in the real program and checks every picture it saved.</summary>
internal static class TourRun
{
    /// <summary>
    /// Runs the program with the tour's replay and screenshots; false (with a note) when no window
    /// could be opened after all, so the caller can skip.
    /// </summary>
    public static bool InWindow(Tour tour, string size, string replay, string profileDir, ITestOutputHelper output, params string[] start)
    {
        // start: options that pick where the program begins (a scene, mode and level), as the tour's plan began there.
        var args = new List<string>(start) { "--frames", tour.TotalFrames.ToString(), "--size", size, "--replay", replay,
            "--seed", tour.RunSeed.ToString(), "--profile-dir", profileDir };
        foreach (var (frame, path) in tour.Shots) args.AddRange(["--screenshot-at", $"{frame}:{path}"]);
        var (code, log) = WindowSmokeTests.RunProgram([.. args]);
        if (WindowSmokeTests.NoDisplayAfterAll(code, log))
        {
            output.WriteLine("Skipped: the display could not be opened.");
            return false;
        }
        Assert.True(code == 0, log);
        return true;
    }

    /// <summary>Every picture exists, has the window's size and shows a picture rather than one flat fill.</summary>
    public static void AssertPictures(Tour tour, int width, int height, string label, ITestOutputHelper output)
    {
        foreach (var path in tour.Shots.Values)
        {
            var name = Path.GetFileName(path);
            Assert.True(File.Exists(path), $"{name} was not written");
            var (w, h, distinct, commonest) = WindowSmokeTests.Analyse(path);
            output.WriteLine($"{label} {name}: {distinct} colours, commonest {commonest:P0}");
            Assert.Equal((width, height), (w, h));
            Assert.True(distinct >= 50, $"{name}: only {distinct} distinct colours");
            Assert.True(commonest < 0.6, $"{name}: one colour covers {commonest:P0}");
        }
    }
}
