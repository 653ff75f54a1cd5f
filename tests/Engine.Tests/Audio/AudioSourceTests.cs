/*
 * Exercises audio sources end to end without sound: sources are played in a headless host, frames
 * are run, and the voices that a silent device records are inspected for gain, pan, pitch and
 * pause state. Each test creates a Rig, which installs the static device, builds a listener and
 * takes both down on disposal. Settings changed on a source or listener are mostly read back after
 * a frame, since the frame's update carries them to the voices.
 */
using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 44100 samples last one second and 4410 a tenth, which the run times in the tests below rely
    /// on.
    /// </summary>
    private static readonly AudioClip Second = new("second", new short[44100]);
    private static readonly AudioClip Tenth = new("tenth", new short[4410]);

    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly NullAudioDevice Device = new();
        public AudioListener Listener = null!;

        public Rig()
        {
            // The device goes in before any source exists, so that voices started by the tests
            // land in this rig's list.
            AudioSystem.Device = Device;
            Host.Build(_ => Listener = new SceneObject("Camera").AddComponent<AudioListener>());
        }

        public AudioSource Source(Vector3 at, Action<AudioSource>? configure = null)
        {
            var o = new SceneObject("Speaker");
            o.Transform.Position = at;
            // The callback sets the fields while the component is being added, so options such as
            // playOnAwake are in place before activation.
            return o.AddComponent<AudioSource>(s => configure?.Invoke(s));
        }

        /// <summary>
        /// Also an assertion: it fails unless exactly one voice is left, so reading it proves that
        /// other voices have gone.
        /// </summary>
        public NullVoice Only => Assert.Single(Device.Voices);

        public void Dispose()
        {
            // The host goes first, so its objects shut down while the device is still installed.
            Host.Dispose();
            AudioSystem.Device = null!;
        }
    }

    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 0.5f, 1f)]      // inside min distance
    [InlineData(AudioRolloffMode.Linear, 1f, 6f, 0.5f)]      // half way from 1 to 11
    [InlineData(AudioRolloffMode.Linear, 1f, 30f, 0f)]       // beyond max
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 100f, 1f / 11f)] // held at its max-distance level
    [InlineData(AudioRolloffMode.Linear, 0f, 30f, 1f)]       // 2D ignores distance
    [InlineData(AudioRolloffMode.Linear, 0.5f, 30f, 0.5f)]   // half 3D: half the roll-off
    public void Gain_follows_distance_to_the_listener(AudioRolloffMode mode, float blend, float distance, float expected)
    {
        using var rig = new Rig();
        // With min 1 and max 11, linear roll-off at 6 gives (11 - 6) / 10 = 0.5, and logarithmic
        // at 4 gives 1 / 4. The blend mixes that with full level: at 30 the roll-off is 0, so a
        // blend of 0.5 leaves 0.5.
        var s = rig.Source(new Vector3(0, 0, distance), a => { a.spatialBlend = blend; a.rolloffMode = mode; a.minDistance = 1; a.maxDistance = 11; a.clip = Second; a.loop = true; });
        s.Play();
        rig.Host.Frames(1);
        Assert.Equal(expected, rig.Only.Gain, 3);
    }

    [Theory]
    [InlineData(5f, 0f, 1f)]     // to the right
    [InlineData(-5f, 0f, -1f)]   // to the left
    [InlineData(0f, 0f, 0f)]     // straight ahead
    [InlineData(5f, 180f, -1f)]  // right of the world is left of a listener turned round
    public void Pan_follows_the_listeners_right_vector(float x, float listenerYaw, float expected)
    {
        using var rig = new Rig();
        rig.Listener.Transform.Rotation = Rotation.Euler(0, listenerYaw, 0);
        // When x is 0 the source is put 5 ahead instead of on top of the listener, where it would
        // have no direction to pan by.
        var s = rig.Source(new Vector3(x, 0, x == 0 ? 5 : 0), a => { a.spatialBlend = 1; a.clip = Second; a.loop = true; });
        s.Play();
        rig.Host.Frames(1);
        Assert.Equal(expected, rig.Only.Pan, 3);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_end_on_their_own()
    {
        using var rig = new Rig();
        var s = rig.Source(Vector3.Zero, a => a.clip = Second);
        s.Play();
        s.PlayOneShot(Tenth);
        s.PlayOneShot(Tenth, 0.5f);
        Assert.Equal(3, rig.Device.Voices.Count);
        Assert.Equal(2, rig.Device.CountPlaying(Tenth));
        // No frame has run yet, so the one-shot's volume scale must be applied as the voice
        // starts.
        Assert.Equal(0.5f, rig.Device.Voices[2].Gain, 3);

        // 0.3 s outlasts both one-shots but not the main clip, so only the main voice remains and
        // time follows it.
        rig.Host.RunFor(0.3f);
        Assert.Equal(Second, rig.Only.Clip);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.time, 0.25f, 0.35f);

        // 1.1 s in total, past the end of the one-second clip, which does not loop.
        rig.Host.RunFor(0.8f);
        Assert.Empty(rig.Device.Voices);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_replaces_what_the_main_voice_played_and_stop_silences_one_shots_too()
    {
        using var rig = new Rig();
        var s = rig.Source(Vector3.Zero, a => a.clip = Second);
        s.Play();
        s.clip = Tenth;
        s.Play();
        // A second voice would make Only fail, so this shows that the old clip was replaced rather
        // than layered over.
        Assert.Equal(Tenth, rig.Only.Clip);

        s.PlayOneShot(Second);
        s.Stop();
        Assert.Empty(rig.Device.Voices);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Sources_stop_when_their_object_is_deactivated_or_destroyed_or_they_are_disabled()
    {
        using var rig = new Rig();
        var looping = new[] { rig.Source(Vector3.Zero), rig.Source(Vector3.Zero), rig.Source(Vector3.Zero) };
        // Two voices for each of the three sources, a looping main clip and a one-second one-shot.
        // None could run out within the single frame below, so an empty list means they were
        // stopped.
        foreach (var s in looping) { s.clip = Second; s.loop = true; s.Play(); s.PlayOneShot(Second); }
        Assert.Equal(6, rig.Device.Voices.Count);

        looping[0].SceneObject.SetActive(false);
        Component.Destroy(looping[1].SceneObject);
        looping[2].Enabled = false;
        rig.Host.Frames(1);

        Assert.Empty(rig.Device.Voices);
        looping[0].Play(); // ignored while inactive
        Assert.Empty(rig.Device.Voices);
    }

    [Fact]
    public void Play_on_awake_starts_on_each_activation()
    {
        using var rig = new Rig();
        var s = rig.Source(Vector3.Zero, a => { a.clip = Tenth; a.playOnAwake = true; });
        rig.Host.Frames(1);
        Assert.Equal(1, rig.Device.StartCount);
        s.SceneObject.SetActive(false);
        s.SceneObject.SetActive(true);
        // No frame runs after the toggle, so activation itself has to start the voice. StartCount
        // adds up starts, whether or not the first voice is still playing.
        Assert.Equal(2, rig.Device.StartCount);
    }

    [Fact]
    public void Master_volume_mute_and_a_disabled_listener_scale_the_mix()
    {
        using var rig = new Rig();
        var s = rig.Source(Vector3.Zero, a => { a.clip = Second; a.loop = true; a.volume = 0.8f; });
        s.Play();
        AudioListener.volume = 0.5f;
        rig.Host.Frames(1);
        // 0.8 source volume × 0.5 master = 0.4.
        Assert.Equal(0.4f, rig.Only.Gain, 3);

        rig.Listener.Enabled = false;
        rig.Host.Frames(1);
        Assert.Equal(0f, rig.Only.Gain);
        Assert.True(s.IsPlaying); // silenced, not stopped

        // The listener comes back on before the mute, so the next zero can only be caused by the
        // mute.
        rig.Listener.Enabled = true;
        s.mute = true;
        rig.Host.Frames(1);
        Assert.Equal(0f, rig.Only.Gain);

        AudioListener.Volume = 7f;
        // Values above full volume are clamped when set, with no frame needed.
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_paused_game_holds_3D_sounds_while_2D_interface_sounds_play_on_in_real_time()
    {
        using var rig = new Rig();
        var world = rig.Source(new Vector3(0, 0, 3), a => { a.clip = Tenth; a.spatialBlend = 1; });
        var ui = rig.Source(Vector3.Zero, a => a.clip = Tenth);
        world.Play();
        ui.Play();
        Clock.TimeScale = 0f;
        // RunFor keeps counting real time at a time scale of 0. Half a second is ample for the 0.1
        // s interface clip to finish, so the one voice left is the 3D one, held.
        rig.Host.RunFor(0.5f);
        Assert.False(ui.IsPlaying);
        Assert.True(rig.Only.Paused);

        Clock.TimeScale = 1f;
        // The held clip still has to play out after the pause; 0.2 s covers its whole 0.1 s
        // length.
        rig.Host.RunFor(0.2f);
        Assert.Empty(rig.Device.Voices);
    }

    [Fact]
    public void Pause_and_listener_pause_hold_voices_unless_a_source_ignores_the_listener()
    {
        using var rig = new Rig();
        var a = rig.Source(Vector3.Zero, s => { s.clip = Second; s.loop = true; });
        var menu = rig.Source(Vector3.Zero, s => { s.clip = Tenth; s.loop = true; s.ignoreListenerPause = true; });
        a.Play();
        menu.Play();
        AudioListener.pause = true;
        rig.Host.Frames(1);
        Assert.True(rig.Device.Voices[0].Paused);
        Assert.False(rig.Device.Voices[1].Paused);
        // Lifted before the source's own pause is tested, so the two causes of a held voice are
        // not mixed up.
        AudioListener.pause = false;

        a.Pause();
        rig.Host.Frames(1);
        Assert.True(rig.Device.Voices[0].Paused);
        // A paused source reports that it is not playing although the device still holds its
        // voice.
        Assert.False(a.IsPlaying);
        a.UnPause();
        rig.Host.Frames(1);
        Assert.False(rig.Device.Voices[0].Paused);
    }

    [Fact]
    public void Doppler_raises_the_pitch_of_a_source_closing_in_and_level_zero_turns_it_off()
    {
        using var rig = new Rig();
        var moving = rig.Source(new Vector3(0, 0, 100), s => { s.clip = Second; s.loop = true; s.spatialBlend = 1; });
        // Moves exactly like the other source, so a pitch of 1 here shows that the level alone
        // switches the effect off.
        var flat = rig.Source(new Vector3(0, 0, 100), s => { s.clip = Tenth; s.loop = true; s.spatialBlend = 1; s.dopplerLevel = 0; });
        moving.Play();
        flat.Play();
        for (int i = 0; i < 10; i++)
        {
            // 60 m/s towards the listener.
            moving.Transform.Position -= new Vector3(0, 0, 1f);
            flat.Transform.Position -= new Vector3(0, 0, 1f);
            rig.Host.Frames(1);
        }
        // With sound at about 340 m/s, closing in at 60 m/s gives 340 / (340 - 60), about 1.21.
        Assert.InRange(rig.Device.Voices[0].Pitch, 1.15f, 1.25f);
        Assert.Equal(1f, rig.Device.Voices[1].Pitch);
    }

    [Fact]
    public void Playing_through_the_silent_device_logs_nothing()
    {
        // Opened before the rig, so messages from setting up the host and device are caught too.
        using var log = Log.Capture();
        using var rig = new Rig();
        var s = rig.Source(new Vector3(2, 0, 2), a => { a.clip = Second; a.spatialBlend = 1; });
        s.Play();
        s.PlayOneShot(Tenth);
        // A missing clip must be skipped without a log entry.
        s.PlayOneShot(null);
        // Runs past the end of both clips, so the Stop that follows acts on a source that has
        // already finished.
        rig.Host.RunFor(1.2f);
        s.Stop();
        Assert.Empty(log.Entries);
    }
}
