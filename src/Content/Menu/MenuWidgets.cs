using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Content.Menu;

/// <summary>The menu's building blocks in <see cref="MenuTheme"/>'s look.</summary>
public static class MenuWidgets
{
    /// <summary>A full-size screen under the UI root; every screen but the main one starts transparent and untouchable.</summary>
    public static UIScreen Screen(Component root, UIScreenType id)
    {
        var rt = UIBuilder.Object(id + " Screen", root);
        rt.Stretch();
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        var screen = rt.SceneObject.AddComponent<UIScreen>();
        screen.screenID = id;
        if (id != UIScreenType.MainMenu) { group.alpha = 0f; group.blocksRaycasts = false; }
        return screen;
    }

    /// <summary>The top bar of a screen: back button on the left, the title centred. Sets the screen's back button.</summary>
    public static Image Header(UIScreen screen, string title)
    {
        var bar = UIBuilder.Image(screen, "Header", MenuTheme.HeaderFill);
        bar.rectTransform.SetAnchors(new Vector2(0, 1), Vector2.One, new Vector2(0, -MenuTheme.HeaderHeight), Vector2.Zero);
        var t = Label(bar, title, MenuTheme.TitleSize, MenuTheme.Text, bold: true, name: "Title");
        t.rectTransform.Stretch(240, 0, 240, 0);
        var back = Button(bar, "BACK", ButtonStyle.Neutral, new Vector2(176, 60), Icons.Back);
        back.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(MenuTheme.Margin, 0), new Vector2(176, 60));
        screen.backButton = back;
        return bar;
    }

    /// <summary>A skinned button with a label that never overflows, and an optional icon before it.</summary>
    public static MenuButton Button(Component parent, string label, ButtonStyle style, Vector2 size, Sprite? icon = null, string? name = null, float fontSize = MenuTheme.ButtonSize)
    {
        var bg = UIBuilder.Image(parent, name ?? label, Color.White, MenuTheme.Skin(style), size);
        bg.type = ImageType.Sliced;
        bg.pixelsPerUnitMultiplier = MenuTheme.SkinDensity;
        bg.shadowColor = MenuTheme.Shade; bg.shadowRadius = 14; bg.shadowBlur = 8; bg.shadowOffset = new Vector2(0, -4);
        var b = bg.SceneObject.AddComponent<MenuButton>();
        b.targetGraphic = bg;
        float left = 14;
        if (icon != null)
        {
            float s = MathF.Min(size.Y - 22, 44);
            var img = UIBuilder.Image(bg, "Icon", MenuTheme.LabelColor(style), icon, new Vector2(s, s));
            img.preserveAspect = true;
            img.raycastTarget = false;
            img.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(s, s));
            left = 16 + s + 6;
        }
        var text = Label(bg, label, fontSize, MenuTheme.LabelColor(style), bold: true, name: "Label");
        text.rectTransform.Stretch(left, 6, 14, 10);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 12;
        if (style == ButtonStyle.Primary) text.shadowColor = Color.Clear;
        return b;
    }

    /// <summary>A round icon-only button with a small caption under it.</summary>
    public static MenuButton IconButton(Component parent, Sprite icon, string caption, ButtonStyle style, float diameter = 64)
    {
        var b = Button(parent, "", style, new Vector2(diameter, diameter), null, caption);
        var img = UIBuilder.Image(b, "Icon", MenuTheme.LabelColor(style), icon, new Vector2(diameter * 0.58f, diameter * 0.58f));
        img.preserveAspect = true;
        img.raycastTarget = false;
        var cap = Label(b, caption, MenuTheme.SmallSize, MenuTheme.Text, bold: true, name: "Caption");
        cap.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -26), new Vector2(diameter + 60, 24));
        cap.resizeTextForBestFit = true;
        return b;
    }

    /// <summary>A text with the menu's soft shadow; single line unless told to wrap.</summary>
    public static Text Label(Component parent, string text, float size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter,
        bool bold = false, bool wrap = false, string name = "Text")
    {
        var t = UIBuilder.Label(parent, text, size, color ?? MenuTheme.Text, align, bold ? FontStyle.Bold : FontStyle.Normal, name);
        t.wrap = wrap;
        t.shadowColor = MenuTheme.TextShadow;
        t.shadowOffset = new Vector2(1.5f, -2f);
        return t;
    }

    /// <summary>A painted panel.</summary>
    public static Image Panel(Component parent, string name, Vector2 size)
    {
        var p = UIBuilder.Image(parent, name, Color.White, MenuTheme.PanelSkin, size);
        p.type = ImageType.Sliced;
        p.pixelsPerUnitMultiplier = MenuTheme.SkinDensity;
        p.shadowColor = MenuTheme.Shade; p.shadowRadius = 18; p.shadowBlur = 14;
        return p;
    }

    /// <summary>A horizontal bar placed by an anchor point: a dark track and a filled image on it (returned).</summary>
    public static Image Bar(Component parent, string name, float ax, float ay, float x, float y, Vector2 size, Color fill)
    {
        var track = UIBuilder.RoundedImage(parent, name, MenuTheme.Track, 8, size).At(ax, ay, x, y, size.X, size.Y);
        track.raycastTarget = false;
        var bar = UIBuilder.RoundedImage(track, "Fill", fill, 8);
        bar.rectTransform.Stretch(3, 3, 3, 3);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>A loading bar: a slider drawn as a track with a fill, no handle, that ignores touches.</summary>
    public static Slider LoadingBar(Component parent, Vector2 size)
    {
        var s = UIBuilder.Slider(parent, 0, 1, 0, "Loading Bar");
        s.rectTransform.sizeDelta = size;
        s.interactable = false;
        if (s.handleRect != null) s.handleRect.SceneObject.SetActive(false);
        // A loading bar reads better thick: the track and the fill take most of the height.
        s.Transform.Find("Background")?.SceneObject.GetComponent<RectTransform>()?.Stretch(0, 6, 0, 6);
        s.Transform.Find("Fill Area")?.SceneObject.GetComponent<RectTransform>()?.Stretch(4, 10, 4, 10);
        foreach (var g in s.GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
        return s;
    }

    /// <summary>Places a rectangle by an anchor point of its parent.</summary>
    public static T At<T>(this T c, float ax, float ay, float x, float y, float w, float h) where T : Component
    {
        RectTransform.Of(c.SceneObject).Place(new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h));
        return c;
    }
}
