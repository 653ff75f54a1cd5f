/*
 * Starts several modes at several screen sizes and checks that the ammunition plate and the
 * compass lie wholly on screen and cover no control or other panel. One walk over the HUD canvas
 * sorts the active rectangles into the readouts under test and everything they must stay clear of,
 * and the rectangles are then compared in screen coordinates. The two readouts are not compared
 * with each other.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The ammunition plate and the compass on real screen sizes: on screen, clear of every control and of the other HUD panels.</summary>
public class FeedbackLayoutTests
{
    /// <summary>
    /// Both lists are matched against scene object names exactly, so a renamed panel drops out of
    /// the check unless its name is changed here too.
    /// </summary>
    private static readonly string[] Readouts = ["Ammo", "Compass"];
    private static readonly string[] Panels = ["Health", "Enemies", "Team HUD", "Teams HUD", "Team A Members", "Team B Members", "Kill Feed", "Pause", "Medical Kit"];

    [Theory]
    [InlineData(ModeIndex.Assault, 1280, 720)]
    [InlineData(ModeIndex.Assault, 800, 600)]
    [InlineData(ModeIndex.Assault, 1680, 720)]
    [InlineData(ModeIndex.Sniper, 800, 600)]
    [InlineData(ModeIndex.TeamDeathmatch, 800, 600)]
    [InlineData(ModeIndex.TeamsUp, 1280, 720)]
    [InlineData(ModeIndex.TeamsUp, 800, 600)]
    public void The_fight_readouts_sit_clear_of_the_controls_and_panels(int mode, int width, int height)
    {
        using var host = new HeadlessHost();
        // Set before the level starts, so that the HUD is built at this size.
        Screen.SetSize(width, height);
        GameplayScenes.Register();
        GameplayLaunch.Start(0, mode, 1);
        // The weapon is drawn by then.
        host.RunFor(1f);

        var canvas = SceneObject.Find("HUD Canvas")!;
        var others = new List<(string Name, UIRect Rect)>();
        var mine = new List<(string Name, UIRect Rect)>();
        foreach (var rt in canvas.GetComponentsInChildren<RectTransform>())
        {
            var o = rt.SceneObject;
            if (!o.ActiveInHierarchy || o.GetComponent<TouchLookArea>() != null) continue;
            // Readouts are picked out first, so none lands in both lists and gets compared with
            // itself.
            if (Readouts.Contains(o.Name)) mine.Add((o.Name, rt.ScreenRect));
            else if (Panels.Contains(o.Name) || o.GetComponent<Button>() != null || o.GetComponent<TouchControl>() != null) others.Add((o.Name, rt.ScreenRect));
        }
        // A readout that is missing or hidden must fail here, as the loop below would pass with
        // nothing to compare.
        Assert.True(Readouts.Length == mine.Count, "showing: " + string.Join(", ", mine.Select(m => m.Name)));
        foreach (var (name, r) in mine)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} runs off the {width}x{height} screen");
            foreach (var (other, o) in others)
                Assert.True(r.Intersect(o).IsEmpty, $"{name} ({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0}) overlaps {other} ({o.X:0},{o.Y:0})-({o.XMax:0},{o.YMax:0}) at {width}x{height}");
        }
    }
}
