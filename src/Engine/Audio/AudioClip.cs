using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>A sound as 16-bit PCM samples (mono or stereo), shared like any asset.</summary>
public sealed class AudioClip : IAsset
{
    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Interleaved samples.</summary>
    public short[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>The audio device's upload of this clip.</summary>
    internal object? BackendHandle { get; set; }

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }
}
