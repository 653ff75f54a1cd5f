namespace FrontlineStrike.Engine.Storage;

/// <summary>Keeps the values in memory only: tests, and runs whose profile folder is unusable.</summary>
public sealed class MemoryStorage : IPreferenceStorage
{
    private Dictionary<string, PrefValue> saved;

    public MemoryStorage() => saved = new Dictionary<string, PrefValue>(StringComparer.Ordinal);

    /// <summary>Starts with <paramref name="initial"/> as if it had been saved before.</summary>
    public MemoryStorage(IReadOnlyDictionary<string, PrefValue> initial) =>
        saved = new Dictionary<string, PrefValue>(initial, StringComparer.Ordinal);

    public string Description => "memory";

    /// <summary>Number of saves so far (tests use it to see when the store flushed).</summary>
    public int SaveCount { get; private set; }

    /// <summary>A copy of what was last saved.</summary>
    public IReadOnlyDictionary<string, PrefValue> Saved => saved;

    public Dictionary<string, PrefValue> Load() => new(saved, StringComparer.Ordinal);

    public bool Save(IReadOnlyDictionary<string, PrefValue> values)
    {
        saved = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        SaveCount++;
        return true;
    }
}
