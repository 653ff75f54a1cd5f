using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The six modes as the mode selection shows them, in stored-index order, with what unlocks
/// each. Sniper and assault are open from the start; the others follow campaign progress.
/// </summary>
public static class SelectionModes
{
    public static UIGameMode[] Create() =>
    [
        Mode(ModeNames.Sniper, GameModes.Sniper, 0, 0, 0, true),
        Mode(ModeNames.Assault, GameModes.Assault, 1, 0, 0, true),
        Mode(ModeNames.TeamDeathmatch, GameModes.TDM, 2, 5, 1, false),
        Mode(ModeNames.Gatling, GameModes.Galting, 3, 10, 1, true),
        Mode(ModeNames.Companion, GameModes.Companion, 4, 5, 0, true),
        Mode(ModeNames.TeamsUp, GameModes.TeamsUp, 5, 8, 0, false),
    ];

    private static UIGameMode Mode(string name, GameModes mode, int index, int needLevels, int ofMode, bool campaign) => new()
    {
        name = name, mode = mode, index = index, isAvailable = true,
        completeLevelsCount = needLevels, completeLevelsModeIndex = ofMode,
        levels = campaign ? Levels() : [],
    };

    /// <summary>The twenty level records of a campaign mode; types, perk points and rewards match the gameplay levels.</summary>
    public static UILevelData[] Levels()
    {
        var levels = new UILevelData[CampaignLevels.LevelCount];
        for (int n = 1; n <= levels.Length; n++)
            levels[n - 1] = new UILevelData
            {
                index = n,
                type = CampaignLevels.TypeOf(n),
                perkPoints = GameplayLaunch.LevelPerkPoints(n),
                minimumReward = GameplayLaunch.LevelMinimumReward(n),
                description = "Level " + n,
            };
        return levels;
    }
}
