namespace FrontlineStrike.Content.Maps;

/// <summary>
/// What one sniper nest overlooks on a map plan: ground posts in a sweep across its view (a
/// soldier sent on from a post walks to the next one), and runs from a post in view to one of the
/// map's exits (by index). Every spot and exit is in clear sight from the nest.
/// </summary>
internal readonly record struct SniperView(Spot[] Posts, (Spot From, int Exit)[] Runs);
