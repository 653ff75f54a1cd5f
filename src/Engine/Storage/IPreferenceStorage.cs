namespace FrontlineStrike.Engine.Storage;

/// <summary>
/// Where the preference store keeps its values between runs. The store loads everything once
/// when it is opened and hands the whole set back on every save.
/// </summary>
public interface IPreferenceStorage
{
    /// <summary>Where the values live, for log lines ("memory", a file path).</summary>
    string Description { get; }

    /// <summary>
    /// Every stored value. Never throws: a missing profile is an empty set, a damaged one
    /// yields whatever could still be read (the storage logs what it did about the rest).
    /// </summary>
    Dictionary<string, PrefValue> Load();

    /// <summary>Keys the last <see cref="Load"/> found stored but could not read (their entries were damaged).</summary>
    IReadOnlyCollection<string> UnreadableKeys => [];

    /// <summary>
    /// Replaces everything stored with <paramref name="values"/>. Never throws; false when the
    /// values could not be written (the reason is logged), in which case the previous
    /// saved state is left untouched.
    /// </summary>
    bool Save(IReadOnlyDictionary<string, PrefValue> values);
}
