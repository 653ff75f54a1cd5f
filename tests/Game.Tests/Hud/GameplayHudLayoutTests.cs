/*
 * Starts a level at several screen sizes and checks that each control showing on the HUD lies on
 * screen and overlaps no other. Controls gathers the pressable rectangles from the HUD canvas, the
 * test compares them pair by pair, and Show writes a rectangle's corners for the failure messages.
 * Only controls active in the chosen mode count.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The gameplay HUD as laid out on real screen sizes: every control its own patch of glass.</summary>
public class GameplayHudLayoutTests
{
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(0, 800, 600)]
    [InlineData(1, 800, 600)]
    [InlineData(2, 800, 600)]
    [InlineData(0, 1680, 720)]
    [InlineData(1, 1680, 720)]
    public void No_two_controls_overlap_and_all_sit_on_screen(int mode, int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        GameplayScenes.Register();
        GameplayLaunch.Start(0, mode, 1);
        host.Frames(3);

        var controls = Controls();
        // A floor on the count, because an empty or nearly empty list would pass the overlap
        // checks without proving anything.
        Assert.True(controls.Count >= 10, $"only {controls.Count} controls showing");
        for (int i = 0; i < controls.Count; i++)
        {
            var (name, r) = controls[i];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} {Show(r)} runs off the {width}x{height} screen");
            // Starting at i + 1 takes each pair once and never a control with itself: four
            // controls make six pairs.
            for (int j = i + 1; j < controls.Count; j++)
                Assert.True(r.Intersect(controls[j].Rect).IsEmpty,
                    $"{name} {Show(r)} overlaps {controls[j].Name} {Show(controls[j].Rect)} at {width}x{height}");
        }
    }

    private static string Show(UIRect r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    /// <summary>Everything a finger can press on the HUD canvas; the look area lies behind the rest on purpose.</summary>
    private static List<(string Name, UIRect Rect)> Controls()
    {
        var canvas = SceneObject.Find("HUD Canvas")!;
        var found = new List<(string, UIRect)>();
        foreach (var rt in canvas.GetComponentsInChildren<RectTransform>())
        {
            var o = rt.SceneObject;
            // ActiveInHierarchy also leaves out a control whose parent is switched off, which
            // takes up no room on the glass.
            if (!o.ActiveInHierarchy || o.GetComponent<TouchLookArea>() != null) continue;
            if (o.GetComponent<Button>() != null || o.GetComponent<TouchControl>() != null)
                found.Add((o.Name, rt.ScreenRect));
        }
        return found;
    }
}
