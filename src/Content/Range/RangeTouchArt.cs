using FrontlineStrike.Content.Art;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>The HUD art for the on-screen controls (jump and crouch keep their text labels).</summary>
public static class RangeTouchArt
{
    public static TouchControlsArt Create() => new()
    {
        stickBase = HudArt.JoystickBase,
        stickKnob = HudArt.JoystickKnob,
        fire = HudArt.FireButton,
        zoom = Icons.Scope,
        reload = Icons.Reload,
        grenade = Icons.Grenade,
        nextWeapon = Icons.Next,
    };
}
