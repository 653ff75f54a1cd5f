/*
 * Walks a real gameplay scene through the states in which it shows text and gathers each text or
 * card that does not fit at the given screen size. The local Check function runs a frame, measures
 * the cards, and hands the texts to TextFit; the test calls it for play, each briefing, the pause,
 * the overlay screens and the result card. Problems pile up in one list and are asserted once at
 * the end, so one run reports them all. Each state is closed again before the next is opened.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>Every text of a real gameplay scene fits its box and the screen, at 16:9, 4:3 and 21:9.</summary>
public class GameplayTextFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1680, 720)]
    public void Every_gameplay_text_fits(int width, int height)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetStringGameKeyValue(GC.gamePlayerNameKey, "Sergeant Rookie1");
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(3);
        var c = GamePlayController.Instance!;
        var hud = SceneObject.Find("HUD Canvas")!;
        var overlay = SceneObject.Find("Overlay Canvas")!;
        var problems = new List<string>();
        void Check(SceneObject root, string when)
        {
            // A frame has to pass first, so that texts and panels just changed are laid out before
            // they are measured.
            host.Frames(1);
            // The cards the texts sit on stay on screen too.
            foreach (var card in root.GetComponentsInChildren<Engine.UI.RectTransform>().Where(r => r.SceneObject.Name.EndsWith(" Card") && r.SceneObject.ActiveInHierarchy))
                if (card.ScreenRect is var r && (r.X < -0.5f || r.XMax > width + 0.5f || r.Y < -0.5f || r.YMax > height + 0.5f))
                    problems.Add($"{when}: {card.SceneObject.Path} ({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0}) leaves the screen");
            problems.AddRange(TextFit.Problems(root, width, height).Select(p => when + ": " + p));
            if (root == hud) problems.AddRange(TextFit.CoveredByControls(hud).Select(p => when + ": " + p));
        }

        Check(hud, "in play");

        // The mission message, with every briefing of every mode.
        c.pnl_Message!.SetActive(true);
        foreach (var mode in c.gameModes)
            foreach (var level in mode.levels)
            {
                c.txt_LevelMessage!.text = level.levelShortDescription;
                Check(c.pnl_Message, $"{mode.name} {level.name} briefing");
                // Check looks for covering controls only when its root is the whole HUD, so for
                // the message panel that search is made here, for the briefing text alone.
                problems.AddRange(TextFit.CoveredByControls(hud, c.txt_LevelMessage).Select(p => $"{mode.name} {level.name} briefing: " + p));
            }
        c.txt_LevelMessage!.text = "";
        c.pnl_Message.SetActive(false);

        InputScript.Press(host, Key.Escape);
        Assert.Equal(MissionState.paused, c.State);
        Check(overlay, "paused");
        // The second press closes the pause again, so its texts do not mix with the screens shown
        // next.
        InputScript.Press(host, Key.Escape);

        foreach (var screen in new[] { c.scrnVictory, c.scrnGameOver, c.scrnLoading, c.scrnWeapons })
        {
            screen!.SetActive(true);
            Check(overlay, screen.Name);
            screen.SetActive(false);
        }

        // The result card of a lost mission (its longest form), with large sums.
        var card = Component.FindObjectOfType<MissionComplete>(true)!;
        card.SceneObject.SetActive(true);
        card.InitStatsMissionFailed(9999, 999, 10);
        Check(overlay, "result");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
