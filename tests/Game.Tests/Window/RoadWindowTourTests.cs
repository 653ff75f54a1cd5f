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

            var args = new List<string> { "--frames", tour.TotalFrames.ToString(), "--size", size, "--replay", replay,
                "--seed", Tour.Seed.ToString(), "--profile-dir", profileDir };
            foreach (var (frame, path) in tour.Shots) args.AddRange(["--screenshot-at", $"{frame}:{path}"]);
            var (code, log) = WindowSmokeTests.RunProgram([.. args]);
            if (WindowSmokeTests.NoDisplayAfterAll(code, log))
            {
                output.WriteLine("Skipped: the display could not be opened.");
                return;
            }
            Assert.True(code == 0, log);

            // The window run played out as planned: the win and its pay-out are in the profile it saved.
            var stored = new JsonFileStorage(Path.Combine(profileDir, ProfileLocation.FileName)).Load();
            Assert.Equal(1, stored[GC.LevelProgressKey(ModeNames.Assault, 0)].IntValue);
            output.WriteLine($"{tour.TotalFrames} frames, paid {tour.Paid}, balance {stored[GC.gameGoldKey].IntValue}");

            foreach (var path in tour.Shots.Values)
            {
                Assert.True(File.Exists(path), $"{Path.GetFileName(path)} was not written");
                var (width, height, distinct, commonest) = WindowSmokeTests.Analyse(path);
                output.WriteLine($"{Path.GetFileName(path)}: {distinct} colours, commonest {commonest:P0}");
                Assert.Equal((w, h), (width, height));
                Assert.True(distinct >= 50, $"{Path.GetFileName(path)}: only {distinct} distinct colours");
                Assert.True(commonest < 0.6, $"{Path.GetFileName(path)}: one colour covers {commonest:P0}");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }
}
