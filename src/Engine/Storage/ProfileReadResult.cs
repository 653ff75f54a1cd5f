namespace FrontlineStrike.Engine.Storage;

/// <summary>What reading a profile file found: the entries it could read and what it could not.</summary>
internal sealed class ProfileReadResult
{
    public Dictionary<string, PrefValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Something was lost or malformed (the file needs keeping aside).</summary>
    public bool Damaged { get; set; }

    /// <summary>Keys whose entry was there but could not be read.</summary>
    public List<string> UnreadableKeys { get; } = new();

    /// <summary>The format the file names when it is not the one this code writes (as written), else null.</summary>
    public string? UnknownFormat { get; set; }
}
