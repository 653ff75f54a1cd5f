namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// The sound output behind <see cref="AudioSystem"/>: one voice per playing sound. Voice ids
/// are positive; an id that has ended or been stopped is simply no longer playing, and every
/// call on it is ignored. Gain is 0..1, pan −1 (left) .. +1 (right), pitch a rate multiplier.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Opens the output. False when no sound can be made (the device then stays silent but usable).</summary>
    bool Open();

    /// <summary>True once <see cref="Open"/> has been called and until <see cref="Close"/>.</summary>
    bool IsOpen { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning; returns the voice id, or 0 when it cannot play.</summary>
    int Start(AudioClip clip, bool loop, float gain, float pan, float pitch);

    /// <summary>Changes a voice's mix.</summary>
    void Set(int voice, float gain, float pan, float pitch);

    /// <summary>Holds or resumes a voice where it is.</summary>
    void SetPaused(int voice, bool paused);

    void Stop(int voice);

    /// <summary>True while the voice is playing or paused; false once it has ended or been stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once a frame with the real time passed: restarts loops, retires ended voices.</summary>
    void Update(float realDelta);

    /// <summary>Stops every voice.</summary>
    void StopAll();

    /// <summary>Stops everything and releases the output and every uploaded clip.</summary>
    void Close();
}
