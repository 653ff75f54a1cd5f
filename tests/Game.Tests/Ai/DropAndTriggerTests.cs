/*
 * Covers objects that react to being touched or to time passing: reward pickups, mission trigger
 * points and a spinning object. The pickup tests place a drop with Init, then either move a player
 * body in and out of its trigger or let its lifetime run out, and read stored amounts and recorded
 * controller calls. Contact is found by the physics step, so after each move some frames must run
 * before anything is checked.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Ai;

public class DropAndTriggerTests
{
    /// <summary>
    /// Makes a trigger sphere with one child object for each reward. The quantities feed the
    /// payment test: 50, 1 and 3 are added to stored values, while the rifle's 2 appears in the
    /// call "PickUpWeapon 2".
    /// </summary>
    private static EnemyDeathWeapon Pickup()
    {
        var obj = new SceneObject("Pickup");
        obj.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = 0.8f; });
        var rewards = new[]
        {
            new GameRewardAttributes { name = "Gold", type = RewardType.Gold, quantity = 50, obj_Reward = new SceneObject("Coins", obj.Transform) },
            new GameRewardAttributes { name = "Kit", type = RewardType.MediKit, quantity = 1, obj_Reward = new SceneObject("Kit", obj.Transform) },
            new GameRewardAttributes { name = "Rifle", type = RewardType.Weapon, isWeapon = true, quantity = 2, obj_Reward = new SceneObject("Rifle", obj.Transform) },
            new GameRewardAttributes { name = "Grenades", type = RewardType.Grenade, quantity = 3, obj_Reward = new SceneObject("Nades", obj.Transform) },
        };
        return obj.AddComponent<EnemyDeathWeapon>(p => p.rewards = rewards);
    }

    /// <summary>
    /// The body starts at z = -20, well away from the pickup at z = 5, so no contact happens until
    /// the test moves it.
    /// </summary>
    private static Collider PlayerBody()
    {
        var body = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        body.Transform.Position = new Vector3(0, 0, -20);
        return body.AddComponent<CapsuleCollider>(c => c.center = new Vector3(0, 1, 0));
    }

    [Theory]
    [InlineData(RewardType.Gold, "coin", 50, "PlayCoinsSFX")]
    [InlineData(RewardType.MediKit, "medicalKit", 1, "PlayPickupSFX")]
    [InlineData(RewardType.Grenade, "grenadeCount", 3, "PlayPickupSFX")]
    [InlineData(RewardType.Weapon, "", 0, "PickUpWeapon 2")]
    public void Walking_into_a_pickup_twice_pays_once(RewardType type, string key, int amount, string call)
    {
        using var host = new HeadlessHost();
        EnemyDeathWeapon pickup = null!;
        Collider body = null!;
        host.Build(_ =>
        {
            // The centre at -0.5 and the height of 1 put the top of the floor at y = 0.
            AiScene.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            pickup = Pickup();
            body = PlayerBody();
        });
        var game = AiScene.Game();
        host.Frames(1);
        pickup.Init(new GameReward { rewardType = type }, new Vector3(0, 0.5f, 5));
        Assert.True(pickup.currentreward!.obj_Reward!.ActiveSelf);
        // The weapon row has no stored key, so it is judged by the recorded call alone.
        int before = key == "" ? 0 : GameConfiguration.GetGameIntegerGameValue(key);

        // Each pass enters the trigger and leaves it again. Gold must end 50 higher after both,
        // not 100, and its sound must play once.
        for (int pass = 0; pass < 2; pass++)
        {
            body.Transform.Position = new Vector3(0, 0, 5);
            host.Frames(3);
            body.Transform.Position = new Vector3(0, 0, -20);
            host.Frames(3);
        }
        if (key != "") Assert.Equal(before + amount, GameConfiguration.GetGameIntegerGameValue(key));
        Assert.Equal(1, game.Count(call));
        Assert.False(pickup.SceneObject.ActiveSelf);
        host.RunFor(2.1f);
        // The local still holds a reference, so this can be true only through the engine's own ==
        // operator, which treats a destroyed component as null. Assert.Null would look at the
        // reference itself and fail.
        Assert.True(pickup == null);
    }

    [Theory]
    // stored mode, level type, counted when it vanishes
    [InlineData(0, LevelType.Shooting, true)]
    [InlineData(1, LevelType.Reward, true)]
    [InlineData(1, LevelType.Shooting, false)]
    public void An_uncollected_drop_vanishes_after_six_seconds_and_counts_in_sniper_and_reward_levels(int mode, LevelType levelType, bool counted)
    {
        using var host = new HeadlessHost();
        // Mode 0 counts a lost drop even in a Shooting level, while mode 1 counts it only when the
        // level is of type Reward.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, mode);
        EnemyDeathWeapon pickup = null!;
        host.Build(_ => pickup = Pickup());
        var game = AiScene.Game();
        game.level = new Level { type = levelType };
        host.Frames(1);
        // A null reward is accepted, and the drop still appears and starts its lifetime.
        pickup.Init(null, new Vector3(3, 0, 3));
        // The two runs bracket the limit: still there at 5.9 seconds, gone by 6.1.
        host.RunFor(5.9f);
        Assert.True(pickup.SceneObject.ActiveSelf);
        host.RunFor(0.2f);
        Assert.False(pickup.SceneObject.ActiveSelf);
        Assert.Equal(counted ? 1 : 0, game.Count("SetEnemiesKilledCount"));
    }

    /// <summary>
    /// Both rows set off the point. A part with LocationDamage fails the mission and leaves the
    /// enemy active; without it there is no failure and the enemy is switched off instead.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_trigger_point_fails_the_mission_only_for_a_body_part_with_location_damage(bool withLocationDamage, bool fails)
    {
        using var host = new HeadlessHost();
        TriggerPoint point = null!;
        SceneObject part = null!;
        AI enemy = null!;
        host.Build(_ =>
        {
            AiScene.Registry();
            AiScene.Player(new Vector3(0, 0, -30));
            var zone = new SceneObject("Zone");
            zone.Transform.Position = new Vector3(0, 1, 10);
            // The zone spans z = 8 to 12 and y = 0 to 2, so an agent at the origin is outside it
            // until it is moved to z = 10.
            zone.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(4, 2, 4); });
            point = zone.AddComponent<TriggerPoint>();
            enemy = AiScene.Agent(Vector3.Zero);
            part = enemy.Transform.Find("Torso")!.SceneObject;
            if (!withLocationDamage) Component.Destroy(part.GetComponent<LocationDamage>());
        });
        var game = AiScene.Game();
        host.Frames(2);
        enemy.Transform.Position = new Vector3(0, 0, 10);
        host.Frames(3);
        Assert.True(point.isTriggered);
        Assert.Equal(fails ? 1 : 0, game.Count("OnGameFail"));
        Assert.Equal(!fails, enemy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rotate_turns_by_frames_not_seconds()
    {
        using var host = new HeadlessHost();
        Rotate spinner = null!;
        host.Build(_ => spinner = new SceneObject("Spin").AddComponent<Rotate>(r => { r._axis = axis.y; r.speed = 1f; }));
        host.Frames(30);
        // A speed of 1 over 30 frames gives about 30 degrees. The range leaves room for one extra
        // update, but not for a turn scaled by frame time.
        Assert.InRange(spinner.Transform.EulerAngles.Y, 29.5f, 31.5f);
    }
}
