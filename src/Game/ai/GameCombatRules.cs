/*
 * Applies the game's damage rules to agents through three hooks. BeforeDamage can reject a hit,
 * turn the victim on its attacker and rewrite the damage; AfterDamage stamps the time and triggers
 * the cry; OnKilled passes the death to KillReport. A victim without an AI component goes to
 * KitCombatRules before damage and on death, and is skipped after damage.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The game's rules in the kit's damage handling: companions shrug off the player, hurt agents
/// retaliate once, backstabs land hard, and deaths are reported by mode.
/// </summary>
public sealed class GameCombatRules : ICombatRules
{
    public static readonly GameCombatRules Instance = new();

    public bool BeforeDamage(CharacterDamage victim, ref DamageInfo hit)
    {
        var ai = victim.GetComponent<AI>();
        if (ai == null) return KitCombatRules.Instance.BeforeDamage(victim, ref hit);

        if (DamageRules.Ignores(hit.isPlayer, ai.isPlayerCampanion)) return false;
        if (hit.isPlayer) victim.ShowHealthBar(true);

        var attackerAi = hit.attacker != null && !hit.isPlayer ? hit.attacker.SceneObject.GetComponentInParent<AI>() : null;
        // With no attacking agent, the faction falls back to the victim's own, so a hit with a
        // null attacker reads as unknown and same-faction.
        var attacker = new AttackerState(
            Known: hit.isPlayer ? hit.attacker != null || ai.playerTransform != null : attackerAi != null,
            Faction: attackerAi != null ? attackerAi.factionNum : ai.factionNum);
        var weapon = ai.FPSWalker?.CurrentWeapon;
        // Copied before the turn below, so flags changed by TurnOnPlayer or TurnOn cannot affect
        // the damage computed from it.
        var state = new VictimState(victim.hitPoints, victim.initialHitPoints, ai.factionNum, ai.damaged, ai.huntPlayer,
            ai.ignoreFriendlyFire, ai.playerIsBehind, weapon != null && (weapon.meleeSwingDelay > 0f || weapon.meleeActive));

        var turn = DamageRules.Decide(in hit, in state, in attacker);
        if (turn == Retaliation.Player) ai.TurnOnPlayer();
        else if (turn == Retaliation.Agent) ai.TurnOn(attackerAi!);

        // Comes after Decide, which must receive the hit with its incoming damage.
        hit.damage = DamageRules.Damage(in hit, in state);
        return true;
    }

    public void AfterDamage(CharacterDamage victim, in DamageInfo hit)
    {
        var ai = victim.GetComponent<AI>();
        if (ai == null) return;
        ai.attackedTime = Clock.Time;
        // A hit that leaves 0 hit points or does 0 damage brings no cry, though the time above is
        // still stamped.
        if (victim.hitPoints > 0f && hit.damage > 0f) ai.CryOut();
    }

    public void OnKilled(CharacterDamage victim, in DamageInfo hit)
    {
        var ai = victim.GetComponent<AI>();
        if (ai == null)
        {
            KitCombatRules.Instance.OnKilled(victim, in hit);
            return;
        }
        if (!ai.isPlayerCampanion) victim.ShowHealthBar(false);
        KillReport.Apply(victim, in hit);
        if (ai.vocalFx != null) ai.vocalFx.Stop();
    }
}
