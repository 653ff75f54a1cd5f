using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A trigger volume of a level that moves the player's followers when the player walks in: with a
/// <see cref="destination"/> it sends them there to hold it (marking them as sent); without one
/// it releases the ones a move trigger sent, so they follow the player again.
/// </summary>
public class MoveTrigger : Behaviour
{
    /// <summary>Where the followers go; none makes this a trigger that calls them back.</summary>
    public Transform? destination;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || other.SceneObject.Tag != Tags.Player) return;
        var registry = NPCRegistry.Find();
        if (registry == null) return;
        if (destination != null) registry.MoveFollowersTo(destination.Position, byTrigger: true);
        else registry.ReleaseTriggerSent();
    }
}
