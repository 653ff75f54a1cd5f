namespace FrontlineStrike.Engine.Services;

/// <summary>Keyboard keys and mouse buttons the engine knows, device-neutral.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Backspace, Tab, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash,
    /// <summary>Left mouse button (the finger).</summary>
    Mouse0,
    /// <summary>Right mouse button.</summary>
    Mouse1,
    /// <summary>Middle mouse button.</summary>
    Mouse2,

    // Gamepad buttons, named by where they sit (A is the bottom face button, B the right one).
    PadA, PadB, PadX, PadY,
    PadLeftBumper, PadRightBumper,
    /// <summary>A trigger pulled past half way counts as held.</summary>
    PadLeftTrigger, PadRightTrigger,
    PadBack, PadStart,
    /// <summary>The sticks pressed in.</summary>
    PadLeftStick, PadRightStick,
    PadUp, PadDown, PadLeft, PadRight,
}
