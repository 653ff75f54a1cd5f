using System.Globalization;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.App;

/// <summary>
/// Where F12 pictures go: "&lt;pictures&gt;/&lt;product name&gt;" when the desktop names a pictures
/// folder ($XDG_PICTURES_DIR, or its entry in user-dirs.dirs) that exists, else the profile
/// folder's "screenshots". Each picture gets a new name with the time in it; none is overwritten.
/// </summary>
public static class PictureFolder
{
    public static string? Choose(string? profileFolder, Func<string, string?> environment)
    {
        var pictures = PicturesDir(environment);
        if (pictures is not null && Directory.Exists(pictures)) return Path.Combine(pictures, Application.ProductName);
        return profileFolder is null ? null : Path.Combine(profileFolder, "screenshots");
    }

    /// <summary>A new, empty file for the next picture in <paramref name="folder"/>; null (logged) when none can be made.</summary>
    public static string? NextPicture(string folder, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            for (int n = 1; n < 1000; n++)
            {
                var path = Path.Combine(folder, $"{Application.Identity.ProfileFolderName}-{stamp}{(n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture))}.png");
                try
                {
                    // Made new and exclusively, so an older picture (or anything else) there is never replaced.
                    using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                    return path;
                }
                catch (IOException) when (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Core.Log.Error($"No picture saved: {folder} cannot be written ({e.Message})");
        }
        return null;
    }

    private static string? PicturesDir(Func<string, string?> environment)
    {
        var home = environment("HOME");
        var direct = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(direct)) return Expand(direct, home);
        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
            config = string.IsNullOrWhiteSpace(home) ? null : Path.Combine(home, ".config");
        if (config is null) return null;
        try
        {
            var file = Path.Combine(config, "user-dirs.dirs");
            if (!File.Exists(file)) return null;
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                return Expand(t["XDG_PICTURES_DIR=".Length..].Trim('"'), home);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private static string? Expand(string value, string? home)
    {
        if (value.StartsWith("$HOME", StringComparison.Ordinal))
        {
            if (string.IsNullOrWhiteSpace(home)) return null;
            value = home + value["$HOME".Length..];
        }
        return Path.IsPathRooted(value) ? value : null;
    }
}
