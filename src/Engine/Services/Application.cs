using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Services;

/// <summary>Application services: identity, quitting, opening web pages.</summary>
public static class Application
{
    public static string ProductName { get; set; } = "Frontline Strike";
    public static string CompanyName { get; set; } = "Krell";
    public static string Identifier { get; set; } = "com.krell.frontlinestrike";

    /// <summary>The program's version as players see it; empty until the executable sets it.</summary>
    public static string Version { get; set; } = "";

    /// <summary>True in the window; false headless (web pages are then only logged).</summary>
    public static bool HasWindow { get; set; }

    /// <summary>Opens web addresses; the window backend installs the desktop opener.</summary>
    public static Action<Uri>? UrlOpener { get; set; }

    /// <summary>Asks the host to stop after this frame; components get their quit hook.</summary>
    public static void Quit() => World.Current.RequestQuit();

    /// <summary>
    /// Opens an http or https address in the desktop's browser. Anything else is refused and
    /// logged. Headless runs only log it.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        Log.Info($"Open URL: {uri.AbsoluteUri}");
        if (!HasWindow || UrlOpener is null) return true;
        try { UrlOpener(uri); return true; }
        catch (Exception e) { Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}"); return false; }
    }
}
