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
    /// Once per engagement (<paramref name="damaged"/>), a non-hunter hurt below 65 % of its full
    /// health before this hit, by a known attacker and not by a blast, turns on the attacker:
    /// the player unless friendly fire is ignored, or an agent of another faction.
    /// </summary>
    public static Retaliation Decide(bool damaged, bool hunter, float hitPointsBefore, float initialHitPoints,
        bool attackerKnown, bool isExplosion, bool byPlayer, bool ignoreFriendlyFire, int victimFaction, int attackerFaction)
    {
        if (damaged || hunter || !attackerKnown || isExplosion) return Retaliation.None;
        if (initialHitPoints <= 0f || hitPointsBefore / initialHitPoints >= RetaliationHealthShare) return Retaliation.None;
        if (byPlayer) return ignoreFriendlyFire ? Retaliation.None : Retaliation.Player;
        return attackerFaction != victimFaction ? Retaliation.Agent : Retaliation.None;
    }

    /// <summary>A melee blow on an agent that has the player behind it lands 32-fold.</summary>
    public static float Damage(float damage, bool playerIsBehind, float meleeSwingDelay, bool meleeActive) =>
        playerIsBehind && (meleeSwingDelay > 0f || meleeActive) ? damage * BackstabFactor : damage;
}
