using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>How to spawn one enemy: configured per sniper level or built by the controller for generated enemies.</summary>
public class EnemyAttributes : IConfigRecord
{
    public EnemyType type;
    public EnemyBehaviour behaviour;
    /// <summary>Spawn position and, for standing behaviours, facing.</summary>
    public Transform? spawnPoint;
    /// <summary>End point of the move-to-target and run behaviours.</summary>
    public Transform? targetPoint;
    public AnimatorController? customController;
    public AnimatorController? genericShooterController;
    public float hitPoints;
    public float damage;
    /// <summary>Number of random patrol points.</summary>
    public int wayPointCount;
}
