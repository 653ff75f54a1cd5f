/*
 * Synthesises the interface sounds by mixing notes into a float buffer and handing it to
 * Pcm.OneShot, which fades the edges and scales the peak. Each public method sets a buffer length
 * and a score; AddTone, AddBell and AddBrass add their notes to what is already there, so notes
 * may overlap in any order. Levels therefore only set the balance within one sound, not its final
 * loudness. Notes running past the buffer are cut, and the closing fade smooths the cut.
 */
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>Interface blips, rewards and the end-of-match stingers.</summary>
internal static class UISounds
{
    public static AudioClip ButtonClick()
    {
        var data = Pcm.Buffer(0.08f);
        AddTone(data, 0f, 1500f, 0.06f, 0.7f, 0.012f);
        WeaponSounds.AddClick(data, 0f, 4000f, 0.004f, 81, 0.4f);
        return Pcm.OneShot("button_click", data, 0.6f);
    }

    public static AudioClip Coins()
    {
        var data = Pcm.Buffer(0.6f);
        AddBell(data, 0.00f, 1976f, 0.35f, 0.8f);
        AddBell(data, 0.07f, 2637f, 0.45f, 1f);
        AddBell(data, 0.16f, 3136f, 0.35f, 0.5f);
        return Pcm.OneShot("coins", data, 0.75f);
    }

    public static AudioClip Pickup()
    {
        var data = Pcm.Buffer(0.4f);
        float[] notes = [784f, 988f, 1175f, 1568f];
        // Notes start 55 ms apart but last 160 ms before release, so they blur into a rising run.
        for (int i = 0; i < notes.Length; i++) AddTone(data, i * 0.055f, notes[i], 0.16f, 0.7f, 0.06f);
        return Pcm.OneShot("pickup", data, 0.75f);
    }

    public static AudioClip MedicalKit()
    {
        var data = Pcm.Buffer(0.8f);
        // The starts are staggered by 0.1 s but the holds end at 0.7, 0.7 and 0.75 s, so the three
        // notes build into one chord.
        AddTone(data, 0f, 523f, 0.7f, 0.5f, 0.3f, 0.08f);
        AddTone(data, 0.1f, 659f, 0.6f, 0.5f, 0.3f, 0.08f);
        AddTone(data, 0.2f, 784f, 0.55f, 0.6f, 0.3f, 0.08f);
        return Pcm.OneShot("medical_kit", data, 0.75f);
    }

    public static AudioClip LevelUp()
    {
        var data = Pcm.Buffer(1.3f);
        float[] notes = [523f, 659f, 784f, 1047f];
        for (int i = 0; i < notes.Length; i++) AddTone(data, i * 0.11f, notes[i], 0.25f, 0.6f, 0.1f);
        // The held chord enters 0.12 s after the last run note starts, and its hold ends at 1.25
        // s, just inside the 1.3 s buffer.
        AddTone(data, 0.45f, 1047f, 0.8f, 0.5f, 0.35f, 0.02f);
        AddTone(data, 0.45f, 1319f, 0.8f, 0.4f, 0.35f, 0.02f);
        AddTone(data, 0.45f, 1568f, 0.8f, 0.4f, 0.35f, 0.02f);
        return Pcm.OneShot("level_up", data);
    }

    public static AudioClip CountdownBeep()
    {
        var data = Pcm.Buffer(0.2f);
        // Hold and tail would take 0.47 s, so the 0.2 s buffer cuts the tail while it is still at
        // about half level; the fade in OneShot prevents a click.
        AddTone(data, 0f, 880f, 0.15f, 1f, 0.08f, 0.004f);
        return Pcm.OneShot("countdown_beep", data, 0.7f);
    }

    public static AudioClip Victory()
    {
        var data = Pcm.Buffer(2.2f);
        // A short brass-like fanfare: G C E G, then a held C major chord.
        (float At, float Hz, float Len)[] line = [(0f, 392f, 0.18f), (0.18f, 523f, 0.18f), (0.36f, 659f, 0.18f), (0.54f, 784f, 0.4f)];
        foreach (var n in line) AddBrass(data, n.At, n.Hz, n.Len, 0.8f);
        // Four notes sound at once here, hence 0.45 each against 0.8 for the single line.
        foreach (float hz in (float[])[523f, 659f, 784f, 1047f]) AddBrass(data, 0.95f, hz, 1.1f, 0.45f);
        return Pcm.OneShot("victory", data);
    }

