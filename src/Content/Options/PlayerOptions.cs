using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.Content.Options;

/// <summary>What the options change on the player: the sound settings on its camera's listener and the field of view.</summary>
public static class PlayerOptions
{
    public static void Apply(PlayerRig rig)
    {
        rig.Camera.AddComponent<SceneSound>(s => s.listener = rig.Camera.GetComponent<AudioListener>());
        rig.Camera.AddComponent<FieldOfViewSetting>(f => f.view = rig.View);
        FrameRateOverlay.Ensure();
    }
}
