using System.Globalization;

namespace FrontlineStrike.Game.Data;

// The key vocabulary of the profile: every fixed key string and every key pattern built at run
// time lives here and nowhere else.
public partial class GameConfiguration
{
    // Cash and gold are one balance under two names: both fields hold "coin".
    public static readonly string gameCashKey = "coin";
    public static readonly string gameGoldKey = "coin";
    public static readonly string gameSelectedEnvironment = "selectedEnv";
    public static readonly string gameSelectedLevelKey = "selectedLevel";
    public static readonly string gameSoundKey = "sound";
    public static readonly string gameMusicKey = "music";
    public static readonly string gameSelectedWeapon = "selectedWeapon";
    public static readonly string gameMedicalKit = "medicalKit";
    public static readonly string gameGrenade = "grenadeCount";
    public static readonly string gameHeadShotsKey = "headShots";
    public static readonly string gameKillsKey = "totalKills";
    public static readonly string gamePlayerIcon = "playerIcon";
    public static readonly string gamePlayerNameKey = "playerName";
    /// <summary>Index 0–5 into the mode lists, not a <see cref="GameModes"/> value.</summary>
    public static readonly string gameModeKey = "gameMode";
    public static readonly string gameSensitivityKey = "sensitivity";
    public static readonly string gamePlayerKillsRank = "killsRank";
    public static readonly string gameTreasureBankKey = "treasureBank";
    public static readonly string gamePlayerPerksPoints = "perksPoints";
    public static readonly string gamePlayerTotalPerkPoints = "totalPerkPoints";
    public static readonly string gamePlayerLevel = "playerLevel";
    public static readonly string gameLevelPP = "levelPP";
    public static readonly string gameLevelMinimumReward = "levelMinimumReward";
    public static readonly string gameTeamsRoundKey = "roundsKey";
    public static readonly string gameTeamAWinRound = "winsA";
    public static readonly string gameTeamBWinRound = "winsB";
    public static readonly string fromGameplayKey = "fromGamePlay";
    public static readonly string gameAutoShootKey = "autoShoot";
    public static readonly string gameAimAsistKey = "aimAsist";
    public static readonly string gameTotalTDMMatches = "totalTDM";
    public static readonly string gameTotalTDMWins = "tdm_Wins";
    public static readonly string gameTotalTDMLost = "tdm_Lost";
    public static readonly string gameTotalVsMatches = "totalVs";
    public static readonly string gameTotalVsWins = "Vs_Wins";
    public static readonly string gameTotalVsLost = "Vs_Lost";
    public static readonly string gamePlayerRegion = "playerRegion";
    public static readonly string gameSelectedCampanion = "selectedCampanion";
    public static readonly string gamePlayerAgeKey = "playerAge";
    public static readonly string gamePlayerGenderKey = "playerGender";
    public static readonly string gamePlayerCountryKey = "playerCountry";
    public static readonly string gamePlayerDeaths = "playerDeath";

    /// <summary>1 once the new-profile values have been written.</summary>
    public static readonly string gameDefaultKey = "Default";

    /// <summary>1 once the player has entered a name at first start.</summary>
    public static readonly string gameFirstTimePlayerNameKey = "firstTimePlayerName";

    /// <summary>Ownership keys of the two weapons every new profile owns.</summary>
    public static readonly string gameStarterPistolKey = "Pistol";
    public static readonly string gameStarterRifleKey = "MP-5";

    /// <summary>Ownership key of a weapon (1 = owned): its display name, trailing space and all.</summary>
    public static string WeaponOwnershipKey(string weaponName) => weaponName ?? "";

    /// <inheritdoc cref="WeaponOwnershipKey(string)"/>
    public static string WeaponOwnershipKey(Weapon weapon) => WeaponOwnershipKey(weapon.WeaponName);

    /// <summary>Ownership key of a companion (1 = owned): its name.</summary>
    public static string CampanionOwnershipKey(string campanionName) => campanionName ?? "";

    /// <inheritdoc cref="CampanionOwnershipKey(string)"/>
    public static string CampanionOwnershipKey(Campanion campanion) => CampanionOwnershipKey(campanion.name);

    /// <summary>Unlock key of an episode (1 = unlocked): its name.</summary>
    public static string EpisodeUnlockKey(string episodeName) => episodeName ?? "";

    /// <inheritdoc cref="EpisodeUnlockKey(string)"/>
    public static string EpisodeUnlockKey(GameEpisode episode) => EpisodeUnlockKey(episode.name);

    /// <summary>Rewarded videos watched towards unlocking an episode: its name + "videos".</summary>
    public static string EpisodeVideosKey(string episodeName) => (episodeName ?? "") + "videos";

    /// <inheritdoc cref="EpisodeVideosKey(string)"/>
    public static string EpisodeVideosKey(GameEpisode episode) => EpisodeVideosKey(episode.name);

    /// <summary>
    /// Levels of a mode cleared in an episode: mode name + "_" + episode index + "_clearedLevel"
    /// (Sniper_0_clearedLevel). The gameplay and menu mode lists must use the same names.
    /// </summary>
    public static string LevelProgressKey(string modeName, int episodeIndex) =>
        (modeName ?? "") + "_" + episodeIndex.ToString(CultureInfo.InvariantCulture) + "_clearedLevel";
}
