using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Store;

/// <summary>The stores' stat bars: each frame a bar closes a fixed share of the gap to its stat (per frame, not per second).</summary>
public static class StatBars
{
    /// <summary>The share of the remaining gap closed each frame.</summary>
    public const float Smoothing = 0.1f;

    public static void Ease(Image? bar, float stat, float factor = Smoothing)
    {
        if (bar == null) return;
        // The fill is clamped as the image would draw it, so a stat outside 0..1 cannot overshoot.
        bar.fillAmount = Mathf.Clamp01(Mathf.Lerp(bar.fillAmount, stat, factor));
    }
}
