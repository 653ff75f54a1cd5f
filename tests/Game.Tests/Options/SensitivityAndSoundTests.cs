/*
 * Drives the settings screen in a headless host and checks that what its controls store reaches
 * the mission's look and the audio voices. The scene tests open the screen through the Settings
 * helper, work a slider or switch by simulated input, then read the result from LookSensitivity,
 * GameConfiguration or the device. The audio tests put a NullAudioDevice into the static
 * AudioSystem.Device before the screen opens, so that voice gains can be read, and clear it in a
 * finally block because a static would outlive the test.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Options.OptionsReach;

namespace FrontlineStrike.Game.Tests.Options;

/// <summary>The settings screen's sensitivity slider, sound and music switches, as they reach the look and every scene.</summary>
public class SensitivityAndSoundTests
{
    [Fact]
    public void The_sensitivity_slider_runs_over_the_range_the_look_uses_and_a_new_profile_shows_the_speed_the_look_runs_at()
    {
        using var host = new HeadlessHost();
        var slider = Settings(host).sldr_Sensitivity!;
        Assert.Equal((LookSensitivity.SliderMin, LookSensitivity.SliderMax), (slider.minValue, slider.maxValue));
        Assert.Equal(LookSensitivity.DefaultSlider, slider.value, 3);
        Assert.Equal(LookSensitivity.FromSlider(slider.value), LookSensitivity.Stored(), 3);

        DragToEnd(host, slider, right: false);
        Assert.Equal(LookSensitivity.Min, LookSensitivity.Stored(), 3);
        DragToEnd(host, slider, right: true);
        Assert.Equal(LookSensitivity.Max, LookSensitivity.Stored(), 3);

        // The look in a mission runs at what the slider shows.
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        Assert.Equal(LookSensitivity.Max, GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!.mouseLook!.sensitivity, 3);
    }

    [Fact]
    public void Every_position_of_the_slider_changes_the_speed()
    {
        // Negative infinity lets the first sample pass, as it has no earlier speed to beat.
        float last = float.NegativeInfinity;
        // The small slack on the limit keeps the sample at SliderMax from being lost to rounding.
        for (float v = LookSensitivity.SliderMin; v <= LookSensitivity.SliderMax + 1e-4f; v += 0.125f)
        {
            float speed = LookSensitivity.FromSlider(v);
            // Each step of an eighth must add more than 0.5 to the speed, so a flat stretch fails
            // as well as a drop.
            Assert.True(speed > last + 0.5f, $"slider {v} gives {speed} after {last}");
            last = speed;
        }
        Assert.Equal(LookSensitivity.FromSlider(LookSensitivity.DefaultSlider), LookSensitivity.FromSlider(float.NaN));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_switch_of_the_settings_screen_silences_a_mission_too(bool soundOn)
    {
        using var host = new HeadlessHost();
        var device = new NullAudioDevice();
        AudioSystem.Device = device;
        try
        {
            var settings = Settings(host);
            // Only the silent case taps, so the test relies on a new profile starting with sound
            // on; the stored 1 or 0 confirms it.
            if (!soundOn) Tap(host, settings.btn_Sound!);
            Assert.Equal(soundOn ? 1 : 0, GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSoundKey));

            GameplayLaunch.Start(0, 1, 1);
            host.Frames(3);
            host.RunFor(1f); // the gun comes up
            Hold(host, Key.Mouse0, 0.4f);
            // Assert.All passes on an empty list, so without this check the silent case would
            // succeed even if the gun had never fired.
            Assert.NotEmpty(device.Voices);
            if (soundOn) Assert.Contains(device.Voices, v => v.Gain > 0.05f);
            else Assert.All(device.Voices, v => Assert.Equal(0f, v.Gain));
        }
        finally { AudioSystem.Device = null!; }
    }

    [Fact]
    public void The_music_switch_and_the_music_volume_set_the_music_in_the_menu_while_effects_play_on()
    {
        using var host = new HeadlessHost();
        var device = new NullAudioDevice();
        AudioSystem.Device = device;
        try
        {
            var settings = Settings(host);
            var music = settings.musicSource!;
            // Finds the voice afresh on each call. Single throws on none or several, so the music
            // must keep exactly one voice even while it is muted.
            NullVoice Music() => device.Voices.Single(v => v.Clip == music.clip);
            Assert.Equal(GameOptions.MusicVolume.Default, Music().Gain, 3);

            Tap(host, settings.btn_Music!);
            host.Frames(1);
            Assert.Equal(0f, Music().Gain);
            Assert.Equal(0f, AudioListener.BusVolume(AudioBus.Music));
            Assert.Equal(1f, AudioListener.BusVolume(AudioBus.Effects));

            Tap(host, settings.btn_Music!);
            // The second tap has switched the music back on; its gain is then the product of both
            // volumes, 0.5 * 0.5 = 0.25.
            GameOptions.MusicVolume.Set(0.5f);
            GameOptions.MasterVolume.Set(0.5f);
            host.Frames(1);
            Assert.Equal(0.25f, Music().Gain, 3);
        }
        finally { AudioSystem.Device = null!; }
    }
}
