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
/// frame. It applies <see cref="Display.Settings"/> as they change (fullscreen, vsync, frame-rate
/// cap, render scale) and reports the window's place and the monitors back to <see cref="Display"/>.
/// F11 toggles fullscreen; F12 saves a picture where <see cref="KeyPicture"/> says.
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
    private DisplaySettings applied = new();
    private bool borderless;
    private int boundsCheck;
    private Raylib_cs.RenderTexture2D sceneTarget;
    private bool hasSceneTarget;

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
        if (options.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(flags);
        string title = options.Title ?? Application.ProductName;
        Rl.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), title);
        if (!Rl.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return false;
        }
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key
        if (options.Icon is not null) SetIcon(options.Icon);
        if (options.TargetFps > 0) Rl.SetTargetFPS(options.TargetFps);
        IsOpen = true;
        Display.Monitors = ReadMonitors();
        Display.AntialiasingActive = options.Antialiasing && Rl.IsWindowState(ConfigFlags.Msaa4xHint);
        if (options.Position is { } at) Place(new WindowRect(at.X, at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        // The options the window opened with are the settings from here on; later changes are applied as they come.
        applied = Display.Settings with { VSync = options.VSync, FrameRateCap = Math.Max(0, options.TargetFps), Antialiasing = options.Antialiasing, Fullscreen = false };
        Display.Settings = applied with { Fullscreen = Display.Settings.Fullscreen };
        ApplyDisplaySettings();
        ReadBounds();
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
        if (Rl.IsKeyPressed(KeyboardKey.F11)) Display.Settings = Display.Settings with { Fullscreen = !Display.Settings.Fullscreen };
        if (Rl.IsKeyPressed(KeyboardKey.F12)) keyPictureAsked = true;
        ApplyDisplaySettings();
        // The desktop moves the window without telling: look now and then, not every frame.
        if (++boundsCheck >= 30) { boundsCheck = 0; ReadBounds(); }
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
        if (IsOpen) ReadBounds();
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
        try { DrawScene(w, h); }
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

    /// <summary>The 3D scene at the render scale: below full size it is drawn into a smaller picture and stretched over the window.</summary>
    private void DrawScene(int w, int h)
    {
        float scale = Display.Settings.EffectiveRenderScale;
        if (scale >= 0.999f)
        {
            Renderer.Draw(w, h);
            return;
        }
        int rw = Math.Max(1, (int)MathF.Round(w * scale)), rh = Math.Max(1, (int)MathF.Round(h * scale));
        if (!hasSceneTarget || sceneTarget.Texture.Width != rw || sceneTarget.Texture.Height != rh)
        {
            ReleaseSceneTarget();
            sceneTarget = Rl.LoadRenderTexture(rw, rh);
            hasSceneTarget = Rl.IsRenderTextureValid(sceneTarget);
            if (!hasSceneTarget) { Renderer.Draw(w, h); return; }
            Rl.SetTextureFilter(sceneTarget.Texture, Raylib_cs.TextureFilter.Bilinear);
        }
        Rl.BeginTextureMode(sceneTarget);
        Renderer.Draw(rw, rh);
        Rl.EndTextureMode();
        // Render textures are stored upside down.
        Rl.DrawTexturePro(sceneTarget.Texture, new Raylib_cs.Rectangle(0, 0, rw, -rh), new Raylib_cs.Rectangle(0, 0, w, h),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void ReleaseSceneTarget()
    {
        if (hasSceneTarget) Rl.UnloadRenderTexture(sceneTarget);
        hasSceneTarget = false;
    }

    /// <summary>Brings the window to what <see cref="Display.Settings"/> asks, changing only what differs from the last frame.</summary>
    private void ApplyDisplaySettings()
    {
        var want = Display.Settings;
        if (want == applied && want.Fullscreen == borderless) return;
        if (want.Fullscreen != borderless)
        {
            if (!borderless) ReadBounds();
            Rl.ToggleBorderlessWindowed();
            borderless = want.Fullscreen;
        }
        if (want.VSync != applied.VSync)
        {
            if (want.VSync) Rl.SetWindowState(ConfigFlags.VSyncHint);
            else Rl.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (want.FrameRateCap != applied.FrameRateCap) Rl.SetTargetFPS(Math.Max(0, want.FrameRateCap));
        applied = want;
    }

    /// <summary>Notes where the window is while it is a window (fullscreen keeps the place it will go back to).</summary>
    private void ReadBounds()
    {
        if (borderless || Rl.IsWindowMinimized()) return;
        var p = Rl.GetWindowPosition();
        Display.WindowBounds = new WindowRect((int)p.X, (int)p.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    private static WindowRect[] ReadMonitors()
    {
        int n = Rl.GetMonitorCount();
        var list = new WindowRect[Math.Max(0, n)];
        for (int i = 0; i < list.Length; i++)
        {
            var p = Rl.GetMonitorPosition(i);
            list[i] = new WindowRect((int)p.X, (int)p.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i));
        }
        return list;
    }

    private static void Place(WindowRect wanted)
    {
        var place = WindowPlacement.OnScreen(wanted, Display.Monitors);
        if (place != wanted) Log.Info($"The window's remembered place ({wanted.X}, {wanted.Y}) is off every screen; it opens at ({place.X}, {place.Y}).");
        if (place.Width != wanted.Width || place.Height != wanted.Height) Rl.SetWindowSize(place.Width, place.Height);
        Rl.SetWindowPosition(place.X, place.Y);
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        ReleaseSceneTarget();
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
