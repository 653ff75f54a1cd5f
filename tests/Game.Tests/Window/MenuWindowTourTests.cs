using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// One run of the real program through registration and every menu screen, driven by a replay,
/// saving a picture of each screen. FS_SMOKE_SIZES (e.g. "1280x720,800x600") tries other window
/// sizes; FS_SMOKE_KEEP names a folder that keeps the pictures for a look.
/// </summary>
public class MenuWindowTourTests
{
    private readonly ITestOutputHelper output;

    public MenuWindowTourTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_menu_screen_shows_a_picture_in_the_window()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var sizes = (Environment.GetEnvironmentVariable("FS_SMOKE_SIZES") ?? "1280x720").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-tour-");
        try
        {
            foreach (var size in sizes)
            {
                var wh = size.Split('x');
                int w = int.Parse(wh[0]), h = int.Parse(wh[1]);
                var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, size);
                Directory.CreateDirectory(shots);
                var replay = Path.Combine(work.FullName, $"tour-{size}.txt");
                var tour = MenuTour.Plan(w, h, shots, replay);

                var args = new List<string> { "--frames", tour.TotalFrames.ToString(), "--size", size, "--replay", replay,
                    "--seed", Tour.Seed.ToString(), "--profile-dir", Path.Combine(work.FullName, "profile-" + size) };
                foreach (var (frame, path) in tour.Shots) args.AddRange(["--screenshot-at", $"{frame}:{path}"]);
                var (code, log) = WindowSmokeTests.RunProgram([.. args]);
                if (WindowSmokeTests.NoDisplayAfterAll(code, log))
                {
                    output.WriteLine("Skipped: the display could not be opened.");
                    return;
                }
                Assert.True(code == 0, log);

                foreach (var path in tour.Shots.Values)
                {
                    Assert.True(File.Exists(path), $"{Path.GetFileName(path)} was not written");
                    var (width, height, distinct, commonest) = WindowSmokeTests.Analyse(path);
                    output.WriteLine($"{size} {Path.GetFileName(path)}: {distinct} colours, commonest {commonest:P0}");
                    Assert.Equal((w, h), (width, height));
                    Assert.True(distinct >= 50, $"{Path.GetFileName(path)}: only {distinct} distinct colours");
                    Assert.True(commonest < 0.6, $"{Path.GetFileName(path)}: one colour covers {commonest:P0}");
                }
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
