namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The kit's rules without the game's: the player cannot hurt its companions, player hits show
/// the health bar, and kills are counted (every non-companion death in the campaign, the
/// player's kills in the team modes).
/// </summary>
public class KitCombatRules : ICombatRules
{
    public static readonly KitCombatRules Instance = new();

    public virtual bool BeforeDamage(CharacterDamage victim, ref DamageInfo hit)
    {
        var agent = victim.Agent;
        if (hit.isPlayer && agent is not null && agent.IsPlayerCompanion) return false;
        if (hit.isPlayer) victim.ShowHealthBar(true);
        return true;
    }

    public virtual void AfterDamage(CharacterDamage victim, in DamageInfo hit) { }

    public virtual void OnKilled(CharacterDamage victim, in DamageInfo hit)
    {
        var agent = victim.Agent;
        bool companion = agent is not null && agent.IsPlayerCompanion;
        if (!companion) victim.ShowHealthBar(false);
        if (KillAccounting.IsTeamMode)
        {
            if (hit.isPlayer) KillAccounting.CountPlayerTeamKill(victim);
        }
        else if (!companion) KillAccounting.CountCampaignKill(victim);
    }
}
