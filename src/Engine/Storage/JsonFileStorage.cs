using System.Globalization;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Keeps the values in one JSON file. Saves are atomic: the new content goes to a temporary
/// file in the same folder, is flushed to disk and then renamed over the old file, so a crash
/// leaves either the old or the new profile, never half of one. A damaged or unreadable file
/// is moved aside under a new name (profile.json.damaged-yyyyMMdd-HHmmss), every entry that
/// could still be read is kept, and the log says so.
/// </summary>
public sealed class JsonFileStorage : IPreferenceStorage
{
    private bool saveFailureLogged;

    // Set when a file we could not read could not be moved aside either: writing over it
    // would destroy whatever it still holds, so this run keeps its changes in memory.
    private bool writeBlocked;

    public JsonFileStorage(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A profile path is needed", nameof(path));
        FilePath = Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the profile file.</summary>
    public string FilePath { get; }

    /// <summary>Where the damaged file was moved by the last load, or null if the last load was clean.</summary>
    public string? LastDamagedCopy { get; private set; }

    /// <summary>Temporary file a save writes before renaming it over the profile.</summary>
    public string TempPath => FilePath + ".tmp";

    public string Description => FilePath;

    public Dictionary<string, PrefValue> Load()
    {
        LastDamagedCopy = null;
        writeBlocked = false;
        if (!File.Exists(FilePath)) return new Dictionary<string, PrefValue>(StringComparer.Ordinal);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var aside = MoveAside();
            if (aside is null)
            {
                writeBlocked = true;
                Log.Error($"Profile {FilePath} cannot be read ({e.Message}) nor moved aside; this run starts a fresh profile and leaves the file alone.");
            }
            else Log.Warning($"Profile {FilePath} cannot be read ({e.Message}); kept it as {aside} and started a fresh profile.");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        var values = ProfileJson.Read(bytes, out bool damaged);
        if (!damaged) return values;

        var kept = MoveAside();
        if (kept is null)
        {
            // Cannot keep the original: leave it where it is rather than write over it.
            writeBlocked = true;
            Log.Error($"Profile {FilePath} is damaged and cannot be moved aside; kept {values.Count} readable entries for this run and left the file alone.");
            return values;
        }
        Log.Warning($"Profile {FilePath} is damaged; kept it as {kept} and started a fresh profile with the {values.Count} entries that could still be read.");
        if (values.Count > 0) Save(values);
        return values;
    }

    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        if (writeBlocked) return false;
        var temp = TempPath;
        try
        {
            var bytes = ProfileJson.Write(values);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            saveFailureLogged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // One line per run of failures, not one per frame.
            if (!saveFailureLogged) Log.Error($"Profile {FilePath} could not be saved: {e.Message}");
            saveFailureLogged = true;
            return false;
        }
    }

    /// <summary>Renames the current file to a name no other file has; null if that failed.</summary>
    private string? MoveAside()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = FilePath + ".damaged-" + stamp;
        for (int attempt = 0; attempt < 100; attempt++)
        {
            var candidate = attempt == 0 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                File.Move(FilePath, candidate, overwrite: false);
                LastDamagedCopy = candidate;
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // Someone took the name between the check and the move: try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
