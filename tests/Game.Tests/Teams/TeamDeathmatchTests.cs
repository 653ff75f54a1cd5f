/*
 * Plays team deathmatches in the real gameplay scene and checks the controller's bookkeeping. A
 * test starts the match, waits until both teams stand in the scene, causes deaths through the
 * kit's damage path or direct reports, and then reads scores, member records, the kill feed and
 * the result screen. One index ties it together: slot i of a team's transforms belongs to record i
 * of its list, and slot 0 of team A is the player. A respawn puts a new object into the slot, so a
 * transform read before a kill is stale after it.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using Xunit.Abstractions;
using static FrontlineStrike.Game.Tests.Teams.TeamMatch;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>The team deathmatch on the real maps: spawns, kills as the kit reports them, the feed, respawns and the end.</summary>
public class TeamDeathmatchTests(ITestOutputHelper output)
{
    /// <summary>
    /// Plays a whole match with a scripted player, with one forced death in the middle, and then
    /// compares the totals with the result screen, the gold and the journal.
    /// </summary>
    [Fact]
    public void A_match_runs_to_the_end_of_its_timer_with_scores_feed_respawns_and_the_result()
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamDeathmatch);
        // Read straight after the start, before a second has run off the three minutes.
        Assert.Equal("03:00", c.txt_TimerTDM!.text);
        WaitForTeams(host, c);
        // Every member stands for its own slot, named after its record, with its member id.
        for (int i = 1; i < c.ref_TeamA.Length; i++)
        {
            Assert.Equal(c.teamAData[i].name, c.ref_TeamA[i]!.SceneObject.Name);
            // Kills are reported by id, so the id has to equal the slot index or a point would be
            // credited to the wrong record.
            Assert.Equal(i, c.ref_TeamA[i]!.SceneObject.GetComponent<Game.FpsKit.NPCAttack>()!.id);
            Assert.Equal(c.teamAData[i].name, c.ref_TeamA[i]!.SceneObject.GetComponent<AI>()!.campanionAttributes.name!.text);
        }
        Assert.Same(GC.teamBData, c.teamBData);

        var shooter = ScriptedPlayer.ForScene();
        // Sixty of the 180 seconds must not end the match, hence the expected false; the time left
        // leaves room for the forced death and the respawn.
        Assert.False(shooter.PlayUntil(host, () => c.MatchOver, 60f));

        // A death: a point for team B, the player named as the victim on top of the feed, then back after the fade.
        int bBefore = c.teamBScore, deathsBefore = c.teamAData[0].deaths;
        // Invulnerability is lifted first so that the damage is sure to count; the respawn below
        // switches it on again by itself.
        Player.invulnerable = false;
        Player.ApplyDamage(1000f);
        Assert.Equal(bBefore + 1, c.teamBScore);
        Assert.Equal(deathsBefore + 1, c.teamAData[0].deaths);
        var top = Feed(c)[0];
        Assert.True(top.Showing);
        Assert.Equal(c.teamAData[0].name, top.txt_NameKilled!.text);
        Assert.Contains(c.teamBData, m => m.name == top.txt_NameKiller!.text);
        Assert.True(host.RunUntil(() => !Player.dead, 3f));
        Assert.Equal(100f, Player.hitPoints);
        Assert.True(Player.invulnerable);
        // The protection after a respawn lasts no longer than 2.1 seconds: it is on right after
        // the return and gone here.
        host.RunFor(2.1f);
        Assert.False(Player.invulnerable);
        host.RunFor(KillInfoItem.ShowSeconds);
        Assert.False(top.Showing);

        // The clock's text is the failure message, so a match that does not end shows where its
        // timer stood.
        Assert.True(shooter.PlayUntil(host, () => c.MatchOver, 140f), c.txt_TimerTDM.text);
        Assert.Equal("00:00", c.txt_TimerTDM.text);
        output.WriteLine($"score {c.teamAScore}:{c.teamBScore}, player {c.teamAData[0].kills} kills {c.teamAData[0].deaths} deaths");

        // Each point is one kill credited to a member of the scoring team.
        Assert.Equal(c.teamAScore, c.teamAData.Sum(m => m.kills));
        Assert.Equal(c.teamBScore, c.teamBData.Sum(m => m.kills));
        // The forced death alone already gives one point, so more than one proves that the
        // fighting produced a kill too.
        Assert.True(c.teamAScore + c.teamBScore > 1, "the teams fought");
        // At least, not equal: a member who dies with nobody to blame adds a death but no point.
        Assert.True(c.teamBData.Sum(m => m.deaths) >= c.teamAScore);
        Assert.Equal(c.teamAScore.ToString(), c.txt_TeamAScoreTDM!.text);
        // Team B is taken out of play once the match is over, its objects switched off.
        Assert.All(c.ref_TeamB, t => Assert.False(t!.SceneObject.ActiveSelf));

        // The balance is read before the result screen appears, because filling that screen pays
        // out the gold.
        int balance = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        var result = Result;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy, 7f));
        // The fight's outcome is not fixed, so the expected word is worked out from the final
        // score.
        string word = GamePlayController.StatusText(c.teamAScore, c.teamBScore);
        Assert.Equal(word, result.txt_Result!.text);
        // Only a defeat fails the mission; a drawn deathmatch counts as completed.
        Assert.Equal(word == GamePlayController.StatusDefeated ? MissionState.failed : MissionState.completed, c.State);
        Assert.Equal(c.teamAData.Count + c.teamBData.Count, result.rows.Count);
        // The pay-out follows the player's own kills, not the team's score.
        Assert.Equal(balance + UITDMMemberStats.Gold(c.teamAData[0].kills), GC.GetGameIntegerGameValue(GC.gameGoldKey));
        var record = Assert.Single(MissionJournal.Current.Missions);
        Assert.Equal((c.teamAData[0].kills, UITDMMemberStats.Gold(c.teamAData[0].kills)), (record.Kills, record.PayOut));
    }

    /// <summary>
    /// Kills the same slot six times, so each pass also proves that the replacement from the pass
    /// before can be killed and counted.
    /// </summary>
    [Fact]
    public void A_kill_scores_comes_back_in_its_slot_shows_in_the_feed_and_every_third_calls_the_voice()
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamDeathmatch);
        WaitForTeams(host, c);
        int stored = GC.GetGameIntegerGameValue(GC.gameKillsKey);
        for (int kill = 1; kill <= 6; kill++)
        {
            // The slot is read again in each pass, since the kill before has put a new object
            // there.
            var old = c.ref_TeamB[2]!;
            string name = c.teamBData[2].name;
            // Cleared so that the clip played at kill 3 cannot be taken for a new call at kill 4.
            c.audioSource!.clip = null;
            KillByPlayer(old);
            Assert.Equal(kill, c.teamAScore);
            // The slot is refilled at once, within the report of the kill: no time has run since
            // the shot.
            Assert.NotSame(old, c.ref_TeamB[2]);
            Assert.Equal(name, c.ref_TeamB[2]!.SceneObject.Name);
            Assert.Equal(2, c.ref_TeamB[2]!.SceneObject.GetComponent<Game.FpsKit.NPCAttack>()!.id);
            var top = Feed(c)[0];
            Assert.Equal((c.teamAData[0].name, c.teamAData[0].flag, name), (top.txt_NameKiller!.text, top.img_FlagKiller!.sprite, top.txt_NameKilled!.text));
            host.RunFor(0.6f);
            // True for kills 3 and 6 only; the other four must leave no such clip on the source.
            Assert.Equal(kill % 3 == 0, c.enemyDown.Contains(c.audioSource.clip!));
        }
        Assert.Equal((6, 6), (c.teamAData[0].kills, c.teamBData[2].deaths));
        // The stored lifetime count grows with each kill by the player, here by six.
        Assert.Equal(stored + 6, GC.GetGameIntegerGameValue(GC.gameKillsKey));
        // The feed keeps a few entries and reuses the oldest, newest on top.
        Assert.Equal(GamePlayController.KillFeedLength, Feed(c).Length);

        // A companion shot by team B: a point for B, the companion back with a fresh clone.
        var mate = c.ref_TeamA[1]!;
        // The killer's transform decides who is credited: slot 0 of team B gets the kill, slot 1
        // of team A the death.
        KillBy(mate, c.ref_TeamB[0]);
        Assert.Equal(1, c.teamBScore);
        Assert.Equal((1, 1), (c.teamBData[0].kills, c.teamAData[1].deaths));
        Assert.NotSame(mate, c.ref_TeamA[1]);
    }

    /// <summary>
    /// Pairs an event with the word it must lead to. The first value is matched by name in the
    /// test; "none" matches no branch and leaves the score level.
    /// </summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "none", GamePlayController.StatusDrawn },
        { "player kills", GamePlayController.StatusVictory },
        { "player dies", GamePlayController.StatusDefeated },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_end_of_the_timer_decides_by_the_points(string events, string word)
    {
        using var host = new HeadlessHost();
        // The match time is cut to 8 seconds before the controller's first full frame, so the
        // timer starts from the short value.
        var c = Start(host, ModeIndex.TeamDeathmatch, arrange: c => c.tdm_MatchTime = 8f);
        WaitForTeams(host, c);
        if (events == "player kills") KillByPlayer(c.ref_TeamB[0]!);
        if (events == "player dies") { Player.invulnerable = false; Player.ApplyDamage(1000f); }
        Assert.True(host.RunUntil(() => Result.SceneObject.ActiveInHierarchy, 20f));
        Assert.Equal(word, Result.txt_Result!.text);
        Assert.Equal(word == GamePlayController.StatusDefeated ? MissionState.failed : MissionState.completed, c.State);
        // A point after the end counts for nothing, and a player who fell late does not come back over the result.
        int a = c.teamAScore;
        // Both ids are valid ones, so only the end of the match can be the reason that the report
        // is refused.
        c.TDMEnemyKilledByA(0, 0);
        Assert.Equal(a, c.teamAScore);
    }

    /// <summary>
    /// Feeds the controller reports it cannot credit to anyone and checks that neither a score nor
    /// a wrong record changes.
    /// </summary>
    [Fact]
    public void Reports_with_ids_out_of_the_teams_and_kills_nobody_caused_are_handled_soundly()
    {
        using var host = new HeadlessHost();
        var c = Start(host, ModeIndex.TeamDeathmatch);
        WaitForTeams(host, c);
        // Out of range: ignored.
        foreach (var (killer, killed) in new[] { (0, -1), (0, 99), (-5, 99) })
        {
            c.TDMEnemyKilledByA(killer, killed);
            c.TDMCampanionKilledByB(killer, killed);
        }
        // Slot 0 of team A is the player and not a companion, so a companion report that names it
        // gives team B no point.
        c.TDMCampanionKilledByB(0, 0);
        Assert.Equal((0, 0), (c.teamAScore, c.teamBScore));

        // A team B member dead of a blast nobody set off: no point, its death counted, back in its slot, the feed shows it alone.
        var old = c.ref_TeamB[1]!;
        // Without a killer the helper marks the damage as an explosion, the way a blast reaches
        // the kit.
        KillBy(old, killer: null);
        Assert.Equal((0, 0), (c.teamAScore, c.teamBScore));
        Assert.Equal(1, c.teamBData[1].deaths);
        Assert.NotSame(old, c.ref_TeamB[1]);
        var top = Feed(c)[0];
        // The killer's side of the entry is blank and its flag switched off, while the victim is
        // named as usual.
        Assert.Equal(("", c.teamBData[1].name), (top.txt_NameKiller!.text, top.txt_NameKilled!.text));
        Assert.False(top.img_FlagKiller!.Enabled);

        // A stray shot between two companions credits nobody: the victim's team loses a member, no one scores.
        KillBy(c.ref_TeamA[2]!, c.ref_TeamA[3]);
        Assert.Equal((0, 0, 0), (c.teamAScore, c.teamBScore, c.teamAData[3].kills));
        Assert.Equal(1, c.teamAData[2].deaths);
    }

    /// <summary>
    /// Names the cases of the switch below; a name added here needs a branch there, or it tests an
    /// undamaged match.
    /// </summary>
    public static TheoryData<string> DamagedHandOvers => new() { "empty", "nulls", "huge" };

    [Theory]
    [MemberData(nameof(DamagedHandOvers))]
    public void A_damaged_hand_over_still_makes_a_sound_match(string damage)
    {
        using var host = new HeadlessHost();
        // The hand-over runs after the launch is prepared and before the scene loads, so the
        // damaged lists replace the prepared ones and are what the controller finds.
        var c = Start(host, ModeIndex.TeamDeathmatch, handOver: () =>
        {
            switch (damage)
            {
                case "empty": GC.teamAData = new(); GC.teamBData = new(); break;
                case "nulls": GC.teamAData = [null!, new() { name = "Mate" }]; GC.teamBData = [null!, null!]; break;
                // Sixty members lie above the largest team allowed, so the list has to be cut.
                case "huge": GC.teamBData = Enumerable.Range(0, 60).Select(i => new TDMMemberStats { name = "B" + i }).ToList(); break;
            }
        });
        Assert.NotEmpty(c.teamAData);
        Assert.All(c.teamAData.Concat(c.teamBData), m => Assert.NotNull(m));
        Assert.True(c.teamBData.Count <= TeamLists.MaxTeamSize);
        // Slot 0 carries the stored player name in each case, even where the handed list was empty
        // or began with null or with nothing usable.
        Assert.Equal(GC.GetStringGameKeyValue(GC.gamePlayerNameKey), c.teamAData[0].name);
        // An empty array counts as ready too, so the wait does not hang on a slot that does not
        // exist.
        Assert.True(host.RunUntil(() => c.ref_TeamA.Length == 0 || c.ref_TeamA[0] != null, 3f));
        host.RunFor(15f);
        // After the repair, each record left in team B has a body in the scene, none missing and
        // none extra.
        Assert.Equal(c.teamBData.Count, c.ref_TeamB.Count(t => t != null));
    }
}
