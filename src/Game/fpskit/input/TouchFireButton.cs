namespace FrontlineStrike.Game.FpsKit;

/// <summary>The HUD's fire button (one of <c>btnsFire</c>): the gun fires while it is held.</summary>
public sealed class TouchFireButton : TouchButton
{
    public TouchFireButton()
    {
        action = InputAction.Fire;
        hold = true;
    }
}
