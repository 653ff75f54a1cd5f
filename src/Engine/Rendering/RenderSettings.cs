using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>Scene-wide lighting settings; back to the defaults when a fresh world starts.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.37f, 0.42f);

    /// <summary>Light that reaches every lit surface; faces turned up get a quarter more of it, as open sky adds to it.</summary>
    public static Color AmbientColor { get; set; } = DefaultAmbient;

    /// <summary>
    /// Light bounced up off the ground onto faces turned down (warm off sand, bright off snow);
    /// null gives them three quarters of <see cref="AmbientColor"/>.
    /// </summary>
    public static Color? GroundAmbientColor { get; set; }

    /// <summary>The ambient on a face turned straight down.</summary>
    public static Color GroundAmbient => GroundAmbientColor ?? AmbientColor * 0.75f;

    /// <summary>The ambient on a face turned straight up.</summary>
    public static Color SkyAmbient => AmbientColor * 1.25f;

    /// <summary>
    /// The ambient a lit face receives, blended from <see cref="GroundAmbient"/> to
    /// <see cref="SkyAmbient"/> by the height of its normal (−1 down, 0 level, 1 up). The lit
    /// shader does the same per pixel.
    /// </summary>
    public static Color AmbientFor(float normalY) => Color.Lerp(GroundAmbient, SkyAmbient, 0.5f + 0.5f * Math.Clamp(normalY, -1f, 1f));

    static RenderSettings() => World.Reset += () =>
    {
        AmbientColor = DefaultAmbient;
        GroundAmbientColor = null;
    };
}
