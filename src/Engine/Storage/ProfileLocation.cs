using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Finds the profile file: <c>--profile-dir DIR</c> (or <c>--profile-dir=DIR</c>) on the
/// command line, else the FRONTLINE_PROFILE_DIR environment variable, else
/// $XDG_DATA_HOME/FrontlineStrike, else ~/.local/share/FrontlineStrike; the file is profile.json.
/// </summary>
public static class ProfileLocation
{
    public const string FileName = "profile.json";
    public const string ArgumentName = "--profile-dir";
    public const string EnvironmentVariable = "FRONTLINE_PROFILE_DIR";
    public const string FolderName = "FrontlineStrike";

    /// <summary>
    /// The storage to open: a <see cref="JsonFileStorage"/> in the chosen folder (created if
    /// needed), or a <see cref="MemoryStorage"/> when no folder can be found or created (logged;
    /// the game still runs, it just forgets on exit).
    /// </summary>
    public static IPreferenceStorage Resolve(string[] args) => Resolve(args, Environment.GetEnvironmentVariable);

    /// <inheritdoc cref="Resolve(string[])"/>
    public static IPreferenceStorage Resolve(string[] args, Func<string, string?> environment)
    {
        var folder = ResolveFolder(args, environment);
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
    public static string? ResolveFolder(string[] args, Func<string, string?> environment)
    {
        var fromArgs = FromArguments(args);
        if (fromArgs is not null) return Path.GetFullPath(fromArgs);

        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);

        // The data-home convention only counts absolute paths.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return null;
        return Path.Combine(home, ".local", "share", FolderName);
    }

    private static string? FromArguments(string[] args)
    {
        if (args is null) return null;
        string? found = null;
        for (int i = 0; i < args.Length; i++)
        {
            var a = args[i];
            if (a == ArgumentName)
            {
                if (i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1])) found = args[++i];
                else Log.Warning($"{ArgumentName} needs a folder; ignoring it.");
            }
            else if (a.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var v = a[(ArgumentName.Length + 1)..];
                if (!string.IsNullOrWhiteSpace(v)) found = v;
                else Log.Warning($"{ArgumentName} needs a folder; ignoring it.");
            }
        }
        return found; // the last one given wins, as with most command lines
    }
}
