namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Parameter names every combatant's animation controller carries, soldiers and dogs alike:
/// the agents, the player's figure and the figures built for them all speak these.
/// </summary>
public static class RigParameters
{
    /// <summary>Integer: the movement/action state (<see cref="HumanoidState"/> for soldiers).</summary>
    public const string State = "AnimState";

    /// <summary>Trigger: one shot (recoil) or one bite.</summary>
    public const string Attack = "Attack";

    /// <summary>Trigger: a short flinch from a hit.</summary>
    public const string Hit = "Hit";

    /// <summary>Trigger: the death fall; the figure stays down afterwards.</summary>
    public const string Die = "Die";
}
