/*
 * Follows the loot box from start to finish in two of the game's own maps, one assault and one
 * gatling. A scripted player walks to the box by way of the input devices, the weapon wheel opens
 * and closes, and the picked weapon must end up in the player's hands. The mode also decides which
 * animator controller the enemies carry, checked at the end.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class LootBoxWalkTests
{
    [Theory]
    [InlineData(0, 1)] // assault
    [InlineData(2, 3)] // gatling, whose enemies take the gatling controller
    public void Walking_onto_the_loot_box_in_a_real_map_spins_the_wheel_and_hands_over_its_pick(int episode, int mode)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, mode, 1);
        // Nothing here asks for the controller's instance: the scene must have registered it itself.
        var c = Component.FindObjectOfType<GamePlayController>()!;
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        // Enemies are active during the walk, and a death on the way would end the mission before
        // the box is reached.
        fps.invulnerable = true;
        host.RunFor(1.5f);

        // Single also asserts that exactly one box is active; none or two would throw.
        var box = Component.FindObjectsOfType<LootBox>().Single(b => b.SceneObject.ActiveInHierarchy);
        var walker = new ScriptedPlayer(fps, throughDevices: true);
        Assert.True(walker.WalkUntil(host, box.Transform.Position, () => box.istrigger, 40f), "the player never reached the box");

        Assert.False(box.smoke!.ActiveSelf);
        Assert.True(c.scrnWeapons!.ActiveSelf, "the weapon wheel did not open");
        host.RunFor(2.1f);
        Assert.False(c.scrnWeapons.ActiveSelf);
        // The pick is read once the wheel has closed, because only then is it final. The player
        // needs another second to draw the weapon.
        var pick = c.curr!.WeaponKey;
        var held = fps.playerWeaponsComponent!;
        host.RunFor(1f);
        Assert.Equal(pick, held.CurrentWeapon!.weaponKey);
        Assert.True(held.CurrentWeapon.haveWeapon);
        Assert.Equal("Picked up " + GameConfiguration.gameWeapons.First(w => w.weaponKey == pick).WeaponName.Trim(), c.txt_Pickup!.text);

        var enemy = Component.FindObjectsOfType<Game.Ai.AI>().First(a => !a.isPlayerCampanion);
        var controller = enemy.objectWithAnims!.SceneObject.GetComponent<Engine.Animation.Animator>()!.runtimeAnimatorController;
        Assert.Same(mode == 3 ? c.gatlingAnimator : c.shooterController, controller);
    }
}
