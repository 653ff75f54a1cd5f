using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// Applies the sound settings to the scene it sits in, every frame, so a change on either settings
/// page is heard at once: the "Sound" switch switches the scene's listener (all of the scene's sound),
/// the "Music" switch and the music volume set the music bus, and the master and effects volumes
/// the engine's. Sits on the object with the scene's audio listener: the menu camera, the player's.
/// </summary>
public class SceneSound : Behaviour
{
    public AudioListener? listener;

    protected override void OnFirstFrame()
    {
        if (listener == null) listener = GetComponent<AudioListener>();
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    public void Apply()
    {
        bool sound = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSoundKey) == 1;
        bool music = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMusicKey) == 1;
        if (listener != null) listener.Enabled = sound;
        AudioListener.Volume = GameOptions.MasterVolume.Value;
        AudioListener.SetBusVolume(AudioBus.Music, music ? GameOptions.MusicVolume.Value : 0f);
        AudioListener.SetBusVolume(AudioBus.Effects, GameOptions.EffectsVolume.Value);
    }
}
