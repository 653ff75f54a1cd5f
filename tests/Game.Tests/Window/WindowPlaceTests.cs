/*
 * Stores a window position far outside the screen, runs the program on that profile, and checks
 * that it opened on the screen and saved its new place. The profile file links the steps: the test
 * writes it, the program reads and rewrites it, and the test loads it again. The log shows what
 * the program decided, the file what the next start will use.
 */
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>The real program opens where its window was left, on a screen, with the built-in font.</summary>
public class WindowPlaceTests
{
    private readonly ITestOutputHelper output;

    public WindowPlaceTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_window_remembered_off_every_screen_opens_on_the_screen_and_its_place_is_kept_for_the_next_start()
    {
        if (!WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("fs-place-");
        try
        {
            var profile = Path.Combine(dir.FullName, "profile.json");
            new JsonFileStorage(profile).Save(new Dictionary<string, PrefValue>
            {
                [GameOptions.WindowX.Key] = PrefValue.Of(-6000),
                [GameOptions.WindowY.Key] = PrefValue.Of(4000),
                [GameOptions.WindowWidth.Key] = PrefValue.Of(800),
                [GameOptions.WindowHeight.Key] = PrefValue.Of(600),
            });
            // The program gets the folder, not the file, so the profile must carry the file name
            // the program looks for there.
            var (code, log) = WindowSmokeTests.RunProgram("--frames", "40", "--fixed-step", "--profile-dir", dir.FullName);
            output.WriteLine(log);
            // The log has already been written out, so the skip needs no note of its own.
            if (WindowSmokeTests.NoDisplayAfterAll(code, log)) return;
            Assert.Equal(0, code);
            Assert.Contains("is off every screen", log);
            Assert.Contains("window open at 800x600", log);
            Assert.DoesNotContain("UI font could not be read", log);

            var kept = new JsonFileStorage(profile).Load();
            int x = kept[GameOptions.WindowX.Key].IntValue, y = kept[GameOptions.WindowY.Key].IntValue;
            // The virtual screen is 1280×720: the window came back onto it.
            Assert.InRange(x, -40, 1280 - 100);
            // The bounds allow a slight overhang at the left and top but keep the window's corner
            // at least 100 pixels from the right edge and 30 from the bottom.
            Assert.InRange(y, -40, 720 - 30);
            Assert.Equal((800, 600), (kept[GameOptions.WindowWidth.Key].IntValue, kept[GameOptions.WindowHeight.Key].IntValue));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
