using FrontlineStrike.Content;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.App;

/// <summary>
/// Puts the program together from its options: who it is, the scenes, the profile (one program
/// per profile folder), input recording or replay, the run log and report; then chooses the
/// backend (the window, or headless) and runs the engine's frame loop on it. Everything that can
/// refuse the run is checked before the profile is opened or anything is written.
/// </summary>
public static class AppRunner
{
    /// <summary>Called with the frame loop before the first scene loads (the start-up benchmark watches frames here).</summary>
    public static event Action<FrameLoop>? LoopStarting;

    public static int Run(AppOptions options)
    {
        // In the window, pictures, fonts and sounds are made on worker threads while it opens and the
        // first screens show (a run that is refused below just leaves them unfinished).
        if (!options.Headless)
        {
            StartupWarmup.Begin();
            UIFonts.Preload();
        }
        Application.Configure(ProductIdentity.Game);
        Application.Version = AppVersion.Current;
        ContentScenes.RegisterAll();
        string scene = options.Scene ?? Scenes.NameOf(0) ?? "";
        if (!Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"FrontlineStrike: unknown scene '{scene}'. Known scenes: {string.Join(", ", Scenes.Names)}.");
            return ExitCodes.BadCommandLine;
        }

        // Counts the errors and warnings from here on, the profile's among them.
        using var stats = new FrameStats();
        InputReplaySource? replay = null;
        if (options.ReplayPath is not null)
        {
            try { replay = InputReplaySource.FromFile(options.ReplayPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Cannot replay '{options.ReplayPath}': {e.Message}");
                return ExitCodes.RecordingRefused;
            }
        }

        var profile = ProfileLocation.Resolve(options.ProfileDir);
        string? profileFile = (profile as JsonFileStorage)?.FilePath;
        if (RefusedOutput(options, profileFile) is { } refusal)
        {
            Console.Error.WriteLine($"FrontlineStrike: {refusal}");
            return ExitCodes.RecordingRefused;
        }
        using var folderLock = profileFile is null ? null : ProfileFolderLock.TryTake(Path.GetDirectoryName(profileFile)!);
        if (profileFile is not null && folderLock is null)
        {
            string message = $"copy of the game is already using the profile in {Path.GetDirectoryName(profileFile)}. "
                + "Close it first, or start this one with --profile-dir DIR to play on a separate profile.";
            Console.Error.WriteLine($"FrontlineStrike: another {message}");
            // Started from a desktop menu, nobody reads the error stream: say it in a window too.
            if (!options.Headless) NoticeWindow.Show(ProductIdentity.Game.ProductName, "The game is already running", "Another " + message, options.Frames);
            return ExitCodes.ProfileInUse;
        }

        using var runLog = RunLogFile.Open();
        SaveTrace.AttachIfAsked(profile);
        int seed = options.Seed ?? replay?.Seed ?? Environment.TickCount;
        // A replay only runs out the same way at the step it was recorded with.
        bool fixedStep = options.FixedStep || replay is not null || options.Headless;
        RunStart.Fresh(seed, profile);
        DisplayOptions.Apply();
        if (profile is JsonFileStorage { Busy: true })
        {
            Console.Error.WriteLine($"FrontlineStrike: the profile {profileFile} is in use by another program; it was left untouched. Close that program and start again.");
            return ExitCodes.ProfileInUse;
        }

        InputRecorder? recorder = null;
        if (options.RecordPath is not null)
        {
            try { recorder = InputRecorder.ToFile(options.RecordPath, seed, fixedStep ? FrameLoop.FixedStep : null); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Cannot record to '{options.RecordPath}': {e.Message}");
                return ExitCodes.RecordingRefused;
            }
        }

        using var signals = new QuitSignals();
        var run = new RunState(options, scene, replay, signals, stats);
        try
        {
            if (options.Headless) run.Exit = RunOn(Headless(options, replay), run);
            else
            {
                using var window = OpenWindow(options, replay, fixedStep, profileFile);
                run.Window = window is not null;
                run.Exit = window is null ? ExitCodes.Failed : RunOn(window, run);
                // Where the window was is what the next start opens with.
                if (window is not null) DisplayOptions.RememberWindow();
                if (window is { PicturesFailed: > 0 } && run.Exit == ExitCodes.Ok) run.Exit = ExitCodes.Failed;
            }
        }
        finally
        {
            World.Current.RequestQuit();
            Prefs.Save();
            recorder?.Dispose();
            if (signals.Received is not null) run.Exit = ExitCodes.Signalled(signals.ReceivedNumber);
            FinishReport(run);
            Log.Info($"Run ended after {stats.Frames} frames ({run.EndedBy}), exit code {run.Exit}");
        }
        return run.Exit;
    }

    /// <summary>What the run went through, for its report and its exit code.</summary>
    private sealed class RunState(AppOptions options, string scene, InputReplaySource? replay, QuitSignals signals, FrameStats stats)
    {
        public AppOptions Options { get; } = options;
        public string Scene { get; } = scene;
        public InputReplaySource? Replay { get; } = replay;
        public QuitSignals Signals { get; } = signals;
        public FrameStats Stats { get; } = stats;
        public bool Window { get; set; }
        public int Exit { get; set; } = ExitCodes.Failed;
        public string EndedBy { get; set; } = "start failed";
        /// <summary>Each scene shown, with when its first frame was on screen (ms since the process started).</summary>
        public List<(string Scene, double Ms)> SceneFirstFrames { get; } = new();
    }

