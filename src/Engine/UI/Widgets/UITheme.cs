/*
 * Keeps one mutable set of look values that widget builders share through a static instance, with
 * each value starting from the default written beside it.
 */
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>The default look of the builders in <see cref="UIBuilder"/>: colours, corner radius, font sizes.</summary>
public sealed class UITheme
{
    /// <summary>
    /// Assigning a new theme reaches code that reads this property afterwards; nothing here
    /// notifies code that has already read the old one.
    /// </summary>
    public static UITheme Default { get; set; } = new();

    public Color Panel = Color.FromHex("#1E2633F2");
    public Color PanelHeader = Color.FromHex("#2A3546");
    public Color Primary = Color.FromHex("#F5A623");
    public Color PrimaryText = Color.FromHex("#1B1B1B");
    public Color Secondary = Color.FromHex("#3C4A5E");
    public Color Danger = Color.FromHex("#E2473B");
    public Color Success = Color.FromHex("#4CC35A");
    public Color Text = Color.FromHex("#F2F4F7");
    public Color TextMuted = Color.FromHex("#9AA6B8");
    public Color Field = Color.FromHex("#121821");
    public Color Track = Color.FromHex("#0E131A");
    /// <summary>
    /// Black like Backdrop, but slightly denser: 0.6 against 0.55 in the last component.
    /// </summary>
    public Color Shadow = new(0, 0, 0, 0.6f);
    public Color Backdrop = new(0, 0, 0, 0.55f);
    public int Radius = 14;
    public int SmallRadius = 10;
    public float TitleSize = 40;
    public float BodySize = 24;
    public float ButtonTextSize = 26;
}
