using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Switches a warning light on and off (aircraft beacons on masts and cranes).</summary>
public sealed class Blinker : Behaviour
{
    public MeshRenderer? lamp;
    public float period = 1.2f;
    /// <summary>Fraction of the period the lamp is lit.</summary>
    public float onShare = 0.35f;
    public float phase;

    protected override void OnFrame()
    {
        if (lamp == null) return;
        bool on = Mathf.Repeat(Clock.Time + phase, period) < period * onShare;
        if (lamp.Enabled != on) lamp.Enabled = on;
    }
}
