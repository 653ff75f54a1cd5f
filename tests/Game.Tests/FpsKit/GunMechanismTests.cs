using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class GunMechanismTests
{
    private const float Dt = 1f / 60f;

    /// <summary>Holds (and presses on the first frame) the trigger for a while; returns shot times.</summary>
    private static List<float> Hold(GunMechanism gun, float seconds, float start = 0f, bool pressEveryFrame = false)
    {
        var times = new List<float>();
        int frames = (int)MathF.Round(seconds / Dt);
        for (int f = 0; f < frames; f++)
        {
            float now = start + f * Dt;
            int shots = gun.Pull(now, Dt, held: true, pressed: f == 0 || pressEveryFrame);
            for (int s = 0; s < shots; s++) times.Add(now);
        }
        return times;
    }

    [Theory]
    // key, shots a one-second hold gives: single fire needs presses, automatic keeps going.
    [InlineData(GameWeapons.pistol_M1911, 1)]
    [InlineData(GameWeapons.sniper_Barrett_M82, 1)]
    [InlineData(GameWeapons.assault_AK47, 10)]
    [InlineData(GameWeapons.assault_CQ16, 3)]
    [InlineData(GameWeapons.heavy_IMI_Negev, 11)] // 0.25 s spin-up, then one round every 0.075 s
    [InlineData(GameWeapons.heavy_M134_GAU_17, 5)] // 0.8 s spin-up eats most of the second
    public void Holding_the_trigger_for_one_second_fires_by_mode(GameWeapons key, int expected)
    {
        var gun = new GunMechanism(WeaponTable.For(key));
        Assert.Equal(expected, Hold(gun, 1f).Count);
    }

    [Fact]
    public void Automatic_fire_keeps_its_cadence_across_frames()
    {
        var gun = new GunMechanism(WeaponTable.For(GameWeapons.assault_MP5)) { bulletsPerClip = 500, ammo = 500 };
        // 0.075 s does not divide into 1/60 s frames; the rate must not drift down to one per 5 frames.
        Assert.Equal(40, Hold(gun, 3f).Count);
    }

    [Fact]
    public void A_burst_is_three_quick_rounds_then_a_pause()
    {
        var s = WeaponTable.For(GameWeapons.assault_CQ16);
        var gun = new GunMechanism(s);
        var times = Hold(gun, 2f, pressEveryFrame: true);

        Assert.Equal(0f, times[0]);
        // Frames quantise each gap by up to one frame either way; the cadence itself must hold.
        Assert.InRange(times[1] - times[0], s.burstInterval - Dt, s.burstInterval + Dt);
        Assert.InRange(times[2] - times[0], 2 * s.burstInterval - Dt, 2 * s.burstInterval + Dt);
        // Next burst only after the pause from its last round.
        Assert.InRange(times[3] - times[2], s.fireInterval - Dt, s.fireInterval + Dt);
        Assert.Equal(0, times.Count % 3);
    }

    [Fact]
    public void Single_fire_needs_a_press_per_shot_and_respects_the_rate()
    {
        var gun = new GunMechanism(WeaponTable.For(GameWeapons.sniper_Blaser_R93));
        Assert.Equal(1, gun.Pull(0f, Dt, true, true));
        Assert.Equal(0, gun.Pull(0.5f, Dt, true, true)); // bolt still cycling (1.2 s)
        Assert.Equal(1, gun.Pull(1.25f, Dt, true, true));
        Assert.Equal(0, gun.Pull(3f, Dt, true, false)); // held, not pressed
    }

    [Theory]
    // clip, reserve, shots fired before reloading, expected ammo and reserve after the reload.
    [InlineData(7, 70, 7, 7, 63)]  // emptied clip reloads itself
    [InlineData(7, 70, 3, 7, 67)]  // partial reload takes only what is missing
    [InlineData(7, 2, 7, 2, 0)]    // reserve shorter than the clip
    [InlineData(7, 2, 3, 6, 0)]    // reserve shorter than the gap: what was left in the clip stays
    public void Reload_moves_rounds_from_the_reserve(int clip, int reserve, int fired, int ammoAfter, int reserveAfter)
    {
        var gun = new GunMechanism { fireMode = FireMode.Single, fireInterval = 0.1f, reloadTime = 2f, bulletsPerClip = clip, ammo = clip, reserveAmmo = reserve };
        float now = 0f;
        for (int i = 0; i < fired; i++, now += 0.2f) Assert.True(gun.TryShoot(now));
        if (!gun.isReloading) Assert.True(gun.Reload(now));
        Assert.True(gun.isReloading);
        now = gun.reloadEndTime - 2f; // an emptied clip started reloading at its last shot
        Assert.False(gun.TryShoot(now + 1f)); // no shots while reloading

        gun.Update(now + 1.99f);
        Assert.True(gun.isReloading);
        gun.Update(now + 2f);
        Assert.False(gun.isReloading);
        Assert.Equal(ammoAfter, gun.ammo);
        Assert.Equal(reserveAfter, gun.reserveAmmo);
    }

    [Fact]
    public void Reload_is_refused_when_full_or_out_of_rounds_and_a_dry_gun_stays_dry()
    {
        var gun = new GunMechanism { fireMode = FireMode.Automatic, fireInterval = 0.1f, reloadTime = 1f, bulletsPerClip = 2, ammo = 2, reserveAmmo = 0 };
        Assert.False(gun.Reload(0f)); // full
        Assert.True(gun.TryShoot(0f));
        Assert.False(gun.Reload(0.5f)); // nothing in reserve
        Assert.True(gun.TryShoot(0.5f));
        Assert.False(gun.TryShoot(1f));
        Assert.False(gun.isReloading);
        Assert.Equal(0, gun.ammo);
    }

    [Fact]
    public void Shotguns_and_the_knife()
    {
        var shotgun = WeaponTable.For(GameWeapons.assault_Benelli_Nova);
        Assert.True(shotgun.pellets > 1);
        Assert.All(Enum.GetValues<GameWeapons>(), k =>
        {
            bool isShotgun = k is GameWeapons.assault_Armsel_Striker or GameWeapons.assault_Benelli_Nova
                or GameWeapons.assault_Browning_Citori or GameWeapons.assault_Slugger;
            Assert.Equal(isShotgun, WeaponTable.For(k).pellets > 1);
        });

        var knife = new GunMechanism(WeaponTable.Knife());
        for (int i = 0; i < 5; i++) Assert.True(knife.TryShoot(i * 1f)); // never runs dry
        Assert.False(knife.Reload(10f));
    }
}
