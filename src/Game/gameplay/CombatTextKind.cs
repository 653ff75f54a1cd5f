namespace FrontlineStrike.Game.Gameplay;

/// <summary>Kinds of floating combat numbers.</summary>
public enum CombatTextKind
{
    Miss = 0,
    Hit = 1,
    CriticalHit = 2,
    Heal = 3,
}
