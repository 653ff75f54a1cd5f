/*
 * Walks the complete player's path in one run, from the menu through the lobby and a shortened
 * deathmatch to the result and back to the mode selection. Unlike the other team matches it goes
 * in by taps, so it covers the hand-over between the scenes.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>The whole road of a team match: the mode selection, the lobby, the match, its result, and back.</summary>
public class TeamRoadTests
{
    [Fact]
    public void The_road_leads_from_the_mode_selection_through_the_lobby_into_a_match_and_back()
    {
        using var host = new HeadlessHost();
        OpenMenu(host, () => SetCleared(ModeNames.Assault, 0, 5));
        GoTo(host, UIScreenType.ModeSelection);
        Tap(host, Modes.gameModes[ModeIndex.TeamDeathmatch].btn_Mode!);
        Tap(host, Modes.btn_Play!);
        // The limit has to cover the lobby's assembly and countdown as well as the loading.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.Gameplay(0), 30f));
        // A short match, set before the controller's first frame.
        var c = GamePlayController.Instance!;
        c.tdm_MatchTime = 6f;
        var result = Component.FindObjectOfType<TDMCompleteScreen>(true)!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 20f));
        // Read once the result is up, so the pay-out is already in it; the later comparison then
        // shows that leaving the screen pays nothing more.
        int balance = GC.GetGameIntegerGameValue(GC.gameGoldKey);

        Tap(host, result.btn_Next!);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 6f));
        host.RunFor(1f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        // The main menu lies beneath the mode selection in the history, so going back from there
        // still works after the return from a match.
        Assert.Equal(UIScreenType.MainMenu, UIManager.Instance!.historyStack.Peek());
        Assert.Same(Modes.gameModes[ModeIndex.TeamDeathmatch], Modes.currentMode);
        Assert.Equal(balance, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        // The player scores nothing here, yet a win is recorded, because a deathmatch that is not
        // lost counts as completed.
        Assert.Equal(MissionRecord.Won, Assert.Single(MissionJournal.Current.Missions).Result);
    }
}
