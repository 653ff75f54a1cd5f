using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// Hides the on-screen touch controls while the mouse is locked for mouse look, when the options
/// ask for it: a locked cursor cannot reach them anyway. They fade out through a group of their
/// own, so whatever else shows or hides single controls is left alone.
/// </summary>
public class TouchControlsAutoHide : Behaviour
{
    public TouchControls? touch;

    private CanvasGroup? group;

    [Runtime] public bool hidden;

    protected override void OnLateFrame()
    {
        if (touch?.root == null) return;
        bool hide = GameOptions.HideTouchControlsWhileLocked.Value && Input.CursorLocked;
        if (hide == hidden && group != null) return;
        hidden = hide;
        if (group == null) group = touch.root.GetComponent<CanvasGroup>() ?? touch.root.AddComponent<CanvasGroup>();
        group.alpha = hide ? 0f : 1f;
        group.blocksRaycasts = !hide;
    }
}
