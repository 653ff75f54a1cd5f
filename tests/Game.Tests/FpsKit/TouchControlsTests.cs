/*
 * Drives the on-screen controls with pushed pointer events and reads the result from the player's
 * input component, and in places from the body and the view. Build makes a player, lays the
 * controls on a canvas and by default frees the cursor with Tab, as the controls react to the
 * pointer only while it is free. Each test then pushes an event and runs a frame before it looks,
 * since input is taken in once per frame.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>The on-screen controls driven by the pointer through the UI system, as the window's mouse does.</summary>
public class TouchControlsTests
{
    private static (PlayerRig rig, TouchControls touch) Build(HeadlessHost host, bool freeCursor = true)
    {
        TouchControls? touch = null;
        PlayerRig? rig = null;
        rig = PlayerFixture.Build(host, extra: () => { });
        touch = TouchControlsBuilder.Build(UIBuilder.Canvas("HUD"), rig.Input);
        host.Frames(1);
        if (freeCursor) InputScript.Press(host, Key.Tab);
        return (rig, touch);
    }

    /// <summary>
    /// Screen position of the middle of a control. The layout is updated first, because the
    /// rectangle of a freshly built canvas may not be worked out yet.
    /// </summary>
    private static Vector2 Centre(Engine.Core.SceneObject o)
    {
        Canvas.UpdateLayout();
        var r = o.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
    }

    /// <summary>
    /// The move comes before the press, so that the button goes down at the new position and not
    /// where the pointer was last.
    /// </summary>
    private static void TouchDown(Vector2 at)
    {
        Input.Push(InputEvent.Move(at.X, at.Y));
        Input.Push(InputEvent.Down(Key.Mouse0));
    }

    [Fact]
    public void Fire_is_held_while_the_button_is_pressed_and_other_buttons_never_fire()
    {
        using var host = new HeadlessHost();
        var (rig, touch) = Build(host);
        var input = rig.Input;

        TouchDown(Centre(touch.fireButtons[0]));
        host.Frames(1);
        Assert.True(input.firePress);
        Assert.True(input.fireHold);
        host.Frames(10);
        Assert.True(input.fireHold);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.False(input.fireHold);

        // Zoom uses the same mouse button that fires when the cursor is locked, so fireHold must
        // stay false here.
        TouchDown(Centre(touch.zoom.SceneObject));
        host.Frames(1);
        Assert.True(input.zoomHold);
        Assert.False(input.fireHold);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.False(input.zoomHold);
    }

    [Theory]
    [InlineData("reload")]
    [InlineData("jump")]
    [InlineData("crouch")]
    [InlineData("grenade")]
    [InlineData("next")]
    public void A_tap_on_an_action_button_counts_once(string which)
    {
        using var host = new HeadlessHost();
        var (rig, touch) = Build(host);
        var input = rig.Input;
        var button = which switch
        {
            "reload" => touch.reload, "jump" => touch.jump, "crouch" => touch.crouch, "grenade" => touch.grenade, _ => touch.nextWeapon,
        };
        // Each entry is a function and not a value, so it reads the input afresh after every
        // frame.
        Func<bool> fired = which switch
        {
            "reload" => () => input.reloadPress,
            "jump" => () => input.jumpPress,
            "crouch" => () => input.crouchPress,
            "grenade" => () => input.grenadePress,
            _ => () => input.weaponScroll == 1,
        };
        TouchDown(Centre(button.SceneObject));
        host.Frames(1);
        Assert.True(fired());
        // The button is still down in this second frame, yet the action is over: a press lasts one
        // frame, and neither holding nor letting go repeats it.
        host.Frames(1);
        Assert.False(fired());
        Assert.False(input.fireHold);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.False(fired());
    }

    [Fact]
    public void Dragging_the_stick_moves_and_letting_go_stops()
    {
        using var host = new HeadlessHost();
        var (rig, touch) = Build(host);
        var c = Centre(touch.stick.SceneObject);
        TouchDown(c);
        host.Frames(1);
        // A touch in the middle of the stick is no deflection; only the later moves away from it
        // count.
        Assert.Equal(0f, rig.Input.moveX);
        Input.Push(InputEvent.Move(c.X + 300f, c.Y)); // far past the rim: full right
        host.Frames(1);
        // 300 pixels lie beyond the stick's reach, so the value is cut off at 1.
        Assert.Equal(1f, rig.Input.moveX, 2);
        Assert.Equal(0f, rig.Input.moveY, 2);
        // Screen Y grows downwards, so a smaller Y means forward and gives a positive moveY.
        Input.Push(InputEvent.Move(c.X, c.Y - 40f)); // half way up the screen side: forward
        host.Frames(1);
        Assert.Equal(0f, rig.Input.moveX, 2);
        Assert.InRange(rig.Input.moveY, 0.3f, 0.7f);
        // A partial push walks; it must not count as a sprint.
        Assert.False(rig.Input.sprintHold);
        host.RunFor(0.5f);
        Assert.True(rig.Body.Transform.Position.Z > 0.3f, "the body walks forward while the stick is up");
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
        Assert.Equal(0f, rig.Input.moveY);
    }

    [Fact]
    public void Dragging_the_look_area_turns_the_view_and_a_locked_cursor_ignores_it()
    {
        using var host = new HeadlessHost();
        var (rig, touch) = Build(host);
        Canvas.UpdateLayout();
        var area = touch.lookArea.GetComponent<RectTransform>()!.ScreenRect;
        var c = new Vector2(area.X + 80f, area.Y + 80f); // clear of the buttons over the area
        float yaw = rig.Look.yaw;
        TouchDown(c);
        host.Frames(1);
        Input.Push(InputEvent.Move(c.X + 60f, c.Y + 20f)); // right and down
        host.Frames(1);
        Assert.True(rig.Input.lookX > 0f);
        // Downwards on the screen is a larger Y but a negative lookY, so the sign is turned round
        // on the way.
        Assert.True(rig.Input.lookY < 0f);
        // DeltaAngle keeps the comparison right even if the yaw wraps past a full turn.
        Assert.True(Engine.Maths.Mathf.DeltaAngle(yaw, rig.Look.yaw) > 0f);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);

        // Tab works as a toggle: Build used it to free the cursor, and this second press locks it
        // again.
        InputScript.Press(host, Key.Tab); // locked again: the pointer rests under the crosshair
        Assert.True(Input.CursorLocked);
        Assert.Equal(new Vector2(640f, 360f), Input.MousePosition);
        Input.Push(InputEvent.Down(Key.Mouse0)); // a locked window sends no pointer moves
        Input.Push(InputEvent.Delta(60f, 0f));
        host.Frames(1);
        // The same mouse press that would have started a look drag now goes to the gun, and the
        // look area never sees it.
        Assert.False(touch.lookArea.IsPressed);
        Assert.True(rig.Input.fireHold, "with the cursor locked a click fires");
    }
}
