/*
 * Measures and places children along one main axis, which the subclass picks through MainAxis (0
 * for width, 1 for height). GetPreferredSize adds children up along that axis and takes the
 * largest across it. Arrange works in two passes: the first totals wanted sizes and flexible
 * weights, the second turns spare room or shortage into final sizes and hands them to Place. Both
 * passes must use the same size and weight rules, or the shares would not add up to the room
 * available.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Stacks children in a row or a column with <see cref="spacing"/> between them. Along the stack
/// each child gets its preferred size plus a share of spare room by flexible weight (all
/// children share it evenly with force-expand). Across it a controlled child fills the group.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    protected abstract int MainAxis { get; }

    public override float GetPreferredSize(int axis)
    {
        var kids = Children();
        float pad = axis == 0 ? padding.Horizontal : padding.Vertical;
        float total = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            float p = LayoutUtility.GetPreferredSize(kids[i], axis);
            total = axis == MainAxis ? total + p : MathF.Max(total, p);
        }
        if (axis == MainAxis && kids.Count > 1) total += spacing * (kids.Count - 1);
        return total + pad;
    }

    internal override void Arrange(Vector2 size)
    {
        var kids = Children();
        if (kids.Count == 0) return;
        // From here sizes are handled as main and cross, so one loop serves rows and columns; only
        // padding, flags and the final Place call depend on direction.
        int main = MainAxis, cross = 1 - main;
        bool mainVertical = main == 1;
        float innerMain = (mainVertical ? size.Y - padding.Vertical : size.X - padding.Horizontal);
        float innerCross = (mainVertical ? size.X - padding.Horizontal : size.Y - padding.Vertical);
        bool controlMain = mainVertical ? childControlHeight : childControlWidth;
        bool controlCross = mainVertical ? childControlWidth : childControlHeight;
        bool expandMain = mainVertical ? childForceExpandHeight : childForceExpandWidth;
        bool expandCross = mainVertical ? childForceExpandWidth : childForceExpandHeight;

        float used = spacing * (kids.Count - 1), flexTotal = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            used += controlMain ? LayoutUtility.GetPreferredSize(kids[i], main) : Current(kids[i], main);
            flexTotal += Flex(kids[i], main, expandMain);
        }
        float spare = MathF.Max(0, innerMain - used);
        // Too little room: controlled children shrink together (not below their minimum).
        float shrink = controlMain && used > innerMain && used - spacing * (kids.Count - 1) > 0
            ? MathF.Max(0, innerMain - spacing * (kids.Count - 1)) / (used - spacing * (kids.Count - 1)) : 1f;
        var align = Text.AlignmentFactors(childAlignment);
        float alignMain = mainVertical ? align.Y : align.X, alignCross = mainVertical ? align.X : align.Y;
        // Flexible children absorb the spare room, so the stack then starts at the padding;
        // otherwise childAlignment shifts the whole stack by its part of the spare.
        float pos = (mainVertical ? padding.top : padding.left) + (controlMain && flexTotal > 0 ? 0 : spare * alignMain);

        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            // With 200 units, spacing 10 and three children wanting 100, shrink is 180 / 300 =
            // 0.6, so each gets 60. A larger minimum wins, and the stack can then run past the
            // inner size.
            float m = controlMain ? MathF.Max(LayoutUtility.GetMinSize(k, main), LayoutUtility.GetPreferredSize(k, main) * shrink) : Current(k, main);
            // Spare 90 with weights 1 and 2 adds 30 and 60.
            if (controlMain && flexTotal > 0) m += spare * Flex(k, main, expandMain) / flexTotal;
            float c = controlCross
                ? (expandCross || LayoutUtility.GetFlexibleSize(k, cross) > 0 ? innerCross : MathF.Min(innerCross, LayoutUtility.GetPreferredSize(k, cross)))
                : Current(k, cross);
            float crossPos = (mainVertical ? padding.left : padding.top) + (innerCross - c) * alignCross;
            if (mainVertical) Place(k, crossPos, pos, c, m);
            else Place(k, pos, crossPos, m, c);
            pos += m + spacing;
        }
    }

    /// <summary>
    /// Force-expand raises the weight to at least 1, so children without a flexible size share too,
    /// while larger weights keep their bigger part.
    /// </summary>
    private static float Flex(RectTransform rt, int axis, bool expand)
    {
        float f = LayoutUtility.GetFlexibleSize(rt, axis);
        return expand ? MathF.Max(1, f) : f;
    }

    private static float Current(RectTransform rt, int axis) => axis == 0 ? rt.sizeDelta.X : rt.sizeDelta.Y;
}
