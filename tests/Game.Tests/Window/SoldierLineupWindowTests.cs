/*
 * Starts the program once for each window size and episode map, lets it run 20 frames in that
 * map's lineup scene and judges the screenshot by its size and colours. No replay is involved:
 * everything is set by command-line options. Without a display the test returns early and passes.
 */
using FrontlineStrike.Content.Combatants;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// Every kind of enemy on each map's own floor in the real program, at 16:9 and 4:3.
/// FS_SMOKE_KEEP names a folder that keeps the pictures for a look.
/// </summary>
public class SoldierLineupWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void The_enemies_show_on_each_map_s_ground_at_16_9_and_4_3()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-lineup-");
        try
        {
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
                for (int episode = 0; episode < Content.Maps.EpisodeMaps.Count; episode++)
                {
                    var size = $"{w}x{h}";
                    var dir = string.IsNullOrEmpty(keep) ? work.FullName : keep;
                    var png = Path.Combine(dir, $"soldiers-{episode}-{size}.png");
                    // The runs share one profile folder, while the picture name carries episode
                    // and size, as in "soldiers-0-800x600.png".
                    var (code, log) = WindowSmokeTests.RunProgram("--scene", SoldierLineupScene.Name(episode), "--frames", "20", "--size", size,
                        "--screenshot", png, "--profile-dir", Path.Combine(work.FullName, "profile"));
                    // Has to come before the exit code check, or a display that fails to open
                    // would count as a failure instead of a skip.
                    if (WindowSmokeTests.NoDisplayAfterAll(code, log))
                    {
                        output.WriteLine("Skipped: the display could not be opened.");
                        return;
                    }
                    Assert.True(code == 0, log);
                    var (pw, ph, distinct, commonest) = WindowSmokeTests.Analyse(png);
                    output.WriteLine($"{Path.GetFileName(png)}: {distinct} colours, commonest {commonest:P0}");
                    Assert.Equal((w, h), (pw, ph));
                    // A blank or barely drawn picture has few colours: 49 fails, 50 passes.
                    Assert.True(distinct >= 50, $"{png}: only {distinct} distinct colours");
                    // Catches a picture with enough colours that is still mostly one flat area; a
                    // share of exactly 0.6 already fails.
                    Assert.True(commonest < 0.6, $"{png}: one colour covers {commonest:P0}");
                }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
