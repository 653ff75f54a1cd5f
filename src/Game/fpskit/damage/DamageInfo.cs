using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>One hit on a combatant, as handed to <see cref="CharacterDamage.ApplyDamage"/>.</summary>
public struct DamageInfo
{
    public float damage;
    public Vector3 attackDir;
    public Vector3 attackerPos;
    /// <summary>The shooter's transform; null for hits without a known attacker.</summary>
    public Transform? attacker;
    /// <summary>The hit came from the player's weapons.</summary>
    public bool isPlayer;
    public bool isExplosion;
    public Rigidbody? hitBody;
    public float bodyForce;
}
