using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// An on-screen button for one action: held actions (fire, zoom, sprint) stay down while the
/// finger does; the others count one press per tap. A weapon step of ±1 selects the next or
/// previous weapon instead.
/// </summary>
public class TouchButton : TouchControl
{
    public InputAction action = InputAction.Fire;
    public bool hold;
    /// <summary>Non-zero: the button steps through the weapons in this direction.</summary>
    public int weaponStep;

    protected override void Pressed(InputControl target, PointerEventData e)
    {
        if (weaponStep != 0) target.PressVirtualWeaponScroll(weaponStep);
        else if (hold) target.SetVirtual(action, true);
        else target.PressVirtual(action);
    }

    protected override void Released(InputControl target)
    {
        if (weaponStep == 0 && hold) target.SetVirtual(action, false);
    }
}
