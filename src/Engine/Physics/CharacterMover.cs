using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// An upright capsule moved by code: <see cref="Move"/> slides along solid colliders, climbs
/// ledges up to <see cref="stepOffset"/>, walks slopes up to <see cref="slopeLimit"/> and
/// reports where it touched. It applies no gravity of its own; callers add it to the motion
/// (or use <see cref="SimpleMove"/>). The capsule is also a collider that casts can hit.
/// </summary>
public class CharacterMover : CapsuleCollider
{
    /// <summary>Highest ledge climbed without jumping, in metres.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Steepest walkable slope, in degrees.</summary>
    public float slopeLimit = 45f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float skinWidth = 0.02f;

    private float fallSpeed;

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Whether the last move ended standing on something below.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Normal of the ground under the capsule after the last move (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The displacement of the last move divided by the frame (or fixed) time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Full capsule height; stances shrink it. Never less than twice the radius.</summary>
    public float Height { get => height; set => height = MathF.Max(value, 2f * MathF.Max(radius, 0f)); }

    public float Radius { get => radius; set => radius = MathF.Max(0.01f, value); }

    public Vector3 Center { get => center; set => center = value; }

    /// <summary>World position of the capsule's lowest point.</summary>
    public Vector3 Bottom { get { SyncShape(); return WorldPointA - Vector3.UnitY * WorldRadius; } }

    private protected override void UpdateWorldShape()
    {
        direction = 1;
        base.UpdateWorldShape();
        // The mover stays upright whatever its object's rotation.
        var c = (WorldPointA + WorldPointB) * 0.5f;
        float half = Vector3.Distance(WorldPointA, WorldPointB) * 0.5f;
        WorldPointA = c - Vector3.UnitY * half;
        WorldPointB = c + Vector3.UnitY * half;
    }

    private void SyncShape() { if (NeedsRefresh) Refresh(); }

    private float WalkableCos => MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad);

    /// <summary>
    /// Moves by <paramref name="delta"/> (world metres), sliding along what it meets, and
    /// returns where it touched. Not moving while disabled or inactive.
    /// </summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!IsActiveAndEnabled || !IsRegistered) return CollisionFlags = CollisionFlags.None;
        if (!Vec3.IsFinite(delta)) { Misuse.Report($"{this}: non-finite move {delta}"); return CollisionFlags; }
        var world = PhysicsWorld.Current;
        SyncShape();
        var start = Transform.Position;
        var a = WorldPointA - start;
        var b = WorldPointB - start;
        float r = WorldRadius + skinWidth;
        var flags = CollisionFlags.None;
        bool wasGrounded = IsGrounded;

        var p = start + world.Depenetrate(this, WorldPointA, WorldPointB, r, skinWidth * 0.5f);
        var horizontal = new Vector3(delta.X, 0f, delta.Z);
        float rise = MathF.Max(delta.Y, 0f);
        float fall = MathF.Max(-delta.Y, 0f);
        bool tryStep = wasGrounded && stepOffset > 0f && horizontal.LengthSquared() > 1e-10f;
        var origin = p;

        // The skin keeps the capsule off the ground, so the step counts from the real feet.
        float risen = rise + (tryStep ? stepOffset + skinWidth : 0f);
        if (risen > 0f)
        {
            float moved = SweepStraight(world, ref p, a, b, r, Vector3.UnitY, risen);
            if (moved < rise - 1e-5f) flags |= CollisionFlags.Above;
            risen = moved;
        }
        float stepped = MathF.Max(0f, risen - rise);
        flags |= Slide(world, ref p, a, b, r, horizontal);
        // A grounded mover probes a little below so that standing still stays grounded.
        float down = stepped + fall;
        if (wasGrounded && down < 2f * skinWidth) down = 2f * skinWidth;
        flags |= Descend(world, ref p, a, b, r, down, out var ground);

        // A step that lands on a slope too steep to stand on is no step: walk it instead.
        if (stepped > 0f && (flags & CollisionFlags.Below) != 0 && ground.Y < WalkableCos - 1e-4f)
        {
            p = origin;
            flags = Slide(world, ref p, a, b, r, horizontal);
            flags |= Descend(world, ref p, a, b, r, fall, out ground);
        }

