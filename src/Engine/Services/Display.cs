using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Services;

/// <summary>
/// The window as the game sees it: the settings it asks for (applied by the window at its next
/// frame; headless they are only kept), and what the window reports back (its place on the
/// desktop, the monitors, whether antialiasing could be had). Process-wide; a fresh world puts
/// the defaults back.
/// </summary>
public static class Display
{
    static Display() => World.Reset += () =>
    {
        Settings = new DisplaySettings();
        WindowBounds = null;
        Monitors = [];
        AntialiasingActive = false;
    };

    /// <summary>What the game asks of the window.</summary>
    public static DisplaySettings Settings { get; set; } = new();

    /// <summary>The window's place and size while it is windowed (kept from before a switch to fullscreen); null headless.</summary>
    public static WindowRect? WindowBounds { get; set; }

    /// <summary>The desktop's monitors, first the primary one; empty headless.</summary>
    public static IReadOnlyList<WindowRect> Monitors { get; set; } = [];

    /// <summary>Whether the window opened with multisampled edges.</summary>
    public static bool AntialiasingActive { get; set; }
}
