/*
 * Plays an assault level in a headless host, with key presses and button taps pushed in as input
 * and the outcome read from the live scene objects. One test follows the weapon in hand through
 * the number keys; the other checks that the auto-shoot button stores its setting and plays one
 * click. The level must be launched before either test looks up the player or the controller.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>Keys and HUD buttons of a real mission, pressed and clicked as a player does.</summary>
public class MissionControlsTests
{
    private sealed class ClickCounter : AudioSource
    {
        public int Plays;
        public override void Play() => Plays++;
    }

    [Fact]
    public void Number_keys_draw_the_weapons_the_player_holds_in_their_order()
    {
        using var host = new HeadlessHost();
        // Written before the launch, so the mission starts with the AK-47 among the held weapons.
        GameConfiguration.SetintegerGameValue(Weapon.DeriveName(GameWeapons.assault_AK47), 1);
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(2f);
        var weapons = Component.FindObjectOfType<FPSPlayer>()!.playerWeaponsComponent!;
        Assert.Equal(GameWeapons.assault_MP5, weapons.CurrentWeapon!.weaponKey); // the last held one in slot order

        // Held, in slot order: the AK-47, the MP-5 and the grenades; a key past them draws nothing.
        foreach (var (key, drawn) in new[] { (Key.Alpha1, GameWeapons.assault_AK47), (Key.Alpha3, GameWeapons.misc_Grenades),
                     (Key.Alpha2, GameWeapons.assault_MP5), (Key.Alpha4, GameWeapons.assault_MP5) })
        {
            // Alpha2 comes just before Alpha4, so the key that draws nothing must leave the MP-5
            // in hand.
            InputScript.Press(host, key);
            host.RunFor(1.5f);
            Assert.Equal((key, drawn), (key, weapons.CurrentWeapon!.weaponKey));
        }
    }

    [Fact]
    public void The_auto_shoot_button_clicks_like_every_other_button()
    {
        using var host = new HeadlessHost();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        var click = new SceneObject("Click").AddComponent<ClickCounter>();
        GameConfiguration.audio_PlayButton = click;
        var c = GamePlayController.Instance!;

        // Tab frees the locked cursor, which the tap on the HUD button needs.
        InputScript.Press(host, Key.Tab);
        InputScript.Tap(host, c.btn_AutoShoot!);
        Assert.Equal(1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey));
        Assert.Equal(1, click.Plays);
    }
}
