namespace FrontlineStrike.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? Scene { get; init; }
    /// <summary>Where the profile store keeps its files; null for the default place.</summary>
    public string? ProfileDir { get; init; }
    public int? Seed { get; init; }
    public bool FixedStep { get; init; }
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }
    /// <summary>Where the JSON run report goes when the program ends; null for none.</summary>
    public string? ReportPath { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Campaign mode index (0 sniper, 1 assault, 2 deathmatch, 3 gatling, 4 companion, 5 teams up) for a gameplay scene.</summary>
    public int? Mode { get; init; }
    /// <summary>Level 1–20 for a gameplay scene.</summary>
    public int? Level { get; init; }
    /// <summary>Window size in pixels; null for the default.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Pictures to save during the run: frame number (from 1) → PNG path.</summary>
    public IReadOnlyDictionary<int, string> ScreenshotsAt { get; init; } = NoScreenshots;

    // Shared so that two option sets without pictures compare equal.
    private static readonly IReadOnlyDictionary<int, string> NoScreenshots = new Dictionary<int, string>();
}
