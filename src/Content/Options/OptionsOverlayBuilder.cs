/*
 * Builds an opaque options screen on a mission's overlay canvas and adds the button that opens it
 * to the pause card. The settings come from OptionsPageBuilder, placed below a header made here.
 * The screen starts hidden, and the returned OptionsOverlay holds the screen, the page and the
 * back button.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Options;

/// <summary>The options page over a mission's pause screen, with its button on the pause card.</summary>
public static class OptionsOverlayBuilder
{
    public static OptionsOverlay Build(Canvas overlay, SceneObject pauseScreen)
    {
        var screen = UIBuilder.Backdrop(overlay, "Options Overlay");
        // Keeps the panel colour but forces full opacity, so the pause card does not show through.
        screen.color = MenuTheme.PanelFill with { A = 1f };
        // Frees the mouse for its clicks, as every overlay does; the pause card beneath keeps it too.
        screen.SceneObject.AddComponent<CursorFreeingScreen>();
        var rt = screen.rectTransform;

        var bar = UIBuilder.Image(screen, "Header", MenuTheme.HeaderFill);
        bar.rectTransform.SetAnchors(new Vector2(0, 1), Vector2.One, new Vector2(0, -MenuTheme.HeaderHeight), Vector2.Zero);
        Label(bar, "OPTIONS", MenuTheme.TitleSize, MenuTheme.Text, bold: true, name: "Title").rectTransform.Stretch(240, 0, 240, 0);
        var back = Button(bar, "BACK", ButtonStyle.Neutral, new Vector2(176, 60), Icons.Back);
        back.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(MenuTheme.Margin, 0), new Vector2(176, 60));

        var page = OptionsPageBuilder.Build(rt, MenuTheme.HeaderHeight + 12);
        screen.SceneObject.SetActive(false);

        // Added to the canvas object, not to the screen, so hiding the screen does not disable the
        // component that has to open it.
        var options = overlay.SceneObject.AddComponent<OptionsOverlay>(o =>
        {
            o.scrnOptions = screen.SceneObject;
            o.page = page;
            o.btn_Back = back;
        });

        // The card is found by name. If it is missing or has no RectTransform, the overlay is
        // still built and returned, only without its opening button, so a renamed card loses the
        // button with no error.
        var card = pauseScreen.Transform.Find("Paused Card")?.SceneObject.GetComponent<RectTransform>();
        if (card != null)
        {
            var open = Button(card, "OPTIONS", ButtonStyle.Secondary, new Vector2(250, 60), Icons.Settings, name: "Options", fontSize: 22);
            open.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 188), new Vector2(250, 60));
            // Needs the component created above, which is why the button comes last.
            open.onClick += options.Open;
        }
        return options;
    }
}
