using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The use control: orders the combatant under the crosshair, when it takes orders.</summary>
public static class UseCommand
{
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
}