    public static AudioClip Defeat()
    {
        var data = Pcm.Buffer(2.4f);
        (float At, float Hz, float Len)[] line = [(0f, 392f, 0.35f), (0.35f, 370f, 0.35f), (0.7f, 349f, 0.35f), (1.05f, 330f, 1.1f)];
        // Halving the pitch drops the line an octave, so 392 Hz plays as 196 Hz. The last note
        // ends at 1.05 + 1.1 + 0.25 = 2.4 s, exactly the buffer length.
        foreach (var n in line) AddBrass(data, n.At, n.Hz * 0.5f, n.Len, 0.8f);
        AddBrass(data, 1.05f, 196f * 0.5f, 1.1f, 0.5f);
        AddBrass(data, 1.05f, 233f * 0.5f, 1.1f, 0.4f);
        return Pcm.OneShot("defeat", data);
    }

    /// <summary>A soft tone with a quick attack, a sustain and an exponential release.</summary>
    internal static void AddTone(float[] data, float at, float hz, float length, float level, float release, float attack = 0.005f)
    {
        int start = (int)(at * Pcm.Rate);
        // Four release times bring the tail down to about 2 percent. If the note starts past the
        // end, count is negative and nothing is written.
        int count = Math.Min(data.Length - start, (int)((length + release * 4f) * Pcm.Rate));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Pcm.Rate;
            // The attack must be above zero, as 0 / 0 on the first sample would put NaN into the
            // buffer.
            float env = MathF.Min(1f, t / attack) * (t < length ? 1f : MathF.Exp(-(t - length) / release));
            float ph = hz * t;
            data[start + i] += level * env * (Pcm.Sine(ph) + 0.25f * Pcm.Sine(2f * ph) + 0.1f * Pcm.Sine(3f * ph));
        }
    }

    /// <summary>A struck, bell-like partial set that rings down.</summary>
    private static void AddBell(float[] data, float at, float hz, float decay, float level)
    {
        int start = (int)(at * Pcm.Rate);
        int count = Math.Min(data.Length - start, (int)(decay * 5f * Pcm.Rate));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Pcm.Rate;
            // The upper partials are not whole multiples of hz, which gives the metallic colour.
            // They also die sooner: at a decay of 0.35 s their extra fades are about 0.105 s and
            // 0.053 s.
            float v = Pcm.Sine(hz * t) + 0.6f * Pcm.Sine(hz * 2.76f * t) * MathF.Exp(-t / (decay * 0.3f)) + 0.3f * Pcm.Sine(hz * 5.4f * t) * MathF.Exp(-t / (decay * 0.15f));
            data[start + i] += level * v * MathF.Exp(-t / decay) * MathF.Min(1f, t / 0.001f);
        }
    }

    /// <summary>A note with many harmonics and a slow-opening brightness, like a horn.</summary>
    private static void AddBrass(float[] data, float at, float hz, float length, float level)
    {
        int start = (int)(at * Pcm.Rate);
        int count = Math.Min(data.Length - start, (int)((length + 0.25f) * Pcm.Rate));
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Pcm.Rate;
            // The extra 0.25 s in count is about four times the 0.06 s release, so the note has
            // dropped to under 2 percent when it stops.
            float env = MathF.Min(1f, t / 0.03f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.06f));
            float bright = MathF.Min(1f, t / 0.08f);
            float vibrato = 1f + 0.004f * Pcm.Sine(5.5f * t) * MathF.Min(1f, t / 0.3f);
            float ph = hz * vibrato * t;
            float v = 0f;
            // Harmonic h has strength 1 / h, and those above the first are held back by bright, so
            // the note starts as a plain sine and gains its edge over 80 ms.
            for (int h = 1; h <= 6; h++) v += Pcm.Sine(ph * h) / h * (h == 1 ? 1f : bright);
            data[start + i] += level * env * v;
        }
    }
}
