using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The menu scene's controller: owns the catalogues (flags, avatars, bot names, weapons), keeps
/// the profile strip and the balance on screen up to date, and grants the M-134 once the assault
/// campaign's first ten levels of the first episode are cleared.
/// </summary>
public class MainMenuController : Singleton<MainMenuController>
{
    public const int GatlingWeaponPosition = 5;
    public const int GatlingAwardLevels = 10;

    public Sprite?[] countryFlags = [];
    public Sprite?[] avatarIcons = [];
    public string[] botsName = [];
    public Weapon[] gameWeapons = [];
    public PlayerProfileUIAttributes playerStats = new();
    public Text? txt_gold;

    /// <summary>Name of the mode at position 1 of the mode selection's list (the assault mode); its progress earns the M-134.</summary>
    public string gatlingAwardModeName = "Assault";

    protected override void OnFirstFrame()
    {
        GameConfiguration.gameWeapons = gameWeapons;
        InitPlayerProfileStats();
        InitCashAndCoins();
        CheckForGatling();
        // A teams-up match never continues across a visit to the menu.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
    }

    /// <summary>Awards the M-134 when the assault progress of episode 0 is exactly 10 and it is not owned; true when awarded.</summary>
    public bool CheckForGatling()
    {
        if (gameWeapons.Length <= GatlingWeaponPosition || gameWeapons[GatlingWeaponPosition] == null) return false;
        int cleared = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.LevelProgressKey(gatlingAwardModeName, 0));
        string key = GameConfiguration.WeaponOwnershipKey(gameWeapons[GatlingWeaponPosition]);
        if (cleared != GatlingAwardLevels || GameConfiguration.GetGameIntegerGameValue(key) != 0) return false;
        GameConfiguration.SetintegerGameValue(key, 1);
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Congratulations", "You have been awarded by a M-134 weapon.",
            ("OK", () => UIManager.Instance?.DismissPopup()));
        return true;
    }

    public void InitStats()
    {
        InitPlayerProfileStats();
        InitCashAndCoins();
    }

    public void InitPlayerProfileStats()
    {
        if (playerStats.img_PlayerIcon != null) playerStats.img_PlayerIcon.sprite = GetPlayerAvatar();
        if (playerStats.txt_PlayerLevel != null) playerStats.txt_PlayerLevel.text = NumberText.Of(ProfileRewards.PlayerLevel);
        if (playerStats.txt_PlayerName != null) playerStats.txt_PlayerName.text = GetPlayerName();
        if (playerStats.txt_PlayerPerkPoints != null) playerStats.txt_PlayerPerkPoints.text = ProfileRewards.PerkPointsText();
        if (playerStats.img_PlayerLevelBar != null) playerStats.img_PlayerLevelBar.fillAmount = ProfileRewards.LevelBarFill();
    }

    public void InitCashAndCoins()
    {
        if (txt_gold != null) txt_gold.text = NumberText.Of(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey));
    }

    /// <summary>The stored avatar; an index outside the catalogue shows the first entry.</summary>
    public Sprite? GetPlayerAvatar() => MissionHandOver.AvatarAt(avatarIcons, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerIcon));

    /// <summary>The stored region's flag; an index outside the catalogue shows the first entry.</summary>
    public Sprite? GetPlayerFlag() => Pick(countryFlags, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerRegion));

    public string GetPlayerName() => GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey);

    public int GetPlayerPerkPoints() => ProfileRewards.PerkPoints;

    public Sprite? GetRandomAvatar() => avatarIcons.Length == 0 ? null : avatarIcons[Rand.Range(0, avatarIcons.Length)];

    public Sprite? GetCountryFlag() => countryFlags.Length == 0 ? null : countryFlags[Rand.Range(0, countryFlags.Length)];

    public string GetBotsName() => botsName.Length == 0 ? "Player" : botsName[Rand.Range(0, botsName.Length)];

    public Weapon[] GetGameWeapons() => gameWeapons;

    /// <summary>The equipped weapon; an index outside the catalogue gives the first weapon (or none).</summary>
    public Weapon? GetSelectedWeapon() => Pick(gameWeapons, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedWeapon));

    public void OnTreasureMessage()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Message", "When you fill your bank 80% then you will be able to break it.",
            ("OK", () => UIManager.Instance?.DismissPopup()));
    }

    public void PlaySound() => GameConfiguration.PlayButtonSound();

    internal static T? Pick<T>(T[] list, int index) where T : class? =>
        list.Length == 0 ? null : index >= 0 && index < list.Length ? list[index] : list[0];
}
