using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> once a frame, after the late updates (so the
/// camera has moved): distance roll-off and pan against the enabled <see cref="AudioListener"/>,
/// Doppler, the master volume and the pauses, handed to <see cref="Device"/> per voice.
/// Created on first use by the sources and listeners.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private static IAudioDevice device = new NullAudioDevice();

    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private Vector3 listenerPosition;
    private Vector3 listenerRight = Vector3.UnitX;
    private Vector3 listenerVelocity;
    private Vector3 lastListenerPosition;
    private bool listenerTracked;

    /// <summary>
    /// The output every world plays through, chosen at start-up (the silent
    /// <see cref="NullAudioDevice"/> until then). Setting it opens the new device if needed and
    /// stops what the old one played; closing the old one is the caller's business. Null
    /// restores a silent device.
    /// </summary>
    public static IAudioDevice Device
    {
        get => device;
        set
        {
            var next = value ?? new NullAudioDevice();
            if (ReferenceEquals(next, device)) return;
            device.StopAll();
            if (!next.IsOpen) next.Open();
            device = next;
        }
    }

    public int Order => 100;

    /// <summary>The listener sounds are heard by: the most recently enabled one, or null (silence).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Sources currently active in the world.</summary>
    public int SourceCount => sources.Count;

    internal void AddSource(AudioSource source)
    {
        if (source.Registered) return;
        source.Registered = true;
        sources.Add(source);
    }

    internal void RemoveSource(AudioSource source)
    {
        if (!source.Registered) return;
        source.Registered = false;
        sources.Remove(source);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
        ReadListener();
        listenerTracked = false;
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Whether a source's voices should be held this frame.</summary>
    internal bool ShouldHold(AudioSource s) =>
        s.UserPaused
        || (AudioListener.Pause && !s.ignoreListenerPause)
        || (Clock.TimeScale <= 0f && s.spatialBlend > 0f);

    /// <summary>The gain, pan and rate a source's voices play at now (before one-shot scaling and Doppler).</summary>
    internal void Mix(AudioSource s, out float gain, out float pan, out float rate)
    {
        rate = float.IsFinite(s.pitch) ? Math.Clamp(s.pitch, 0.01f, 4f) : 1f;
        pan = 0f;
        if (s.mute || Listener is null) { gain = 0f; return; }
        float volume = float.IsFinite(s.volume) ? Math.Clamp(s.volume, 0f, 1f) : 0f;
        float blend = float.IsFinite(s.spatialBlend) ? Math.Clamp(s.spatialBlend, 0f, 1f) : 0f;
        gain = volume * AudioListener.Volume * AudioListener.BusVolume(s.bus);
        if (blend <= 0f || gain <= 0f) return;
        var position = s.Transform.Position;
        float distance = Vector3.Distance(position, listenerPosition);
        float attenuation = SpatialMix.Attenuation(s.rolloffMode, distance, s.minDistance, s.maxDistance);
        gain *= 1f + (attenuation - 1f) * blend;
        pan = SpatialMix.Pan(listenerPosition, listenerRight, position) * blend;
    }

    internal float DopplerFor(Vector3 sourcePosition, Vector3 sourceVelocity) =>
        SpatialMix.Doppler(listenerPosition, listenerVelocity, sourcePosition, sourceVelocity);

    public void LateFrame()
    {
        float dt = Clock.UnscaledDeltaTime;
        ReadListener();
        if (dt > 0f)
        {
            listenerVelocity = listenerTracked ? (listenerPosition - lastListenerPosition) / dt : Vector3.Zero;
            lastListenerPosition = listenerPosition;
            listenerTracked = true;
        }
        device.Update(dt);
        // Backwards: a source may stop and unregister another from inside its refresh.
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (i >= sources.Count) continue;
            var s = sources[i];
            if (!s.HasVoices) continue;
            s.Refresh(this, dt);
        }
    }

    public void Shutdown()
    {
        for (int i = 0; i < sources.Count; i++) sources[i].Registered = false;
        sources.Clear();
        listeners.Clear();
        device.StopAll();
    }

    private void ReadListener()
    {
        var listener = Listener;
        if (listener is null) return;
        var t = listener.Transform;
        listenerPosition = t.Position;
        listenerRight = t.Right;
    }
}
