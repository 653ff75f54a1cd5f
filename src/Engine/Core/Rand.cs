using System.Numerics;

namespace FrontlineStrike.Engine.Core;

/// <summary>
/// The seedable random source. Whole-number draws take an inclusive lower and an exclusive
/// upper bound; float draws are uniform over the closed range.
/// </summary>
public static class Rand
{
    private static Random random = new(Environment.TickCount);

    /// <summary>Restarts the sequence from a seed, so a run can be repeated.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max] (both ends reachable); order of the bounds does not matter.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps (float precision) make both ends reachable.
        double t = random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24);
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A point uniformly inside the unit sphere (radius 1).</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point uniformly inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A unit vector in a uniformly random direction.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                float len = p.Length();
                if (len > 1e-4f) return p / len;
            }
        }
    }
}
