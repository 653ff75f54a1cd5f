using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>What a counted kill does to the profile and the controller.</summary>
public static class KillAccounting
{
    /// <summary>
    /// A campaign kill of a combatant that is not the player's companion: a random drop where it
    /// fell, one kill for the level, the coin burst and one more kill in the profile.
    /// </summary>
    public static void CountCampaignKill(CharacterDamage victim)
    {
        var hooks = GameplayHooks.Current;
        hooks?.SpawnRandomReward(victim.Transform.Position);
        hooks?.SetEnemiesKilledCount();
        victim.ShowCoinsExplosion();
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
    }

    /// <summary>The player's own kill of an enemy in a team mode (the team report is the caller's).</summary>
    public static void CountPlayerTeamKill(CharacterDamage victim)
    {
        victim.ShowCoinsExplosion();
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
        GameplayHooks.Current?.SpawnRandomReward(victim.Transform.Position);
    }

    /// <summary>A player shot landed on a head hit zone.</summary>
    public static void CountHeadShot()
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameHeadShotsKey, 1);
        GameplayHooks.Current?.SetHeadShotCount();
    }

    /// <summary>True in the two team modes.</summary>
    public static bool IsTeamMode =>
        GameConfiguration.isTDM ||
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey) == ModeIndex.TeamsUp;
}
