using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The use control: orders the combatant under the crosshair, when it takes orders; on open
/// ground it sends the companions that follow the player there instead.
/// </summary>
public static class UseCommand
{
    /// <summary>Surfaces at least this level (the up part of their normal) count as ground to send companions to.</summary>
    public const float GroundNormalY = 0.7f;
    /// <summary>How far the walkable point may lie from the spot under the crosshair, metres.</summary>
    public const float GroundSnap = 1.5f;

    /// <summary>The combatant that owns <paramref name="collider"/> if it takes orders now, else null.</summary>
    public static ICommandable? Find(Collider? collider)
    {
        if (collider == null) return null;
        // Hit zones know their agent; a plain collider on the agent's own object is found up the tree.
        var zone = collider.GetComponent<LocationDamage>();
        var agent = zone != null ? zone.Agent : null;
        var target = agent as ICommandable ?? collider.SceneObject.GetComponentInParent<ICommandable>();
        if (target is null || (target is EngineObject e && e == null) || !target.AcceptsCommand) return null;
        return target;
    }

    /// <summary>Orders the combatant owning <paramref name="collider"/>; false when there is none to order.</summary>
    public static bool Command(Collider? collider)
    {
        var target = Find(collider);
        if (target is null) return false;
        target.CommandNPC();
        return true;
    }

    /// <summary>
    /// One press of use with the view ray on <paramref name="collider"/> at <paramref name="point"/>:
    /// orders that combatant, or sends the followers to that ground. False when nothing was ordered.
    /// </summary>
    public static bool Use(Collider? collider, Vector3 point, Vector3 normal) =>
        Command(collider) || SendFollowers(collider, point, normal);

    /// <summary>Sends every follower to the walkable ground at <paramref name="point"/>; false when that is no ground or nobody follows.</summary>
    public static bool SendFollowers(Collider? collider, Vector3 point, Vector3 normal)
    {
        // Walls, and combatants of any side, are no place to send anyone.
        if (collider == null || normal.Y < GroundNormalY || collider.GetComponent<LocationDamage>() != null) return false;
        if (collider.SceneObject.GetComponentInParent<INpcAgent>() is not null) return false;
        var registry = NPCRegistry.Find();
        if (registry == null || !NavMesh.SamplePosition(point, out var hit, GroundSnap, NavMesh.AllAreas)) return false;
        return registry.MoveFollowersTo(hit.position) > 0;
    }
}
