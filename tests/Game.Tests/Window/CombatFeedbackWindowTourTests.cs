using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The fight's HUD in the real program at 16:9 and 4:3: compass, damage marker, empty clip, low
/// health, hit and kill marks. FS_SMOKE_KEEP names a folder that keeps the pictures for a look.
/// </summary>
public class CombatFeedbackWindowTourTests
{
    private readonly ITestOutputHelper output;

    public CombatFeedbackWindowTourTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_fights_feedback_shows_a_picture_at_16_9_and_4_3()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-feedback-");
        try
        {
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
            {
                var size = $"{w}x{h}";
                var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, "feedback-" + size);
                Directory.CreateDirectory(shots);
                var replay = Path.Combine(work.FullName, $"feedback-{size}.txt");
                var tour = CombatFeedbackTour.Plan(w, h, shots, replay);
                if (!TourRun.InWindow(tour, size, replay, Path.Combine(work.FullName, "profile-" + size), output, CombatFeedbackTour.Start)) return;
                TourRun.AssertPictures(tour, w, h, size, output);
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
