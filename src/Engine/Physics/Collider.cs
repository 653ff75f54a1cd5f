using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Base of every collider shape. Solid colliders block casts, bodies and character movers;
/// trigger colliders report entries instead. A collider takes part while it is enabled on an
/// active object, and uses its object's world pose (position, rotation, lossy scale), layer and tag.
/// </summary>
public abstract class Collider : Behaviour, ITransformListener
{
    /// <summary>Triggers report entries instead of blocking.</summary>
    public bool isTrigger;

    // Registry state owned by PhysicsWorld.
    internal int RegistryIndex = -1;
    internal int DynamicIndex = -1;
    internal int TreeBuild = -1;
    internal int LooseIndex = -1;
    internal bool Settled;
    internal int SeenVersion = int.MinValue;
    internal Aabb CachedBounds;
    // Broad-phase state owned by DynamicGrid while the collider counts as moving.
    internal DynamicGrid? Grid;
    internal int GridX0, GridZ0, GridX1, GridZ1, GridStamp;
    internal bool GridWide, Stale;
    // Further colliders on the same transform, told along with this one.
    internal Collider? NextListener;

    /// <summary>Whether the collider is currently part of the physics world.</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    /// <summary>Layer of the collider's object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>World bounds as of the last refresh.</summary>
    public Aabb Bounds => CachedBounds;

    /// <summary>The rigid body on this object or an ancestor, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    protected internal override void OnActivate() => PhysicsWorld.Current.Register(this);
    protected internal override void OnDeactivate() => PhysicsWorld.Current.Unregister(this);

    void ITransformListener.TransformChanged()
    {
        for (var c = this; c is not null; c = c.NextListener) c.Grid?.MarkStale(c);
    }

    /// <summary>Re-reads the world pose and shape fields.</summary>
    internal void Refresh()
    {
        SeenVersion = Transform.Version;
        UpdateWorldShape();
        CachedBounds = ComputeBounds();
        Grid?.Moved(this);
    }

    internal bool NeedsRefresh => Transform.Version != SeenVersion || ShapeChanged();

    /// <summary>Caches the world-space shape from the transform and the configuration fields.</summary>
    private protected abstract void UpdateWorldShape();

    /// <summary>Whether the configuration fields differ from those last cached.</summary>
    private protected abstract bool ShapeChanged();

    private protected abstract Aabb ComputeBounds();

    /// <summary>Entry of a ray (unit direction) into the shape within maxT; rays starting inside miss.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal);

    /// <summary>Signed distance from a point to the surface (negative inside) and the outward direction.</summary>
    internal abstract float SignedDistance(Vector3 p, out Vector3 normal);

    /// <summary>
    /// Least signed distance from segment ab to the shape, with the outward direction at that
    /// place. Default: search along the segment (the distance of a convex shape is convex).
    /// </summary>
    internal virtual float SegmentDistance(Vector3 a, Vector3 b, out Vector3 normal)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-12f) return SignedDistance(a, out normal);
        var state = (this, a, b);
        float d = Geometry.MinimiseConvex(state, static (s, t) => s.Item1.SignedDistance(Vector3.Lerp(s.a, s.b, t), out _), out float bestT);
        SignedDistance(Vector3.Lerp(a, b, bestT), out normal);
        return d;
    }

    /// <summary>
    /// The segment and radius that stand for this shape when it moves as a body (exact for
    /// spheres and capsules).
    /// </summary>
    internal abstract void GetCore(out Vector3 a, out Vector3 b, out float radius);

    /// <summary>Whether <see cref="GetCore"/> is exact rather than a stand-in.</summary>
    internal virtual bool CoreIsExact => true;

    /// <summary>The point of this collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (NeedsRefresh) Refresh();
        float d = SignedDistance(point, out var n);
        return d <= 0f ? point : point - n * d;
    }
}
