using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Effects;

/// <summary>One particle layer of a <see cref="BurstPreset"/>: a single burst with its look and motion.</summary>
public sealed class BurstLayer
{
    public int count = 10;
    public Color color = Color.White;
    /// <summary>A second colour; each particle picks between the two at random.</summary>
    public Color? colorAlt;
    public float size = 0.15f;
    public float endSizeScale = 1f;
    public float speed = 3f;
    public float speedVariation = 0.4f;
    public float lifetime = 0.5f;
    public float gravity;
    /// <summary>Half-angle of the emission cone around the effect's forward axis (180 = every way).</summary>
    public float spread = 30f;
    public bool fadeOut = true;
}
