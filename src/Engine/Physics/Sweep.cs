using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Sweeps of a capsule core (segment ab, radius r; a sphere when a = b) against one collider by
/// conservative advancement: at each step the closest points give a plane that separates the
/// two convex shapes, and the capsule may safely advance until it would touch that plane.
/// </summary>
internal static class Sweep
{
    private const int MaxIterations = 32;

    /// <summary>
    /// Distance along unit <paramref name="dir"/> at which the capsule first touches
    /// <paramref name="c"/>. With <paramref name="blockAtStart"/> a capsule already touching
    /// and moving inwards hits at 0 (movers); without it a start inside misses (queries).
    /// </summary>
    public static bool Against(Collider c, Vector3 a, Vector3 b, float r, Vector3 dir, float maxDist,
        bool blockAtStart, float tolerance, out float dist, out Vector3 normal)
    {
        float s = 0f;
        dist = 0f;
        normal = default;
        for (int i = 0; i < MaxIterations; i++)
        {
            var off = dir * s;
            float d = c.SegmentDistance(a + off, b + off, out var n) - r;
            float closing = -Vector3.Dot(dir, n);
            if (d < tolerance)
            {
                if (i == 0 && (!blockAtStart ? d < 0f || closing <= 1e-6f : closing <= 1e-6f)) return false;
                dist = s;
                normal = n;
                return true;
            }
            if (closing <= 1e-6f) return false;
            s += d / closing;
            if (s > maxDist) return false;
        }
        // Slow convergence only happens when grazing; the distance reached is still safe.
        dist = s;
        normal = -dir;
        return true;
    }
}