        GroundNormal = (flags & CollisionFlags.Below) != 0 ? ground : Vector3.UnitY;
        Transform.Position = p;
        Refresh();
        float dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (p - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// Moves at <paramref name="speed"/> metres per second across the ground (its vertical part
    /// is ignored) while gravity pulls; returns whether it ended grounded.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Clock.DeltaTime;
        fallSpeed = IsGrounded ? Physics.Gravity.Y * dt : fallSpeed + Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (IsGrounded) fallSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Whether the capsule would fit at <paramref name="newHeight"/> (same bottom), for standing up under a ceiling.</summary>
    public bool CanResize(float newHeight)
    {
        SyncShape();
        float h = MathF.Max(newHeight, 2f * WorldRadius);
        var bottomCentre = WorldPointA;
        var top = bottomCentre + Vector3.UnitY * (h - 2f * WorldRadius);
        var world = PhysicsWorld.Current;
        var lift = Vector3.UnitY * skinWidth;
        return world.Depenetrate(this, bottomCentre + lift, top, WorldRadius, 0f) == Vector3.Zero;
    }

    private float SweepStraight(PhysicsWorld world, ref Vector3 p, Vector3 a, Vector3 b, float r, Vector3 dir, float dist)
    {
        if (world.SweepSolid(this, p + a, p + b, r, dir, dist, out var hit))
        {
            p += dir * hit.Distance;
            return hit.Distance;
        }
        p += dir * dist;
        return dist;
    }

    private CollisionFlags Slide(PhysicsWorld world, ref Vector3 p, Vector3 a, Vector3 b, float r, Vector3 move)
    {
        var flags = CollisionFlags.None;
        var remaining = move;
        float walkable = WalkableCos;
        for (int i = 0; i < 4; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepSolid(this, p + a, p + b, r, dir, dist, out var hit)) { p += remaining; break; }
            p += dir * hit.Distance;
            remaining = dir * (dist - hit.Distance);
            var n = hit.Normal;
            if (n.Y < -0.1f) flags |= CollisionFlags.Above;
            else if (n.Y < walkable) flags |= CollisionFlags.Sides;
            if (n.Y >= 0f && n.Y < walkable)
            {
                // Too steep to walk: slide as along a wall, never upwards.
                var flat = new Vector3(n.X, 0f, n.Z);
                n = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : n;
            }
            remaining -= n * Vector3.Dot(remaining, n);
            if (Vector3.Dot(remaining, move) <= 0f) break;
        }
        return flags;
    }

    /// <summary>
    /// A capsule resting on the rim of a ledge gets a slanted contact normal; the face under
    /// the contact tells whether it is really standing on flat ground.
    /// </summary>
    private Vector3 FaceUnderEdge(PhysicsWorld world, Vector3 bottomCentre, float r, Vector3 n)
    {
        var contact = bottomCentre - n * r;
        var flat = new Vector3(n.X, 0f, n.Z);
        if (flat.LengthSquared() > 1e-8f) contact -= Vector3.Normalize(flat) * 0.01f;
        var probe = contact + Vector3.UnitY * 0.05f;
        if (world.Raycast(probe, -Vector3.UnitY, out var face, 0.1f, world.CollisionMaskOf(Layer), false) && face.Collider != this)
            return face.Normal.Y > n.Y ? face.Normal : n;
        return n;
    }

    private CollisionFlags Descend(PhysicsWorld world, ref Vector3 p, Vector3 a, Vector3 b, float r, float dist, out Vector3 ground)
    {
        ground = Vector3.UnitY;
        if (dist <= 0f) return CollisionFlags.None;
        var flags = CollisionFlags.None;
        var remaining = -Vector3.UnitY * dist;
        float walkable = WalkableCos;
        for (int i = 0; i < 3; i++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!world.SweepSolid(this, p + a, p + b, r, dir, len, out var hit)) { p += remaining; break; }
            p += dir * hit.Distance;
            var n = hit.Normal;
            if (n.Y > 0f && n.Y < walkable) n = FaceUnderEdge(world, p + a, r, n);
            if (n.Y > 0f) { flags |= CollisionFlags.Below; ground = n; }
            else flags |= CollisionFlags.Sides;
            if (n.Y >= walkable) break; // standing: no sliding down walkable ground
            remaining = dir * (len - hit.Distance);
            remaining -= n * Vector3.Dot(remaining, n);
        }
        return flags;
    }
}
