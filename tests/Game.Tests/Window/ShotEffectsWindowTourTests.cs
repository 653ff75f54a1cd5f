/*
 * Plans the firing range tour at two window sizes, replays each in the real program and checks the
 * pictures it saved. The temporary folder with replays and profiles is removed at the end, and
 * without a display the test passes without running.
 */
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// Muzzle flash, tracers, impacts and a grenade's blast in the real program at 16:9 and 4:3.
/// FS_SMOKE_KEEP names a folder that keeps the pictures for a look.
/// </summary>
public class ShotEffectsWindowTourTests(ITestOutputHelper output)
{
    [Fact]
    public void A_burst_and_a_grenade_show_a_picture_at_16_9_and_4_3()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-shots-");
        try
        {
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
            {
                var size = $"{w}x{h}";
                // With no folder to keep them in, the pictures land in the temporary folder and go
                // with it.
                var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, "shots-" + size);
                Directory.CreateDirectory(shots);
                var replay = Path.Combine(work.FullName, $"shots-{size}.txt");
                var tour = ShotEffectsTour.Plan(w, h, shots, replay);
                // Start names the scene that Plan loaded, so the replay's steps meet the same
                // range. A false result ends the test before the other size is tried.
                if (!TourRun.InWindow(tour, size, replay, Path.Combine(work.FullName, "profile-" + size), output, ShotEffectsTour.Start)) return;
                TourRun.AssertPictures(tour, w, h, size, output);
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
