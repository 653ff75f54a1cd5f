using System.Numerics;
using FrontlineStrike.Engine.Services;
using MouseButton = Raylib_cs.MouseButton;
using Rl = Raylib_cs.Raylib;
using EngineInput = FrontlineStrike.Engine.Services.Input;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// Turns the window's mouse and keyboard into engine input events: pointer moves (or relative
/// motion while the cursor is locked), key and button changes, typed characters, wheel turns
/// and resizes. Each poll also applies <see cref="EngineInput.CursorLocked"/> and
/// <see cref="EngineInput.CursorVisible"/> to the window.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly bool[] keyHeld = new bool[KeyMap.Keys.Length];
    private readonly bool[] buttonHeld = new bool[3];
    private Vector2 lastPointer = new(float.NaN);
    private int width, height;
    private bool? appliedLock;
    private bool? appliedVisible;

    public void Poll(List<InputEvent> into)
    {
        ApplyCursor();

        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (w != width || h != height)
        {
            width = w;
            height = h;
            into.Add(new InputEvent(InputEventKind.Resize, w, h));
        }

        if (appliedLock == true)
        {
            var d = Rl.GetMouseDelta();
            if (d != Vector2.Zero) into.Add(InputEvent.Delta(d.X, d.Y));
        }
        else
        {
            var p = Rl.GetMousePosition();
            if (p != lastPointer)
            {
                lastPointer = p;
                into.Add(InputEvent.Move(p.X, p.Y));
            }
        }

        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            bool down = Rl.IsKeyDown(keys[i].Raylib);
            if (down == keyHeld[i]) continue;
            keyHeld[i] = down;
            into.Add(down ? InputEvent.Down(keys[i].Key) : InputEvent.Up(keys[i].Key));
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            bool down = Rl.IsMouseButtonDown(Buttons[b]);
            if (down == buttonHeld[b]) continue;
            buttonHeld[b] = down;
            var key = EngineInput.MouseKey(b);
            into.Add(down ? InputEvent.Down(key) : InputEvent.Up(key));
        }

        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (c <= char.MaxValue && !char.IsControl((char)c)) into.Add(InputEvent.Typed((char)c));

        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f) into.Add(InputEvent.Scroll(wheel));
    }

    private void ApplyCursor()
    {
        bool locked = EngineInput.CursorLocked;
        if (appliedLock != locked)
        {
            appliedLock = locked;
            appliedVisible = null;
            if (locked) Rl.DisableCursor(); else Rl.EnableCursor();
            lastPointer = new Vector2(float.NaN);
        }
        if (locked) return;
        bool visible = EngineInput.CursorVisible;
        if (appliedVisible == visible) return;
        appliedVisible = visible;
        if (visible) Rl.ShowCursor(); else Rl.HideCursor();
    }
}
