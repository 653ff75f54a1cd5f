/*
 * Synthesises short vocal cries and a dog's bark as audio clips. Most public methods use the
 * variant to pick a row of syllables and a speaker, then hand both to Speak, which computes the
 * samples and returns the finished clip. Speak sizes one buffer for the whole line and walks the
 * syllables in order, carrying the filters, pitch phase and noise generator from one to the next.
 * These live only inside the call, so the class holds no changing state. Variants should be zero
 * or more, because a negative remainder would index outside the row array.
 */
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>
/// Wordless soldier cries from a buzzing source shaped by three vowel formants. Each voice
/// gets its own pitch and throat size so a squad does not sound like one man.
/// </summary>
internal static class VoiceSounds
{
    /// <summary>
    /// Formant centres in Hz, before Speak multiplies them by the speaker's throat factor.
    /// </summary>
    private readonly record struct Vowel(float F1, float F2, float F3);

    private static readonly Vowel A = new(730f, 1090f, 2440f);
    private static readonly Vowel E = new(530f, 1840f, 2480f);
    private static readonly Vowel I = new(300f, 2200f, 2950f);
    private static readonly Vowel O = new(570f, 840f, 2410f);
    private static readonly Vowel U = new(320f, 870f, 2240f);
    private static readonly Vowel Er = new(490f, 1350f, 1690f);

    /// <summary>One syllable: breath noise (an "h") at the start, then a voiced glide between two vowels.</summary>
    private readonly record struct Syllable(float Length, Vowel From, Vowel To, float PitchFrom, float PitchTo, float Breath = 0f, float Level = 1f, float GapAfter = 0.03f);

    /// <summary>
    /// Pitch multiplies a syllable's Hz values and Throat its formants; Rasp is the amount of noise
    /// mixed into the buzz.
    /// </summary>
    private readonly record struct Speaker(float Pitch, float Throat, float Rasp, uint Seed);

    /// <summary>
    /// Pitch and throat repeat every four variants and rasp every three, so the trio returns after
    /// twelve, though with another seed. Variant 5 gives pitch 0.93, throat 1.07 and rasp 0.13.
    /// </summary>
    private static Speaker SpeakerOf(int variant) => new(
        Pitch: 0.82f + 0.11f * (variant % 4),
        Throat: 0.92f + 0.05f * ((variant * 3) % 4),
        Rasp: 0.05f + 0.04f * ((variant * 7) % 3),
        Seed: 1000u + (uint)variant * 77u);

    public static AudioClip Pain(int variant)
    {
        Syllable[] shapes =
        [
            new(0.28f, A, Er, 190f, 150f, Breath: 0.04f),
            new(0.22f, U, Er, 170f, 130f, Breath: 0.03f),
            new(0.32f, E, A, 210f, 160f),
            new(0.25f, A, U, 200f, 120f, Breath: 0.05f),
        ];
        // Shapes and pitches both cycle in fours, so variants 0 and 4 differ only in rasp and
        // noise seed.
        return Speak("pain_" + variant, SpeakerOf(variant), [shapes[variant % shapes.Length]]);
    }

    public static AudioClip Death(int variant)
    {
        Syllable[] shapes =
        [
            new(0.95f, A, O, 220f, 85f, Breath: 0.05f),
            new(0.80f, E, U, 200f, 80f),
            new(1.00f, A, Er, 240f, 95f, Breath: 0.06f),
        ];
        // The offset gives the same variant number a different speaker here than in Pain. The
        // extra rasp adds to the speaker's own: variant 0 gets 0.09 + 0.2.
        return Speak("death_" + variant, SpeakerOf(variant + 1), [shapes[variant % shapes.Length]], rasp: 0.2f);
    }

    public static AudioClip Taunt(int variant)
    {
        Syllable[][] lines =
        [
            [new(0.14f, A, A, 170f, 160f, 0.06f), new(0.14f, A, A, 165f, 150f, 0.06f), new(0.2f, A, Er, 160f, 130f, 0.06f)],
            [new(0.16f, U, A, 140f, 170f), new(0.34f, A, O, 180f, 120f, GapAfter: 0.05f)],
            [new(0.22f, E, I, 160f, 190f, 0.05f), new(0.3f, O, U, 170f, 120f)],
            [new(0.18f, O, A, 150f, 165f), new(0.12f, E, E, 170f, 170f), new(0.3f, O, O, 175f, 110f)],
        ];
        return Speak("taunt_" + variant, SpeakerOf(variant + 2), lines[variant % lines.Length]);
    }

