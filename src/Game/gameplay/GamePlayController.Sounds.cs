using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    /// <summary>The stingers of the result sequences, the medical kit, and the team matches' countdown.</summary>
    public AudioClip? sfx_Victory, sfx_Defeat, sfx_MedicalKit, sfx_CountdownBeep;

    /// <summary>One tick of a countdown (the team matches' start and last seconds).</summary>
    public void PlayCountdownBeep() => PlayOver(sfx_CountdownBeep);

    // Over whatever the controller plays: a voice line must not cut a stinger short, nor the other way round.
    private void PlayOver(AudioClip? clip)
    {
        if (audioSource != null && clip != null) audioSource.PlayOneShot(clip);
    }
}
