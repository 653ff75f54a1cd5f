namespace FrontlineStrike.Engine.Effects;

/// <summary>
/// A one-off particle effect (a muzzle flash, an impact, an explosion): one or more layers
/// emitted together at the effect's position along its forward axis.
/// </summary>
public sealed class BurstPreset
{
    public string name = "Burst";
    public List<BurstLayer> layers = new();

    /// <summary>How long the longest-lived particle can last.</summary>
    public float Duration
    {
        get
        {
            float d = 0f;
            foreach (var l in layers) d = MathF.Max(d, l.lifetime * (1f + l.speedVariation));
            return d;
        }
    }
}
