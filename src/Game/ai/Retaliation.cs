namespace FrontlineStrike.Game.Ai;

/// <summary>Whom a hit turns an agent against.</summary>
public enum Retaliation
{
    None = 0,
    /// <summary>The player hurt it: it targets the player.</summary>
    Player = 1,
    /// <summary>An agent of another faction hurt it: it targets that agent.</summary>
    Agent = 2,
}
