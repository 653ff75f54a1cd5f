/*
 * Synthesises weapon, grenade and impact sounds from filtered noise, decaying sines and short
 * clicks. Each public method allocates its own buffer, fills it sample by sample or through
 * AddClick, and passes it to Pcm.OneShot under a name that identifies the sound. Noise generators
 * start from fixed seeds or seeds derived from the variant, and filters and phases are local, so
 * calls share no state. Decays are written as exp(-t / constant), with both values in seconds.
 */
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>Gunfire, handling noises, grenades and bullet impacts.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// Length and the two decays are in seconds, Cutoff and ThumpHz in Hz; Thump, Crack and Tail
    /// are mix levels beside a body fixed at 1.
    /// </summary>
    private readonly record struct ShotShape(float Length, float Cutoff, float Decay, float ThumpHz, float ThumpDecay, float Thump, float Crack, float Tail, uint Seed);

    /// <summary>
    /// The default arm serves HeavyMachineGun and would also catch an enum value added without its
    /// own row.
    /// </summary>
    private static ShotShape ShapeOf(WeaponSoundClass c) => c switch
    {
        WeaponSoundClass.Pistol => new(0.35f, 5200f, 0.035f, 140f, 0.05f, 0.6f, 0.5f, 0.12f, 11),
        WeaponSoundClass.AssaultRifle => new(0.30f, 4200f, 0.030f, 110f, 0.045f, 0.8f, 0.6f, 0.15f, 12),
        WeaponSoundClass.Shotgun => new(0.65f, 2600f, 0.085f, 70f, 0.12f, 1.1f, 0.3f, 0.3f, 13),
        WeaponSoundClass.Sniper => new(1.10f, 3600f, 0.060f, 60f, 0.16f, 1.0f, 0.9f, 0.45f, 14),
        _ => new(0.28f, 3400f, 0.032f, 90f, 0.05f, 0.9f, 0.5f, 0.12f, 15),
    };

    public static AudioClip Shot(WeaponSoundClass weapon)
    {
        var s = ShapeOf(weapon);
        var data = Pcm.Buffer(s.Length);
        var rng = new SynthRandom(s.Seed);
        var body = Biquad.LowPass(Pcm.Rate, s.Cutoff);
        var tail = Biquad.LowPass(Pcm.Rate, 900f);
        var crack = Biquad.HighPass(Pcm.Rate, 2500f);
        float thumpPhase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            // One noise sample feeds all three filters, so body, crack and tail stay parts of the
            // same bang.
            float n = rng.Noise();
            float v = body.Process(n) * MathF.Exp(-t / s.Decay);
            // The thump starts at 2.5 times ThumpHz and settles within a few hundredths of a
            // second: a pistol slides from 350 to 140 Hz. Phase is summed in cycles because
            // multiplying a changing pitch by t would bend the tone wrongly.
            v += crack.Process(n) * s.Crack * MathF.Exp(-t / 0.006f);
            // The pitch of the thump falls as the gas expands.
            thumpPhase += s.ThumpHz * (1f + 1.5f * MathF.Exp(-t / 0.01f)) / Pcm.Rate;
            v += Pcm.Sine(thumpPhase) * s.Thump * MathF.Exp(-t / s.ThumpDecay);
            // A soft reflection from the surroundings.
            v += tail.Process(n) * s.Tail * MathF.Exp(-t / (s.Length * 0.35f)) * MathF.Min(1f, t / 0.02f);
            // Tanh bends loud sums smoothly into -1 to 1 instead of clipping them hard.
            data[i] = MathF.Tanh(v * 1.6f);
        }
        return Pcm.OneShot("shot_" + weapon, data);
    }

    public static AudioClip Reload()
    {
        var data = Pcm.Buffer(0.9f);
        AddClick(data, 0.02f, 1800f, 0.012f, 21, 0.8f);   // magazine out
        AddClick(data, 0.12f, 900f, 0.02f, 22, 0.5f);
        AddClick(data, 0.48f, 1400f, 0.015f, 23, 1.0f);  // magazine in
        // This click lasts 0.08 s and overlaps the next by 20 ms; AddClick sums them.
        AddClick(data, 0.70f, 2600f, 0.010f, 24, 0.9f);  // bolt
        AddClick(data, 0.76f, 2000f, 0.014f, 25, 0.7f);
        return Pcm.OneShot("reload", data);
    }

    public static AudioClip EmptyClick()
    {
        var data = Pcm.Buffer(0.12f);
        AddClick(data, 0.005f, 3200f, 0.006f, 31, 1f);
        AddClick(data, 0.03f, 1500f, 0.01f, 32, 0.4f);
        return Pcm.OneShot("empty_click", data, 0.6f);
    }

    public static AudioClip GrenadeThrow()
    {
        var data = Pcm.Buffer(0.55f);
        var rng = new SynthRandom(41);
        var band = Biquad.BandPass(Pcm.Rate, 600f, 1.2f);
        for (int i = 0; i < data.Length; i++)
        {
            // Here t is the fraction of the clip, not seconds, so one half sine drives both pitch
            // and loudness: the band climbs from 400 to 2200 Hz at the middle and returns.
            float t = i / (float)data.Length;
            band.Retune(Pcm.Rate, 400f + 1800f * MathF.Sin(MathF.PI * t), 1.2f, band: true);
            data[i] = band.Process(rng.Noise()) * MathF.Sin(MathF.PI * t);
        }
        // Must follow the loop, which assigns each sample and would wipe out an earlier click.
        AddClick(data, 0.01f, 2400f, 0.008f, 42, 0.6f); // pin
        return Pcm.OneShot("grenade_throw", data, 0.7f);
    }

    public static AudioClip Explosion()
    {
        var data = Pcm.Buffer(2.4f);
        var rng = new SynthRandom(51);
        var low = Biquad.LowPass(Pcm.Rate, 700f);
        var rumble = Biquad.LowPass(Pcm.Rate, 160f, 1.1f);
        float phase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float n = rng.Noise();
            float v = low.Process(n) * 1.4f * MathF.Exp(-t / 0.25f);
            // The rumble fades slowest, with a constant of 0.7 s, and so carries the end of the
            // clip.
            v += rumble.Process(n) * 3.5f * MathF.Exp(-t / 0.7f) * MathF.Min(1f, t / 0.01f);
            phase += (45f + 60f * MathF.Exp(-t / 0.05f)) / Pcm.Rate;
            v += Pcm.Sine(phase) * 1.2f * MathF.Exp(-t / 0.2f);
            data[i] = MathF.Tanh(v * 1.3f);
        }
        return Pcm.OneShot("explosion", data);
    }

    public static AudioClip ImpactFlesh(int variant)
    {
        var data = Pcm.Buffer(0.22f);
        var rng = new SynthRandom(61u + (uint)variant);
        var low = Biquad.LowPass(Pcm.Rate, 500f + 120f * variant);
        float phase = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            // Higher variants sound deeper: 90, 70, then 50 Hz. The tone stays above zero only up
            // to variant 4.
            phase += (90f - 20f * variant) / Pcm.Rate;
            data[i] = low.Process(rng.Noise()) * 1.5f * MathF.Exp(-t / 0.04f) + Pcm.Sine(phase) * 0.5f * MathF.Exp(-t / 0.05f);
        }
        return Pcm.OneShot("impact_flesh_" + variant, data, 0.75f);
    }

    public static AudioClip ImpactHard(int variant)
    {
        var data = Pcm.Buffer(0.35f);
        var rng = new SynthRandom(71u + (uint)variant);
        var tick = Biquad.HighPass(Pcm.Rate, 1800f);
        // Variants ring at 2200, 2900, 3600 Hz and so on. The pitch is constant within a clip, so
        // ring * t serves directly as the phase.
        float ring = 2200f + 700f * variant;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Pcm.Rate;
            float v = tick.Process(rng.Noise()) * MathF.Exp(-t / 0.012f);
            // A short ricochet ring of two inharmonic partials.
            v += (Pcm.Sine(ring * t) + 0.5f * Pcm.Sine(ring * 1.47f * t)) * 0.25f * MathF.Exp(-t / 0.07f);
            data[i] = v;
        }
        return Pcm.OneShot("impact_hard_" + variant, data, 0.75f);
    }

    /// <summary>A short resonant mechanical tick added into <paramref name="data"/>.</summary>
    internal static void AddClick(float[] data, float at, float tone, float decay, uint seed, float level)
    {
        var rng = new SynthRandom(seed);
        var band = Biquad.BandPass(Pcm.Rate, tone, 4f);
        int start = (int)(at * Pcm.Rate);
        // Stops after eight decay times, when the level is about 0.0003 of its start, or at the
        // buffer's end. A start past the end gives a negative length and adds nothing; a negative
        // time would index before the buffer.
        int length = Math.Min(data.Length - start, (int)(decay * 8f * Pcm.Rate));
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Pcm.Rate;
            // Adds rather than assigns, so clicks can overlap each other or sit on top of earlier
            // sound.
            data[start + i] += band.Process(rng.Noise()) * 4f * level * MathF.Exp(-t / decay);
        }
    }
}
