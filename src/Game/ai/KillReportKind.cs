namespace FrontlineStrike.Game.Ai;

/// <summary>What the gameplay controller is told when a combatant dies.</summary>
public enum KillReportKind
{
    /// <summary>Nothing is counted (a companion fell in a campaign mode).</summary>
    None = 0,
    /// <summary>Campaign kill: drop, kill count, coin burst, one more stored kill.</summary>
    Campaign = 1,
    /// <summary>Team deathmatch, the player killed a team-B member.</summary>
    DeathmatchByPlayer = 2,
    /// <summary>Team deathmatch, a team-A bot killed a team-B member.</summary>
    DeathmatchByAlly = 3,
    /// <summary>Team deathmatch, a team-B bot (or no known killer) killed a team-A member.</summary>
    DeathmatchByEnemy = 4,
    TeamsUpByPlayer = 5,
    TeamsUpByAlly = 6,
    TeamsUpByEnemy = 7,
}
