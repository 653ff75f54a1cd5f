/*
 * Runs tweens and the popup dialog on a HeadlessHost whose frames the tests step by hand, then
 * reads the values left on the components. Objects are made inside host.Build, and an effect shows
 * once Frames or RunFor has moved the host on. Clock.TimeScale is static, so the tests that stop
 * it put it back to 1 before they finish. The popup tests share BuildPopup and tap the centres of
 * real buttons instead of calling the actions themselves.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class TweenAndPopupTests
{
    [Fact]
    public void Back_ease_out_overshoots_then_lands_exactly_and_completes_once_while_paused()
    {
        using var host = new HeadlessHost();
        RectTransform? rt = null;
        host.Build(_ => rt = UIBuilder.Object("Moving", UIBuilder.Canvas()));
        Clock.TimeScale = 0; // popups animate in a paused game
        int done = 0;
        float peak = 0;
        var h = Tween.AnchorPos(rt!, new Vector2(100, 0), 0.5f, Ease.OutBack, () => done++);
        // The peak is sampled after each frame because the overshoot has gone by the end; the
        // final position alone could not show it.
        for (int i = 0; i < 40; i++) { host.Frames(1); peak = MathF.Max(peak, rt!.anchoredPosition.X); }
        // Half a unit above the target keeps rounding near 100 from passing as an overshoot.
        Assert.True(peak > 100.5f, $"peak {peak}");
        Assert.Equal(new Vector2(100, 0), rt!.anchoredPosition);
        Assert.Equal(1, done);
        Assert.False(h.IsActive);
        h.Kill(); // a stale handle is harmless
        Clock.TimeScale = 1;
    }

    [Fact]
    public void Scaled_tweens_wait_for_game_time_and_a_new_tween_replaces_the_old()
    {
        using var host = new HeadlessHost();
        CanvasGroup? g = null;
        host.Build(_ => g = UIBuilder.Object("Group", UIBuilder.Canvas()).SceneObject.AddComponent<CanvasGroup>());
        int first = 0, second = 0;
        Clock.TimeScale = 0;
        Tween.Fade(g!, 0f, 0.2f, onComplete: () => first++, unscaled: false);
        host.RunFor(0.5f);
        Assert.Equal(1f, g!.alpha);
        // This call leaves out the unscaled argument and still finishes at time scale 0, so the
        // default is to ignore the time scale.
        var h = Tween.Fade(g, 0.5f, 0.2f, onComplete: () => second++);
        host.RunFor(0.5f);
        Assert.Equal(0.5f, g.alpha);
        // A replaced tween must not report completion, hence 0 for the first counter.
        Assert.Equal((0, 1), (first, second));
        Clock.TimeScale = 1;

        var k = Tween.Fade(g, 1f, 1f, onComplete: () => first++);
        host.Frames(3);
        k.Kill();
        // Outlasts the one-second fade, so an alpha still below 1 proves that Kill stopped it
        // midway and did not jump to the end.
        host.RunFor(1.5f);
        Assert.True(g.alpha < 1f);
        Assert.Equal(0, first);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.Linear, 0.5f));
        foreach (var e in Enum.GetValues<Ease>()) Assert.Equal((0f, 1f), (Easing.Evaluate(e, 0), Easing.Evaluate(e, 1)));
    }

    private static PopupDialog BuildPopup(HeadlessHost host)
    {
        PopupDialog? p = null;
        host.Build(_ => p = UIBuilder.Popup(UIBuilder.Canvas("Popups", 10)));
        host.Frames(1);
        return p!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Popup_shows_as_many_buttons_as_asked_and_each_runs_only_its_action(int count)
    {
        using var host = new HeadlessHost();
        var popup = BuildPopup(host);
        var ran = new List<string>();
        // Four pairs for three buttons: the count passed to Show decides how many appear, so "D"
        // stays unused even at 3.
        var pairs = new (string, Action?)[] { ("A", () => ran.Add("A")), ("B", () => ran.Add("B")), ("C", () => ran.Add("C")), ("D", () => ran.Add("D")) };
        // The message holds a backslash and the letter n, not a line break; the popup has to
        // convert it, as the next check shows.
        popup.Show(count, "Sorry!", "Line one\\nLine two", pairs);
        host.RunFor(0.6f);
        Assert.Equal("Line one\nLine two", popup.description!.text);
        Assert.Equal(count > 0, popup.buttonRow!.ActiveInHierarchy);
        Assert.Equal(count == 0, popup.spinner!.SceneObject.ActiveInHierarchy);
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(k < count, popup.buttons[k]!.SceneObject.ActiveInHierarchy);
            if (k >= count) continue;
            Assert.Equal(pairs[k].Item1, UIBuilder.LabelOf(popup.buttons[k]!)!.text);
            InputScript.Tap(host, InputScript.CentreOf(popup.buttons[k]!));
        }
        // Taps went from left index to right, so a count of 2 must give exactly A, B.
        Assert.Equal(pairs.Take(count).Select(p => p.Item1), ran);
        Assert.True(popup.IsShown); // actions close it themselves
    }

    [Fact]
    public void Showing_again_replaces_the_actions_and_closing_lets_touches_through()
    {
        using var host = new HeadlessHost();
        var popup = BuildPopup(host);
        var ran = new List<string>();
        popup.Show("Confirmation", "Do you want to exit from game?", ("Yes", () => ran.Add("old yes")), ("No", () => ran.Add("old no")));
        host.RunFor(0.6f);
        // Cancel takes slot 0, where Yes was, so an action left over from the first Show would put
        // "old yes" in the list.
        popup.Show("Sorry!", "Not enough coins", ("Cancel", () => { ran.Add("cancel"); popup.Close(); }));
        host.RunFor(0.3f);
        Assert.True(UISystem.IsPointerOverUI); // the backdrop swallows touches
        InputScript.Tap(host, InputScript.CentreOf(popup.buttons[0]!));
        Assert.Equal(new[] { "cancel" }, ran);
        Assert.False(popup.IsShown);
        // IsShown turns false at once, while the group's alpha needs time to reach 0.
        host.RunFor(0.5f);
        Assert.Equal(0f, popup.group!.alpha);
        InputScript.MoveTo(host, new Vector2(640, 360));
        Assert.False(UISystem.IsPointerOverUI);
    }
}
