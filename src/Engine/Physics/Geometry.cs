using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>Closed-form intersection and distance helpers shared by the collider shapes.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1q1 and p2q2 (parameters s on the first, t on the second).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a < 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Entry distance of a ray (unit direction) into a sphere; false when it misses or starts inside.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float maxT, out float t)
    {
        t = 0f;
        var m = o - c;
        if (m.LengthSquared() <= r * r) return false;
        // Solve from a point near the sphere: far origins lose the answer to cancellation.
        float shift = MathF.Max(0f, -Vector3.Dot(m, d) - 2f * r - 1f);
        m += d * shift;
        float c0 = m.LengthSquared() - r * r;
        float b = Vector3.Dot(m, d);
        if (b > 0f) return false;
        float disc = b * b - c0;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc)) + shift;
        return t <= maxT;
    }

    /// <summary>Entry distance of a ray into a capsule; false when it misses or starts inside.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxT, out float t)
    {
        t = 0f;
        ClosestOnSegment(o, a, b, out float s0);
        if (Vector3.DistanceSquared(o, Vector3.Lerp(a, b, s0)) <= r * r) return false;
        float shift = MathF.Max(0f, Vector3.Dot((a + b) * 0.5f - o, d) - Vector3.Distance(a, b) * 0.5f - 2f * r - 1f);
        o += d * shift;
        maxT -= shift;
        float best = float.PositiveInfinity;
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 > 1e-12f)
        {
            // The cylinder between the caps: solve in the plane across the axis.
            var ao = o - a;
            float abd = Vector3.Dot(ab, d), abao = Vector3.Dot(ab, ao);
            float qa = len2 - abd * abd;
            float qb = len2 * Vector3.Dot(ao, d) - abao * abd;
            float qc = len2 * ao.LengthSquared() - abao * abao - r * r * len2;
            if (qa > 1e-12f)
            {
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    float y = abao + tc * abd;
                    if (tc >= 0f && y >= 0f && y <= len2) best = tc;
                }
            }
        }
        if (RaySphere(o, d, a, r, maxT, out float ta) && ta < best) best = ta;
        if (RaySphere(o, d, b, r, maxT, out float tb) && tb < best) best = tb;
        if (best > maxT) return false;
        t = best + shift;
        return true;
    }

    /// <summary>
    /// Minimum of a convex function over [0, 1] by golden-section search; used for the signed
    /// distance of a segment to a box, which is convex along the segment.
    /// </summary>
    public static float MinimiseConvex<TState>(in TState state, Func<TState, float, float> f, out float bestT)
    {
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - invPhi * (hi - lo), x2 = lo + invPhi * (hi - lo);
        float f1 = f(state, x1), f2 = f(state, x2);
        for (int i = 0; i < 24; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - invPhi * (hi - lo); f1 = f(state, x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + invPhi * (hi - lo); f2 = f(state, x2); }
        }
        bestT = f1 <= f2 ? x1 : x2;
        float best = MathF.Min(f1, f2);
        // The ends are often the answer (a foot resting on a floor); check them exactly.
        float e0 = f(state, 0f), e1 = f(state, 1f);
        if (e0 <= best) { best = e0; bestT = 0f; }
        if (e1 < best) { best = e1; bestT = 1f; }
        return best;
    }

    /// <summary>Any unit vector at right angles to <paramref name="v"/>.</summary>
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        var c = MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY);
        float l = c.Length();
        return l < 1e-9f ? Vector3.UnitY : c / l;
    }
}
