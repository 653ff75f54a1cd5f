namespace FrontlineStrike.Game.Data;

/// <summary>
/// The stored mode index (the value under <see cref="GameConfiguration.gameModeKey"/>): a
/// position in the mode lists, not a <see cref="GameModes"/> value. The gameplay scene, the kit,
/// the agents, the menu's mode list and the launcher all read its meaning from here.
/// </summary>
public static class ModeIndex
{
    public const int Sniper = 0;
    public const int Assault = 1;
    public const int TeamDeathmatch = 2;
    public const int Gatling = 3;
    public const int Companion = 4;
    public const int TeamsUp = 5;

    /// <summary>Position = stored mode index.</summary>
    public static readonly ModeRow[] Rows =
    [
        new(Sniper, ModeNames.Sniper, GameModes.Sniper, WeaponType.sniper, RandomStart: false, Team: false),
        new(Assault, ModeNames.Assault, GameModes.Assault, WeaponType.assault, RandomStart: true, Team: false),
        new(TeamDeathmatch, ModeNames.TeamDeathmatch, GameModes.TDM, WeaponType.assault, RandomStart: false, Team: true),
        new(Gatling, ModeNames.Gatling, GameModes.Galting, WeaponType.heavy, RandomStart: true, Team: false),
        new(Companion, ModeNames.Companion, GameModes.Companion, WeaponType.assault, RandomStart: true, Team: false),
        new(TeamsUp, ModeNames.TeamsUp, GameModes.TeamsUp, WeaponType.assault, RandomStart: false, Team: true),
    ];

    public static int Count => Rows.Length;

    public static bool IsValid(int index) => index >= 0 && index < Rows.Length;

    /// <summary>The row of a stored index, or null for a value outside the table (a damaged profile).</summary>
    public static ModeRow? Row(int index) => IsValid(index) ? Rows[index] : null;
}
