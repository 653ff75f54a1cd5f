using System.Numerics;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// The window's input as <see cref="RaylibInputSource"/> reads it once per frame: raylib's calls
/// (the real one is <see cref="RaylibInput"/>), so tests can play presses shorter than a frame.
/// </summary>
public interface IRaylibInput
{
    /// <summary>Called first in every poll: take in what arrived since the last one.</summary>
    void BeginPoll();

    int ScreenWidth { get; }
    int ScreenHeight { get; }
    Vector2 MousePosition { get; }
    Vector2 MouseDelta { get; }
    float MouseWheelMove { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last poll, however briefly; 0 once the queue is empty.</summary>
    int GetKeyPressed();

    /// <summary>The next character typed since the last poll; 0 once the queue is empty.</summary>
    int GetCharPressed();

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>Whether the button went down since the last poll, even if it is already up again.</summary>
    bool IsMouseButtonPressed(MouseButton button);

    /// <summary>Locks the cursor for mouse look (hidden, relative motion only) or frees it.</summary>
    void SetCursorLocked(bool locked);

    void SetCursorVisible(bool visible);

    /// <summary>Whether gamepad slot <paramref name="pad"/> (0–3) has a pad plugged in.</summary>
    bool IsGamepadAvailable(int pad) => false;

    bool IsGamepadButtonDown(int pad, GamepadButton button) => false;

    /// <summary>−1..1; the triggers rest at −1.</summary>
    float GetGamepadAxisMovement(int pad, GamepadAxis axis) => 0f;

    bool IsWindowFocused => true;
    bool IsWindowMinimized => false;
}
