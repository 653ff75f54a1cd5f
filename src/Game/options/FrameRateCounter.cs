using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>The frames-per-second counter in a corner, shown while the options say so; the figure changes twice a second.</summary>
public class FrameRateCounter : Behaviour
{
    public Text? txt_FrameRate;
    /// <summary>The plate behind the figure (hidden with it).</summary>
    public SceneObject? pnl_Counter;
    public float interval = 0.5f;

    private float windowStart = -1f;
    private int frames;

    protected override void OnLateFrame()
    {
        bool show = GameOptions.ShowFrameRate.Value;
        if (pnl_Counter != null && pnl_Counter.ActiveSelf != show) pnl_Counter.SetActive(show);
        if (!show || txt_FrameRate == null) { windowStart = -1f; return; }
        float now = Clock.UnscaledTime;
        if (windowStart < 0f) { windowStart = now; frames = 0; return; }
        frames++;
        float span = now - windowStart;
        if (span < interval) return;
        txt_FrameRate.text = FrameRateText.Of((int)MathF.Round(frames / span));
        windowStart = now;
        frames = 0;
    }
}
