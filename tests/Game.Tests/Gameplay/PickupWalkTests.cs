/*
 * Walks a scripted player over pickups and checks the gun in hand, the weapons carried and the
 * notice on the HUD. Start launches the mission and bundles its controller, player, weapons and
 * walker into a Mission, which the tests and WalkOntoDrop share. Kill drops are spawned a few
 * metres ahead and set to a chosen reward; box drops come from shooting a weapon box open. In both
 * cases LiveDrop finds the pickup, and its isTriggered flag tells when the player has collected
 * it.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>Pickups in the real maps, collected by walking onto them on a new profile.</summary>
public class PickupWalkTests
{
    private sealed record Mission(GamePlayController c, FPSPlayer fps, PlayerWeapons weapons, ScriptedPlayer walker)
    {
        public GameWeapons Held => weapons.CurrentWeapon!.weaponKey;
        public bool Carries(GameWeapons key) => weapons.weapons[weapons.GetSlot(key)].haveWeapon;
        /// <summary>
        /// A missing or hidden notice reads as the empty string, so a test can check that the
        /// notice has gone without looking at the HUD object.
        /// </summary>
        public string Notice => c.txt_Pickup != null && c.txt_Pickup.SceneObject.ActiveInHierarchy ? c.txt_Pickup.text : "";
    }

    /// <summary>
    /// The player is made invulnerable before time runs on, so enemy fire cannot end the mission
    /// during a long walk.
    /// </summary>
    private static Mission Start(HeadlessHost host, int mode, int level)
    {
        GameplayScenes.Register();
        GameplayLaunch.Start(0, mode, level);
        host.Frames(2);
        var c = Component.FindObjectOfType<GamePlayController>()!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;
        host.RunFor(0.6f); // the weapon of the mode is drawn
        return new Mission(c, fps, fps.playerWeaponsComponent!, new ScriptedPlayer(fps, throughDevices: true));
    }

    /// <summary>
    /// Single makes this a check as well: it throws when no uncollected drop is active, and also
    /// when there are two. Drops already walked onto are left out by isTriggered, so a test may
    /// collect one after another.
    /// </summary>
    private static EnemyDeathWeapon LiveDrop() =>
        Component.FindObjectsOfType<EnemyDeathWeapon>().Single(d => d.SceneObject.ActiveInHierarchy && !d.isTriggered);

    // drop entry → the gun in hand after (an assault mission of a new profile holds the MP-5), a weapon now carried, the notice
    public static TheoryData<string, GameWeapons, string> Drops() => new()
    {
        { "Cash", GameWeapons.none, "+50 Cash" },
        { "Medical Kit", GameWeapons.none, "+1 Medical Kit" },
        { "Grenades", GameWeapons.none, "+2 Grenades" },
        { "MP-5", GameWeapons.assault_MP5, "MP-5 ammo refilled" },
        { "Pistol", GameWeapons.pistol_M1911, "Pistol added to your weapons" },
    };

    [Theory, MemberData(nameof(Drops))]
    public void Walking_onto_each_kill_drop_keeps_the_gun_in_hand_and_says_what_was_picked_up(string entry, GameWeapons carried, string notice)
    {
        using var host = new HeadlessHost();
        var m = Start(host, mode: 1, level: 1);
        Assert.Equal(GameWeapons.assault_MP5, m.Held);
        // The pistol is the one entry that must be new to the player; the MP-5 is carried from the
        // start, so its drop refills ammunition.
        if (carried == GameWeapons.pistol_M1911) Assert.False(m.Carries(carried));

        WalkOntoDrop(host, m, entry);
        Assert.Equal(GameWeapons.assault_MP5, m.Held);
        if (carried != GameWeapons.none) Assert.True(m.Carries(carried));
        Assert.Equal(notice, m.Notice);
        host.RunFor(3f);
        Assert.Equal("", m.Notice);
    }

    [Fact]
    public void A_gun_that_hits_harder_than_the_one_in_hand_is_drawn()
    {
        using var host = new HeadlessHost();
        var m = Start(host, mode: 1, level: 1);
        WalkOntoDrop(host, m, "Pistol");
        // The wheel takes the player from the rifle to the pistol just picked up.
        while (m.Held != GameWeapons.pistol_M1911 && Clock.TimeSinceLevelLoad < 20f)
        {
            // One notch at a time, with 0.8 s for the draw to finish before the gun in hand is
            // read again. The limit on the level clock ends the loop if the pistol never comes up,
            // and the assertion after it then fails.
            Input.Push(InputEvent.Scroll(-1f));
            host.RunFor(0.8f);
        }
        Assert.Equal(GameWeapons.pistol_M1911, m.Held);

        WalkOntoDrop(host, m, "MP-5");
        Assert.Equal(GameWeapons.assault_MP5, m.Held);
        Assert.Equal("Picked up MP-5", m.Notice);
    }

    /// <summary>
    /// Spawns a kill drop, gives it the named reward and walks the player onto it. The entry must
    /// match exactly one reward name, or Single throws.
    /// </summary>
    private static void WalkOntoDrop(HeadlessHost host, Mission m, string entry)
    {
        var feet = m.fps.playerBody!.Transform.Position;
        // A point 5 m ahead may lie inside a wall or off the ground, so the nearest walkable point
        // within 3 m of it is used.
        Assert.True(NavMesh.SamplePosition(feet + m.fps.mouseLook!.Transform.Forward * 5f, out var spot, 3f, NavMesh.AllAreas));
        m.c.SpawnRandomReward(spot.position);
        var drop = LiveDrop();
        // The kill's random draw, made for this case.
        drop.currentreward = drop.rewards.Single(r => r.name == entry);
        // InitReward has to run again, because the spawn has already set the drop up with its own
        // draw.
        drop.InitReward(drop.currentreward);
        Assert.True(m.walker.WalkUntil(host, spot.position, () => drop.isTriggered, 10f), "the player never reached the drop");
        host.RunFor(1f);
    }

    [Theory]
    [InlineData(1, GameWeapons.assault_MP5, "MP-5 ammo refilled")]            // the box's gun is the one in hand
    [InlineData(3, GameWeapons.heavy_M134_GAU_17, "MP-5 added to your weapons")] // the minigun stays in hand
    public void A_reward_levels_weapon_box_shot_open_and_walked_onto_never_downgrades_the_gun_in_hand(int mode, GameWeapons held, string notice)
    {
        using var host = new HeadlessHost();
        var m = Start(host, mode, level: 4);
        Assert.Equal(held, m.Held);
        host.RunFor(2f); // every box is placed
        var box = Component.FindObjectsOfType<LevelRewardItem>().Single(b => b.myReward?.rewardType == RewardType.Weapon);
        var at = box.Transform.Position;

        // Stops 6 m short, so that the box is shot from a distance and the drop inside is not
        // collected before the test has looked at it.
        Assert.True(m.walker.WalkUntil(host, at, () => Vector3.Distance(m.fps.playerBody!.Transform.Position, at) < 6f, 60f), "the player never got near the box");
        Assert.True(m.walker.ShootAtUntil(host, at + new Vector3(0, 0.5f, 0), () => box.IsBroken, 15f), "the box never broke");
        host.Frames(2);
        var drop = LiveDrop();
        Assert.Equal(RewardType.Weapon, drop.currentreward!.type);
        Assert.True(m.walker.WalkUntil(host, drop.Transform.Position, () => drop.isTriggered, 10f), "the player never reached the pickup");
        host.RunFor(1f);

        Assert.Equal(held, m.Held);
        Assert.True(m.Carries(GameWeapons.assault_MP5));
        Assert.Equal(notice, m.Notice);
    }
}
