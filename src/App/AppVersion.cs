using System.Reflection;

namespace FrontlineStrike.App;

/// <summary>The program's version, stamped into the executable from git history at build time.</summary>
public static class AppVersion
{
    // Commit ids are cut to this many hex digits, as git shows them.
    private const int ShortCommit = 7;

    /// <summary>The version with a short commit id, e.g. "0.1.0-alpha.0.55+0ec8c62".</summary>
    public static string Current { get; } = Shorten(
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>Shortens the commit id after '+' to its first seven digits; no version reads "unknown".</summary>
    public static string Shorten(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return "unknown";
        int plus = informational.IndexOf('+');
        if (plus < 0 || informational.Length - plus - 1 <= ShortCommit) return informational;
        return informational[..(plus + 1 + ShortCommit)];
    }
}
