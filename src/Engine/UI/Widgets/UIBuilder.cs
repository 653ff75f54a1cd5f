using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Builders for screens in code, in the look of <see cref="UITheme.Default"/>. Each returns the
/// main component; its <c>rectTransform</c> is centred with a sensible size, ready to be placed
/// (<see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/>) or handed to a layout group.
/// </summary>
public static class UIBuilder
{
    private static UITheme T => UITheme.Default;

    /// <summary>A screen-space canvas at the root of the scene.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>();
        var c = o.AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        return c;
    }

    /// <summary>An empty UI object (a container) under <paramref name="parent"/>.</summary>
    public static RectTransform Object(string name, Transform parent, Vector2? size = null)
    {
        var o = new SceneObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        if (size is { } s) rt.sizeDelta = s;
        return rt;
    }

    public static RectTransform Object(string name, Component parent, Vector2? size = null) => Object(name, parent.Transform, size);

    /// <summary>A plain image (sprite or solid colour).</summary>
    public static Image Image(Component parent, string name, Color color, Sprite? sprite = null, Vector2? size = null)
    {
        var img = Object(name, parent, size).SceneObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    /// <summary>A rounded rectangle, nine-sliced, with an optional soft shadow.</summary>
    public static Image RoundedImage(Component parent, string name, Color color, int radius, Vector2? size = null, bool shadow = false)
    {
        var img = Image(parent, name, color, UISprites.RoundedRect(radius), size);
        img.type = ImageType.Sliced;
        img.pixelsPerUnitMultiplier = UISprites.Density;
        if (shadow) { img.shadowColor = T.Shadow; img.shadowRadius = radius; }
        return img;
    }

    /// <summary>A card-like panel.</summary>
    public static Image Panel(Component parent, string name, Vector2? size = null, Color? color = null, bool shadow = true)
        => RoundedImage(parent, name, color ?? T.Panel, T.Radius, size ?? new Vector2(600, 400), shadow);

    /// <summary>A full-screen dimmer that swallows touches (behind popups).</summary>
    public static Image Backdrop(Component parent, string name = "Backdrop")
    {
        var img = Image(parent, name, T.Backdrop);
        img.rectTransform.Stretch();
        return img;
    }

    /// <summary>A text label.</summary>
    public static Text Label(Component parent, string text, float size = 24, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal, string name = "Text")
    {
        var t = Object(name, parent, new Vector2(300, size * 1.6f)).SceneObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color ?? T.Text;
        t.alignment = alignment;
        t.fontStyle = style;
        return t;
    }

    /// <summary>A rounded button with a centred label (its first child).</summary>
    public static Button Button(Component parent, string label, Vector2? size = null, Color? color = null, Color? labelColor = null, string? name = null)
    {
        var bg = RoundedImage(parent, name ?? label, color ?? T.Primary, T.SmallRadius, size ?? new Vector2(240, 72), shadow: true);
        bg.shadowOffset = new Vector2(0, -4);
        bg.shadowBlur = 8;
        var b = bg.SceneObject.AddComponent<Button>();
        b.targetGraphic = bg;
        var text = Label(bg, label, T.ButtonTextSize, labelColor ?? T.PrimaryText, style: FontStyle.Bold, name: "Label");
        text.rectTransform.Stretch(8, 4, 8, 4);
        text.resizeTextForBestFit = true;
        text.wrap = false;
        return b;
    }

    /// <summary>The label of a button built by <see cref="Button"/> (its first text).</summary>
    public static Text? LabelOf(Button b) => b.GetComponentInChildren<Text>(true);

    /// <summary>An on/off switch.</summary>
    public static Toggle Switch(Component parent, bool isOn, string name = "Switch")
    {
        var track = RoundedImage(parent, name, T.Track, 20, new Vector2(88, 44));
        var off = RoundedImage(track, "Knob Off", T.TextMuted, 17, new Vector2(34, 34));
        off.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(5, 0), new Vector2(34, 34));
        var on = RoundedImage(track, "On", T.Primary, 20);
        on.rectTransform.Stretch();
        on.raycastTarget = false;
        var knob = RoundedImage(on, "Knob", Color.White, 17);
        knob.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-5, 0), new Vector2(34, 34));
        knob.raycastTarget = false;
        var tg = track.SceneObject.AddComponent<Toggle>();
        tg.graphic = on;
        tg.targetGraphic = track;
        tg.SetIsOnWithoutNotify(isOn);
        return tg;
    }

    /// <summary>A horizontal slider with a rounded track, fill and round handle.</summary>
    public static Slider Slider(Component parent, float min = 0, float max = 1, float value = 0, string name = "Slider")
    {
        var root = Object(name, parent, new Vector2(360, 44));
        var bg = RoundedImage(root, "Background", T.Track, 8);
        bg.rectTransform.Stretch(0, 14, 0, 14);
        var fillArea = Object("Fill Area", root);
        fillArea.Stretch(0, 14, 0, 14);
        var fill = RoundedImage(fillArea, "Fill", T.Primary, 8);
        fill.rectTransform.anchorMin = Vector2.Zero;
        fill.rectTransform.anchorMax = new Vector2(0, 1);
        fill.rectTransform.pivot = new Vector2(0, 0.5f);
        fill.rectTransform.sizeDelta = new Vector2(8, 0);
        fill.raycastTarget = false;
        var handleArea = Object("Handle Slide Area", root);
        handleArea.Stretch(0, 0, 0, 0);
        var handle = Image(handleArea, "Handle", Color.White, UISprites.Circle(40));
        handle.rectTransform.anchorMin = new Vector2(0, 0);
        handle.rectTransform.anchorMax = new Vector2(0, 1);
        handle.rectTransform.sizeDelta = new Vector2(40, 0);
        handle.shadowColor = T.Shadow; handle.shadowRadius = 20; handle.shadowBlur = 6; handle.shadowOffset = new Vector2(0, -2);
        var hit = root.SceneObject.AddComponent<Image>();
        hit.color = Color.Clear; // catches presses over the whole slider
        var s = root.SceneObject.AddComponent<Slider>();
        s.minValue = min; s.maxValue = max;
        s.fillRect = fill.rectTransform;
        s.handleRect = handle.rectTransform;
        s.targetGraphic = handle;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A one-line text field with placeholder and caret.</summary>
    public static InputField InputField(Component parent, string placeholder = "", string name = "InputField")
    {
        var bg = RoundedImage(parent, name, T.Field, T.SmallRadius, new Vector2(420, 64));
        var area = Object("Text Area", bg);
        area.Stretch(20, 6, 20, 6);
        area.SceneObject.AddComponent<Mask>();
        var ph = Label(area, placeholder, T.BodySize, T.TextMuted, TextAnchor.MiddleLeft, name: "Placeholder");
        ph.rectTransform.Stretch();
        ph.wrap = false;
        var text = Label(area, "", T.BodySize, T.Text, TextAnchor.MiddleLeft, name: "Text");
        text.rectTransform.Stretch();
        text.wrap = false;
        text.richText = false;
        var caret = Image(text, "Caret", T.Primary, null, new Vector2(2, T.BodySize * 1.2f));
        caret.raycastTarget = false;
        var f = bg.SceneObject.AddComponent<InputField>();
        f.textComponent = text;
        f.placeholder = ph;
        f.caret = caret.rectTransform;
        f.targetGraphic = bg;
        f.highlightedColor = Color.White;
        return f;
    }

    /// <summary>
    /// A vertical scrolling list: a masked viewport filling the returned object and a content
    /// column sized by its <see cref="VerticalLayoutGroup"/>. Add rows under <paramref name="content"/>.
    /// </summary>
    public static ScrollRect ScrollList(Component parent, out RectTransform content, float spacing = 10, string name = "Scroll List")
    {
        var root = Object(name, parent, new Vector2(500, 400));
        var viewport = Image(root, "Viewport", Color.Clear);
        viewport.rectTransform.Stretch();
        viewport.SceneObject.AddComponent<Mask>().showMaskGraphic = false;
        content = Object("Content", viewport);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.padding = new RectOffset(0, 0, 4, 12);
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var sr = root.SceneObject.AddComponent<ScrollRect>();
        sr.viewport = viewport.rectTransform;
        sr.content = content;
        return sr;
    }

    /// <summary>A hidden popup dialog filling <paramref name="parent"/> (usually a top-most canvas).</summary>
    public static PopupDialog Popup(Component parent, string name = "Popup") => PopupDialog.Build(parent, name);

    /// <summary>Gives a UI object a fixed preferred size inside layout groups (negative leaves an axis free).</summary>
    public static LayoutElement Prefer(Component c, float width = -1, float height = -1)
    {
        var le = c.GetComponent<LayoutElement>() ?? c.SceneObject.AddComponent<LayoutElement>();
        le.preferredWidth = width;
        le.preferredHeight = height;
        return le;
    }
}
