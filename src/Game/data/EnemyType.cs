namespace FrontlineStrike.Game.Data;

/// <summary>Which enemy template list to draw from, and what the agent is told.</summary>
public enum EnemyType
{
    None = 0,
    Simple = 1,
    Dagger = 2,
    Parachuter = 3,
    Dogs = 4,
    Boss = 5,
}
