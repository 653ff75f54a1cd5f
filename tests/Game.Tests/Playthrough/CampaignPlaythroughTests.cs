/*
 * Runs whole missions frame by frame and checks how they end, once with a ScriptedPlayer that
 * fights and once with a player who gets no input. Both tests launch a level, step the host until
 * the controller reports MissionEnding or a limit of level time passes, and let an AgentWatch look
 * after each frame. The final state, and for a win the journal and the gold, are read only after
 * more simulated time, because they follow the end of the fight.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Playthrough;

/// <summary>The real episodes played headless, from spawn to the end of the mission.</summary>
public class CampaignPlaythroughTests(ITestOutputHelper output)
{
    private const int Assault = 1;

    [Theory]
    // The harder levels need a hand that holds the aim against the kick.
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, false)]
    [InlineData(0, 6, true)]
    [InlineData(2, 12, true)]
    public void A_scripted_player_clears_assault_levels(int episode, int level, bool steadyHand)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, Assault, level);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        // No god mode: the player has to win the fight it is given.
        // Beyond rifle range the first levels' guns mostly miss, so it closes in first.
        var shooter = new ScriptedPlayer(c.player!.GetComponent<FPSPlayer>()!) { EngageRange = 30f, TurnSpeed = 360f, FireCone = 1.5f, AllowForRecoil = steadyHand };
        var watch = new AgentWatch();

        // Level time bounds the loop, so a mission that never ends fails the assertion below
        // instead of hanging the run.
        const float limit = 240f;
        while (!c.MissionEnding && Clock.TimeSinceLevelLoad < limit)
        {
            // The controls are set before the frame that uses them, and the watch then reads the
            // state which that frame left.
            shooter.Step();
            host.Frames(1);
            watch.Observe();
        }
        // Lets go of the controls, so that nothing stays held during the waits below.
        shooter.Release();
        output.WriteLine($"{Clock.TimeSinceLevelLoad:F1}s, kills {c.totalEnemiesKilledCount}/{c.totalLevelEnemies}, agent shots {watch.Shots}, frames on target {shooter.FramesOnTarget}");
        foreach (var f in watch.Faults) output.WriteLine(f);

        Assert.True(c.MissionEnding, $"killed {c.totalEnemiesKilledCount} of {c.totalLevelEnemies} in {limit}s");
        Assert.Equal(c.totalLevelEnemies, c.totalEnemiesKilledCount);
        Assert.Empty(watch.Faults);
        // Without this a win over passive enemies would pass, and the empty fault list would say
        // nothing about their aim.
        Assert.True(watch.Shots > 0, "the enemies fought back");
        // Taken before the result pays out, so that the later difference is the payment alone: 500
        // now and 650 afterwards would need a PayOut of 150.
        int balance = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        host.RunFor(2.5f);
        Assert.Equal(MissionState.completed, c.State);

        // The run's journal has the win once the result has paid it.
        host.RunFor(5.5f);
        // Single also demands that the run is recorded once, not twice.
        var record = Assert.Single(MissionJournal.Current.Missions);
        Assert.Equal((SceneNames.Gameplay(episode), Assault, level, MissionRecord.Won), (record.Scene, record.Mode, record.Level, record.Result));
        Assert.Equal((c.totalEnemiesKilledCount, c.totalHeadShotsCount), (record.Kills, record.HeadShots));
        Assert.Equal(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey) - balance, record.PayOut);
        Assert.True(record.PayOut > 0);
    }

    [Fact]
    public void A_player_standing_still_in_the_open_is_killed()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, Assault, 1);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        var watch = new AgentWatch();

        const float limit = 180f;
        while (!c.MissionEnding && Clock.TimeSinceLevelLoad < limit)
        {
            host.Frames(1);
            watch.Observe();
        }
        output.WriteLine($"{Clock.TimeSinceLevelLoad:F1}s, hp {fps.hitPoints}, agent shots {watch.Shots}");
        foreach (var f in watch.Faults) output.WriteLine(f);

        Assert.True(c.MissionEnding, $"still alive with {fps.hitPoints} hp after {limit}s");
        // Shows that the mission ended by the player's death and not for another reason.
        Assert.True(fps.hitPoints <= 0f);
        Assert.Empty(watch.Faults);
        host.RunFor(1.5f);
        Assert.Equal(MissionState.failed, c.State);
    }
}
