namespace FrontlineStrike.Engine.Services;

/// <summary>Where a remembered window may open: somewhere the player can see and grab it.</summary>
public static class WindowPlacement
{
    /// <summary>How much of the window's top strip (its title bar) must lie on some monitor for it to stay where it was.</summary>
    public const int GrabWidth = 120, GrabHeight = 32;

    /// <summary>
    /// <paramref name="wanted"/> when its top strip shows on a monitor, else the same size centred
    /// on the first monitor (shrunk to fit it). With no monitor known it is kept as it is.
    /// </summary>
    public static WindowRect OnScreen(WindowRect wanted, IReadOnlyList<WindowRect> monitors)
    {
        if (monitors.Count == 0) return wanted;
        var strip = new WindowRect(wanted.X, wanted.Y, wanted.Width, Math.Min(GrabHeight, wanted.Height));
        long need = (long)Math.Min(GrabWidth, wanted.Width) * strip.Height;
        foreach (var m in monitors)
            if (m.Width > 0 && m.Height > 0 && strip.OverlapArea(m) >= need) return wanted;
        var home = monitors[0];
        int w = Math.Min(wanted.Width, home.Width), h = Math.Min(wanted.Height, home.Height);
        return new WindowRect(home.X + (home.Width - w) / 2, home.Y + (home.Height - h) / 2, w, h);
    }
}
