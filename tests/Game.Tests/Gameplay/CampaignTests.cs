/*
 * Checks the campaign rules of the gameplay controller: wave sizes, spawning, bosses, winning,
 * rewards, stored progress and the loot box. Most tests load a made-up level through
 * GameplayFixture, advance simulated time and then count the spawned objects or read the
 * controller's state. Kills are either dealt as damage to real combatants or reported straight to
 * SetEnemiesKilledCount. The waits follow the controller's timing, so a change to its delays needs
 * matching changes here.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class CampaignTests
{
    [Theory]
    [InlineData(9, 3)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    [InlineData(3, 10)]
    [InlineData(12, 23)]
    [InlineData(1, 0)]
    public void Wave_splits_follow_the_levels_range(int level, int n)
    {
        // The upper bound is exclusive: waves hold 1 to 3 enemies below level 10, and 2 to 4 from
        // level 10 on.
        int min = level >= 10 ? 2 : 1, max = level >= 10 ? 5 : 4;
        // Sizes are drawn at random, so each case is tried with forty seeds to cover many
        // different splits.
        for (int seed = 1; seed <= 40; seed++)
        {
            Rand.Seed(seed);
            var waves = new List<int>();
            GamePlayController.SplitIntoWaves(n, min, max, waves);

            Assert.Equal(n, waves.Sum());
            // Too few enemies to split make a single wave. At level 9, 3 stays [3] because 3 < 4,
            // while 4 is split; a count of 0 gives one empty wave.
            if (n <= min || n < max) { Assert.Equal([n], waves); continue; }
            for (int i = 0; i < waves.Count - 1; i++) Assert.InRange(waves[i], min, max - 1);
            // The last wave takes what is left, so it may fall below the minimum: at level 10, 5
            // enemies may come as 4 and then 1.
            Assert.InRange(waves[^1], 1, max - 1);
        }
    }

    [Fact]
    public void The_next_wave_comes_when_the_kills_of_the_current_one_reach_its_size()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1, GameplayFixture.Levels(GameplayFixture.Shooting(8)),
            c => c.enemies[0].AddComponent<CharacterDamage>(d => d.corpseTime = 600f)); // the dead stay counted
        host.RunFor(1.2f);
        var waves = f.controller.enemyWaves.ToList();
        Assert.Contains(waves.Take(waves.Count - 1), n => n >= 2); // a wave that can be part-killed

        int spawned = 0;
        for (int w = 0; w < waves.Count - 1; w++)
        {
            // A wave of 3 needs 1.5 s of spawning; the half seconds before and after cover the
            // start and leave some slack.
            host.RunFor(0.5f + 0.5f * waves[w] + 0.5f); // a spawn every half second
            spawned += waves[w];
            Assert.Equal(spawned, GameplayFixture.Spawned("Enemy"));
            // Inactive objects and corpses are left out, so only the current wave remains.
            var alive = Component.FindObjectsOfType<CharacterDamage>().Where(d => d.SceneObject.ActiveSelf && !d.Dead).ToList();
            Assert.Equal(waves[w], alive.Count);

            // Leaves one enemy standing, so the kills stay one short of the wave's size. The wait
            // after it is long enough for the whole next wave to appear if it started too early.
            foreach (var enemy in alive.Skip(1)) enemy.ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, f.player.Transform, true, false);
            host.RunFor(2f + 0.5f * waves[w + 1]);
            Assert.Equal(spawned, GameplayFixture.Spawned("Enemy")); // one of the wave still stands

            alive[0].ApplyDamage(500f, Vector3.UnitZ, Vector3.Zero, f.player.Transform, true, false);
        }
        // The last wave has no successor to check against, so it is handled outside the loop; with
        // it all 8 enemies have spawned.
        host.RunFor(0.5f + 0.5f * waves[^1] + 0.5f);
        Assert.Equal(8, GameplayFixture.Spawned("Enemy"));
    }

    [Fact]
    public void Boss_level_spawns_the_boss_on_the_last_but_one_kill_and_is_won_by_the_last()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 2, GameplayFixture.Levels(GameplayFixture.Boss(6)));
        var c = f.controller;
        host.RunFor(1.2f);
        // The boss counts towards the 6 enemies but belongs to no wave, which leaves 5 to split.
        Assert.Equal(5, c.enemyWaves.Sum());

        for (int kill = 1; kill <= 5; kill++)
        {
            host.RunFor(3f);
            // Checked before each of the five kills, so the boss cannot have come early. After the
            // fifth it must be there at once, as no time passes before the next check.
            Assert.Equal(0, GameplayFixture.Spawned("Boss"));
            c.SetEnemiesKilledCount();
        }
        Assert.Equal(1, GameplayFixture.Spawned("Boss"));
        var boss = Component.FindObjectsOfType<StandInAgent>().First(a => a.SceneObject.Name == "Boss");
        Assert.Equal((300f, 10f, true, EnemyType.Boss), (boss.hitPoints, boss.damage, boss.hunt, boss.type));
        Assert.Equal(5, GameplayFixture.Spawned("Enemy"));
        Assert.Equal("5/6", c.txt_TotalEnemies!.text);

        c.SetEnemiesKilledCount();
        host.RunFor(2.1f);
        Assert.Equal(MissionState.completed, c.State);
        host.RunFor(5f);
        Assert.Equal(("complete", (0, 0, 0)), (f.result.call, f.result.stats)); // boss levels pay no kills
    }

    [Fact]
    public void Boss_level_of_one_has_one_empty_wave_and_spawns_nobody()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1, GameplayFixture.Levels(GameplayFixture.Boss(1)));
        host.RunFor(5f);
        // Taking the boss off a count of 1 leaves 0 enemies to split, which gives a single wave of
        // size 0.
        Assert.Equal([0], f.controller.enemyWaves);
        Assert.Equal(0, GameplayFixture.Spawned("Enemy") + GameplayFixture.Spawned("Boss"));
    }

    [Fact]
    public void Sniper_kills_never_start_waves_and_the_level_is_won_at_its_count()
    {
        using var host = new HeadlessHost();
        var spots = new SceneObject("Spot").Transform;
        var listed = new EnemyAttributes[5];
        for (int i = 0; i < listed.Length; i++)
            listed[i] = new EnemyAttributes { type = EnemyType.Simple, behaviour = (EnemyBehaviour)(i % 6 + 1), spawnPoint = spots, targetPoint = spots, wayPointCount = 2 };
        listed[4].type = EnemyType.Dogs; // no template for it: skipped
        // Five enemies are listed but only 3 kills are needed. Four of them spawn, so the level is
        // won with one still alive.
        var level = new Level { type = LevelType.Shooting, enemiesCount = 3, enemies = listed };
        var f = GameplayFixture.Load(0, 1, GameplayFixture.Levels(level));
        host.RunFor(3f);
        Assert.Equal(4, GameplayFixture.Spawned("Enemy"));

        // The pause after each kill gives a wave time to start if one were wrongly triggered; the
        // spawn count must stay at 4.
        for (int i = 0; i < 3; i++) { f.controller.SetEnemiesKilledCount(); host.RunFor(2f); }
        host.RunFor(0.5f);
        Assert.Empty(f.controller.enemyWaves);
        Assert.Equal(4, GameplayFixture.Spawned("Enemy"));
        Assert.Equal(MissionState.completed, f.controller.State);
    }

    [Fact]
    public void Reward_level_places_each_box_on_its_own_point()
    {
        using var host = new HeadlessHost();
        var rewards = new[] { new GameReward { rewardType = RewardType.Gold }, new GameReward { rewardType = RewardType.MediKit }, new GameReward { rewardType = RewardType.Grenade } };
        var level = new Level { type = LevelType.Reward, rewards = rewards };
        // The points are cut down to as many as there are boxes, so the boxes can only have
        // distinct places if each point is used exactly once.
        var f = GameplayFixture.Load(1, 4, GameplayFixture.Levels(level), c => c.availablePointsForRewards = c.availablePointsForRewards[..3]);
        host.RunFor(3f);

        var boxes = World.Current.AllObjects().Where(o => o.Name == "Reward Box" && o.ActiveSelf).Select(o => o.Transform.Position).ToList();
        Assert.Equal(3, boxes.Count);
        Assert.Equal(3, boxes.Distinct().Count());
        // A flag of 1 marks a point as taken. With all three taken, asking for another free point
        // returns null.
        Assert.All(f.controller.check_Points, flag => Assert.Equal(1, flag));
        Assert.Null(f.controller.TakeFreeRewardPoint());
        Assert.Equal("0/3", f.controller.txt_TotalEnemies!.text);
        Assert.Equal(0, GameplayFixture.Spawned("Enemy"));
    }

    /// <summary>
    /// The stored value grows by one only while it is below the level won: 2 becomes 3 and 0
    /// becomes 1 after winning level 3, while 3 and 5 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(3, 3, 3)] // replay changes nothing
    [InlineData(0, 3, 1)] // beyond the next level: one step only
    [InlineData(5, 3, 5)]
    public void Winning_raises_level_progress_by_one_up_to_the_level_won(int stored, int level, int expected)
    {
        using var host = new HeadlessHost();
        // The environment is set to 0 to match the key below, which is built for the same
        // environment.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, 0);
        string key = GameConfiguration.LevelProgressKey(ModeNames.Assault, 0);
        GameConfiguration.SetintegerGameValue(key, stored);
        var f = GameplayFixture.Load(1, level);
        host.Frames(1);

        f.controller.SetMissionState(MissionState.completed);

        Assert.Equal(expected, GameConfiguration.GetGameIntegerGameValue(key));
        // Pins the exact text of the key, because stored progress is found by it; a changed format
        // would no longer find earlier values.
        Assert.Equal("Assault_0_clearedLevel", key);
    }

    [Fact]
    public void Loot_box_spins_for_two_seconds_and_never_offers_the_last_weapon()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1);
        host.Frames(1);
        var items = new List<WeaponItemProbe>();
        var keys = new[] { GameWeapons.assault_M4, GameWeapons.heavy_M134_GAU_17, GameWeapons.sniper_Barrett_M82 };
        foreach (var k in keys)
        {
            var item = new SceneObject("Item").AddComponent<WeaponItemProbe>();
            item.key = k;
            items.Add(item);
            f.controller.ref_Weapons.Add(item);
        }
        f.controller.scrnWeapons = new SceneObject("Weapons Screen");
        f.controller.scrnWeapons.SetActive(false);
        var box = new SceneObject("Loot").AddComponent<LootBox>();

        f.controller.LootBoxTriggered(box);
        Assert.True(f.controller.scrnWeapons.ActiveSelf);
        // The two waits straddle the two seconds: the screen is still open at 1.9 s and closed by
        // 2.1 s.
        host.RunFor(1.9f);
        Assert.True(f.controller.scrnWeapons.ActiveSelf);
        host.RunFor(0.2f);

        Assert.False(f.controller.scrnWeapons.ActiveSelf);
        // The last item is not even highlighted during the spin, while the other two share at
        // least 20 highlights between them.
        Assert.Equal(0, items[^1].highlights);
        Assert.True(items[0].highlights + items[1].highlights >= 20);
        // The draw falls on either of the first two weapons, so the test reads which one was given
        // and then checks that the player carries it.
        var given = f.controller.curr!.WeaponKey;
        Assert.NotEqual(keys[^1], given);
        Assert.True(f.Weapon(given).haveWeapon);
    }
}
