using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The settings slider's 0..1 as a look speed (multiplier on the mouse's look units).</summary>
public static class LookSensitivity
{
    public const float Min = 0.5f;
    public const float Max = 6f;
    /// <summary>Slider position used while the player never moved the slider.</summary>
    public const float DefaultSlider = 0.35f;

    /// <summary>Slider value to speed: linear between <see cref="Min"/> and <see cref="Max"/>; out-of-range or non-finite values are clamped or fall back to the default.</summary>
    public static float FromSlider(float slider)
    {
        if (!float.IsFinite(slider)) slider = DefaultSlider;
        return Min + (Max - Min) * Math.Clamp(slider, 0f, 1f);
    }

    /// <summary>The stored speed. A key never written reads 0.0, which would mean the slowest speed, so an absent key gives the default.</summary>
    public static float Stored()
    {
        string key = GameConfiguration.gameSensitivityKey;
        return FromSlider(Prefs.HasKey(key) ? GameConfiguration.GetFloatGameKeyValue(key) : DefaultSlider);
    }
}
