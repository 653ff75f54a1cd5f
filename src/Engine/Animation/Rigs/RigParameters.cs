namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>Parameter names of the rig controllers, shared by humanoids and quadrupeds.</summary>
public static class RigParameters
{
    /// <summary>Integer: the movement/action state (<see cref="HumanoidState"/>, <see cref="QuadrupedState"/>).</summary>
    public const string State = "AnimState";

    /// <summary>Trigger: one shot (recoil) or one bite.</summary>
    public const string Attack = "Attack";

    /// <summary>Trigger: a short flinch from a hit.</summary>
    public const string Hit = "Hit";

    /// <summary>Trigger: the death fall; the rig stays down afterwards.</summary>
    public const string Die = "Die";
}
