using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Bake geometry from the scene's physics colliders: every solid (non-trigger) box, sphere and
/// capsule on an active object, except objects on <see cref="ExcludedLayers"/>, bodies that
/// move under physics, character movers and navigation agents themselves (they would punch holes where they
/// stand).
/// </summary>
public sealed class ColliderGeometrySource : INavGeometrySource
{
    /// <summary>Layer mask of objects left out of the bake (combatants, the player).</summary>
    public int ExcludedLayers { get; set; }

    public ColliderGeometrySource(int excludedLayers = 0) => ExcludedLayers = excludedLayers;

    public void Collect(List<NavShape> shapes)
    {
        foreach (var c in PhysicsWorld.Current.Colliders())
        {
            if (c == null || c.isTrigger || !c.IsActiveAndEnabled) continue;
            if ((ExcludedLayers & (1 << c.Layer)) != 0) continue;
            var body = c.AttachedRigidbody;
            if (body != null && !body.isKinematic) continue;
            if (c is CharacterMover || c.GetComponentInParent<NavMeshAgent>() != null) continue;
            if (c.NeedsRefresh) c.Refresh();
            switch (c)
            {
                case BoxCollider box:
                    shapes.Add(NavShape.Box(box.WorldCenter, box.WorldHalfExtents, box.WorldRotation));
                    break;
                case SphereCollider sphere:
                    shapes.Add(NavShape.Sphere(sphere.WorldCenter, sphere.WorldRadius));
                    break;
                case CapsuleCollider capsule:
                    shapes.Add(NavShape.Capsule(capsule.WorldPointA, capsule.WorldPointB, capsule.WorldRadius));
                    break;
            }
        }
    }
}
