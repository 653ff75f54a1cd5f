using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Services;

/// <summary>
/// Input as the game reads it: keys and buttons (held, pressed or released this frame), the
/// pointer in screen pixels (origin top-left, y down), named axes, typed text, cursor state.
/// Every event goes through one queue, so the window, tests and replays feed it alike.
/// </summary>
public static class Input
{
    /// <summary>Screen pixels of mouse motion per unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public const float MouseAxisScale = 0.1f;

    private static InputSystem System => World.Current.GetSystem<InputSystem>();

    /// <summary>Queues an event for the start of the next frame.</summary>
    public static void Push(InputEvent e) => System.Push(e);

    /// <summary>Sets where events come from (the window backend or a replay); null for none.</summary>
    public static IInputSource? Source { get => System.Source; set => System.Source = value; }

    /// <summary>Raised with the frame number and each event as it is applied (recording hooks in here).</summary>
    public static event Action<int, InputEvent>? Applied;
    internal static void RaiseApplied(int frame, InputEvent e) => Applied?.Invoke(frame, e);

    public static bool GetKey(Key key) => System.Held(key);
    public static bool GetKeyDown(Key key) => System.Pressed(key);
    public static bool GetKeyUp(Key key) => System.Released(key);

    public static bool GetMouseButton(int button) => GetKey(MouseKey(button));
    public static bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));
    public static bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    public static bool AnyKeyDown => System.AnyPressed;

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public static Vector2 MousePosition => System.Pointer;

    /// <summary>Pointer motion of this frame in pixels.</summary>
    public static Vector2 MouseDelta => System.Delta;

    /// <summary>Wheel notches turned this frame.</summary>
    public static float ScrollDelta => System.Wheel;

    /// <summary>Characters typed this frame.</summary>
    public static string InputString => System.Typed;

    /// <summary>
    /// A named axis: "Horizontal" (A/D, arrows), "Vertical" (W/S, arrows), "Mouse X",
    /// "Mouse Y" (up is positive) and "Mouse Scroll Wheel". Unknown names read 0.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Dir(Key.D, Key.Right) - Dir(Key.A, Key.Left),
        "Vertical" => Dir(Key.W, Key.Up) - Dir(Key.S, Key.Down),
        "Mouse X" => System.Delta.X * MouseAxisScale,
        "Mouse Y" => -System.Delta.Y * MouseAxisScale,
        "Mouse Scroll Wheel" => System.Wheel * MouseAxisScale,
        _ => 0f,
    };

    public static float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>
    /// Locks the cursor to the window centre (mouse look) when true: the pointer moves there at
    /// once and pointer moves are ignored until it is freed; only relative motion comes through.
    /// </summary>
    public static bool CursorLocked { get => System.CursorLocked; set => System.CursorLocked = value; }

    public static bool CursorVisible { get => System.CursorVisible; set => System.CursorVisible = value; }

    /// <summary>The gamepad's left stick, each axis −1..1 with up positive; zero without a pad. No dead zone is applied.</summary>
    public static Vector2 PadLeftStick => System.LeftStick;

    /// <summary>The gamepad's right stick, as <see cref="PadLeftStick"/>.</summary>
    public static Vector2 PadRightStick => System.RightStick;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public static bool PadConnected => System.PadConnected;

    /// <summary>The frame the gamepad was last used (a button or a stick moved), or −1; menus show their focus from then on.</summary>
    public static int PadLastUsedFrame => System.PadUsedFrame;

    /// <summary>The frame the mouse was last used (moved or clicked), or −1.</summary>
    public static int MouseLastUsedFrame => System.MouseUsedFrame;

    /// <summary>Whether the window has the keyboard focus (always true headless until a focus event says otherwise).</summary>
    public static bool WindowFocused => System.Focused;

    /// <summary>Whether the window is minimised.</summary>
    public static bool WindowMinimised => System.Minimised;

    public static bool IsPadKey(Key k) => k >= Key.PadA && k <= Key.PadRight;

    public static Key MouseKey(int button) => button switch { 0 => Key.Mouse0, 1 => Key.Mouse1, _ => Key.Mouse2 };

    private static float Dir(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}

