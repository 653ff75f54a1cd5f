/*
 * Covers the way from raw key, wheel and pointer events to the flags that InputControl offers the
 * game. The first tests check InputBindings alone, including saving to Prefs and loading back; the
 * rest use the rig from PlayerFixture. Events are pushed first and take effect in the next frame,
 * so a check follows at least one host frame. Cursor ownership decides whether clicks and mouse
 * movement reach the game at all.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class InputTests
{
    /// <summary>
    /// Checks the binding in both directions. Contains is used because an action may have more than
    /// one key, while a key leads back to a single action.
    /// </summary>
    [Theory]
    [InlineData(InputAction.MoveForward, Key.W)]
    [InlineData(InputAction.Sprint, Key.LeftShift)]
    [InlineData(InputAction.Jump, Key.Space)]
    [InlineData(InputAction.Crouch, Key.C)]
    [InlineData(InputAction.Prone, Key.Z)]
    [InlineData(InputAction.LeanLeft, Key.Q)]
    [InlineData(InputAction.LeanRight, Key.E)]
    [InlineData(InputAction.Fire, Key.Mouse0)]
    [InlineData(InputAction.Zoom, Key.Mouse1)]
    [InlineData(InputAction.Reload, Key.R)]
    [InlineData(InputAction.Grenade, Key.G)]
    [InlineData(InputAction.Melee, Key.V)]
    [InlineData(InputAction.Use, Key.F)]
    [InlineData(InputAction.ToggleCamera, Key.T)]
    [InlineData(InputAction.MedKit, Key.H)]
    [InlineData(InputAction.Pause, Key.Escape)]
    [InlineData(InputAction.Weapon9, Key.Alpha9)]
    public void Defaults_bind_the_desktop_keys(InputAction action, Key key)
    {
        using var host = new HeadlessHost();
        var b = new InputBindings();
        Assert.Contains(key, b.KeysOf(action));
        Assert.Equal(action, b.ActionOf(key));
    }

    [Fact]
    public void Rebinding_moves_the_key_and_survives_a_reload_with_damaged_entries_falling_back()
    {
        using var host = new HeadlessHost();
        var b = new InputBindings();
        // A new key goes to the front of the list and the old ones stay behind it, so Jump keeps
        // Space. Crouch loses C and is left with LeftControl.
        b.Bind(InputAction.Jump, Key.C); // C was crouch
        Assert.Equal(Key.C, b.KeysOf(InputAction.Jump)[0]);
        Assert.Contains(Key.Space, b.KeysOf(InputAction.Jump));
        Assert.DoesNotContain(Key.C, b.KeysOf(InputAction.Crouch));
        b.Save();
        // Written after Save so that the damaged text is what Load meets. Only Reload returns to
        // its default, R; the saved Jump and Crouch keys remain.
        Prefs.SetString(InputBindings.PrefPrefix + InputAction.Reload, "NotAKey,,");

        // A new object starts from the defaults, so the moved key can only have come from the
        // stored values.
        var loaded = new InputBindings();
        loaded.Load();
        Assert.Equal(InputAction.Jump, loaded.ActionOf(Key.C));
        Assert.Equal(new[] { Key.LeftControl }, loaded.KeysOf(InputAction.Crouch));
        Assert.Equal(new[] { Key.R }, loaded.KeysOf(InputAction.Reload));
    }

    [Fact]
    public void Actions_follow_keys_and_on_screen_controls_and_a_quick_click_still_counts()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        var input = rig.Input;

        Input.Push(InputEvent.Down(Key.W));
        Input.Push(InputEvent.Down(Key.Alpha3));
        host.Frames(1);
        Assert.Equal(1f, input.moveY);
        Assert.Equal(3, input.selectWeaponPress);
        // The key is still down in this second frame, yet the selection has gone back to 0: it
        // reports the press and not the hold.
        host.Frames(1);
        Assert.Equal(0, input.selectWeaponPress);

        input.SetVirtualFire(true);
        // The press is remembered until the next frame reads it, so a click shorter than a frame
        // still fires once, while the hold flag is already off.
        input.SetVirtualFire(false); // down and up between two frames
        host.Frames(1);
        Assert.True(input.firePress);
        Assert.False(input.fireHold);

        // The on-screen stick is out of range on purpose; -3 must be limited to -1.
        input.SetVirtualMove(new Vector2(-3f, 0f));
        input.PressVirtual(InputAction.Reload);
        host.Frames(1);
        Assert.Equal(-1f, input.moveX);
        Assert.True(input.reloadPress);
    }

    [Fact]
    public void Wheel_switches_weapons_except_while_the_camera_toggle_is_held()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        Input.Push(InputEvent.Scroll(1));
        host.Frames(1);
        Assert.Equal(1, rig.Input.weaponScroll);
        // The toggle and the scroll arrive in the same frame, so the wheel must be withheld from
        // the very frame in which the key goes down.
        Input.Push(InputEvent.Down(Key.T));
        Input.Push(InputEvent.Scroll(-1));
        host.Frames(1);
        Assert.Equal(0, rig.Input.weaponScroll);
    }

    [Fact]
    public void Clicks_fire_only_while_the_game_owns_the_mouse()
    {
        using var host = new HeadlessHost();
        Button? button = null;
        var rig = PlayerFixture.Build(host, extra: () =>
        {
            button = UIBuilder.Button(UIBuilder.Canvas(), "Pause", new Vector2(200, 200)); // under the crosshair
        });
        var input = rig.Input;
        Assert.True(Input.CursorLocked);

        // With the button hidden the click fires, which shows that the refusal further down is due
        // to the button and not to the setup.
        button!.SceneObject.SetActive(false); // open world
        host.Frames(1);
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        Assert.True(input.fireHold);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);

        // Although the cursor is locked, a visible button under it takes the click, and neither
        // the press nor the hold flag may be set.
        button.SceneObject.SetActive(true); // the locked pointer rests over the button
        host.Frames(1);
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        Assert.False(input.fireHold);
        Assert.False(input.firePress);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);

        // An open menu frees the cursor and cuts off the keyboard too, so W gives no movement.
        // Closing it locks the cursor again.
        CursorPolicy.SetMenuShowing(true);
        Assert.False(Input.CursorLocked);
        Input.Push(InputEvent.Move(1000, 600));
        Input.Push(InputEvent.Down(Key.Mouse0));
        Input.Push(InputEvent.Down(Key.W));
        host.Frames(1);
        Assert.False(input.fireHold);
        Assert.Equal(0f, input.moveY);
        CursorPolicy.SetMenuShowing(false);
        Assert.True(Input.CursorLocked);
    }

    [Fact]
    public void Tab_frees_the_cursor_so_the_look_turns_only_by_the_drag_area()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        InputScript.Press(host, Key.Tab);
        Assert.False(Input.CursorLocked);
        // With the cursor free, moving the pointer must not turn the view. The drag area feeds its
        // own movement through AddVirtualLook, which still does.
        Input.Push(InputEvent.Move(900, 400));
        host.Frames(1);
        Assert.Equal(0f, rig.Input.lookX);
        rig.Input.AddVirtualLook(new Vector2(50f, 0f));
        host.Frames(1);
        Assert.True(rig.Input.lookX > 0f);
    }
}
