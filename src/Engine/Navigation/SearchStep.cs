namespace FrontlineStrike.Engine.Navigation;

/// <summary>Where a path search stands after a slice of work.</summary>
internal enum SearchStep
{
    Found,
    NoPath,
    /// <summary>The slice's budget of nodes ran out; the search goes on next time.</summary>
    Unfinished,
}
