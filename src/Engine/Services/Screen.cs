namespace FrontlineStrike.Engine.Services;

/// <summary>The size of the drawing surface in pixels (the window, or 1280×720 headless).</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>Set by the host when the window opens or is resized.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
