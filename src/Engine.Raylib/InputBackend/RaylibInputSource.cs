using System.Numerics;
using FrontlineStrike.Engine.Services;
using MouseButton = Raylib_cs.MouseButton;
using EngineInput = FrontlineStrike.Engine.Services.Input;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// Turns the window's mouse and keyboard into engine input events: pointer moves (or relative
/// motion while the cursor is locked), key and button changes, typed characters, wheel turns
/// resizes, the first gamepad plugged in and the window's focus. No press is lost however short: one that began and ended since the last poll
/// comes as a press and a release in the same frame. Each poll also applies
/// <see cref="EngineInput.CursorLocked"/> and <see cref="EngineInput.CursorVisible"/> to the window.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<int, int> EntryOfRaylibKey = BuildKeyLookup();

    private readonly IRaylibInput device;
    private readonly bool[] keyHeld = new bool[KeyMap.Keys.Length];
    private readonly bool[] keyPressed = new bool[KeyMap.Keys.Length];
    private readonly bool[] buttonHeld = new bool[3];
    private readonly GamepadReader gamepad = new();
    private bool focused = true, minimised;
    private Vector2 lastPointer = new(float.NaN);
    private int width, height;
    private bool? appliedLock;
    private bool? appliedVisible;

    public RaylibInputSource() : this(new RaylibInput()) { }

    public RaylibInputSource(IRaylibInput device) => this.device = device;

    public void Poll(List<InputEvent> into)
    {
        device.BeginPoll();
        ApplyCursor();

        int w = device.ScreenWidth, h = device.ScreenHeight;
        if (w != width || h != height)
        {
            width = w;
            height = h;
            into.Add(new InputEvent(InputEventKind.Resize, w, h));
        }

        if (appliedLock == true)
        {
            var d = device.MouseDelta;
            if (d != Vector2.Zero) into.Add(InputEvent.Delta(d.X, d.Y));
        }
        else
        {
            var p = device.MousePosition;
            // Also when the engine moved its pointer: locked and freed within one frame, it sits at the centre.
            if (p != lastPointer || EngineInput.MousePosition != p)
            {
                lastPointer = p;
                into.Add(InputEvent.Move(p.X, p.Y));
            }
        }

        // raylib's key queue keeps every press, also one let go before this poll.
        Array.Clear(keyPressed);
        for (int k = device.GetKeyPressed(); k != 0; k = device.GetKeyPressed())
            if (EntryOfRaylibKey.TryGetValue(k, out int entry)) keyPressed[entry] = true;
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
            Report(into, ref keyHeld[i], keyPressed[i], device.IsKeyDown(keys[i].Raylib), keys[i].Key);
        for (int b = 0; b < Buttons.Length; b++)
            Report(into, ref buttonHeld[b], device.IsMouseButtonPressed(Buttons[b]), device.IsMouseButtonDown(Buttons[b]), EngineInput.MouseKey(b));

        for (int c = device.GetCharPressed(); c != 0; c = device.GetCharPressed())
            if (c <= char.MaxValue && !char.IsControl((char)c)) into.Add(InputEvent.Typed((char)c));

        float wheel = device.MouseWheelMove;
        if (wheel != 0f) into.Add(InputEvent.Scroll(wheel));

        gamepad.Poll(device, into);

        bool f = device.IsWindowFocused, m = device.IsWindowMinimized;
        if (f != focused || m != minimised)
        {
            focused = f;
            minimised = m;
            into.Add(InputEvent.WindowFocus(f, m));
        }
    }

    /// <summary>Brings <paramref name="held"/> to <paramref name="down"/>, passing through every press made since the last poll.</summary>
    private static void Report(List<InputEvent> into, ref bool held, bool pressed, bool down, Key key)
    {
        if (pressed)
        {
            // Let go and pressed again since the last poll: the release comes first.
            if (held) into.Add(InputEvent.Up(key));
            into.Add(InputEvent.Down(key));
            held = true;
        }
        if (held == down) return;
        held = down;
        into.Add(down ? InputEvent.Down(key) : InputEvent.Up(key));
    }

    private void ApplyCursor()
    {
        bool locked = EngineInput.CursorLocked;
        if (appliedLock != locked)
        {
            appliedLock = locked;
            appliedVisible = null;
            device.SetCursorLocked(locked);
            lastPointer = new Vector2(float.NaN);
        }
        if (locked) return;
        bool visible = EngineInput.CursorVisible;
        if (appliedVisible == visible) return;
        appliedVisible = visible;
        device.SetCursorVisible(visible);
    }

    private static Dictionary<int, int> BuildKeyLookup()
    {
        var lookup = new Dictionary<int, int>();
        for (int i = 0; i < KeyMap.Keys.Length; i++) lookup[(int)KeyMap.Keys[i].Raylib] = i;
        return lookup;
    }

    public void Dispose() => (device as IDisposable)?.Dispose();
}
