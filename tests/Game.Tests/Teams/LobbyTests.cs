/*
 * Drives the team lobby through the real menu on a headless host: a test opens the menu, taps or
 * presses its way to a screen, lets simulated time pass, then reads the lobby component and the
 * static configuration that hands the teams to the match. OpenModes has to come before Play,
 * because it opens the team modes and leaves the mode selection on screen for the taps. Slot 0 of
 * team A stands for the player, the slots after it for team-mates. The name draw is the exception:
 * it is called directly with its own roster and needs no menu.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>The team lobby of the real menu, reached by tapping play on a team mode.</summary>
public class LobbyTests
{
    /// <summary>
    /// Looked up again at each read. The search has to find the lobby before its screen has been
    /// shown, since a test changes its roster and timer ahead of the tap on play.
    /// </summary>
    private static TDMTeams Lobby => Component.FindObjectOfType<TDMTeams>(true)!;

    /// <summary>Opens the menu with both team modes open, on the mode selection.</summary>
    private static void OpenModes(HeadlessHost host, Action? arrange = null)
    {
        // The caller's arrange runs last, so it can add to or override the progress and player
        // values set here.
        OpenMenu(host, () =>
        {
            // This one entry is enough to open the deathmatch: the shortcut test below meets the
            // locked panel without it and the lobby with it.
            SetCleared(ModeNames.Assault, 0, 5);
            SetCleared(ModeNames.Sniper, 0, 8);
            GC.SetStringGameKeyValue(GC.gamePlayerNameKey, "Tester");
            GC.SetintegerGameValue(GC.gamePlayerRegion, 4);
            GC.SetintegerGameValue(GC.gamePlayerIcon, 2);
            arrange?.Invoke();
        });
        GoTo(host, UIScreenType.ModeSelection);
        // The level preselected may be a bonus round, whose message comes up over the screen.
        host.RunFor(0.5f);
        if (UIManager.Instance!.popup!.IsOpen) UIManager.Instance.DismissPopup();
    }

    /// <summary>
    /// Selects the mode first and then starts it, so the mode selection must already be on screen.
    /// The mode is an index into gameModes, which is why callers pass ModeIndex values.
    /// </summary>
    private static void Play(HeadlessHost host, int mode)
    {
        Tap(host, Modes.gameModes[mode].btn_Mode!);
        Tap(host, Modes.btn_Play!);
    }

    /// <summary>
    /// Follows one deathmatch from the tap on play into the gameplay scene, checking that the same
    /// list objects arrive there.
    /// </summary>
    [Fact]
    public void Playing_the_deathmatch_fills_both_teams_counts_down_and_loads_the_stored_episode_with_the_same_lists()
    {
        using var host = new HeadlessHost();
        // Environment 2 is stored as the selection, which is why the scene awaited further down is
        // Gameplay(2) and not the first one.
        OpenModes(host, () => { GC.SetintegerGameValue(GC.gameSelectedEnvironment, 2); SetCleared(ModeNames.Assault, 2, 5); });
        Play(host, ModeIndex.TeamDeathmatch);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.TDMTeams, Active);
        Assert.True(GC.isTDM);
        var lobby = Lobby;
        Assert.True(lobby.Assembling);
        // Every seat of team A starts hidden; the seats fill while time runs.
        Assert.All(lobby.teamA, t => Assert.False(t.SceneObject.ActiveSelf));

        // Collects the countdown as a player would read it: the label is sampled at each poll and
        // kept only while visible and different from the last text, so a text that stays up for
        // many frames gives one entry.
        var lines = new List<string>();
        Assert.True(host.RunUntil(() =>
        {
            var t = lobby.txt_Dtails!;
            if (t.SceneObject.ActiveSelf && (lines.Count == 0 || lines[^1] != t.text)) lines.Add(t.text);
            return Scenes.ActiveName == SceneNames.Gameplay(2);
        }, 30f));
        // Reversing 0 to 5 gives 5, 4, 3, 2, 1, 0, so six texts are expected in that order; a
        // skipped or returning number fails the comparison.
        Assert.Equal(Enumerable.Range(0, 6).Reverse().Select(TDMTeams.CountdownText), lines);

        var menu = lobby.teamAData[0];
        Assert.Equal(TDMTeams.TeamSize, lobby.teamAData.Count);
        // The name stored by OpenModes comes back in slot 0, which marks that record as the
        // player's.
        Assert.Equal("Tester", menu.name);
        Assert.Equal(GC.sprPlayerAvatar, menu.avatar);
        Assert.NotNull(menu.flag);
        // Team-mates come from the squad roster, each once.
        Assert.All(lobby.teamAData.Skip(1), m => Assert.Contains(m.name, lobby.playerTeam.members));
        // Four different names next to the player's make up the team of five, so no roster name
        // was drawn twice.
        Assert.Equal(4, lobby.teamAData.Skip(1).Select(m => m.name).Distinct().Count());
        // Identity matters here, not equal content: the lobby, the configuration and later the
        // controller work on one list, so what one of them writes the others see.
        Assert.Same(lobby.teamAData, GC.teamAData);
        Assert.Same(lobby.teamBData, GC.teamBData);
        // The controller takes the lists over during its first frames, so they are compared only
        // after two of them.
        host.Frames(2);
        Assert.Same(GC.teamAData, GamePlayController.Instance!.teamAData);
    }

    /// <summary>
    /// Covers two limits of one assembly: a roster with just enough names, and a countdown that
    /// ends before team B is full.
    /// </summary>
    [Fact]
    public void A_roster_of_four_is_used_whole_by_one_assembly_and_a_short_countdown_takes_team_B_as_far_as_it_got()
    {
        using var host = new HeadlessHost();
        OpenModes(host);
        var lobby = Lobby;
        // Four names for four seats leave no spare, so a draw that repeated one would miss
        // another. The names are sorted before comparing because the order of the draw is not
        // fixed.
        lobby.playerTeam.members = ["Alpha", "Bravo", "Charlie", "Delta"];
        lobby.timer = 0;
        // Fourteen seats for team B take longer to fill than team A and the countdown together.
        lobby.teamB = [.. lobby.teamB, .. lobby.teamB, .. lobby.teamB[..4]];
        Play(host, ModeIndex.TeamDeathmatch);
        Assert.True(host.RunUntil(() => !lobby.Assembling, 20f));
        Assert.Equal(["Alpha", "Bravo", "Charlie", "Delta"], lobby.teamAData.Skip(1).Select(m => m.name).Order());
        // With fourteen seats this accepts 1 to 13: team B was begun but not completed.
        Assert.InRange(lobby.PlacedB, 1, lobby.teamB.Length - 1);
        Assert.Equal(lobby.PlacedB, GC.teamBData.Count);
        // Five more seconds show that the seating has stopped and does not go on adding to the
        // list already handed over.
        host.RunFor(5f);
        Assert.Equal(lobby.PlacedB, GC.teamBData.Count);
    }

    /// <summary>
    /// Teams-up has no assembly to wait for: both lists are complete as soon as play has been
    /// tapped, with no time run in between.
    /// </summary>
    [Fact]
    public void Teams_up_takes_five_a_side_at_once_and_loads_straight_away()
    {
        using var host = new HeadlessHost();
        OpenModes(host);
        Play(host, ModeIndex.TeamsUp);
        Assert.False(GC.isTDM);
        Assert.Equal((5, 5), (GC.teamAData.Count, GC.teamBData.Count));
        Assert.Equal("Tester", GC.teamAData[0].name);
        // The player's name may stand in slot 0 only; neither a team-mate nor an opponent may
        // carry it.
        Assert.DoesNotContain(GC.teamAData.Skip(1).Concat(GC.teamBData), m => m.name == "Tester");
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.Gameplay(0), 8f));
    }

    /// <summary>
    /// Leaving the lobby has to stop the pending match, and entering it by the other screen type
    /// has to start a new assembly.
    /// </summary>
    [Fact]
    public void Back_from_the_lobby_calls_the_match_off_and_the_opponent_selection_is_the_same_lobby()
    {
        using var host = new HeadlessHost();
        OpenModes(host);
        Play(host, ModeIndex.TeamDeathmatch);
        host.RunFor(2f);
        Press(host, Key.Escape);
        // Fifteen seconds give a countdown that had survived the way back time to load its scene,
        // so still being in the menu shows that it was stopped.
        host.RunFor(15f);
        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        Assert.False(Lobby.Assembling);

        // The weapon store's way in: the opponent selection, then the lobby's Init.
        UIManager.Instance!.GoToScreen(UIScreenType.OpenentSelection);
        Lobby.Init();
        host.RunFor(0.8f);
        // Two screen types lead to one screen object, the one that carries the lobby component.
        Assert.Same(Lobby.GetComponent<UIScreen>(), UIManager.Instance.GetActiveScreen());
        // A second assembly starts from empty teams.
        Assert.True(host.RunUntil(() => Lobby.PlacedA == TDMTeams.TeamSize, 12f));
        // Records left over from the assembly called off above would show here as a second Tester.
        Assert.Equal(1, Lobby.teamAData.Count(m => m.name == "Tester"));
    }

    /// <summary>
    /// Opens the menu without OpenModes, so that the deathmatch is still locked at the first tap.
    /// </summary>
    [Fact]
    public void The_team_match_shortcut_plays_the_deathmatch_once_it_is_open_and_says_what_opens_it_before()
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        GoTo(host, UIScreenType.ModeSelection);
        // The button is found by its object's name; First throws if the screen has no such button.
        var shortcut = UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!.SceneObject.GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.Name == "TEAM MATCH");
        Tap(host, shortcut);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.ModeSelection, Active);
        Assert.True(Modes.pnl_locked!.ActiveSelf);

        // Progress changes while the screen stays open, so the second tap must judge the lock
        // anew.
        SetCleared(ModeNames.Assault, 0, 5);
        Tap(host, shortcut);
        host.RunFor(0.8f);
        Assert.Equal(UIScreenType.TDMTeams, Active);
        Assert.True(Lobby.Assembling);
    }

    /// <summary>
    /// With 3 names and 7 draws, draws 1 to 3 and 4 to 6 must each hold all three names; the
    /// seventh begins a block that is not complete and is not checked. A roster of 1 simply repeats
    /// its name.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(1, 3)]
    public void A_unique_draw_uses_every_name_once_before_any_comes_again(int roster, int draws)
    {
        using var host = new HeadlessHost();
        var names = Enumerable.Range(0, roster).Select(i => "N" + i).ToArray();
        // The marks travel by reference from draw to draw and remember which names are used up.
        // They start empty, so the draw must cope with an array shorter than the roster.
        int[] marks = [];
        var drawn = Enumerable.Range(0, draws).Select(_ => TDMTeams.UniqueDraw(names, ref marks, "F")).ToList();
        for (int start = 0; start + roster <= draws; start += roster)
            Assert.Equal(names, drawn.Skip(start).Take(roster).Order());
        // An empty roster gives the fallback name, even with marks left over from a longer roster.
        Assert.Equal("F", TDMTeams.UniqueDraw([], ref marks, "F"));
    }
}
