using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using Xunit.Abstractions;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// One run of the real program along the road of a mission, driven by a replay, saving a picture
/// at each step; the profile it leaves behind must hold the win. FS_SMOKE_KEEP names a folder
/// that keeps the pictures for a look; FS_ROAD_SIZE (e.g. "800x600") runs it at another window size.
/// </summary>
public class RoadWindowTourTests
{
    private readonly ITestOutputHelper output;

    public RoadWindowTourTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_mission_is_won_in_the_window_and_its_road_shows_a_picture_at_every_step()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var size = Environment.GetEnvironmentVariable("FS_ROAD_SIZE") ?? "1280x720";
        var wh = size.Split('x');
        int w = int.Parse(wh[0]), h = int.Parse(wh[1]);
        var keep = Environment.GetEnvironmentVariable("FS_SMOKE_KEEP");
        var work = Directory.CreateTempSubdirectory("fs-road-");
        try
        {
            var shots = Path.Combine(string.IsNullOrEmpty(keep) ? work.FullName : keep, "road-" + size);
            Directory.CreateDirectory(shots);
            var replay = Path.Combine(work.FullName, "road.txt");
            var tour = RoadTour.Plan(w, h, shots, replay);
            var profileDir = Path.Combine(work.FullName, "profile");

            if (!TourRun.InWindow(tour, size, replay, profileDir, output)) return;

            // The window run played out as planned: the win and its pay-out are in the profile it saved.
            var stored = new JsonFileStorage(Path.Combine(profileDir, ProfileLocation.FileName)).Load();
            Assert.Equal(1, stored[GC.LevelProgressKey(ModeNames.Assault, 0)].IntValue);
            output.WriteLine($"{tour.TotalFrames} frames, paid {tour.Paid}, balance {stored[GC.gameGoldKey].IntValue}");

            TourRun.AssertPictures(tour, w, h, "road", output);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
