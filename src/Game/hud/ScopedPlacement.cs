using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// Where a HUD control stands while the sniper scope is up: beside the lens rather than over
/// it. <see cref="ScopeFrame"/> moves it there and back.
/// </summary>
public class ScopedPlacement : Behaviour
{
    /// <summary>Anchor and pivot while scoped ((1, 0): the control's bottom-right corner at the screen's).</summary>
    public Vector2 anchor = new(1, 0);
    /// <summary>Offset of that corner from the screen's, in canvas units, while scoped.</summary>
    public Vector2 position;

    private Vector2 homeMin, homeMax, homePivot, homePosition;
    private bool moved;

    public void Apply(bool scoped)
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt == null || scoped == moved) return;
        if (scoped)
        {
            (homeMin, homeMax, homePivot, homePosition) = (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition);
            rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
            rt.anchoredPosition = position;
        }
        else
        {
            (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition) = (homeMin, homeMax, homePivot, homePosition);
        }
        moved = scoped;
    }
}
