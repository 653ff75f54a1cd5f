namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// A brick-wall limiter for a finished mix: any frame whose peak would pass <see cref="Ceiling"/>
/// is turned down at once (no sample ever leaves above it), and the gain comes back smoothly over
/// <see cref="ReleaseSeconds"/>, so a blast over a machine gun ducks the mix instead of clipping it.
/// Quiet material passes untouched. One instance per output; not safe to share between threads.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float recovery;
    private float gain = 1f;

    /// <summary>Highest absolute sample value the output may reach (linear, 0..1].</summary>
    public float Ceiling { get; }

    /// <summary>Seconds the gain takes to come most of the way back after a peak.</summary>
    public float ReleaseSeconds { get; }

    /// <summary>The gain applied to the last frame processed: 1 when nothing was limited.</summary>
    public float Gain => gain;

    /// <exception cref="ArgumentOutOfRangeException">The rate is not positive, the ceiling is outside (0, 1] or the release is not positive.</exception>
    public PeakLimiter(int sampleRate, float ceiling = 0.94f, float releaseSeconds = 0.15f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive");
        if (!(ceiling > 0f && ceiling <= 1f)) throw new ArgumentOutOfRangeException(nameof(ceiling), ceiling, "The ceiling lies in (0, 1]");
        if (!(releaseSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(releaseSeconds), releaseSeconds, "Release must be positive");
        Ceiling = ceiling;
        ReleaseSeconds = releaseSeconds;
        // One time constant per release period: 63 % of the way back after ReleaseSeconds.
        recovery = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    /// <summary>Limits interleaved samples in place. Non-finite samples are silenced.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels <= 0) return;
        int frames = samples.Length / channels;
        for (int f = 0; f < frames; f++)
        {
            var frame = samples.Slice(f * channels, channels);
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float x = frame[c];
                if (!float.IsFinite(x)) { frame[c] = 0f; continue; }
                float a = MathF.Abs(x);
                if (a > peak) peak = a;
            }
            float allowed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = allowed < gain ? allowed : MathF.Min(allowed, gain + (1f - gain) * recovery);
            if (gain >= 1f) continue;
            for (int c = 0; c < channels; c++) frame[c] *= gain;
        }
    }

    /// <summary>Forgets any gain reduction in progress.</summary>
    public void Reset() => gain = 1f;
}
