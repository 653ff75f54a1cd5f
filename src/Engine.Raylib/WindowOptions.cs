using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>How the window opens and how its frame loop steps time.</summary>
public sealed record WindowOptions
{
    /// <summary>The title bar text; null for the product name.</summary>
    public string? Title { get; init; }
    /// <summary>The window's icon (title bar, task list); null leaves the desktop's default.</summary>
    public PixelImage? Icon { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Where the window's top left corner goes on the desktop; null lets the desktop choose. Moved onto a monitor when it would open off every one.</summary>
    public (int X, int Y)? Position { get; init; }
    /// <summary>Asks for multisampled edges; the window opens without them where the display cannot give them.</summary>
    public bool Antialiasing { get; init; }
    public bool Resizable { get; init; } = true;
    public bool VSync { get; init; } = true;
    /// <summary>Steps every frame by exactly 1/60 s instead of the real time elapsed (repeatable runs).</summary>
    public bool FixedStep { get; init; }
    /// <summary>The longest real step one frame may take.</summary>
    public float MaxStep { get; init; } = 0.1f;
    /// <summary>Frame-rate cap; 0 leaves it to vsync.</summary>
    public int TargetFps { get; init; }
    /// <summary>Plays the world's sound through the machine's audio output while the window is open.</summary>
    public bool Sound { get; init; }
}
