using Xunit.Abstractions;
using Xunit.Sdk;

namespace FrontlineStrike.Game.Tests;

/// <summary>
/// Runs the window tours before everything else. A tour plans its input headless in this
/// process and then replays it in a fresh program, so it must plan from the same untouched
/// process-wide state (caches, installed rules and effects) that a fresh program starts with.
/// </summary>
public sealed class WindowToursFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        => testCollections.OrderBy(c => c.DisplayName.Contains("TourTests", StringComparison.Ordinal) ? 0 : 1)
                          .ThenBy(c => c.DisplayName.Contains("RoadWindowTour", StringComparison.Ordinal) ? 0 : 1)
                          .ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
