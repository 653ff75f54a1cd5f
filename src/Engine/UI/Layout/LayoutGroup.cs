using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Arranges the object's active children (those without an ignoring <see cref="LayoutElement"/>)
/// each layout pass: it sets their anchors to the top-left corner, their positions and sizes.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Size the group needs for its children along an axis (0 width, 1 height), padding included.</summary>
    public abstract float GetPreferredSize(int axis);

    /// <summary>Places the children inside the group's current size.</summary>
    internal abstract void Arrange(Vector2 size);

    /// <summary>Puts a child's top-left corner at (x, y) measured down from the group's top-left, with a size.</summary>
    protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.anchorMin = child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = new Vector2(w, h);
        child.anchoredPosition = new Vector2(x + w * child.pivot.X, -y - h * (1 - child.pivot.Y));
    }

    /// <summary>Children taking part, in order, into a reused list.</summary>
    protected List<RectTransform> Children()
    {
        scratch.Clear();
        // By index: a foreach over the read-only list would box its enumerator every layout pass.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var rt = RectTransform.Of(children[i].SceneObject);
            if (LayoutUtility.Participates(rt)) scratch.Add(rt);
        }
        return scratch;
    }

    private readonly List<RectTransform> scratch = new();
}
