using System.Numerics;
using FrontlineStrike.Engine.Services;
using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// Turns the first gamepad plugged in into engine events: plugging in and out, button changes
/// and stick positions. A pad plugged in mid-game is picked up on the next poll; one taken away
/// lets go of what it held (the input system releases it with the disconnection).
/// </summary>
internal sealed class GamepadReader
{
    private const int Slots = 4;
    // Triggers are axes; past half way they count as a held button.
    private const float TriggerHeld = 0f;

    private static readonly (GamepadButton Raylib, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper), (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.MiddleLeft, Key.PadBack), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    private readonly bool[] held = new bool[Key.PadRight - Key.PadA + 1];
    private int pad = -1;
    private Vector2 left, right;

    public void Poll(IRaylibInput device, List<InputEvent> into)
    {
        if (pad >= 0 && !device.IsGamepadAvailable(pad))
        {
            pad = -1;
            Array.Clear(held);
            left = right = Vector2.Zero;
            into.Add(InputEvent.Pad(false));
        }
        if (pad < 0)
        {
            for (int i = 0; i < Slots && pad < 0; i++)
                if (device.IsGamepadAvailable(i)) pad = i;
            if (pad < 0) return;
            into.Add(InputEvent.Pad(true));
        }

        foreach (var (raylib, key) in Buttons) Report(into, key, device.IsGamepadButtonDown(pad, raylib));
        Report(into, Key.PadLeftTrigger, Trigger(device, GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger2));
        Report(into, Key.PadRightTrigger, Trigger(device, GamepadAxis.RightTrigger, GamepadButton.RightTrigger2));

        // Screen y grows downwards on the pad as on the mouse; the engine's sticks read up as positive.
        var l = new Vector2(device.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -device.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        var r = new Vector2(device.GetGamepadAxisMovement(pad, GamepadAxis.RightX), -device.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        if (l != left) { left = l; into.Add(InputEvent.Stick(Key.PadLeftStick, l.X, l.Y)); }
        if (r != right) { right = r; into.Add(InputEvent.Stick(Key.PadRightStick, r.X, r.Y)); }
    }

    private bool Trigger(IRaylibInput device, GamepadAxis axis, GamepadButton button) =>
        device.GetGamepadAxisMovement(pad, axis) > TriggerHeld || device.IsGamepadButtonDown(pad, button);

    private void Report(List<InputEvent> into, Key key, bool down)
    {
        ref bool h = ref held[key - Key.PadA];
        if (h == down) return;
        h = down;
        into.Add(down ? InputEvent.Down(key) : InputEvent.Up(key));
    }
}
