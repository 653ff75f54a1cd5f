/*
 * Loads the registered start-up and menu scenes in a headless host and drives them with scripted
 * taps, typing and key presses. The helpers find a button, tap it, let time pass and then read the
 * active screen from the UIManager singleton, so a scene holding a UIManager must be loaded before
 * they are called. Steps inside a test build on each other: the screen, history and gold left by
 * one are the starting point of the next.
 */
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Engine.Host.InputScript;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Menu;

/// <summary>The real start-up and menu scenes, played through the pointer and the keyboard as a player would.</summary>
public class MenuFlowTests
{

    private static UIScreenType Active() => UIManager.Instance!.GetActiveScreen()!.screenID;

    /// <summary>
    /// Lets 0.8 seconds pass so that a screen change has finished before the active screen is read
    /// or the next tap is sent.
    /// </summary>
    private static void Settle(HeadlessHost host) => host.RunFor(0.8f);

    /// <summary>
    /// Matches the name of the button's scene object, not its drawn text, and throws when the
    /// screen has no such button.
    /// </summary>
    private static Button Labelled(UIScreenType screen, string label) =>
        UIManager.Instance!.screenRefs[screen]!.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == label);

    /// <summary>
    /// Looks the button up by its destination in the screen's own button list, so the tests do not
    /// depend on layout or names. A missing link fails with both screen names in the message.
    /// </summary>
    private static Button NavButton(UIScreenType from, UIScreenType to)
    {
        var screen = UIManager.Instance!.screenRefs[from]!;
        foreach (var pair in screen.ButtonToScreenList) if (pair.screen == to) return pair.button!;
        throw new InvalidOperationException($"{from} has no button to {to}");
    }

    /// <summary>
    /// Makes a round trip: remembers the current screen, opens the expected one, then leaves by
    /// Escape or by that screen's back button and requires the starting screen again. Since it ends
    /// where it began, calls can be chained.
    /// </summary>
    private static void OpenAndBack(HeadlessHost host, Button button, UIScreenType expected, bool useBackKey)
    {
        var from = Active();
        Tap(host, button);
        Settle(host);
        Assert.Equal(expected, Active());
        if (useBackKey) Press(host, Engine.Services.Key.Escape);
        else Tap(host, UIManager.Instance!.GetActiveScreen()!.backButton!);
        Settle(host);
        Assert.Equal(from, Active());
    }

    [Fact]
    public void A_fresh_player_registers_reaches_the_menu_and_visits_every_screen()
    {
        using var host = new HeadlessHost();
        MenuScenes.Register();
        host.Load(SceneNames.Startup);
        host.Frames(2);
        var reg = Component.FindObjectOfType<UserRegistration>()!;
        // With no stored player the registration panel comes first and the logo waits behind it.
        Assert.True(reg.pnlRegistration!.ActiveInHierarchy);
        Assert.False(reg.pnl_logo!.ActiveInHierarchy);

        // An empty gender is refused with the message, and nothing is stored.
        Tap(host, reg.fieldName!); Type(host, "Ace Ranger");
        Tap(host, reg.fieldAge!); Type(host, "2x7");
        Press(host, Engine.Services.Key.Enter);
        Tap(host, reg.btnRegister!);
        Assert.True(reg.errorMessage!.ActiveInHierarchy);
        // The typed "2x7" was reduced to "27": the age field drops characters that are not digits.
        Assert.Equal("27", reg.fieldAge!.text);
        Assert.Equal(0, GC.GetGameIntegerGameValue(GC.gameFirstTimePlayerNameKey));

        // Name and age are still in their fields after the refusal, so only the gender has to be
        // added.
        Tap(host, reg.fieldGender!); Type(host, "Male");
        Tap(host, reg.btnRegister!);
        Assert.Equal(("Ace Ranger", 27, "Male"), (UserStats.Name, UserStats.Age, UserStats.Gender));
        Assert.True(reg.pnl_logo.ActiveInHierarchy);
        // Registration leads to the main menu by itself after the logo; the wait ends early once
        // the scene is active and fails after 4 seconds.
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 4f));
        host.Frames(3);

        Assert.Equal(UIScreenType.MainMenu, Active());
        var menu = MainMenuController.Instance!;
        // 1500 gold and 0/100 perk points are the values of a new profile.
        Assert.Equal(("Ace Ranger", "1500", "0/100"), (menu.playerStats.txt_PlayerName!.text, menu.txt_gold!.text, menu.playerStats.txt_PlayerPerkPoints!.text));
        var main = Component.FindObjectOfType<UIMain>()!;

        // The visits alternate between the back button and Escape so that both ways back are
        // covered.
        OpenAndBack(host, main.btn_Setting!, UIScreenType.Settings, useBackKey: false);
        OpenAndBack(host, NavButton(UIScreenType.MainMenu, UIScreenType.Profile), UIScreenType.Profile, useBackKey: true);
        OpenAndBack(host, NavButton(UIScreenType.MainMenu, UIScreenType.LeaderBoard), UIScreenType.LeaderBoard, useBackKey: false);
        OpenAndBack(host, NavButton(UIScreenType.MainMenu, UIScreenType.WeaponSelection), UIScreenType.WeaponSelection, useBackKey: true);
        OpenAndBack(host, NavButton(UIScreenType.MainMenu, UIScreenType.CampanionSelection), UIScreenType.CampanionSelection, useBackKey: false);

        // Play leads on through the screens that come later; each back returns one step.
        Tap(host, main.btn_Play!); Settle(host);
        // Mode selection is now one step above the main menu, so the Escape further down must
        // return to the main menu.
        Assert.Equal(UIScreenType.ModeSelection, Active());
        OpenAndBack(host, NavButton(UIScreenType.ModeSelection, UIScreenType.EnvironmentSelection), UIScreenType.EnvironmentSelection, useBackKey: true);
        // The team match shortcut tells a new player what opens the team deathmatch, and stays.
        Tap(host, Labelled(UIScreenType.ModeSelection, "TEAM MATCH")); Settle(host);
        Assert.Equal(UIScreenType.ModeSelection, Active());
        // The refusal is shown by a panel on the same screen, which is why the active screen has
        // not changed.
        Assert.True(Component.FindObjectOfType<UIModeSelection>()!.pnl_locked!.ActiveSelf);
        Press(host, Engine.Services.Key.Escape); Settle(host);
        Assert.Equal(UIScreenType.MainMenu, Active());

        // The loading screen is entered from code by whoever leaves for a mission.
        UIManager.Instance!.GoToScreen(UIScreenType.Loading); Settle(host);
        Assert.Equal(UIScreenType.Loading, Active());
        Press(host, Engine.Services.Key.Escape); Settle(host);
        Assert.Equal(UIScreenType.MainMenu, Active());
        // Going back must take entries off the history; a leftover one would make the next Escape
        // change screens instead of asking to quit.
        Assert.Empty(UIManager.Instance.historyStack);

        // Back on the main screen asks to leave; "No" closes the question and the game goes on.
        var popup = UIManager.Instance.popup!;
        Press(host, Engine.Services.Key.Escape); host.RunFor(0.6f);
        Assert.True(popup.IsOpen);
        // Index 1 is the refusing answer; checking its label first makes sure the tap below does
        // not confirm leaving.
        Assert.Equal("No", popup.ButtonLabel(1));
        Tap(host, popup.ButtonAt(1)!);
        Assert.False(popup.IsOpen);
        Assert.False(host.World.QuitRequested);
        host.RunFor(0.5f);
        // One more round trip proves that the closed popup no longer blocks taps or the back key.
        OpenAndBack(host, main.btn_Setting!, UIScreenType.Settings, useBackKey: true);
    }

    [Fact]
    public void The_settings_screen_shows_the_version()
    {
        // The version is static and outlives the host, so it is saved here and put back in the
        // finally block, even when an assertion fails.
        var before = Application.Version;
        Application.Version = "2.3.4-alpha.0.9+abcdef1";
        try
        {
            using var host = new HeadlessHost();
            MenuScenes.Register();
            // Stored before the scene loads because this test enters the main menu directly,
            // without registering a player.
            GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
            host.Load(SceneNames.MainMenu);
            host.Frames(3);
            Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Setting!);
            Settle(host);
            Assert.Equal(UIScreenType.Settings, Active());
            var texts = UIManager.Instance!.GetActiveScreen()!.GetComponentsInChildren<Text>();
            // The text must also be active and enabled, so a hidden label with the right words
            // would not pass.
            Assert.Contains(texts, t => t.text == "Version 2.3.4-alpha.0.9+abcdef1" && t.IsActiveAndEnabled);
        }
        finally { Application.Version = before; }
    }

    [Fact]
    public void Free_cash_pays_only_for_a_video_watched_to_the_end()
    {
        using var host = new HeadlessHost();
        MenuScenes.Register();
        GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
        host.Load(SceneNames.MainMenu);
        host.Frames(3);
        var main = Component.FindObjectOfType<UIMain>()!;
        var overlay = Component.FindObjectOfType<UIRewardedVideoOverlay>()!;
        var video = RewardedVideoService.Current;

        Tap(host, main.btn_FreeCash!);
        Assert.True(video.IsShowing);
        Assert.Equal(1f, overlay.canvasGroup!.alpha);
        // Closing before the end must leave the gold at its starting 1500.
        Tap(host, overlay.btn_Close!);
        Assert.False(video.IsShowing);
        Assert.Equal(1500, GC.GetGameIntegerGameValue(GC.gameGoldKey));

        Tap(host, main.btn_FreeCash!);
        // The extra 0.2 seconds carry the run past the end of the video, where 500 gold is paid:
        // 1500 becomes 2000.
        host.RunFor(video.Duration + 0.2f);
        Assert.Equal(2000, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        // The gold label must follow the stored value without the menu being loaded again.
        Assert.Equal("2000", MainMenuController.Instance!.txt_gold!.text);
        Assert.Equal(0f, overlay.canvasGroup.alpha);
    }
}
