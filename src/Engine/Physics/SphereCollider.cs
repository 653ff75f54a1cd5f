/*
 * Answers ray, distance and sweep queries for a sphere from the world centre and radius that
 * UpdateWorldShape stores, so edits to the fields or transform count only once it has run again.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>A sphere around <see cref="center"/> (local); its radius grows with the largest axis of the lossy scale.</summary>
public class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    private Vector3 cachedCenter;
    private float cachedRadius;

    /// <summary>World centre as of the last refresh.</summary>
    public Vector3 WorldCenter { get; private set; }
    /// <summary>World radius as of the last refresh.</summary>
    public float WorldRadius { get; private set; }

    private protected override void UpdateWorldShape()
    {
        cachedCenter = center; cachedRadius = radius;
        WorldCenter = Transform.TransformPoint(center);
        var s = Vector3.Abs(Transform.LossyScale);
        // Absolute values keep mirrored scales positive: radius 0.5 under scale (1, -3, 2) gives
        // 1.5.
        WorldRadius = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    /// <summary>
    /// Compares the two local fields alone; a moved or rescaled transform does not show here.
    /// </summary>
    private protected override bool ShapeChanged() => center != cachedCenter || radius != cachedRadius;

    private protected override Aabb ComputeBounds() => Aabb.FromCenter(WorldCenter, new Vector3(WorldRadius));

    internal override bool RaycastShape(Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        normal = default;
        if (!Geometry.RaySphere(origin, dir, WorldCenter, WorldRadius, maxT, out t)) return false;
        normal = Vector3.Normalize(origin + dir * t - WorldCenter);
        return true;
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var v = p - WorldCenter;
        float l = v.Length();
        // At the centre no direction exists, so up stands in and the distance is -WorldRadius.
        normal = l > 1e-9f ? v / l : Vector3.UnitY;
        return l - WorldRadius;
    }

    /// <summary>
    /// The segment's point nearest the centre is also nearest the surface, so testing that one
    /// point is enough.
    /// </summary>
    internal override float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
        => SignedDistance(Geometry.ClosestOnSegment(WorldCenter, a, b, out _), out normal);

    /// <summary>
    /// Equal ends make the capsule core a point, which Rigidbody sweeps as a sphere.
    /// </summary>
    internal override void GetCore(out Vector3 a, out Vector3 b, out float r) { a = b = WorldCenter; r = WorldRadius; }
}
