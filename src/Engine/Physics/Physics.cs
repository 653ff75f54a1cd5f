using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Queries of the current world's physics. Every query takes a layer mask (bit n = layer n;
/// <see cref="LayerMask.All"/> by default) and skips trigger colliders unless
/// <c>hitTriggers</c> is set. Casts do not report colliders their start lies inside. A
/// direction is normalised; a zero or non-finite one finds nothing.
/// </summary>
public static class Physics
{
    /// <summary>Acceleration of gravity (metres per second squared).</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private static readonly Collider[] one = new Collider[1];

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Closest hit along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Whether anything lies along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along a ray, nearest first (a new array; see <see cref="RaycastNonAlloc"/> for per-frame use).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, null);
        return World.LastHits();
    }

    /// <summary>Every hit along a ray, nearest first, written into <paramref name="results"/>; returns how many (at most its length).</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, results);

    /// <summary>
    /// Closest hit along a ray on nothing at or under <paramref name="exclude"/> (a shooter's own
    /// body): what the first such hit of <see cref="RaycastNonAlloc"/> would be, without testing
    /// everything the ray crosses beyond it.
    /// </summary>
    public static bool RaycastExcluding(Vector3 origin, Vector3 direction, Core.Transform? exclude, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.RaycastExcluding(origin, direction, exclude, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Closest hit on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        var d = end - start;
        float len = d.Length();
        hit = default;
        return len > 1e-9f && World.Raycast(start, d, out hit, len, layerMask, hitTriggers);
    }

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = LayerMask.All, bool hitTriggers = false)
        => Linecast(start, end, out _, layerMask, hitTriggers);

    /// <summary>
    /// Closest hit of a sphere of <paramref name="radius"/> swept from <paramref name="origin"/>;
    /// <see cref="RaycastHit.Distance"/> is how far the centre travelled, the point lies on the collider.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit of a swept sphere, nearest first (a new array).</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, hitTriggers, null);
        return World.LastHits();
    }

    /// <summary>Colliders touching or inside a sphere (a new array).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        var list = new List<Collider>();
        World.Overlap(center, center, radius, layerMask, hitTriggers, null, list);
        return list.ToArray();
    }

    /// <summary>Colliders touching a sphere, written into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.All, bool hitTriggers = false)
        => World.Overlap(center, center, radius, layerMask, hitTriggers, results, null);

    /// <summary>Whether any collider touches a sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.All, bool hitTriggers = false)
        => CheckCapsule(center, center, radius, layerMask, hitTriggers);

    /// <summary>Whether any collider touches the capsule around segment <paramref name="a"/>–<paramref name="b"/> (for example, room to stand up).</summary>
    public static bool CheckCapsule(Vector3 a, Vector3 b, float radius, int layerMask = LayerMask.All, bool hitTriggers = false)
    {
        bool any = World.Overlap(a, b, radius, layerMask, hitTriggers, one, null) > 0;
        one[0] = null!; // hold no collider alive
        return any;
    }

    /// <summary>Stops (or restores) contacts between two colliders: bodies, character movers and triggers. Queries still see both.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.IsCollisionIgnored(a, b);

    /// <summary>Stops (or restores) contacts between everything on two layers. Queries still see both.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.IsLayerCollisionIgnored(layerA, layerB);
}
