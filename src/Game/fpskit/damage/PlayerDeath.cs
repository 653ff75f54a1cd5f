using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>The game's reaction to the player's death, decided by the mode being played.</summary>
public static class PlayerDeath
{
    /// <summary>Seconds of the fade to black after a team deathmatch death.</summary>
    public const float DeathmatchFadeLength = 2f;

    /// <summary>The outcome the current mode gives, without acting on it.</summary>
    public static PlayerDeathOutcome OutcomeForMode()
    {
        if (GameConfiguration.isTDM) return PlayerDeathOutcome.TeamDeathmatch;
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey) == ModeIndex.TeamsUp)
            return PlayerDeathOutcome.TeamsUp;
        return PlayerDeathOutcome.MissionFailed;
    }

    /// <summary>
    /// Counts the death in the profile (the leaderboard's deaths column), whatever the mode, and
    /// reports it to the gameplay controller. In a team deathmatch the player's own
    /// sequences stop and a copy of <paramref name="fadeTemplate"/> fades to black, and the
    /// respawn is asked for when it ends.
    /// </summary>
    public static PlayerDeathOutcome Handle(Behaviour player, SceneObject? fadeTemplate)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gamePlayerDeaths, 1);
        var outcome = OutcomeForMode();
        var hooks = GameplayHooks.Current;
        switch (outcome)
        {
            case PlayerDeathOutcome.TeamDeathmatch:
                if (player != null) player.StopAllSequences();
                hooks?.PlayerKilledInTDM();
                // Look the controller up again at the end: the scene may have moved on meanwhile.
                ScreenFade.Run(fadeTemplate, Color.Black, DeathmatchFadeLength, fadeIn: false,
                    () => GameplayHooks.Current?.ReSpawnPlayer());
                break;
            case PlayerDeathOutcome.TeamsUp:
                hooks?.PlayerKilled();
                break;
            default:
                hooks?.StartMissionFailed();
                break;
        }
        return outcome;
    }
}
