/*
 * Checks the carried weapons from the list down to single shots and grenade blasts, in small
 * scenes run by a headless host. Build hangs one weapon per loadout entry under a holder on the
 * player and then adds the list; the tests select, fire or throw through it and advance simulated
 * time to see the result. The blast tests skip the list and launch a grenade directly at measured
 * distances. Probe, CountingTarget and BlastTarget are small behaviours that run sequences or
 * record hits.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class PlayerWeaponsTests
{
    /// <summary>
    /// The order matters: the tests address weapons by index, so the pistol is slot 0, the shotgun
    /// 1, the sniper rifle 2 and the grenades 3.
    /// </summary>
    private static readonly GameWeapons[] Loadout =
        [GameWeapons.pistol_M1911, GameWeapons.assault_Benelli_Nova, GameWeapons.sniper_Blaser_R93, GameWeapons.misc_Grenades];

    /// <summary>A player at the origin looking along +Z, carrying <see cref="Loadout"/>.</summary>
    private static PlayerWeapons Build(HeadlessHost host, Action? first = null)
    {
        PlayerWeapons? list = null;
        host.Build(_ =>
        {
            // Runs before the player and the list exist, so whatever it registers is already in
            // place when the list hands over its weapons.
            first?.Invoke();
            var player = KitScene.Player(Vector3.Zero);
            var holder = new SceneObject("Weapons", player.Transform);
            holder.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            foreach (var key in Loadout)
                new SceneObject(key.ToString(), holder.Transform).AddComponent<WeaponBehavior>(w => { w.weaponKey = key; w.haveWeapon = true; });
            // Added after its weapon children, because the list hands its weapons over as it is
            // created and has to find them by then.
            list = holder.AddComponent<PlayerWeapons>(p => p.aimTransform = holder.Transform);
        });
        host.Frames(1);
        return list!;
    }

    [Fact]
    public void The_weapon_list_hands_its_weapons_to_the_controller_and_looks_up_slots()
    {
        using var host = new HeadlessHost();
        RecordingHooks hooks = null!;
        // Registered as the scene builds, before the list: the list hands over on creation.
        var list = Build(host, () => hooks = KitScene.Hooks());

        Assert.Same(list.weapons, hooks.Weapons);
        Assert.Equal(1, hooks.Count("SetWeapons"));
        Assert.Equal(2, list.GetSlot(GameWeapons.sniper_Blaser_R93));
        Assert.Equal(-1, list.GetSlot(GameWeapons.heavy_IMI_Negev));
        Assert.Equal(WeaponType.sniper, list.weapons[2].weaponType);
        // The trailing space belongs to the stored weapon name, so trimming either side would
        // break the match.
        Assert.Equal("Blaser R93 ", list.weapons[2].weaponName);
    }

    [Fact]
    public void A_controller_registering_later_still_gets_the_weapons()
    {
        using var host = new HeadlessHost();
        var list = Build(host);
        // Registered only after the list has been created and has run a frame, so the weapons must
        // be handed over at registration and not only when the list is created.
        var hooks = KitScene.Hooks();
        Assert.Same(list.weapons, hooks.Weapons);
    }

    [Fact]
    public void Selecting_draws_the_weapon_over_its_ready_time_and_skips_weapons_not_carried()
    {
        using var host = new HeadlessHost();
        var list = Build(host);
        // An empty behaviour on the same object runs the selection sequences, since a sequence
        // needs a component to own it.
        var runner = list.SceneObject.AddComponent<Probe>();
        Assert.Equal(0, list.currentWeapon);

        // With the weapon not carried, the selection must end without changing the current slot,
        // which stays 0.
        list.weapons[1].haveWeapon = false;
        runner.StartSequence(list.SelectWeapon(1, false, false));
        host.Frames(2);
        Assert.Equal(0, list.currentWeapon);

        var seq = runner.StartSequence(list.SelectWeapon(2, false, false));
        // Just past the holster time the swap has happened, but the new weapon is still being
        // drawn: slot 2 is current and active, yet not ready. A further readyTime completes the
        // draw and ends the switch.
        host.RunFor(list.holsterTime + 0.05f);
        Assert.Equal(2, list.currentWeapon);
        Assert.False(list.weaponOrder[0].ActiveSelf);
        Assert.True(list.weaponOrder[2].ActiveSelf);
        Assert.False(list.CurrentWeapon!.IsReady);
        host.RunFor(list.CurrentWeapon.readyTime);
        Assert.True(list.CurrentWeapon.IsReady);
        Assert.False(list.IsSwitching);
    }

    [Fact]
    public void A_shotgun_shot_sends_all_its_pellets_into_a_target_at_point_blank()
    {
        using var host = new HeadlessHost();
        var list = Build(host);
        var wall = new SceneObject("Target");
        // The wall stands straight ahead at the holder's height of 0.6. It is 0.2 thick, so its
        // near face is at z = 1.9, and 4 m wide and high, so the pellet spread cannot miss it.
        wall.Transform.Position = new Vector3(0f, 0.6f, 2f);
        wall.AddComponent<BoxCollider>(b => b.size = new Vector3(4f, 4f, 0.2f));
        var target = wall.AddComponent<CountingTarget>();
        host.Frames(1);
        var shotgun = list.weapons[1];
        list.StartSequence(list.SelectWeapon(1, true, false));
        // Only the ready time is waited for, without the holster time, because this selection
        // passes true where the one in the test above passes false.
        host.RunFor(shotgun.readyTime + 0.05f);

        shotgun.Fire();

        var s = shotgun.Stats;
        Assert.Equal(s.pellets, target.Hits);
        // The total equals pellets times damage, so no pellet loses strength at this range. The
        // whole shot costs one round, however many pellets it has.
        Assert.Equal(s.pellets * s.damage, target.Damage, 3);
        Assert.Equal(s.bulletsPerClip - 1, shotgun.ammo);
        // Equality holds because no frame has run since Fire, so the clock still shows the time of
        // the shot.
        Assert.Equal(Clock.Time, shotgun.shootStartTime);
    }

    [Fact]
    public void The_grenade_count_comes_from_the_profile_and_goes_back_after_each_throw()
    {
        using var host = new HeadlessHost();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, 5);
        var list = Build(host);
        var grenades = list.weapons[3];

        // Activate reads the count from the profile each time, which is why the value changed
        // below to 8 shows up only after a second Activate.
        grenades.Activate();
        Assert.Equal(5, grenades.ammo);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, 8); // a pickup
        grenades.Activate();
        Assert.Equal(8, grenades.ammo);

        Assert.True(list.ThrowOffhand());
        // The throw is written back at once: 8 becomes 7 with no frame in between.
        Assert.Equal(7, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade));
        Assert.False(list.ThrowOffhand()); // hands still busy

        GameConfiguration.SetintegerGameValue(GameConfiguration.gameGrenade, 0);
        // A second is enough to free the hands, so the refusal that follows comes from the empty
        // count and not from the throw still in progress.
        host.RunFor(1f);
        Assert.False(list.ThrowOffhand());
    }

    [Fact]
    public void A_grenade_explodes_after_three_seconds_and_hurts_by_distance()
    {
        using var host = new HeadlessHost();
        CharacterDamage? near = null, far = null;
        host.Build(_ =>
        {
            near = KitScene.Combatant(new Vector3(2f, 0.5f, 0f), hp: 300f);
            far = KitScene.Combatant(new Vector3(20f, 0.5f, 0f), hp: 300f);
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(b => b.size = new Vector3(60f, 1f, 60f));
        });
        host.Frames(1);
        var g = Grenade.Launch(null, new Vector3(0f, 0.5f, 0f), Vector3.Zero, 160f, null);

        // The two waits straddle the fuse: 0.1 s before it nothing has happened, and 0.1 s after
        // it the damage is done.
        host.RunFor(Grenade.DefaultFuse - 0.1f);
        Assert.False(g.Exploded);
        Assert.Equal(300f, near!.hitPoints);
        host.RunFor(0.2f);
        Assert.True(near.hitPoints < 300f);
        Assert.True(near.hitPoints > 300f - 160f); // not at the centre: less than full damage
        Assert.Equal(300f, far!.hitPoints);
    }

    [Theory]
    // distance from the blast to the nearest surface, as a share of the 7 m radius; damage of 160 at the centre
    [InlineData(0f, 160f)]
    [InlineData(0.5f, 80f)]
    [InlineData(1f, 0f)]
    public void A_grenade_hurts_the_player_a_combatant_and_a_target_linearly_by_distance(float share, float expected)
    {
        using var host = new HeadlessHost();
        var blast = new Vector3(0f, 1f, 0f);
        // The gap between the blast and each victim's surface: a share of 0.5 gives 3.5 m, where
        // half of the 160 is left. The three victims stand in different directions, so none
        // shields another.
        float d = share * 7f;
        FakePlayer? player = null;
        CharacterDamage? combatant = null;
        BlastTarget? target = null;
        host.Build(_ =>
        {
            player = KitScene.Player(blast - new Vector3(0.4f + d, 0f, 0f));        // capsule radius 0.4, blast at mid-height
            // Over the head (radius 0.2): the torso, its first hit zone, is 0.8 m further off.
            combatant = KitScene.Combatant(blast - new Vector3(0f, 1.2f + d, 0f), hp: 1000f);
            var board = new SceneObject("Board");
            // The board is a 1 m cube, so adding its half depth of 0.5 puts its near face exactly
            // d away from the blast.
            board.Transform.Position = blast + new Vector3(0f, 0f, 0.5f + d);
            board.AddComponent<BoxCollider>(b => b.size = Vector3.One);
            target = board.AddComponent<BlastTarget>();
        });
        host.Frames(1);
        var g = Grenade.Launch(null, blast, Vector3.Zero, 160f, null);
        Assert.Equal(7f, g.radius);
        g.GetComponent<Rigidbody>()!.isKinematic = true; // it goes off where it was placed

        host.RunFor(Grenade.DefaultFuse + 0.1f);

        Assert.True(g.Exploded);
        // Adding up all recorded hits also catches a player who is hurt twice by one blast, since
        // the sum would then exceed the expected damage.
        Assert.Equal(expected, player!.Hits.Sum(), 2);
        Assert.Equal(expected, 1000f - combatant!.hitPoints, 2);
        Assert.Equal(expected, target!.Damage, 2);
    }

    private sealed class Probe : Behaviour { }

    /// <summary>
    /// Counts the pellets one by one and checks on each that the player fired it and that the
    /// shotgun reports itself as an assault weapon.
    /// </summary>
    private sealed class CountingTarget : Behaviour, IShotTarget
    {
        public int Hits;
        public float Damage;

        public void OnShot(float damage, WeaponType weaponType, Vector3 point, Vector3 direction, bool byPlayer)
        {
            Assert.True(byPlayer);
            Assert.Equal(WeaponType.assault, weaponType);
            Hits++;
            Damage += damage;
        }
    }

    /// <summary>
    /// Adds up blast damage without checking the weapon type or who fired, as the grenade here is
    /// launched with no owner. A second hit would double the sum and fail the test.
    /// </summary>
    private sealed class BlastTarget : Behaviour, IShotTarget
    {
        public float Damage;

        public void OnShot(float damage, WeaponType weaponType, Vector3 point, Vector3 direction, bool byPlayer) => Damage += damage;
    }
}
