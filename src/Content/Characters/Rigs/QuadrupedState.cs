namespace FrontlineStrike.Content.Characters;

/// <summary>Values of a quadruped controller's state parameter (<see cref="RigParameters.State"/>).</summary>
public enum QuadrupedState
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Bite = 3,
}
