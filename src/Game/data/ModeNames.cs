namespace FrontlineStrike.Game.Data;

/// <summary>
/// The names of the six modes. The gameplay mode records and the menu's mode list both take
/// them from here: level progress keys are built from them.
/// </summary>
public static class ModeNames
{
    public const string Sniper = "Sniper";
    public const string Assault = "Assault";
    public const string TeamDeathmatch = "Team Deathmatch";
    public const string Gatling = "Gatling";
    public const string Companion = "Companion";
    public const string TeamsUp = "Teams Up";

    /// <summary>The name of a stored mode index, or the first mode's for an index out of range.</summary>
    public static string Of(int index) => (ModeIndex.Row(index) ?? ModeIndex.Rows[0]).Name;
}
