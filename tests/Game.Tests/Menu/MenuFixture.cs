/*
 * Assembles the smallest scene the menu tests need and keeps references to its parts. Build
 * creates the settings object, then the canvas with its screens, fader and popup, and adds the
 * UIManager to the root after those children exist. Tests then reach the parts through the
 * fixture's fields.
 */
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Tests.Menu;

/// <summary>A small menu: settings object, UI root with a few screens, a popup and a fader.</summary>
internal sealed class MenuFixture
{
    /// <summary>
    /// Counts calls instead of playing sound, so tests can compare the number of clicks before and
    /// after a tap.
    /// </summary>
    public sealed class ClickSource : AudioSource
    {
        public int Plays;
        public override void Play() => Plays++;
    }

    public UIManager Manager = null!;
    public UIPopup Popup = null!;
    public SceneObject Fader = null!;
    public ClickSource Click = null!;
    public readonly Dictionary<UIScreenType, UIScreen> Screens = new();

    public static readonly UIScreenType[] DefaultScreens =
        [UIScreenType.MainMenu, UIScreenType.Settings, UIScreenType.Profile, UIScreenType.ModeSelection, UIScreenType.LeaderBoard];

    /// <summary>
    /// Call it inside a host build. A null screens argument gives DefaultScreens; extra runs last,
    /// when the fixture's fields are filled, and receives the UI root.
    /// </summary>
    public static MenuFixture Build(Action<MenuFixture, SceneObject>? extra = null, UIScreenType[]? screens = null)
    {
        var f = new MenuFixture();
        var settings = new SceneObject("Settings");
        f.Click = new SceneObject("Click", settings.Transform).AddComponent<ClickSource>();
        settings.AddComponent<GameConfiguration>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = new SceneObject("UI Root", canvas.Transform);
        RectTransform.Of(root).Stretch();
        foreach (var id in screens ?? DefaultScreens)
        {
            var s = new SceneObject(id.ToString(), root.Transform);
            RectTransform.Of(s).Stretch();
            var group = s.AddComponent<CanvasGroup>();
            var screen = s.AddComponent<UIScreen>();
            screen.screenID = id;
            // Only the main menu starts visible and able to take taps, matching a menu that opens
            // there.
            if (id != UIScreenType.MainMenu) { group.alpha = 0f; group.blocksRaycasts = false; }
            f.Screens[id] = screen;
        }
        f.Fader = new SceneObject("Fader", root.Transform);
        f.Fader.SetActive(false);
        var dialog = PopupDialog.Build(RectTransform.Of(root), "Popup");
        f.Popup = dialog.SceneObject.AddComponent<UIPopup>();
        f.Popup.entry = dialog.card!.SceneObject.AddComponent<UIElementAnimationController>(e => e.speed = 0.35f);
        f.Manager = root.AddComponent<UIManager>();
        f.Manager.fader = f.Fader;
        extra?.Invoke(f, root);
        return f;
    }

    /// <summary>
    /// Throws when the screen was not among those passed to Build.
    /// </summary>
    public float Alpha(UIScreenType id) => Screens[id].canvasGroup!.alpha;
}
