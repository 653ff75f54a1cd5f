using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// A raised place the player snipes from in sniper levels, with the routes of the enemies placed
/// for it: <see cref="Posts"/> from a post to the next, <see cref="Runs"/> from a post to an exit.
/// </summary>
public sealed record SniperNest(Transform Start, SniperRoute[] Posts, SniperRoute[] Runs);
