/*
 * Offers the menu pictures and the stretchable panel and button skins as sprites. Scene properties
 * pass a BackgroundScenes method to ArtCache.GetLazy, while skins go through Panel, which has
 * DrawSkin paint a small square and attaches nine-slice borders. Each property asks ArtCache by
 * name on every read, so this class holds no sprites itself.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>Menu backgrounds (1280 × 720) and nine-slice panel and button skins.</summary>
public static class Backgrounds
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// The string is the cache key, so it must be unique among all art.
    /// </summary>
    public static Sprite Dusk => Scene("bg_dusk", BackgroundScenes.Dusk);
    public static Sprite Desert => Scene("bg_desert", BackgroundScenes.Desert);
    public static Sprite Harbour => Scene("bg_harbour", BackgroundScenes.Harbour);
    public static Sprite NightCity => Scene("bg_night_city", BackgroundScenes.NightCity);
    public static Sprite Camouflage => Scene("bg_camouflage", BackgroundScenes.Camouflage);

    /// <summary>Every menu background.</summary>
    public static IReadOnlyList<Sprite> All => [Dusk, Desert, Harbour, NightCity, Camouflage];

    public static Sprite PanelDark => Panel("panel_dark", "#1E2630", "#4A5A6C");
    public static Sprite PanelOlive => Panel("panel_olive", "#2F3A22", "#7C8C4A");
    public static Sprite PanelRed => Panel("panel_red", "#3A1A1C", "#C0464A");
    public static Sprite ButtonOrange => Panel("button_orange", "#E8861C", "#FFC46A", button: true);
    public static Sprite ButtonGreen => Panel("button_green", "#3C9A3A", "#9BE07A", button: true);
    public static Sprite ButtonBlue => Panel("button_blue", "#2A6CC8", "#8CC0FF", button: true);
    public static Sprite ButtonGrey => Panel("button_grey", "#5A6470", "#A8B2BE", button: true);

    /// <summary>Every panel and button skin.</summary>
    public static IReadOnlyList<Sprite> Panels => [PanelDark, PanelOlive, PanelRed, ButtonOrange, ButtonGreen, ButtonBlue, ButtonGrey];

    /// <summary>
    /// The border must contain the rounded corners, which end 3 + 18 = 21 px in, or they would
    /// distort when stretched. With 28 on each side, the middle 40 px stretch.
    /// </summary>
    private const int SkinSize = 96, SkinBorder = 28;

    // Each one takes a noticeable time to paint and the menu shows one at a time.
    private static Sprite Scene(string name, Action<ImagePainter> draw) => ArtCache.GetLazy(name, Width, Height, draw);

    private static Sprite Panel(string name, string fill, string edge, bool button = false) =>
        ArtCache.Get(name, () => ArtCache.Draw(SkinSize, SkinSize, p => DrawSkin(p, Color.FromHex(fill), Color.FromHex(edge), button)),
            new Vector4(SkinBorder, SkinBorder, SkinBorder, SkinBorder));

    /// <summary>
    /// Paints either a raised button or a framed panel inside a 3 px margin, leaving a 90 px
    /// square.
    /// </summary>
    private static void DrawSkin(ImagePainter p, Color fill, Color edge, bool button)
    {
        const float r = 18, m = 3;
        var s = SkinSize - 2 * m;
        if (button)
        {
            // The lip ends at y 93 and the face painted over it at y 87, so 6 px of darker lip
            // stay visible below.
            p.FillRoundedRect(m, m + 4, s, s - 4, r, fill * 0.6f); // the raised lip
            p.FillRoundedRect(m, m, s, s - 6, r, Paint.Linear(new(0, m), new(0, SkinSize - 8), fill * 1.15f, fill * 0.92f));
            p.FillRoundedRect(m + 4, m + 3, s - 8, (s - 6) * 0.42f, r - 4, Color.White.WithAlpha(0.18f));
            // Inset by half its width, the 2 px outline ends flush with the button face; the
            // radius shrinks equally to keep the corners parallel.
            p.StrokeRoundedRect(m + 1, m + 1, s - 2, s - 8, r - 1, 2, edge.WithAlpha(0.8f));
            return;
        }
        p.FillRoundedRect(m, m, s, s, r, Paint.Linear(new(0, m), new(0, SkinSize - m), fill * 1.2f, fill * 0.85f));
        // Opacity stays set on the painter, so it is put back to 1 before the inner highlight,
        // which would otherwise be dimmed too.
        p.Opacity = 0.92f;
        p.StrokeRoundedRect(m + 1.5f, m + 1.5f, s - 3, s - 3, r - 1.5f, 3, edge);
        p.Opacity = 1;
        p.StrokeRoundedRect(m + 6, m + 6, s - 12, s - 12, r - 6, 1, Color.White.WithAlpha(0.12f));
    }
}
