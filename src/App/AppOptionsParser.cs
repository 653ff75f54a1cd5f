/*
 * Turns the argument list into an AppOptions record, or into null and one message about the first
 * problem found. Parse first rewrites --name=value as two arguments, so its loop handles a single
 * form. Each case then takes its value through TakeText or TakeInt, which move the shared index
 * on, and copies the record with one property changed. Rules that involve several options wait
 * until the loop is over, so the order of the arguments does not matter to them. Nothing is
 * printed or opened here.
 */
using System.Globalization;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.App;

/// <summary>Reads the command line into <see cref="AppOptions"/>, or explains what is wrong with it.</summary>
public static class AppOptionsParser
{
    /// <summary>
    /// The ranges in this text are written by hand, while the parser checks modes and levels
    /// against ModeIndex and CampaignLevels. A change to those limits, or a new option, has to be
    /// carried over here. An option that takes a value also belongs in WithValue, or its
    /// --option=value form is refused.
    /// </summary>
    public const string Usage = """
        usage: FrontlineStrike [options]
          --headless            run without a window or audio
          --frames N            quit after N frames
          --screenshot PATH     save the last frame as a PNG (window only)
          --screenshot-at N:PATH  save frame N as a PNG (window only; repeatable)
          --size WxH            open the window at W by H pixels
          --scene NAME          start in the named scene
          --mode N              with --scene GameplayE: start mode N (0 sniper, 1 assault,
                                2 team deathmatch, 3 gatling, 4 companion, 5 teams up)
          --level N             with --scene GameplayE: start level N (1-20)
          --profile-dir DIR     keep the player profile in DIR
          --seed N              seed the random numbers
          --fixed-step          step every frame by exactly 1/60 s
          --record FILE         save every input event with its frame number
          --replay FILE         play a recording back as the input (headless, without
                                --frames: stop when it ends)
          --report FILE         write a JSON summary of the run when it ends
          --version             show the version
          --help                show this text
        Every option with a value also takes the form --option=value. F12 saves a
        picture of the window in the pictures folder.
        """;

    /// <summary>The options that take a value (the rest are switches).</summary>
    private static readonly HashSet<string> WithValue =
    [
        "--frames", "--seed", "--screenshot", "--screenshot-at", "--size", "--scene", "--mode", "--level",
        "--profile-dir", "--record", "--replay", "--report",
    ];

