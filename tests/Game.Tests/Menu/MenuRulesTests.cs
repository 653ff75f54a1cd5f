/*
 * Checks the menu's rules as plain calculations: perk levels, the treasure bank, switches,
 * registration, fades, panel steps and leaderboard rows. No menu scene is built. Rules that read
 * stored values run inside a HeadlessHost, where the test writes the keys first, calls the rule
 * and compares the result or the keys afterwards; the others are called directly with arguments.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Menu;

public class MenuRulesTests
{
    /// <summary>
    /// Writes the starting values of a player, among them 1500 gold and level 1 with 0/100 perk
    /// points.
    /// </summary>
    private static void NewProfile() => GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);

    /// <summary>
    /// On a level-up the old threshold is subtracted and the new one is 100 higher: 150 + 60 = 210
    /// against 200 leaves 10 points, threshold 300 and level 3. With an award of 500 the remaining
    /// 400 already exceeds the new 200, yet no second level is given.
    /// </summary>
    [Theory]
    // start points/threshold/level, award → points/threshold/level
    [InlineData(0, 100, 1, 175, 75, 200, 2)]
    [InlineData(0, 100, 1, 500, 400, 200, 2)]   // one level per award, however large
    [InlineData(0, 100, 1, 99, 99, 100, 1)]
    [InlineData(0, 100, 1, 100, 0, 200, 2)]     // reaching the threshold exactly levels up
    [InlineData(150, 200, 2, 60, 10, 300, 3)]
    public void Perk_awards_raise_at_most_one_level(int points, int threshold, int level, int award, int wantPoints, int wantThreshold, int wantLevel)
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gamePlayerPerksPoints, points);
        GC.SetintegerGameValue(GC.gamePlayerTotalPerkPoints, threshold);
        GC.SetintegerGameValue(GC.gamePlayerLevel, level);

        bool levelled = ProfileRewards.GiveRewardPerkPoints(award);

        Assert.Equal((wantPoints, wantThreshold, wantLevel), (ProfileRewards.PerkPoints, ProfileRewards.PerkThreshold, ProfileRewards.PlayerLevel));
        // The return value reports whether the level changed, not whether points were added.
        Assert.Equal(wantLevel != level, levelled);
        Assert.Equal(wantPoints + "/" + wantThreshold, ProfileRewards.PerkPointsText());
    }

    [Fact]
    public void A_level_bar_with_no_threshold_is_empty_not_NaN()
    {
        using var host = new HeadlessHost();
        // No threshold has been stored yet, so a plain division would be 40 / 0. Once it is 200
        // the fill is 40 / 200 = 0.2.
        GC.SetintegerGameValue(GC.gamePlayerPerksPoints, 40);
        Assert.Equal(0f, ProfileRewards.LevelBarFill());
        GC.SetintegerGameValue(GC.gamePlayerTotalPerkPoints, 200);
        Assert.Equal(0.2f, ProfileRewards.LevelBarFill());
    }

    /// <summary>
    /// The bank holds up to 1000, so 800 is the first value that can be broken. The percentage
    /// shows a decimal only when there is one: 79.9% but 80%.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0/1000", "0% Filled")]
    [InlineData(799, false, "799/1000", "79.9% Filled")]
    [InlineData(800, true, "800/1000", "80% Filled")]
    [InlineData(1000, true, "1000/1000", "100% Filled")]
    public void The_bank_can_be_broken_from_eighty_percent(int bank, bool breakable, string value, string filled)
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gameTreasureBankKey, bank);
        Assert.Equal(breakable, ProfileRewards.CanBreakTreasureBank());
        Assert.Equal(value, ProfileRewards.TreasureBankValueText());
        Assert.Equal(filled, ProfileRewards.TreasureBankFilledText());
    }

    [Fact]
    public void Breaking_the_bank_pays_it_out_once_with_perk_points()
    {
        using var host = new HeadlessHost();
        NewProfile();
        GC.SetintegerGameValue(GC.gameTreasureBankKey, 850);

        Assert.True(ProfileRewards.BreakTreasureBank());
        Assert.Equal(1500 + 850, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal("0/1000", ProfileRewards.TreasureBankValueText());
        // Breaking awards 175 perk points: from 0/100 at level 1 that leaves 75 with threshold 200
        // at level 2.
        Assert.Equal((75, 200, 2), (ProfileRewards.PerkPoints, ProfileRewards.PerkThreshold, ProfileRewards.PlayerLevel));
        Assert.False(ProfileRewards.CanBreakTreasureBank());

        // A second tap on a stale button must not hand out another 175 points.
        Assert.False(ProfileRewards.BreakTreasureBank());
        Assert.Equal(75, ProfileRewards.PerkPoints);
    }

    /// <summary>
    /// Anything above the limit is dropped: 900 + 300 is stored as 1000. Starting from 0,
    /// int.MaxValue is the largest amount that can be added without overflowing the sum.
    /// </summary>
    [Theory]
    [InlineData(900, 50, 950)]
    [InlineData(900, 300, 1000)]
    [InlineData(0, int.MaxValue, 1000)]
    public void The_bank_never_holds_more_than_a_thousand(int bank, int add, int want)
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gameTreasureBankKey, bank);
        ProfileRewards.AddToTreasureBank(add);
        Assert.Equal(want, ProfileRewards.TreasureBank);
    }

    /// <summary>
    /// Any stored value other than 1 counts as off, so a tap on 2 or -1 turns the switch on and
    /// brings the value back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 0)]
    [InlineData(2, false, 1)]
    [InlineData(-1, false, 1)]
    public void Switches_are_on_only_at_one(int stored, bool on, int afterTap)
    {
        Assert.Equal(on, SettingSwitch.IsOn(stored));
        Assert.Equal(afterTap, SettingSwitch.Toggled(stored));
    }

    /// <summary>
    /// An age must consist of digits and be no larger than int.MaxValue. When an entry is refused,
    /// the parsed age is 0 and a message is present; a valid form has an empty message.
    /// </summary>
    [Theory]
    [InlineData("Ann", "30", "F", true, 30)]
    [InlineData(" ", "7", " ", true, 7)]                 // blanks count as entries
    [InlineData("Ann", "30", "", false, 0)]
    [InlineData("", "30", "F", false, 0)]
    [InlineData("Ann", "", "F", false, 0)]
    [InlineData("Ann", "2147483647", "F", true, int.MaxValue)]
    [InlineData("Ann", "2147483648", "F", false, 0)]     // does not fit 32 bits
    [InlineData("Ann", "99999999999999999999", "F", false, 0)]
    [InlineData("Ann", "-5", "F", false, 0)]              // digits only
    [InlineData("Ann", "3a", "F", false, 0)]
    public void Registration_needs_every_entry_and_an_age_that_fits(string name, string age, string gender, bool valid, int parsed)
    {
        var r = RegistrationForm.Check(name, age, gender);
        Assert.Equal(valid, r.IsValid);
        Assert.Equal(parsed, r.Age);
        Assert.Equal(valid, r.Message.Length == 0);
    }

    [Theory]
    [InlineData("", "Player")]
    [InlineData(null, "Player")]
    [InlineData("Sam", "Sam")]
    public void The_name_only_prompt_falls_back_to_player(string? typed, string stored) =>
        Assert.Equal(stored, RegistrationForm.NameOrDefault(typed));

    /// <summary>
    /// Step moves the value towards its target, keeps the speed in vel between calls, and returns
    /// true once it has set the value exactly to the target.
    /// </summary>
    [Fact]
    public void Fades_and_panel_steps_snap_once_close_enough()
    {
        float v = 0.5f, vel = 0f;
        int frames = 0;
        while (!FadeRule.Step(ref v, 1f, ref vel, 0.15f, 1f / 60f, FadeRule.AlphaSnap))
        {
            // While Step returns false the value must still be outside the snap distance; 1e-6
            // allows for float rounding.
            Assert.True(v < 1f - FadeRule.AlphaSnap + 1e-6f);
            // Ends the loop with a failure if the fade does not settle within 200 frames.
            Assert.True(++frames < 200);
        }
        Assert.Equal(1f, v);

        // The speed is reset so that the fade's last motion does not carry over into the panel's
        // move.
        float x = 0f; vel = 0f;
        while (!FadeRule.Step(ref x, -300f, ref vel, 0.3f, 1f / 60f, FadeRule.PanelSnap))
            Assert.True(MathF.Abs(x + 300f) >= FadeRule.PanelSnap);
        Assert.Equal(-300f, x);
    }

    [Fact]
    public void Panel_steps_walk_the_strip_and_wrap()
    {
        var visited = new List<float>();
        int i = 0;
        // Panel i sits at -120 * i, and after index 2 of 3 the next is 0, so five steps visit 0,
        // 1, 2, 0, 1.
        for (int n = 0; n < 5; n++) { visited.Add(PanelSteps.TargetFor(i, 120f)); i = PanelSteps.Next(i, 3); }
        Assert.Equal(new[] { 0f, -120f, -240f, 0f, -120f }, visited);
        // A strip with a single panel stays on it.
        Assert.Equal(0, PanelSteps.Next(0, 1));
    }

    [Fact]
    public void Leaderboard_rows_are_ranked_by_kills_within_their_ranges()
    {
        using var host = new HeadlessHost();
        // The two delegates return constants, leaving only the drawn numbers to vary.
        var rows = LeaderboardRows.Generate(LeaderboardRows.RowCount, () => null, () => "Bot");

        Assert.Equal(50, rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            Assert.Equal(i + 1, r.rank);
            if (i > 0) Assert.True(rows[i - 1].kills >= r.kills);
            Assert.InRange(r.kills, 50000, 99999);
            // Deaths depend on the row's own kills: 50001 kills halve to 25000 in integer
            // division, so deaths lie between 25100 and 25499.
            Assert.InRange(r.deaths, 100 + r.kills / 2, 499 + r.kills / 2);
            Assert.InRange(r.level, 12, 19);
            Assert.Equal(i < 3, LeaderboardRows.HasMedal(r.rank));
        }
        // The rank is drawn anew on each call, so many draws are tested against the range, both
        // ends included.
        for (int n = 0; n < 200; n++) Assert.InRange(LeaderboardRows.DrawPlayerRank(), 54358, 75422);
        // A score is ten times the kills and must be computed as a long; in 32 bits this product
        // would overflow.
        Assert.Equal(21474836470L, LeaderboardRows.Score(int.MaxValue));
    }
}
