/*
 * Plays a mission twice through the real scenes, dies both times, and reads the death count from
 * the menu's leaderboard before and after.
 */
using static FrontlineStrike.Engine.Host.InputScript;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;

namespace FrontlineStrike.Game.Tests.Road;

public class PlayerDeathsTests
{
    [Fact]
    public void Every_death_in_a_mission_shows_on_the_players_leaderboard_row()
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        // Looked up on each call, because the menu scene is left and loaded again between the two
        // readings; true lets it find the board while its screen is hidden.
        string Deaths() => Component.FindObjectOfType<LeaderBoardController>(true)!.item_Player!.txt_Deaths!.text;
        Assert.Equal("0", Deaths());

        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        // The first death leaves by Restart and the second by the main menu, so the count has to
        // survive both ways out.
        MissionEnd.Restart(host, MissionEnd.DieAndWaitForResult(host));
        MissionEnd.MainMenu(host, MissionEnd.DieAndWaitForResult(host));

        var main = UIManager.Instance!.screenRefs[UIScreenType.MainMenu]!;
        Tap(host, main.ButtonToScreenList.Find(p => p.screen == UIScreenType.LeaderBoard)!.button!);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.LeaderBoard, Active);
        Assert.Equal("2", Deaths());
    }
}
