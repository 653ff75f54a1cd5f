namespace FrontlineStrike.Engine.Effects;

/// <summary>How <see cref="Fracture.Break"/> splits an object and how long the pieces stay.</summary>
public sealed class FractureSettings
{
    /// <summary>Cuts along each axis of a renderer's box (2 gives 8 pieces, 3 gives 27).</summary>
    public int cuts = 3;
    /// <summary>At most this many pieces per break, whatever the number of renderers.</summary>
    public int maxPieces = 60;
    /// <summary>Outward speed in m/s; each piece varies by up to half of it.</summary>
    public float force = 4f;
    /// <summary>Extra upward speed in m/s.</summary>
    public float lift = 2f;
    /// <summary>Largest spin in radians per second.</summary>
    public float spin = 8f;
    /// <summary>Seconds before the pieces start to fade, and the length of the fade.</summary>
    public float lifetime = 2f;
    public float fadeTime = 1f;
    /// <summary>Physics layer of the pieces (they take part in no queries of the default mask when set to ignore-raycast).</summary>
    public int layer = 2;
    /// <summary>Whether the broken object is switched off.</summary>
    public bool hideOriginal = true;
}
