using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// The persisted key/value preference store. Values are integers, floats and strings by key;
/// a key never written reads 0, 0.0 or "" (or the fallback given), and a key read as the wrong
/// kind reads the zero value of the kind asked for. Reads and writes act on memory at once;
/// the values reach the storage at the end of every frame that changed something, on quit,
/// and whenever <see cref="Save"/> is called (writes made outside a frame loop need it).
/// Main thread only.
/// </summary>
public static class Prefs
{
    private static IPreferenceStorage storage = new MemoryStorage();
    private static Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private static bool unsaved;      // memory differs from what the storage holds
    private static bool flushPending; // a change since the last save attempt
    private static World? hookedWorld;

    /// <summary>The storage the store reads from and saves to.</summary>
    public static IPreferenceStorage Storage => storage;

    /// <summary>
    /// Keys the storage found when the store was opened but could not read: they read as never
    /// written, though the profile had them (a damaged entry).
    /// </summary>
    public static IReadOnlyCollection<string> UnreadableKeys => storage.UnreadableKeys;

    /// <summary>True while some change has not reached the storage yet.</summary>
    public static bool HasUnsavedChanges => unsaved;

    /// <summary>Raised with the key after a value was set to something new or deleted (empty key after DeleteAll).</summary>
    public static event Action<string>? Changed;

    /// <summary>Saves what the old storage still lacks, then loads every value from <paramref name="newStorage"/>.</summary>
    public static void Open(IPreferenceStorage newStorage)
    {
        ArgumentNullException.ThrowIfNull(newStorage);
        if (unsaved) Save();
        storage = newStorage;
        values = newStorage.Load();
        unsaved = false;
        flushPending = false;
    }

    /// <summary>Starts an empty store kept in memory only (every test starts this way).</summary>
    public static void UseInMemory() => Open(new MemoryStorage());

    public static int GetInt(string key, int fallback = 0)
    {
        if (!values.TryGetValue(key ?? "", out var v)) return fallback;
        return v.Kind == PrefKind.Int ? v.IntValue : 0;
    }

    public static float GetFloat(string key, float fallback = 0f)
    {
        if (!values.TryGetValue(key ?? "", out var v)) return fallback;
        return v.Kind == PrefKind.Float ? v.FloatValue : 0f;
    }

    public static string GetString(string key, string fallback = "")
    {
        if (!values.TryGetValue(key ?? "", out var v)) return fallback ?? "";
        return v.Kind == PrefKind.String ? v.StringValue : "";
    }

    /// <summary>The kind stored under <paramref name="key"/>, or null if it was never written.</summary>
    public static PrefKind? KindOf(string key) => values.TryGetValue(key ?? "", out var v) ? v.Kind : null;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public static bool HasKey(string key) => values.ContainsKey(key ?? "");

    /// <summary>Every key stored, in no set order.</summary>
    public static IReadOnlyCollection<string> Keys => values.Keys;

    public static void DeleteKey(string key)
    {
        key ??= "";
        if (!values.Remove(key)) return;
        MarkChanged(key);
    }

    public static void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkChanged("");
    }

    /// <summary>
    /// Writes every value to the storage now if anything changed. True when the storage holds
    /// everything; on failure the changes stay in memory and are tried again on the next save.
    /// </summary>
    public static bool Save()
    {
        flushPending = false;
        if (!unsaved) return true;
        if (!storage.Save(values)) return false;
        unsaved = false;
        return true;
    }

    /// <summary>End of a frame: saves if the frame changed something.</summary>
    internal static void FlushIfChanged()
    {
        // A failed save is not retried every frame; the next change tries again.
        if (flushPending) Save();
    }

    private static void Set(string key, PrefValue value)
    {
        key ??= "";
        if (values.TryGetValue(key, out var old) && old == value) return; // no disk write for a no-op
        values[key] = value;
        MarkChanged(key);
    }

    private static void MarkChanged(string key)
    {
        unsaved = true;
        flushPending = true;
        var world = World.Current;
        if (!ReferenceEquals(world, hookedWorld))
        {
            world.GetSystem<PreferenceSystem>();
            hookedWorld = world;
        }
        Changed?.Invoke(key);
    }
}
