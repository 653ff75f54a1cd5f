/*
 * Pins down the command line, first at the parser and then through Program.Main. A parse yields
 * either options with a null error, or null with the message meant for the user, and the tests
 * check both sides. The Main tests look at exit codes, 0 for success and 2 for a bad command line,
 * and at the console text. They swap the process-wide console writers and restore them in a
 * finally block, so a failed assertion can't leave later tests writing into a dead buffer.
 */
using System.Text.RegularExpressions;
using FrontlineStrike.App;

namespace FrontlineStrike.Game.Tests.Window;

public class AppOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var o = AppOptionsParser.Parse(
            ["--headless", "--frames", "30", "--screenshot", "a.png", "--scene", "Gameplay2", "--profile-dir", "p", "--seed", "-4",
             "--fixed-step", "--record", "r.txt", "--replay", "q.txt", "--mode", "0", "--level", "20"], out var error);
        Assert.Null(error);
        // Comparing whole records also catches a flag that sets a second property by mistake,
        // since properties not listed here must keep their defaults.
        Assert.Equal(new AppOptions
        {
            Headless = true, Frames = 30, ScreenshotPath = "a.png", Scene = "Gameplay2", ProfileDir = "p", Seed = -4,
            FixedStep = true, RecordPath = "r.txt", ReplayPath = "q.txt", Mode = 0, Level = 20,
        }, o);
        // Each flag is valid by itself; the combination is refused because Demo is not one of the
        // gameplay scenes.
        Assert.Null(AppOptionsParser.Parse(["--scene", "Demo", "--mode", "1"], out error));
        Assert.Equal("--mode and --level go with --scene Gameplay0, 1 or 2", error);
    }

    [Fact]
    public void Size_and_repeated_screenshots_are_read_with_paths_that_hold_colons()
    {
        // Only the first colon separates frame from path: "20:C:/shots/b.png" gives frame 20 and
        // "C:/shots/b.png". Repeating the flag adds an entry and does not replace the earlier one.
        var o = AppOptionsParser.Parse(["--size", "800x600", "--screenshot-at", "10:a.png", "--screenshot-at", "20:C:/shots/b.png"], out var error);
        Assert.Null(error);
        Assert.Equal((800, 600), o!.Size);
        Assert.Equal("a.png", o.ScreenshotsAt[10]);
        Assert.Equal("C:/shots/b.png", o.ScreenshotsAt[20]);
    }

    /// <summary>
    /// Rows come in pairs that separate similar failures. "--mode -1" takes -1 as a value and
    /// rejects the number, while "--scene --headless" counts as a missing value because another
    /// flag follows. "--mode 6" is a fine whole number that fails the later range check, and
    /// "100x100" is well formed but below the minimum size. "--frames=" with nothing after the sign
    /// is treated like a flag with no value.
    /// </summary>
    [Theory]
    [InlineData("--frames unknown", "--frames needs a whole number of at least 1, not 'unknown'")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("--mode 6", "--mode needs a mode from 0 to 5, not '6'")]
    [InlineData("--mode -1", "--mode needs a whole number of at least 0, not '-1'")]
    [InlineData("--level 21", "--level needs a level from 1 to 20, not '21'")]
    [InlineData("--level 0", "--level needs a whole number of at least 1, not '0'")]
    [InlineData("--size 1280", "--size needs WIDTHxHEIGHT between 320x240 and 7680x4320, not '1280'")]
    [InlineData("--size 100x100", "--size needs WIDTHxHEIGHT between 320x240 and 7680x4320, not '100x100'")]
    [InlineData("--size -800x600", "--size needs WIDTHxHEIGHT between 320x240 and 7680x4320, not '-800x600'")]
    [InlineData("--screenshot-at 0:a.png", "--screenshot-at needs FRAME:PATH with a frame of at least 1, not '0:a.png'")]
    [InlineData("--screenshot-at 12:", "--screenshot-at needs FRAME:PATH with a frame of at least 1, not '12:'")]
    [InlineData("--screenshot-at a.png", "--screenshot-at needs FRAME:PATH with a frame of at least 1, not 'a.png'")]
    // The picture backend only knows a format by its extension.
    [InlineData("--screenshot shot", "--screenshot needs a file name ending in .png, not 'shot'")]
    [InlineData("--screenshot-at 5:shots/last.jpg", "--screenshot-at needs a file name ending in .png, not 'shots/last.jpg'")]
    [InlineData("--frames 300 --screenshot-at 100:a.png --screenshot-at 500:b.png", "--screenshot-at 500 is past --frames 300: that picture would never be taken")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--frames=", "--frames needs a value")]
    [InlineData("--fly=high", "unknown option '--fly'")]
    public void Bad_command_lines_say_what_is_wrong(string commandLine, string message)
    {
        // The row is split at single spaces, so an argument containing a space can't be expressed
        // in this table.
        Assert.Null(AppOptionsParser.Parse(commandLine.Split(' '), out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Every_option_with_a_value_also_takes_the_equals_form()
    {
        // The path holds an equals sign on purpose. In the joined form only the first one ends the
        // flag name, so "--screenshot-at=10:C:/a=b.png" must keep "C:/a=b.png" whole.
        var spaced = AppOptionsParser.Parse(["--frames", "30", "--scene", "Gameplay2", "--screenshot-at", "10:C:/a=b.png", "--report", "r.json", "--headless"], out var error);
        var joined = AppOptionsParser.Parse(["--frames=30", "--scene=Gameplay2", "--screenshot-at=10:C:/a=b.png", "--report=r.json", "--headless"], out var joinedError);
        Assert.Null(error);
        Assert.Null(joinedError);
        Assert.Equal("C:/a=b.png", joined!.ScreenshotsAt[10]);
        // Two separately parsed screenshot collections don't count as equal inside a record
        // comparison, so one is substituted before comparing the rest. The line above checks its
        // content.
        Assert.Equal(spaced! with { ScreenshotsAt = joined.ScreenshotsAt }, joined);
        Assert.Equal("r.json", joined.ReportPath);
    }

    [Fact]
    public void The_program_exits_with_usage_on_a_bad_flag_and_runs_headless()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(["--frames"])); }
        finally { Console.SetError(old); }
        Assert.Contains("usage: FrontlineStrike", err.ToString());

        var profile = Directory.CreateTempSubdirectory("fs-options-");
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--seed", "1", "--profile-dir", profile.FullName]));
            // Reuses the profile folder of the run before, so a gameplay scene must also start on
            // a profile that has already been used.
            Assert.Equal(0, Program.Main(["--headless", "--frames", "5", "--scene", "Gameplay1", "--mode", "0", "--level", "3", "--profile-dir", profile.FullName]));
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_unknown_scene_lists_the_known_ones_and_touches_no_profile()
    {
        // The path is only composed, never created here, and the GUID keeps it clear of leftovers.
        // That way its existence at the end can only come from the program.
        var profile = Path.Combine(Path.GetTempPath(), "fs-unknown-scene-" + Guid.NewGuid().ToString("N"));
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Program.Main(["--headless", "--frames", "5", "--scene", "Nowhere", "--profile-dir", profile])); }
        finally { Console.SetError(old); }
        // The expected text ends in a comma and a space, so further scenes may follow without this
        // assertion listing them.
        Assert.Contains("unknown scene 'Nowhere'. Known scenes: Startup, MainMenu, Gameplay0, Gameplay1, Gameplay2, ", err.ToString());
        Assert.Contains("Range", err.ToString());
        Assert.False(Directory.Exists(profile), "the profile folder was made for a run that never started");
    }

    [Fact]
    public void Version_prints_the_version_stamped_from_git_and_is_listed_in_the_usage()
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try { Assert.Equal(0, Program.Main(["--version"])); }
        finally { Console.SetOut(old); }
        Assert.Equal($"Frontline Strike {AppVersion.Current}", output.ToString().Trim());
        // A release tag reads 1.2.0, anything else 0.1.0-alpha.0.N; the commit follows, cut short.
        Assert.Matches(new Regex(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.]+)?(\+[0-9a-f]{7})?$"), AppVersion.Current);
        Assert.Contains("--version", AppOptionsParser.Usage);
    }

    /// <summary>
    /// Only the part after the plus sign is shortened: "0ec8c624e623..." becomes "0ec8c62", and a
    /// commit already seven digits long stays as it is. A version without a commit passes through
    /// unchanged, while null or empty input reads "unknown".
    /// </summary>
    [Theory]
    [InlineData("0.1.0-alpha.0.55+0ec8c624e62326d7b3e4b7c30d4d019208af0f5c", "0.1.0-alpha.0.55+0ec8c62")]
    [InlineData("1.2.0+0ec8c62", "1.2.0+0ec8c62")]
    [InlineData("1.2.0", "1.2.0")]
    [InlineData("", "unknown")]
    [InlineData(null, "unknown")]
    public void The_commit_after_the_version_is_cut_to_seven_digits(string? stamped, string shown) =>
        Assert.Equal(shown, AppVersion.Shorten(stamped));
}
