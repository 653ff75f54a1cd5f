using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>
/// What a gameplay scene reads on its way in: the mode, the level and what it pays in the
/// settings store, and the static hand-over fields. The mode selection and the command-line
/// launcher both write it here, so a level started either way begins the same.
/// </summary>
public static class MissionHandOver
{
    /// <summary>
    /// Stores the mode index, level number, perk points and minimum reward, clears the teams-up
    /// round keys, and hands over the
    /// weapon catalogue and the player's picture (the stored avatar index in
    /// <paramref name="avatars"/>, the first one when out of range, nothing for an empty list).
    /// </summary>
    public static void Write(int modeIndex, int level, int perkPoints, int minimumReward, Weapon[] weapons, Sprite?[] avatars)
    {
        WriteMatch(modeIndex, weapons, avatars);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedLevelKey, level);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelPP, perkPoints);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameLevelMinimumReward, minimumReward);
    }

    /// <summary>
    /// What a team match needs of the hand-over (it has no level): the mode index, the team-match
    /// flag, the weapon catalogue and the player's picture; and no teams-up round carries over.
    /// </summary>
    public static void WriteMatch(int modeIndex, Weapon[] weapons, Sprite?[] avatars)
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, modeIndex);
        GameConfiguration.gameWeapons = weapons;
        GameConfiguration.sprPlayerAvatar = AvatarAt(avatars, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerIcon));
        GameConfiguration.isTDM = modeIndex == ModeIndex.TeamDeathmatch;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
    }

    /// <summary>The picture at a stored avatar index; out of range shows the first one.</summary>
    public static Sprite? AvatarAt(Sprite?[] avatars, int index) =>
        avatars.Length == 0 ? null : avatars[index >= 0 && index < avatars.Length ? index : 0];
}
