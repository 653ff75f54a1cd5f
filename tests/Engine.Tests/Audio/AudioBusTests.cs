/*
 * Checks that a voice's gain is the master volume times the volume of its source's bus. One
 * looping source goes on the music bus and one stays on the default, and both are read back from a
 * silent device. The device is static state, so it is set before the scene is built and cleared in
 * the finally block.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Engine.Tests.Audio;

public class AudioBusTests
{
    [Fact]
    public void Music_and_effects_answer_to_their_own_bus_under_the_master_volume()
    {
        using var host = new HeadlessHost();
        var device = new NullAudioDevice();
        AudioSystem.Device = device;
        try
        {
            var clip = new AudioClip("hum", new short[44100]);
            AudioSource music = null!, shot = null!;
            host.Build(_ =>
            {
                new SceneObject("Camera").AddComponent<AudioListener>();
                music = new SceneObject("Music").AddComponent<AudioSource>(s => { s.clip = clip; s.loop = true; s.bus = AudioBus.Music; });
                shot = new SceneObject("Shot").AddComponent<AudioSource>(s => { s.clip = clip; s.loop = true; });
            });
            music.Play();
            shot.Play();
            AudioListener.Volume = 0.5f;
            AudioListener.SetBusVolume(AudioBus.Music, 0f);
            AudioListener.SetBusVolume(AudioBus.Effects, 0.8f);
            AudioListener.SetBusVolume(AudioBus.Effects, float.NaN); // ignored
            host.Frames(1);
            // Voices are listed in the order they were started: music is 0, the shot is 1.
            Assert.Equal(0f, device.Voices[0].Gain, 3);
            // 0.5 master × 0.8 effects = 0.4, so the NaN written last left the 0.8 in place.
            Assert.Equal(0.4f, device.Voices[1].Gain, 3);

            AudioListener.SetBusVolume(AudioBus.Music, 2f); // clamped to 1
            host.Frames(1);
            Assert.Equal(0.5f, device.Voices[0].Gain, 3);
        }
        finally { AudioSystem.Device = null!; }
    }
}
