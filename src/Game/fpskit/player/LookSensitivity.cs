using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The look sensitivity: the settings slider runs over <see cref="SliderMin"/>..<see cref="SliderMax"/>
/// and the look speed (a multiplier on the mouse's look units) follows it in a straight line from
/// <see cref="Min"/> to <see cref="Max"/>, so every position of the slider changes the look.
/// </summary>
public static class LookSensitivity
{
    public const float Min = 0.5f;
    public const float Max = 6f;
    /// <summary>The slider's range, which is the stored value's.</summary>
    public const float SliderMin = 0f, SliderMax = 1f;
    /// <summary>Slider position used while the player never moved the slider (a medium speed).</summary>
    public const float DefaultSlider = 0.35f;

    /// <summary>Slider value to speed: linear between <see cref="Min"/> and <see cref="Max"/>; out-of-range or non-finite values are clamped or fall back to the default.</summary>
    public static float FromSlider(float slider)
    {
        if (!float.IsFinite(slider)) slider = DefaultSlider;
        return Min + (Max - Min) * Math.Clamp((slider - SliderMin) / (SliderMax - SliderMin), 0f, 1f);
    }

    /// <summary>
    /// The slider position stored. A key never written reads 0.0, which would show the slowest
    /// speed while the look runs at the default, so an absent key (or one stored as another kind,
    /// or not a number) gives the default position.
    /// </summary>
    public static float StoredSlider()
    {
        string key = GameConfiguration.gameSensitivityKey;
        float v = GameConfiguration.GetFloatGameKeyValue(key);
        return Prefs.KindOf(key) == PrefKind.Float && float.IsFinite(v) ? Math.Clamp(v, SliderMin, SliderMax) : DefaultSlider;
    }

    /// <summary>The speed the look uses now.</summary>
    public static float Stored() => FromSlider(StoredSlider());
}
