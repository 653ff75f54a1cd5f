using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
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
/// The desktop window as the backend of the engine's <see cref="FrameLoop"/>: each frame it polls
/// input and gives the step, then (after the world's tick) draws the 3D scene (particles
/// included), each <see cref="Layers"/> entry in order, saves a planned picture and ends the
/// frame. F11 toggles fullscreen; F12 saves a picture where <see cref="KeyPicture"/> says.
/// While open, <see cref="Application.HasWindow"/> is true, web
/// addresses go to the desktop's opener and, with <see cref="WindowOptions.Sound"/>, the world
/// plays through the machine's audio output.
/// </summary>
public sealed class WindowHost : IFrameBackend, IDisposable
{
    private readonly WindowOptions options;
    private readonly RaylibInputSource windowInput = new();
    private SceneRenderer? renderer;
    private RaylibAudioDevice? audio;

    public WindowHost(WindowOptions? options = null) => this.options = options ?? new WindowOptions();

    public bool IsOpen { get; private set; }

    /// <summary>Drawn after the 3D scene each frame, first to last (the UI goes here).</summary>
    public List<IWindowLayer> Layers { get; } = new();

    /// <summary>The 3D renderer (valid while open).</summary>
    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open");

    /// <summary>Where input comes from: the window's mouse and keyboard unless a replay is set.</summary>
    public IInputSource? InputOverride { get; set; }

    /// <summary>
    /// Saved as a PNG from the last frame of a run with a frame limit; a run that stops early
    /// (closed, quit) draws its final state once more for it.
    /// </summary>
    public string? FinalPicture { get; set; }

    /// <summary>Further pictures: frame number (1 = the first frame run) → PNG path.</summary>
    public IReadOnlyDictionary<int, string>? PicturesAt { get; set; }

    /// <summary>
    /// F12 saves a picture of the frame at the path this gives (a new file each time); null, or
    /// a null path, saves none.
    /// </summary>
    public Func<string?>? KeyPicture { get; set; }

    /// <summary>How many of the planned pictures (<see cref="FinalPicture"/>, <see cref="PicturesAt"/>) could not be saved.</summary>
    public int PicturesFailed { get; private set; }

    private bool keyPictureAsked;

    public bool Closed => !IsOpen || Rl.WindowShouldClose();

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
        if (options.Sound)
        {
            audio = new RaylibAudioDevice();
            AudioSystem.Device = audio;
        }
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

    public float BeginFrame()
    {
        if (Rl.IsKeyPressed(KeyboardKey.F11)) Rl.ToggleBorderlessWindowed();
        if (Rl.IsKeyPressed(KeyboardKey.F12)) keyPictureAsked = true;
        Input.Source = InputOverride ?? windowInput;
        World.Current.MaxFrameStep = MathF.Max(World.Current.MaxFrameStep, options.MaxStep);
        return options.FixedStep ? FrameLoop.FixedStep : MathF.Min(Rl.GetFrameTime(), options.MaxStep);
    }

    public void EndFrame(int frame, bool last)
    {
        string? shot = last ? FinalPicture : null;
        if (shot is null && PicturesAt is not null) PicturesAt.TryGetValue(frame, out shot);
        string? keyShot = keyPictureAsked ? KeyPicture?.Invoke() : null;
        keyPictureAsked = false;
        DrawOnly(shot, keyShot);
    }

    public void RunEnded(bool reachedLimit)
    {
        // Stopped early (closed or quit): draw the final state once more for the picture.
        if (!reachedLimit && FinalPicture is not null && IsOpen) DrawOnly(FinalPicture);
    }

    /// <summary>
    /// Draws and presents the current state without advancing the world, saving it as a planned
    /// picture at <paramref name="screenshotPath"/> and as an F12 picture at <paramref name="keyPicturePath"/>.
    /// </summary>
    public void DrawOnly(string? screenshotPath = null, string? keyPicturePath = null)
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
        if (screenshotPath is not null && !ScreenshotSaver.Save(screenshotPath)) PicturesFailed++;
        if (keyPicturePath is not null) ScreenshotSaver.Save(keyPicturePath);
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        if (audio is not null)
        {
            // The sound device closes before the window goes.
            audio.Close();
            AudioSystem.Device = new NullAudioDevice();
            audio = null;
        }
        renderer?.Dispose();
        renderer = null;
        // The window owns its layers, and every upload dies with its GL context.
        foreach (var layer in Layers)
            if (layer is IDisposable d) d.Dispose();
        Layers.Clear();
        TextureCache.ReleaseAll();
        if (Input.Source == windowInput || Input.Source == InputOverride) Input.Source = null;
        windowInput.Dispose();
        Application.HasWindow = false;
        Application.UrlOpener = null;
        Rl.CloseWindow();
    }
}