    public static AudioClip Alert(int variant)
    {
        Syllable[][] lines =
        [
            [new(0.28f, E, I, 210f, 240f, 0.07f, GapAfter: 0f)],
            [new(0.14f, O, O, 200f, 210f), new(0.24f, A, E, 230f, 190f)],
            [new(0.2f, E, A, 220f, 240f, 0.05f), new(0.22f, E, E, 230f, 200f)],
        ];
        return Speak("alert_" + variant, SpeakerOf(variant + 3), lines[variant % lines.Length]);
    }

    public static AudioClip EnemyDown(int variant)
    {
        Syllable[][] lines =
        [
            [new(0.18f, A, A, 150f, 150f), new(0.32f, A, U, 160f, 115f, GapAfter: 0f)],
            [new(0.16f, E, E, 160f, 165f), new(0.14f, A, A, 160f, 150f), new(0.3f, O, U, 150f, 110f)],
        ];
        return Speak("enemy_down_" + variant, SpeakerOf(variant), lines[variant % lines.Length]);
    }

    public static AudioClip DogBark()
    {
        Syllable[] woof = [new(0.13f, A, O, 560f, 380f, 0.03f, GapAfter: 0.16f), new(0.15f, A, O, 600f, 360f, 0.03f, GapAfter: 0f)];
        // A throat factor of 1.45 lifts the first formant of A from 730 to about 1059 Hz, well
        // above the human speakers.
        return Speak("dog_bark", new Speaker(1f, 1.45f, 0.35f, 4242u), woof, rasp: 0.3f);
    }

    private static AudioClip Speak(string name, Speaker who, Syllable[] line, float rasp = 0f)
    {
        // Must count the same parts that advance the write position below, or the end of the line
        // would be cut off.
        float total = 0.02f;
        foreach (var s in line) total += s.Length + s.GapAfter + s.Breath;
        var data = Pcm.Buffer(total + 0.05f);
        var rng = new SynthRandom(who.Seed);
        var f1 = Biquad.BandPass(Pcm.Rate, 500f, 6f);
        var f2 = Biquad.BandPass(Pcm.Rate, 1500f, 8f);
        var f3 = Biquad.BandPass(Pcm.Rate, 2500f, 10f);
        var tilt = Biquad.LowPass(Pcm.Rate, 4000f);
        float phase = 0f, jitter = 0f;
        int at = (int)(0.01f * Pcm.Rate);
        foreach (var s in line)
        {
            int breath = (int)(s.Breath * Pcm.Rate), voiced = (int)(s.Length * Pcm.Rate);
            for (int i = 0; i < breath + voiced && at + i < data.Length; i++)
            {
                bool isBreath = i < breath;
                // Breath holds the starting vowel; u then runs from 0 to just under 1 over the
                // voiced part.
                float u = isBreath ? 0f : (i - breath) / (float)voiced;
                var v = Blend(s.From, s.To, u);
                float throat = who.Throat;
                f1.Retune(Pcm.Rate, v.F1 * throat, 6f, band: true);
                f2.Retune(Pcm.Rate, v.F2 * throat, 8f, band: true);
                f3.Retune(Pcm.Rate, v.F3 * throat, 10f, band: true);
                float excitation;
                // A half sine swells and fades the breath. The division is reached only when
                // breath is above zero.
                if (isBreath) excitation = rng.Noise() * 0.6f * MathF.Sin(MathF.PI * i / breath);
                else
                {
                    // Slow random drift keeps the pitch from sounding like a synthesiser.
                    jitter += (rng.Noise() * 0.5f - jitter) * 0.002f;
                    float f0 = (s.PitchFrom + (s.PitchTo - s.PitchFrom) * u) * who.Pitch * (1f + 0.03f * jitter);
                    phase += f0 / Pcm.Rate;
                    // Wrapping keeps the phase in 0 to 1, so the buzz below is a sawtooth falling
                    // from 1 to -1.
                    phase -= MathF.Floor(phase);
                    float buzz = 1f - 2f * phase;
                    // Rises over the first twelfth of the voiced part and falls over the last
                    // fifth, which avoids clicks at its edges. A 0.28 s syllable gets about 23 ms
                    // and 56 ms.
                    float env = MathF.Min(1f, u * 12f) * MathF.Min(1f, (1f - u) * 5f);
                    excitation = (buzz + rng.Noise() * (who.Rasp + rasp)) * env * s.Level;
                }
                float x = tilt.Process(excitation);
                data[at + i] += f1.Process(x) * 1.0f + f2.Process(x) * 0.6f + f3.Process(x) * 0.3f;
            }
            // Gap samples are skipped and stay silent.
            at += breath + voiced + (int)(s.GapAfter * Pcm.Rate);
        }
        return Pcm.OneShot(name, data);
    }

    /// <summary>
    /// Linear per formant: halfway from A to Er gives 610, 1220 and 2065 Hz.
    /// </summary>
    private static Vowel Blend(Vowel a, Vowel b, float u) => new(a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u);
}
