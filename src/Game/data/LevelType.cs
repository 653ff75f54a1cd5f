namespace FrontlineStrike.Game.Data;

/// <summary>Kind of campaign level.</summary>
public enum LevelType
{
    none = 0,
    Shooting = 1,
    Reward = 2,
    Boss = 3,
}
