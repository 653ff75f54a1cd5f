namespace FrontlineStrike.Engine.Services;

/// <summary>How the window should show the game; the window applies a change at its next frame.</summary>
public sealed record DisplaySettings
{
    /// <summary>Borderless over the whole monitor instead of a window.</summary>
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Most frames a second; 0 for no cap beyond vsync.</summary>
    public int FrameRateCap { get; init; }
    /// <summary>The 3D scene is drawn at this fraction of the window's pixels (0.5–1) and scaled up; the UI stays sharp.</summary>
    public float RenderScale { get; init; } = 1f;
    /// <summary>Multisampled edges; the window can only take this when it opens, so a change waits for the next start.</summary>
    public bool Antialiasing { get; init; }

    public const float MinRenderScale = 0.5f;

    /// <summary><see cref="RenderScale"/> as the window uses it: within 0.5–1, 1 when not a number.</summary>
    public float EffectiveRenderScale => float.IsFinite(RenderScale) ? Math.Clamp(RenderScale, MinRenderScale, 1f) : 1f;
}
