namespace FrontlineStrike.Content.Audio;

/// <summary>A sine oscillator by rotation: two multiplies a sample instead of a sine call.</summary>
internal struct Phasor
{
    private float re, im;
    private readonly float cr, ci;
    private int sinceNormalise;

    public Phasor(float hz, int rate, float phase = 0f)
    {
        float w = 2f * MathF.PI * hz / rate;
        cr = MathF.Cos(w); ci = MathF.Sin(w);
        re = MathF.Cos(2f * MathF.PI * phase); im = MathF.Sin(2f * MathF.PI * phase);
        sinceNormalise = 0;
    }

    /// <summary>The current sine value, then advances one sample.</summary>
    public float Next()
    {
        float value = im;
        float r = re * cr - im * ci;
        im = re * ci + im * cr;
        re = r;
        // Rounding slowly changes the amplitude; pull it back now and then.
        if (++sinceNormalise == 512)
        {
            sinceNormalise = 0;
            float g = 1f / MathF.Sqrt(re * re + im * im);
            re *= g; im *= g;
        }
        return value;
    }
}
