using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Services;

/// <summary>Application services: identity, quitting, opening web pages.</summary>
public static class Application
{
    /// <summary>Who the program is, as the executable set it (<see cref="ApplicationIdentity.Unnamed"/> until then).</summary>
    public static ApplicationIdentity Identity { get; private set; } = ApplicationIdentity.Unnamed;

    public static string ProductName => Identity.ProductName;
    public static string CompanyName => Identity.CompanyName;
    public static string Identifier => Identity.Identifier;

    /// <summary>Sets who the program is; the executable calls it once at start-up.</summary>
    public static void Configure(ApplicationIdentity identity) => Identity = identity ?? throw new ArgumentNullException(nameof(identity));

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
