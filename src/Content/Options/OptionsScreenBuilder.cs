using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Options;

/// <summary>The options page as a menu screen, opened from the settings screen.</summary>
public static class OptionsScreenBuilder
{
    public static OptionsPage Build(RectTransform root)
    {
        var screen = Screen(root, UIScreenType.Options);
        Header(screen, "OPTIONS");
        var page = OptionsPageBuilder.Build(RectTransform.Of(screen.SceneObject), MenuTheme.HeaderHeight + 12);
        screen.OnShow += page.Refresh;
        // A key still awaited when the screen goes is not bound on another screen.
        screen.OnHide += () => page.keyBindings?.CancelCapture();
        return page;
    }

    /// <summary>The settings screen's way to this page: a button on the right of its header.</summary>
    public static void LinkFrom(UIScreen settings)
    {
        var header = settings.Transform.Find("Header")?.SceneObject.GetComponent<RectTransform>();
        if (header == null) return;
        var more = Button(header, "MORE OPTIONS", ButtonStyle.Secondary, new Vector2(250, 60), Icons.Settings, name: "More Options", fontSize: 20);
        more.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-MenuTheme.Margin, 0), new Vector2(250, 60));
        settings.ButtonToScreenList.Add(new NavigationPair { button = more, screen = UIScreenType.Options });
    }
}
