using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Playthrough;

/// <summary>The real first episode played headless, from spawn to the end of the mission.</summary>
public class CampaignPlaythroughTests(ITestOutputHelper output)
{
    private const int Assault = 1;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(0, 6)]
    [InlineData(1, 9)]
    [InlineData(2, 12)]
    public void AScriptedPlayerClearsTheFirstAssaultLevel(int episode, int level)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, Assault, level);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        //fps.invulnerable = true; // this run is about clearing the level, not surviving it
        var shooter = new ScriptedShooter(c.player);
        var watch = new AgentWatch();

        const float limit = 240f;
        int lastKills = 0, frameNo = 0;
        while (!c.MissionEnding && Clock.TimeSinceLevelLoad < limit)
        {
            shooter.Step(host.Step);
            host.Frames(1);
            watch.Observe();
            if (c.totalEnemiesKilledCount != lastKills) { lastKills = c.totalEnemiesKilledCount; output.WriteLine($"kill {lastKills} at {Clock.TimeSinceLevelLoad:F1}s hp {fps.hitPoints} weapon {fps.playerWeaponsComponent?.CurrentWeapon?.weaponName} ammo {fps.playerWeaponsComponent?.CurrentWeapon?.ammo}"); }
            if (frameNo % 600 == 0)
            {
                var feet = c.player.Transform.Position - new System.Numerics.Vector3(0, 1.02f, 0);
                bool on = FrontlineStrike.Engine.Navigation.NavMesh.SamplePosition(feet, out var nh, 1f, -1);
                var np = new FrontlineStrike.Engine.Navigation.NavMeshPath();
                var en = Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>().FirstOrDefault();
                if (en != null) { FrontlineStrike.Engine.Navigation.NavMesh.CalculatePath(c.player.Transform.Position, en.Transform.Position, -1, np);
                output.WriteLine($"   nav on={on} {nh.position} d={nh.distance} path {np.status} corners {string.Join(" ", np.corners.Select(v => v.ToString("F1")))} agentOnMesh={en.agent?.isOnNavMesh} tgtPos={en.target?.Position}"); }
            }
            if (frameNo++ % 600 == 0) output.WriteLine($"t {Clock.TimeSinceLevelLoad:F1} seen {shooter.Seen?.SceneObject.Name} at {c.player.Transform.Position} weapon {fps.playerWeaponsComponent?.CurrentWeapon?.weaponName} ammo {fps.playerWeaponsComponent?.CurrentWeapon?.ammo} agents {string.Join(",", Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>().Select(a => a.SceneObject.Name + a.Transform.Position.ToString("F0") + (a.CharacterDamageComponent?.hitPoints) + (a.Enabled ? "" : " OFF") + " t=" + a.target?.SceneObject.Name + " v=" + a.targetVisible + " path=" + a.agent?.hasPath + " rem=" + a.agent?.remainingDistance.ToString("F1") + " stop=" + a.agent?.isStopped + " hunt=" + a.huntPlayer + " af=" + a.attackFinished + " turn=" + a.turning + " shot=" + a.NPCAttackComponent?.lastShotTime.ToString("F1") + " fwd=" + a.Transform.Forward.ToString("F2") + " lvp=" + a.lastVisibleTargetPosition.ToString("F1") + " hp=" + fps.hitPoints + " res=" + fps.playerWeaponsComponent?.CurrentWeapon?.gun.reserveAmmo))}");
        }
        shooter.Release();
        output.WriteLine($"{Clock.TimeSinceLevelLoad:F1}s, kills {c.totalEnemiesKilledCount}/{c.totalLevelEnemies}, agent shots {watch.Shots}, frames on target {shooter.FramesOnTarget}");
        foreach (var f in watch.Faults) output.WriteLine(f);

        Assert.True(c.MissionEnding, $"killed {c.totalEnemiesKilledCount} of {c.totalLevelEnemies} in {limit}s");
        Assert.Equal(c.totalLevelEnemies, c.totalEnemiesKilledCount);
        Assert.Empty(watch.Faults);
        Assert.True(watch.Shots > 0, "the enemies fought back");
        host.RunFor(2.5f);
        Assert.Equal(MissionState.completed, c.State);
    }

    [Fact]
    public void APlayerStandingStillInTheOpenIsKilled()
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
        Assert.True(fps.hitPoints <= 0f);
        Assert.Empty(watch.Faults);
        host.RunFor(1.5f);
        Assert.Equal(MissionState.failed, c.State);
    }
}
