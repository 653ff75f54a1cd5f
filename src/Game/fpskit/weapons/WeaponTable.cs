/*
 * Maps a weapon key to the numbers its weapon component starts from. For picks a switch arm, and
 * nearly all arms go through Gun, which builds a new WeaponStats; Scoped, Shotgun and Heavy then
 * overwrite some fields on that same object. Fields that no step sets keep the defaults declared
 * in WeaponStats. WeaponBehavior.Stats asks for an entry when it has none and keeps it, so
 * changing one weapon's stats leaves the table and other weapons alone.
 */
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The handling of every weapon the kit knows, by weapon key. Within a class, a weapon that
/// costs more in the store does more in a fight: the store's prices are set against these.
/// </summary>
public static class WeaponTable
{
    /// <summary>A fresh copy of the stats for <paramref name="key"/>; unknown keys get a plain pistol.</summary>
    public static WeaponStats For(GameWeapons key) => key switch
    {
        GameWeapons.pistol_M1911 => Gun(FireMode.Single, 0.18f, 26f, 7, 70, 1.5f, 1.2f, 80f, kick: 2.2f),

        GameWeapons.sniper_Barrett_M82 => Scoped(Gun(FireMode.Single, 0.9f, 150f, 10, 30, 3.2f, 2.5f, 600f, kick: 7f, force: 12f), 18f),
        GameWeapons.sniper_Blaser_R93 => Scoped(Gun(FireMode.Single, 1.2f, 180f, 5, 30, 2.8f, 2.5f, 500f, kick: 6f, force: 9f), 22f),
        GameWeapons.sniper_MacMillan_TAC50 => Scoped(Gun(FireMode.Single, 1.4f, 240f, 5, 25, 3.5f, 2.5f, 700f, kick: 8f, force: 14f), 15f),

        GameWeapons.assault_Carbine => Gun(FireMode.Automatic, 0.11f, 22f, 30, 180, 2.1f, 1.4f, 180f, kick: 0.65f),
        GameWeapons.assault_AK47 => Gun(FireMode.Automatic, 0.1f, 30f, 30, 180, 2.4f, 1.8f, 200f, kick: 0.85f),
        GameWeapons.assault_CQ16 => Gun(FireMode.Burst, 0.32f, 27f, 30, 180, 2.2f, 1.1f, 200f),
        GameWeapons.assault_M4 => Gun(FireMode.Automatic, 0.09f, 24f, 30, 210, 2.1f, 1.2f, 200f, kick: 0.6f),
        GameWeapons.assault_M64 => Gun(FireMode.Burst, 0.35f, 28f, 30, 180, 2.3f, 1.0f, 220f),
        GameWeapons.assault_MP5 => Gun(FireMode.Automatic, 0.075f, 18f, 30, 240, 1.8f, 1.6f, 120f, kick: 0.45f),
        GameWeapons.assault_Magpul_PDR => Gun(FireMode.Automatic, 0.07f, 19f, 30, 240, 1.9f, 1.7f, 120f, kick: 0.45f),
        GameWeapons.assault_QK_Rifle => Gun(FireMode.Single, 0.22f, 40f, 20, 140, 2.4f, 0.8f, 260f, kick: 2.5f),
        GameWeapons.assault_SC_Rifle => Gun(FireMode.Automatic, 0.095f, 27f, 30, 180, 2.3f, 1.3f, 220f, kick: 0.7f),
        GameWeapons.assault_Agram_2000 => Gun(FireMode.Automatic, 0.065f, 20f, 32, 256, 1.8f, 2.0f, 100f, kick: 0.4f),
        GameWeapons.assault_Armaguerra_OG_43 => Gun(FireMode.Automatic, 0.085f, 24f, 40, 200, 2.6f, 1.9f, 110f, kick: 0.5f),

        GameWeapons.assault_Armsel_Striker => Shotgun(0.3f, 12, 60, 3.0f, 8),
        GameWeapons.assault_Benelli_Nova => Shotgun(0.8f, 8, 48, 2.8f, 9),
        GameWeapons.assault_Browning_Citori => Shotgun(0.45f, 2, 40, 2.0f, 10),
        GameWeapons.assault_Slugger => Shotgun(0.6f, 6, 42, 2.6f, 7),

        GameWeapons.heavy_M134_GAU_17 => Heavy(Gun(FireMode.SpinUp, 0.04f, 20f, 200, 600, 5.0f, 3.0f, 150f, kick: 0.2f), 0.8f),
        GameWeapons.heavy_IMI_Negev => Heavy(Gun(FireMode.SpinUp, 0.075f, 36f, 150, 450, 4.2f, 2.4f, 180f, kick: 0.45f), 0.25f),

        GameWeapons.misc_Grenades => new WeaponStats
        {
            fireMode = FireMode.Thrown, fireInterval = 1f, damage = 160f, bulletsPerClip = 0, reserveAmmo = 0,
            reloadTime = 0f, spread = 0f, range = 8f, force = 14f, readyTime = 0.4f, recoilPitch = 0f, recoilYaw = 0f,
        },
        GameWeapons.none => Knife(),
        _ => Gun(FireMode.Single, 0.18f, 26f, 7, 70, 1.5f, 1.2f, 80f),
    };

