using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The game's rules for one hit on a combatant, as pure decisions.</summary>
public static class DamageRules
{
    /// <summary>Below this share of full health a hit makes the agent turn on its attacker.</summary>
    public const float RetaliationHealthShare = 0.65f;

    /// <summary>Damage factor of a melee blow from behind.</summary>
    public const float BackstabFactor = 32f;

    /// <summary>The player's hits on its own companions are ignored entirely.</summary>
    public static bool Ignores(bool byPlayer, bool victimIsCompanion) => byPlayer && victimIsCompanion;

    /// <summary>
    /// Once per engagement (<see cref="VictimState.Damaged"/>), a non-hunter hurt below 65 % of its
    /// full health before this hit, by a known attacker and not by a blast, turns on the attacker:
    /// the player unless friendly fire is ignored, or an agent of another faction.
    /// </summary>
    public static Retaliation Decide(in DamageInfo hit, in VictimState victim, in AttackerState attacker)
    {
        if (victim.Damaged || victim.Hunter || !attacker.Known || hit.isExplosion) return Retaliation.None;
        if (victim.InitialHitPoints <= 0f || victim.HitPoints / victim.InitialHitPoints >= RetaliationHealthShare) return Retaliation.None;
        if (hit.isPlayer) return victim.IgnoreFriendlyFire ? Retaliation.None : Retaliation.Player;
        return attacker.Faction != victim.Faction ? Retaliation.Agent : Retaliation.None;
    }

    /// <summary>A hit on an agent that has the player behind it, while the player's weapon swings a melee blow, lands 32-fold.</summary>
    public static float Damage(in DamageInfo hit, in VictimState victim) =>
        victim.PlayerIsBehind && victim.PlayerSwingsMelee ? hit.damage * BackstabFactor : hit.damage;
}
