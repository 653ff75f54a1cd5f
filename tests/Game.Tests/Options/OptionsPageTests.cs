/*
 * Works the options page from the menu with simulated mouse, keyboard and gamepad input, and
 * checks what the player sees against what is stored. FromMenu loads the menu and walks through
 * the settings screen to the page; Settings stops one screen earlier. Values are compared in up to
 * three places: the control's text, the stored option or key table, and the display settings the
 * window uses. Rebinding tests read a fresh InputBindings from storage, so a change that only
 * reached the page would not pass.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Options.OptionsReach;

namespace FrontlineStrike.Game.Tests.Options;

/// <summary>The options page in the menu, worked with the mouse and the keyboard.</summary>
public class OptionsPageTests
{
    [Fact]
    public void Settings_changed_on_the_page_are_stored_at_once_reach_the_window_and_show_again_when_it_reopens()
    {
        using var host = new HeadlessHost();
        var page = FromMenu(host);

        // The same control object is read again after the page has been closed and reopened, so it
        // must survive that and refresh its text and slider.
        var fov = Slider(page, "Field of view");
        DragToEnd(host, fov.slider, right: true);
        Assert.Equal((110f, "110°"), (GameOptions.FieldOfView.Value, fov.txt_Value!.text));
        Tap(host, Switch(page, "Invert look up and down").button);
        Assert.True(GameOptions.InvertLook.Value);

        OpenTab(host, page, "DISPLAY");
        Tap(host, Switch(page, "Vertical sync").button);
        Tap(host, Choice(page, "Frame-rate cap").btn_Next);
        var quality = Choice(page, "Quality");
        Tap(host, quality.btn_Next); // High → Ultra turns antialiasing on
        Assert.Equal("Ultra", quality.txt_Value!.text);
        // Reads what the window received rather than the stored options, so it covers the step
        // from one to the other.
        Assert.Equal((false, 30, true, 1f), (Display.Settings.VSync, Display.Settings.FrameRateCap, Display.Settings.Antialiasing, Display.Settings.RenderScale));
        // Quality wraps from its last entry to its first. It is a preset over other options:
        // choosing Low sets the render scale to 0.5 and turns antialiasing off, and the render
        // scale slider on the same page must follow.
        Tap(host, quality.btn_Next); // round to Low
        Assert.Equal((0.5f, false, "50%"), (GameOptions.RenderScale.Value, GameOptions.Antialiasing.Value, Slider(page, "Render scale").txt_Value!.text));
        Assert.Equal(0.5f, Display.Settings.RenderScale);

        // Stored behind the page's back; the page shows the store when it opens again.
        GameOptions.FieldOfView.Set(80f);
        // Escape works as back here and returns to the settings screen, from which the page is
        // opened a second time.
        Press(host, Key.Escape); Settle(host);
        Assert.Equal(UIScreenType.Settings, UIManager.Instance!.GetActiveScreen()!.screenID);
        Tap(host, UIManager.Instance.screenRefs[UIScreenType.Settings]!.ButtonToScreenList.First(p => p.screen == UIScreenType.Options).button!);
        Settle(host);
        Assert.Equal("80°", fov.txt_Value.text);
        Assert.Equal(80f, fov.slider.value);
    }

    /// <summary>
    /// Jump starts on Space, and Crouch on C and Left Ctrl. A free key is put in front, giving J,
    /// Space. A key in use is swapped instead: Jump takes C and gives Space away, so Crouch holds
    /// Space, Left Ctrl. Middle Mouse is swapped with Knife in the same way, which leaves Crouch
    /// untouched.
    /// </summary>
    public static TheoryData<string, Key, string, string, string> RebindCases() => new()
    {
        // what, key pressed, jump's keys after, crouch's keys after, the message
        { "a free key", Key.J, "J, Space", "C, Left Ctrl", "Jump: J." },
        { "a key another action used, which takes this one's old key", Key.C, "C", "Space, Left Ctrl", "C was on Crouch; Crouch now uses Space." },
        { "Backspace clears", Key.Backspace, "—", "C, Left Ctrl", "Jump has no key now." },
        { "a mouse button", Key.Mouse2, "Middle Mouse", "C, Left Ctrl", "Middle Mouse was on Knife; Knife now uses Space." },
    };

    /// <summary>
    /// The first argument only names the case in a failed check; the other four drive the test.
    /// </summary>
    [Theory, MemberData(nameof(RebindCases))]
    public void A_key_pressed_for_an_action_is_bound_swapped_or_cleared_and_saved_at_once(string what, Key key, string jump, string crouch, string message)
    {
        using var host = new HeadlessHost();
        var page = FromMenu(host);
        OpenTab(host, page, "KEYS");
        var keys = page.keyBindings!;
        var row = keys.Rows.Single(r => r.action == InputAction.Jump);
        // Tapping the row opens the capture panel, and the next key pressed goes to that panel
        // instead of the page.
        Tap(host, row.btn_Keys);
        Assert.True(keys.pnl_Capture!.ActiveInHierarchy, what);
        Press(host, key);

        Assert.False(keys.pnl_Capture.ActiveInHierarchy, what);
        Assert.Equal(jump, row.txt_Keys!.text);
        Assert.Equal(crouch, keys.Rows.Single(r => r.action == InputAction.Crouch).txt_Keys!.text);
        Assert.Equal(message, keys.txt_Message!.text);
        // Saved: a fresh table read from the profile agrees.
        var stored = new InputBindings();
        // Without this call the table would hold the defaults and say nothing about what was
        // saved.
        stored.Load();
        Assert.Equal(jump, KeyLabels.Of(stored.KeysOf(InputAction.Jump)));
        Assert.Equal(crouch, KeyLabels.Of(stored.KeysOf(InputAction.Crouch)));
    }

    [Fact]
    public void Escape_cancels_a_rebind_without_leaving_the_page_reserved_keys_are_refused_and_reset_restores_every_default()
    {
        using var host = new HeadlessHost();
        var page = FromMenu(host);
        OpenTab(host, page, "KEYS");
        var keys = page.keyBindings!;
        // A row in view at the top of the list, as a player would tap it.
        var prone = keys.Rows.Single(r => r.action == InputAction.Prone);

        Tap(host, prone.btn_Keys);
        Press(host, Key.Escape);
        // Gives a screen change time to happen, so that the check for the options screen would
        // notice if Escape had also gone back.
        Settle(host);
        Assert.False(keys.pnl_Capture!.ActiveInHierarchy);
        Assert.Equal(UIScreenType.Options, UIManager.Instance!.GetActiveScreen()!.screenID);
        Assert.Equal("Z", prone.txt_Keys!.text);
        // A cancelled capture must write nothing, not even the unchanged key.
        Assert.False(Prefs.HasKey(InputBindings.PrefPrefix + InputAction.Prone));

        Tap(host, prone.btn_Keys);
        Press(host, Key.Tab);
        // A refused key leaves the capture open, so the next key is pressed without tapping the
        // row again.
        Assert.True(keys.pnl_Capture.ActiveInHierarchy);
        Assert.Equal("Tab is kept by the game; pick another key.", keys.txt_Message!.text);
        Press(host, Key.T); // the camera's key: the camera gets Z
        Assert.Equal(("T", "Z"), (prone.txt_Keys.text, keys.Rows.Single(r => r.action == InputAction.ToggleCamera).txt_Keys!.text));

        Tap(host, keys.btn_Reset!);
        Assert.Equal("Z", prone.txt_Keys.text);
        var stored = new InputBindings();
        stored.Load();
        // Never loaded, so it holds the built-in defaults that every stored action is compared
        // with. Looping over the whole enum also covers actions this test did not touch.
        var defaults = new InputBindings();
        foreach (var a in Enum.GetValues<InputAction>()) Assert.Equal(defaults.KeysOf(a), stored.KeysOf(a));
    }

    [Fact]
    public void The_settings_screen_keeps_its_own_switches_and_the_pad_goes_through_the_page_and_back()
    {
        using var host = new HeadlessHost();
        var settings = Settings(host);
        Assert.NotNull(settings.btn_Sound);
        Assert.NotNull(settings.btn_privacy);

        // With a pad alone: the focus starts on the back button, moves to "more options", A opens the page, B comes back.
        PlugPad(host);
        // The first pad press gives the navigation a focused control, which the loop below relies
        // on.
        Press(host, Key.PadDown);
        var nav = Engine.UI.UISystem.Current.Navigation;
        Assert.NotNull(nav.Focused);
        // Stops as soon as the button has the focus and gives up after three presses. The check on
        // the name that follows decides whether it was reached.
        for (int i = 0; i < 3 && nav.Focused!.SceneObject.Name != "More Options"; i++) Press(host, Key.PadRight);
        Assert.Equal("More Options", nav.Focused!.SceneObject.Name);
        Press(host, Key.PadA);
        Settle(host);
        Assert.Equal(UIScreenType.Options, UIManager.Instance!.GetActiveScreen()!.screenID);
        // B on the pad must do what back does, closing only the options page and returning to the
        // settings screen.
        Press(host, Key.PadB);
        Settle(host);
        Assert.Equal(UIScreenType.Settings, UIManager.Instance.GetActiveScreen()!.screenID);
    }
}
