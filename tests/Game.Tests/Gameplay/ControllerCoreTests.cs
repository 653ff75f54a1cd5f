/*
 * Checks the mission controller's rules in the small scene that GameplayFixture builds: weapon
 * choice, medical kits, auto-shoot, scope, pause, mission results and one level-dependent object.
 * Each test creates a HeadlessHost, stores the profile values it needs, calls GameplayFixture.Load
 * and steps the host before it touches the fixture's objects. Profile values, scenes and the clock
 * are reached through static members, so the host has to come first. Results are read back from
 * the controller, the player, the stored profile or the fixture's result screen, whichever the
 * rule is about.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class ControllerCoreTests
{
    /// <summary>
    /// Reads the profile itself, so an assertion on it proves that the value was written there and
    /// not only kept in the controller.
    /// </summary>
    private static int Stored(string key) => GameConfiguration.GetGameIntegerGameValue(key);

    /// <summary>
    /// The trailing space in "M4 " is part of the ownership key, which goes to the profile as it
    /// stands. For the row { 1, "M4 ", 4 }, index 4 is a sniper rifle and mode 1 takes assault
    /// weapons, so the equipped index cannot be used; of the owned MP-5 and M4, the M4 has the
    /// later place in GameplayFixture.Slots and is drawn.
    /// </summary>
    public static TheoryData<int, string?, int, GameWeapons> Equipping => new()
    {
        // mode index, one more owned weapon, equipped weapon (catalogue index: 1 MP-5, 3 M4, 4 Barrett), expected current weapon
        { 1, null, 1, GameWeapons.assault_MP5 },
        { 1, "M4 ", 3, GameWeapons.assault_M4 },     // the equipped weapon is drawn first
        { 1, "M4 ", 1, GameWeapons.assault_MP5 },    // bought but not equipped: the equipped MP-5 stays in hand
        { 1, "M4 ", 4, GameWeapons.assault_M4 },     // equipped weapon of another class: the highest owned slot wins
        { 1, "M4 ", 99, GameWeapons.assault_M4 },    // equipped index out of the list: the same
        { 1, null, 3, GameWeapons.assault_MP5 },     // equipped but not owned (a hand-edited profile) is not handed out
        { 4, null, 1, GameWeapons.assault_MP5 },
        { 3, null, 1, GameWeapons.heavy_M134_GAU_17 }, // no heavy weapon owned: the first of the class is lent
        { 3, "M134 GAU 17 ", 1, GameWeapons.heavy_M134_GAU_17 },
        { 0, null, 1, GameWeapons.sniper_Barrett_M82 }, // a new profile's sniper mission still has a rifle
        { 0, "Barrett M82 ", 4, GameWeapons.sniper_Barrett_M82 },
    };

    /// <summary>
    /// Covers both sides of the choice: what the controller picks, and what the player's weapon
    /// component then holds. The grenades and the pistol are checked in each row as the fixed
    /// cases, one given and one withheld whatever the mode.
    /// </summary>
    [Theory, MemberData(nameof(Equipping))]
    public void Equips_the_owned_weapons_of_the_modes_class_and_always_grenades(int mode, string? owned, int equipped, GameWeapons current)
    {
        using var host = new HeadlessHost();
        if (owned != null) GameConfiguration.SetintegerGameValue(owned, 1);
        // Runs before the equipped index is stored, so that a new profile's defaults cannot
        // replace the value under test.
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedWeapon, equipped);
        var f = GameplayFixture.Load(mode, 1);
        host.Frames(2);

        // A missing current weapon is turned into none, so the assertion reports a wrong weapon
        // instead of stopping on a null reference.
        Assert.Equal(current, f.controller.curr_Weapon?.weaponKey ?? GameWeapons.none);
        Assert.True(f.Weapon(GameWeapons.misc_Grenades).haveWeapon);
        Assert.False(f.Weapon(GameWeapons.pistol_M1911).haveWeapon); // the pistol is not of any campaign class
        if (current != GameWeapons.none)
        {
            // The player's own component records the held weapon separately from curr_Weapon, and
            // needs time to finish the switch.
            host.RunFor(1.5f);
            Assert.Equal(current, f.player.Weapons!.CurrentWeapon!.weaponKey);
        }
        // The kit weapons carry their catalogue names, which are the ownership keys.
        Assert.Equal("MP-5", f.Weapon(GameWeapons.assault_MP5).weaponName);
        // A lent weapon is for this mission only: ownership is never written.
        if (owned == null && mode is 0 or 3) Assert.Equal(0, Stored(f.controller.curr_Weapon!.weaponName));
    }

    /// <summary>
    /// The healed amount is checked as a range: from 50, twenty to twenty-nine points give 70 to
    /// 79. From 95 even the smallest amount would reach 115, so the result is exactly 100, and the
    /// kit is still spent.
    /// </summary>
    [Theory]
    [InlineData(100f, 2, 100f, 100f, 2)] // full health: nothing
    [InlineData(50f, 0, 50f, 50f, 0)]    // no kits: nothing
    [InlineData(50f, 2, 70f, 79f, 1)]
    [InlineData(95f, 1, 100f, 100f, 0)]  // clamped to the maximum
    public void Medical_kit_heals_twenty_to_twenty_nine_when_hurt_and_a_kit_is_left(float hp, int kits, float min, float max, int kitsAfter)
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1);
        host.Frames(1);
        // Stored after the scene has started, so the click must go by the profile's count at that
        // moment and not by one remembered from loading.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameMedicalKit, kits);
        f.player.hitPoints = hp;

        f.controller.btn_MedicalKit!.Click();

        Assert.InRange(f.player.hitPoints, min, max);
        Assert.Equal(kitsAfter, Stored(GameConfiguration.gameMedicalKit));
    }

    /// <summary>
    /// Rows on both sides of the limit: 15 still counts as low, 16 does not. The last row shows
    /// that low health alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(14f, 1, true)]
    [InlineData(15f, 1, true)]
    [InlineData(16f, 1, false)]
    [InlineData(14f, 0, false)]
    public void Kit_button_pulses_only_when_low_and_a_kit_is_left(float hp, int kits, bool pulsing)
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameMedicalKit, kits);
        host.Frames(1);
        f.player.hitPoints = hp;
        // Health was changed directly on the player, so the controller needs one more frame to
        // carry it over to the button and the bar.
        host.Frames(1);

        Assert.Equal(pulsing, f.controller.btn_MedicalKit!.GetComponent<ButtonPulse>()!.IsPlaying);
        // The bar shows a fraction, so 14 points give 0.14, compared to three decimals.
        Assert.Equal(hp / 100f, f.controller.img_HealthBar!.fillAmount, 3);
    }

    /// <summary>
    /// Only a stored 1 means on. A stored 7 therefore goes to 1 at the first click and to 0 at the
    /// second; the odd value itself does not come back.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(7, 1)] // anything but 1 counts as off
    public void Auto_shoot_toggle_round_trip(int stored, int afterFirst)
    {
        using var host = new HeadlessHost();
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameAutoShootKey, stored);
        var f = GameplayFixture.Load(1, 1);
        host.Frames(1);
        // The fire buttons are the manual alternative, so they are visible exactly while
        // auto-shoot is off.
        bool firesAtStart = stored != 1;
        Assert.All(f.fireButtons, b => Assert.Equal(firesAtStart, b.ActiveSelf));

        f.controller.btn_AutoShoot!.Click();
        Assert.Equal(afterFirst, Stored(GameConfiguration.gameAutoShootKey));
        Assert.All(f.fireButtons, b => Assert.Equal(afterFirst != 1, b.ActiveSelf));

        f.controller.btn_AutoShoot!.Click();
        Assert.Equal(stored == 1 ? 1 : 0, Stored(GameConfiguration.gameAutoShootKey));
        Assert.All(f.fireButtons, b => Assert.Equal(firesAtStart, b.ActiveSelf));
    }

    [Fact]
    public void Zoom_toggles_the_scope_only_for_a_sniper_weapon()
    {
        using var host = new HeadlessHost();
        // Ownership is granted in the assault half too, so the refusal to zoom there comes from
        // the weapon in hand and not from a missing rifle.
        GameConfiguration.SetintegerGameValue("Barrett M82 ", 1);
        var assault = GameplayFixture.Load(1, 1);
        host.RunFor(1.5f);
        var zoomHud = assault.controller.zoomScrnObjects[0];

        assault.controller.ZoomToggle();
        Assert.False(assault.controller.isZoomed);
        Assert.False(assault.controller.scrnScope!.ActiveSelf);
        Assert.True(zoomHud.ActiveSelf);

        // Both hosts live until the method ends and are disposed in reverse order, this one first.
        // The assault assertions must therefore be finished before this line.
        using var host2 = new HeadlessHost();
        GameConfiguration.SetintegerGameValue("Barrett M82 ", 1);
        var sniper = GameplayFixture.Load(0, 1);
        host2.RunFor(1.5f);
        var mesh = sniper.Weapon(GameWeapons.sniper_Barrett_M82).weaponMesh!;
        zoomHud = sniper.controller.zoomScrnObjects[0];

        sniper.controller.ZoomToggle();
        Assert.True(sniper.controller.isZoomed);
        Assert.True(sniper.controller.scrnScope!.ActiveSelf);
        Assert.False(mesh.ActiveSelf);
        Assert.False(zoomHud.ActiveSelf);

        sniper.controller.ZoomToggle();
        Assert.False(sniper.controller.isZoomed);
        Assert.False(sniper.controller.scrnScope.ActiveSelf);
        Assert.True(mesh.ActiveSelf);
        Assert.True(zoomHud.ActiveSelf);
    }

    /// <summary>
    /// Measured on the scaled clock from StartMissionComplete, the result must appear between 6.5 s
    /// (3 + 3.5) and 7.5 s (one more). The ten paused seconds are not part of that sum.
    /// </summary>
    [Fact]
    public void Pausing_during_the_victory_wait_holds_the_result_screen_until_resume()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1);
        host.Frames(1);
        f.controller.StartMissionComplete();
        host.RunFor(3f); // completed state reached, 5 s wait running
        Assert.True(f.controller.scrnVictory!.ActiveSelf);

        f.controller.OnPause();
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(f.controller.scrnPaused!.ActiveSelf);
        // Longer than the whole wait, so a timer that ignored the time scale would have opened the
        // result screen by now.
        host.RunFor(10f);
        Assert.False(f.result.SceneObject.ActiveSelf);

        f.controller.OnResume();
        Assert.False(f.controller.scrnPaused.ActiveSelf);
        host.RunFor(3.5f);
        Assert.False(f.result.SceneObject.ActiveSelf);
        host.RunFor(1f);
        Assert.True(f.result.SceneObject.ActiveSelf);
        Assert.False(f.controller.scrnVictory.ActiveSelf);
        Assert.Equal("complete", f.result.call);
    }

    [Fact]
    public void Player_death_fails_the_mission_once_with_the_counts_so_far()
    {
        using var host = new HeadlessHost();
        var f = GameplayFixture.Load(1, 1);
        host.RunFor(2.5f);
        // The agents are collected while they are alive, so the same objects can be examined after
        // the death has switched them off.
        var standing = Component.FindObjectsOfType<StandInAgent>();
        Assert.NotEmpty(standing);
        // The counters are raised directly, without a kill, to give the result screen non-zero
        // numbers to report.
        f.controller.SetEnemiesKilledCount();
        f.controller.SetHeadShotCount();

        f.player.ApplyDamage(500f);
        f.controller.StartMissionComplete(); // a late win no longer changes the outcome
        host.RunFor(1.2f);
        Assert.True(f.controller.scrnGameOver!.ActiveSelf);
        Assert.All(standing, a => Assert.False(a.SceneObject.ActiveSelf)); // the enemies are switched off
        host.RunFor(4.2f);

        Assert.Equal("failed", f.result.call);
        // A failed mission reports the constant FailedMissionTime, not the seconds that were
        // played.
        Assert.Equal((1, 1, GamePlayController.FailedMissionTime), f.result.stats);
        Assert.False(f.controller.scrnVictory!.ActiveSelf);
    }

    /// <summary>
    /// The fixture lists sniperExtra as the only object to switch off in mode 0, which is what
    /// level 17 shows. From level 18 on it returns, and a reward level brings it back even at
    /// number 3.
    /// </summary>
    [Theory]
    [InlineData(17, LevelType.Shooting, false)]
    [InlineData(18, LevelType.Shooting, true)]
    [InlineData(20, LevelType.Shooting, true)]
    [InlineData(3, LevelType.Reward, true)]
    public void Sniper_late_or_reward_levels_switch_the_first_off_object_back_on(int level, LevelType type, bool on)
    {
        using var host = new HeadlessHost();
        // All twenty levels get the same type, so the level number and the type can be varied
        // independently.
        var levels = GameplayFixture.Levels(new Level { type = type, enemiesCount = 3, rewards = [new GameReward()] });
        var f = GameplayFixture.Load(0, level, levels);
        host.Frames(2);
        Assert.Equal(on, f.sniperExtra.ActiveSelf);
    }
}
