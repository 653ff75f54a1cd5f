using System.Numerics;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// What the camera control and the crosshair need to know of the player's weapons. The weapon
/// list's object carries one; without it the view acts as if no weapon were drawn.
/// </summary>
public interface IPlayerWeaponState
{
    bool HasCurrentWeapon { get; }
    /// <summary>Game time of the last weapon switch.</summary>
    float SwitchTime { get; }
    bool OffhandThrowActive { get; }
    /// <summary>The current weapon aims through first-person sights even from the third-person view.</summary>
    bool UsesFirstPersonZoomInThirdPerson { get; }
    /// <summary>Seconds the current weapon needs after a switch before it can aim.</summary>
    float ReadyTime { get; }
    float MeleeSwingDelay { get; }
    /// <summary>Game time the current weapon last let go of a held shot or throw.</summary>
    float ReleaseTimer { get; }
    /// <summary>Where the current weapon aims, given the camera's forward direction.</summary>
    Vector3 AimDirection(Vector3 cameraForward);
}
