using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>A touch area that turns the view by the finger's drag (the look stick of the phone layout).</summary>
public sealed class TouchLookArea : TouchControl, IDragHandler
{
    /// <summary>Multiplies the dragged pixels before they reach the look.</summary>
    public float dragScale = 1f;

    protected override void Pressed(InputControl target, PointerEventData e) => e.useDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        var target = input;
        if (IsPressed && target != null) target.AddVirtualLook(e.delta * dragScale);
    }
}
