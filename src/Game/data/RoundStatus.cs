namespace FrontlineStrike.Game.Data;

/// <summary>Outcome of a team round or match for the player's team.</summary>
public enum RoundStatus
{
    Lose = 0,
    Victory = 1,
    Draw = 2,
}
