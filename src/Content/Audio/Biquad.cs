/*
 * Filters a signal one sample at a time, each output depending on the current input and the last
 * two inputs and outputs. The factories and Retune get their coefficients from Make; Process
 * applies them and updates the memory. As a mutable struct it must stay in one writable variable,
 * because a copy carries on with a memory of its own.
 */
namespace FrontlineStrike.Content.Audio;

/// <summary>A second-order filter (the usual cookbook shapes), enough for shaping noise and formants.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float sampleRate, float cutoff, float q = 0.707f) => Make(sampleRate, cutoff, q, Shape.Low);
    public static Biquad HighPass(float sampleRate, float cutoff, float q = 0.707f) => Make(sampleRate, cutoff, q, Shape.High);
    /// <summary>Band-pass with unit gain at the centre.</summary>
    public static Biquad BandPass(float sampleRate, float centre, float q) => Make(sampleRate, centre, q, Shape.Band);

    private enum Shape { Low, High, Band }

    /// <summary>Moves the corner without clearing the filter's memory (for sweeps).</summary>
    public void Retune(float sampleRate, float frequency, float q, bool band = false, bool high = false)
    {
        // Only the coefficients are taken over, since assigning next whole would zero the memory
        // and could click mid-sweep. When both flags are set, band wins.
        var next = Make(sampleRate, frequency, q, band ? Shape.Band : high ? Shape.High : Shape.Low);
        b0 = next.b0; b1 = next.b1; b2 = next.b2; a1 = next.a1; a2 = next.a2;
    }

    private static Biquad Make(float sampleRate, float frequency, float q, Shape shape)
    {
        // At 32000 Hz the ceiling is 14400 Hz, below half the rate, which keeps the sine positive;
        // q must be above zero as well.
        float f = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        float w = 2f * MathF.PI * f / sampleRate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        var bq = new Biquad { a1 = -2f * cos / a0, a2 = (1f - alpha) / a0 };
        switch (shape)
        {
            case Shape.Low:
                bq.b0 = (1f - cos) / 2f / a0; bq.b1 = (1f - cos) / a0; bq.b2 = bq.b0; break;
            case Shape.High:
                bq.b0 = (1f + cos) / 2f / a0; bq.b1 = -(1f + cos) / a0; bq.b2 = bq.b0; break;
            default:
                bq.b0 = alpha / a0; bq.b1 = 0f; bq.b2 = -alpha / a0; break;
        }
        return bq;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older values shift first, or x2 and y2 would receive the newest sample.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }
}
