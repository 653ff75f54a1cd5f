using System.Numerics;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// raylib's own input calls. Keys and typed characters come from raylib's queues, which keep
/// every press; mouse buttons only from its per-frame state, so on X11 an
/// <see cref="X11ClickWatcher"/> supplies the clicks that began and ended between two frames.
/// </summary>
public sealed class RaylibInput : IRaylibInput, IDisposable
{
    private X11ClickWatcher? watcher;
    private bool watcherTried;
    private bool locked;

    public void BeginPoll()
    {
        // Opened on the first poll, once the window is on the display.
        if (!watcherTried)
        {
            watcherTried = true;
            watcher = X11ClickWatcher.TryOpen();
        }
        watcher?.Drain();
    }

    public int ScreenWidth => Rl.GetScreenWidth();
    public int ScreenHeight => Rl.GetScreenHeight();
    public Vector2 MousePosition => Rl.GetMousePosition();
    public Vector2 MouseDelta => Rl.GetMouseDelta();
    public float MouseWheelMove => Rl.GetMouseWheelMove();

    public bool IsKeyDown(KeyboardKey key) => Rl.IsKeyDown(key);
    public int GetKeyPressed() => Rl.GetKeyPressed();
    public int GetCharPressed() => Rl.GetCharPressed();
    public bool IsMouseButtonDown(MouseButton button) => Rl.IsMouseButtonDown(button);

    public bool IsMouseButtonPressed(MouseButton button)
    {
        if (Rl.IsMouseButtonPressed(button)) return true;
        // Only a click raylib saw nothing of, made on this window.
        if (watcher is null || Rl.IsMouseButtonDown(button) || Rl.IsMouseButtonReleased(button)) return false;
        return watcher.SawClick(XButton(button)) && PointerOnWindow;
    }

    public void SetCursorLocked(bool locked)
    {
        this.locked = locked;
        if (locked) Rl.DisableCursor(); else Rl.EnableCursor();
    }

    public void SetCursorVisible(bool visible)
    {
        if (visible) Rl.ShowCursor(); else Rl.HideCursor();
    }

    public bool IsGamepadAvailable(int pad) => Rl.IsGamepadAvailable(pad);
    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Rl.IsGamepadButtonDown(pad, button);
    public float GetGamepadAxisMovement(int pad, GamepadAxis axis) => Rl.GetGamepadAxisMovement(pad, axis);
    public bool IsWindowFocused => Rl.IsWindowFocused();
    public bool IsWindowMinimized => Rl.IsWindowMinimized();

    // A locked cursor is held inside the window; a free one must be over it.
    private bool PointerOnWindow => locked ? Rl.IsWindowFocused() : Rl.IsCursorOnScreen();

    private static int XButton(MouseButton button) => button switch
    {
        MouseButton.Left => 1,
        MouseButton.Middle => 2,
        MouseButton.Right => 3,
        _ => 0,
    };

    public void Dispose()
    {
        watcher?.Dispose();
        watcher = null;
    }
}
