namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The names of the six modes in stored-index order. The gameplay mode records and the menu's
/// mode list both take them from here: level progress keys are built from them.
/// </summary>
public static class ModeNames
{
    public const string Sniper = "Sniper";
    public const string Assault = "Assault";
    public const string TeamDeathmatch = "Team Deathmatch";
    public const string Gatling = "Gatling";
    public const string Companion = "Companion";
    public const string TeamsUp = "Teams Up";

    /// <summary>Position = stored mode index (0–5).</summary>
    public static readonly string[] ByIndex = [Sniper, Assault, TeamDeathmatch, Gatling, Companion, TeamsUp];

    /// <summary>The name of a stored mode index, or the first mode's for an index out of range.</summary>
    public static string Of(int index) => index >= 0 && index < ByIndex.Length ? ByIndex[index] : ByIndex[0];
}
