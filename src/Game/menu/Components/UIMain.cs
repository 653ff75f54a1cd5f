/*
 * Binds the main screen's buttons, which lead to other screens, link popups or rewards. Screen
 * changes and popups go through UIManager, while the treasure bank's numbers and rules come from
 * ProfileRewards. After a reward the stored values have changed, so the bank display, the menu's
 * shared stats or both are refreshed from them.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>The main screen: play, settings, rate us and more games, the treasure bank and free cash.</summary>
public partial class UIMain : Behaviour
{
    /// <summary>
    /// Both the payment and the offer text read this, so the promised and paid amounts agree.
    /// </summary>
    public const int FreeGiftCash = 500;

    public Button? btn_Play, btn_Rateus, btn_MoreGames, btn_Setting;
    public TreasureBank treasureBank = new();
    /// <summary>Opened from the more-games popup (http or https only).</summary>
    public string lnk_MoreGames = MenuLinks.MoreGames;
    /// <summary>Opened from the rate-us popup.</summary>
    public string lnk_RateUs = MenuLinks.StorePage;
    /// <summary>Offers the rewarded video for free cash.</summary>
    public Button? btn_FreeCash;
    /// <summary>Played when breaking the bank raises the player's level.</summary>
    public AudioClip? sfx_LevelUp;

    protected override void OnCreate()
    {
        if (btn_Play != null) btn_Play.onClick += OnPlay;
        if (btn_Rateus != null) btn_Rateus.onClick += OnRateUs;
        if (btn_MoreGames != null) btn_MoreGames.onClick += OnMoreGames;
        if (btn_Setting != null) btn_Setting.onClick += OnSetting;
        BindFreeCash();
        // Bound once: one tap is one break.
        if (treasureBank.btn_BreakTreasureBank != null) treasureBank.btn_BreakTreasureBank.onClick += BreakTreasureBank;
        var screen = GetComponent<UIScreen>();
        // Refreshed on each show, since the bank's values may have changed while another screen
        // was open.
        if (screen != null) screen.OnShow += InitTreasureBankStats;
    }

    protected override void OnFirstFrame()
    {
        // The time scale is global, and SliderRunTo1 fills by game time: a scale left at zero
        // would stop the loading bar from ever finishing.
        Clock.TimeScale = 1f;
        InitTreasureBankStats();
    }

    public void OnPlay()
    {
        UIManager.Instance?.GoToScreen(UIScreenType.ModeSelection);
        GameConfiguration.PlayButtonSound();
    }

    public void OnSetting()
    {
        UIManager.Instance?.GoToScreen(UIScreenType.Settings);
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>
    /// The link opens only on Yes. A popup button runs nothing but its own action, so both answers
    /// have to close the dialog through CloseWithClick.
    /// </summary>
    public void OnRateUs()
    {
        UIManager.Instance?.ShowPopup(UIPopupType.TwoButtonPopup, "Feed Back",
            "Please take a moment to rate " + Application.ProductName + " game?",
            ("Yes", () => { Application.OpenUrl(lnk_RateUs); CloseWithClick(); }),
            ("No", CloseWithClick));
        GameConfiguration.PlayButtonSound();
    }

    public void OnMoreGames()
    {
        UIManager.Instance?.ShowPopup(UIPopupType.TwoButtonPopup, "Confirmation", "Do you want to play more games from our store?",
            ("Yes", () => { Application.OpenUrl(lnk_MoreGames); CloseWithClick(); }),
            ("No", CloseWithClick));
        GameConfiguration.PlayButtonSound();
    }

    private static void CloseWithClick()
    {
        GameConfiguration.PlayButtonSound();
        UIManager.Instance?.DismissPopup();
    }

    public void InitTreasureBankStats()
    {
        if (treasureBank.txt_TreasureBankValue != null) treasureBank.txt_TreasureBankValue.text = ProfileRewards.TreasureBankValueText();
        if (treasureBank.txt_TreasureBankFilled != null) treasureBank.txt_TreasureBankFilled.text = ProfileRewards.TreasureBankFilledText();
        if (treasureBank.img_TreasureBankFillBar != null) treasureBank.img_TreasureBankFillBar.fillAmount = ProfileRewards.TreasureBankFraction();
        // The button is hidden rather than disabled while the bank can't be broken.
        if (treasureBank.btn_BreakTreasureBank != null) treasureBank.btn_BreakTreasureBank.SceneObject.SetActive(ProfileRewards.CanBreakTreasureBank());
    }

    public void BreakTreasureBank()
    {
        // Read before the break, which may raise it: 4 before and 5 after plays the level-up
        // sound.
        int level = ProfileRewards.PlayerLevel;
        if (ProfileRewards.BreakTreasureBank()) MainMenuController.Instance?.InitStats();
        if (ProfileRewards.PlayerLevel > level) PlayLevelUp();
        // Runs whether or not the break succeeded, so the text, bar and button match the stored
        // state.
        InitTreasureBankStats();
    }

    public void GiveRewardPerkPoints(int val)
    {
        // Here the returned bool itself decides the level-up sound; in BreakTreasureBank the
        // result decides the stats refresh and the levels are compared instead.
        if (ProfileRewards.GiveRewardPerkPoints(val)) PlayLevelUp();
        MainMenuController.Instance?.InitStats();
    }

    private void PlayLevelUp()
    {
        var source = GetComponent<AudioSource>();
        // Without an audio source or a clip the level-up simply stays silent.
        if (source != null && sfx_LevelUp != null) source.PlayOneShot(sfx_LevelUp);
    }

    /// <summary>
    /// Lets OnCreate bind the free cash button while its handler lives with the rest of the
    /// rewarded-video code.
    /// </summary>
    partial void BindFreeCash();

    /// <summary>
    /// Adds the gift to the stored gold without touching the display, so OnFreeCash calls
    /// InitCashAndCoins right after it.
    /// </summary>
    public void CallBackFreeGift() => GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, FreeGiftCash);
}
