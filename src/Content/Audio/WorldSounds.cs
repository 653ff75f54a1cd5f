using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>Footsteps and the outdoor ambience.</summary>
internal static class WorldSounds
{
    public const int WindRate = 22050;

    public static AudioClip Footstep(int variant)
    {
        var data = Pcm.Buffer(0.2f);
        var rng = new SynthRandom(91u + (uint)variant * 13u);
        var thud = Biquad.LowPass(Pcm.Rate, 180f + 40f * (variant % 3), 1.2f);
        var grit = Biquad.BandPass(Pcm.Rate, 1800f + 500f * variant, 1.5f);
        // Heel then toe, a few milliseconds apart.
        float toe = 0.03f + 0.008f * (variant % 3);
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float n = rng.Noise();
            float v = thud.Process(n) * 4f * MathF.Exp(-t / 0.03f);
            float g = grit.Process(n) * 0.8f;
            v += g * MathF.Exp(-t / 0.02f);
            if (t > toe) v += g * 0.7f * MathF.Exp(-(t - toe) / 0.025f);
            data[i] = v;
        }
        return Pcm.OneShot("footstep_" + variant, data, 0.7f);
    }

    /// <summary>Gusting wind, 12 s, periodic so it loops without a seam.</summary>
    public static AudioClip Wind()
    {
        const float seconds = 12f;
        var data = Pcm.Buffer(seconds, WindRate);
        int n = data.Length;
        var noise = new float[n];
        var rng = new SynthRandom(101);
        for (int i = 0; i < n; i++) noise[i] = rng.Noise();
        var band = Biquad.BandPass(WindRate, 400f, 0.9f);
        var low = Biquad.LowPass(WindRate, 250f);
        // Two laps of the same periodic noise: the second lap starts in the first's steady state.
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < n; i++)
            {
                float u = i / (float)n;
                // Gust rates are whole cycles per loop, so the modulation is periodic too.
                float gust = 0.55f + 0.3f * Pcm.Sine(2f * u + 0.1f) + 0.15f * Pcm.Sine(5f * u + 0.4f);
                if ((i & 31) == 0) band.Retune(WindRate, 300f + 500f * gust, 0.9f, band: true);
                float v = band.Process(noise[i]) * gust + low.Process(noise[i]) * 0.5f;
                if (lap == 1) data[i] = v;
            }
        }
        return Pcm.Loop("wind", data, 0.6f, WindRate);
    }
}
