namespace FrontlineStrike.Engine.Services;

public enum InputEventKind
{
    /// <summary>Pointer moved to (X, Y) in screen pixels.</summary>
    PointerMove,
    /// <summary>Relative mouse motion (X, Y) pixels, also while the cursor is locked.</summary>
    MouseDelta,
    KeyDown,
    KeyUp,
    /// <summary>A typed character (Char).</summary>
    Text,
    /// <summary>Wheel turned by X notches (positive away from the player).</summary>
    Wheel,
    /// <summary>The window was resized to (X, Y).</summary>
    Resize,
    /// <summary>A gamepad stick (Key is <see cref="Key.PadLeftStick"/> or <see cref="Key.PadRightStick"/>) now reads (X, Y), each −1..1, up positive.</summary>
    PadStick,
    /// <summary>A gamepad was plugged in (X = 1) or taken away (X = 0).</summary>
    PadConnection,
    /// <summary>The window gained (X = 1) or lost (X = 0) the keyboard focus; Y = 1 while it is minimised.</summary>
    Focus,
}

/// <summary>One input event as the backend (or a test, or a replay) queues it.</summary>
public readonly record struct InputEvent(InputEventKind Kind, float X = 0, float Y = 0, Key Key = Key.None, char Char = '\0')
{
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, x, y);
    public static InputEvent Delta(float dx, float dy) => new(InputEventKind.MouseDelta, dx, dy);
    public static InputEvent Down(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent Up(Key key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Typed(char c) => new(InputEventKind.Text, Char: c);
    public static InputEvent Scroll(float notches) => new(InputEventKind.Wheel, notches);
    public static InputEvent Stick(Key stick, float x, float y) => new(InputEventKind.PadStick, x, y, stick);
    public static InputEvent Pad(bool connected) => new(InputEventKind.PadConnection, connected ? 1 : 0);
    public static InputEvent WindowFocus(bool focused, bool minimised = false) => new(InputEventKind.Focus, focused ? 1 : 0, minimised ? 1 : 0);
}
