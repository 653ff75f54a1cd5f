using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Menu;

/// <summary>Gives the click source its sound once the sound bank, built in the background at start-up, is ready.</summary>
public sealed class ButtonClickLoader : Behaviour
{
    public AudioSource? source;

    protected override void OnFrame()
    {
        if (!SoundBank.IsBuilt) return;
        if (source != null && source.clip == null) source.clip = SoundBank.Shared.ButtonClick;
        Enabled = false;
    }
}
