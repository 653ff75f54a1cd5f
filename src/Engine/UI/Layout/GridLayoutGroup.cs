/*
 * Measures and places a group's children as a grid of equal cells. Width is asked for first, then
 * Arrange runs with the real size and stores its width in lastWidth, which the height request
 * needs because the row count depends on how many columns fit. ColumnsFor is shared by both paths
 * so that measured and placed rows agree for the same width.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Places children in equal cells, row by row from the top-left. With <see cref="columnCount"/>
/// above 0 the grid has that many columns; otherwise as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public int columnCount;

    /// <summary>
    /// Stays -1 until the first Arrange; until then height is measured from the rect's current
    /// width.
    /// </summary>
    private float lastWidth = -1;

    public int ColumnsFor(float width)
    {
        if (columnCount > 0) return columnCount;
        float inner = width - padding.Horizontal;
        // One spacing is added because n columns have n - 1 gaps: inner width 320, cell 100,
        // spacing 10 gives 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((inner + spacing.X) / MathF.Max(1, cellSize.X + spacing.X)));
    }

    public override float GetPreferredSize(int axis)
    {
        int n = Children().Count;
        if (axis == 0)
        {
            int cols = columnCount > 0 ? columnCount : Math.Max(1, n);
            cols = Math.Min(cols, Math.Max(1, n));
            return padding.Horizontal + cols * cellSize.X + (cols - 1) * spacing.X;
        }
        int c = ColumnsFor(lastWidth >= 0 ? lastWidth : rectTransform.Size.X);
        // Rounds up, so 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
        int rows = n == 0 ? 0 : (n + c - 1) / c;
        return padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Arrange(Vector2 size)
    {
        lastWidth = size.X;
        var kids = Children();
        if (kids.Count == 0) return;
        int cols = ColumnsFor(size.X);
        int usedCols = Math.Min(cols, kids.Count);
        int rows = (kids.Count + cols - 1) / cols;
        float gridW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float gridH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var align = Text.AlignmentFactors(childAlignment);
        float x0 = padding.left + MathF.Max(0, size.X - padding.Horizontal - gridW) * align.X;
        float y0 = padding.top + MathF.Max(0, size.Y - padding.Vertical - gridH) * align.Y;
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