    /// <summary>The knife is not in the weapon keys; it fills the melee slot under <see cref="GameWeapons.none"/>.</summary>
    public static WeaponStats Knife() => new()
    {
        fireMode = FireMode.Melee, fireInterval = 0.6f, damage = 55f, bulletsPerClip = 0, reserveAmmo = 0,
        reloadTime = 0f, spread = 0f, range = 2.2f, force = 4f, readyTime = 0.3f, meleeSwingDelay = 0.18f,
        recoilPitch = 0f, recoilYaw = 2f, silent = true,
    };

    /// <summary>
    /// Interval through range are mostly neighbouring floats passed by position, so swapping two
    /// still compiles. Sideways recoil is derived as 0.3 of the kick: 2.2 for the M1911 gives 0.66,
    /// and ShootRays then draws a yaw between -0.66 and 0.66. Burst, pellet, zoom and ready values
    /// stay at the WeaponStats defaults.
    /// </summary>
    private static WeaponStats Gun(FireMode mode, float interval, float damage, int clip, int reserve, float reload,
        float spread, float range, float kick = 1.2f, float force = 2f) => new()
    {
        fireMode = mode, fireInterval = interval, damage = damage, bulletsPerClip = clip, reserveAmmo = reserve,
        reloadTime = reload, spread = spread, range = range, recoilPitch = kick, recoilYaw = kick * 0.3f, force = force,
    };

    /// <summary>
    /// Changes the object it is given and returns it, so pass it a newly built one, as the switch
    /// arms do.
    /// </summary>
    private static WeaponStats Scoped(WeaponStats s, float fov)
    {
        // Must be above zero: WeaponZoom treats 0 as no zoom and keeps the normal view.
        s.zoomFov = fov;
        // ShootRays multiplies the spread by this, so 2.5 degrees becomes 0 and Scatter returns
        // the aim direction unturned.
        s.zoomSpreadFactor = 0f; // the scope is dead on
        // Trigger refuses an unzoomed press, so the hip spread handed to Gun does not come into
        // play there.
        s.firesOnlyZoomed = true;
        // Replaces the default 0.5; a weapon switched to at 10 s can first fire at 10.8 s.
        s.readyTime = 0.8f;
        return s;
    }

    /// <summary>
    /// The 14 damage is per pellet, because ShootRays casts and applies each ray separately. Nine
    /// pellets that all hit deal 126.
    /// </summary>
    private static WeaponStats Shotgun(float interval, int shells, int reserve, float reload, int pellets)
    {
        var s = Gun(FireMode.Single, interval, 14f, shells, reserve, reload, 5.5f, 40f, kick: 4f, force: 3f);
        s.pellets = pellets;
        // Aiming narrows the cone only to 3.85 degrees (5.5 * 0.7); the default 0.35 would give
        // 1.925.
        s.zoomSpreadFactor = 0.7f;
        return s;
    }

    /// <summary>
    /// Like Scoped, edits the passed object in place. Both callers build it with FireMode.SpinUp,
    /// the mode the spin-up time is meant for.
    /// </summary>
    private static WeaponStats Heavy(WeaponStats s, float spinUp)
    {
        s.spinUpTime = spinUp;
        s.readyTime = 1f;
        return s;
    }
}
