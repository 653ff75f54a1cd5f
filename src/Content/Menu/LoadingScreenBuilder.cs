/*
 * Builds the loading screen and returns its UILoading, whose sldr field is the SliderRunTo1 placed
 * on the bar's own object, so the bar drives the loading.
 */
using FrontlineStrike.Engine.Core;
using System.Numerics;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The loading screen shown before a gameplay scene: the logo and a bar that loads the scene when full.</summary>
public static class LoadingScreenBuilder
{
    public static UILoading Build(RectTransform root)
    {
        var screen = Screen(root, UIScreenType.Loading);
        // The shade is added before the logo and the bar so that it darkens the background behind
        // them and not the widgets themselves.
        UIBuilder.Image(screen, "Shade", new Engine.Rendering.Color(0, 0, 0, 0.55f)).rectTransform.Stretch();
        StartupScene.Logo(screen, new Vector2(0, 80));
        var bar = LoadingBar(screen, new Vector2(560, 36)).At(0.5f, 0, 0, 120, 560, 36);
        Label(bar, "LOADING MISSION", MenuTheme.SmallSize, MenuTheme.TextMuted, bold: true).At(0.5f, 1, 0, 26, 300, 26);
        var loading = screen.SceneObject.AddComponent<UILoading>();
        loading.sldr = bar.SceneObject.AddComponent<SliderRunTo1>();
        return loading;
    }
}
