/*
 * Tests the rules of the result screen without playing a mission: Screen builds a MissionComplete
 * with plain labels and buttons on a fresh profile, and the tests call its methods directly.
 * Money, bank and perk points are read back from the stored profile through Balance, Bank and
 * ProfileRewards, then compared with the texts and buttons shown. Screen builds into the current
 * world, so a HeadlessHost has to exist first. The last test needs no screen; it shoots a reward
 * box until it breaks.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

public class ResultScreenTests
{
    /// <summary>
    /// Pay rates set on the screen under test, so the expected sums do not depend on the values of
    /// a real scene.
    /// </summary>
    private const int PerKill = 10, PerHead = 25, PerTime = 2;

    /// <summary>A result screen with its rows, bank, strip, offer and buttons, all hidden, on a fresh profile.</summary>
    private static MissionComplete Screen(int levelPP = 30, int minimumReward = 150)
    {
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetintegerGameValue(GC.gameLevelPP, levelPP);
        GC.SetintegerGameValue(GC.gameLevelMinimumReward, minimumReward);
        // Configured like a scene builder does: the screen wires itself once it is complete.
        using var build = World.Current.DeferLifecycle();
        var canvas = UIBuilder.Canvas("Overlay");
        var o = UIBuilder.Object("Result", canvas).SceneObject;
        // Starts each button inactive, so a test that finds one active knows the screen switched
        // it on.
        SceneObject Hidden(string name) { var h = UIBuilder.Button(canvas, name).SceneObject; h.SetActive(false); return h; }
        var offer = UIBuilder.Object("Offer", canvas).SceneObject;
        UIBuilder.Button(offer.GetComponent<RectTransform>()!, "x2");
        var m = o.AddComponent<MissionComplete>();
        m.offSetPerKill = PerKill; m.offsetPerHeadShot = PerHead; m.offsetForTime = PerTime;
        m.btn_DoubleReward = offer;
        offer.SetActive(false);
        m.btn_Next = Hidden("Next"); m.btn_Restart = Hidden("Restart"); m.btn_MainMenu = Hidden("Main Menu");
        // Rows 0 to 2 hold the pay for kills, head shots and time, row 3 the total.
        m.missionCompleteRewards = new MissionCompleteReward[4];
        for (int i = 0; i < 4; i++) m.missionCompleteRewards[i] = new MissionCompleteReward { txt_RewardAmount = UIBuilder.Label(canvas, "") };
        m.treasureBank = new TreasureBank
        {
            txt_TreasureBankValue = UIBuilder.Label(canvas, ""),
            txt_TreasureBankFilled = UIBuilder.Label(canvas, ""),
            img_TreasureBankFillBar = UIBuilder.Image(canvas, "Bar", Color.White),
            btn_BreakTreasureBank = UIBuilder.Button(canvas, "Break"),
        };
        m.playerProfile = new PlayerProfileUIAttributes
        {
            txt_PlayerLevel = UIBuilder.Label(canvas, ""),
            txt_PlayerName = UIBuilder.Label(canvas, ""),
            txt_PlayerPerkPoints = UIBuilder.Label(canvas, ""),
            img_PlayerLevelBar = UIBuilder.Image(canvas, "Level", Color.White),
            img_PlayerIcon = UIBuilder.Image(canvas, "Icon", Color.White),
        };
        // Returning ends the lifecycle deferral, by which point all the fields above are set.
        return m;
    }

    /// <summary>
    /// Read from the profile at each use, so a test must keep a copy of the old value before it
    /// triggers a payment.
    /// </summary>
    private static int Balance => GC.GetGameIntegerGameValue(GC.gameGoldKey);
    private static int Bank => GC.GetGameIntegerGameValue(GC.gameTreasureBankKey);
    private static string[] Rows(MissionComplete m) => [m.RowText(0), m.RowText(1), m.RowText(2), m.RowText(3)];

    [Theory]
    [InlineData(5, 2, 150)]
    [InlineData(0, 0, 200)]
    public void A_won_mission_pays_its_rows_fills_the_bank_and_awards_the_levels_perk_points(int kills, int heads, int time)
    {
        using var host = new HeadlessHost();
        var m = Screen(levelPP: 30);
        host.Frames(1);
        int before = Balance;
        m.InitStatsMissionComplete(kills, heads, time);
        // The first case gives 5 x 10 + 2 x 25 + 150 x 2 = 400; the second reaches the same 400
        // from time alone.
        int total = kills * PerKill + heads * PerHead + time * PerTime;
        Assert.Equal([(kills * PerKill).ToString(), (heads * PerHead).ToString(), (time * PerTime).ToString(), total.ToString()], Rows(m));
        Assert.Equal(total, m.totalReward);
        Assert.Equal(before + total, Balance);
        // The bank's share is only held to a range, so the next line compares the label with the
        // amount really stored.
        Assert.InRange(Bank, 30, 49);
        Assert.Equal(Bank + "/1000", m.treasureBank.txt_TreasureBankValue!.text);
        Assert.Equal(30, ProfileRewards.PerkPoints);
        Assert.Equal("30/100", m.playerProfile.txt_PlayerPerkPoints!.text);
        Assert.Equal(("Player", "1"), (m.playerProfile.txt_PlayerName!.text, m.playerProfile.txt_PlayerLevel!.text));
        Assert.True(m.btn_Next!.ActiveSelf);
        Assert.False(m.btn_Restart!.ActiveSelf || m.btn_MainMenu!.ActiveSelf);
        Assert.True(m.btn_DoubleReward!.ActiveSelf);

        // A second call (a late kill, a stray death) pays nothing more.
        m.InitStatsMissionComplete(kills, heads, time);
        Assert.Equal(before + total, Balance);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void A_lost_mission_pays_the_failure_total_and_awards_nothing_else(int kills, int heads)
    {
        using var host = new HeadlessHost();
        var m = Screen(levelPP: 30, minimumReward: 150);
        int before = Balance;
        m.InitStatsMissionFailed(kills, heads, 10);
        // A loss adds the minimum reward on top of the rows: 3 kills and 1 head shot give 30 + 25
        // + 20 + 150 = 225, and no kills at all still give 170.
        int fail = kills * PerKill + heads * PerHead + 10 * PerTime + 150;
        Assert.Equal(fail.ToString(), m.RowText(3));
        Assert.Equal((10 * PerTime).ToString(), m.RowText(2));
        Assert.Equal(before + fail, Balance);
        Assert.Equal((0, 0, 1), (Bank, ProfileRewards.PerkPoints, ProfileRewards.PlayerLevel));
        // The loss is paid into the balance but not recorded as totalReward, the amount that the
        // double reward pays out again.
        Assert.Equal(0, m.totalReward);
        Assert.True(m.btn_Restart!.ActiveSelf && m.btn_MainMenu!.ActiveSelf);
        Assert.False(m.btn_Next!.ActiveSelf || m.btn_DoubleReward!.ActiveSelf);
        Assert.Equal("0/100", m.playerProfile.txt_PlayerPerkPoints!.text);
    }

    [Fact]
    public void The_double_reward_pays_once_and_only_for_a_video_watched_to_the_end()
    {
        using var host = new HeadlessHost();
        var m = Screen();
        host.Frames(1);
        m.InitStatsMissionComplete(4, 1, 100);
        int total = m.totalReward, afterWin = Balance;
        var video = RewardedVideoService.Current;

        m.btn_DR!.Click();
        Assert.False(m.btn_DoubleReward!.ActiveSelf);
        // Closing the video early pays nothing and brings the offer back, so the player can try
        // again.
        video.CloseEarly();
        Assert.Equal(afterWin, Balance);
        Assert.True(m.btn_DoubleReward.ActiveSelf);

        m.btn_DR.Click();
        // Slightly longer than the video, so that it ends within the run.
        host.RunFor(video.Duration + 0.1f);
        Assert.Equal(afterWin + total, Balance);
        // The row shows twice the total, but the balance grew by one more total, as the first was
        // paid with the win. Here 4 kills, 1 head shot and 100 for time make 265, shown as 530.
        Assert.Equal((2 * total).ToString(), m.RowText(3));
        Assert.False(m.btn_DoubleReward.ActiveSelf);
        // Calls the reward directly, past the hidden button, to show that the second payment is
        // refused by the method itself.
        m.X2Reward();
        Assert.Equal(afterWin + total, Balance);
    }

    /// <summary>
    /// With a capacity of 1000, 990 + 30 is cut to 1000; 770 + 30 = 800 just reaches the eighty
    /// percent, and 799 just misses it.
    /// </summary>
    [Theory]
    [InlineData(990, 30, 1000, true)]
    [InlineData(770, 30, 800, true)]
    [InlineData(769, 30, 799, false)]
    public void The_bank_stops_at_its_capacity_and_offers_the_break_from_eighty_percent(int stored, int award, int expected, bool canBreak)
    {
        using var host = new HeadlessHost();
        var m = Screen();
        GC.SetintegerGameValue(GC.gameTreasureBankKey, stored);
        m.GiveRewardTreasurebank(award);
        Assert.Equal(expected, Bank);
        Assert.Equal(expected + "/1000", m.treasureBank.txt_TreasureBankValue!.text);
        Assert.Equal(expected / 1000f, m.treasureBank.img_TreasureBankFillBar!.fillAmount);
        Assert.Equal(canBreak, m.treasureBank.btn_BreakTreasureBank!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Breaking_the_bank_pays_it_out_awards_perk_points_and_hides_the_button()
    {
        using var host = new HeadlessHost();
        var m = Screen();
        host.Frames(1);
        GC.SetintegerGameValue(GC.gameTreasureBankKey, 850);
        // The amount was stored after the screen was built, so the bank display has to be
        // refreshed; 850 is above the 800 at which breaking is offered.
        m.InitTreasureBankStats();
        int before = Balance;
        m.treasureBank.btn_BreakTreasureBank!.Click();
        Assert.Equal((before + 850, 0), (Balance, Bank));
        // A fresh profile stands at level 1 with 0/100, so the award crosses the first threshold,
        // and the next level asks for 200.
        Assert.Equal((2, 75, 200), (ProfileRewards.PlayerLevel, ProfileRewards.PerkPoints, ProfileRewards.PerkThreshold));
        Assert.Equal(("2", "75/200"), (m.playerProfile.txt_PlayerLevel!.text, m.playerProfile.txt_PlayerPerkPoints!.text));
        Assert.False(m.treasureBank.btn_BreakTreasureBank.SceneObject.ActiveSelf);
        // The bank is empty now, so a second break must leave the balance as it is.
        m.BreakTreasureBank();
        Assert.Equal(before + 850, Balance);
    }

    [Theory]
    [InlineData(WeaponType.sniper, 1)]
    [InlineData(WeaponType.assault, 8)]
    [InlineData(WeaponType.pistol, 8)]
    [InlineData(WeaponType.heavy, 8)]
    [InlineData(WeaponType.none, 8)]
    public void A_reward_box_breaks_after_the_hits_its_weapon_class_needs(WeaponType weapon, int hits)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Reward Box");
        var box = new SceneObject("Box", o.Transform);
        box.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(Color.White); });
        var item = o.AddComponent<LevelRewardItem>(i => { i.box = box; i.health = 150f; });
        item.Init(new GameReward { rewardType = RewardType.Gold });
        host.Frames(1);

        // Hits from anyone but the player do not count.
        item.OnShot(500f, WeaponType.sniper, Vector3.Zero, Vector3.UnitZ, byPlayer: false);
        // Stops one hit short of the limit: seven hits for a count of 8, none for the sniper. Each
        // carries 1 damage against 150 health, so it is the number of hits that breaks the box,
        // not the damage passed in.
        for (int i = 1; i < hits; i++) item.OnShot(1f, weapon, Vector3.Zero, Vector3.UnitZ, byPlayer: true);
        Assert.False(item.IsBroken);
        Assert.True(o.ActiveSelf);
        item.OnShot(1f, weapon, Vector3.Zero, Vector3.UnitZ, byPlayer: true);
        Assert.True(item.IsBroken);
        Assert.False(o.ActiveSelf);
        Assert.Contains(World.Current.AllObjects(), x => x.Name == "Fragment" && x.ActiveInHierarchy);
        host.RunFor(2.1f);
        // The variable still holds its reference; the engine's own comparison reports a destroyed
        // object as null.
        Assert.True(o == null);
    }
}
