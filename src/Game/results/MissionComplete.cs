using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Results;

/// <summary>
/// The result screen of a campaign mission: pays kills, head shots and the time figure into the
/// balance, fills the treasure bank and awards perk points after a win, pays the failure amount
/// after a loss, shows the profile strip and offers the double reward through a rewarded video.
/// </summary>
public class MissionComplete : Behaviour, IMissionResultScreen
{
    public const int RowKills = 0, RowHeadShots = 1, RowTime = 2, RowTotal = 3;
    /// <summary>The bank gets a draw from this range (upper bound exclusive) per won mission.</summary>
    public const int BankAwardMin = 30, BankAwardMaxExclusive = 50;

    public SceneObject? btn_DoubleReward;
    public SceneObject? btn_Next, btn_Restart, btn_MainMenu;
    public TreasureBank treasureBank = new();
    public PlayerProfileUIAttributes playerProfile = new();
    /// <summary>Rows: kills, head shots, time, total.</summary>
    public MissionCompleteReward[] missionCompleteRewards = [];
    /// <summary>The level's minimum reward, which a lost mission adds to its total; shown only then.</summary>
    public MissionCompleteReward levelRewardRow = new();
    public SceneObject? obj_LevelRewardRow;
    /// <summary>The card's title: says whether the mission was won or lost.</summary>
    public Text? txt_Title;
    public string titleWon = "MISSION COMPLETE", titleLost = "MISSION FAILED";
    public Color clr_TitleWon = Color.FromHex("#4CC35A"), clr_TitleLost = Color.FromHex("#E2473B");
    public int offSetPerKill = 10, offsetPerHeadShot = 25, offsetForTime = 1;
    /// <summary>Played when the perk points of this result raise the player's level.</summary>
    public AudioClip? sfx_LevelUp;

    [Runtime] public AudioSource? audioSource;

    [Runtime] public int totalReward;
    [Runtime] public Button? btn_DR;

    // A result is paid once per mission, and the double reward at most once after it.
    private bool paid;
    private bool doubled;

