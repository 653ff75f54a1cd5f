using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// Low health at the screen's edge: a red edge that deepens and closes in as health falls, and
/// under a quarter a heartbeat that the edge beats with, quicker the nearer death. Nothing
/// shows or sounds while the game is paused or once the player is dead.
/// </summary>
public class LowHealthVignette : Behaviour
{
    public FPSPlayer? player;
    /// <summary>The red edge, stretched over the screen.</summary>
    public Image? img_Edge;
    /// <summary>Share of health below which the edge starts to show, and below which the heart beats.</summary>
    public float startShare = 0.6f, heartbeatShare = 0.25f;
    public float maxAlpha = 1f;
    /// <summary>Scale of the edge when it first shows (its red mostly off screen) and at death's door.</summary>
    public float farScale = 1.3f, nearScale = 1.04f;
    public AudioSource? audioSource;
    public AudioClip? sfx_Heartbeat;
    /// <summary>Seconds between beats at the quarter and at the last hit point.</summary>
    public float slowBeat = 1.05f, fastBeat = 0.62f;

    [Runtime] public float nextBeat;
    private float lastBeat = float.NegativeInfinity;

    /// <summary>How strongly the edge shows for a share of health, 0..1.</summary>
    public float Strength(float share) => share >= startShare ? 0f : Mathf.Clamp01((startShare - share) / MathF.Max(0.01f, startShare));

    /// <summary>Whether the heart beats now.</summary>
    public bool Beating { get; private set; }

    protected override void OnLateFrame()
    {
        var p = player;
        bool alive = p != null && !p.dead && p.maximumHitPoints > 0f;
        float share = alive ? Math.Clamp(p!.hitPoints / p.maximumHitPoints, 0f, 1f) : 1f;
        bool paused = Clock.TimeScale <= 0f;
        float s = alive && !paused ? Strength(share) : 0f;
        Beating = alive && !paused && share < heartbeatShare;

        float beat = 0f;
        if (Beating)
        {
            if (Clock.Time >= nextBeat)
            {
                lastBeat = Clock.Time;
                float k = Mathf.Clamp01(share / MathF.Max(0.01f, heartbeatShare));
                nextBeat = Clock.Time + Mathf.Lerp(fastBeat, slowBeat, k);
                if (audioSource != null && sfx_Heartbeat is not null) audioSource.PlayOneShot(sfx_Heartbeat);
            }
            beat = MathF.Exp(-(Clock.Time - lastBeat) / 0.14f);
        }
        else nextBeat = 0f;

        if (img_Edge == null) return;
        float alpha = maxAlpha * MathF.Min(1f, MathF.Sqrt(s) * (0.82f + 0.18f * beat));
        img_Edge.Enabled = alpha > 0.002f;
        if (!img_Edge.Enabled) return;
        var c = img_Edge.color;
        img_Edge.color = c with { A = alpha };
        float scale = Mathf.Lerp(farScale, nearScale, s) - 0.04f * beat;
        img_Edge.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
