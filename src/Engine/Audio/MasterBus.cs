namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// The output stage a sound device plays through: every voice is mixed with <see cref="Headroom"/>
/// below full scale, and the finished mix passes a <see cref="PeakLimiter"/>, so one loud sound
/// keeps its punch while a pile of them (a grenade over the minigun) never clips.
/// </summary>
public static class MasterBus
{
    /// <summary>Gain on every voice before mixing (about −3 dB): one full-scale clip leaves room for the next.</summary>
    public const float Headroom = 0.7f;

    /// <summary>Where the limiter holds the mix (about −0.5 dB).</summary>
    public const float Ceiling = 0.94f;

    /// <summary>A voice's gain as it goes into the mix.</summary>
    public static float VoiceGain(float gain) => Math.Clamp(gain, 0f, 1f) * Headroom;

    /// <summary>A limiter for an output running at <paramref name="sampleRate"/>.</summary>
    public static PeakLimiter CreateLimiter(int sampleRate) => new(sampleRate, Ceiling);
}
