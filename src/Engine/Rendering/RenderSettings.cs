using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>Scene-wide lighting settings; back to the defaults when a fresh world starts.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.37f, 0.42f);

    /// <summary>Light that reaches every lit surface regardless of direction.</summary>
    public static Color AmbientColor { get; set; } = DefaultAmbient;

    static RenderSettings() => World.Reset += () => AmbientColor = DefaultAmbient;
}
