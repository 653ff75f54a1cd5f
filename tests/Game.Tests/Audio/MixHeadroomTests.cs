/*
 * Mixes game sounds offline into an interleaved stereo buffer and runs it through the master
 * limiter, without an audio device. One test piles a grenade onto overlapping minigun fire and
 * checks that the peak is held under the ceiling. The other sends a lone rifle shot through and
 * checks that nothing is altered.
 */
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Audio;

public class MixHeadroomTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The output stage offline: the minigun firing at its cadence with every voice the device
    /// allows overlapping, and a grenade going off at the player's feet on top, each voice at its
    /// full game gain, summed as the device sums them.
    /// </summary>
    private static float[] GrenadeOverMinigun(out int rate)
    {
        var bank = SoundBank.Shared;
        var stats = WeaponTable.For(GameWeapons.heavy_M134_GAU_17);
        var shot = PlayerWeaponsBuilder.FireSound(GameWeapons.heavy_M134_GAU_17, stats, bank);
        var blast = bank.Explosion;
        rate = shot.SampleRate;
        // Clips are added sample by sample without resampling, so a different rate would shift
        // pitch and timing.
        Assert.Equal(rate, blast.SampleRate);
        int length = 2 * rate;
        var mix = new float[length * 2];
        // Adds a clip from frame "at" onwards, taking its first channel for both sides. Dividing
        // by 32768 brings 16-bit samples to the range −1 to 1, and frames beyond the two seconds
        // are cut off.
        void Add(AudioClip clip, int at, float gain)
        {
            for (int i = 0; i < clip.Frames && at + i < length; i++)
            {
                float x = clip.Samples[i * clip.Channels] / 32768f * MasterBus.VoiceGain(gain);
                mix[2 * (at + i)] += x;
                mix[2 * (at + i) + 1] += x;
            }
        }
        for (float t = 0f; t < 2f; t += stats.fireInterval) Add(shot, (int)(t * rate), 1f);
        // Half a second in, so the blast lands on shots that are already overlapping.
        Add(blast, rate / 2, 1f);
        return mix;
    }

    [Fact]
    public void A_grenade_over_the_minigun_comes_out_of_the_limiter_below_full_scale()
    {
        var mix = GrenadeOverMinigun(out int rate);
        float raw = mix.Max(MathF.Abs);
        // Without a peak above 1 the limiter would have nothing to do and the test would pass for
        // no reason.
        Assert.True(raw > 1f, $"the pile-up peaks at {raw} before the limiter, so this shows something");

        // Works in place: the raw peak has to be measured before this call, because the buffer is
        // overwritten.
        MasterBus.CreateLimiter(rate).Process(mix, 2);
        float limited = mix.Max(MathF.Abs);
        output.WriteLine($"peak {raw:F2} into the limiter, {limited:F3} out of it");
        Assert.True(limited <= MasterBus.Ceiling + 1e-6f, $"peak {limited}");
    }

    [Fact]
    public void One_shot_on_its_own_plays_through_untouched()
    {
        var shot = SoundBank.Shared.Shot(WeaponSoundClass.AssaultRifle);
        var mix = new float[shot.Frames * 2];
        // Samples are indexed by frame, which holds for a clip with one channel.
        for (int i = 0; i < shot.Frames; i++) mix[2 * i] = mix[2 * i + 1] = shot.Samples[i] / 32768f * MasterBus.VoiceGain(1f);
        var copy = (float[])mix.Clone();
        var limiter = MasterBus.CreateLimiter(shot.SampleRate);
        limiter.Process(mix, 2);
        // Exact equality leaves no room for rounding or for a delay: below the ceiling the limiter
        // must pass samples on as they came.
        Assert.Equal(copy, mix);
        Assert.Equal(1f, limiter.Gain);
    }
}
