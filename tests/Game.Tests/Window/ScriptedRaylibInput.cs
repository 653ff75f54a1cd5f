using System.Numerics;
using FrontlineStrike.Engine.Raylib.InputBackend;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// Stands in for raylib under the real input backend: what a test sets is what the next poll
/// reads, so a press and release made between two frames can be played.
/// </summary>
internal sealed class ScriptedRaylibInput : IRaylibInput
{
    private readonly HashSet<KeyboardKey> keysDown = new();
    private readonly HashSet<MouseButton> buttonsDown = new();
    private readonly Queue<int> keyQueue = new(), charQueue = new();
    private readonly HashSet<MouseButton> pressedNext = new(), pressedNow = new();

    public Vector2 MousePosition { get; set; } = new(640, 360);
    public Vector2 MouseDelta { get; set; }
    public float MouseWheelMove { get; set; }
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public bool Locked { get; private set; }

    /// <summary>The slot a pad is plugged into, or null for none.</summary>
    public int? PadSlot { get; set; }
    public readonly HashSet<GamepadButton> PadButtons = new();
    public readonly Dictionary<GamepadAxis, float> PadAxes = new();
    public bool Focused { get; set; } = true;
    public bool Minimised { get; set; }

    public bool IsGamepadAvailable(int pad) => PadSlot == pad;
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => PadSlot == pad && PadButtons.Contains(button);
    public float GetGamepadAxisMovement(int pad, GamepadAxis axis) =>
        PadSlot == pad && PadAxes.TryGetValue(axis, out var v) ? v : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
    public bool IsWindowFocused => Focused;
    public bool IsWindowMinimized => Minimised;

    /// <summary>A key pressed (and, unless <paramref name="stillDown"/>, released) before the next poll.</summary>
    public void Key(KeyboardKey key, bool stillDown = false)
    {
        keyQueue.Enqueue((int)key);
        if (stillDown) keysDown.Add(key); else keysDown.Remove(key);
    }

    public void ReleaseKey(KeyboardKey key) => keysDown.Remove(key);

    /// <summary>A button pressed (and, unless <paramref name="stillDown"/>, released) before the next poll.</summary>
    public void Button(MouseButton button, bool stillDown = false)
    {
        pressedNext.Add(button);
        if (stillDown) buttonsDown.Add(button); else buttonsDown.Remove(button);
    }

    public void ReleaseButton(MouseButton button) => buttonsDown.Remove(button);

    public void Type(string text) { foreach (var c in text) charQueue.Enqueue(c); }

    public void BeginPoll()
    {
        pressedNow.Clear();
        pressedNow.UnionWith(pressedNext);
        pressedNext.Clear();
    }

    public bool IsKeyDown(KeyboardKey key) => keysDown.Contains(key);
    public int GetKeyPressed() => keyQueue.Count > 0 ? keyQueue.Dequeue() : 0;
    public int GetCharPressed() => charQueue.Count > 0 ? charQueue.Dequeue() : 0;
    public bool IsMouseButtonDown(MouseButton button) => buttonsDown.Contains(button);
    public bool IsMouseButtonPressed(MouseButton button) => pressedNow.Contains(button);
    public void SetCursorLocked(bool locked) => Locked = locked;
    public void SetCursorVisible(bool visible) { }
}
