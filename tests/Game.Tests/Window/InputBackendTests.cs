/*
 * Drives the raylib input source with a scripted device in place of real hardware. The first test
 * polls the source directly and compares the events it emits. The others install it as
 * Input.Source and step a headless host, so an action passes from the device through the backend
 * and the engine's input to the menu or mission. Device changes made between two host steps stand
 * for things that happened within one frame, which is why each test sets the device first and
 * steps afterwards.
 */
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib.InputBackend;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using GamepadAxis = Raylib_cs.GamepadAxis;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>The window's input backend over a scripted raylib: presses shorter than a frame.</summary>
public class InputBackendTests
{
    // held at the last poll, pressed since, down now → what the engine is told
    [Theory]
    [InlineData(false, true, false, "Down Up")]
    [InlineData(false, true, true, "Down")]
    [InlineData(true, true, true, "Up Down")]
    [InlineData(true, false, false, "Up")]
    [InlineData(true, false, true, "")]
    [InlineData(false, false, false, "")]
    public void Every_press_since_the_last_poll_reaches_the_engine(bool heldBefore, bool pressed, bool downNow, string expected)
    {
        using var host = new HeadlessHost();
        // Keys and mouse buttons go through separate device calls, so each row is run for both,
        // with a fresh device and source so that no held state carries over.
        foreach (bool mouse in new[] { false, true })
        {
            var device = new ScriptedRaylibInput();
            var source = new RaylibInputSource(device);
            var key = mouse ? Key.Mouse0 : Key.Space;
            void Press(bool stillDown) { if (mouse) device.Button(MouseButton.Left, stillDown); else device.Key(KeyboardKey.Space, stillDown); }
            string Poll()
            {
                var events = new List<InputEvent>();
                source.Poll(events);
                // Keeps only the events of the key under test, in the order they were emitted,
                // since the order is what tells a tap from a release and new press.
                return string.Join(" ", events.Where(e => e.Key == key).Select(e => e.Kind == InputEventKind.KeyDown ? "Down" : "Up"));
            }
            if (heldBefore) Press(stillDown: true);
            // This poll sets what the source remembers as held; its events are discarded.
            Poll();

            // A press with the key held before and down now means it was let go and pressed again
            // in between, so "Up Down" is expected. With no press and the key still down, the
            // device is left untouched and nothing should be reported.
            if (pressed) Press(downNow);
            else if (!downNow) { device.ReleaseButton(MouseButton.Left); device.ReleaseKey(KeyboardKey.Space); }
            Assert.Equal(expected, Poll());
        }
    }

    [Fact]
    public void A_cursor_locked_and_freed_within_one_frame_leaves_the_pointer_where_the_mouse_is()
    {
        using var host = new HeadlessHost();
        var device = new ScriptedRaylibInput { MousePosition = new(100, 650) };
        Input.Source = new RaylibInputSource(device);
        host.Frames(1);
        Assert.Equal(device.MousePosition, Input.MousePosition);

        // One overlay hides (locking the cursor) as the next shows (freeing it): the mouse itself never moved.
        Input.CursorLocked = true;
        // Both changes fall between two frames, so the backend sees the cursor free before and
        // after.
        Input.CursorLocked = false;
        host.Frames(1);
        Assert.Equal(device.MousePosition, Input.MousePosition);
    }

