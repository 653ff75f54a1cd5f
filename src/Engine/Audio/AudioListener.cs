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
    private static readonly float[] busVolumes = [1f, 1f];

    static AudioListener() => World.Reset += ResetStatics;

    /// <summary>Master volume 0..1 applied to every sound; out-of-range values are clamped.</summary>
    public static float Volume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    /// <summary>The volume of one bus, 0..1, under the master volume.</summary>
    public static float BusVolume(AudioBus bus) => (uint)bus < (uint)busVolumes.Length ? busVolumes[(int)bus] : 1f;

    /// <summary>Sets one bus's volume; out-of-range values are clamped, values that are not numbers ignored.</summary>
    public static void SetBusVolume(AudioBus bus, float value)
    {
        if ((uint)bus >= (uint)busVolumes.Length || !float.IsFinite(value)) return;
        busVolumes[(int)bus] = Math.Clamp(value, 0f, 1f);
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
        Array.Fill(busVolumes, 1f);
        Pause = false;
    }
}