/// <summary>Applies queued input events at the start of each frame.</summary>
public sealed class InputSystem : IEngineSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly List<InputEvent> queue = new();
    private readonly List<InputEvent> frameEvents = new();
    private readonly System.Text.StringBuilder typed = new();
    private string typedText = "";

    public int Order => -1000;

    public IInputSource? Source { get; set; }
    internal Vector2 Pointer { get; private set; } = new(640, 360);
    internal Vector2 Delta { get; private set; }
    internal float Wheel { get; private set; }
    internal string Typed => typedText;
    internal bool AnyPressed { get; private set; }
    internal Vector2 LeftStick { get; private set; }
    internal Vector2 RightStick { get; private set; }
    internal bool PadConnected { get; private set; }
    internal int PadUsedFrame { get; private set; } = -1;
    internal int MouseUsedFrame { get; private set; } = -1;
    internal bool Focused { get; private set; } = true;
    internal bool Minimised { get; private set; }
    private bool cursorLocked;

    // A locked pointer rests at the window centre and no device can move it, as in the window.
    internal bool CursorLocked
    {
        get => cursorLocked;
        set
        {
            if (value && !cursorLocked) Pointer = ScreenCentre;
            cursorLocked = value;
        }
    }

    private static Vector2 ScreenCentre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);
    internal bool CursorVisible { get; set; } = true;

    internal void Push(InputEvent e) => queue.Add(e);

    internal bool Held(Key k) => held[(int)k];
    internal bool Pressed(Key k) => pressed[(int)k];
    internal bool Released(Key k) => released[(int)k];

    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Delta = Vector2.Zero;
        Wheel = 0f;
        AnyPressed = false;
        typed.Clear();

        frameEvents.Clear();
        Source?.Poll(frameEvents);
        frameEvents.AddRange(queue);
        queue.Clear();
        foreach (var e in frameEvents) Apply(e);
        typedText = typed.Length == 0 ? "" : typed.ToString();
    }

    // A pad pulled out lets go of everything it held, so nothing stays pressed without it.
    private void ReleasePad()
    {
        LeftStick = RightStick = Vector2.Zero;
        for (var k = Key.PadA; k <= Key.PadRight; k++)
        {
            if (held[(int)k]) released[(int)k] = true;
            held[(int)k] = false;
        }
    }

    private void Apply(InputEvent e)
    {
        Input.RaiseApplied(Clock.FrameCount, e);
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                if (CursorLocked) break;
                var p = new Vector2(e.X, e.Y);
                if (p != Pointer) MouseUsedFrame = Clock.FrameCount;
                Delta += p - Pointer;
                Pointer = p;
                break;
            case InputEventKind.MouseDelta:
                if (CursorLocked) Delta += new Vector2(e.X, e.Y);
                MouseUsedFrame = Clock.FrameCount;
                break;
            case InputEventKind.KeyDown:
                if (!held[(int)e.Key]) { pressed[(int)e.Key] = true; AnyPressed = true; }
                held[(int)e.Key] = true;
                if (Input.IsPadKey(e.Key)) PadUsedFrame = Clock.FrameCount;
                else if (e.Key is Key.Mouse0 or Key.Mouse1 or Key.Mouse2) MouseUsedFrame = Clock.FrameCount;
                break;
            case InputEventKind.KeyUp:
                if (held[(int)e.Key]) released[(int)e.Key] = true;
                held[(int)e.Key] = false;
                break;
            case InputEventKind.Text:
                typed.Append(e.Char);
                break;
            case InputEventKind.Wheel:
                Wheel += e.X;
                break;
            case InputEventKind.Resize:
                Screen.SetSize((int)e.X, (int)e.Y);
                if (CursorLocked) Pointer = ScreenCentre;
                break;
            case InputEventKind.PadStick:
                var v = new Vector2(Math.Clamp(e.X, -1f, 1f), Math.Clamp(e.Y, -1f, 1f));
                if (e.Key == Key.PadRightStick) RightStick = v; else LeftStick = v;
                if (v.LengthSquared() > 0.25f) PadUsedFrame = Clock.FrameCount;
                break;
            case InputEventKind.PadConnection:
                PadConnected = e.X != 0;
                if (!PadConnected) ReleasePad();
                break;
            case InputEventKind.Focus:
                Focused = e.X != 0;
                Minimised = e.Y != 0;
                break;
        }
    }
}
