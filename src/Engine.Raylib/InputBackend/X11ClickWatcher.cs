using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FrontlineStrike.Engine.Core;
using static FrontlineStrike.Engine.Raylib.InputBackend.X11Native;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>
/// Sees mouse clicks too short for raylib, which reads button state once per frame: a press and
/// release between two frames leave no trace there (a quick tap of a touchpad or a mouse). On
/// X11 a second connection listens to the server's raw button events, which every client may
/// receive beside the window's own, and counts completed clicks per poll. What a click was aimed
/// at is <see cref="RaylibInput"/>'s to decide.
/// </summary>
internal sealed unsafe class X11ClickWatcher : IDisposable
{
    // X numbers the buttons 1 (left), 2 (middle), 3 (right); 4 and up are wheel notches.
    private const int ButtonSlots = 4;

    private static bool setupError;

    private nint display;
    private readonly int opcode;
    private readonly byte* ev;
    private readonly bool[] pressPending = new bool[ButtonSlots];
    private readonly int[] clicks = new int[ButtonSlots];

    private X11ClickWatcher(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ev = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>A watcher on the display the window is on, or null (not X11, no input extension) with a note in the log.</summary>
    public static X11ClickWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(0);
            if (d == 0) return Unavailable("the display could not be opened a second time");
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0)
            {
                XCloseDisplay(d);
                return Unavailable("the display has no input extension");
            }
            // From 2.1 on, raw events reach every client that asks, whoever holds a grab.
            int major = 2, minor = 2;
            if (XIQueryVersion(d, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(d);
                return Unavailable("the display's input extension is older than version 2.1");
            }
            if (!SelectRawButtons(d))
            {
                XCloseDisplay(d);
                return Unavailable("the display refused raw button events");
            }
            return new X11ClickWatcher(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable("the X libraries could not be loaded (" + e.Message + ")");
        }
    }

    // Xlib's default error handler ends the program, so the one request that could fail runs under ours.
    private static bool SelectRawButtons(nint d)
    {
        byte* mask = stackalloc byte[4];
        new Span<byte>(mask, 4).Clear();
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var select = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
        setupError = false;
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnSetupError);
        XISelectEvents(d, XDefaultRootWindow(d), &select, 1);
        XSync(d, 0);
        XSetErrorHandler(previous);
        return !setupError;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnSetupError(nint display, nint error)
    {
        setupError = true;
        return 0;
    }

    private static X11ClickWatcher? Unavailable(string why)
    {
        Log.Info($"Clicks shorter than a frame may be missed: {why}");
        return null;
    }

    /// <summary>Reads the raw button events that arrived since the last call.</summary>
    public void Drain()
    {
        Array.Clear(clicks);
        if (display == 0) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)(ev + TypeOffset) != GenericEvent || *(int*)(ev + ExtensionOffset) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            int kind = *(int*)(ev + EvTypeOffset);
            byte* data = *(byte**)(ev + DataOffset);
            int button = data != null ? *(int*)(data + DetailOffset) : 0;
            XFreeEventData(display, ev);
            if (button <= 0 || button >= ButtonSlots) continue;
            // A press may come in one poll and its release in the next: the click counts when it completes.
            if (kind == XIRawButtonPress) pressPending[button] = true;
            else if (kind == XIRawButtonRelease && pressPending[button])
            {
                pressPending[button] = false;
                clicks[button]++;
            }
        }
    }

    /// <summary>Whether X button <paramref name="xButton"/> (1 left, 2 middle, 3 right) was pressed and released by the last <see cref="Drain"/>.</summary>
    public bool SawClick(int xButton) => xButton > 0 && xButton < ButtonSlots && clicks[xButton] > 0;

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
        NativeMemory.Free(ev);
    }
}
