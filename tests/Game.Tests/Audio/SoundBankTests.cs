/*
 * Measures the samples of the clips in the shared sound bank: loudness, peak, edges, loop seams
 * and repeatability. One-shot clips must begin and end near zero, while the two loops are judged
 * by how well their end meets their start. A second bank is built to show that synthesis gives the
 * same samples each time.
 */
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Game.Tests.Audio;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    /// <summary>
    /// Root mean square as a share of full scale, so 1 is the loudest possible. An empty clip gives
    /// NaN, which fails the comparison with 0.01.
    /// </summary>
    private static float Rms(AudioClip c)
    {
        double sum = 0;
        foreach (short s in c.Samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / c.Samples.Length) / short.MaxValue;
    }

    [Fact]
    public void Every_clip_is_audible_unclipped_and_starts_and_ends_without_a_click()
    {
        var loops = new HashSet<AudioClip> { Bank.MenuMusic, Bank.WindAmbience };
        Assert.True(Bank.All.Count >= 40);
        foreach (var clip in Bank.All)
        {
            int peak = 0;
            // Widened to int first, because Math.Abs throws on a short of −32768.
            foreach (short s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
            Assert.True(Rms(clip) > 0.01f, $"{clip} is silent");
            // Allows peaks from 16384 to 29490, which keeps clips about equally loud and leaves
            // some headroom.
            Assert.True(peak <= 0.9f * short.MaxValue && peak > 0.5f * short.MaxValue, $"{clip} peaks at {peak}");
            // Loops need not start at zero; their seam has its own test.
            if (loops.Contains(clip)) continue;
            Assert.True(Math.Abs((int)clip.Samples[0]) < 200 && Math.Abs((int)clip.Samples[^1]) < 200, $"{clip} clicks at an edge");
        }
    }

    [Fact]
    public void Loops_join_seamlessly_and_the_music_is_twenty_to_forty_seconds()
    {
        Assert.InRange(Bank.MenuMusic.Length, 20f, 40f);
        foreach (var loop in new[] { Bank.MenuMusic, Bank.WindAmbience })
        {
            var s = loop.Samples;
            // The jump from last sample to first is no bigger than the usual step inside the clip.
            double typicalStep = 0;
            for (int i = 1; i < s.Length; i++) typicalStep += Math.Abs(s[i] - s[i - 1]);
            typicalStep /= s.Length - 1;
            // With a typical step of 100 a jump of up to 450 passes. The added 50 keeps very
            // smooth clips from failing over a tiny jump.
            Assert.True(Math.Abs(s[0] - s[^1]) <= 4 * typicalStep + 50, $"{loop} jumps {s[0] - s[^1]} at its seam (typical step {typicalStep:0})");
        }
    }

    [Fact]
    public void The_bank_is_the_same_on_every_build_and_variants_differ()
    {
        var again = new SoundBank();
        for (int i = 0; i < Bank.All.Count; i++) Assert.Equal(Bank.All[i].Samples, again.All[i].Samples);
        Assert.Same(Bank, SoundBank.Shared);

        // Later variants are compared with the first one, by content and not by reference.
        foreach (var set in new[] { Bank.PainCries, Bank.DeathCries, Bank.Taunts, Bank.Alerts, Bank.Footsteps })
            for (int i = 1; i < set.Length; i++) Assert.NotEqual(set[0].Samples, set[i].Samples);
        // As many distinct clips as weapon classes means no two classes share a shot sound.
        Assert.Equal(Enum.GetValues<WeaponSoundClass>().Length, Enum.GetValues<WeaponSoundClass>().Select(Bank.Shot).Distinct().Count());
    }
}
