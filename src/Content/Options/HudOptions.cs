using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.Content.Options;

/// <summary>What the options change on a HUD: the crosshair's look and whether the touch controls hide while the mouse is locked.</summary>
public static class HudOptions
{
    public static void Attach(Canvas hud, CrosshairController crosshair, Image cross, TouchControls touch)
    {
        hud.SceneObject.AddComponent<CrosshairAppearance>(a =>
        {
            a.crosshair = crosshair;
            a.img_Crosshair = cross;
            a.spr_Styles = [.. Icons.Crosshairs];
            a.baseSize = cross.rectTransform.sizeDelta.X;
        });
        hud.SceneObject.AddComponent<TouchControlsAutoHide>(t => t.touch = touch);
    }
}
