/*
 * Drives the menu's screen manager and its popup on a headless host, where time passes only when a
 * test runs frames. Each test makes its own host, then calls Start, which builds a MenuFixture as
 * the scene and runs two frames before handing it over. From there a test calls the manager or
 * presses a key, lets the fades finish with Settle, and reads screen alphas, the history stack and
 * popup state from the fixture. Checks made before settling look at the middle of a transition on
 * purpose.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Menu;

public class NavigationTests
{
    /// <summary>
    /// The callback given to Build fills f, so the fixture can only be used once the scene is
    /// built. beforeBuild runs ahead of that, which is the place to store game values that the menu
    /// reads while starting.
    /// </summary>
    private static MenuFixture Start(HeadlessHost host, Action? beforeBuild = null)
    {
        MenuFixture f = null!;
        beforeBuild?.Invoke();
        host.Build(_ => f = MenuFixture.Build());
        host.Frames(2);
        return f;
    }

    /// <summary>
    /// Must outlast a whole transition, the old screen's fade out followed by the new screen's fade
    /// in, or the alpha checks would catch a screen half shown.
    /// </summary>
    private static void Settle(HeadlessHost host) => host.RunFor(1.5f);

    [Fact]
    public void Back_from_a_screen_waits_for_its_fade_out_before_the_main_screen_fades_in()
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        Assert.Equal(UIScreenType.MainMenu, f.Manager.GetActiveScreen()!.screenID);

        f.Manager.GoToScreen(UIScreenType.Profile);
        Settle(host);
        Assert.Equal((1f, 0f), (f.Alpha(UIScreenType.Profile), f.Alpha(UIScreenType.MainMenu)));
        // The stack holds the screens left behind, not the one on show, so a single move to
        // Profile leaves only MainMenu on it.
        Assert.Equal(new[] { UIScreenType.MainMenu }, f.Manager.historyStack.ToArray());
        Assert.True(f.Screens[UIScreenType.Profile].canvasGroup!.blocksRaycasts);

        f.Manager.GoBack();
        // Touches pass through the hiding screen at once.
        Assert.False(f.Screens[UIScreenType.Profile].canvasGroup!.blocksRaycasts);
        while (f.Alpha(UIScreenType.Profile) > 0f)
        {
            Assert.Equal(0f, f.Alpha(UIScreenType.MainMenu));
            Assert.Single(f.Manager.historyStack); // popped when the fade ends
            host.Frames(1);
        }
        // At this point the profile screen has only just reached zero; the main screen still needs
        // time for its own fade in.
        Settle(host);
        Assert.Equal(1f, f.Alpha(UIScreenType.MainMenu));
        Assert.Empty(f.Manager.historyStack);
        Assert.Equal(UIScreenType.MainMenu, f.Manager.GetActiveScreen()!.screenID);
    }

    /// <summary>
    /// Every script starts on screen 0 with an empty history. For 8, 1, 13 the moves push 0, then
    /// 8, then 1, which reads 1, 8, 0 from the top. For 8, 1, -1 the back pops the 8 and leaves 0.
    /// For 0, -1 the screen pushes itself and the back removes it again.
    /// </summary>
    [Theory]
    // a script of forward moves (screen ids) and backs (-1), then the history expected, top first
    [InlineData(new[] { 0 }, new[] { 0 })]                         // onto the active screen, empty history: pushes itself
    [InlineData(new[] { 8, 8 }, new[] { 0 })]                      // onto the active screen, history not empty: no push
    [InlineData(new[] { 8, 1, 13 }, new[] { 1, 8, 0 })]
    [InlineData(new[] { 8, 1, -1 }, new[] { 0 })]
    [InlineData(new[] { 0, -1 }, new int[0])]
    public void History_remembers_where_the_player_came_from(int[] script, int[] expectedTopFirst)
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        foreach (int step in script)
        {
            if (step < 0) f.Manager.GoBack(); else f.Manager.GoToScreen((UIScreenType)step);
            // Settling after each step matters because a back pops only when its fade ends; the
            // next step would otherwise start from the old history.
            Settle(host);
        }
        Assert.Equal(expectedTopFirst, f.Manager.historyStack.Select(t => (int)t).ToArray());
        Assert.Equal(1f, f.Manager.GetActiveScreen()!.canvasGroup!.alpha);
    }

    /// <summary>
    /// With Settings on show the history is Profile over MainMenu. The second back arrives while
    /// the first is still fading, so it must not count: Profile becomes active and MainMenu stays
    /// on the stack. Had both counted, MainMenu would be active and the stack empty.
    /// </summary>
    [Fact]
    public void Back_twice_before_the_fade_ends_pops_once()
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        f.Manager.GoToScreen(UIScreenType.Profile); Settle(host);
        f.Manager.GoToScreen(UIScreenType.Settings); Settle(host);

        f.Manager.GoBack();
        host.Frames(2);
        f.Manager.GoBack();
        Settle(host);

        Assert.Equal(UIScreenType.Profile, f.Manager.GetActiveScreen()!.screenID);
        Assert.Equal(new[] { UIScreenType.MainMenu }, f.Manager.historyStack.ToArray());
    }

    /// <summary>
    /// The history is empty on the main screen, so back has nowhere to return to and raises a
    /// two-button question instead. Button 0 is Yes and button 1 is No.
    /// </summary>
    [Fact]
    public void The_back_key_on_the_main_screen_asks_to_leave_the_game()
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        InputScript.Press(host, Key.Escape);

        Assert.True(f.Popup.IsOpen);
        Assert.True(f.Fader.ActiveSelf);
        Assert.Equal(("Confirmation", "Do you want to exit from game?", 2), (f.Popup.Title, f.Popup.Description, f.Popup.VisibleButtonCount));
        Assert.Equal(("Yes", "No"), (f.Popup.ButtonLabel(0), f.Popup.ButtonLabel(1)));

        // Answering No has to take down both the popup and the fader behind it, and must not
        // request a quit.
        f.Popup.Press(1);
        Assert.False(f.Popup.IsOpen);
        Assert.False(f.Fader.ActiveSelf);
        Assert.False(host.World.QuitRequested);

        f.Manager.GoBack();
        f.Manager.GoBack(); // again while it is up: fresh buttons
        // Clicks the button itself, so this also shows that the second ShowPopup left a working
        // Yes action on it.
        f.Popup.ButtonAt(0)!.Click();
        Assert.True(host.World.QuitRequested);
    }

    /// <summary>
    /// Four actions are offered to every kind, more than any kind shows, so the kind alone decides
    /// how many count. TwoButtonPopup runs 0 and 1 and ignores the rest; LoadingPopup runs none and
    /// hides the whole button row.
    /// </summary>
    [Theory]
    [InlineData(UIPopupType.OneButtonPopup, 1, true)]
    [InlineData(UIPopupType.TwoButtonPopup, 2, true)]
    [InlineData(UIPopupType.ThreeButtonPopup, 3, true)]
    [InlineData(UIPopupType.LoadingPopup, 0, false)]
    public void Popup_kinds_show_their_button_count_and_taps_only_run_their_action(UIPopupType kind, int shown, bool rowShown)
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        var ran = new List<int>();
        // The earlier popup's actions add negative numbers, so a handler left over from it would
        // show up in the list at the end.
        f.Manager.ShowPopup(UIPopupType.ThreeButtonPopup, "Old", "old", ("a", () => ran.Add(-1)), ("b", () => ran.Add(-2)), ("c", () => ran.Add(-3)));
        f.Manager.ShowPopup(kind, "Title", "Line one\nLine two", ("A", () => ran.Add(0)), ("B", () => ran.Add(1)), ("C", () => ran.Add(2)), ("D", () => ran.Add(3)));

        Assert.Equal(("Title", "Line one\nLine two"), (f.Popup.Title, f.Popup.Description));
        Assert.Equal(rowShown, f.Popup.dialog!.buttonRow!.ActiveSelf);
        for (int k = 0; k < 3; k++)
        {
            // Hidden buttons are clicked as well: a button beyond the shown count must do nothing
            // even when it is clicked.
            Assert.Equal(k < shown, f.Popup.ButtonAt(k)!.SceneObject.ActiveSelf);
            f.Popup.ButtonAt(k)!.Click();
        }
        // Only the new actions ran, and the popup is still up until someone dismisses it.
        Assert.Equal(Enumerable.Range(0, shown), ran);
        Assert.True(f.Popup.IsOpen);
        f.Manager.DismissPopup();
        Assert.False(f.Fader.ActiveSelf);
        // Dismissing drops the fader at once, but the card shrinks and fades over time, so its
        // final state is read only after this wait.
        host.RunFor(0.5f);
        // Shrunk and faded out, and touches pass through.
        Assert.Equal((0f, false), (f.Popup.dialog.group!.alpha, f.Popup.dialog.group.blocksRaycasts));
        Assert.True(f.Popup.dialog.card!.localScale.X < 1f);
    }

    [Fact]
    public void The_popup_slides_in_from_an_edge_one_canvas_away_and_plays_its_sound()
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        var sound = f.Popup.SceneObject.AddComponent<MenuFixture.ClickSource>();
        f.Popup.sfx_Open = sound;
        var card = f.Popup.dialog!.card!;
        var edges = new HashSet<System.Numerics.Vector2>();
        // The popup is opened repeatedly because one opening shows only one edge. Each round waits
        // for the card to arrive and then to leave, so the next one starts afresh.
        for (int i = 0; i < 12; i++)
        {
            f.Manager.ShowPopup(UIPopupType.OneButtonPopup, "T", "D", ("OK", null));
            host.Frames(1);
            var p = card.anchoredPosition;
            // Still far out after one frame: one canvas width or height off an edge.
            Assert.True(MathF.Abs(p.X) > 900 || MathF.Abs(p.Y) > 500, $"card at {p}");
            // Reduces the position to a direction, so small differences in distance do not count
            // as new edges. A card at (1200, 0) gives 1200 / 640 = 1.875, rounded to 2, with sign
            // 1, and is stored as (1, 0).
            edges.Add(new(MathF.Sign(MathF.Round(p.X / 640)), MathF.Sign(MathF.Round(p.Y / 360))));
            host.RunFor(0.6f);
            Assert.True(card.anchoredPosition.Length() < 0.5f);
            f.Manager.DismissPopup();
            host.RunFor(0.3f);
        }
        // Three edges are enough, because random draws may miss one: with four equally likely
        // edges, twelve draws miss at least one about one time in eight.
        Assert.True(edges.Count >= 3, "the entry edge is drawn at random");
        Assert.Equal(12, sound.Plays);
    }

    [Fact]
    public void Returning_from_gameplay_opens_the_mode_selection_above_the_main_screen()
    {
        using var host = new HeadlessHost();
        // The flag has to be stored before the menu is built, since the menu acts on it while
        // starting. It is also used up: the value is back to 0 afterwards, so the next menu start
        // is an ordinary one.
        var f = Start(host, () => GC.SetintegerGameValue(GC.fromGameplayKey, 1));
        Settle(host);

        Assert.Equal(UIScreenType.ModeSelection, f.Manager.GetActiveScreen()!.screenID);
        Assert.Equal(0, GC.GetGameIntegerGameValue(GC.fromGameplayKey));
        // Back reaches the main screen only if the history was filled when the mode selection
        // opened by itself.
        f.Manager.GoBack(); Settle(host);
        Assert.Equal(UIScreenType.MainMenu, f.Manager.GetActiveScreen()!.screenID);
    }

    [Fact]
    public void A_missing_screen_is_logged_and_leaves_nothing_active_changed()
    {
        using var host = new HeadlessHost();
        var f = Start(host);
        // Capturing starts before the move so that the message logged by GoToScreen is caught.
        using var log = Log.Capture();
        f.Manager.GoToScreen(UIScreenType.Store);
        Settle(host);
        Assert.True(log.Contains("Store screen is missing from the UI Root"));
        Assert.Equal(UIScreenType.MainMenu, f.Manager.GetActiveScreen()!.screenID);
        // The main screen has faded out although nothing replaced it, while the manager still
        // reports it as active. Going back is what brings it into view again.
        Assert.Equal(0f, f.Alpha(UIScreenType.MainMenu));
        f.Manager.GoBack(); Settle(host);
        Assert.Equal(1f, f.Alpha(UIScreenType.MainMenu));
    }
}
