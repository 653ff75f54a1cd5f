using System.Runtime.InteropServices;

namespace FrontlineStrike.Engine.Raylib.InputBackend;

/// <summary>Xlib's XIEventMask: which input extension events to deliver for a device.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct XIEventMask
{
    public int DeviceId;
    public int MaskLength;
    public byte* Mask;
}
