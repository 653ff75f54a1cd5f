namespace FrontlineStrike.Engine.Effects;

/// <summary>What a floating combat number says: a miss, a hit, a critical hit or a heal.</summary>
public enum CombatTextKind
{
    Miss = 0,
    Hit = 1,
    CriticalHit = 2,
    Heal = 3,
}
