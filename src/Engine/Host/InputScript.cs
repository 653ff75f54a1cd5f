using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Input as a player makes it, pushed through the engine's input queue and stepped a frame at a
/// time on a headless host: the one way tests, tours and benchmarks script the mouse and keys.
/// A pointer moves in its own frame before it presses, as a real mouse does; each typed
/// character and each key change takes a frame.
/// </summary>
public static class InputScript
{
    /// <summary>Moves the pointer to <paramref name="at"/> (screen pixels); one frame.</summary>
    public static void MoveTo(HeadlessHost host, Vector2 at) => Step(host, InputEvent.Move(at.X, at.Y));

    /// <summary>Moves the pointer to <paramref name="at"/>, presses and releases the left button; three frames.</summary>
    public static void Tap(HeadlessHost host, Vector2 at)
    {
        MoveTo(host, at);
        Step(host, InputEvent.Down(Key.Mouse0));
        Step(host, InputEvent.Up(Key.Mouse0));
    }

    /// <summary>
    /// Taps the centre of a UI object; fails loudly when it has no area on screen (hidden, not laid
    /// out) or when the cursor is locked for mouse look, since a player's pointer cannot reach it then.
    /// </summary>
    public static void Tap(HeadlessHost host, Component target)
    {
        var at = CentreOf(target);
        if (Input.CursorLocked) throw new InvalidOperationException(target.SceneObject.Path + " is out of reach: the cursor is locked for mouse look");
        Tap(host, at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        MoveTo(host, from);
        Step(host, InputEvent.Down(Key.Mouse0));
        for (int i = 1; i <= steps; i++) MoveTo(host, Vector2.Lerp(from, to, i / (float)steps));
        Step(host, InputEvent.Up(Key.Mouse0));
    }

    /// <summary>Types <paramref name="text"/>, a character a frame.</summary>
    public static void Type(HeadlessHost host, string text)
    {
        foreach (var ch in text) Step(host, InputEvent.Typed(ch));
    }

    /// <summary>Presses and releases a key (or mouse button); two frames.</summary>
    public static void Press(HeadlessHost host, Key key)
    {
        Step(host, InputEvent.Down(key));
        Step(host, InputEvent.Up(key));
    }

    /// <summary>Holds a key down for <paramref name="seconds"/> of game frames, then releases it in one more frame.</summary>
    public static void Hold(HeadlessHost host, Key key, float seconds)
    {
        Input.Push(InputEvent.Down(key));
        host.RunFor(seconds);
        Step(host, InputEvent.Up(key));
    }

    /// <summary>Moves a gamepad stick (<see cref="Key.PadLeftStick"/> or <see cref="Key.PadRightStick"/>) to <paramref name="value"/> and leaves it there; one frame.</summary>
    public static void Stick(HeadlessHost host, Key stick, Vector2 value) => Step(host, InputEvent.Stick(stick, value.X, value.Y));

    /// <summary>Plugs a gamepad in (or pulls it out); one frame.</summary>
    public static void PlugPad(HeadlessHost host, bool connected = true) => Step(host, InputEvent.Pad(connected));

    /// <summary>The window gains or loses the focus (minimised with it when asked); one frame.</summary>
    public static void Focus(HeadlessHost host, bool focused, bool minimised = false) => Step(host, InputEvent.WindowFocus(focused, minimised));

    /// <summary>The centre of a UI object's rectangle on screen.</summary>
    public static Vector2 CentreOf(Component target)
    {
        var rect = target.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (rect.IsEmpty) throw new InvalidOperationException(target.SceneObject.Path + " has no area on screen");
        return rect.Center;
    }

    private static void Step(HeadlessHost host, InputEvent e)
    {
        Input.Push(e);
        host.Frames(1);
    }
}
