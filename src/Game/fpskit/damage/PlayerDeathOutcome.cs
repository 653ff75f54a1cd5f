namespace FrontlineStrike.Game.FpsKit;

/// <summary>What the player's death led to.</summary>
public enum PlayerDeathOutcome
{
    /// <summary>Team deathmatch: the team scores, the screen fades out and the player comes back.</summary>
    TeamDeathmatch = 0,
    /// <summary>Teams-up: the player is out for the round.</summary>
    TeamsUp = 1,
    /// <summary>Campaign: the mission is failed.</summary>
    MissionFailed = 2,
}
