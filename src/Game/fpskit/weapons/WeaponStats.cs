using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Handling of one weapon: the numbers a weapon component starts from.</summary>
public sealed class WeaponStats : IConfigRecord
{
    public FireMode fireMode = FireMode.Single;
    /// <summary>Seconds between shots (between bursts for burst weapons).</summary>
    public float fireInterval = 0.25f;
    public float damage = 20f;
    public int bulletsPerClip = 30;
    /// <summary>Rounds carried besides the clip when the weapon is issued.</summary>
    public int reserveAmmo = 120;
    public float reloadTime = 2f;
    /// <summary>Cone half-angle in degrees for a shot from the hip.</summary>
    public float spread = 1f;
    /// <summary>Spread factor while aiming through the sights or scope.</summary>
    public float zoomSpreadFactor = 0.35f;
    public float range = 200f;
    /// <summary>Rays per shot (shotguns fire several).</summary>
    public int pellets = 1;
    public int burstCount = 3;
    public float burstInterval = 0.07f;
    /// <summary>Seconds of holding the trigger before the first round (heavy weapons).</summary>
    public float spinUpTime;
    /// <summary>Degrees of upward kick per shot, and the sideways wobble range.</summary>
    public float recoilPitch = 1f;
    public float recoilYaw = 0.3f;
    /// <summary>Push given to a body hit by the shot.</summary>
    public float force = 2f;
    /// <summary>Field of view while zoomed; 0 means the weapon does not zoom.</summary>
    public float zoomFov;
    /// <summary>Seconds the draw takes before the weapon can fire.</summary>
    public float readyTime = 0.5f;
    /// <summary>Seconds between the start of a knife swing and its blow.</summary>
    public float meleeSwingDelay;
    public bool silent;
    /// <summary>Fires only while zoomed: a scoped rifle is not fired from the hip.</summary>
    public bool firesOnlyZoomed;

    public WeaponStats Clone() => (WeaponStats)MemberwiseClone();
}
