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

namespace FrontlineStrike.App;

/// <summary>
/// Puts the program together from its options: who it is, the world, scenes, input recording or
/// replay; then chooses the backend (the window, or headless) and runs the engine's frame loop on it.
/// </summary>
public static class AppRunner
{
    /// <summary>Called with the frame loop before the first scene loads (the start-up benchmark watches frames here).</summary>
    public static event Action<FrameLoop>? LoopStarting;

    public static int Run(AppOptions options)
    {
        InputReplaySource? replay = null;
        if (options.ReplayPath is not null)
        {
            try { replay = InputReplaySource.FromFile(options.ReplayPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Cannot replay '{options.ReplayPath}': {e.Message}");
                return 3;
            }
        }

        int seed = options.Seed ?? replay?.Seed ?? Environment.TickCount;
        // A replay only runs out the same way at the step it was recorded with.
        bool fixedStep = options.FixedStep || replay is not null || options.Headless;

        // In the window, pictures, fonts and sounds are made on worker threads while it opens and the first screens show.
        if (!options.Headless)
        {
            StartupWarmup.Begin();
            UIFonts.Preload();
        }
        Application.Configure(ProductIdentity.Game);
        Application.Version = AppVersion.Current;
        RunStart.Fresh(seed, ProfileLocation.Resolve(options.ProfileDir));
        ContentScenes.RegisterAll();
        string? scene = options.Scene ?? Scenes.NameOf(0);
        if (scene is null || !Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'.");
            return 2;
        }

        InputRecorder? recorder = null;
        if (options.RecordPath is not null)
        {
            try { recorder = InputRecorder.ToFile(options.RecordPath, seed, fixedStep ? FrameLoop.FixedStep : null); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Cannot record to '{options.RecordPath}': {e.Message}");
                return 3;
            }
        }

        try
        {
            if (options.Headless) return RunOn(Headless(options, replay), options, scene);
            using var window = OpenWindow(options, replay, fixedStep);
            return window is null ? 1 : RunOn(window, options, scene);
        }
        finally
        {
            World.Current.RequestQuit();
            Prefs.Save();
            recorder?.Dispose();
        }
    }

    private static int RunOn(IFrameBackend backend, AppOptions options, string scene)
    {
        var loop = new FrameLoop(backend);
        loop.Ticked += () =>
        {
            if (loop.FramesRun == 1) StartupWarmup.AfterFirstFrame();
        };
        LoopStarting?.Invoke(loop);
        StartScene(options, scene);
        loop.Run(options.Frames);
        return 0;
    }

    private static HeadlessBackend Headless(AppOptions options, InputReplaySource? replay)
    {
        if (options.ScreenshotPath is not null || options.ScreenshotsAt.Count > 0) Log.Warning("--screenshot needs the window; no picture is saved when headless");
        Input.Source = replay;
        return new HeadlessBackend();
    }

    private static WindowHost? OpenWindow(AppOptions options, InputReplaySource? replay, bool fixedStep)
    {
        var settings = new WindowOptions
        {
            FixedStep = fixedStep,
            Sound = true,
            Title = $"{Application.ProductName} {Application.Version}",
        };
        // Painted while the window opens, and set as soon as it is open.
        var icon = Task.Run(() => GameIcon.Picture(GameIcon.WindowSize));
        if (options.Size is { } size) settings = settings with { Width = size.Width, Height = size.Height };
        var window = new WindowHost(settings)
        {
            InputOverride = replay,
            FinalPicture = options.ScreenshotPath,
            PicturesAt = options.ScreenshotsAt,
        };
        StartupWarmup.CompileAhead(typeof(WindowHost).Assembly, typeof(AppRunner).Assembly);
        if (!window.Open()) return null;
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
