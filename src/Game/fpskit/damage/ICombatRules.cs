namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The game's rules woven into every hit on a combatant: who may hurt whom, retaliation, and the
/// kill report. Install the game's rules in <see cref="CombatRules.Current"/>;
/// <see cref="KitCombatRules"/> is what the kit does on its own.
/// </summary>
public interface ICombatRules
{
    /// <summary>
    /// Before the hit points change. Return false to ignore the hit; <paramref name="hit"/> may be
    /// changed (a backstab multiplies the damage). The victim's hit points are still those before the hit.
    /// </summary>
    bool BeforeDamage(CharacterDamage victim, ref DamageInfo hit);

    /// <summary>After the hit points changed, whether or not the combatant died.</summary>
    void AfterDamage(CharacterDamage victim, in DamageInfo hit);

    /// <summary>The combatant died of <paramref name="hit"/>: report the kill. The body is removed afterwards.</summary>
    void OnKilled(CharacterDamage victim, in DamageInfo hit);
}
