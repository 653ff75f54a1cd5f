using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>Plays clips at its object's position (placeholder until the audio system lands).</summary>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;

    public bool IsPlaying { get; protected set; }

    public virtual void Play() => IsPlaying = clip is not null;
    public virtual void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) { }
    public virtual void Stop() => IsPlaying = false;
}
