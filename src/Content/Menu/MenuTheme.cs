/*
 * Holds the colours, sizes and skin choices that the menu builders read, so a change here reaches
 * the screens built from them. MenuWidgets takes its button skins and label colours from Skin and
 * LabelColor, which must agree on what is readable together. Apply copies the same values into the
 * toolkit's default theme, for controls that the toolkit builds itself.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Content.Menu;

/// <summary>The one look of the start-up and menu scenes: colours, type sizes, skins and spacing.</summary>
public static class MenuTheme
{
    public static readonly Color Accent = Color.FromHex("#F5A623");
    public static readonly Color AccentText = Color.FromHex("#22180A");
    public static readonly Color Secondary = Color.FromHex("#2E4A6E");
    public static readonly Color Success = Color.FromHex("#4CC35A");
    public static readonly Color Danger = Color.FromHex("#E2473B");
    public static readonly Color Text = Color.FromHex("#F2F4F7");
    public static readonly Color TextMuted = Color.FromHex("#A3AFC0");
    public static readonly Color Gold = Color.FromHex("#FFD34D");
    public static readonly Color PanelFill = Color.FromHex("#141B25E6");
    public static readonly Color RowFill = Color.FromHex("#22303FCC");
    /// <summary>
    /// Eight-digit values end in the alpha: this is Accent's F5A623 plus 33, which is 51 of 255, or
    /// 20 percent opaque.
    /// </summary>
    public static readonly Color RowHighlight = Color.FromHex("#F5A62333");
    public static readonly Color HeaderFill = Color.FromHex("#0B1017D9");
    public static readonly Color Track = Color.FromHex("#0B1017");
    public static readonly Color Shade = new(0, 0, 0, 0.35f);
    public static readonly Color TextShadow = new(0, 0, 0, 0.55f);

    /// <summary>
    /// These sizes are const so that they can serve as default parameter values, as ButtonSize does
    /// in MenuWidgets.Button.
    /// </summary>
    public const float LogoSize = 64;
    public const float TitleSize = 40;
    public const float HeadingSize = 28;
    public const float BodySize = 24;
    public const float SmallSize = 18;
    public const float ButtonSize = 26;

    public const float Margin = 24;
    public const float Gap = 16;
    public const float Padding = 22;
    public const float HeaderHeight = 88;
    public const float ButtonHeight = 72;
    public const int Radius = 14;

    /// <summary>Slice borders of the painted skins are drawn at 28 px; shown at about 18 canvas units.</summary>
    public const float SkinDensity = 1.5f;

    public static Sprite PanelSkin => Backgrounds.PanelDark;

    /// <summary>
    /// Secondary has no arm of its own: it gets the blue skin through the default, as does a style
    /// added later without an arm.
    /// </summary>
    public static Sprite Skin(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Backgrounds.ButtonOrange,
        ButtonStyle.Success => Backgrounds.ButtonGreen,
        ButtonStyle.Neutral => Backgrounds.ButtonGrey,
        _ => Backgrounds.ButtonBlue,
    };

    public static Color LabelColor(ButtonStyle style) => style == ButtonStyle.Primary ? AccentText : Text;

    /// <summary>Makes the toolkit's own builders (popup, fields, sliders) use these colours.</summary>
    public static void Apply()
    {
        // Swaps in a whole new theme object. In a line such as Text = Text, the left side is the
        // toolkit's property and the right side is the field of this class.
        UITheme.Default = new UITheme
        {
            Panel = Color.FromHex("#18212DF5"),
            PanelHeader = HeaderFill,
            Primary = Accent,
            PrimaryText = AccentText,
            Secondary = Secondary,
            Danger = Danger,
            Success = Success,
            Text = Text,
            TextMuted = TextMuted,
            Field = Color.FromHex("#0E141C"),
            Track = Track,
            Radius = Radius,
            SmallRadius = 10,
            TitleSize = TitleSize,
            BodySize = BodySize,
            ButtonTextSize = ButtonSize,
        };
    }

    public static Vector2 Size(float w, float h) => new(w, h);
}
