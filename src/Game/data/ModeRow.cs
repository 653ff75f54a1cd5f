namespace FrontlineStrike.Game.Data;

/// <summary>
/// One stored mode index and what the gameplay scene sets up for it: the mode, the weapon class
/// the player is handed, whether the start is drawn from the generic start points, and whether
/// it is a team match or a campaign level.
/// </summary>
public sealed record ModeRow(int Index, string Name, GameModes Mode, WeaponType WeaponClass, bool RandomStart, bool Team)
{
    public bool Campaign => !Team;
}
