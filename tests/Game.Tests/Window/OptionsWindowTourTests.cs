/*
 * Plans an options tour for each pairing of two window sizes with the menu or mission start,
 * replays it in the real program and checks the pictures. Replays and profiles go to a temporary
 * folder that is deleted at the end, whatever the outcome. Without a display the test returns
 * early and passes.
 */
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The options page in the real program at 16:9 and 4:3, from the menu and over a mission's
/// pause card. FS_SMOKE_KEEP names a folder that keeps the pictures for a look.
/// </summary>
public class OptionsWindowTourTests
{
    private readonly ITestOutputHelper output;

    public OptionsWindowTourTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_tab_of_the_options_page_shows_a_picture_from_the_menu_and_the_pause_card()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-options-");
        try
        {
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
                foreach (bool mission in new[] { false, true })
                {
                    var size = $"{w}x{h}";
                    var name = (mission ? "mission-" : "menu-") + size;
                    // An empty variable counts as unset. The name holds both start and size, as in
                    // "options-menu-800x600", so the four runs never overwrite each other's
                    // pictures.
                    var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, "options-" + name);
                    Directory.CreateDirectory(shots);
                    var replay = Path.Combine(work.FullName, $"options-{name}.txt");
                    var tour = OptionsTour.Plan(w, h, shots, replay, mission);
                    var start = mission ? OptionsTour.MissionStart : OptionsTour.MenuStart;
                    // Each run has its own profile, so the key rebound in one cannot change the
                    // next. A false result ends the whole test, not just this pairing.
                    if (!TourRun.InWindow(tour, size, replay, Path.Combine(work.FullName, "profile-" + name), output, start)) return;
                    TourRun.AssertPictures(tour, w, h, size, output);
                }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
