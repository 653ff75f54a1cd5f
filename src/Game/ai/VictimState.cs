namespace FrontlineStrike.Game.Ai;

/// <summary>What the damage rules need to know of an agent at the moment it is hit, read before the hit points change.</summary>
public readonly record struct VictimState(
    float HitPoints,
    float InitialHitPoints,
    int Faction,
    bool Damaged,
    bool Hunter,
    bool IgnoreFriendlyFire,
    bool PlayerIsBehind,
    bool PlayerSwingsMelee);
