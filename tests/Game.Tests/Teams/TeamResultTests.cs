/*
 * Fills the result screen of a loaded deathmatch scene with made-up member lists and checks what
 * its rows show, when they slide in and what they pay. InitScreen does the filling and the pay-out
 * at once, even while the screen is hidden; the entrance starts only when the object is activated
 * and time runs. The gold balance lives in the static configuration, so it is read before the
 * first fill and compared afterwards.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using static FrontlineStrike.Game.Tests.Teams.TeamMatch;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>The team result screen of a real gameplay scene: its rows, their figures, their entrance and the pay-out.</summary>
public class TeamResultTests
{
    /// <summary>
    /// Gold is 25 per kill, so 3 kills give 75. The ratio is kills by deaths, to two decimals at
    /// most: 2 / 3 shows as 0.67, 3 / 5 as 0.6. With no deaths the kills stand alone, so 7 and 0
    /// give 7. The expected assists fit a quarter of kills plus deaths, rounded down: 3 + 5 gives
    /// 2, 7 + 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "75", "2", "0.6")]
    [InlineData(2, 3, "50", "1", "0.67")]
    [InlineData(1, 3, "25", "1", "0.33")]
    [InlineData(7, 0, "175", "1", "7")]
    [InlineData(0, 0, "0", "0", "0")]
    [InlineData(0, 4, "0", "1", "0")]
    public void A_row_shows_gold_assists_and_a_ratio_without_float_noise(int kills, int deaths, string gold, string assists, string ratio)
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamDeathmatch);
        var screen = Result;
        var a = new List<TDMMemberStats> { new() { name = "Me", kills = kills, deaths = deaths } };
        // Team B is empty, so the single row has to come from team A.
        screen.InitScreen(a, [], GamePlayController.StatusVictory, 1, 0);
        var row = Assert.Single(screen.rows);
        Assert.Equal((gold, assists, ratio), (row.txt_Gold!.text, row.txt_Assist!.text, row.txt_Ratio!.text));
        Assert.Equal((kills.ToString(), deaths.ToString()), (row.txt_Kills!.text, row.txt_Deaths!.text));
    }

    /// <summary>
    /// Checks the order of the entrance and that filling the screen twice pays once.
    /// </summary>
    [Fact]
    public void Rows_enter_one_after_another_and_only_the_players_row_pays_once()
    {
        using var host = new HeadlessHost();
        Start(host, ModeIndex.TeamDeathmatch);
        var screen = Result;
        // The kills differ from the player's 2 on purpose: these rows have 2, 3 and 4, and team
        // B's have 4 each, so gold from a wrong or additional row would change the balance.
        var a = Enumerable.Range(0, 3).Select(i => new TDMMemberStats { name = "A" + i, kills = 2 + i }).ToList();
        var b = Enumerable.Range(0, 2).Select(i => new TDMMemberStats { name = "B" + i, kills = 4 }).ToList();
        int balance = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        // Scores and word are shown as handed in, not worked out from each other or from the rows:
        // 9 to 8 stands beside a defeat.
        screen.InitScreen(a, b, GamePlayController.StatusDefeated, 9, 8);
        Assert.Equal(balance + 2 * UITDMMemberStats.GoldPerKill, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal(("9", "8", GamePlayController.StatusDefeated), (screen.txt_TeamAScore!.text, screen.txt_TeamBScore!.text, screen.txt_Result!.text));
        // The n-th row over both teams, from 1, waits 0.2 × n before it slides in.
        var waits = screen.rows.Select(r => ((UIElementAnimationController)r.uiController!).startWait).ToArray();
        // The expected waits are 0.2, 0.4, 0.6, 0.8 and 1.0, with team B counting on from team A;
        // the tolerance absorbs float rounding.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => 0.2f * n), waits, (x, y) => MathF.Abs(x - y) < 1e-5f);
        Assert.Equal([a.Count, b.Count], new[] { screen.pnlStatsTeamA!.ChildCount, screen.pnlStatsTeamB!.ChildCount });
        // The first row of team A is the player's, and it alone carries the mark.
        Assert.True(screen.rows[0].obj_PlayerMark!.ActiveSelf);
        Assert.All(screen.rows.Skip(1), r => Assert.False(r.obj_PlayerMark!.ActiveSelf));

        // Shown: the rows come in from the side and settle in their column.
        screen.SceneObject.SetActive(true);
        var first = Engine.UI.RectTransform.Of(screen.rows[0].pnlItem!);
        var last = Engine.UI.RectTransform.Of(screen.rows[^1].pnlItem!);
        // At 0.3 seconds the first row, which waited 0.2, is already sliding, while the fifth
        // waits until 1.0 and is still far out to the side.
        host.RunFor(0.3f);
        Assert.True(first.anchoredPosition.X < 200f);
        Assert.True(last.anchoredPosition.X > 500f);
        // This brings the total to 1.8 seconds, 0.8 after the last row set off, so all rows should
        // rest within one unit of zero.
        host.RunFor(1.5f);
        Assert.All(screen.rows, r => Assert.Equal(0f, Engine.UI.RectTransform.Of(r.pnlItem!).anchoredPosition.X, 1f));

        // Filled again, it pays nothing more.
        screen.InitScreen(a, b, GamePlayController.StatusDefeated, 9, 8);
        Assert.Equal(balance + 2 * UITDMMemberStats.GoldPerKill, GC.GetGameIntegerGameValue(GC.gameGoldKey));
    }
}
