/*
 * Reduces a capsule to a world-space segment and a radius, so that its distance queries become the
 * distance to the segment less the radius. UpdateWorldShape writes both ends and the radius, and
 * the other queries read only those, so field edits wait for a refresh. A derived class may
 * overwrite the ends after calling the base method, as CharacterMover does to stay upright.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// A capsule around <see cref="center"/> along the local axis <see cref="direction"/>
/// (0 X, 1 Y, 2 Z). <see cref="height"/> is the full length tip to tip; a height below twice
/// the radius makes it a sphere.
/// </summary>
public class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    private Vector3 cachedCenter;
    private float cachedRadius, cachedHeight;
    private int cachedDirection;

    /// <summary>Lower end of the axis segment in world space (last refresh).</summary>
    public Vector3 WorldPointA { get; private protected set; }
    /// <summary>Upper end of the axis segment in world space (last refresh).</summary>
    public Vector3 WorldPointB { get; private protected set; }
    /// <summary>World radius (last refresh).</summary>
    public float WorldRadius { get; private protected set; }

    private protected override void UpdateWorldShape()
    {
        // The raw direction is cached, not the clamped one, so an out-of-range value does not look
        // changed after each refresh.
        cachedCenter = center; cachedRadius = radius; cachedHeight = height; cachedDirection = direction;
        int axis = Math.Clamp(direction, 0, 2);
        var s = Vector3.Abs(Transform.LossyScale);
        float along = axis == 0 ? s.X : axis == 1 ? s.Y : s.Z;
        // The cross-section must stay round, so the larger of the two sideways scales sets the
        // radius.
        float across = axis == 0 ? MathF.Max(s.Y, s.Z) : axis == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        WorldRadius = MathF.Abs(radius) * across;
        // Height includes both caps, so the radius comes off each half. Radius 0.5 and height 2
        // along Y at scale (1, 2, 3) give a world radius of 1.5 and a half segment of 2 - 1.5 =
        // 0.5. At zero the ends coincide, which makes a sphere.
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - WorldRadius);
        var local = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var c = Transform.TransformPoint(center);
        var dir = Vector3.Transform(local, Transform.Rotation);
        WorldPointA = c - dir * half;
        WorldPointB = c + dir * half;
    }

    private protected override bool ShapeChanged()
        => center != cachedCenter || radius != cachedRadius || height != cachedHeight || direction != cachedDirection;

    /// <summary>
    /// Either end may be the lower one on a given axis, hence the min and max per component.
    /// </summary>
    private protected override Aabb ComputeBounds()
        => new(Vector3.Min(WorldPointA, WorldPointB) - new Vector3(WorldRadius), Vector3.Max(WorldPointA, WorldPointB) + new Vector3(WorldRadius));

    internal override bool RaycastShape(Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        normal = default;
        if (!Geometry.RayCapsule(origin, dir, WorldPointA, WorldPointB, WorldRadius, maxT, out t)) return false;
        var p = origin + dir * t;
        // The surface normal points from the nearest point of the axis segment to the hit.
        normal = Vector3.Normalize(p - Geometry.ClosestOnSegment(p, WorldPointA, WorldPointB, out _));
        return true;
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var v = p - Geometry.ClosestOnSegment(p, WorldPointA, WorldPointB, out _);
        float l = v.Length();
        // A point on the axis has no outward direction, so any perpendicular serves; the distance
        // there is about -WorldRadius.
        normal = l > 1e-9f ? v / l : Geometry.AnyPerpendicular(WorldPointB - WorldPointA);
        return l - WorldRadius;
    }

    /// <summary>
    /// Treats a-b as a line without thickness: one passing 1.2 from the axis of a capsule of radius
    /// 0.5 gives 0.7, and a negative result means it cuts into the capsule.
    /// </summary>
    internal override float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
    {
        Geometry.ClosestSegmentSegment(a, b, WorldPointA, WorldPointB, out var onSeg, out var onAxis);
        var v = onSeg - onAxis;
        float l = v.Length();
        normal = l > 1e-9f ? v / l : Geometry.AnyPerpendicular(WorldPointB - WorldPointA);
        return l - WorldRadius;
    }

    internal override void GetCore(out Vector3 a, out Vector3 b, out float r) { a = WorldPointA; b = WorldPointB; r = WorldRadius; }
}
