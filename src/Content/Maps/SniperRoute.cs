using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Maps;

/// <summary>Where a hand-placed sniper-level enemy appears and where it walks or runs to.</summary>
public sealed record SniperRoute(Transform Spawn, Transform Target);