    /// <summary>Why the run must not write where it was asked to, or null when it may.</summary>
    private static string? RefusedOutput(AppOptions options, string? profileFile)
    {
        foreach (var (flag, path) in new[] { ("--record", options.RecordPath), ("--report", options.ReportPath) })
        {
            if (path is null) continue;
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null && !Directory.Exists(folder)) return $"{flag} {path}: the folder {folder} does not exist";
            if (Directory.Exists(path)) return $"{flag} {path} is a folder, not a file";
            if (options.ReplayPath is not null && SameFile.Is(path, options.ReplayPath)) return $"{flag} and --replay name the same file";
            if (profileFile is not null && SameFile.Is(path, profileFile)) return $"{flag} names the profile file {profileFile}";
        }
        return null;
    }

    private static int RunOn(IFrameBackend backend, RunState run)
    {
        var loop = new FrameLoop(backend) { Stats = run.Stats };
        bool stopAtReplayEnd = run.Options.Headless && run.Options.Frames is null && run.Replay is not null;
        loop.StopWhen = () => run.Signals.Received is not null || (stopAtReplayEnd && run.Replay!.Finished);
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        string? shown = null, drawing = null;
        loop.Ticked += () =>
        {
            if (loop.FramesRun == 1) StartupWarmup.AfterFirstFrame();
            // The tick before a frame's drawing names the scene it shows; by the next, it is on screen.
            if (drawing is not null)
            {
                run.SceneFirstFrames.Add((drawing, (DateTime.Now - started).TotalMilliseconds));
                drawing = null;
            }
            if (Scenes.ActiveName != shown) drawing = shown = Scenes.ActiveName;
        };
        LoopStarting?.Invoke(loop);
        StartScene(run.Options, run.Scene);
        int frames = loop.Run(run.Options.Frames);
        run.EndedBy = run.Signals.Received is { } signal ? signal
            : stopAtReplayEnd && run.Replay!.Finished ? "replay ended"
            : run.Options.Frames is int limit && frames >= limit ? "frame limit"
            : backend.Closed ? "window closed" : "quit";
        if (run.EndedBy == "replay ended") Log.Info($"The replay ended after {frames} frames; a headless run without --frames stops there.");
        return ExitCodes.Ok;
    }

    private static void FinishReport(RunState run)
    {
        if (run.Options.ReportPath is not { } path) return;
        var facts = new RunReport.RunFacts(run.Scene, run.Window, run.EndedBy, run.Exit);
        var missions = World.Current.FindSystem<MissionJournal>()?.Missions ?? [];
        if (!RunReport.Write(path, RunReport.Build(facts, run.Stats, missions, run.SceneFirstFrames)) && run.Exit == ExitCodes.Ok) run.Exit = ExitCodes.Failed;
    }

    private static HeadlessBackend Headless(AppOptions options, InputReplaySource? replay)
    {
        if (options.ScreenshotPath is not null || options.ScreenshotsAt.Count > 0) Log.Warning("--screenshot needs the window; no picture is saved when headless");
        Input.Source = replay;
        return new HeadlessBackend();
    }

    private static WindowHost? OpenWindow(AppOptions options, InputReplaySource? replay, bool fixedStep, string? profileFile)
    {
        var display = Display.Settings;
        var settings = new WindowOptions
        {
            FixedStep = fixedStep,
            Sound = true,
            Title = $"{Application.ProductName} {Application.Version}",
            VSync = display.VSync,
            TargetFps = display.FrameRateCap,
            Antialiasing = display.Antialiasing,
        };
        // The window opens where it was left, unless the command line gives a size.
        if (DisplayOptions.StoredWindow() is { } stored)
            settings = settings with { Width = stored.Width, Height = stored.Height, Position = stored.Position };
        if (options.Size is { } size) settings = settings with { Width = size.Width, Height = size.Height, Position = null };
        // Painted while the window opens, and set as soon as it is open.
        var icon = Task.Run(() => GameIcon.Picture(GameIcon.WindowSize));
        var pictures = PictureFolder.Choose(profileFile is null ? null : Path.GetDirectoryName(profileFile), Environment.GetEnvironmentVariable);
        var window = new WindowHost(settings)
        {
            InputOverride = replay,
            FinalPicture = options.ScreenshotPath,
            PicturesAt = options.ScreenshotsAt,
            KeyPicture = () => pictures is null ? null : PictureFolder.NextPicture(pictures, DateTime.Now),
        };
        StartupWarmup.CompileAhead(typeof(WindowHost).Assembly, typeof(AppRunner).Assembly);
        if (!window.Open())
        {
            window.Dispose();
            return null;
        }
        window.SetIcon(icon.Result);
        window.Layers.Add(new RaylibUILayer());
        return window;
    }

    /// <summary>A gameplay scene given a mode or level starts that level the way the mode selection would.</summary>
    private static void StartScene(AppOptions options, string scene)
    {
        int episode = AppOptionsParser.GameplayEpisodeOf(scene);
        if (episode >= 0 && (options.Mode is not null || options.Level is not null))
            GameplayLaunch.Start(episode, options.Mode ?? 1, options.Level ?? 1);
        else Scenes.Load(scene);
    }
}
