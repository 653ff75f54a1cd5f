using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>The solid forms the navigation bake understands.</summary>
public enum NavShapeKind { Box, Sphere, Capsule }

/// <summary>
/// One solid piece of level geometry in world space, as the navigation bake sees it. The top of a
/// walkable shape can become floor (when not too steep); every shape blocks agents.
/// </summary>
public readonly struct NavShape
{
    public NavShapeKind Kind { get; init; }
    /// <summary>Centre of a box or sphere; midpoint of a capsule.</summary>
    public Vector3 Center { get; init; }
    /// <summary>Orientation of a box.</summary>
    public Quaternion Rotation { get; init; }
    /// <summary>Half sizes of a box along its own axes.</summary>
    public Vector3 HalfExtents { get; init; }
    /// <summary>Radius of a sphere or capsule.</summary>
    public float Radius { get; init; }
    /// <summary>End-sphere centres of a capsule.</summary>
    public Vector3 PointA { get; init; }
    public Vector3 PointB { get; init; }
    /// <summary>Whether agents may stand on top of this shape.</summary>
    public bool Walkable { get; init; }
    /// <summary>Navigation area index 0–31 of the floor on top (0 is the default walkable area).</summary>
    public int Area { get; init; }

    public static NavShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation, bool walkable = true, int area = 0)
        => new() { Kind = NavShapeKind.Box, Center = center, HalfExtents = Vector3.Abs(halfExtents), Rotation = Quaternion.Normalize(rotation), Walkable = walkable, Area = area };

    public static NavShape Box(Vector3 center, Vector3 halfExtents, bool walkable = true, int area = 0)
        => Box(center, halfExtents, Quaternion.Identity, walkable, area);

    public static NavShape Sphere(Vector3 center, float radius, bool walkable = true, int area = 0)
        => new() { Kind = NavShapeKind.Sphere, Center = center, Radius = MathF.Abs(radius), Rotation = Quaternion.Identity, Walkable = walkable, Area = area };

    public static NavShape Capsule(Vector3 pointA, Vector3 pointB, float radius, bool walkable = true, int area = 0)
        => new()
        {
            Kind = NavShapeKind.Capsule, PointA = pointA, PointB = pointB, Center = (pointA + pointB) * 0.5f,
            Radius = MathF.Abs(radius), Rotation = Quaternion.Identity, Walkable = walkable, Area = area,
        };

    /// <summary>World-space bounds.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        switch (Kind)
        {
            case NavShapeKind.Box:
                var ax = Vector3.Transform(new Vector3(HalfExtents.X, 0, 0), Rotation);
                var ay = Vector3.Transform(new Vector3(0, HalfExtents.Y, 0), Rotation);
                var az = Vector3.Transform(new Vector3(0, 0, HalfExtents.Z), Rotation);
                var e = Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az);
                min = Center - e; max = Center + e;
                break;
            case NavShapeKind.Sphere:
                min = Center - new Vector3(Radius); max = Center + new Vector3(Radius);
                break;
            default:
                min = Vector3.Min(PointA, PointB) - new Vector3(Radius);
                max = Vector3.Max(PointA, PointB) + new Vector3(Radius);
                break;
        }
    }

    /// <summary>
    /// Where the vertical line through (x, z) passes through the shape: the lowest and highest
    /// height, and the surface normal at the top. False when the line misses.
    /// </summary>
    public bool VerticalSpan(float x, float z, out float bottom, out float top, out Vector3 topNormal)
    {
        bottom = top = 0f; topNormal = Vector3.UnitY;
        switch (Kind)
        {
            case NavShapeKind.Box: return BoxSpan(x, z, out bottom, out top, out topNormal);
            case NavShapeKind.Sphere:
            {
                float dx = x - Center.X, dz = z - Center.Z, h2 = Radius * Radius - dx * dx - dz * dz;
                if (h2 < 0f) return false;
                float h = MathF.Sqrt(h2);
                bottom = Center.Y - h; top = Center.Y + h;
                topNormal = Radius > 0f ? new Vector3(dx, h, dz) / Radius : Vector3.UnitY;
                return true;
            }
            default: return CapsuleSpan(x, z, out bottom, out top, out topNormal);
        }
    }

    private bool BoxSpan(float x, float z, out float bottom, out float top, out Vector3 topNormal)
    {
        bottom = top = 0f; topNormal = Vector3.UnitY;
        var inv = Quaternion.Conjugate(Rotation);
        // Line p(t) = (x, t, z): in box space o + d t, so t is the world height.
        var o = Vector3.Transform(new Vector3(x, 0f, z) - Center, inv);
        var d = Vector3.Transform(Vector3.UnitY, inv);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        Vector3 exitNormal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = HalfExtents[i];
            if (MathF.Abs(di) < 1e-6f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            if (near > tMin) tMin = near;
            if (far < tMax)
            {
                tMax = far;
                var n = Vector3.Zero;
                n[i] = di > 0f ? 1f : -1f;
                exitNormal = n;
            }
        }
        if (tMin > tMax) return false;
        bottom = tMin; top = tMax;
        topNormal = Vector3.Transform(exitNormal, Rotation);
        return true;
    }

    private bool CapsuleSpan(float x, float z, out float bottom, out float top, out Vector3 topNormal)
    {
        bottom = top = 0f; topNormal = Vector3.UnitY;
        float lo = MathF.Min(PointA.Y, PointB.Y) - Radius, hi = MathF.Max(PointA.Y, PointB.Y) + Radius;
        // Distance from the line to the segment is convex in height: find its minimum, then both edges.
        float a = lo, b = hi;
        for (int i = 0; i < 40; i++)
        {
            float m1 = a + (b - a) / 3f, m2 = b - (b - a) / 3f;
            if (DistToSegment(new Vector3(x, m1, z)) < DistToSegment(new Vector3(x, m2, z))) b = m2; else a = m1;
        }
        float best = (a + b) * 0.5f;
        if (DistToSegment(new Vector3(x, best, z)) > Radius) return false;
        top = Edge(x, z, best, hi);
        bottom = Edge(x, z, best, lo);
        var p = new Vector3(x, top, z);
        var n = p - ClosestOnSegment(p);
        topNormal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        return true;
    }

    private float Edge(float x, float z, float inside, float outside)
    {
        for (int i = 0; i < 30; i++)
        {
            float m = (inside + outside) * 0.5f;
            if (DistToSegment(new Vector3(x, m, z)) <= Radius) inside = m; else outside = m;
        }
        return inside;
    }

    private Vector3 ClosestOnSegment(Vector3 p)
    {
        var ab = PointB - PointA;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-12f ? Math.Clamp(Vector3.Dot(p - PointA, ab) / len2, 0f, 1f) : 0f;
        return PointA + ab * t;
    }

    private float DistToSegment(Vector3 p) => Vector3.Distance(p, ClosestOnSegment(p));
}