    /// <summary>The options, or null with <paramref name="error"/> saying which argument is wrong.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        args = SplitAssignments(args, out error);
        if (error is not null) return null;
        // Each option replaces the value set before it, so when one is repeated the last wins;
        // --screenshot-at adds to its pictures instead.
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--fixed-step": o = o with { FixedStep = true }; break;
                // Asking for help does not end the parse, so a wrong argument later in the list
                // still gives an error.
                case "--help" or "-h": o = o with { ShowHelp = true }; break;
                case "--version": o = o with { ShowVersion = true }; break;
                case "--frames":
                    if (!TakeInt(args, ref i, a, 1, out int frames, out error)) return null;
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    // With int.MinValue as the minimum every int passes, negative seeds included.
                    if (!TakeInt(args, ref i, a, int.MinValue, out int seed, out error)) return null;
                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    if (!TakeText(args, ref i, a, out var shot, out error)) return null;
                    if (!IsPng(shot)) { error = $"--screenshot needs a file name ending in .png, not '{shot}'"; return null; }
                    o = o with { ScreenshotPath = shot };
                    break;
                case "--screenshot-at":
                    if (!TakeText(args, ref i, a, out var at, out error)) return null;
                    if (!TryFramePath(at, out int atFrame, out var atPath))
                    {
                        error = $"--screenshot-at needs FRAME:PATH with a frame of at least 1, not '{at}'";
                        return null;
                    }
                    if (!IsPng(atPath)) { error = $"--screenshot-at needs a file name ending in .png, not '{atPath}'"; return null; }
                    // The dictionary is copied because the starting one is a static instance
                    // shared by all option sets. Using the indexer means a second picture for the
                    // same frame replaces the first path instead of throwing.
                    o = o with { ScreenshotsAt = new Dictionary<int, string>(o.ScreenshotsAt) { [atFrame] = atPath } };
                    break;
                case "--size":
                    if (!TakeText(args, ref i, a, out var size, out error)) return null;
                    if (!TrySize(size, out var wh))
                    {
                        error = $"--size needs WIDTHxHEIGHT between 320x240 and 7680x4320, not '{size}'";
                        return null;
                    }
                    o = o with { Size = wh };
                    break;
                case "--scene":
                    if (!TakeText(args, ref i, a, out var scene, out error)) return null;
                    o = o with { Scene = scene };
                    break;
                case "--mode":
                    if (!TakeInt(args, ref i, a, 0, out int mode, out error)) return null;
                    if (!ModeIndex.IsValid(mode)) { error = $"--mode needs a mode from 0 to {ModeIndex.Count - 1}, not '{mode}'"; return null; }
                    o = o with { Mode = mode };
                    break;
                case "--level":
                    if (!TakeInt(args, ref i, a, 1, out int level, out error)) return null;
                    if (level > CampaignLevels.LevelCount) { error = $"--level needs a level from 1 to {CampaignLevels.LevelCount}, not '{level}'"; return null; }
                    o = o with { Level = level };
                    break;
                case "--profile-dir":
                    if (!TakeText(args, ref i, a, out var dir, out error)) return null;
                    o = o with { ProfileDir = dir };
                    break;
                case "--record":
                    if (!TakeText(args, ref i, a, out var rec, out error)) return null;
                    o = o with { RecordPath = rec };
                    break;
                case "--replay":
                    if (!TakeText(args, ref i, a, out var rep, out error)) return null;
                    o = o with { ReplayPath = rep };
                    break;
                case "--report":
                    if (!TakeText(args, ref i, a, out var report, out error)) return null;
                    o = o with { ReportPath = report };
                    break;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        // Finds the earliest picture that lies past the last frame. With --frames 100 and pictures
        // at 50, 200 and 150, late is 150. When none is too late FirstOrDefault gives 0, which the
        // pattern rejects; 0 cannot be a real entry, since TryFramePath demands at least 1.
        if (o.Frames is int last && o.ScreenshotsAt.Keys.Where(f => f > last).Order().FirstOrDefault() is int late and > 0)
        {
            error = $"--screenshot-at {late} is past --frames {last}: that picture would never be taken";
            return null;
        }
        // A missing --scene gives −1 as well, so a mode or level on its own is refused instead of
        // being ignored.
        if ((o.Mode is not null || o.Level is not null) && GameplayEpisodeOf(o.Scene) < 0)
        {
            error = "--mode and --level go with --scene " + SceneNames.GameplayPrefix + "0, 1 or 2";
            return null;
        }
        return o;
    }

    /// <summary>The episode of a gameplay scene name ("Gameplay1" is 1), or −1 for any other scene.</summary>
    public static int GameplayEpisodeOf(string? scene)
    {
        // The match is exact and case-sensitive. AppRunner calls this too, to decide whether a
        // scene is started with a mode and level.
        for (int e = 0; e < GameplayScenes.EpisodeCount; e++)
            if (scene == SceneNames.Gameplay(e)) return e;
        return -1;
    }

    /// <summary>"--name=value" becomes "--name", "value" for the options that take a value.</summary>
    private static IReadOnlyList<string> SplitAssignments(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var split = new List<string>(args.Count);
        foreach (var a in args)
        {
            // Only the first equals sign splits, so --report=a=b.json keeps a=b.json as its value.
            // Arguments without leading dashes pass through whole, which leaves paths containing
            // an equals sign intact.
            int eq = a.StartsWith("--", StringComparison.Ordinal) ? a.IndexOf('=') : -1;
            if (eq < 0) { split.Add(a); continue; }
            string name = a[..eq], value = a[(eq + 1)..];
            if (!WithValue.Contains(name))
            {
                // A known switch given a value gets its own message, so --headless=1 is not
                // reported as an unknown option.
                error = IsSwitch(name) ? $"{name} takes no value" : $"unknown option '{name}'";
                // The caller looks at the error before it uses the list, so what is returned here
                // does not matter.
                return args;
            }
            if (value.Length == 0) { error = $"{name} needs a value"; return args; }
            split.Add(name);
            split.Add(value);
        }
        return split;
    }

    /// <summary>
    /// Used only to choose the error message in SplitAssignments; a new switch needs adding here as
    /// well as in Parse.
    /// </summary>
    private static bool IsSwitch(string name) => name is "--headless" or "--fixed-step" or "--help" or "--version";

    private static bool IsPng(string path) => Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Splits at the first colon, so 120:C:\shots\a.png gives frame 120 and keeps the drive letter
    /// in the path. A missing colon, an empty frame or an empty path fails. NumberStyles.None
    /// admits digits only, so signs and spaces fail too.
    /// </summary>
    private static bool TryFramePath(string text, out int frame, out string path)
    {
        frame = 0;
        path = "";
        int colon = text.IndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) return false;
        path = text[(colon + 1)..];
        return int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;
    }

    /// <summary>
    /// Accepts digits on both sides of an x in either case, so 1280x720 and 1280X720 are the same.
    /// The limits are inclusive, and size stays at its default on failure.
    /// </summary>
    private static bool TrySize(string text, out (int, int) size)
    {
        size = default;
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 320 || h < 240 || w > 7680 || h > 4320) return false;
        size = (w, h);
        return true;
    }

    private static bool TakeText(IReadOnlyList<string> args, ref int i, string flag, out string value, out string? error)
    {
        value = "";
        error = null;
        // A following argument that starts with two dashes counts as the next option, so --scene
        // --headless reports a missing value. A single dash is let through, which is what allows
        // --seed -5.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{flag} needs a value";
            return false;
        }
        // Leaves the index on the value, and the loop's own increment then moves to the next
        // option.
        value = args[++i];
        return true;
    }

    private static bool TakeInt(IReadOnlyList<string> args, ref int i, string flag, int min, out int value, out string? error)
    {
        value = 0;
        if (!TakeText(args, ref i, flag, out var text, out error)) return false;
        // Text that is not a number and numbers too large for an int both fail the parse; --frames
        // 0 parses but falls below its minimum of 1.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            // The minimum is named only when it is zero or more, so a bad seed is not answered
            // with int.MinValue.
            error = min >= 0 ? $"{flag} needs a whole number of at least {min}, not '{text}'" : $"{flag} needs a whole number, not '{text}'";
            return false;
        }
        return true;
    }
}
