using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// "What did I hit": the one lookup that the player's shots, the combatants' shots and the
/// grenade's blast use, and the hand-over of a built hit to a combatant.
/// </summary>
public static class HitResolver
{
    /// <summary>
    /// The first of: a hit zone on the collider's object (with its combatant), a combatant in the
    /// object's parents, the player owning it, something shootable in its parents, a movable
    /// rigid body. Nothing found gives an empty target.
    /// </summary>
    public static HitTarget Resolve(Collider collider)
    {
        var obj = collider.SceneObject;
        var part = obj.GetComponent<LocationDamage>();
        if (part != null) return new HitTarget(part, part.Owner, null, null, null);
        var body = obj.GetComponentInParent<CharacterDamage>();
        if (body != null) return new HitTarget(null, body, null, null, null);
        var player = CombatPlayer.Owning(obj);
        if (player is not null) return new HitTarget(null, null, player, null, null);
        var target = obj.GetComponentInParent<IShotTarget>();
        if (target is not null) return new HitTarget(null, null, null, target, null);
        var rb = collider.AttachedRigidbody;
        return new HitTarget(null, null, null, null, rb != null && !rb.isKinematic ? rb : null);
    }

    /// <summary>
    /// Hands <paramref name="hit"/> to the combatant of <paramref name="target"/>, through its hit
    /// zone when one was struck. Returns whether the combatant took it; false when the target is no combatant.
    /// </summary>
    public static bool Damage(in HitTarget target, ref DamageInfo hit)
    {
        if (target.Part != null) return target.Part.ApplyDamage(ref hit);
        if (target.Body == null) return false;
        bool taken = target.Body.ApplyDamage(ref hit);
        if (taken) ReportPlayerHit(target.Body, in hit, head: false);
        return taken;
    }

    /// <summary>
    /// A player's shot (not a blast) that a combatant took shows its floating damage and a hit
    /// mark on the crosshair: a kill's, a head's or a plain one.
    /// </summary>
    internal static void ReportPlayerHit(CharacterDamage body, in DamageInfo hit, bool head)
    {
        if (!hit.isPlayer || hit.isExplosion) return;
        GameplayHooks.Current?.TriggerFloatingDamage(body.SceneObject, 0);
        HitMarkerRequests.Current.Raise(body.Dead ? HitMarkerKind.Kill : head ? HitMarkerKind.Head : HitMarkerKind.Body);
    }
}
