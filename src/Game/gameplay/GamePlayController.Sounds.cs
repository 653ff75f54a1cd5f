using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    /// <summary>The stingers of the result sequences and the medical kit.</summary>
    public AudioClip? sfx_Victory, sfx_Defeat, sfx_MedicalKit;

    // Over whatever the controller plays: a voice line must not cut a stinger short, nor the other way round.
    private void PlayOver(AudioClip? clip)
    {
        if (audioSource != null && clip != null) audioSource.PlayOneShot(clip);
    }
}
