/*
 * Runs the menu's controllers and screens on the small fixture scene instead of the full menu.
 * Each test creates a host, writes the stored keys it cares about, builds the scene with its
 * references wired by hand, and lets two frames pass before reading texts, sprites or popups. The
 * order matters because the controllers take in the stored keys as they start. The loading bar
 * test needs no fixture and counts frames instead.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Menu;

public class MenuScreensTests
{
    /// <summary>
    /// Each weapon's index equals its place in the array. The M134 must stay at position 5, where
    /// the gatling test looks for it.
    /// </summary>
    private static Weapon[] Catalogue()
    {
        var keys = new[] { GameWeapons.pistol_M1911, GameWeapons.assault_MP5, GameWeapons.assault_AK47, GameWeapons.sniper_Barrett_M82, GameWeapons.assault_M4, GameWeapons.heavy_M134_GAU_17 };
        return keys.Select((k, i) => new Weapon { weaponKey = k, weaponIndex = i }).ToArray();
    }

    /// <summary>
    /// References are assigned inside the build callback, before the first frame, so they are in
    /// place when the menu fills its labels. Keys a test wants the menu to see at start must be
    /// written before this call.
    /// </summary>
    private static (MenuFixture F, MainMenuController Menu) StartMenu(HeadlessHost host)
    {
        MenuFixture f = null!;
        MainMenuController menu = null!;
        host.Build(_ =>
        {
            f = MenuFixture.Build();
            menu = new SceneObject("Menu").AddComponent<MainMenuController>();
            menu.gameWeapons = Catalogue();
            menu.txt_gold = new SceneObject("Gold").AddComponent<Text>();
            menu.playerStats.txt_PlayerName = new SceneObject("Name").AddComponent<Text>();
            menu.playerStats.txt_PlayerLevel = new SceneObject("Level").AddComponent<Text>();
            menu.playerStats.txt_PlayerPerkPoints = new SceneObject("Points").AddComponent<Text>();
        });
        host.Frames(2);
        return (f, menu);
    }

    [Fact]
    public void The_first_menu_shows_the_new_profile_and_resets_the_round_keys()
    {
        using var host = new HeadlessHost();
        // Leftovers of an earlier match, which starting the menu must set back to zero.
        GC.SetintegerGameValue(GC.gameTeamAWinRound, 2);
        GC.SetintegerGameValue(GC.gameTeamBWinRound, 1);
        GC.SetintegerGameValue(GC.gameTeamsRoundKey, 3);
        var (_, menu) = StartMenu(host);

        Assert.Equal(("1", "0/100", "1500", "Player"),
            (menu.playerStats.txt_PlayerLevel!.text, menu.playerStats.txt_PlayerPerkPoints!.text, menu.txt_gold!.text, menu.playerStats.txt_PlayerName!.text));
        Assert.Equal((0, 0, 0), (GC.GetGameIntegerGameValue(GC.gameTeamAWinRound), GC.GetGameIntegerGameValue(GC.gameTeamBWinRound), GC.GetGameIntegerGameValue(GC.gameTeamsRoundKey)));
        // The menu hands its own array to the static configuration, so both sides see the same
        // weapon objects.
        Assert.Same(menu.gameWeapons, GC.gameWeapons);
    }

    /// <summary>
    /// The award needs a progress of exactly 10; a player already at 11 does not get it afterwards.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    [InlineData(11, false)]
    public void The_gatling_is_awarded_once_at_exactly_ten_assault_levels(int cleared, bool awarded)
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.LevelProgressKey("Assault", 0), cleared);
        var (f, menu) = StartMenu(host);
        // Ownership is stored under a key derived from the weapon itself, with 1 meaning owned.
        string key = GC.WeaponOwnershipKey(menu.gameWeapons[5]);

        Assert.Equal(awarded ? 1 : 0, GC.GetGameIntegerGameValue(key));
        Assert.Equal(awarded, f.Popup.IsOpen && f.Popup.Title == "Congratulations");
        if (!awarded) return;
        Assert.Equal("You have been awarded by a M-134 weapon.", f.Popup.Description);
        // Button 0 only has to close the message: ownership was already stored before the press.
        f.Popup.Press(0);
        Assert.False(f.Popup.IsOpen);
        // The next menu load finds it owned and stays quiet.
        Assert.False(menu.CheckForGatling());
        Assert.False(f.Popup.IsOpen);
    }

    [Fact]
    public void Catalogue_indexes_outside_the_lists_fall_back_to_the_first_entry()
    {
        using var host = new HeadlessHost();
        var (_, menu) = StartMenu(host);
        var a = new Sprite(new Texture(new PixelImage(2, 2)));
        menu.avatarIcons = [a, new Sprite(new Texture(new PixelImage(2, 2)))];
        // There are two icons and six weapons, so 7 is past the end of one list and -3 before the
        // start of the other.
        GC.SetintegerGameValue(GC.gamePlayerIcon, 7);
        GC.SetintegerGameValue(GC.gameSelectedWeapon, -3);
        Assert.Same(a, menu.GetPlayerAvatar());
        Assert.Same(menu.gameWeapons[0], menu.GetSelectedWeapon());
        // No flags were assigned in this test, so there is no first entry to fall back to and the
        // result is null.
        Assert.Null(menu.GetPlayerFlag());
    }

    /// <summary>
    /// The empty name is kept as it is, unlike the name-only prompt, which replaces it with
    /// "Player".
    /// </summary>
    [Fact]
    public void Editing_the_name_stores_it_as_typed_even_empty()
    {
        using var host = new HeadlessHost();
        UIProfileScreen profile = null!;
        MainMenuController menu = null!;
        host.Build(_ =>
        {
            var f = MenuFixture.Build();
            menu = new SceneObject("Menu").AddComponent<MainMenuController>();
            menu.playerStats.txt_PlayerName = new SceneObject("Name").AddComponent<Text>();
            // The profile logic is added to the fixture's existing screen object, and the input
            // field gets its text and hint as children because nothing else supplies them.
            profile = f.Screens[UIScreenType.Profile].SceneObject.AddComponent<UIProfileScreen>();
            var field = new SceneObject("Field", profile.Transform);
            profile.playerName = field.AddComponent<InputField>();
            profile.playerName.textComponent = new SceneObject("Text", field.Transform).AddComponent<Text>();
            profile.playerName.placeholder = new SceneObject("Hint", field.Transform).AddComponent<Text>();
        });
        host.Frames(2);
        // The stored name appears both as the field's content and as its hint.
        Assert.Equal("Player", profile.playerName!.text);
        Assert.Equal("Player", ((Text)profile.playerName.placeholder!).text);

        foreach (var typed in new[] { "Rook", "" })
        {
            profile.playerName.ActivateInputField();
            profile.playerName.text = typed;
            // Ending the edit is what commits the name; the key and the menu's label are checked
            // only after that.
            profile.playerName.DeactivateInputField();
            Assert.Equal(typed, GC.GetStringGameKeyValue(GC.gamePlayerNameKey));
            Assert.Equal(typed, menu.playerStats.txt_PlayerName!.text);
        }
    }

    /// <summary>
    /// The three cases cover on, off and a value outside the pair: 2 is shown as off, and a tap
    /// turns it into 1.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(0, false, 1)]
    [InlineData(1, true, 0)]
    public void Settings_switches_show_and_store_their_state(int stored, bool shownOn, int afterTap)
    {
        using var host = new HeadlessHost();
        var on = new Sprite(new Texture(new PixelImage(1, 1)));
        var off = new Sprite(new Texture(new PixelImage(1, 1)));
        UISetting settings = null!;
        MenuFixture f = null!;
        AudioSource music = null!;
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        // Written after the new profile so that these values replace its defaults, and before the
        // build so that the screen starts with them.
        foreach (var key in new[] { GC.gameSoundKey, GC.gameMusicKey, GC.gameAutoShootKey, GC.gameAimAsistKey }) GC.SetintegerGameValue(key, stored);
        host.Build(_ =>
        {
            f = MenuFixture.Build();
            settings = f.Screens[UIScreenType.Settings].SceneObject.AddComponent<UISetting>();
            settings.spr_ON = on; settings.spr_OFF = off;
            // The Image is added next to the Button because the on and off sprites are shown
            // through it.
            Button Switch(string n) { var o = new SceneObject(n, settings.Transform); o.AddComponent<Image>(); return o.AddComponent<Button>(); }
            settings.btn_Sound = Switch("Sound"); settings.btn_Music = Switch("Music");
            settings.btn_AutoShoot = Switch("Auto"); settings.btn_AimAsist = Switch("Aim");
            settings.audioListener = new SceneObject("Listener").AddComponent<AudioListener>();
            music = settings.musicSource = new SceneObject("Camera").AddComponent<AudioSource>();
        });
        host.Frames(2);

        var switches = new[] { (settings.btn_Sound!, GC.gameSoundKey), (settings.btn_Music!, GC.gameMusicKey), (settings.btn_AutoShoot!, GC.gameAutoShootKey), (settings.btn_AimAsist!, GC.gameAimAsistKey) };
        foreach (var (b, _) in switches) Assert.Same(shownOn ? on : off, b.GetComponent<Image>()!.sprite);
        Assert.Equal(shownOn, settings.audioListener!.Enabled);
        // The volume takes the stored number itself, so 2 gives a volume of 2 although the switch
        // is shown as off.
        Assert.Equal(stored, music.volume);

        // Only the difference is compared, so clicks made during start-up do not matter. Starting
        // from 0 or 2 the four taps give 3 clicks, starting from 1 they give 1.
        int clicksBefore = f.Click.Plays;
        foreach (var (b, key) in switches)
        {
            b.Click();
            Assert.Equal(afterTap, GC.GetGameIntegerGameValue(key));
            Assert.Same(afterTap == 1 ? on : off, b.GetComponent<Image>()!.sprite);
        }
        // The listener follows the sound switch and the volume follows the music switch, both at
        // once without another frame.
        Assert.Equal(afterTap == 1, settings.audioListener.Enabled);
        Assert.Equal(afterTap, music.volume);
        // The sound switch clicks under its old state; the other three under its new one.
        Assert.Equal((stored == 1 ? 1 : 0) + (afterTap == 1 ? 3 : 0), f.Click.Plays - clicksBefore);
    }

    [Fact]
    public void A_loading_bar_runs_its_callback_once_the_accumulated_time_exceeds_two_seconds()
    {
        using var host = new HeadlessHost();
        SliderRunTo1 bar = null!;
        int calls = 0;
        host.Build(_ =>
        {
            var o = new SceneObject("Bar");
            // The bar drives the Slider on its own object, so the Slider is added first.
            o.AddComponent<Slider>();
            bar = o.AddComponent<SliderRunTo1>();
            bar.callBack = () => calls++;
        });
        host.Frames(120); // 2.0 s: not yet past 1
        Assert.Equal(0, calls);
        // At 60 frames a second frame 120 only reaches 2.0 seconds; the limit has to be exceeded,
        // which happens on frame 121.
        host.Frames(1);
        Assert.Equal(1, calls);
        // Finishing clears the running flag and the time but leaves the slider full.
        Assert.Equal((false, 0f, 1f), (bar.b, bar.time, bar.slider!.value));
        // Another 200 frames are more than one whole run, so a bar that started over would call
        // back a second time.
        host.Frames(200);
        Assert.Equal(1, calls);
    }
}
