/*
 * Starts the game as child processes and checks how it ends when the profile is in use, a signal
 * arrives, a recording cannot be written or an input file is refused. Each test works in its own
 * temporary folder, where a seeded profile is written on first use and shared by the runs that
 * need the same one. The usual path is to run a ChildProgram, compare its exit code and printed
 * text, then read the profile or report back from disk. Tests that signal a child first wait for
 * its log file, because only then does it hold the profile.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using FrontlineStrike.App;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Game.Tests.Launch;

/// <summary>The real program started in child processes and pushed where it used to break.</summary>
public sealed class LaunchFaultTests : IDisposable
{
    /// <summary>
    /// The 5000 coins are the marker: Coins() reads them back after a run to show that the saved
    /// values survived.
    /// </summary>
    private const string Profile = """{"format":1,"values":{"Default":{"int":1},"coin":{"int":5000},"playerName":{"string":"Ann"},"firstTimePlayerName":{"int":1}}}""";

    private readonly string home = Directory.CreateTempSubdirectory("fs-launch-").FullName;

    /// <summary>
    /// Writes the seed only when the folder is missing. Later reads return the same folder
    /// untouched, so what a child saved there is still present when a test inspects it.
    /// </summary>
    private string ProfileDir
    {
        get
        {
            var dir = Path.Combine(home, "profile");
            if (!Directory.Exists(dir))
            {
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, "profile.json"), Profile);
            }
            return dir;
        }
    }

    private string ProfileFile => Path.Combine(ProfileDir, "profile.json");

    /// <summary>
    /// Reads the file afresh at each call and throws if the coin entry is gone, so a lost profile
    /// fails the test too.
    /// </summary>
    private int Coins() => JsonDocument.Parse(File.ReadAllText(ProfileFile)).RootElement.GetProperty("values").GetProperty("coin").GetProperty("int").GetInt32();

    /// <summary>A recording of <paramref name="events"/> key presses, one every other frame from frame 1.</summary>
    private string Recording(int events)
    {
        var path = Path.Combine(home, "input.txt");
        using var w = new StreamWriter(path);
        w.WriteLine(InputRecording.Magic);
        w.WriteLine("# seed 3");
        // Event i falls on frame 1 + 2i, with W down for even i and up for odd. Twenty events end
        // on frame 39 and 180 on frame 359, inside the 400 frames the full-disk test runs.
        for (int i = 0; i < events; i++) w.WriteLine(InputRecording.FormatEvent(1 + i * 2, i % 2 == 0 ? InputEvent.Down(Key.W) : InputEvent.Up(Key.W)));
        return path;
    }

    [Fact]
    public void A_second_copy_started_with_a_window_says_so_in_one_and_ends_without_touching_the_profile()
    {
        if (!Window.WindowSmokeTests.HasDisplay()) return; // the notice needs a display; CI runs this under xvfb-run
        var before = File.ReadAllText(ProfileFile);
        // The test process itself takes the lock and plays the first copy, so only one child is
        // needed. The lock must stay held until that child has ended.
        using (var held = FrontlineStrike.Engine.Storage.ProfileFolderLock.TryTake(ProfileDir))
        {
            Assert.NotNull(held);
            // The notice closes itself after the frames a scripted run asks for, so it cannot hold a run up.
            var (code, output) = ChildProgram.Run(Path.Combine(home, "second"), "--frames", "10", "--profile-dir", ProfileDir);
            Assert.Equal(ExitCodes.ProfileInUse, code);
            Assert.Contains("another copy of the game is already using the profile", output);
        }
        Assert.Equal(before, File.ReadAllText(ProfileFile));
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_folder_refuses_to_start_and_the_first_keeps_the_gold()
    {
        using var first = new ChildProgram(home, "--headless", "--scene", "MainMenu", "--profile-dir", ProfileDir);
        // Without this wait the second copy could take the profile first, and the wrong one would
        // be refused.
        Assert.True(first.WaitUntil(() => ChildProgram.Started(home)), first.Output);

        // A separate home gives this copy its own log folder, while the profile folder is the
        // shared one.
        var (code, output) = ChildProgram.Run(Path.Combine(home, "second"), "--headless", "--frames", "30", "--profile-dir", ProfileDir);

        Assert.Equal(ExitCodes.ProfileInUse, code);
        Assert.Contains("another copy of the game is already using the profile", output);
        first.Signal(15);
        Assert.Equal(ExitCodes.Signalled(15), first.WaitForExit());
        Assert.Equal(5000, Coins());
        // Once the first has gone, the folder is free again.
        Assert.Equal(0, ChildProgram.Run(Path.Combine(home, "third"), "--headless", "--frames", "5", "--profile-dir", ProfileDir).Code);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    [InlineData(1)]
    public void Interrupt_terminate_and_hang_up_end_the_run_in_order(int signal)
    {
        if (ChildProgram.IgnoredHere(signal)) return; // the child would inherit the ignored signal; nothing to test from here
        var report = Path.Combine(home, "report.json");
        using var child = new ChildProgram(home, "--headless", "--scene", "Gameplay0", "--mode", "1", "--level", "1", "--profile-dir", ProfileDir, "--report", report);
        Assert.True(child.WaitUntil(() => ChildProgram.Started(home)), child.Output);
        // The log file appears early in a run; the pause leaves time for frames to pass, which the
        // report must count.
        Thread.Sleep(500);

        child.Signal(signal);

        // The run must exit by itself with the code for this signal; WaitForExit kills it and
        // throws if it hangs.
        Assert.Equal(ExitCodes.Signalled(signal), child.WaitForExit());
        Assert.Contains("Run ended after", child.Output);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(signal switch { 2 => "SIGINT", 15 => "SIGTERM", _ => "SIGHUP" }, json.RootElement.GetProperty("endedBy").GetString());
        Assert.True(json.RootElement.GetProperty("frames").GetInt32() > 0);
        // The mode and level the start stored were saved on the way out.
        var values = JsonDocument.Parse(File.ReadAllText(ProfileFile)).RootElement.GetProperty("values");
        // The seeded profile has no gameMode, so this value can only have come from the child's
        // --mode 1 being saved.
        Assert.Equal(1, values.GetProperty("gameMode").GetProperty("int").GetInt32());
        Assert.Equal(5000, Coins());
    }

    [Fact]
    public void A_recording_onto_a_full_disk_stops_with_one_error_and_the_run_ends_cleanly()
    {
        // Writes to this device fail as on a full disk, so systems without it have nothing to
        // test.
        if (!File.Exists("/dev/full")) return;
        var (code, output) = ChildProgram.Run(home, "--headless", "--frames", "400", "--scene", "Gameplay0", "--mode", "1", "--level", "1",
            "--replay", Recording(180), "--record", "/dev/full", "--profile-dir", ProfileDir);

        Assert.Equal(0, code);
        // Exactly one line: an error repeated for each later event would fail here, though the run
        // still has to reach its 400 frames.
        Assert.Equal(1, output.Split('\n').Count(l => l.Contains("Recording stopped: /dev/full cannot be written")));
        Assert.Contains("Run ended after 400 frames", output);
    }

    [Fact]
    public void A_headless_replay_without_a_frame_limit_stops_when_the_replay_ends()
    {
        var (code, output) = ChildProgram.Run(home, "--headless", "--scene", "MainMenu", "--replay", Recording(20), "--profile-dir", ProfileDir);
        Assert.Equal(0, code);
        // The last of the 20 events is on frame 39, so the run covers 40 frames.
        Assert.Contains("The replay ended after 40 frames", output);
    }

    /// <summary>
    /// Makes the hard links, returning 0 on success; symlinks go through File.CreateSymbolicLink.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);

    public static TheoryData<string> SecondNames => ["symlink to the profile", "hard link to the profile", "symlink to the replay", "hard link to the replay"];

    [Theory]
    [MemberData(nameof(SecondNames))]
    public void A_recording_onto_a_second_name_of_the_profile_or_the_replay_is_refused(string target)
    {
        if (!OperatingSystem.IsLinux()) return;
        var replay = Recording(4);
        // Both texts are taken before the run, to prove at the end that the refusal came before
        // either file was opened for writing and emptied.
        string replayText = File.ReadAllText(replay), profileText = File.ReadAllText(ProfileFile);
        var other = Path.Combine(home, "other-name.txt");
        // The case name steers the test: its ending picks the file to alias and the message
        // expected, its beginning the kind of link.
        string of = target.EndsWith("profile") ? ProfileFile : replay;
        if (target.StartsWith("symlink")) File.CreateSymbolicLink(other, of);
        else Assert.Equal(0, link(of, other));

        var (code, output) = ChildProgram.Run(home, "--headless", "--frames", "5", "--replay", replay, "--record", other, "--profile-dir", ProfileDir);

        Assert.Equal(ExitCodes.RecordingRefused, code);
        Assert.Contains(target.EndsWith("profile") ? "--record names the profile file" : "--record and --replay name the same file", output);
        Assert.Equal(replayText, File.ReadAllText(replay));
        Assert.Equal(profileText, File.ReadAllText(ProfileFile));
    }

    [Fact]
    public void What_is_not_a_recording_is_refused_before_anything_runs()
    {
        // This device yields zero bytes without end, so the program has to refuse it from its
        // beginning instead of reading it through.
        if (!File.Exists("/dev/zero")) return;
        var (code, output) = ChildProgram.Run(home, "--headless", "--replay", "/dev/zero", "--profile-dir", ProfileDir);
        Assert.Equal(ExitCodes.RecordingRefused, code);
        Assert.Contains("not an input recording", output);
    }

    public void Dispose()
    {
        // A folder that cannot be removed, say because a file is still in use, must not turn a
        // passed test into a failure.
        try { Directory.Delete(home, recursive: true); }
        catch (IOException) { }
    }
}
