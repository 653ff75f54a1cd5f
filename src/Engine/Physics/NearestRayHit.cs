using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// The nearest hit of one ray as candidates are offered to it, skipping colliders on one
/// hierarchy. Ties keep what the sorted list of every hit would put first: the collider offered
/// first, except that among moving colliders the one earlier in the moving list wins.
/// </summary>
internal struct NearestRayHit
{
    public readonly Vector3 Origin, Dir;
    public readonly float MaxT;
    private readonly int mask;
    private readonly bool hitTriggers;
    private readonly Transform? skip;

    public Collider? Collider;
    public float Distance;
    public Vector3 Normal;

    public NearestRayHit(Vector3 origin, Vector3 dir, float maxT, int mask, bool hitTriggers, Transform? skip)
    {
        Origin = origin; Dir = dir; MaxT = maxT;
        this.mask = mask; this.hitTriggers = hitTriggers; this.skip = skip;
        Collider = null;
        Distance = maxT;
        Normal = default;
    }

    /// <summary>Whether a cell or bounds entered at <paramref name="t"/> may still hold a nearer hit.</summary>
    public readonly bool MayBeat(float t) => Collider is null || t <= Distance * (1f + 1e-5f) + 1e-4f;

    public void Offer(Collider c)
    {
        if (!PhysicsWorld.Accept(c, mask, hitTriggers)) return;
        if (!c.RaycastShape(Origin, Dir, MaxT, out float t, out var n)) return;
        if (Collider is not null && !(t < Distance)
            && !(t == Distance && c.DynamicIndex >= 0 && Collider.DynamicIndex >= 0 && c.DynamicIndex < Collider.DynamicIndex)) return;
        if (skip is not null && c.Transform.IsChildOf(skip)) return;
        Collider = c;
        Distance = t;
        Normal = n;
    }
}
