/*
 * Answers the size questions layout groups and ContentSizeFitter ask about one object, refreshing
 * its cached components before reading them. Disabled or destroyed components count as absent. A
 * preferred size comes from the first source that has one: layout element, nested layout group,
 * text, then the object's own rect. Asking a nested group recurses through its children.
 */
namespace FrontlineStrike.Engine.UI;

/// <summary>The sizes a UI object asks a layout for (axis 0 width, 1 height), canvas units.</summary>
public static class LayoutUtility
{
    /// <summary>Whether the object takes part in its parent's layout.</summary>
    public static bool Participates(RectTransform rt)
    {
        if (!rt.SceneObject.ActiveSelf) return false;
        rt.RefreshCache();
        // An ignoring element only takes the child out of layout while it is enabled.
        return rt.layoutElement is not { ignoreLayout: true } || !rt.layoutElement.Enabled;
    }

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        rt.RefreshCache();
        var le = Active(rt.layoutElement);
        float min = le is null ? 0 : MathF.Max(0, axis == 0 ? le.minWidth : le.minHeight);
        float pref = le is null ? -1 : axis == 0 ? le.preferredWidth : le.preferredHeight;
        // Zero counts as set; only negatives fall through. The minimum is a floor: preferred 50
        // with minimum 80 gives 80.
        if (pref >= 0) return MathF.Max(min, pref);
        var group = Active(rt.layoutGroup);
        if (group is not null) return MathF.Max(min, group.GetPreferredSize(axis));
        var text = Active(rt.text);
        if (text is not null) return MathF.Max(min, axis == 0 ? text.PreferredWidth : text.PreferredHeight);
        return MathF.Max(min, OwnSize(rt, axis));
    }

    public static float GetMinSize(RectTransform rt, int axis)
    {
        rt.RefreshCache();
        var le = Active(rt.layoutElement);
        return le is null ? 0 : MathF.Max(0, axis == 0 ? le.minWidth : le.minHeight);
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        rt.RefreshCache();
        var le = Active(rt.layoutElement);
        return le is null ? 0 : MathF.Max(0, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }

    private static float OwnSize(RectTransform rt, int axis)
    {
        bool fixedAxis = axis == 0 ? rt.anchorMin.X == rt.anchorMax.X : rt.anchorMin.Y == rt.anchorMax.Y;
        // With coinciding anchors sizeDelta is the size itself; with stretched anchors it is only
        // a difference from the anchored span, so the resolved Size is used.
        if (fixedAxis) return axis == 0 ? rt.sizeDelta.X : rt.sizeDelta.Y;
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    private static T? Active<T>(T? c) where T : Core.Behaviour => c is not null && c.Enabled && !c.IsDestroyed ? c : null;
}
