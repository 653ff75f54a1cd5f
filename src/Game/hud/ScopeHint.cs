using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// Shows its label for a moment after the trigger was pulled on a rifle that fires only through
/// its scope while the scope was down, so a press that fires nothing says why.
/// </summary>
public class ScopeHint : Behaviour
{
    public PlayerWeapons? weapons;
    public SceneObject? label;
    public float showSeconds = 1.5f;

    protected override void OnLateFrame()
    {
        if (label == null) return;
        var w = weapons != null ? weapons.CurrentWeapon : null;
        bool show = w != null && Clock.Time - w.scopeAskedTime < showSeconds;
        if (label.ActiveSelf != show) label.SetActive(show);
    }
}
