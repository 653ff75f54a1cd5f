using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// A sound as interleaved 16-bit PCM samples (mono or stereo), shared like any asset. The
/// samples are not copied: treat the array as read-only once the clip has been played,
/// because audio devices upload it on first use and keep that upload.
/// </summary>
public sealed class AudioClip : IAsset
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The audio device's upload of this clip.</summary>
    internal object? BackendHandle { get; set; }

    /// <exception cref="ArgumentException">The rate is not positive, the channel count is not 1 or 2, or the samples do not fill whole frames.</exception>
    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentException($"Sample rate must be positive, was {sampleRate}", nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentException($"Clips are mono or stereo, not {channels} channels", nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException("Samples do not fill whole frames", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
