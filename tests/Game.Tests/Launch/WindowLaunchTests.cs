/*
 * Runs the game with a real window to check screenshots and the report, and runs it headless in
 * this process to check how many run logs are kept. The window tests first ask for a display and
 * leave early without one. The F12 test sends key presses through an XTest device, watches the
 * pictures folder for results, then ends the child with a signal so that the report can be read.
 * Profile, logs and pictures all live under one temporary folder that Dispose removes.
 */
using System.Text.Json;
using FrontlineStrike.App;
using FrontlineStrike.Game.Tests.Window;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Launch;

/// <summary>The real program in a window: pictures that fail, F12 pictures, and the report's frame times.</summary>
public sealed class WindowLaunchTests(ITestOutputHelper output) : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("fs-window-launch-").FullName;

    /// <summary>
    /// CreateDirectory returns the existing folder when there is one, so repeated reads give the
    /// same path. Unlike a seeded profile, this one starts empty.
    /// </summary>
    private string ProfileDir => Directory.CreateDirectory(Path.Combine(home, "profile")).FullName;

    private bool NoDisplay()
    {
        if (WindowSmokeTests.HasDisplay()) return false;
        output.WriteLine("Skipped: no display to open a window on (CI runs this under xvfb-run).");
        return true;
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_fails_the_run()
    {
        if (NoDisplay()) return;
        // An ordinary file stands where the screenshot path needs a folder, so saving below it
        // must fail whatever the user's rights.
        var blocked = Path.Combine(home, "a file");
        File.WriteAllText(blocked, "");
        var (code, log) = ChildProgram.Run(home, "--frames", "20", "--fixed-step", "--screenshot", Path.Combine(blocked, "shot.png"), "--profile-dir", ProfileDir);
        if (WindowSmokeTests.NoDisplayAfterAll(code, log)) return;
        Assert.Equal(ExitCodes.Failed, code);
        Assert.Contains("Could not write the screenshot", log);
    }

    [Fact]
    public void F12_saves_each_picture_under_a_new_name_and_the_report_has_the_frame_times_and_first_frames()
    {
        if (NoDisplay() || !OperatingSystem.IsLinux()) return;
        using var device = XTestDevice.TryOpen();
        if (device is null) { output.WriteLine("Skipped: no XTest."); return; }
        var report = Path.Combine(home, "report.json");
        var pictures = Path.Combine(home, "pictures");
        Directory.CreateDirectory(pictures);
        using var child = new ChildProgram(home, "--size", "1280x720", "--profile-dir", ProfileDir, "--report", report);
        // The program prints this line once its window is open; a key sent earlier would have no
        // window to reach.
        Assert.True(child.WaitUntil(() => child.Output.Contains("window open at")), child.Output);
        Thread.Sleep(1500);
        device.MoveTo(640, 360);

        var folder = Path.Combine(pictures, "Frontline Strike");
        // Empty files are left out, since a picture can exist by name before its contents are
        // written.
        int Saved() => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Count(f => new FileInfo(f).Length > 0) : 0;
        for (int shot = 1; shot <= 2; shot++)
        {
            // A window still starting up may miss a press: press again until the picture is there.
            for (int press = 0; press < 5 && Saved() < shot; press++)
            {
                device.Hold(0xFFC9, 250); // F12
                // Waits up to four seconds per press and ends early when the picture appears; five
                // presses allow about twenty seconds a shot.
                child.WaitUntil(() => Saved() >= shot, 4_000);
            }
            Assert.True(Saved() >= shot, child.Output);
        }
        child.Signal(15);
        // The report is read only after the child has ended.
        child.WaitForExit();
        output.WriteLine(child.Output);

        var names = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        // At least two, not exactly two: a repeated press may have saved an extra picture.
        Assert.True(names.Length >= 2);
        // The optional last number leaves room for two pictures that would otherwise share the
        // same date and time digits.
        Assert.All(names, n => Assert.Matches(@"^FrontlineStrike-\d{8}-\d{6}(-\d+)?\.png$", n));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var frames = json.RootElement.GetProperty("frameTimeMs");
        Assert.True(frames.GetProperty("median").GetDouble() > 0);
        Assert.True(frames.GetProperty("worst").GetDouble() >= frames.GetProperty("p99").GetDouble());
        Assert.True(json.RootElement.GetProperty("window").GetBoolean());
        // The start-up screen was the first on screen, some time after the process started.
        var first = json.RootElement.GetProperty("sceneFirstFramesMs")[0];
        Assert.Equal("Startup", first.GetProperty("scene").GetString());
        Assert.True(first.GetProperty("ms").GetDouble() > 0);
    }

    [Fact]
    public void The_run_log_keeps_the_last_runs_in_the_state_folder()
    {
        var old = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        // Program.Main runs inside the test process, so the variable has to be set here. It is
        // shared by the whole process, hence the finally that puts the old value back.
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", Path.Combine(home, "state"));
        try
        {
            // Run n lasts n frames, which makes each log recognisable by its text. With two runs
            // more than are kept, the logs of runs 1 and 2 must go and run 3 becomes the oldest.
            for (int run = 1; run <= RunLogFile.Kept + 2; run++)
                Assert.Equal(0, Program.Main(["--headless", "--frames", run.ToString(), "--profile-dir", ProfileDir]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", old);
        }
        // Sorted by last write, so the first entry is the oldest run still kept and the last is
        // the newest.
        var logs = Directory.GetFiles(Path.Combine(home, "state", "FrontlineStrike", "logs")).OrderBy(File.GetLastWriteTimeUtc).ToArray();
        Assert.Equal(RunLogFile.Kept, logs.Length);
        Assert.Contains($"Run ended after {RunLogFile.Kept + 2} frames", File.ReadAllText(logs[^1]));
        Assert.Contains("Run ended after 3 frames", File.ReadAllText(logs[0]));
    }

    public void Dispose()
    {
        try { Directory.Delete(home, recursive: true); }
        catch (IOException) { }
    }
}
