using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Raylib.InputBackend;
using FrontlineStrike.Engine.Raylib.Rendering;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Rl = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>
/// The desktop window and its frame loop: poll input → <see cref="World.Tick"/> → draw the 3D
/// scene (particles included) → each <see cref="Layers"/> entry in order → end the frame.
/// F11 toggles fullscreen. While open, <see cref="Application.HasWindow"/> is true and web
/// addresses go to the desktop's opener.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const float FixedFrameStep = 1f / 60f;

    private readonly WindowOptions options;
    private readonly RaylibInputSource windowInput = new();
    private SceneRenderer? renderer;

    public WindowHost(WindowOptions? options = null) => this.options = options ?? new WindowOptions();

    public bool IsOpen { get; private set; }

    /// <summary>Drawn after the 3D scene each frame, first to last (the UI goes here).</summary>
    public List<IWindowLayer> Layers { get; } = new();

    /// <summary>The 3D renderer (valid while open).</summary>
    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open");

    /// <summary>Where input comes from: the window's mouse and keyboard unless a replay is set.</summary>
    public IInputSource? InputOverride { get; set; }

    /// <summary>Frames run since the window opened.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Raised after each world tick, before drawing (audio devices update here).</summary>
    public event Action? Ticked;

    /// <summary>Opens the window; false (with a logged reason) when no display can be used.</summary>
    public bool Open()
    {
        if (IsOpen) return true;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("No display to open a window on (DISPLAY is not set); run with --headless or under a virtual screen");
            return false;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        string title = options.Title ?? Application.ProductName;
        Rl.InitWindow(options.Width, options.Height, title);
        if (!Rl.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return false;
        }
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key
        if (options.Icon is not null) SetIcon(options.Icon);
        if (options.TargetFps > 0) Rl.SetTargetFPS(options.TargetFps);
        IsOpen = true;
        renderer = new SceneRenderer();
        Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Log.Info($"{title}: window open at {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()}");
        Application.HasWindow = true;
        Application.UrlOpener = DesktopUrlOpener.Open;
        return true;
    }

    /// <summary>Gives the open window <paramref name="icon"/>; the desktop keeps its own copy of the pixels.</summary>
    public unsafe void SetIcon(PixelImage icon)
    {
        fixed (Color32* px = icon.Pixels)
        {
            Rl.SetWindowIcon(new Raylib_cs.Image
            {
                Data = px,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or <paramref name="maxFrames"/>
    /// have run. With <paramref name="screenshotPath"/>, the last frame is saved as a PNG.
    /// </summary>
    /// <param name="screenshotsAt">Further pictures: frame number (1 = the first frame run) → PNG path.</param>
    public void Run(int? maxFrames = null, string? screenshotPath = null, IReadOnlyDictionary<int, string>? screenshotsAt = null)
    {
        if (!IsOpen && !Open()) return;
        int frames = 0;
        while (!Rl.WindowShouldClose() && !World.Current.QuitRequested && (maxFrames is null || frames < maxFrames))
        {
            bool last = maxFrames is not null && frames == maxFrames - 1;
            string? shot = last ? screenshotPath : null;
            if (shot is null && screenshotsAt is not null) screenshotsAt.TryGetValue(frames + 1, out shot);
            RunFrame(shot);
            frames++;
        }
        // Stopped early (closed or quit): draw the final state once more for the picture.
        if (screenshotPath is not null && (maxFrames is null || frames < maxFrames)) DrawOnly(screenshotPath);
    }

    /// <summary>One frame: input, tick, draw, present. Saves the frame first when a path is given.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        if (Rl.IsKeyPressed(KeyboardKey.F11)) Rl.ToggleBorderlessWindowed();
        Input.Source = InputOverride ?? windowInput;
        float dt = options.FixedStep ? FixedFrameStep : MathF.Min(Rl.GetFrameTime(), options.MaxStep);
        World.Current.MaxFrameStep = MathF.Max(World.Current.MaxFrameStep, options.MaxStep);
        World.Current.Tick(dt);
        Ticked?.Invoke();
        DrawOnly(screenshotPath);
        FramesRun++;
    }

    /// <summary>Draws and presents the current state without advancing the world.</summary>
    public void DrawOnly(string? screenshotPath = null)
    {
        Rl.BeginDrawing();
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        try { Renderer.Draw(w, h); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"Drawing the scene failed: {e}"); }
        for (int i = 0; i < Layers.Count; i++)
        {
            try { Layers[i].Draw(w, h); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"Window layer {Layers[i].GetType().Name} failed: {e}"); }
        }
        if (screenshotPath is not null) ScreenshotSaver.Save(screenshotPath);
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        renderer?.Dispose();
        renderer = null;
        if (Input.Source == windowInput || Input.Source == InputOverride) Input.Source = null;
        Application.HasWindow = false;
        Application.UrlOpener = null;
        Rl.CloseWindow();
    }
}