    [Fact]
    public void Clicks_and_typing_shorter_than_a_frame_register_a_new_player()
    {
        using var host = new HeadlessHost();
        var device = new ScriptedRaylibInput();
        Input.Source = new RaylibInputSource(device);
        ContentScenes.RegisterAll();
        host.Load(SceneNames.Startup);
        host.Frames(2);
        var reg = Component.FindObjectOfType<UserRegistration>()!;

        void Click(Component target)
        {
            // The pointer rests on the target for a frame before the button goes down, so the
            // click doesn't depend on a move and a press arriving together.
            device.MousePosition = RectTransform.Of(target.SceneObject).ScreenRect.Center;
            host.Frames(1);
            device.Button(MouseButton.Left);
            host.Frames(1);
        }
        // Typing goes to the field that was just clicked, so the click must come first, and the
        // extra frame lets the text arrive before the next click moves on.
        Click(reg.fieldName!); device.Type("Ann"); host.Frames(1);
        Click(reg.fieldAge!); device.Type("30"); host.Frames(1);
        Click(reg.fieldGender!); device.Type("F"); host.Frames(1);
        Assert.Equal(("Ann", "30", "F"), (reg.fieldName!.text, reg.fieldAge!.text, reg.fieldGender!.text));
        Click(reg.btnRegister!);

        Assert.Equal("Ann", UserStats.Name);
        // The scene change isn't immediate, so the host may run up to five seconds to reach the
        // menu.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 5f));
    }

    [Fact]
    public void A_key_tap_inside_one_frame_pauses_the_mission_and_a_short_click_resumes_it()
    {
        using var host = new HeadlessHost();
        var device = MissionOnScriptedDevice(host);
        var c = GamePlayController.Instance!;
        Assert.True(device.Locked);

        device.Key(KeyboardKey.Escape);
        host.Frames(2);
        Assert.Equal(MissionState.paused, c.State);

        // Finds the button by its caption, so changing that label breaks this test even if the
        // button still works.
        var resume = c.scrnPaused!.GetComponentsInChildren<Button>().First(b => b.SceneObject.GetComponentInChildren<Text>()?.text == "RESUME");
        device.MousePosition = RectTransform.Of(resume.SceneObject).ScreenRect.Center;
        host.Frames(1);
        device.Button(MouseButton.Left);
        host.Frames(2);
        Assert.Equal(MissionState.resume, c.State);
        // Resuming must also take the cursor back, as it was locked before the pause.
        Assert.True(device.Locked);
    }

    [Fact]
    public void A_pad_plugged_in_mid_mission_drives_the_player_and_lets_go_when_pulled_out()
    {
        using var host = new HeadlessHost();
        var device = MissionOnScriptedDevice(host);
        var input = GamePlayController.Instance!.player!.GetComponent<InputControl>()!;
        Assert.False(Input.PadConnected);

        // Slot 2 shows that a pad is found even when it isn't in the first slot.
        device.PadSlot = 2;
        device.PadAxes[GamepadAxis.RightTrigger] = 1f;
        device.PadAxes[GamepadAxis.LeftY] = -1f; // pushed forward
        host.Frames(2);
        Assert.True(Input.PadConnected);
        Assert.True(input.fireHold);
        // The device reports forward as -1 and the game expects +1, so the sign is flipped on the
        // way.
        Assert.Equal(1f, input.moveY, 3);

        // The scripted trigger and stick keep their full values, so fire and movement must stop
        // because the pad is gone, not because the axes returned to rest.
        device.PadSlot = null;
        host.Frames(2);
        Assert.False(Input.PadConnected);
        Assert.False(input.fireHold);
        Assert.Equal(0f, input.moveY, 3);
    }

    [Fact]
    public void Losing_the_window_s_focus_pauses_the_mission()
    {
        using var host = new HeadlessHost();
        var device = MissionOnScriptedDevice(host);
        var c = GamePlayController.Instance!;
        device.Focused = false;
        host.Frames(2);
        Assert.Equal(MissionState.paused, c.State);
        // Coming back leaves it paused for the player to resume.
        device.Focused = true;
        host.Frames(2);
        Assert.Equal(MissionState.paused, c.State);
    }

    /// <summary>The desert's first assault level with input read through the backend from a scripted device.</summary>
    private static ScriptedRaylibInput MissionOnScriptedDevice(HeadlessHost host)
    {
        var device = new ScriptedRaylibInput();
        // Set before the mission launches, so its frames already read from the scripted device.
        Input.Source = new RaylibInputSource(device);
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        // Gives the mission a few frames to come up, since callers read the controller instance
        // and its player straight away.
        host.Frames(3);
        return device;
    }
}
