using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The sniper scope overlay of the gameplay HUD: the lens, black all round it at any screen
/// shape, and the controls that stay usable while it is up, placed in the columns beside the lens.
/// </summary>
public static class GameplayScope
{
    private static readonly Color Black = Color.FromHex("#050505");
    // Bars reach far past any screen edge, so only the lens size depends on the screen.
    private const float BarReach = 8000f;

    /// <summary>
    /// The overlay, hidden. Build it first on the HUD canvas: it lies under every other HUD
    /// part, so the controls placed beside the lens draw over its black.
    /// </summary>
    public static SceneObject Overlay(Canvas root)
    {
        var scope = UIBuilder.Object("Scope", root);
        scope.Stretch();
        var lens = UIBuilder.Image(scope, "Lens", Color.White, ScopeOverlay.Sprite);
        lens.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 720));
        lens.raycastTarget = false;
        // Each bar overlaps the lens's black rim by a unit, so no seam shows between them.
        Bar(lens, "Left", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0), new Vector2(BarReach, BarReach));
        Bar(lens, "Right", new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(-1, 0), new Vector2(BarReach, BarReach));
        Bar(lens, "Top", new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, -1), new Vector2(BarReach, BarReach));
        Bar(lens, "Bottom", new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 1), new Vector2(BarReach, BarReach));
        scope.SceneObject.SetActive(false);
        return scope.SceneObject;
    }

    /// <summary>
    /// Fits the overlay's frame: <paramref name="placed"/> controls move beside the lens while the
    /// scope is up (each with its place there), <paramref name="hidden"/> ones fade out.
    /// </summary>
    public static ScopeFrame Frame(SceneObject scope, (SceneObject control, Vector2 anchor, Vector2 position)[] placed, SceneObject[] hidden)
    {
        var places = new ScopedPlacement[placed.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            var (control, anchor, position) = placed[i];
            places[i] = control.AddComponent<ScopedPlacement>(p => { p.anchor = anchor; p.position = position; });
        }
        var groups = new CanvasGroup[hidden.Length];
        for (int i = 0; i < hidden.Length; i++) groups[i] = hidden[i].GetComponent<CanvasGroup>() ?? hidden[i].AddComponent<CanvasGroup>();
        var lens = scope.Transform.Find("Lens")!.SceneObject.GetComponent<RectTransform>();
        return scope.AddComponent<ScopeFrame>(f =>
        {
            f.lens = lens;
            f.placements = places;
            f.hidden = groups;
        });
    }

    private static void Bar(Image lens, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var bar = UIBuilder.Image(lens, name, Black);
        bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = anchor;
        bar.rectTransform.pivot = pivot;
        bar.rectTransform.anchoredPosition = position;
        bar.rectTransform.sizeDelta = size;
        bar.raycastTarget = false;
    }
}
