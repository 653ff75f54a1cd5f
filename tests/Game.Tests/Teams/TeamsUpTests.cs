/*
 * Plays teams-up matches round by round. Each round ends when one team is wiped out, after which
 * the scene is loaded again with a new controller; the round count and wins survive in stored
 * keys, the member records in the shared static lists. A test therefore has to fetch the new
 * controller after each reload before it plays on. When the match is over the keys go back to
 * zero, and keys that do not fit a running match are dropped at the start.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using static FrontlineStrike.Game.Tests.Teams.TeamMatch;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>Teams-up on the real maps: rounds across scene reloads, the stored round keys and the match result.</summary>
public class TeamsUpTests
{
    /// <summary>
    /// Read from storage at each use, so it also holds while one controller gives way to the next.
    /// </summary>
    private static (int rounds, int a, int b) Keys => (RoundKeys.Rounds, RoundKeys.WinsA, RoundKeys.WinsB);

    /// <summary>Waits for the round's teams, then wipes out one team through the kit: team B by the player, or team A by team B.</summary>
    private static void PlayRound(HeadlessHost host, GamePlayController c, bool aWins)
    {
        WaitForTeams(host, c);
        // Needs all of team B placed and the start countdown hidden, so that nobody is killed
        // before the round has begun.
        Assert.True(host.RunUntil(() => c.placedB == c.teamBData.Count && !c.txt_StartTime!.SceneObject.ActiveSelf, 12f), "the round started");
        if (aWins)
            foreach (var t in c.ref_TeamB) KillByPlayer(t!);
        else
        {
            // Starts at 1 because slot 0 is the player, who falls last through the player's own
            // damage path and so completes the wipe-out.
            for (int i = 1; i < c.ref_TeamA.Length; i++) KillBy(c.ref_TeamA[i]!, c.ref_TeamB[0]);
            Player.invulnerable = false;
            Player.ApplyDamage(1000f);
        }
        Assert.True(c.RoundOver);
    }

    /// <summary>
    /// All three rounds are played even when two wins have already decided the match, as in AAB.
    /// </summary>
    [Theory]
    [InlineData("AAB", true, 2, 1)]
    [InlineData("ABA", true, 2, 1)]
    [InlineData("ABB", false, 1, 2)]
    public void A_match_of_three_rounds_is_won_by_round_wins_across_reloads_and_leaves_no_round_keys(string rounds, bool won, int a, int b)
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamsUp);
        var teamA = c.teamAData;
        Assert.Same(GC.teamAData, teamA);
        for (int r = 0; r < rounds.Length; r++)
        {
            if (r > 0)
            {
                var before = c;
                // Waits for a different controller whose team list is already filled; the old one,
                // or a new one that has not taken over the lists, would spoil the checks below.
                Assert.True(host.RunUntil(() => GamePlayController.Instance is { } now && now != before && now.teamAData.Count > 0, 5f), "the scene was loaded again");
                c = GamePlayController.Instance!;
                // The same lists, the stored wins on the HUD.
                Assert.Same(teamA, c.teamAData);
                Assert.Equal(RoundKeys.WinsA.ToString(), c.txt_TeamARoundScore!.text);
            }
            PlayRound(host, c, aWins: rounds[r] == 'A');
            // Counts the wins up to and including this round: in ABA after the second round the
            // slice is AB, so the keys must be 2 rounds, 1 win for A and 1 for B.
            int winsA = rounds[..(r + 1)].Count(x => x == 'A');
            Assert.Equal((r + 1, winsA, r + 1 - winsA), Keys);
        }
        var result = Result;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 10f));
        Assert.Equal((a, b), (c.teamAScore, c.teamBScore));
        Assert.Equal(won ? MissionState.completed : MissionState.failed, c.State);
        Assert.Equal(won ? GamePlayController.StatusVictory : GamePlayController.StatusDefeated, result.txt_Result!.text);
        // Cleared by the time the result shows, so the next match starts from round one.
        Assert.Equal((0, 0, 0), Keys);
        // Kills and deaths of every round are in the shared lists.
        Assert.Equal(5 * rounds.Count(x => x == 'A'), teamA[0].kills);
        // The player kills all five opponents in a round won and dies once in a round lost, so AAB
        // ends with 10 kills and 1 death.
        Assert.Equal(rounds.Count(x => x == 'B'), teamA[0].deaths);
        var record = Assert.Single(MissionJournal.Current.Missions);
        Assert.Equal(won ? MissionRecord.Won : MissionRecord.Lost, record.Result);
    }

    /// <summary>
    /// Two rounds with one win each are the simplest way to a level match.
    /// </summary>
    [Fact]
    public void A_drawn_number_of_round_wins_loses_the_match_though_the_screen_calls_it_drawn()
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamsUp, arrange: c => c.totalTeamsRound = 2);
        PlayRound(host, c, aWins: true);
        var first = c;
        Assert.True(host.RunUntil(() => GamePlayController.Instance is { } now && now != first && now.teamAData.Count > 0, 5f));
        c = GamePlayController.Instance!;
        // The reload brought a new controller with its own default, so the shortened match has to
        // be set a second time.
        c.totalTeamsRound = 2;
        PlayRound(host, c, aWins: false);
        Assert.True(host.RunUntil(() => Result.SceneObject.ActiveInHierarchy, 10f));
        // Unlike in the deathmatch, a level result fails the mission here, while the screen still
        // shows the word for a draw.
        Assert.Equal(MissionState.failed, c.State);
        Assert.Equal(GamePlayController.StatusDrawn, Result.txt_Result!.text);
    }

    [Fact]
    public void A_round_whose_time_runs_out_with_both_teams_standing_goes_on_until_one_is_wiped_out()
    {
        using var host = new HeadlessHost();
        // A short wait and a 2 second round let the clock run out soon, with nobody killed by the
        // test.
        var c = Start(host, ModeIndex.TeamsUp, arrange: c => { c.waitTime = 1f; c.teams_RoundTime = 2f; });
        WaitForTeams(host, c);
        Assert.True(host.RunUntil(() => c.txt_TimerTeams!.text == "00:00" && !c.txt_StartTime!.SceneObject.ActiveSelf, 10f));
        // Three seconds after the clock reached zero the round must still be open; only the
        // wipe-out below closes it.
        host.RunFor(3f);
        Assert.False(c.RoundOver);
        foreach (var t in c.ref_TeamB) KillByPlayer(t!);
        Assert.True(c.RoundOver);
        Assert.Equal((1, 1, 0), Keys);
    }

    /// <summary>
    /// Rounds, wins of A, wins of B. 7 is more than a match has; 3 leaves no round to play; -1 is
    /// below zero; 1 with 5 wins has more wins than rounds; 2 with 1 win leaves a round without a
    /// winner.
    /// </summary>
    public static TheoryData<int, int, int> DamagedKeys => new() { { 7, 3, 4 }, { 3, 2, 1 }, { -1, 0, 0 }, { 1, 5, 0 }, { 2, 1, 0 } };

    [Theory]
    [MemberData(nameof(DamagedKeys))]
    public void Stored_round_keys_that_do_not_fit_the_match_start_it_from_round_one(int rounds, int a, int b)
    {
        using var host = new HeadlessHost();
        // Written after the launch is prepared, so these keys reach the controller, which has to
        // reject them itself.
        var c = Start(host, ModeIndex.TeamsUp, handOver: () =>
        {
            GC.SetintegerGameValue(GC.gameTeamsRoundKey, rounds);
            GC.SetintegerGameValue(GC.gameTeamAWinRound, a);
            GC.SetintegerGameValue(GC.gameTeamBWinRound, b);
        });
        Assert.Equal((0, 0, 0), Keys);
        Assert.Equal(("0", "0"), (c.txt_TeamARoundScore!.text, c.txt_TeamBRoundScore!.text));
        // A round played afterwards counts as the first, so nothing of the damaged values lives
        // on.
        PlayRound(host, c, aWins: true);
        Assert.Equal((1, 1, 0), Keys);
    }

    /// <summary>
    /// One round with one win would fit a running match, so the keys are dropped here because the
    /// start is new, not because they are damaged.
    /// </summary>
    [Fact]
    public void A_start_from_the_command_line_after_the_program_was_killed_between_rounds_is_a_new_match()
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gameTeamsRoundKey, 1);
        GC.SetintegerGameValue(GC.gameTeamAWinRound, 1);
        var c = Start(host, ModeIndex.TeamsUp);
        Assert.Equal((0, 0, 0), Keys);
        Assert.Equal("0", c.txt_TeamARoundScore!.text);
    }

    [Fact]
    public void Members_without_a_free_point_sit_the_round_out_and_the_round_still_ends()
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamsUp, handOver: () =>
        {
            // Seven extra members on top of the five prepared make the twelve checked below, more
            // than the map has points for.
            for (int i = 0; i < 7; i++) GC.teamAData.Add(new TDMMemberStats { name = "Extra " + i });
        });
        Assert.Equal(12, c.teamAData.Count);
        // Each member gets an entry, placed or not, so the count reaches 12 although fewer bodies
        // stand in the scene.
        Assert.True(host.RunUntil(() => c.ref_TeamAMembers.Count == 12 && c.placedB == c.teamBData.Count, 12f));
        Assert.Equal(c.teamsAPoints.Length, c.placedA);
        // Those without a point are entered as dead from the start; otherwise team A could not be
        // wiped out while they were missing.
        Assert.Equal(12 - c.teamsAPoints.Length, c.ref_TeamAMembers.Count(r => r.IsDead));
        // Killed while the last of them was still coming in: judged once the teams are complete.
        foreach (var t in c.ref_TeamB) KillByPlayer(t!);
        Assert.True(host.RunUntil(() => c.RoundOver, 1f));
        // Reports for a member twice, or out of the teams, change nothing more.
        c.TeamsBMemberKilled(0, 0);
        // Member 0 of team B is already dead and 99 is no member at all; neither report may count
        // a second win or round.
        c.TeamsAMemberKilled(0, 99);
        Assert.Equal((1, 1, 0), Keys);
    }
}
