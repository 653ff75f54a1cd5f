/*
 * Contract for setting up a cloned agent: one call gives its route, movement flags, strength,
 * animator and type, another its target; route, animator and target may be null.
 */
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The combatant agent as the controller configures it after cloning.</summary>
public interface IEnemyAgent
{
    SceneObject SceneObject { get; }

    void SetMyReady(WaypointGroup? route, bool walkPatrol, bool stand, bool hunt, bool patrol,
        float hitPoints, float damage, AnimatorController? controller, EnemyType type);

    void AssignTarget(Transform? target);
}
