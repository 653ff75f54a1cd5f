namespace FrontlineStrike.Game.Data;

/// <summary>Axis a sliding panel moves along.</summary>
public enum MovingAxis
{
    x = 0,
    y = 1,
    z = 2,
}
