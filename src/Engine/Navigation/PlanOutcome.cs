namespace FrontlineStrike.Engine.Navigation;

/// <summary>What became of a request to plan a path.</summary>
internal enum PlanOutcome
{
    /// <summary>The path is written.</summary>
    Planned,
    /// <summary>No path: off the mesh or nothing reachable.</summary>
    Failed,
    /// <summary>Only a search finds it, and none may run now.</summary>
    NeedsSearch,
}
