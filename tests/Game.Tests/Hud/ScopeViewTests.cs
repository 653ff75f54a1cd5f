using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The sniper scope as it shows on real screen shapes: black round the lens, the controls beside it.</summary>
public class ScopeViewTests
{
    // Where the lens art's clear circle ends, as a share of its side.
    private const float LensRadius = 470f / 1024f;

    [Theory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(800, 600)]   // 4:3
    [InlineData(1680, 720)]  // 21:9
    public void The_scope_blacks_out_all_round_its_lens_and_keeps_the_controls_off_it(int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 0, 1);
        host.RunFor(2f);
        var c = GamePlayController.Instance!;
        var fire = c.btnsFire[0].GetComponent<RectTransform>()!;
        var home = fire.anchoredPosition;
        InputScript.Press(host, Key.Mouse1);
        host.Frames(2);
        Canvas.UpdateLayout();
        Assert.True(c.scrnScope!.ActiveInHierarchy);

        // The lens is the scope's picture; a picture kept to its aspect draws as the square it fits.
        var lensImage = c.scrnScope.GetComponentsInChildren<Image>().First(i => i.sprite != null);
        var lens = lensImage.rectTransform.ScreenRect;
        if (lensImage.preserveAspect)
        {
            float side = MathF.Min(lens.Width, lens.Height);
            lens = new UIRect(lens.Center.X - side / 2f, lens.Center.Y - side / 2f, side, side);
        }
        Assert.Equal(lens.Width, lens.Height, 0.5f);
        var centre = lens.Center;
        float radius = lens.Width * LensRadius;
        var art = lensImage.sprite!.Texture.Image;
        var bars = lensImage.SceneObject.GetComponentsInChildren<Image>().Where(i => i != lensImage).ToArray();

        // Every pixel outside the circle is dark: under a bar, or on the art's own black round the lens.
        var open = new List<Vector2>();
        for (float y = 0.5f; y < height; y += 6f)
            for (float x = 0.5f; x < width; x += 6f)
            {
                var p = new Vector2(x, y);
                if (Vector2.Distance(p, centre) <= radius + 2f) continue;
                if (bars.Any(b => b.color.A >= 0.99f && b.rectTransform.ScreenRect.Contains(p))) continue;
                if (lens.Contains(p))
                {
                    int u = Math.Clamp((int)((p.X - lens.X) / lens.Width * art.Width), 0, art.Width - 1);
                    int v = Math.Clamp((int)((p.Y - lens.Y) / lens.Height * art.Height), 0, art.Height - 1);
                    var px = art.Pixels[v * art.Width + u];
                    if (px.A >= 250 && px.R < 40 && px.G < 40 && px.B < 40) continue;
                }
                open.Add(p);
            }
        Assert.True(open.Count == 0, $"{open.Count} points outside the lens show the world, first at {string.Join(", ", open.Take(3))}");

        // Whatever the HUD still shows over the scope stays clear of the circle, and the fire button and the scope toggle are among it.
        var shown = Visible(c.scrnScope).ToList();
        foreach (var (name, r) in shown)
        {
            var nearest = Vector2.Clamp(centre, r.Min, r.Max);
            Assert.True(Vector2.Distance(nearest, centre) >= radius,
                $"{name} ({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0}) lies over the lens at {width}x{height}");
        }
        Assert.Contains(shown, s => s.Name == c.btnsFire[0].Name);
        Assert.Contains(shown, s => s.Name == "Zoom");
        Assert.Contains(shown, s => s.Name == "Enemies Text");

        // The scope toggle beside the lens takes it down again, and the controls go home.
        InputScript.Press(host, Key.Tab);
        InputScript.Tap(host, SceneObject.Find("HUD Canvas")!.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Zoom"));
        Assert.False(c.isZoomed);
        Assert.False(c.scrnScope.ActiveInHierarchy);
        Assert.Equal(home, fire.anchoredPosition);
    }

    /// <summary>Every graphic the HUD canvas draws now, the scope's own aside, with its name and screen rectangle.</summary>
    private static IEnumerable<(string Name, UIRect Rect)> Visible(SceneObject scope)
    {
        var canvas = SceneObject.Find("HUD Canvas")!;
        foreach (var g in canvas.GetComponentsInChildren<Graphic>())
        {
            var o = g.SceneObject;
            if (!o.ActiveInHierarchy || !g.Enabled || o.Transform.IsChildOf(scope.Transform)) continue;
            float alpha = g.color.A;
            for (var t = o.Transform; t != null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<CanvasGroup>();
                if (group != null) alpha *= group.alpha;
            }
            if (alpha < 0.02f) continue;
            yield return (o.Name, g.rectTransform.ScreenRect);
        }
    }
}
