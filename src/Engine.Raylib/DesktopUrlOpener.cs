using System.Diagnostics;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>Hands a web address to the desktop's opener as a single argument, never through a shell.</summary>
public static class DesktopUrlOpener
{
    public static void Open(Uri uri)
    {
        var psi = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        using var _ = Process.Start(psi);
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
