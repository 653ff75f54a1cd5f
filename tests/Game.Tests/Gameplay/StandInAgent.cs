using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// Takes an enemy's orders and keeps them, for enemy templates that have no combatant brain
/// yet (and for tests that check what a spawn was told).
/// </summary>
public class StandInAgent : Behaviour, IEnemyAgent
{
    [Runtime] public WaypointGroup? route;
    [Runtime] public bool walkPatrol, stand, hunt, patrol, ready;
    [Runtime] public float hitPoints, damage;
    [Runtime] public AnimatorController? controller;
    [Runtime] public EnemyType type;
    [Runtime] public Transform? target;

    public void SetMyReady(WaypointGroup? route, bool walkPatrol, bool stand, bool hunt, bool patrol,
        float hitPoints, float damage, AnimatorController? controller, EnemyType type)
    {
        this.route = route;
        this.walkPatrol = walkPatrol;
        this.stand = stand;
        this.hunt = hunt;
        this.patrol = patrol;
        this.hitPoints = hitPoints;
        this.damage = damage;
        this.controller = controller;
        this.type = type;
        ready = true;
        var body = GetComponent<CharacterDamage>();
        if (body != null && hitPoints > 0f) body.hitPoints = body.initialHitPoints = hitPoints;
    }

    public void AssignTarget(Transform? target) => this.target = target;
}
