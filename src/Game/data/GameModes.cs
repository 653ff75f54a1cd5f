namespace FrontlineStrike.Game.Data;

/// <summary>The game modes. Scene data stores these numbers; the stored mode index of the profile is a different numbering.</summary>
public enum GameModes
{
    none = 0,
    Sniper = 1,
    Assault = 2,
    Galting = 3,
    TDM = 4,
    Companion = 5,
    TeamsUp = 6,
}
