namespace FrontlineStrike.Game.Data;

/// <summary>A team offered in the lobby.</summary>
public class TeamAttributes
{
    public string name = "";
    public string[] members = [];
}