    /// <summary>What the last result paid into the balance (the doubling included).</summary>
    public int PaidToBalance { get; private set; }

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        btn_DR = btn_DoubleReward != null && btn_DoubleReward.Transform.ChildCount > 0
            ? btn_DoubleReward.Transform.GetChild(0).SceneObject.GetComponent<Button>()
            : null;
        if (btn_DR != null) btn_DR.onClick += OnDoubleReward;
        // Bound once: one tap is one break.
        if (treasureBank.btn_BreakTreasureBank != null) treasureBank.btn_BreakTreasureBank.onClick += BreakTreasureBank;
    }

    public void InitStatsMissionComplete(int kills, int headShot, int time)
    {
        if (paid) return;
        paid = true;
        SetActive(btn_Next, true);
        SetActive(btn_Restart, false);
        SetActive(btn_MainMenu, false);
        int killAmount = kills * offSetPerKill;
        int headShotAmount = headShot * offsetPerHeadShot;
        int timeAmount = time * offsetForTime;
        totalReward = killAmount + headShotAmount + timeAmount;
        SetTitle(won: true);
        ShowLevelReward(null);
        GiveRewardTreasurebank(Rand.Range(BankAwardMin, BankAwardMaxExclusive));
        GiveRewardPerkPoints(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelPP));
        SetRows(killAmount, headShotAmount, timeAmount, totalReward);
        Pay(totalReward);
        SetActive(btn_DoubleReward, totalReward > 0);
    }

    public void InitStatsMissionFailed(int kills, int headShot, int time)
    {
        if (paid) return;
        paid = true;
        SetActive(btn_MainMenu, true);
        SetActive(btn_Restart, true);
        SetActive(btn_Next, false);
        // A lost mission has no total to double.
        SetActive(btn_DoubleReward, false);
        int killAmount = kills * offSetPerKill;
        int headShotAmount = headShot * offsetPerHeadShot;
        int timeAmount = time * offsetForTime;
        int minimumReward = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward);
        int failTotal = killAmount + headShotAmount + timeAmount + minimumReward;
        SetTitle(won: false);
        // Its own row, so the rows a player reads add up to the total.
        ShowLevelReward(minimumReward);
        SetRows(killAmount, headShotAmount, timeAmount, failTotal);
        Pay(failTotal);
        // Nothing is awarded, but the strip and the bank still show where the player stands.
        InitTreasureBankStats();
        InitPlayerProfileStats();
    }

    private void Pay(int amount)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameGoldKey, amount);
        PaidToBalance += amount;
    }

    private void SetRows(int kills, int heads, int time, int total)
    {
        SetRow(RowKills, kills);
        SetRow(RowHeadShots, heads);
        SetRow(RowTime, time);
        SetRow(RowTotal, total);
    }

    private void SetRow(int row, int amount)
    {
        if (row >= missionCompleteRewards.Length) return;
        var text = missionCompleteRewards[row]?.txt_RewardAmount;
        if (text != null) text.text = NumberText.Of(amount);
    }

    private void SetTitle(bool won)
    {
        if (txt_Title == null) return;
        txt_Title.text = won ? titleWon : titleLost;
        txt_Title.color = won ? clr_TitleWon : clr_TitleLost;
    }

    private void ShowLevelReward(int? amount)
    {
        if (obj_LevelRewardRow != null) obj_LevelRewardRow.SetActive(amount.HasValue);
        if (amount.HasValue && levelRewardRow.txt_RewardAmount != null) levelRewardRow.txt_RewardAmount.text = NumberText.Of(amount.Value);
    }

    /// <summary>The amount shown in a row ("" when the row is missing).</summary>
    public string RowText(int row) => row < missionCompleteRewards.Length ? missionCompleteRewards[row]?.txt_RewardAmount?.text ?? "" : "";

    /// <summary>Pays the won mission's total once more (once per mission).</summary>
    public void X2Reward()
    {
        if (doubled || totalReward <= 0) return;
        doubled = true;
        Pay(totalReward);
        SetRow(RowTotal, 2 * totalReward);
    }

    /// <summary>The offer's button: hides the offer and plays a rewarded video; only a video watched to the end doubles.</summary>
    public void OnDoubleReward()
    {
        GameConfiguration.PlayButtonSound();
        SetActive(btn_DoubleReward, false);
        RewardedVideoService.Current.Show(X2Reward, () => SetActive(btn_DoubleReward, !doubled && totalReward > 0));
    }

    public void GiveRewardTreasurebank(int val)
    {
        ProfileRewards.AddToTreasureBank(val);
        InitTreasureBankStats();
    }

    public void BreakTreasureBank()
    {
        int level = ProfileRewards.PlayerLevel;
        ProfileRewards.BreakTreasureBank();
        if (ProfileRewards.PlayerLevel > level) PlayLevelUp();
        InitTreasureBankStats();
        InitPlayerProfileStats();
    }

    public void GiveRewardPerkPoints(int val)
    {
        if (ProfileRewards.GiveRewardPerkPoints(val)) PlayLevelUp();
        InitPlayerProfileStats();
    }

    public void InitTreasureBankStats()
    {
        if (treasureBank.txt_TreasureBankValue != null) treasureBank.txt_TreasureBankValue.text = ProfileRewards.TreasureBankValueText();
        if (treasureBank.txt_TreasureBankFilled != null) treasureBank.txt_TreasureBankFilled.text = ProfileRewards.TreasureBankFilledText();
        if (treasureBank.img_TreasureBankFillBar != null) treasureBank.img_TreasureBankFillBar.fillAmount = ProfileRewards.TreasureBankFraction();
        if (treasureBank.btn_BreakTreasureBank != null) treasureBank.btn_BreakTreasureBank.SceneObject.SetActive(ProfileRewards.CanBreakTreasureBank());
    }

    public void InitPlayerProfileStats()
    {
        if (playerProfile.img_PlayerIcon != null) playerProfile.img_PlayerIcon.sprite = GameConfiguration.sprPlayerAvatar;
        if (playerProfile.txt_PlayerLevel != null) playerProfile.txt_PlayerLevel.text = NumberText.Of(ProfileRewards.PlayerLevel);
        if (playerProfile.txt_PlayerName != null)
            playerProfile.txt_PlayerName.text = GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey);
        if (playerProfile.txt_PlayerPerkPoints != null) playerProfile.txt_PlayerPerkPoints.text = ProfileRewards.PerkPointsText();
        if (playerProfile.img_PlayerLevelBar != null) playerProfile.img_PlayerLevelBar.fillAmount = ProfileRewards.LevelBarFill();
    }

    private void PlayLevelUp()
    {
        if (audioSource != null && sfx_LevelUp != null) audioSource.PlayOneShot(sfx_LevelUp);
    }

    /// <summary>Next: the menu opens on the mode selection.</summary>
    public void OnNext()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 1);
        // The controller's home plays the click.
        if (Controller is { } c) c.OnHome();
    }

    public void OnRestart()
    {
        if (Controller is { } c) c.OnReplay();
    }

    public void OnMainMenu()
    {
        if (Controller is { } c) c.OnHome();
    }

    // Looked up, not created: a result screen shown outside a gameplay scene has nowhere to go.
    private static GamePlayController? Controller => FindObjectOfType<GamePlayController>();

    private static void SetActive(SceneObject? o, bool on)
    {
        if (o != null) o.SetActive(on);
    }
}
