using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The menu scene's screen navigator: registers the screens under the UI root, cross-fades
/// between them with a history for the back key (Escape, or the pad's B), and shows the one popup dialog for
/// every menu screen. Screen changes anywhere in the menu go through <see cref="GoToScreen"/>
/// and <see cref="GoBack"/>.
/// </summary>
public class UIManager : Singleton<UIManager>
{
    public Dictionary<UIScreenType, UIScreen?> screenRefs = new();
    public UIPopup? popup;
    public UIScreen? activeScreen;
    public Stack<UIScreenType> historyStack = new();
    public SceneObject? fader;

    /// <summary>The menu background told about each screen change (found in the scene when not set).</summary>
    public RandomBgImages? background;

    private static readonly UIScreenType[] screenTypes = Enum.GetValues<UIScreenType>();

    protected override void OnCreate()
    {
        historyStack = new Stack<UIScreenType>();
        screenRefs = new Dictionary<UIScreenType, UIScreen?>();
        foreach (var t in screenTypes) screenRefs[t] = null;
        activeScreen = null;

        var children = Transform.Children;
        if (children.Count < 2) return;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            var screen = child.GetComponent<UIScreen>();
            if (screen != null)
            {
                foreach (var alias in screen.alsoShownAs) screenRefs[alias] = screen;
                screenRefs[screen.screenID] = screen;
                continue;
            }
            var dialog = child.GetComponent<UIPopup>();
            if (dialog != null && popup == null) popup = dialog;
        }
        foreach (var t in screenTypes)
        {
            var s = screenRefs[t];
            if (s != null && s.isVisible) { activeScreen = s; break; }
        }
    }

    protected override void OnFirstFrame()
    {
        Input.CursorLocked = false;
        Input.CursorVisible = true;
        CheckIsFromGamePlay();
    }

    protected override void OnFrame()
    {
        // A key waiting to be bound (or anything else opened over the screen) hears the back key first.
        if (BackKey.Released && !BackKey.PassToClaim()) GoBack();
    }

    /// <summary>Opens the mode selection when the player has just come back from a gameplay scene.</summary>
    public void CheckIsFromGamePlay()
    {
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.fromGameplayKey) == 0) return;
        GoToScreen(UIScreenType.ModeSelection);
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 0);
    }

    /// <summary>Goes forward to a screen, remembering the current one; the new screen fades in once the old one has faded out.</summary>
    public void GoToScreen(UIScreenType type)
    {
        if (activeScreen == null) { ShowScreen(type); return; }
        // An empty history always remembers the current screen, even when it is the target,
        // so that back from a screen reopened onto itself still has somewhere to go.
        if (historyStack.Count == 0 || type != activeScreen.screenID) historyStack.Push(activeScreen.screenID);
        activeScreen.Hide(() => ShowScreen(type));
    }

    /// <summary>Returns to the previous screen (popped when the fade ends), or asks whether to leave the game.</summary>
    public void GoBack()
    {
        if (historyStack.Count > 0)
        {
            if (activeScreen != null)
                activeScreen.Hide(PopAndShow);
            else
                PopAndShow();
        }
        else
        {
            ShowPopup(UIPopupType.TwoButtonPopup, "Confirmation", "Do you want to exit from game?",
                ("Yes", () => { Application.Quit(); GameConfiguration.PlayButtonSound(); }),
                ("No", () => { DismissPopup(); GameConfiguration.PlayButtonSound(); }));
        }
        GameConfiguration.PlayButtonSound();
    }

    private void PopAndShow()
    {
        if (historyStack.Count > 0) ShowScreen(historyStack.Pop());
    }

    /// <summary>Shows a screen at once and makes it the active one, leaving the history alone.</summary>
    public void ShowScreen(UIScreenType type)
    {
        var screen = screenRefs.GetValueOrDefault(type);
        if (screen == null)
        {
            Log.Info(type + " screen is missing from the UI Root");
            return;
        }
        screen.Show(null);
        activeScreen = screen;
        var bg = Background();
        if (bg == null) return;
        if (activeScreen.screenID == UIScreenType.MainMenu) bg.SetLobbyBg();
        else bg.SetBgUI();
    }

    /// <summary>Hides a screen and clears the active one, leaving the history alone.</summary>
    public void HideScreen(UIScreenType type)
    {
        var screen = screenRefs.GetValueOrDefault(type);
        if (screen == null) return;
        screen.Hide(null);
        activeScreen = null;
    }

    public UIScreen? GetActiveScreen() => activeScreen;

    /// <summary>
    /// Shows the popup dialog: the kind decides how many buttons (one, two, three, none for loading);
    /// button k runs action k and nothing else, so an action that should close the popup calls
    /// <see cref="DismissPopup"/> itself. A second call replaces texts, buttons and actions.
    /// </summary>
    public void ShowPopup(UIPopupType type, string title, string description, params (string label, Action? action)[] buttonparams)
    {
        if (fader != null) fader.SetActive(true);
        if (popup != null) popup.Show(type, title, description, buttonparams);
        else Log.Warning("The UI Root has no popup dialog: " + title);
    }

    public void DismissPopup()
    {
        if (fader != null) fader.SetActive(false);
        if (popup != null) popup.Close();
    }

    private RandomBgImages? Background()
    {
        if (background == null) background = FindObjectOfType<RandomBgImages>();
        return background;
    }
}
