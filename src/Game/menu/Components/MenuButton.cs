using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>A button that grows a little under the pointer and dips while pressed, on top of the colour tint.</summary>
public class MenuButton : Button
{
    public float hoverScale = 1.04f;
    public float pressedScale = 0.94f;

    private float scale = 1f;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        float want = !IsInteractable() ? 1f : IsPointerDown && IsPointerInside ? pressedScale : IsPointerInside ? hoverScale : 1f;
        if (scale == want) return;
        scale = Mathf.MoveTowards(scale, want, Clock.UnscaledDeltaTime * 1.2f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        scale = 1f;
        Transform.LocalScale = Vector3.One;
    }
}
