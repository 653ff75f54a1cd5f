/*
 * Checks gamepad, mouse and window focus state by feeding events to a headless host, some pushed
 * straight into Input and some through the InputScript helpers, then reading the static Input
 * state back.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Engine.Tests.Services;

public class GamepadInputTests
{
    [Fact]
    public void A_pad_pulled_out_lets_go_of_its_buttons_and_sticks_while_keys_stay_held()
    {
        using var host = new HeadlessHost();
        PlugPad(host);
        Assert.True(Input.PadConnected);
        Input.Push(InputEvent.Down(Key.PadRightTrigger));
        Input.Push(InputEvent.Down(Key.W));
        Stick(host, Key.PadLeftStick, new Vector2(0.3f, 2f));
        Stick(host, Key.PadRightStick, new Vector2(-1f, 0f));
        Assert.Equal(new Vector2(0.3f, 1f), Input.PadLeftStick); // clamped to the stick's travel
        Assert.Equal(new Vector2(-1f, 0f), Input.PadRightStick);
        Assert.True(Input.GetKey(Key.PadRightTrigger));

        // Unplugging must act as a release: the trigger reports key up and both sticks return to
        // zero, or the player would go on firing and walking.
        PlugPad(host, false);
        Assert.False(Input.PadConnected);
        Assert.True(Input.GetKeyUp(Key.PadRightTrigger));
        Assert.False(Input.GetKey(Key.PadRightTrigger));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (Input.PadLeftStick, Input.PadRightStick));
        Assert.True(Input.GetKey(Key.W));
    }

    [Fact]
    public void The_pad_and_the_mouse_each_note_when_they_were_last_used()
    {
        using var host = new HeadlessHost();
        // Minus one stands for not used yet, so it is lower than any real frame number.
        Assert.Equal(-1, Input.PadLastUsedFrame);
        Press(host, Key.PadA);
        int pad = Input.PadLastUsedFrame;
        Assert.True(pad > Input.MouseLastUsedFrame);
        // A stick resting near the centre is not a use.
        Stick(host, Key.PadLeftStick, new Vector2(0.1f, 0.1f));
        // An offset of 0.1 on each axis leaves the frame of the button press in place.
        Assert.Equal(pad, Input.PadLastUsedFrame);
        MoveTo(host, new Vector2(10, 10));
        Assert.True(Input.MouseLastUsedFrame > Input.PadLastUsedFrame);
    }

    [Fact]
    public void Window_focus_comes_through_the_queue_and_survives_a_recording()
    {
        using var host = new HeadlessHost();
        Assert.True(Input.WindowFocused);
        Focus(host, false, minimised: true);
        Assert.Equal((false, true), (Input.WindowFocused, Input.WindowMinimised));

        // Each event is written as text for frame 3 and parsed back; only the event is compared,
        // not the frame.
        foreach (var e in new[] { InputEvent.WindowFocus(false, true), InputEvent.Stick(Key.PadRightStick, 0.5f, -0.25f), InputEvent.Pad(true), InputEvent.Down(Key.PadY) })
            Assert.Equal(e, InputRecording.ParseEvent(InputRecording.FormatEvent(3, e)).Event);
    }
}
