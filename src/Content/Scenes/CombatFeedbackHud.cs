using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>What the gameplay HUD tells a player in a fight: damage markers round the crosshair.</summary>
public static class CombatFeedbackHud
{
    /// <summary>Canvas units across the rings round the crosshair (damage arcs, arrows to enemies).</summary>
    public const float RingSize = 360f;

    public static void Build(Canvas root, GamePlayController c, TouchControls touch)
    {
        var fps = c.player != null ? c.player.GetComponent<FPSPlayer>() : null;
        var camera = fps != null && fps.cameraControl != null ? fps.cameraControl.GetComponent<Camera>() : null;
        DamageMarkersBuilder.Build(root, fps != null ? fps.Transform : null, camera);
    }
}
