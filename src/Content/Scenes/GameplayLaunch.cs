using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>Starts a campaign level straight from the command line, storing what the mode selection would.</summary>
public static class GameplayLaunch
{
    /// <summary>
    /// Writes mode, level, episode, the level's perk points and minimum reward and the hand-over
    /// fields, then loads the episode's scene. Out-of-range values fall back to the first entry.
    /// Returns the scene name loaded.
    /// </summary>
    public static string Start(int episode, int modeIndex, int level)
    {
        var scene = Prepare(episode, modeIndex, level);
        Scenes.Load(scene);
        return scene;
    }

    /// <summary>Everything <see cref="Start"/> does but the load; returns the scene to load.</summary>
    public static string Prepare(int episode, int modeIndex, int level)
    {
        if (episode < 0 || episode >= GameplayScenes.EpisodeCount) episode = 0;
        if (!ModeIndex.IsValid(modeIndex)) modeIndex = ModeIndex.Sniper;
        if (level < 1 || level > CampaignLevels.LevelCount) level = 1;
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, episode);
        // The menu hands the weapons and the avatar over on the way in; without the avatar the result screen shows a blank square.
        var weapons = GameConfiguration.gameWeapons.Length > 0 ? GameConfiguration.gameWeapons : WeaponCatalogue.Build();
        MissionHandOver.Write(modeIndex, level, LevelPerkPoints(level), LevelMinimumReward(level), weapons, AvatarCatalogue.Sprites());
        // A team match started here has no lobby: the teams are made as the lobby would make them.
        if (ModeIndex.Rows[modeIndex].Team) HandOverTeams(TeamSize, TeamSize);
        var scene = SceneNames.Gameplay(episode);
        if (!Scenes.IsRegistered(scene)) GameplayScenes.Register();
        return scene;
    }

    /// <summary>Members per team of a team match started from the command line.</summary>
    public const int TeamSize = 5;

    /// <summary>
    /// Two fresh teams in the hand-over: the player (stored name, region flag, avatar) first in
    /// team A, then computer members with random call signs, flags and avatars.
    /// </summary>
    public static void HandOverTeams(int teamA, int teamB)
    {
        var names = BotNames.All();
        var flags = RegionCatalogue.FlagSprites();
        var avatars = AvatarCatalogue.Sprites();
        TDMMemberStats Random() => new()
        {
            name = names[Rand.Range(0, names.Length)],
            flag = flags[Rand.Range(0, flags.Length)],
            avatar = avatars[Rand.Range(0, avatars.Length)],
        };
        var a = new List<TDMMemberStats>();
        var b = new List<TDMMemberStats>();
        int region = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerRegion);
        a.Add(new TDMMemberStats
        {
            name = GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey),
            flag = flags[region >= 0 && region < flags.Length ? region : 0],
            avatar = GameConfiguration.sprPlayerAvatar,
        });
        for (int i = 1; i < teamA; i++) a.Add(Random());
        for (int i = 0; i < teamB; i++) b.Add(Random());
        GameConfiguration.teamAData = a;
        GameConfiguration.teamBData = b;
    }

    /// <summary>Perk points a level pays.</summary>
    public static int LevelPerkPoints(int level) => 10 + level * 5;

    /// <summary>The minimum reward a level pays.</summary>
    public static int LevelMinimumReward(int level) => 100 + level * 25;
}
