using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>
/// The menu theme: 16 bars at 120 beats a minute (32 s) over a warm four-chord loop. Notes
/// are written around a ring, so tails that run past the end sound again at the start and
/// the loop point is seamless.
/// </summary>
internal static class MenuMusic
{
    public const int Rate = 32000;
    private const float Beat = 0.5f;
    private const int Bars = 16;

    // Root of each chord and its triad as semitones above A2 (110 Hz): C, G, Am, F.
    private static readonly int[][] Chords = [[3, 7, 10], [-2, 2, 5], [0, 3, 7], [-4, 0, 3]];

    // The longest tail a bar's notes ring on past its end (the bass pluck).
    private const float TailSeconds = 6.5f;

    public static AudioClip Build()
    {
        int length = (int)(Bars * 4 * Beat * Rate);
        // Bars are rendered in parallel into windows of their own, then folded onto the ring.
        var windows = new float[Bars][];
        Parallel.For(0, Bars, bar =>
        {
            var window = new float[(int)((4 * Beat + TailSeconds) * Rate)];
            var rng = new SynthRandom(202u + (uint)bar);
            RenderBar(window, bar, ref rng);
            windows[bar] = window;
        });
        var ring = new float[length];
        for (int bar = 0; bar < Bars; bar++)
        {
            int offset = (int)(bar * 4 * Beat * Rate);
            var w = windows[bar];
            for (int i = 0; i < w.Length; i++) ring[(offset + i) % length] += w[i];
        }
        return Pcm.Loop("menu_music", ring, 0.7f, Rate);
    }

    private static void RenderBar(float[] ring, int bar, ref SynthRandom rng)
    {
        var chord = Chords[bar % 4];
        const float barStart = 0f; // the window starts at the bar
        foreach (int st in chord) Pad(ring, barStart, 4 * Beat, Hz(st + 12), 0.16f);
        Pluck(ring, barStart, Hz(chord[0] - 12), 0.9f, 0.5f, 2);
        Pluck(ring, barStart + 2 * Beat, Hz(chord[0] - 12), 0.7f, 0.4f, 2);
        Pluck(ring, barStart + 3.5f * Beat, Hz(chord[2] - 12), 0.3f, 0.25f, 2);
        bool high = bar >= 8;
        ReadOnlySpan<int> pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        for (int step = 0; step < 8; step++)
        {
            int octave = (high && step % 4 == 3) ? 36 : 24;
            Pluck(ring, barStart + step * Beat * 0.5f, Hz(chord[pattern[step]] + octave), 0.35f, 0.14f + (step == 0 ? 0.04f : 0f), 5);
        }
        for (int beat = 0; beat < 4; beat++)
        {
            if (beat % 2 == 0) Kick(ring, barStart + beat * Beat, 0.35f);
            Hat(ring, barStart + beat * Beat + Beat * 0.5f, 0.05f, ref rng);
        }
    }

    private static float Hz(int semitonesAboveA2) => 110f * MathF.Pow(2f, semitonesAboveA2 / 12f);

    private static void Add(float[] window, int index, float v) { if (index < window.Length) window[index] += v; }

    /// <summary>A soft chord voice: slow swell, two slightly detuned partials, long release.</summary>
    private static void Pad(float[] ring, float at, float length, float hz, float level)
    {
        int start = (int)(at * Rate);
        int count = (int)((length + 0.6f) * Rate);
        var a = new Phasor(hz, Rate);
        var b = new Phasor(hz * 1.003f, Rate, 0.3f);
        var c = new Phasor(hz * 2f, Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / 0.4f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.2f));
            Add(ring, start + i, level * env * (a.Next() + b.Next() * 0.7f + c.Next() * 0.2f));
        }
    }

    /// <summary>A plucked note: harmonics that fade faster the higher they are.</summary>
    private static void Pluck(float[] ring, float at, float hz, float decay, float level, int harmonics)
    {
        int start = (int)(at * Rate);
        // Long enough for the fundamental to fall below -60 dB, under the pad, so cutting it is inaudible.
        int count = (int)(decay * 7f * Rate);
        Span<Phasor> partials = stackalloc Phasor[harmonics];
        Span<float> gains = stackalloc float[harmonics];
        Span<float> falls = stackalloc float[harmonics];
        for (int h = 0; h < harmonics; h++)
        {
            partials[h] = new Phasor(hz * (h + 1), Rate);
            gains[h] = level / (h + 1);
            falls[h] = MathF.Exp(-(h + 1) / (decay * Rate));
        }
        int attack = (int)(0.003f * Rate);
        for (int i = 0; i < count; i++)
        {
            float v = 0f;
            for (int h = 0; h < harmonics; h++)
            {
                v += partials[h].Next() * gains[h];
                gains[h] *= falls[h];
            }
            Add(ring, start + i, i < attack ? v * i / attack : v);
        }
    }

    private static void Kick(float[] ring, float at, float level)
    {
        int start = (int)(at * Rate);
        int count = (int)(0.3f * Rate);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            phase += (50f + 90f * MathF.Exp(-t / 0.03f)) / Rate;
            Add(ring, start + i, level * Pcm.Sine(phase) * MathF.Exp(-t / 0.08f) * MathF.Min(1f, t / 0.002f));
        }
    }

    private static void Hat(float[] ring, float at, float level, ref SynthRandom rng)
    {
        int start = (int)(at * Rate);
        int count = (int)(0.06f * Rate);
        var hp = Biquad.HighPass(Rate, 7000f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            Add(ring, start + i, level * hp.Process(rng.Noise()) * MathF.Exp(-t / 0.015f));
        }
    }
}
