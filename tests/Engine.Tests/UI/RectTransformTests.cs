/*
 * Checks how anchors, pivots, offsets, scale and rotation turn into rectangles in screen pixels.
 * Each test builds a small tree and then runs Canvas.UpdateLayout before reading ScreenRect or the
 * draw list, as those hold the results of the last layout. Placement is given in canvas units with
 * y upwards, while results are in pixels with y downwards, so the expected values flip y and
 * multiply by the canvas scale.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class RectTransformTests
{
    [Theory]
    // screen, expected scale
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.7216878f)] // sqrt(800/1280 * 600/720)
    public void Canvas_scales_from_the_reference_size_matching_halfway(int w, int h, float scale)
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        RectTransform? corner = null, stretch = null;
        host.Build(_ =>
        {
            canvas = UIBuilder.Canvas();
            // Its right edge is 10 in from the screen's and it is 100 wide, so the left edge is at
            // w - 110 * scale. At 1920x1080 that is 1920 - 165 = 1755, with the top at 30.
            corner = UIBuilder.Object("Corner", canvas).Place(new Vector2(1, 1), new Vector2(-10, -20), new Vector2(100, 50));
            // The margins run left, top, right, bottom: 10 + 30 comes off the width and 20 + 40
            // off the height.
            stretch = UIBuilder.Object("Stretch", canvas).Stretch(10, 20, 30, 40);
        });
        // The size changes after the canvas is built, so the scale must follow the current screen,
        // not the one at creation.
        Screen.SetSize(w, h);
        Canvas.UpdateLayout();
        Assert.Equal(scale, canvas!.ScaleFactor, 4);
        // Anchored to the top-right corner, pivot there too: the rect hangs inside the corner.
        var r = corner!.ScreenRect;
        Assert.Equal(w - 110 * scale, r.X, 2);
        Assert.Equal(20 * scale, r.Y, 2);
        Assert.Equal(100 * scale, r.Width, 2);
        var s = stretch!.ScreenRect;
        Assert.Equal(10 * scale, s.X, 2);
        Assert.Equal(20 * scale, s.Y, 2);
        Assert.Equal(w - 40 * scale, s.Width, 2);
        Assert.Equal(h - 60 * scale, s.Height, 2);
    }

    /// <summary>
    /// A screen wider than 16:9 takes its scale from the height alone: 1680x720 gives 1, where
    /// matching halfway would give sqrt(1.3125 * 1), about 1.15. The narrower 800x600 still matches
    /// halfway.
    /// </summary>
    [Theory]
    // screen, expected scale with matchHeightWhenWider: only a wider screen changes
    [InlineData(1680, 720, 1f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(800, 600, 0.7216878f)]
    [InlineData(1280, 720, 1f)]
    public void A_wide_screen_can_keep_the_reference_height(int w, int h, float scale)
    {
        using var host = new HeadlessHost();
        Canvas? canvas = null;
        host.Build(_ => { canvas = UIBuilder.Canvas(); canvas.matchHeightWhenWider = true; });
        Screen.SetSize(w, h);
        Assert.Equal(scale, canvas!.ScaleFactor, 4);
    }

    [Fact]
    public void Pivot_anchors_offsets_and_scale_compose()
    {
        using var host = new HeadlessHost();
        RectTransform? parent = null, child = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            parent = UIBuilder.Object("Parent", canvas).Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(400, 200));
            parent.pivot = Vector2.Zero;
            child = UIBuilder.Object("Child", parent);
            // The anchors span the right half of the parent, canvas x 300 to 500, and the offsets
            // take 10 off each side. That gives x 310 to 490, and y 110 to 290, which is 430 to
            // 610 on screen.
            child.anchorMin = new Vector2(0.5f, 0); child.anchorMax = new Vector2(1, 1);
            child.offsetMin = new Vector2(10, 10); child.offsetMax = new Vector2(-10, -10);
        });
        Canvas.UpdateLayout();
        // Parent: canvas units x 100..500, y 100..300 (y up) => screen y 420..620.
        Assert.Equal(new UIRect(100, 420, 400, 200), parent!.ScreenRect);
        Assert.Equal(new UIRect(310, 430, 180, 180), child!.ScreenRect);
        // Reads back what was set, so setting offsetMax afterwards must not have disturbed
        // offsetMin.
        Assert.Equal(new Vector2(10, 10), child.offsetMin);

        // The bottom-left corner stays at screen (100, 620) while the size halves, so the top
        // moves down to 520. The child's inset of 10 shrinks with it to 5: x is 200 + 5 and y is
        // 520 + 5.
        parent.localScale = new Vector3(0.5f, 0.5f, 1); // about the bottom-left pivot
        Canvas.UpdateLayout();
        Assert.Equal(new UIRect(100, 520, 200, 100), parent.ScreenRect);
        Assert.Equal(new UIRect(205, 525, 90, 90), child.ScreenRect);
    }

    [Theory]
    // turn about z (degrees), where the image's top-middle ends up relative to its pivot (screen pixels, y down)
    [InlineData(0f, 0f, -50f)]
    [InlineData(90f, -50f, 0f)]   // anticlockwise: the top swings to the left
    [InlineData(-90f, 50f, 0f)]
    [InlineData(180f, 0f, 50f)]
    public void A_turned_image_draws_turned_about_its_pivot_while_its_child_stays_upright(float degrees, float topX, float topY)
    {
        using var host = new HeadlessHost();
        RectTransform? image = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            var img = UIBuilder.Image(canvas, "Turned", Engine.Rendering.Color.White, size: new Vector2(100, 100));
            image = img.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            img.Transform.LocalRotation = Engine.Maths.Rotation.Euler(0f, 0f, degrees);
            // Hangs from the middle of the parent's top edge, so with the parent's rectangle at y
            // 310 it covers x 630 to 650 from y 310 down.
            UIBuilder.Image(img, "Child", Engine.Rendering.Color.Red, size: new Vector2(20, 20)).rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(20, 20));
        });
        Screen.SetSize(1280, 720);
        Canvas.UpdateLayout();
        // Each image adds six vertices, two triangles, and the parent is drawn before its child: 0
        // to 5 belong to the turned image and 6 to 11 to the child.
        var verts = UISystem.Current.DrawList.Vertices.ToArray();
        var centre = new Vector2(640, 360);
        // The top edge of the picture (texture row 0) is where the turn took it.
        var top = verts[..6].Where(v => v.Uv.Y == 0f).Select(v => v.Position - centre).Distinct().ToArray();
        // The two triangles share one of the top corners, so three vertices lie on that edge but
        // only two points differ.
        Assert.Equal(2, top.Length);
        // The middle of the edge does not depend on corner order. At 90 degrees the corners are 50
        // above and 50 below the pivot on its left, which gives (-50, 0).
        var mid = (top[0] + top[1]) * 0.5f;
        Assert.Equal(topX, mid.X, 2);
        Assert.Equal(topY, mid.Y, 2);
        // The child keeps its own, unturned rectangle at the top of the parent's.
        var child = verts[6..12].Select(v => v.Position).ToArray();
        Assert.Equal(630f, child.Min(p => p.X), 2);
        Assert.Equal(650f, child.Max(p => p.X), 2);
        Assert.Equal(310f, child.Min(p => p.Y), 2);
    }
}
