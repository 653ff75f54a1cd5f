/*
 * Plays assault level 1 in the real gameplay scene to a win or a death, then checks the result
 * card both as accounts and as layout. ShownRows collects the visible reward rows in reading
 * order, which lets the test treat the last one as the total and compare it with the other rows
 * and with the change in the stored balance. AssertOneLineInside and the rectangle checks then
 * make sure that texts neither wrap nor run into their neighbours.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>The result card of the real gameplay scene, reached by winning or losing assault level 1.</summary>
public class ResultCardTests
{
    /// <summary>
    /// Sixteen characters, to put the width of the name's box to the test.
    /// </summary>
    private const string LongName = "Sergeant Rookie1";

    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 800, 600)]
    public void The_card_says_won_or_lost_its_rows_add_up_and_nothing_overlaps(bool win, int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetStringGameKeyValue(GC.gamePlayerNameKey, LongName);
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        // Read before the mission ends, since the pay is added to the same stored value.
        int before = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        if (win) Assert.True(ScriptedPlayer.ForScene().PlayUntil(host, () => c.MissionEnding, 120f), "the level was not won");
        else Component.FindObjectOfType<FPSPlayer>()!.ApplyDamage(1000f);
        var card = Component.FindObjectOfType<MissionComplete>(true)!;
        Assert.True(host.RunUntil(() => card.SceneObject.ActiveInHierarchy, 12f));
        host.Frames(2);

        Assert.Equal(win ? "MISSION COMPLETE" : "MISSION FAILED", card.txt_Title!.text);

        var rows = ShownRows(card);
        var amounts = rows.Select(r => int.Parse(r.txt_RewardAmount!.text)).ToList();
        // Holds only because ShownRows puts the total last.
        Assert.Equal(amounts[^1], amounts.Take(amounts.Count - 1).Sum());
        Assert.Equal(before + amounts[^1], GC.GetGameIntegerGameValue(GC.gameGoldKey));
        // A loss shows one row more than a win: the level's minimum reward, checked by name and
        // amount below.
        Assert.Equal(win ? 4 : 5, rows.Count);
        if (!win) Assert.Contains(rows, r => r.name == "Level Reward" && r.txt_RewardAmount!.text == NumberText.Of(GameplayLaunch.LevelMinimumReward(1)));

        foreach (var row in rows)
        {
            var amount = row.txt_RewardAmount!;
            // Single throws unless exactly one image named Coin lies under the amount's parent.
            var coin = amount.Transform.Parent!.SceneObject.GetComponentsInChildren<Image>().Single(i => i.SceneObject.Name == "Coin");
            float textRight = TextFit.Drawn(amount).XMax;
            Assert.True(textRight < RectTransform.Of(coin.SceneObject).ScreenRect.X,
                $"{row.name}: the amount ends at {textRight:0.0}, on the coin at {RectTransform.Of(coin.SceneObject).ScreenRect.X:0.0}");
            AssertOneLineInside(amount);
        }

        var name = card.playerProfile.txt_PlayerName!;
        Assert.Equal(LongName, name.text);
        AssertOneLineInside(name);
        var level = card.playerProfile.txt_PlayerLevel!.Transform.Parent!.SceneObject;
        Assert.True(TextFit.Drawn(name).Intersect(RectTransform.Of(level).ScreenRect).IsEmpty, "the name runs into the level badge");
        Assert.True(RectTransform.Of(card.SceneObject.Transform.GetChild(0).SceneObject).ScreenRect.XMax <= width, "the card runs off the screen");
    }

    /// <summary>
    /// The level reward row is kept apart from the array, so it is appended before filtering.
    /// Sorting by screen Y, not by array position, is what puts it in its visible place above the
    /// total.
    /// </summary>
    private static List<MissionCompleteReward> ShownRows(MissionComplete card)
    {
        var all = card.missionCompleteRewards.Append(card.levelRewardRow)
            .Where(r => r.txt_RewardAmount != null && r.txt_RewardAmount.SceneObject.ActiveInHierarchy);
        // Top to bottom as the player reads them; the total comes last.
        return all.OrderBy(r => RectTransform.Of(r.txt_RewardAmount!.SceneObject).ScreenRect.Y).ToList();
    }

    /// <summary>
    /// Both checks are needed: wrapped text can fit the width, and a single line can still be wider
    /// than its box. The 0.01 allows for float rounding.
    /// </summary>
    private static void AssertOneLineInside(Text t)
    {
        var layout = t.Layout;
        var size = RectTransform.Of(t.SceneObject).Size;
        Assert.True(layout.Lines.Count == 1, $"{t.SceneObject.Path} '{t.text}' takes {layout.Lines.Count} lines");
        Assert.True(layout.Lines[0].Width <= size.X + 0.01f, $"{t.SceneObject.Path} '{t.text}' is {layout.Lines[0].Width:0.0} wide in a box of {size.X:0.0}");
    }
}
