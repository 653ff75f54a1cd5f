using System.Runtime.InteropServices;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>Presses keys and buttons on the X display as a real device would, through the XTest extension.</summary>
internal sealed class XTestDevice : IDisposable
{
    private nint display;

    private XTestDevice(nint display) => this.display = display;

    /// <summary>A device on $DISPLAY, or null when the libraries or the display are not there.</summary>
    public static XTestDevice? TryOpen()
    {
        try
        {
            var d = XOpenDisplay(0);
            return d == 0 ? null : new XTestDevice(d);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void MoveTo(int x, int y) { XTestFakeMotionEvent(display, -1, x, y, 0); XSync(display, 0); }

    /// <summary>Button <paramref name="xButton"/> down and up again at once, quicker than any frame.</summary>
    public void Click(uint xButton)
    {
        XTestFakeButtonEvent(display, xButton, 1, 0);
        XTestFakeButtonEvent(display, xButton, 0, 0);
        XSync(display, 0);
    }

    /// <summary>The key of X keysym <paramref name="keysym"/> down and up again at once.</summary>
    public void Tap(ulong keysym)
    {
        uint code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    /// <summary>Holds the key of X keysym <paramref name="keysym"/> down for <paramref name="ms"/> milliseconds, long enough for frames to see it.</summary>
    public void Hold(ulong keysym, int ms)
    {
        uint code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XSync(display, 0);
        Thread.Sleep(ms);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(nint display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
}
