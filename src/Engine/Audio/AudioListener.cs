using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera. 3D sources are heard from its position
/// and panned by its right vector. While no listener is enabled on an active object, nothing
/// is heard (sources still play on silently), which is how the sound setting mutes a scene.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float masterVolume = 1f;

    static AudioListener() => World.Reset += ResetStatics;

    /// <summary>Master volume 0..1 applied to every sound; out-of-range values are clamped.</summary>
    public static float Volume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    /// <summary>Same as <see cref="Volume"/>, under the name game code uses.</summary>
    public static float volume { get => Volume; set => Volume = value; }

    /// <summary>Pauses every source except those marked <see cref="AudioSource.ignoreListenerPause"/>.</summary>
    public static bool Pause { get; set; }

    /// <summary>Same as <see cref="Pause"/>, under the name game code uses.</summary>
    public static bool pause { get => Pause; set => Pause = value; }

    protected internal override void OnActivate() => World.Current.GetSystem<AudioSystem>().AddListener(this);

    protected internal override void OnDeactivate() => World.Current.FindSystem<AudioSystem>()?.RemoveListener(this);

    protected internal override void OnDestroyed() => World.Current.FindSystem<AudioSystem>()?.RemoveListener(this);

    private static void ResetStatics()
    {
        masterVolume = 1f;
        Pause = false;
    }
}
