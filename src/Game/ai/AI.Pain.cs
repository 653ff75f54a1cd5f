using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    /// <summary>Cries when hit and still standing, on the voice.</summary>
    public AudioClip[] painSnds = [];
    public float painVol = 0.8f;
    /// <summary>Seconds a cry holds off the next, so a burst of hits is one cry.</summary>
    public float painCryGap = 0.7f;

    private float lastPainTime = float.NegativeInfinity;

    /// <summary>A hit that did not kill: the agent cries out, unless it just did.</summary>
    internal void CryOut()
    {
        if (painSnds.Length == 0 || Clock.Time < lastPainTime + painCryGap) return;
        lastPainTime = Clock.Time;
        Say(painSnds, painVol);
    }
}
