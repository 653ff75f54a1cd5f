/*
 * Plays real missions, the menu and the shooting range without a screen, and counts which bank
 * clips the game starts on a silent audio device. The constructor puts that device into the static
 * AudioSystem before a scene loads, and Dispose takes it out again. Most tests start a mission
 * through one helper, cause an event by damage or scripted keys, step frames, then compare counts.
 * The wind, grenade and range tests also look at the voice itself for gain, pan or pause.
 */
using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Game.Tests.Audio;

/// <summary>The bank's sounds played by what happens in play, heard through the silent device.</summary>
public sealed class GameSoundTests : IDisposable
{
    private static readonly SoundBank Bank = SoundBank.Shared;
    /// <summary>
    /// xUnit creates a new instance for each test, so the device and host are fresh and counts do
    /// not carry over.
    /// </summary>
    private readonly NullAudioDevice device = new();
    private readonly HeadlessHost host = new();

    public GameSoundTests() => AudioSystem.Device = device;

    /// <summary>
    /// The host goes first, so that whatever its scene does while closing still finds a device.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        AudioSystem.Device = null!;
    }

    /// <summary>
    /// Counts starts of any of the given clips together, so a set of variants counts as one sound
    /// whichever variant was picked.
    /// </summary>
    private int Started(params AudioClip[] clips) => device.RecentStarts().Count(clips.Contains);

    /// <summary>
    /// Starts a mission and lets it run 2.5 seconds, so the controller exists and play is under way
    /// on return. Tests that time something must add those seconds to their own. The scenes have to
    /// be registered before the launch.
    /// </summary>
    private GamePlayController Mission(int episode = 0, int mode = 1, int level = 1)
    {
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, mode, level);
        host.RunFor(2.5f);
        return GamePlayController.Instance!;
    }

    [Fact]
    public void Hits_on_the_player_and_on_an_enemy_cry_out_once_per_burst_and_the_medical_kit_sounds()
    {
        var c = Mission();
        var fps = c.player!.GetComponent<FPSPlayer>()!;
        var enemy = Component.FindObjectsOfType<AI>().First(a => !a.isPlayerCampanion);
        // The mission has already run for a while, so cries are counted from this baseline and not
        // from zero.
        int before = Started(Bank.PainCries);

        fps.ApplyDamage(5f);
        fps.ApplyDamage(5f); // the same burst
        host.Frames(1);
        Assert.Equal(before + 1, Started(Bank.PainCries));

        // A body zone is hit through its own LocationDamage, with the player named as the shooter.
        // The enemy's cry comes from the same set as the player's, hence two above the baseline.
        var torso = enemy.SceneObject.GetComponentsInChildren<LocationDamage>().First(z => !z.isHead);
        torso.ApplyDamage(10f, Vector3.UnitZ, fps.Transform.Position, fps.Transform, isPlayer: true, isExplosion: false);
        host.Frames(1);
        Assert.Equal(before + 2, Started(Bank.PainCries));

        // The hits above left the player short of full health, so the kit has something to heal
        // and is used.
        InputScript.Press(host, Key.H);
        host.Frames(1);
        Assert.Equal(1, Started(Bank.MedicalKit));
        // At full health the kit stays in the bag and says nothing.
        fps.hitPoints = fps.maximumHitPoints;
        InputScript.Press(host, Key.H);
        Assert.Equal(1, Started(Bank.MedicalKit));
    }

    [Fact]
    public void A_won_mission_plays_the_victory_stinger_and_the_level_it_gains_the_level_up_sound()
    {
        var c = Mission();
        // The player has to outlive up to 60 seconds of mission, or the defeat screen would come
        // instead.
        c.player!.GetComponent<FPSPlayer>()!.invulnerable = true;
        // Leaves the player one point short of the level's total, so whatever the win pays is
        // enough to gain a level.
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerPerksPoints,
            GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerTotalPerkPoints) - 1);
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);
        // The result screen is still hidden here; passing true lets the search return it anyway.
        var result = Component.FindObjectOfType<MissionComplete>(true)!;

        // The kill is repeated at each poll, so enemies that appear later fall too. Agents without
        // a damage component and those already dead are skipped, and the run ends as soon as the
        // result screen is active.
        bool shown = host.RunUntil(() =>
        {
            foreach (var ai in Component.FindObjectsOfType<AI>())
                if (!ai.isPlayerCampanion && ai.CharacterDamageComponent is { Dead: false } body)
                    body.ApplyDamage(1000f, Vector3.UnitZ, Vector3.Zero, c.player.Transform, isPlayer: true, isExplosion: false);
            return result.SceneObject.ActiveInHierarchy;
        }, 60f);

        Assert.True(shown, "the result screen came up");
        Assert.Equal(1, Started(Bank.Victory));
        Assert.Equal(0, Started(Bank.Defeat));
        // Exactly one level is expected, which is why a single level-up sound is right below.
        Assert.Equal(level + 1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel));
        Assert.Equal(1, Started(Bank.LevelUp));
    }

    [Fact]
    public void Breaking_the_bank_on_the_main_screen_sounds_the_level_it_gains()
    {
        // With 900 in the bank and no perk points, the payout from breaking it must carry the
        // player up one level by itself.
        Road.RoadFixture.OpenMenu(host, () =>
        {
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameTreasureBankKey, 900);
            GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerPerksPoints, 0);
        });
        var main = Component.FindObjectOfType<Game.Menu.UIMain>()!;
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel);

        InputScript.Tap(host, main.treasureBank.btn_BreakTreasureBank!);

        Assert.Equal(level + 1, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gamePlayerLevel));
        Assert.Equal(1, Started(Bank.LevelUp));
    }

    [Fact]
    public void A_lost_mission_plays_the_defeat_stinger_and_no_level_up()
    {
        Mission();
        Support.MissionEnd.DieAndWaitForResult(host);
        Assert.Equal(1, Started(Bank.Defeat));
        // Counts cannot be negative, so a sum of zero means neither sound was played.
        Assert.Equal(0, Started(Bank.Victory) + Started(Bank.LevelUp));
    }

    [Fact]
    public void The_teams_up_countdown_beeps_once_a_second_before_the_round()
    {
        Mission(mode: ModeIndex.TeamsUp);
        // Together with the 2.5 seconds in the helper this makes 6.5 seconds of play, by which
        // time all five beeps must have started and no sixth.
        host.RunFor(4f);
        Assert.Equal(5, Started(Bank.CountdownBeep));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)] // the city block, between buildings
    public void The_wind_blows_over_the_open_maps_and_holds_while_paused(int episode, bool windy)
    {
        var c = Mission(episode);
        var wind = device.Voices.Where(v => v.Clip == Bank.WindAmbience).ToList();
        if (!windy)
        {
            Assert.Empty(wind);
            return;
        }
        // Keeps hold of the voice itself, so its Paused flag can be read again after Escape.
        var voice = Assert.Single(wind);
        Assert.True(voice.Loop);
        // No pan to either side: the wind surrounds the player and has no place on the map.
        Assert.Equal(0f, voice.Pan, 3);
        Assert.True(voice.Gain > 0.2f, $"gain {voice.Gain}");
        Assert.False(voice.Paused);

        InputScript.Press(host, Key.Escape);
        host.Frames(2);
        Assert.Equal(MissionState.paused, c.State);
        Assert.True(voice.Paused, "the wind holds with the game");
    }

    /// <summary>
    /// At 2 m the gain must be exactly 1, since both bounds are 1. At 40 m it may be at most 0.15,
    /// whether the blast is ahead or to the side.
    /// </summary>
    [Theory]
    // metres from the ears, metres to the right; the gain at the feet is full
    [InlineData(2f, 0f, 1f, 1f)]
    [InlineData(40f, 0f, 0f, 0.15f)]
    [InlineData(0f, 40f, 0f, 0.15f)]
    public void A_grenade_is_heard_from_where_it_goes_off_and_quieter_far_away(float ahead, float right, float least, float most)
    {
        host.Build(_ =>
        {
            // The listener is never moved, so the blast position is also its offset from the ears.
            var ears = new SceneObject("Ears");
            ears.AddComponent<AudioListener>();
        });
        // Launched without speed and set off by hand, so neither flight nor fuse moves the blast
        // or delays it.
        var g = Grenade.Launch(null, new Vector3(right, 0f, ahead), Vector3.Zero, 160f, null);
        g.explosionSnd = Bank.Explosion;
        g.Explode();
        host.Frames(1);

        var voice = Assert.Single(device.Voices, v => v.Clip == Bank.Explosion);
        Assert.InRange(voice.Gain, least, most);
        // A blast to the right must sit almost wholly in the right channel; one straight ahead
        // must be centred.
        if (right > 0f) Assert.True(voice.Pan > 0.9f, $"pan {voice.Pan}");
        else Assert.Equal(0f, voice.Pan, 2);
    }

    [Fact]
    public void A_round_into_the_range_floor_rings_out_where_it_struck()
    {
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey); // sound on, as for any player
        RangeScene.Register();
        host.Load(RangeScene.Name);
        host.Frames(2);
        var player = SceneObject.FindWithTag(Tags.Player)!.GetComponent<FPSPlayer>()!;
        InputScript.Press(host, Key.Alpha3);
        host.RunFor(1.2f);
        // Turn adds to the current angles, so the present pitch is taken off to land on −60
        // exactly: from a pitch of 10 it turns by −70.
        player.mouseLook!.Turn(0f, -60f - player.mouseLook.pitch); // down at the floor a few metres ahead
        player.mouseLook.Apply();

        // Press and release go into separate frames, so the game sees the button held for one
        // frame and a single round is fired.
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);

        Assert.Equal(1, Started(Bank.ImpactsHard));
        // Assert.Single also fails on a second matching voice, so the gain below belongs to the
        // one impact.
        var voice = Assert.Single(device.Voices, v => Bank.ImpactsHard.Contains(v.Clip));
        Assert.InRange(voice.Gain, 0.2f, 0.6f); // a few metres off, not at the ears
    }
}
