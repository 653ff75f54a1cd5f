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

                if (!TourRun.InWindow(tour, size, replay, Path.Combine(work.FullName, "profile-" + size), output)) return;
                TourRun.AssertPictures(tour, w, h, size, output);
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
