using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// The sniper scope's frame, on the scope overlay. The lens is the largest square that fits the
/// height and leaves a column of <see cref="column"/> canvas units on either side, so the screen
/// keeps room for controls at any shape; black bars (children of the lens) cover everything
/// round it. While the overlay shows, the controls placed for the scope move beside the lens and
/// the listed groups fade out and let touches through; hiding the overlay puts them back.
/// </summary>
public class ScopeFrame : Behaviour
{
    public RectTransform? lens;
    /// <summary>Width kept free for controls on each side of the lens, in canvas units.</summary>
    public float column = 190f;
    public ScopedPlacement[] placements = [];
    public CanvasGroup[] hidden = [];

    private float laidOut = -1f;
    private Canvas? canvas;

    /// <summary>The lens size for a canvas of <paramref name="size"/> canvas units.</summary>
    public float LensSize(Vector2 size) => MathF.Max(0f, MathF.Min(size.Y, size.X - 2f * column));

    protected override void OnActivate()
    {
        Layout();
        foreach (var p in placements) if (p != null) p.Apply(true);
        foreach (var g in hidden) Hide(g, true);
    }

    protected override void OnDeactivate()
    {
        foreach (var p in placements) if (p != null) p.Apply(false);
        foreach (var g in hidden) Hide(g, false);
    }

    protected override void OnLateFrame() => Layout();

    private void Layout()
    {
        if (canvas == null) canvas = SceneObject.GetComponentInParent<Canvas>();
        if (lens == null || canvas == null) return;
        float d = LensSize(canvas.CanvasSize);
        if (d == laidOut) return;
        laidOut = d;
        lens.sizeDelta = new Vector2(d, d);
    }

    private static void Hide(CanvasGroup? g, bool hide)
    {
        if (g == null) return;
        g.alpha = hide ? 0f : 1f;
        g.blocksRaycasts = !hide;
        g.interactable = !hide;
    }
}
