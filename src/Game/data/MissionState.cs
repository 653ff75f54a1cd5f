namespace FrontlineStrike.Game.Data;

/// <summary>State of the mission in a gameplay scene.</summary>
public enum MissionState
{
    none = 0,
    paused = 1,
    failed = 2,
    completed = 3,
    resume = 4,
}
