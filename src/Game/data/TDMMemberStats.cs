using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>One member of a team match. Entry 0 of team A is the player.</summary>
public class TDMMemberStats
{
    public string name = "";
    public Sprite? flag;
    public Sprite? avatar;
    public int kills;
    public int deaths;
}
