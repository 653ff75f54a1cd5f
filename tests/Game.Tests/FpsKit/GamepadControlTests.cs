/*
 * Feeds pad buttons and sticks into the input queue and checks what InputControl, the look and a
 * running mission make of them. Most tests use the rig from PlayerFixture and wait a frame between
 * pushing an event and reading a flag. The mission test starts real gameplay, because there the
 * meaning of a button depends on whether the game is paused.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.FpsKit;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>A simulated pad through the input queue drives the same actions as the keys.</summary>
public class GamepadControlTests
{
    /// <summary>
    /// The cases come from the layout itself, so a button added there is tested without a change
    /// here, provided that Reads knows its action.
    /// </summary>
    public static TheoryData<Key, InputAction> PadButtons()
    {
        var d = new TheoryData<Key, InputAction>();
        foreach (var (button, action) in GamepadLayout.Buttons) d.Add(button, action);
        return d;
    }

    [Theory, MemberData(nameof(PadButtons))]
    public void A_pad_button_drives_the_same_action_as_its_key(Key button, InputAction action)
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        // Takes the first default key of the action, to be compared with the pad button.
        var key = new InputBindings().KeysOf(action)[0];
        foreach (var k in new[] { key, button })
        {
            Input.Push(InputEvent.Down(k));
            host.Frames(1);
            Assert.True(Reads(rig.Input, action), $"{k} did not drive {action}");
            Input.Push(InputEvent.Up(k));
            // Two frames after the release clear the key's flags; otherwise the pad button could
            // pass on what the key left behind.
            host.Frames(2);
        }
    }

    [Fact]
    public void The_left_stick_moves_past_its_dead_zone_and_the_face_and_d_pad_buttons_switch_weapons()
    {
        using var host = new HeadlessHost();
        var rig = PlayerFixture.Build(host);
        // The stick's length is about 0.128, so it is ignored although both axes are off centre.
        Stick(host, Key.PadLeftStick, new Vector2(0.08f, 0.1f)); // inside the 0.15 dead zone
        Assert.Equal((0f, 0f), (rig.Input.moveX, rig.Input.moveY));
        Stick(host, Key.PadLeftStick, new Vector2(0f, 1f));
        Assert.Equal((0f, 1f), (rig.Input.moveX, rig.Input.moveY));
        // The range beyond the dead zone is stretched back to 0..1: (0.575 - 0.15) / (1 - 0.15) =
        // 0.5, with the sign kept.
        Stick(host, Key.PadLeftStick, new Vector2(-0.575f, 0f)); // half way past the zone
        Assert.Equal(-0.5f, rig.Input.moveX, 2);
        Stick(host, Key.PadLeftStick, Vector2.Zero);

        foreach (var (button, step) in new[] { (Key.PadY, 1), (Key.PadRight, 1), (Key.PadLeft, -1) })
        {
            Input.Push(InputEvent.Down(button));
            host.Frames(1);
            Assert.Equal(step, rig.Input.weaponScroll);
            Input.Push(InputEvent.Up(button));
            // The extra frame lets the release through before the next button is pressed.
            host.Frames(1);
        }
    }

    [Theory]
    [InlineData(180f, false)]
    [InlineData(90f, true)]
    public void The_right_stick_turns_at_the_pad_s_own_speed_and_invert_flips_up_and_down(float speed, bool invert)
    {
        using var host = new HeadlessHost();
        // The options are set before the rig is built, so the look has them from its first frame.
        GameOptions.PadLookSpeed.Set(speed);
        GameOptions.InvertLook.Set(invert);
        GameConfiguration.SetFloatGameValue(GameConfiguration.gameSensitivityKey, 1f); // the mouse's speed does not scale the pad
        var rig = PlayerFixture.Build(host);
        var look = rig.Look;
        float yaw = look.yaw;
        Stick(host, Key.PadRightStick, new Vector2(1f, 0f));
        host.RunFor(0.5f);
        Stick(host, Key.PadRightStick, Vector2.Zero);
        // DeltaAngle takes the shortest signed way round, so a yaw that wraps past 360 still reads
        // correctly. Half a second at 180 must give about 90°, with 10% allowed for frame steps.
        float turned = Engine.Maths.Mathf.DeltaAngle(yaw, look.yaw);
        Assert.InRange(turned, speed * 0.5f * 0.9f, speed * 0.5f * 1.1f);

        float pitch = look.pitch;
        Stick(host, Key.PadRightStick, new Vector2(0f, 1f)); // pushed up
        host.RunFor(0.1f);
        Stick(host, Key.PadRightStick, Vector2.Zero);
        // Pushing up lowers the pitch with invert on and must not lower it with invert off.
        Assert.Equal(invert, look.pitch < pitch);
    }

    [Fact]
    public void In_a_mission_start_pauses_b_goes_back_from_the_pause_card_and_in_play_b_crouches()
    {
        using var host = new HeadlessHost();
        // The scenes have to be registered before the mission can start.
        Content.ContentScenes.RegisterAll();
        Content.Gameplay.GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        var c = GamePlayController.Instance!;
        PlugPad(host);
        Press(host, Key.PadStart);
        Assert.Equal(MissionState.paused, c.State);
        Press(host, Key.PadB);
        Assert.Equal(MissionState.resume, c.State);

        var input = c.player!.GetComponent<InputControl>()!;
        // The same button that closed the pause card is now pressed in play, where it must read as
        // crouch and leave the pause flag alone.
        Input.Push(InputEvent.Down(Key.PadB));
        host.Frames(1);
        Assert.True(input.crouchPress);
        Assert.False(input.pausePress);
    }

    /// <summary>
    /// Maps an action to the flag InputControl sets for it: a hold flag for fire, zoom and sprint,
    /// a press flag for the others. An action not listed throws, so a newly laid out button fails
    /// loudly until it is added.
    /// </summary>
    private static bool Reads(InputControl c, InputAction action) => action switch
    {
        InputAction.Fire => c.fireHold,
        InputAction.Zoom => c.zoomHold,
        InputAction.Reload => c.reloadPress,
        InputAction.Grenade => c.grenadePress,
        InputAction.Jump => c.jumpPress,
        InputAction.Crouch => c.crouchPress,
        InputAction.Melee => c.meleePress,
        InputAction.Sprint => c.sprintHold,
        InputAction.Use => c.usePress,
        InputAction.MedKit => c.medKitPress,
        InputAction.ToggleCamera => c.toggleCameraPress,
        InputAction.Pause => c.pausePress,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
