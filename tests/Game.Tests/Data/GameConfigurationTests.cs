/*
 * Tests the static profile functions of GameConfiguration and the component that fills in a new
 * profile. BuildSettingsObject adds that component, and adding it writes the new-profile values at
 * once if the "Default" marker is absent or 0. Tests that need other starting values therefore set
 * the marker before the call or overwrite values after it. Each test creates its HeadlessHost
 * first and relies on it for an empty profile and cleared static fields.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Data;

public class GameConfigurationTests
{
    /// <summary>Counts plays instead of making noise.</summary>
    private sealed class ClickSource : AudioSource
    {
        public int Plays;
        public override void Play() => Plays++;
    }

    private static (GC Settings, ClickSource Click) BuildSettingsObject()
    {
        var root = new SceneObject("Settings");
        // The click source is already in place under the root when the GC component is added, so
        // it is there to be found as that component starts up.
        var click = new SceneObject("Click", root.Transform).AddComponent<ClickSource>();
        return (root.AddComponent<GC>(), click);
    }

    [Fact]
    public void A_fresh_profile_gets_the_new_profile_values_in_order()
    {
        using var host = new HeadlessHost();
        var written = new List<string>();
        // Held in a variable so that the very same delegate can be removed again. Prefs.Changed is
        // static and would otherwise go on calling it after this test, hence the finally.
        Action<string> record = written.Add;
        Prefs.Changed += record;
        try { BuildSettingsObject(); }
        finally { Prefs.Changed -= record; }

        // Compares order and number as well as names, so a key written twice would fail too.
        Assert.Equal(new[]
        {
            "coin", "grenadeCount", "medicalKit", "selectedLevel", "Default", "playerName", "selectedWeapon",
            "music", "sound", "Pistol", "MP-5", "perksPoints", "totalPerkPoints", "playerLevel",
        }, written);
        Assert.Equal(1500, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal(5, GC.GetGameIntegerGameValue(GC.gameGrenade));
        Assert.Equal(2, GC.GetGameIntegerGameValue(GC.gameMedicalKit));
        Assert.Equal(100, GC.GetGameIntegerGameValue(GC.gamePlayerTotalPerkPoints));
        Assert.Equal(0, GC.GetGameIntegerGameValue(GC.gamePlayerPerksPoints));
        Assert.Equal(PrefKind.Int, Prefs.KindOf(GC.gamePlayerPerksPoints)); // written, not just absent
        Assert.Equal("Player", UserStats.Name);
    }

    [Fact]
    public void A_second_start_keeps_the_profile()
    {
        using var host = new HeadlessHost();
        BuildSettingsObject();
        // Both values differ from the new-profile ones (1500 and "Player"), so a second write of
        // the profile would show.
        GC.SetintegerGameValue(GC.gameGoldKey, 40);
        UserStats.Name = "Ann";

        BuildSettingsObject();

        Assert.Equal(40, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal("Ann", UserStats.Name);
    }

    [Fact]
    public void Only_the_default_marker_decides_a_first_run()
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gameGoldKey, 40);
        GC.SetintegerGameValue(GC.gameKillsKey, 77);
        GC.SetintegerGameValue("Default", 2); // anything but 0 counts as written

        BuildSettingsObject();
        Assert.Equal(40, GC.GetGameIntegerGameValue(GC.gameGoldKey));

        // With the marker at 0 the profile is written again over existing data: gold is on the
        // list and goes from 40 back to 1500, while kills is not on it and stays at 77.
        GC.SetintegerGameValue("Default", 0);
        BuildSettingsObject();
        Assert.Equal(1500, GC.GetGameIntegerGameValue(GC.gameGoldKey)); // listed keys are overwritten
        Assert.Equal(77, GC.GetGameIntegerGameValue(GC.gameKillsKey));  // the rest are kept
    }

    [Fact]
    public void The_settings_object_survives_scene_loads()
    {
        using var host = new HeadlessHost();
        host.Build(_ => BuildSettingsObject(), "First", 900);
        // Loading a second scene would take the settings object away with the first one if it were
        // an ordinary scene object.
        host.Build(_ => { }, "Second", 901);
        Assert.NotNull(SceneObject.Find("Settings"));
    }

    [Fact]
    public void Cash_and_gold_are_one_balance()
    {
        using var host = new HeadlessHost();
        BuildSettingsObject();
        int before = GC.GetGameIntegerGameValue(GC.gameGoldKey);

        GC.SetVariableIntegerGameValue(GC.gameGoldKey, 500);
        // Paid in under one key and taken out under the other: 500 - 300 leaves 200 more, and both
        // keys must read the same sum.
        GC.SetVariableIntegerGameValue(GC.gameCashKey, -300);

        Assert.Equal(before + 200, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal(before + 200, GC.GetGameIntegerGameValue(GC.gameCashKey));
    }

    [Theory]
    [InlineData(null, 25, 25)]          // absent: the delta itself
    [InlineData(null, -25, -25)]        // no floor
    [InlineData(10, -25, -15)]
    [InlineData(int.MaxValue, 1, int.MaxValue)] // stops at the limit instead of turning negative
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Adding_to_an_integer(int? stored, int delta, int expected)
    {
        using var host = new HeadlessHost();
        // A null case writes nothing, so the key is truly absent when the delta is added, which
        // differs from a stored 0.
        if (stored is { } s) GC.SetintegerGameValue("n", s);
        GC.SetVariableIntegerGameValue("n", delta);
        Assert.Equal(expected, GC.GetGameIntegerGameValue("n"));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void The_click_sounds_only_when_sound_is_exactly_one(int? sound, int plays)
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue("Default", 1); // skip the new profile so "sound" stays as given
        var (_, click) = BuildSettingsObject();
        // Null leaves the key unwritten and must be silent, as must 2: being non-zero is not
        // enough to switch the sound on.
        if (sound is { } s) GC.SetintegerGameValue(GC.gameSoundKey, s);

        GC.PlayButtonSound();

        Assert.Equal(plays, click.Plays);
    }

    [Fact]
    public void The_click_is_silent_once_its_object_is_gone()
    {
        using var host = new HeadlessHost();
        var (_, click) = BuildSettingsObject();
        // Destroys the object within the call, so the click below meets one that is already gone.
        // The ClickSource instance can still be read afterwards for its count.
        host.World.DestroyImmediate(click.SceneObject);
        GC.PlayButtonSound(); // no throw, no sound
        Assert.Equal(0, click.Plays);
    }

    [Fact]
    public void Built_keys_follow_their_patterns_and_read_zero_when_never_written()
    {
        using var host = new HeadlessHost();
        Assert.Equal("Sniper_0_clearedLevel", GC.LevelProgressKey("Sniper", 0));
        Assert.Equal("Assault_12_clearedLevel", GC.LevelProgressKey("Assault", 12));
        // A level never played has no entry, and the getter gives 0 for it, not an error.
        Assert.Equal(0, GC.GetGameIntegerGameValue(GC.LevelProgressKey("Companion", 3)));

        var episode = new GameEpisode { name = "Desert" };
        Assert.Equal("Desert", GC.EpisodeUnlockKey(episode));
        Assert.Equal("Desertvideos", GC.EpisodeVideosKey(episode));
        Assert.Equal("Rex", GC.CampanionOwnershipKey(new Campanion { name = "Rex" }));
        // The space at the end belongs to the key. Trimming it would make a different key, and
        // ownership stored under this one would no longer be found.
        Assert.Equal("Barrett M82 ", GC.WeaponOwnershipKey(new Weapon { weaponKey = GameWeapons.sniper_Barrett_M82 }));
    }

    [Fact]
    public void Hand_over_fields_last_the_run_and_start_empty_in_a_fresh_one()
    {
        // This block disposes of the first host before the second is created. The fields are
        // static, so without a reset between runs the values set here would show up in the checks
        // at the end.
        using (var run = new HeadlessHost())
        {
            GC.isTDM = true;
            GC.teamAData.Add(new TDMMemberStats { name = "Ann", kills = 3 });
            GC.gameWeapons = [new Weapon()];
            run.Build(_ => { }, "HandOver", 910); // a scene change within the run keeps them
            Assert.True(GC.isTDM);
            Assert.Equal(3, GC.teamAData[0].kills);
        }
        using var host = new HeadlessHost();
        Assert.False(GC.isTDM);
        Assert.Empty(GC.teamAData);
        // Empty also rules out null, so code in a new run can loop over the list straight away.
        Assert.Empty(GC.gameWeapons);
    }
}
