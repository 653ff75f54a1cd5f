using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// Plays clips at its object's position. <see cref="Play"/> plays <see cref="clip"/> on the
/// source's one main voice (restarting it); <see cref="PlayOneShot"/> adds a voice that
/// overlaps everything else and ends with its clip. Everything stops when the object is
/// deactivated or destroyed, or the source is disabled. Calls on an inactive source are ignored.
/// Mix settings are read every frame, so changing volume or position takes effect at once.
/// While the time scale is 0 (the game is paused) sources with any 3D blend hold their
/// place; fully 2D sources (the interface, music) play on in real time.
/// </summary>
public class AudioSource : Behaviour
{
    public AudioClip? clip;
    /// <summary>0..1 (clamped when mixed).</summary>
    public float volume = 1f;
    /// <summary>Playback rate; 1 is the clip as recorded.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>Play <see cref="clip"/> each time the source becomes active.</summary>
    public bool playOnAwake;
    /// <summary>Silences the source without stopping it.</summary>
    public bool mute;
    /// <summary>0 = 2D (no distance, no pan), 1 = fully 3D.</summary>
    public float spatialBlend;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    /// <summary>0 = no Doppler pitch shift, 1 = natural.</summary>
    public float dopplerLevel = 1f;
    // There is no effect chain or reverb yet; the flags are kept so content states its intent.
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    /// <summary>0 (most important) .. 256 (least), as content sets it; the device does not steal by it yet.</summary>
    public int priority = 128;
    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set (pause-menu sounds).</summary>
    public bool ignoreListenerPause;
    /// <summary>The volume besides the master one this source answers to (<see cref="AudioListener.SetBusVolume"/>).</summary>
    public AudioBus bus = AudioBus.Effects;

    private int mainVoice;
    private AudioClip? mainClip;
    private bool mainLoops;
    private float mainTime;
    private bool userPaused;
    private bool held;
    // Room for a few overlapping voices up front, so a source's first sounds allocate nothing mid-game.
    private readonly List<OneShotVoice> oneShots = new(4);
    private Vector3 lastPosition;
    private bool tracked;

    private struct OneShotVoice
    {
        public int Voice;
        public float Scale;
    }

    /// <summary>True while the main clip or any one-shot is playing (false while paused).</summary>
    public bool IsPlaying => !userPaused && (mainVoice != 0 || oneShots.Count > 0);

    /// <summary>Same as <see cref="IsPlaying"/>, under the name game code uses.</summary>
    public bool isPlaying => IsPlaying;

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float time => mainVoice != 0 ? mainTime : 0f;

    /// <summary>Plays <see cref="clip"/> from the start on the main voice, replacing what it played.</summary>
    public virtual void Play()
    {
        StopMain();
        userPaused = false;
        if (clip is null || !IsActiveAndEnabled) return;
        var system = Audio;
        system.Mix(this, out float gain, out float pan, out float rate);
        mainVoice = AudioSystem.Device.Start(clip, loop, gain, pan, rate);
        if (mainVoice == 0) return;
        mainClip = clip;
        mainLoops = loop;
        mainTime = 0f;
        ResumeOneShots();
        system.AddSource(this);
        ApplyHold(system.ShouldHold(this), force: true);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays, at volume × <paramref name="volumeScale"/>. Null plays nothing.</summary>
    public virtual void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !IsActiveAndEnabled) return;
        if (!float.IsFinite(volumeScale)) volumeScale = 1f;
        userPaused = false;
        ResumeOneShots();
        var system = Audio;
        system.Mix(this, out float gain, out float pan, out float rate);
        int voice = AudioSystem.Device.Start(oneShot, false, Math.Clamp(gain * volumeScale, 0f, 1f), pan, rate);
        if (voice == 0) return;
        oneShots.Add(new OneShotVoice { Voice = voice, Scale = volumeScale });
        system.AddSource(this);
        if (held) AudioSystem.Device.SetPaused(voice, true);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public virtual void Stop()
    {
        StopMain();
        var device = AudioSystem.Device;
        for (int i = 0; i < oneShots.Count; i++) device.Stop(oneShots[i].Voice);
        oneShots.Clear();
        userPaused = false;
        held = false;
    }

    /// <summary>Holds everything this source plays until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (mainVoice == 0 && oneShots.Count == 0) return;
        userPaused = true;
        ApplyHold(true, force: false);
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        if (!userPaused) return;
        userPaused = false;
        ApplyHold(Audio.ShouldHold(this), force: false);
    }

    internal bool UserPaused => userPaused;
    internal bool Registered { get; set; }
    internal bool HasVoices => mainVoice != 0 || oneShots.Count > 0;

    /// <summary>Called by the audio system once a frame: drops ended voices, applies the mix.</summary>
    internal void Refresh(AudioSystem system, float realDelta)
    {
        var device = AudioSystem.Device;
        if (mainVoice != 0 && (clip != mainClip || !device.IsPlaying(mainVoice))) StopMain();
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!device.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
        if (!HasVoices) { tracked = false; return; }

        ApplyHold(system.ShouldHold(this), force: false);
        system.Mix(this, out float gain, out float pan, out float rate);
        if (held) tracked = false;
        else if (spatialBlend > 0f && dopplerLevel > 0f && realDelta > 0f)
        {
            var position = Transform.Position;
            var velocity = tracked ? (position - lastPosition) / realDelta : Vector3.Zero;
            float shift = system.DopplerFor(position, velocity);
            rate *= 1f + (shift - 1f) * Math.Clamp(dopplerLevel, 0f, 5f) * Math.Clamp(spatialBlend, 0f, 1f);
            lastPosition = position;
            tracked = true;
        }
        if (mainVoice != 0)
        {
            device.Set(mainVoice, gain, pan, rate);
            if (!held) Advance(realDelta * rate);
        }
        for (int i = 0; i < oneShots.Count; i++)
            device.Set(oneShots[i].Voice, Math.Clamp(gain * oneShots[i].Scale, 0f, 1f), pan, rate);
    }

    private void Advance(float seconds)
    {
        float length = mainClip!.Length;
        mainTime += seconds;
        if (mainTime < length) return;
        mainTime = mainLoops && length > 0f ? mainTime % length : length;
    }

    private void ApplyHold(bool hold, bool force)
    {
        if (hold == held && !force) return;
        held = hold;
        var device = AudioSystem.Device;
        if (mainVoice != 0) device.SetPaused(mainVoice, hold);
        for (int i = 0; i < oneShots.Count; i++) device.SetPaused(oneShots[i].Voice, hold);
    }

    // A new sound on a paused source plays, so the pause is lifted for the rest as well.
    private void ResumeOneShots()
    {
        if (!held) return;
        ApplyHold(Audio.ShouldHold(this), force: false);
    }

    private void StopMain()
    {
        if (mainVoice != 0) AudioSystem.Device.Stop(mainVoice);
        mainVoice = 0;
        mainClip = null;
        mainTime = 0f;
    }

    private static AudioSystem Audio => World.Current.GetSystem<AudioSystem>();

    protected internal override void OnActivate()
    {
        Audio.AddSource(this);
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDeactivate()
    {
        Stop();
        World.Current.FindSystem<AudioSystem>()?.RemoveSource(this);
    }

    protected internal override void OnDestroyed()
    {
        Stop();
        World.Current.FindSystem<AudioSystem>()?.RemoveSource(this);
    }
}
