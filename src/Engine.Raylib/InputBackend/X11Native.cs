/*
 * Binds libX11 and libXi for a second display connection that listens to raw mouse button events.
 * X11ClickWatcher opens the display, checks the extension and its version, selects events on the
 * root window, then loops over XPending, XNextEvent and XGetEventData. The constants are the event
 * codes and byte positions it uses to pick fields out of the raw event buffer.
 */
using System.Runtime.InteropServices;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>The few Xlib and XInput2 calls the click watcher makes, with the layouts it reads.</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;
    public const int XIAllMasterDevices = 1;

    /// <summary>Bytes of an XEvent (a union of 24 longs).</summary>
    public const int EventSize = 192;

    // Offsets on 64-bit: XGenericEventCookie.type, .extension, .evtype, .data; XIRawEvent.detail.
    public const int TypeOffset = 0;
    public const int ExtensionOffset = 32;
    public const int EvTypeOffset = 36;
    /// <summary>
    /// Holds a pointer that is valid only between XGetEventData and XFreeEventData.
    /// </summary>
    public const int DataOffset = 48;
    /// <summary>
    /// Counted from the start of the block DataOffset points to, not from the event.
    /// </summary>
    public const int DetailOffset = 56;

    [LibraryImport(X11)] public static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] public static partial int XCloseDisplay(nint display);
    /// <summary>
    /// Waits until the server has handled the requests sent, so an error reaches the handler before
    /// it is swapped back.
    /// </summary>
    [LibraryImport(X11)] public static partial int XSync(nint display, int discard);
    [LibraryImport(X11)] public static partial int XPending(nint display);
    [LibraryImport(X11)] public static partial int XNextEvent(nint display, byte* ev);
    [LibraryImport(X11)] public static partial int XGetEventData(nint display, byte* cookie);
    [LibraryImport(X11)] public static partial void XFreeEventData(nint display, byte* cookie);
    [LibraryImport(X11)] public static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// Returns 0 on success, whereas XQueryExtension returns 0 when the extension is absent.
    /// </summary>
    [LibraryImport(Xi)] public static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] public static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
