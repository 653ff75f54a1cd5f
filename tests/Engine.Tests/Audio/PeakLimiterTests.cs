/*
 * Feeds generated stereo tones and hand-written samples through the peak limiter, which changes
 * the buffer in place, and checks the result. Tone builds the input and Peak measures the loudest
 * absolute sample. A limiter keeps its gain between Process calls, so the order of calls within a
 * test matters.
 */
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Engine.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 48000;

    private static float[] Tone(float amplitude, float seconds, float hz = 220f)
    {
        // Interleaved stereo: 0.5 s gives 24000 frames, so 48000 floats, with the same value in
        // both channels.
        var s = new float[(int)(seconds * Rate) * 2];
        for (int f = 0; f < s.Length / 2; f++)
            s[2 * f] = s[2 * f + 1] = amplitude * MathF.Sin(MathF.Tau * hz * f / Rate);
        return s;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void A_mix_twice_full_scale_never_leaves_above_the_ceiling()
    {
        var limiter = new PeakLimiter(Rate, 0.94f);
        var mix = Tone(2f, 0.5f);
        limiter.Process(mix, 2);
        // The small margin allows for float rounding.
        Assert.True(Peak(mix) <= 0.94f + 1e-6f, $"peak {Peak(mix)}");
        // And it is turned down, not flattened: the loudest samples still reach the ceiling.
        Assert.True(Peak(mix) > 0.9f);
    }

    [Fact]
    public void Quiet_material_passes_untouched_and_the_gain_comes_back_after_a_peak()
    {
        var limiter = new PeakLimiter(Rate, 0.94f, releaseSeconds: 0.1f);
        var quiet = Tone(0.5f, 0.1f);
        var copy = (float[])quiet.Clone();
        limiter.Process(quiet, 2);
        Assert.Equal(copy, quiet);

        limiter.Process(Tone(3f, 0.05f), 2);
        // Holding a peak of 3 at 0.94 takes a gain of about 0.313.
        Assert.True(limiter.Gain < 0.35f);
        var after = Tone(0.5f, 0.6f);
        limiter.Process(after, 2);
        Assert.True(limiter.Gain > 0.99f, $"gain {limiter.Gain} six release times later");
        // Coming back is gradual: no step from the ducked level straight to full.
        Assert.True(Peak(after.AsSpan(0, 2 * Rate / 100)) < 0.25f);
    }

    [Fact]
    public void Non_finite_samples_come_out_silent_and_leave_the_rest_alone()
    {
        var limiter = new PeakLimiter(Rate);
        // Two stereo frames, each with one bad sample beside a good one. The good ones must
        // survive, so a bad value may not reach the shared gain.
        float[] mix = [float.NaN, 0.2f, float.PositiveInfinity, -0.3f];
        limiter.Process(mix, 2);
        Assert.Equal([0f, 0.2f, 0f, -0.3f], mix);
    }
}
