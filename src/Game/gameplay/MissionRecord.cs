using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>One mission or match of this run, as the run report lists it.</summary>
public sealed class MissionRecord
{
    public const string Won = "won", Lost = "lost", Left = "left";

    public string Scene { get; init; } = "";
    /// <summary>Stored mode index (0–5) and its name.</summary>
    public int Mode { get; init; }
    public string ModeName => ModeNames.Of(Mode);
    public int Level { get; init; }
    /// <summary>Game time (seconds since the run started) when it started and ended.</summary>
    public float StartedAt { get; init; }
    public float? EndedAt { get; internal set; }
    /// <summary><see cref="Won"/>, <see cref="Lost"/>, <see cref="Left"/> (the scene was left before an end), or null while it runs.</summary>
    public string? Result { get; internal set; }
    public int Kills { get; internal set; }
    public int HeadShots { get; internal set; }
    /// <summary>What the result paid into the balance.</summary>
    public int PayOut { get; internal set; }
}
