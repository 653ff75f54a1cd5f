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

    public static DamageInfo Of(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f) => new()
    {
        damage = damage, attackDir = attackDir, attackerPos = attackerPos, attacker = attacker,
        isPlayer = isPlayer, isExplosion = isExplosion, hitBody = hitBody, bodyForce = bodyForce,
    };
}
