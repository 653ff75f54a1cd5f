using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle. Units are canvas units (the 1280×720
/// reference), y points up, anchors and pivot are fractions of the parent rectangle
/// ((0,0) bottom-left, (1,1) top-right). The object's Transform.LocalScale scales it about
/// its pivot. Computed rectangles are refreshed by the UI system every frame (or by
/// <see cref="Canvas.UpdateLayout"/>).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size added to the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Size of the rectangle as of the last layout pass, unscaled, in canvas units.</summary>
    public Vector2 Size { get; internal set; }
    /// <summary>Rectangle as of the last layout pass in the parent's space (y up, unscaled).</summary>
    public UIRect Rect { get; internal set; }
    /// <summary>On-screen rectangle in pixels (origin top-left, y down), scale included.</summary>
    public UIRect ScreenRect { get; internal set; }
    /// <summary>Canvas units to screen pixels for this element (canvas scale × local scales).</summary>
    public Vector2 PixelScale { get; internal set; } = Vector2.One;

    /// <summary>Set by world labels when their target is off screen: not drawn, not touchable.</summary>
    internal bool Culled { get; set; }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    public Vector3 localScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>Fills the parent, inset by the given margins (canvas units).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (e.g. (0.5, 1) top centre) with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Sets the anchors and keeps the offsets as given.</summary>
    public RectTransform SetAnchors(Vector2 min, Vector2 max, Vector2 offsetMinValue, Vector2 offsetMaxValue)
    {
        anchorMin = min;
        anchorMax = max;
        offsetMin = offsetMinValue;
        offsetMax = offsetMaxValue;
        return this;
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) from the anchors' distance.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Whether a screen point (pixels, top-left origin) is inside the on-screen rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 p) => ScreenRect.Contains(p);

    /// <summary>The rectangle inside a parent rectangle of the given size, in that parent's space.</summary>
    public UIRect ComputeRect(UIRect parent)
    {
        float ax0 = parent.X + anchorMin.X * parent.Width, ay0 = parent.Y + anchorMin.Y * parent.Height;
        float ax1 = parent.X + anchorMax.X * parent.Width, ay1 = parent.Y + anchorMax.Y * parent.Height;
        float w = ax1 - ax0 + sizeDelta.X, h = ay1 - ay0 + sizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y;
        return new UIRect(px - w * pivot.X, py - h * pivot.Y, w, h);
    }

    private Vector2 ParentSize()
    {
        var p = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        return p is null ? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) : p.Size;
    }

    // Components looked up once per change of the object's component list, not per frame.
    private int cachedCount = -1;
    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal Mask? mask;
    internal LayoutGroup? layoutGroup;
    internal ContentSizeFitter? fitter;
    internal LayoutElement? layoutElement;
    internal Text? text;

    internal void RefreshCache()
    {
        var comps = SceneObject.Components;
        if (comps.Count == cachedCount && !Stale()) return;
        cachedCount = comps.Count;
        graphic = null; group = null; mask = null; layoutGroup = null; fitter = null; layoutElement = null; text = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g when graphic is null: graphic = g; text = g as Text; break;
                case CanvasGroup cg when group is null: group = cg; break;
                case Mask m when mask is null: mask = m; break;
                case LayoutGroup lg when layoutGroup is null: layoutGroup = lg; break;
                case ContentSizeFitter f when fitter is null: fitter = f; break;
                case LayoutElement le when layoutElement is null: layoutElement = le; break;
            }
        }
    }

    private bool Stale() =>
        (graphic is not null && graphic.IsDestroyed) || (group is not null && group.IsDestroyed) ||
        (mask is not null && mask.IsDestroyed) || (layoutGroup is not null && layoutGroup.IsDestroyed) ||
        (fitter is not null && fitter.IsDestroyed) || (layoutElement is not null && layoutElement.IsDestroyed);

    /// <summary>The object's rect transform, added when it has none.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
}
