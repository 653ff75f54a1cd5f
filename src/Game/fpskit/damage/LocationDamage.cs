using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A hit zone of a combatant's body (collider tagged "Flesh" on the combatants' layer): scales
/// the damage for its body part and passes it on. Player shots on the head count as head shots.
/// </summary>
public class LocationDamage : Behaviour
{
    public const float HeadMultiplier = 2f;
    public const float LimbMultiplier = 0.6f;

    public float damageMultiplier = 1f;
    public bool isHead;
    /// <summary>The combatant this part belongs to; found in the parents when not set.</summary>
    public CharacterDamage? characterDamage;

    protected override void OnCreate()
    {
        if (characterDamage == null) characterDamage = SceneObject.GetComponentInParent<CharacterDamage>();
    }

    /// <summary>The combatant's brain (the crosshair asks whether it is a companion).</summary>
    public INpcAgent? Agent => Owner?.Agent;

    public CharacterDamage? Owner
    {
        get
        {
            if (characterDamage == null) characterDamage = SceneObject.GetComponentInParent<CharacterDamage>();
            return characterDamage;
        }
    }

    /// <summary>Passes the scaled hit to the combatant; returns whether it was taken.</summary>
    public bool ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform? attacker, bool isPlayer,
        bool isExplosion, Rigidbody? hitBody = null, float bodyForce = 0f)
    {
        var hit = DamageInfo.Of(damage, attackDir, attackerPos, attacker, isPlayer, isExplosion, hitBody, bodyForce);
        return ApplyDamage(ref hit);
    }

    /// <summary>Scales <paramref name="hit"/> for this part and passes it on; a player's shot on a head counts as a head shot.</summary>
    public bool ApplyDamage(ref DamageInfo hit)
    {
        var owner = Owner;
        if (owner == null) return false;
        hit.damage *= damageMultiplier;
        bool taken = owner.ApplyDamage(ref hit);
        if (taken && hit.isPlayer && !hit.isExplosion && isHead) KillAccounting.CountHeadShot();
        if (taken) HitResolver.ReportPlayerHit(owner, in hit, isHead);
        return taken;
    }
}
