/*
 * Plays the same mission twice, once lost by death and once left through the pause card, and
 * compares the journal and the log with those two endings. Restart leads from the result screen to
 * the second attempt, whose pause card holds the HOME button. The journal lists the attempts in
 * the order played, so index 0 is the lost one and index 1 the one left.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class MissionJournalTests
{
    [Fact]
    public void Every_mission_of_the_run_is_listed_with_how_it_ended_and_its_end_is_one_log_line()
    {
        using var host = new HeadlessHost();
        FrontlineStrike.Content.ContentScenes.RegisterAll();
        GameplayLaunch.Start(0, 1, 2);
        host.Frames(3);
        int balance = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        // Opened before the first ending, so the lines of both attempts are caught.
        using var log = Log.Capture();

        var result = MissionEnd.DieAndWaitForResult(host);
        var retry = MissionEnd.Restart(host, result);
        // The second attempt is left from the pause card.
        InputScript.Press(host, Engine.Services.Key.Escape);
        Assert.True(retry.scrnPaused!.ActiveInHierarchy);
        var home = retry.scrnPaused.GetComponentsInChildren<Button>().First(b => b.SceneObject.GetComponentInChildren<Text>()?.text == "HOME");
        InputScript.Tap(host, home);
        // The second attempt has ended once the main menu is active, so the journal is read after
        // this wait.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 8f));

        var missions = MissionJournal.Current.Missions;
        Assert.Equal(2, missions.Count);
        var lost = missions[0];
        Assert.Equal(("Gameplay0", 1, 2, MissionRecord.Lost), (lost.Scene, lost.Mode, lost.Level, lost.Result));
        Assert.Equal(result.PaidToBalance, lost.PayOut);
        Assert.True(lost.PayOut > 0);
        Assert.True(lost.EndedAt > lost.StartedAt);
        Assert.Equal((MissionRecord.Left, 0), (missions[1].Result, missions[1].PayOut));
        Assert.Equal(2, log.Count("Mission ended: Gameplay0, Assault level 2: "));
        Assert.Contains(log.Messages, m => m.StartsWith($"Mission ended: Gameplay0, Assault level 2: lost, 0 kills, 0 head shots, paid {lost.PayOut}", StringComparison.Ordinal));
    }
}
