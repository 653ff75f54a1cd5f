namespace FrontlineStrike.Engine.Physics;

/// <summary>Bit masks of physics layers (bit n is layer n).</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;
    /// <summary>No layer.</summary>
    public const int None = 0;

    /// <summary>The mask of the given layers; layers outside 0..31 are ignored.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int l in layers)
            if (l is >= 0 and <= 31) mask |= 1 << l;
        return mask;
    }

    /// <summary>Whether <paramref name="layer"/> is part of <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
