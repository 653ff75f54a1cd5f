using System.Globalization;

namespace FrontlineStrike.Game.Data;

/// <summary>Scene names and build indexes: start-up, menu, then one gameplay scene per episode.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const int StartupIndex = 0;

    public const string MainMenu = "MainMenu";
    public const int MainMenuIndex = 1;

    // Development scenes sit far above the gameplay episodes so new episodes never collide with them.
    public const int RangeIndex = 101;
    public const int HeldWeaponPreviewIndex = 102;
    public const int WeaponLineupIndex = 103;
    /// <summary>The first of the soldier lineups, one per episode.</summary>
    public const int SoldierLineupIndex = 104;

    public const string GameplayPrefix = "Gameplay";
    public const int FirstGameplayIndex = 2;

    private static readonly string[] cached = new string[16];

    /// <summary>The gameplay scene of an episode: "Gameplay" + the episode index in decimal.</summary>
    public static string Gameplay(int episodeIndex)
    {
        if (episodeIndex >= 0 && episodeIndex < cached.Length)
            return cached[episodeIndex] ??= GameplayPrefix + episodeIndex.ToString(CultureInfo.InvariantCulture);
        return GameplayPrefix + episodeIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Build index of an episode's gameplay scene.</summary>
    public static int GameplayIndex(int episodeIndex) => FirstGameplayIndex + episodeIndex;
}
