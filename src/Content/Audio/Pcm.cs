using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>Turns a float buffer into a finished clip: no DC, soft edges, peak-normalised 16-bit PCM.</summary>
internal static class Pcm
{
    public const int Rate = 44100;
    /// <summary>Peak level of every finished clip: loud, with headroom so nothing clips.</summary>
    public const float Peak = 0.89f;

    public static float[] Buffer(float seconds, int rate = Rate) => new float[Math.Max(1, (int)(seconds * rate))];

    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>A one-shot: edges faded so it starts and ends on silence without a click.</summary>
    public static AudioClip OneShot(string name, float[] data, float peak = Peak, int rate = Rate)
    {
        RemoveDc(data);
        Fade(data, (int)(0.002f * rate), (int)(0.012f * rate));
        return ToClip(name, data, peak, rate);
    }

    /// <summary>A loop: no fades (the material is made periodic by its generator).</summary>
    public static AudioClip Loop(string name, float[] data, float peak = Peak, int rate = Rate)
    {
        RemoveDc(data);
        return ToClip(name, data, peak, rate);
    }

    private static void RemoveDc(float[] data)
    {
        double sum = 0;
        for (int i = 0; i < data.Length; i++) sum += data[i];
        float mean = (float)(sum / data.Length);
        for (int i = 0; i < data.Length; i++) data[i] -= mean;
    }

    private static void Fade(float[] data, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, data.Length / 2);
        fadeOut = Math.Min(fadeOut, data.Length / 2);
        for (int i = 0; i < fadeIn; i++) data[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) data[data.Length - 1 - i] *= i / (float)fadeOut;
    }

    private static AudioClip ToClip(string name, float[] data, float peak, int rate)
    {
        float max = 0f;
        for (int i = 0; i < data.Length; i++) max = MathF.Max(max, MathF.Abs(data[i]));
        float scale = max > 1e-9f ? peak / max : 0f;
        var samples = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(data[i] * scale * short.MaxValue), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, samples, rate, 1);
    }
}
