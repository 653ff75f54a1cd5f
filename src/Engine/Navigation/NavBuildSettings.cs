namespace FrontlineStrike.Engine.Navigation;

/// <summary>How a navigation mesh is baked: grid resolution and the agent it is made for.</summary>
public sealed record NavBuildSettings
{
    /// <summary>Horizontal cell size in metres; fine enough that doorways a little wider than an agent stay open.</summary>
    public float CellSize { get; init; } = 0.25f;
    /// <summary>Floor is kept about this far from walls and drops (within a quarter cell).</summary>
    public float AgentRadius { get; init; } = 0.4f;
    /// <summary>Free height needed above a floor.</summary>
    public float AgentHeight { get; init; } = 1.8f;
    /// <summary>Largest step between neighbouring floors that an agent walks up or down.</summary>
    public float MaxClimb { get; init; } = 0.4f;
    /// <summary>Steepest walkable surface, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;
    /// <summary>Upper bound on grid cells per side; larger levels get coarser cells.</summary>
    public int MaxCellsPerSide { get; init; } = 1024;

    public static NavBuildSettings Default { get; } = new();
}
