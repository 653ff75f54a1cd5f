/*
 * Plans a team deathmatch tour headless at two window sizes, replays each in the real program and
 * checks the pictures it took. For each size, TeamTour.Plan writes the replay and fixes the
 * picture frames, WriteProfileFile stores the same starting progress on disk, and TourRun plays
 * and judges the result. That order is needed because the run takes the replay, the profile and
 * the picture list as its input.
 */
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The team lobby and a team deathmatch in the real program at 16:9 and 4:3. FS_SMOKE_KEEP names
/// a folder that keeps the pictures for a look.
/// </summary>
public class TeamWindowTourTests(ITestOutputHelper output)
{
    [Fact]
    public void The_lobby_and_a_team_match_show_a_picture_at_16_9_and_4_3()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-teams-");
        try
        {
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
            {
                var size = $"{w}x{h}";
                var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, "teams-" + size);
                Directory.CreateDirectory(shots);
                var replay = Path.Combine(work.FullName, $"teams-{size}.txt");
                var tour = TeamTour.Plan(w, h, shots, replay);
                var profile = Path.Combine(work.FullName, "profile-" + size);
                TeamTour.WriteProfileFile(profile);
                // False means no window could be opened, so the remaining size is left unrun too;
                // the finally block still removes the work folder.
                if (!TourRun.InWindow(tour, size, replay, profile, output)) return;
                TourRun.AssertPictures(tour, w, h, size, output);
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
