/*
 * Checks the layout groups and the scroll list by comparing screen rectangles and offsets with
 * sums worked out by hand. The layout tests call Canvas.UpdateLayout themselves, while the scroll
 * tests go through BuildList, which runs frames until the content has its size. The expected
 * numbers rest on a 1280x720 screen with its centre at (640, 360) and y growing downwards.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class LayoutAndScrollTests
{
    [Fact]
    public void Vertical_group_stacks_preferred_heights_shares_flexible_room_and_skips_inactive_children()
    {
        using var host = new HeadlessHost();
        RectTransform? a = null, b = null, c = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            var col = UIBuilder.Object("Column", canvas, new Vector2(300, 400));
            var g = col.SceneObject.AddComponent<VerticalLayoutGroup>();
            // The 10 at each side turns the column's 300 into children 280 wide starting at x 490
            // + 10 = 500; the 20 above puts the first child at y 160 + 20 = 180.
            g.padding = new RectOffset(10, 10, 20, 20);
            g.spacing = 5;
            a = UIBuilder.Object("A", col); UIBuilder.Prefer(a, height: 50);
            // The inactive child must take neither its 999 of height nor a gap; counting it would
            // push B and C down.
            var hidden = UIBuilder.Object("Hidden", col); UIBuilder.Prefer(hidden, height: 999); hidden.SceneObject.SetActive(false);
            b = UIBuilder.Object("B", col); UIBuilder.Prefer(b, height: 60).flexibleHeight = 1;
            c = UIBuilder.Object("C", col); UIBuilder.Prefer(c, height: 40);
        });
        Canvas.UpdateLayout();
        Canvas.UpdateLayout(); // group results feed the children's rects on the same pass; twice shows it is stable
        // Column top on screen: 360 - 200 = 160. Spare = 360 - (50+60+40+10) = 200, all to B.
        Assert.Equal(new UIRect(500, 180, 280, 50), a!.ScreenRect);
        // B starts at 180 + 50 + 5 = 235 and is 60 + 200 = 260 high. C then starts at 235 + 260 +
        // 5 = 500 and ends at 540, just above the bottom padding.
        Assert.Equal(new UIRect(500, 235, 280, 260), b!.ScreenRect);
        Assert.Equal(new UIRect(500, 500, 280, 40), c!.ScreenRect);
    }

    [Fact]
    public void Horizontal_group_shrinks_children_that_do_not_fit_and_grid_wraps_rows()
    {
        using var host = new HeadlessHost();
        RectTransform? row = null, grid = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            row = UIBuilder.Object("Row", canvas, new Vector2(300, 50));
            row.SceneObject.AddComponent<HorizontalLayoutGroup>().spacing = 20;
            // Three cells of 200 and two gaps of 20 want 640 in a row of 300. The gaps keep their
            // size, so the cells share 300 - 40 = 260 equally.
            for (int i = 0; i < 3; i++) UIBuilder.Prefer(UIBuilder.Object("Cell" + i, row), width: 200);
            grid = UIBuilder.Object("Grid", canvas, new Vector2(330, 10));
            var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(100, 80);
            g.spacing = new Vector2(10, 10);
            // The grid starts only 10 high, so the height of 260 checked below has to come from
            // the fitter.
            grid.SceneObject.AddComponent<ContentSizeFitter>();
            for (int i = 0; i < 7; i++) UIBuilder.Object("Item" + i, grid);
        });
        Canvas.UpdateLayout();
        Canvas.UpdateLayout();
        var cells = row!.Transform.Children.Select(t => t.SceneObject.GetComponent<RectTransform>()!.ScreenRect).ToArray();
        Assert.All(cells, r => Assert.Equal(260f / 3, r.Width, 3));
        Assert.Equal(row.ScreenRect.XMax, cells[2].XMax, 3);
        // 3 columns fit 330; 7 items make 3 rows: 3*80 + 2*10.
        Assert.Equal(260, grid!.Size.Y, 3);
        // Item 6 is the first of the third row, so it sits two rows down: 2 * (80 + 10) = 180
        // below the grid's top, at its left edge.
        var last = grid.Transform.GetChild(6).SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(new Vector2(grid.ScreenRect.X, grid.ScreenRect.Y + 180), last.Min);
    }

    /// <summary>
    /// Builds a list whose view covers x 440 to 840 and y 210 to 510. Spacing and padding are zero
    /// and each row is 100 high, so the content height is exactly rows * 100. Two frames run before
    /// it returns, so that callers read settled sizes.
    /// </summary>
    private static ScrollRect BuildList(HeadlessHost host, int rows)
    {
        ScrollRect? list = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            list = UIBuilder.ScrollList(canvas, out var content, spacing: 0);
            list.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            var layout = content.SceneObject.GetComponent<VerticalLayoutGroup>()!;
            layout.padding = default;
            for (int i = 0; i < rows; i++) UIBuilder.Prefer(UIBuilder.Image(content, "Row" + i, Color.Grey), height: 100);
        });
        host.Frames(2);
        return list!;
    }

    [Fact]
    public void Scroll_list_content_is_sized_by_its_rows_and_clamped_to_its_range()
    {
        using var host = new HeadlessHost();
        var list = BuildList(host, 10);
        Assert.Equal(1000, list.content!.Size.Y, 3);
        // The furthest offset is the content less the view: 1000 - 300 = 700.
        Assert.Equal(700, list.MaxOffset.Y, 3);

        // The pointer must be over the list first, because the wheel goes to whatever lies under
        // it. Three notches then move the offset by 180, or 60 a notch.
        Input.Push(InputEvent.Move(640, 360));
        Input.Push(InputEvent.Scroll(-3)); // towards the player: further down the list
        host.Frames(2);
        Assert.Equal(180, list.Offset.Y, 3);

        // Pulls far beyond the end of the list. The two seconds afterwards let any movement settle
        // before the offset is read, and a normalized position of 0 stands for the bottom.
        InputScript.Drag(host, new Vector2(640, 500), new Vector2(640, -2000));
        host.RunFor(2f);
        Assert.Equal(700, list.Offset.Y, 3);
        Assert.Equal(0f, list.verticalNormalizedPosition, 3);

        InputScript.Drag(host, new Vector2(640, 220), new Vector2(640, 3000));
        host.RunFor(2f);
        Assert.Equal(0, list.Offset.Y, 3);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_for_touches_and_drawing()
    {
        using var host = new HeadlessHost();
        var list = BuildList(host, 10);
        var sys = UISystem.Current;
        // Row 3 lies below the viewport (screen y 510..610 while the view ends at 510).
        Assert.NotEqual("Row3", sys.Raycast(new Vector2(640, 560))?.Name);
        // Commands with an infinite clip are not bound to a view; any other must end by the view's
        // bottom at 510, with 0.01 allowed for rounding.
        Assert.All(sys.DrawList.Commands.ToArray(), c => Assert.True(c.Clip == UIRect.Infinite || c.Clip.YMax <= 510.01f));
        Assert.True(list.MaxOffset.Y > 0);
    }

    [Fact]
    public void A_list_that_fits_does_not_scroll()
    {
        using var host = new HeadlessHost();
        // Two rows make 200, less than the view's 300, so there is no range to scroll through.
        var list = BuildList(host, 2);
        InputScript.Drag(host, new Vector2(640, 400), new Vector2(640, 100));
        Assert.Equal(Vector2.Zero, list.Offset);
    }
}
