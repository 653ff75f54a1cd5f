using System.Globalization;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Keeps the values in one JSON file. Saves are atomic: the new content goes to a temporary
/// file of this writer's own in the same folder (created new, never through a link, with the
/// profile's permissions), is flushed to disk and then renamed over the old file, so a crash
/// leaves either the old or the new profile, never half of one. A damaged file, or one in a
/// format this code does not know, is moved aside under a new name
/// (profile.json.damaged-yyyyMMdd-HHmmss), every entry that could still be read is kept, and
/// the log says so. A file that another program holds open is waited for, never taken for damaged.
/// </summary>
public sealed class JsonFileStorage : IPreferenceStorage
{
    private const string TempSuffix = ".tmp";
    private static int writersMade;

    private readonly string tempStem;
    private bool saveFailureLogged;
    private List<string> unreadableKeys = new();

    // Set when the file could not be read and is still there: writing over it would destroy
    // whatever it holds, so this run keeps its changes in memory.
    private bool writeBlocked;

    public JsonFileStorage(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A profile path is needed", nameof(path));
        FilePath = Path.GetFullPath(path);
        // Each writer its own name: two writers never rename each other's half-written file into place.
        tempStem = FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
            + Interlocked.Increment(ref writersMade).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Absolute path of the profile file.</summary>
    public string FilePath { get; }

    /// <summary>Where the damaged file was moved by the last load, or null if the last load was clean.</summary>
    public string? LastDamagedCopy { get; private set; }

    /// <summary>The temporary file this writer's next save creates before renaming it over the profile.</summary>
    public string TempPath => tempStem + TempSuffix;

    /// <summary>How long a load waits for a file that another program holds open.</summary>
    public TimeSpan BusyWait { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// True when the last load gave up on a file another program kept open: the file is left
    /// as it is, nothing was read and nothing will be saved over it.
    /// </summary>
    public bool Busy { get; private set; }

    public string Description => FilePath;

    public IReadOnlyCollection<string> UnreadableKeys => unreadableKeys;

    /// <summary>Raised with the bytes of each save once they are in place as the profile.</summary>
    public event Action<byte[]>? Saved;

    public Dictionary<string, PrefValue> Load()
    {
        LastDamagedCopy = null;
        writeBlocked = false;
        Busy = false;
        unreadableKeys = new List<string>();
        RemoveTempsOfGoneWriters();
        if (!File.Exists(FilePath)) return new Dictionary<string, PrefValue>(StringComparer.Ordinal);

        byte[] bytes;
        try
        {
            bytes = ReadWaitingWhileBusy();
        }
        catch (IOException e) when (ProfileFolderLock.IsSharingClash(e))
        {
            Busy = writeBlocked = true;
            Log.Error($"Profile {FilePath} is in use by another program; left it untouched, and nothing this run does will be saved over it.");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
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

        var read = ProfileJson.Read(bytes);
        var values = read.Values;
        unreadableKeys = read.UnreadableKeys;
        if (!read.Damaged && read.UnknownFormat is null) return values;

        // A format this code does not know may hold what it cannot read: keep the original like a damaged one.
        string what = read.UnknownFormat is { } format
            ? $"is in format {format}, which this game does not know (it reads format {ProfileJson.Format})"
            : "is damaged";
        var kept = MoveAside();
        if (kept is null)
        {
            // Cannot keep the original: leave it where it is rather than write over it.
            writeBlocked = true;
            Log.Error($"Profile {FilePath} {what} and cannot be moved aside; kept {values.Count} readable entries for this run and left the file alone.");
            return values;
        }
        Log.Warning($"Profile {FilePath} {what}; kept it as {kept} and started a fresh profile with the {values.Count} entries that could still be read"
            + (unreadableKeys.Count > 0 ? $" (unreadable: {string.Join(", ", unreadableKeys)})." : "."));
        if (values.Count > 0) Save(values);
        return values;
    }

    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        if (writeBlocked) return false;
        string? temp = null;
        try
        {
            var bytes = ProfileJson.Write(values);
            using (var stream = CreateTemp(out temp))
            {
                KeepPermissions(stream);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            saveFailureLogged = false;
            Saved?.Invoke(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (temp is not null) TryDelete(temp);
            // One line per run of failures, not one per frame.
            if (!saveFailureLogged) Log.Error($"Profile {FilePath} could not be saved: {e.Message}");
            saveFailureLogged = true;
            return false;
        }
    }

    /// <summary>
    /// A new file of this writer's own. Created exclusively, so whatever already sits at the
    /// name (a leftover, a planted link) is neither followed nor replaced: the next name is tried.
    /// </summary>
    private FileStream CreateTemp(out string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            path = TempCandidate(attempt);
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < TempNameAttempts - 1 && (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null))
            {
            }
        }
    }

    internal const int TempNameAttempts = 8;

    /// <summary>The temporary names a save tries in turn, from <see cref="TempPath"/> on.</summary>
    internal string TempCandidate(int attempt) =>
        attempt == 0 ? TempPath : tempStem + "-" + attempt.ToString(CultureInfo.InvariantCulture) + TempSuffix;

    /// <summary>The new file gets the old one's permissions: a read-only profile stays read-only.</summary>
    private void KeepPermissions(FileStream temp)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (File.Exists(FilePath)) File.SetUnixFileMode(temp.SafeFileHandle, File.GetUnixFileMode(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The default permissions are the safe side of a file that vanished meanwhile.
        }
    }

    private byte[] ReadWaitingWhileBusy()
    {
        var giveUp = DateTime.UtcNow + BusyWait;
        for (int delay = 10; ; delay = Math.Min(delay * 2, 200))
        {
            try
            {
                return File.ReadAllBytes(FilePath);
            }
            catch (IOException e) when (ProfileFolderLock.IsSharingClash(e) && DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(delay);
            }
        }
    }

    /// <summary>Temporary files left by writers that died mid-save (their process is gone).</summary>
    private void RemoveTempsOfGoneWriters()
    {
        string? folder = Path.GetDirectoryName(FilePath);
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            string prefix = Path.GetFileName(FilePath) + ".";
            foreach (var path in Directory.EnumerateFiles(folder, prefix + "*" + TempSuffix))
            {
                var middle = Path.GetFileName(path)[prefix.Length..^TempSuffix.Length];
                int dash = middle.IndexOf('-');
                if (dash <= 0 || !int.TryParse(middle.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                if (!IsRunning(pid)) TryDelete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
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
