using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Clip, reserve, reload and trigger cadence of one weapon, on times handed in by the caller
/// (game time in seconds), so the same rules serve the player's guns and the combatants' guns.
/// </summary>
public sealed class GunMechanism
{
    /// <summary>At most this many shots leave in one frame, so a long frame cannot empty a clip.</summary>
    public const int MaxShotsPerFrame = 4;

    public FireMode fireMode;
    public float fireInterval;
    public float reloadTime;
    public int burstCount;
    public float burstInterval;
    public float spinUpTime;

    public int ammo;
    public int bulletsPerClip;
    public int reserveAmmo;
    /// <summary>The reserve never runs out (combatants).</summary>
    public bool infiniteReserve;
    /// <summary>An empty clip starts a reload by itself.</summary>
    public bool autoReload = true;

    public bool isReloading;
    public float reloadEndTime;
    public float nextShotTime = float.NegativeInfinity;
    /// <summary>Shots still to come in the running burst.</summary>
    public int burstLeft;
    /// <summary>Barrel spin 0..1 of spin-up weapons; they fire at 1.</summary>
    public float spin;

    public GunMechanism() { }

    public GunMechanism(WeaponStats s)
    {
        fireMode = s.fireMode;
        fireInterval = s.fireInterval;
        reloadTime = s.reloadTime;
        burstCount = Math.Max(1, s.burstCount);
        burstInterval = s.burstInterval;
        spinUpTime = s.spinUpTime;
        bulletsPerClip = s.bulletsPerClip;
        ammo = s.bulletsPerClip;
        reserveAmmo = s.reserveAmmo;
    }

    /// <summary>Melee weapons never run dry.</summary>
    public bool UsesAmmo => fireMode != FireMode.Melee;

    /// <summary>Thrown and melee weapons have no clip to refill.</summary>
    public bool CanReloadAtAll => fireMode != FireMode.Melee && fireMode != FireMode.Thrown;

    public bool HasReserve => infiniteReserve || reserveAmmo > 0;

    /// <summary>Whether a shot could leave at <paramref name="now"/>.</summary>
    public bool Ready(float now) => !isReloading && (!UsesAmmo || ammo > 0) && now >= nextShotTime;

    /// <summary>
    /// Feeds one frame of trigger input; returns how many shots go off this frame.
    /// <paramref name="held"/> is the trigger state, <paramref name="pressed"/> true on the frame it went down.
    /// </summary>
    public int Pull(float now, float dt, bool held, bool pressed)
    {
        Update(now);
        switch (fireMode)
        {
            case FireMode.Automatic:
                return held ? Repeat(now) : 0;
            case FireMode.SpinUp:
                float rate = spinUpTime > 0f ? dt / spinUpTime : 1f;
                spin = held ? Mathf.MoveTowards(spin, 1f, rate) : Mathf.MoveTowards(spin, 0f, rate * 0.6f);
                return held && spin >= 1f ? Repeat(now) : 0;
            case FireMode.Burst:
                if (burstLeft == 0 && pressed && Ready(now)) burstLeft = burstCount;
                return burstLeft > 0 ? BurstStep(now) : 0;
            default:
                return pressed && TryShoot(now) ? 1 : 0;
        }
    }

    /// <summary>Fires one shot if clip, reload and cadence allow it (combatants call this once per shot).</summary>
    public bool TryShoot(float now) => TryShoot(now, fireInterval);

    /// <summary>Starts a reload; false when there is nothing to reload or one is already running.</summary>
    public bool Reload(float now)
    {
        if (isReloading || !CanReloadAtAll || ammo >= bulletsPerClip || !HasReserve) return false;
        isReloading = true;
        reloadEndTime = now + reloadTime;
        burstLeft = 0;
        return true;
    }

    /// <summary>Drops a running reload without refilling (the weapon was put away).</summary>
    public void CancelReload()
    {
        isReloading = false;
        burstLeft = 0;
    }

    /// <summary>Completes a reload whose time is up.</summary>
    public void Update(float now)
    {
        if (!isReloading || now < reloadEndTime) return;
        int wanted = bulletsPerClip - ammo;
        int moved = infiniteReserve ? wanted : Math.Min(wanted, reserveAmmo);
        ammo += moved;
        if (!infiniteReserve) reserveAmmo -= moved;
        isReloading = false;
    }

    private int Repeat(float now)
    {
        int shots = 0;
        while (shots < MaxShotsPerFrame && TryShoot(now)) shots++;
        return shots;
    }

    private int BurstStep(float now)
    {
        int shots = 0;
        while (burstLeft > 0 && shots < MaxShotsPerFrame && now >= nextShotTime)
        {
            if (!TryShoot(now, burstInterval))
            {
                burstLeft = 0;
                break;
            }
            shots++;
            burstLeft--;
            // The pause between bursts counts from the last round of the burst.
            if (burstLeft == 0) nextShotTime += fireInterval - burstInterval;
        }
        return shots;
    }

    private bool TryShoot(float now, float interval)
    {
        if (!Ready(now))
        {
            if (UsesAmmo && ammo <= 0 && autoReload) Reload(now);
            return false;
        }
        if (UsesAmmo) ammo--;
        // Held fire keeps its cadence across frames; a shot after a pause starts a new one.
        nextShotTime = now - nextShotTime < interval ? nextShotTime + interval : now + interval;
        if (UsesAmmo && ammo == 0 && autoReload) Reload(now);
        return true;
    }
}
