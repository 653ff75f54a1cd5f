using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// A text label. Sizes are canvas units. Lines break at '\n' and, with <see cref="wrap"/>, at
/// spaces to fit the width. With <see cref="richText"/>, &lt;color=#RRGGBB&gt;/&lt;color=red&gt;…&lt;/color&gt;
/// and &lt;b&gt;…&lt;/b&gt; tags change colour and weight. Texts do not catch touches by default.
/// </summary>
public class Text : Graphic
{
    public string text = "";
    public float fontSize = 24;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public float lineSpacing = 1f;
    public bool richText = true;
    /// <summary>Shrinks the font (down to <see cref="resizeTextMinSize"/>) until the text fits.</summary>
    public bool resizeTextForBestFit;
    public float resizeTextMinSize = 10;
    /// <summary>A drop shadow behind the glyphs; clear for none.</summary>
    public Color shadowColor = Color.Clear;
    public Vector2 shadowOffset = new(1.5f, -1.5f);

    private TextLayout? layout;

    public Text() => raycastTarget = false;

    /// <summary>The layout for the current rectangle (computed on demand, cached).</summary>
    public TextLayout Layout
    {
        get
        {
            layout ??= new TextLayout();
            var size = rectTransform.Size;
            layout.Update(this, size.X, size.Y);
            return layout;
        }
    }

    /// <summary>Width of the text on one line per '\n', in canvas units.</summary>
    public float PreferredWidth => (layout ??= new TextLayout()).MeasureWidth(this);

    /// <summary>Height of the text wrapped at the current width.</summary>
    public float PreferredHeight => (layout ??= new TextLayout()).MeasureHeight(this, rectTransform.Size.X);

    public float GetPreferredHeight(float width) => (layout ??= new TextLayout()).MeasureHeight(this, width);

    internal override void Populate(UIDrawList list, RectTransform rt, UIRect rect, Color drawColor, UIRect clip)
    {
        if (drawColor.A <= 0.002f || string.IsNullOrEmpty(text)) return;
        _ = Layout;
        list.AddText(this, rect, drawColor, rt.PixelScale.Y, clip);
    }

    /// <summary>Horizontal and vertical placement (0 left/top .. 1 right/bottom) of the alignment.</summary>
    public static Vector2 AlignmentFactors(TextAnchor a)
    {
        int i = (int)a;
        return new Vector2((i % 3) * 0.5f, (i / 3) * 0.5f);
    }
}
