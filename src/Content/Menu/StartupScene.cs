/*
 * Builds the first screen: a backdrop, a registration panel and a logo panel with a loading bar,
 * all on one canvas. Build first makes sure the settings object and frame rate overlay exist, then
 * creates one UserRegistration and passes it to BuildRegistration and BuildLogo, which store in it
 * the controls and panels they make. The code here only builds and wires; both panels are left
 * active, while the error message and the loading bar start switched off.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The start-up scene: the settings object, the first-run registration, and the logo with its loading bar.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        // The theme is applied before any widget is made, since the widgets below take their sizes
        // and colours from it.
        MenuTheme.Apply();
        SettingsObject.Ensure();
        Options.FrameRateOverlay.Ensure();
        var canvas = UIBuilder.Canvas("Startup Canvas");
        var bg = UIBuilder.Image(canvas, "Background", Color.White, Backgrounds.Dusk);
        bg.rectTransform.Stretch();
        // Black that goes from 20% to 70% opacity, laid over the backdrop, so it has to be added
        // after it.
        UIBuilder.Image(canvas, "Shade", Color.White, UISprites.VerticalGradient(new Color(0, 0, 0, 0.2f), new Color(0, 0, 0, 0.7f))).rectTransform.Stretch();

        // Sits on an object of its own, outside the canvas, so switching either panel off does not
        // switch off the component that holds them.
        var reg = new SceneObject("User Registration").AddComponent<UserRegistration>();
        BuildRegistration(canvas, reg);
        BuildLogo(canvas, reg);
    }

    private static void BuildRegistration(Canvas canvas, UserRegistration reg)
    {
        var panel = Panel(canvas, "Registration Panel", new Vector2(640, 600)).At(0.5f, 0.5f, 0, 0, 640, 600);
        Label(panel, "FRONTLINE STRIKE", MenuTheme.SmallSize + 2, MenuTheme.Accent, bold: true).At(0.5f, 1, 0, -26, 560, 30);
        Label(panel, "Create your soldier", MenuTheme.TitleSize, bold: true).At(0.5f, 1, 0, -58, 560, 56);
        // The 64-high fields step down by 90, which leaves 26 between them. The last ends at -394,
        // just above the error line at -410.
        reg.fieldName = Field(panel, "NAME", "Your call sign", -150, ContentType.Standard, 16);
        reg.fieldAge = Field(panel, "AGE", "Digits only", -240, ContentType.IntegerNumber, 10);
        reg.fieldGender = Field(panel, "GENDER", "Male, female, other…", -330, ContentType.Standard, 16);
        var error = Label(panel, RegistrationForm.MissingEntryMessage, MenuTheme.SmallSize + 2, MenuTheme.Danger, bold: true, name: "Error Message")
            .At(0.5f, 1, 0, -410, 560, 30);
        // The text is already set, so showing the message only takes switching this object on;
        // that is why the object, not the label, is stored.
        error.SceneObject.SetActive(false);
        reg.errorMessage = error.SceneObject;
        reg.btnRegister = Button(panel, "REGISTER", ButtonStyle.Primary, new Vector2(300, MenuTheme.ButtonHeight)).At(0.5f, 0, 0, 40, 300, MenuTheme.ButtonHeight);
        reg.pnlRegistration = panel.SceneObject;
    }

    private static InputField Field(Component panel, string caption, string hint, float y, ContentType type, int limit)
    {
        Label(panel, caption, MenuTheme.BodySize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true).At(0, 1, 48, y, 140, 64);
        var f = UIBuilder.InputField(panel, hint, caption + " Field");
        // Same y and height as the caption, so the two line up: the caption hangs from the panel's
        // left edge, the field from its right.
        f.At(1, 1, -48, y, 380, 64);
        f.contentType = type;
        f.characterLimit = limit;
        return f;
    }

    private static void BuildLogo(Canvas canvas, UserRegistration reg)
    {
        var logo = UIBuilder.Object("Logo Panel", canvas);
        logo.Stretch();
        Logo(logo, new Vector2(0, 70));
        var bar = LoadingBar(logo, new Vector2(560, 36)).At(0.5f, 0, 0, 110, 560, 36);
        // A child of the bar, so it shows and hides with it. Its top is 26 above the bar's top and
        // it is 26 high, so it rests on the bar's edge.
        Label(bar, "LOADING", MenuTheme.SmallSize, MenuTheme.TextMuted, bold: true).At(0.5f, 1, 0, 26, 300, 26);
        reg.sldrLoading = bar.SceneObject.AddComponent<SliderRunTo1>();
        // Only the bar is switched off, after its SliderRunTo1 is added; the logo around it stays
        // visible.
        bar.SceneObject.SetActive(false);
        reg.pnl_logo = logo.SceneObject;
    }

    /// <summary>The game's word mark with a tag line, centred at <paramref name="at"/>.</summary>
    public static RectTransform Logo(Component parent, Vector2 at)
    {
        // The parts hang from this fixed 900 by 220 box, emblem at the top, word mark near the
        // middle and tag line at the foot, so the whole mark moves with one position.
        var root = UIBuilder.Object("Logo", parent, new Vector2(900, 220));
        root.Place(new Vector2(0.5f, 0.5f), at, new Vector2(900, 220));
        var emblem = UIBuilder.Image(root, "Emblem", MenuTheme.Accent, Icons.CrosshairCircle, new Vector2(96, 96)).At(0.5f, 1, 0, 0, 96, 96);
        emblem.preserveAspect = true;
        // The colour tag tints only the second word; the label needs rich text for it.
        Label(root, "FRONTLINE <color=#F5A623>STRIKE</color>", MenuTheme.LogoSize, bold: true, name: "Word Mark").At(0.5f, 0.5f, 0, -16, 900, 84);
        Label(root, "HOLD THE LINE. TAKE THE CITY.", MenuTheme.SmallSize + 2, MenuTheme.TextMuted, bold: true, name: "Tag Line").At(0.5f, 0, 0, 0, 900, 30);
        return root;
    }
}
