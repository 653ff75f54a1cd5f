using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>A team offered in the lobby.</summary>
public class TeamAttributes : IConfigRecord
{
    public string name = "";
    public string[] members = [];
}
