using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Tests.Menu;

/// <summary>A small menu: settings object, UI root with a few screens, a popup and a fader.</summary>
internal sealed class MenuFixture
{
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
            if (id != UIScreenType.MainMenu) { group.alpha = 0f; group.blocksRaycasts = false; }
            f.Screens[id] = screen;
        }
        f.Fader = new SceneObject("Fader", root.Transform);
        f.Fader.SetActive(false);
        var popupObj = new SceneObject("Popup", root.Transform);
        f.Popup = popupObj.AddComponent<UIPopup>();
        f.Popup.canvasGroup = popupObj.AddComponent<CanvasGroup>();
        f.Popup.txt_Title = new SceneObject("Title", popupObj.Transform).AddComponent<Text>();
        f.Popup.txt_Description = new SceneObject("Description", popupObj.Transform).AddComponent<Text>();
        var row = new SceneObject("Buttons", popupObj.Transform);
        f.Popup.pnl_Buttons = row;
        for (int i = 0; i < 3; i++)
        {
            var b = new SceneObject("Button" + i, row.Transform);
            b.AddComponent<Image>();
            f.Popup.btn_Buttons[i] = b.AddComponent<Button>();
            f.Popup.txt_ButtonLabels[i] = new SceneObject("Label", b.Transform).AddComponent<Text>();
        }
        popupObj.SetActive(false);
        f.Manager = root.AddComponent<UIManager>();
        f.Manager.fader = f.Fader;
        extra?.Invoke(f, root);
        return f;
    }

    public float Alpha(UIScreenType id) => Screens[id].canvasGroup!.alpha;
}
