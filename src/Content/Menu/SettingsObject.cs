using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Menu;

/// <summary>The settings object that survives scene loads, with the click sound on its first child.</summary>
public static class SettingsObject
{
    /// <summary>Creates it unless one already survives from an earlier scene (the menu opened on its own creates it too).</summary>
    public static GameConfiguration Ensure()
    {
        var existing = Component.FindObjectOfType<GameConfiguration>();
        if (existing != null) return existing;
        var o = new SceneObject("Game Configuration");
        var click = new SceneObject("Button Click", o.Transform).AddComponent<AudioSource>();
        // At program start the bank is still being made in the background: the first frame does not wait for it.
        if (StartupWarmup.Started && !SoundBank.IsBuilt) click.SceneObject.AddComponent<ButtonClickLoader>(l => l.source = click);
        else click.clip = SoundBank.Shared.ButtonClick;
        return o.AddComponent<GameConfiguration>();
    }
}
