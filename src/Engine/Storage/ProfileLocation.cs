using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Finds the profile file: the folder the player asked for, else the identity's profile folder
/// variable, else $XDG_DATA_HOME/&lt;profile folder&gt;, else ~/.local/share/&lt;profile folder&gt;;
/// the file is profile.json. The folder names come from <see cref="Application.Identity"/>.
/// </summary>
public static class ProfileLocation
{
    public const string FileName = "profile.json";

    /// <summary>
    /// The storage to open: a <see cref="JsonFileStorage"/> in the chosen folder (created if
    /// needed), or a <see cref="MemoryStorage"/> when no folder can be found or created (logged;
    /// the game still runs, it just forgets on exit).
    /// </summary>
    /// <param name="askedFor">The folder given on the command line, or null.</param>
    public static IPreferenceStorage Resolve(string? askedFor) =>
        Resolve(askedFor, Application.Identity, Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Resolve(string?)"/>
    public static IPreferenceStorage Resolve(string? askedFor, ApplicationIdentity identity, Func<string, string?> environment)
    {
        var folder = ResolveFolder(askedFor, identity, environment);
        if (folder is null)
        {
            Log.Warning("No folder for the profile could be found (no home folder); the profile is kept in memory for this run.");
            return new MemoryStorage();
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Profile folder {folder} cannot be created ({e.Message}); the profile is kept in memory for this run.");
            return new MemoryStorage();
        }
        return new JsonFileStorage(Path.Combine(folder, FileName));
    }

    /// <summary>The folder the rules choose, or null if none applies.</summary>
    public static string? ResolveFolder(string? askedFor, ApplicationIdentity identity, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(askedFor)) return Path.GetFullPath(askedFor);

        var fromEnv = identity.ProfileFolderVariable is { } variable ? environment(variable) : null;
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // The data-home convention only counts absolute paths.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, identity.ProfileFolderName);

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return null;
        return Path.Combine(home, ".local", "share", identity.ProfileFolderName);
    }
}
