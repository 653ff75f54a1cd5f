using FrontlineStrike.Content;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Demo;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.Ui;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.App;

/// <summary>
/// Puts the program together from its options: the world, scenes, input recording or replay,
/// then either the window (renderer, input, window layers) or a headless frame loop.
/// </summary>
public static class AppRunner
{
    public const float FixedStep = 1f / 60f;

    /// <summary>Window layers added after the 3D scene, in order (the UI toolkit registers here).</summary>
    public static readonly List<Func<IWindowLayer>> LayerFactories = new();

    /// <summary>Called once the window is open, before the first frame (audio devices start here).</summary>
    public static event Action<WindowHost>? WindowOpened;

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

        Application.Version = AppVersion.Current;
        World.CreateFresh();
        Rand.Seed(seed);
        Prefs.Open(ProfileLocation.Resolve(options.ProfileDir is null ? Array.Empty<string>() : new[] { "--profile-dir", options.ProfileDir }));
        RegisterScenes();
        string scene = options.Scene ?? DefaultScene();
        if (!Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Unknown scene '{scene}'.");
            return 2;
        }

        InputRecorder? recorder = null;
        if (options.RecordPath is not null)
        {
            try { recorder = InputRecorder.ToFile(options.RecordPath, seed, fixedStep ? FixedStep : null); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Cannot record to '{options.RecordPath}': {e.Message}");
                return 3;
            }
        }

        try
        {
            return options.Headless ? RunHeadless(options, scene, replay) : RunWindow(options, scene, replay, fixedStep);
        }
        finally
        {
            World.Current.RequestQuit();
            Prefs.Save();
            recorder?.Dispose();
        }
    }

    private static int RunHeadless(AppOptions options, string scene, InputReplaySource? replay)
    {
        if (options.ScreenshotPath is not null || options.ScreenshotsAt.Count > 0) Log.Warning("--screenshot needs the window; no picture is saved when headless");
        Input.Source = replay;
        StartScene(options, scene);
        for (int frame = 0; (options.Frames is null || frame < options.Frames) && !World.Current.QuitRequested; frame++)
            World.Current.Tick(FixedStep);
        return 0;
    }

    private static int RunWindow(AppOptions options, string scene, InputReplaySource? replay, bool fixedStep)
    {
        var window = new WindowOptions
        {
            FixedStep = fixedStep,
            Title = $"{Application.ProductName} {Application.Version}",
            Icon = GameIcon.Picture(GameIcon.WindowSize),
        };
        if (options.Size is { } size) window = window with { Width = size.Width, Height = size.Height };
        using var host = new WindowHost(window);
        if (!host.Open()) return 1;
        host.InputOverride = replay;
        host.Layers.Add(new RaylibUiLayer());
        foreach (var make in LayerFactories) host.Layers.Add(make());
        var audio = new RaylibAudioDevice();
        AudioSystem.Device = audio;
        WindowOpened?.Invoke(host);
        try
        {
            StartScene(options, scene);
            host.Run(options.Frames, options.ScreenshotPath, options.ScreenshotsAt);
        }
        finally
        {
            // Close the sound device before the window goes.
            audio.Close();
            AudioSystem.Device = new NullAudioDevice();
        }
        return 0;
    }

    private static void RegisterScenes() => ContentScenes.RegisterAll();

    /// <summary>A gameplay scene given a mode or level starts that level the way the mode selection would.</summary>
    private static void StartScene(AppOptions options, string scene)
    {
        int episode = AppOptionsParser.GameplayEpisodeOf(scene);
        if (episode >= 0 && (options.Mode is not null || options.Level is not null))
            GameplayLaunch.Start(episode, options.Mode ?? 1, options.Level ?? 1);
        else Scenes.Load(scene);
    }

    /// <summary>The game's start-up scene once it exists; the demo courtyard until then.</summary>
    private static string DefaultScene() => Scenes.NameOf(0) ?? DemoScene.Name;
}
