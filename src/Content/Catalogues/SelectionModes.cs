using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The six modes as the mode selection shows them, in stored-index order, with what unlocks
/// each. Sniper and assault are open from the start; the others follow campaign progress.
/// </summary>
public static class SelectionModes
{
    public static UIGameMode[] Create() =>
    [
        Mode(ModeIndex.Sniper, 0, ModeIndex.Sniper),
        Mode(ModeIndex.Assault, 0, ModeIndex.Sniper),
        Mode(ModeIndex.TeamDeathmatch, 5, ModeIndex.Assault),
        Mode(ModeIndex.Gatling, 10, ModeIndex.Assault),
        Mode(ModeIndex.Companion, 5, ModeIndex.Sniper),
        Mode(ModeIndex.TeamsUp, 8, ModeIndex.Sniper),
    ];

    private static UIGameMode Mode(int index, int needLevels, int ofMode)
    {
        var row = ModeIndex.Rows[index];
        return new()
        {
            name = row.Name, mode = row.Mode, index = row.Index, isAvailable = true,
            completeLevelsCount = needLevels, completeLevelsModeIndex = ofMode,
            levels = row.Campaign ? Levels() : [],
        };
    }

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
