/*
 * Fires, reloads and switches a gun in a running assault level and compares the HUD texts, colour
 * and prompt with the rounds the test works out itself. The local reserve is lowered after each
 * finished reload and stays the expected value for the next check. The stages build on one
 * another, from a full clip to an empty gun, so their order cannot be changed. After an input or a
 * wait, the host runs at least one more frame before the HUD is read, so the readout can catch up.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The gun's rounds on the HUD of a real assault level as the player shoots, reloads and runs dry, all through the keys and the mouse.</summary>
public class AmmoReadoutTests
{
    [Fact]
    public void The_ammunition_texts_follow_the_clip_through_reloads_down_to_no_ammo()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(1.5f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;
        var weapons = fps.playerWeaponsComponent!;
        var gun = weapons.CurrentWeapon!;
        var hud = Component.FindObjectOfType<AmmoReadout>()!;
        int clip = gun.bulletsPerClip, reserve = gun.reserveAmmo;
        // The later steps rely on these numbers: the clip must cover the three single shots, and
        // the reserve must outlast one full reload.
        Assert.True(clip >= 20 && reserve > clip, $"{gun.weaponKey} holds {clip} and {reserve} more");

        // Compares the whole readout at once: both texts, the colour, the prompt and whether the
        // prompt's panel is open.
        void Shows(string rounds, string spare, bool red, AmmoReadout.Prompt prompt)
        {
            Assert.Equal(rounds, hud.txt_Clip!.text);
            Assert.Equal(spare, hud.txt_Reserve!.text);
            Assert.Equal(red ? hud.clr_Low : hud.clr_Normal, hud.txt_Clip.color);
            Assert.Equal(prompt, hud.ShownPrompt);
            Assert.Equal(prompt != AmmoReadout.Prompt.None, hud.pnl_Prompt!.ActiveSelf);
        }

        Assert.Equal(gun.weaponName.Trim().ToUpperInvariant(), hud.txt_WeaponName!.text);
        Assert.NotEqual("", hud.txt_WeaponName.text);
        Shows($"{clip}", $"/ {reserve}", red: false, AmmoReadout.Prompt.None);

        // Held fire: the count turns red with a quarter left, and the last round starts the reload.
        Input.Push(InputEvent.Down(Key.Mouse0));
        // Whole-number division: a clip of 30 gives 7, so the wait ends when 7 rounds are left.
        Assert.True(host.RunUntil(() => gun.ammo <= clip / 4, 10f));
        host.Frames(1);
        Assert.Equal(hud.clr_Low, hud.txt_Clip!.color);
        Assert.True(host.RunUntil(() => gun.isReloading, 10f));
        // Released during the reload, so that the new clip is not fired at once and can be checked
        // full.
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Shows("0", $"/ {reserve}", red: true, AmmoReadout.Prompt.Reloading);
        Assert.Equal(AmmoReadout.ReloadingText, hud.txt_Prompt!.text);
        Assert.True(host.RunUntil(() => !gun.isReloading, 10f));
        host.Frames(1);
        // An empty clip takes a full one from the reserve: with 30 in the clip and 120 spare, 90
        // remain.
        reserve -= clip;
        Shows($"{clip}", $"/ {reserve}", red: false, AmmoReadout.Prompt.None);

        // A few shots and R: a reload by hand tops the clip up.
        for (int i = 0; i < 3; i++) { InputScript.Press(host, Key.Mouse0); host.RunFor(0.2f); }
        Assert.Equal($"{clip - 3}", hud.txt_Clip.text);
        InputScript.Press(host, Key.R);
        host.Frames(1);
        Assert.Equal(AmmoReadout.Prompt.Reloading, hud.ShownPrompt);
        Assert.True(host.RunUntil(() => !gun.isReloading, 10f));
        host.Frames(1);
        // A reload by hand takes just the missing rounds from the reserve, here the three fired.
        reserve -= 3;
        Shows($"{clip}", $"/ {reserve}", red: false, AmmoReadout.Prompt.None);

        // Emptied, then put away mid-reload and drawn again: the clip is still empty and the HUD asks for a reload.
        Input.Push(InputEvent.Down(Key.Mouse0));
        Assert.True(host.RunUntil(() => gun.isReloading, 10f));
        Input.Push(InputEvent.Up(Key.Mouse0));
        // Any key other than the gun's own will do: 1, or 2 when the gun itself is on 1.
        int gunKey = KeyOf(weapons, gun), otherKey = gunKey == 1 ? 2 : 1;
        Assert.True(weapons.NumberKeySlot(otherKey) >= 0, "the player carries a second weapon");
        // The number keys follow Alpha0 in the enum, so adding the digit gives the key.
        InputScript.Press(host, (Key)((int)Key.Alpha0 + otherKey));
        host.RunFor(1f);
        InputScript.Press(host, (Key)((int)Key.Alpha0 + gunKey));
        host.RunFor(1f);
        Assert.Same(gun, weapons.CurrentWeapon);
        // The reserve is the same as before the switch, since the broken-off reload must not have
        // taken any rounds.
        Shows("0", $"/ {reserve}", red: true, AmmoReadout.Prompt.Reload);
        Assert.Equal(AmmoReadout.ReloadText, hud.txt_Prompt!.text);
        Assert.True(hud.reloadPulse!.IsPlaying, "the reload button beats");
        InputScript.Press(host, Key.R);
        host.Frames(1);
        Assert.Equal(AmmoReadout.Prompt.Reloading, hud.ShownPrompt);
        Assert.False(hud.reloadPulse.IsPlaying);

        // Fired dry: nothing left to reload.
        Input.Push(InputEvent.Down(Key.Mouse0));
        // The held trigger empties clip after clip, each followed by its own reload. Checking the
        // clip alone would stop at the first empty one, so the reserve must be zero too and no
        // reload may be running.
        Assert.True(host.RunUntil(() => gun.ammo == 0 && gun.reserveAmmo == 0 && !gun.isReloading, 60f), "the gun never ran dry");
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Shows("0", "/ 0", red: true, AmmoReadout.Prompt.NoAmmo);
        Assert.Equal(AmmoReadout.NoAmmoText, hud.txt_Prompt!.text);
    }

    /// <summary>
    /// Finds the digit that draws a gun by asking for the slot behind each key from 1 to 9. A
    /// negative slot means the key draws nothing and is skipped before the list is indexed; a gun
    /// without a key throws, which fails the test at the cause.
    /// </summary>
    private static int KeyOf(PlayerWeapons weapons, WeaponBehavior w)
    {
        for (int n = 1; n <= 9; n++)
            if (weapons.NumberKeySlot(n) >= 0 && weapons.weapons[weapons.NumberKeySlot(n)] == w) return n;
        throw new InvalidOperationException("no number key draws the gun");
    }
}
