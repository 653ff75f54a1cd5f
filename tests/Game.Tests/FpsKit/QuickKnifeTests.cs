/*
 * Plays the quick stab through real key input in two full scenes, the shooting range and an
 * assault mission. Each test brings the player and a target within arm's length, turns the view
 * with Aim, presses V and lets the stab run its course. The outcome is read from the target's hit
 * points and from the weapon list, where the gun must still be the current weapon.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>The melee key: a quick stab with the gun still in hand, in the range and in a campaign mission.</summary>
public class QuickKnifeTests
{
    /// <summary>
    /// Points the view at a world position by computing absolute angles and handing the look
    /// component the difference from its present ones.
    /// </summary>
    private static void Aim(FrontlineStrike.Game.FpsKit.FPSPlayer player, Vector3 target)
    {
        var look = player.mouseLook!;
        var d = target - player.cameraControl!.Transform.Position;
        // Yaw is measured from +Z towards +X, hence X comes first: an offset of (1, 0, 1) gives 45
        // degrees. Pitch is the height over the flat distance, positive upwards.
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Mathf.Rad2Deg;
        // Leftover recoil would shift the view away from the angles set here.
        look.pitchRecoil = look.yawRecoil = 0f;
        // DeltaAngle takes the short way round: from 350 to 10 degrees it turns by 20 and not by
        // -340.
        look.Turn(Mathf.DeltaAngle(look.yaw, yaw), pitch - look.pitch);
        look.Apply();
    }

    [Fact]
    public void V_stabs_a_range_dummy_to_death_at_arm_s_length_while_the_rifle_stays_drawn_and_loaded()
    {
        using var host = new HeadlessHost();
        RangeScene.Register();
        host.Load(RangeScene.Name);
        host.Frames(2);
        var player = SceneObject.FindWithTag(Tags.Player)!.GetComponent<FrontlineStrike.Game.FpsKit.FPSPlayer>()!;
        var weapons = player.playerWeaponsComponent!;
        InputScript.Press(host, Key.Alpha3);
        host.RunFor(1.2f);
        var rifle = weapons.CurrentWeapon!;
        Assert.Equal(GameWeapons.assault_M4, rifle.weaponKey);

        // Posts with a slideTo target are left out, so the dummy keeps its place during the
        // approach. The lowest Z picks the same post on each run.
        var post = Component.FindObjectsOfType<DummyPost>().Where(p => p.slideTo is null).OrderBy(p => p.Transform.Position.Z).First();
        var dummy = post.current!;
        var chest = dummy.Transform.Position + new Vector3(0f, 1.25f, 0f);
        Input.Push(InputEvent.Down(Key.W));
        // The aim is renewed at each check while W is held, so the walk steers itself towards the
        // dummy. It stops within 1.5 m, measured on the ground plane, or gives up after 20 s.
        bool close = host.RunUntil(() =>
        {
            Aim(player, chest);
            return Vector3.Distance(player.Transform.Position.Flat(), dummy.Transform.Position.Flat()) < 1.5f;
        }, 20f);
        Input.Push(InputEvent.Up(Key.W));
        Assert.True(close, "the player walked up to the dummy");
        // Gives the walk time to come to rest; the aim is then taken again from the final
        // position.
        host.RunFor(0.3f);
        Aim(player, chest);

        InputScript.Press(host, Key.V);
        Assert.True(weapons.QuickKnifeActive);
        Assert.True(rifle.meleeActive, "the rifle does not fire during the stab");
        // The trigger is held during the stab and released before it ends. The magazine must still
        // hold 30 rounds, which proves that the rifle was blocked.
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.RunFor(0.4f);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.RunFor(0.3f);
        Assert.False(weapons.QuickKnifeActive);
        Assert.True(dummy.hitPoints < RangeDummy.HitPoints, "the first stab landed");
        Assert.Equal(30, rifle.ammo);

        Aim(player, chest);
        InputScript.Press(host, Key.V);
        host.RunFor(0.7f);
        Assert.True(dummy.Dead, $"the dummy still has {dummy.hitPoints} hit points");
        Assert.Same(rifle, weapons.CurrentWeapon);
        Assert.False(rifle.meleeActive);
        Assert.Equal(30, rifle.ammo);
    }

    [Fact]
    public void V_stabs_the_enemy_in_front_in_an_assault_mission_that_hands_out_no_knife()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(3f);
        var c = GamePlayController.Instance!;
        var player = c.player!.GetComponent<FrontlineStrike.Game.FpsKit.FPSPlayer>()!;
        // Keeps the mission's enemies from killing the player before the stab.
        player.invulnerable = true;
        var weapons = player.playerWeaponsComponent!;
        var gun = weapons.CurrentWeapon!;
        // The knife's slot is listed under the key none. It exists in the list even though the
        // player does not carry it.
        var knife = weapons.weapons[weapons.GetSlot(GameWeapons.none)];
        Assert.False(knife.haveWeapon, "the mission hands out its class of weapon only");

        var enemy = Component.FindObjectsOfType<AI>().First(a => !a.isPlayerCampanion);
        var view = player.cameraControl!.Transform;
        var spot = player.Transform.Position.Flat() + view.Forward.Flat() * 1.3f;
        // The spot 1.3 m ahead may lie off the walkable area, so the nearest navigable point
        // within 2 m is used for the warp.
        Assert.True(NavMesh.SamplePosition(spot, out var hit, 2f, NavMesh.AllAreas));
        enemy.agent!.Warp(hit.position);
        enemy.StopAllSequences(); // it stands still to be stabbed
        var damage = enemy.CharacterDamageComponent!;
        float before = damage.hitPoints;
        Aim(player, enemy.Transform.Position + new Vector3(0f, 1.1f, 0f));

        InputScript.Press(host, Key.V);
        host.RunFor(0.7f);

        Assert.True(damage.hitPoints < before, "the stab landed");
        Assert.Same(gun, weapons.CurrentWeapon);
        // The stab must leave no trace in the loadout: the knife is used without being handed out.
        Assert.False(knife.haveWeapon);
    }
}
