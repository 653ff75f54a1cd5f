using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>The display options between the profile and the window (<see cref="Display"/>).</summary>
public static class DisplayOptions
{
    /// <summary>The stored display settings.</summary>
    public static DisplaySettings Stored() => new()
    {
        Fullscreen = GameOptions.Fullscreen.Value,
        VSync = GameOptions.VSync.Value,
        FrameRateCap = GameOptions.FrameRateCap.Value,
        RenderScale = GameOptions.RenderScale.Value,
        Antialiasing = GameOptions.Antialiasing.Value,
    };

    /// <summary>Asks the window for the stored settings (it applies them at its next frame).</summary>
    public static void Apply() => Display.Settings = Stored();

    /// <summary>Takes in what changed at the window itself (F11 switches fullscreen there).</summary>
    public static void TakeFromWindow()
    {
        if (Display.Settings.Fullscreen != GameOptions.Fullscreen.Value) GameOptions.Fullscreen.Set(Display.Settings.Fullscreen);
    }

    /// <summary>The window's remembered place and size; a size alone when no valid place is stored, null when no valid size is.</summary>
    public static (int Width, int Height, (int X, int Y)? Position)? StoredWindow()
    {
        if (GameOptions.WindowWidth.Value is not { } w || GameOptions.WindowHeight.Value is not { } h) return null;
        (int, int)? at = GameOptions.WindowX.Value is { } x && GameOptions.WindowY.Value is { } y ? (x, y) : null;
        return (w, h, at);
    }

    /// <summary>Keeps where the window is and whether it is fullscreen, for the next start.</summary>
    public static void RememberWindow()
    {
        TakeFromWindow();
        if (Display.WindowBounds is not { } b) return;
        GameOptions.WindowX.Set(b.X);
        GameOptions.WindowY.Set(b.Y);
        GameOptions.WindowWidth.Set(b.Width);
        GameOptions.WindowHeight.Set(b.Height);
    }
}
