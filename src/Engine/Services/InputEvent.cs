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
}
