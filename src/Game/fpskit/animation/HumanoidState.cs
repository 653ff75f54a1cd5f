namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Values of a humanoid controller's integer state parameter (<see cref="RigParameters.State"/>).
/// 0–4 are the movement and action states every combatant uses; crouch and aim extend them.
/// </summary>
public enum HumanoidState
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Shoot = 3,
    Reload = 4,
    Crouch = 5,
    Aim = 6,
}
