using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Base of the on-screen controls: finds the player's input when not wired, and ignores presses
/// while the cursor is locked (the pointer is hidden then and its last position means nothing).
/// </summary>
public abstract class TouchControl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public InputControl? input;
    /// <summary>Tinted while pressed (optional).</summary>
    public Graphic? graphic;
    public Color pressedTint = new(1f, 0.85f, 0.55f, 1f);

    private Color restColor;
    private bool pressed;

    /// <summary>True between a press and its release.</summary>
    public bool IsPressed => pressed;

    protected InputControl? Target => input != null ? input : input = FindObjectOfType<InputControl>();

    public void OnPointerDown(PointerEventData e)
    {
        if (Input.CursorLocked || pressed) return;
        var target = Target;
        if (target == null) return;
        pressed = true;
        if (graphic != null) { restColor = graphic.color; graphic.color = pressedTint with { A = restColor.A }; }
        Pressed(target, e);
    }

    public void OnPointerUp(PointerEventData e) => Let();

    protected override void OnDeactivate() => Let();

    private void Let()
    {
        if (!pressed) return;
        pressed = false;
        if (graphic != null) graphic.color = restColor;
        var target = input;
        if (target != null) Released(target);
    }

    protected abstract void Pressed(InputControl target, PointerEventData e);

    protected virtual void Released(InputControl target) { }
}
