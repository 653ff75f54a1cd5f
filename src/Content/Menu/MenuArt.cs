/*
 * Paints the on and off faces of a switch at one shared size, 224 by 104, and asks ArtCache for
 * them by key, handing over the drawing as a callback.
 */
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Menu;

/// <summary>Pictures only the menu uses: the on and off faces of the settings switches.</summary>
public static class MenuArt
{
    private const int W = 224, H = 104;

    public static Sprite SwitchOn => ArtCache.Get("menu_switch_on", () => ArtCache.Draw(W, H, p =>
    {
        p.FillRoundedRect(4, 6, W - 8, H - 10, 46, Color.FromHex("#2F8A3A"));
        p.FillRoundedRect(4, 4, W - 8, H - 12, 44, Paint.Linear(new(0, 4), new(0, H - 8), Color.FromHex("#6FDC74"), Color.FromHex("#3FAE4A")));
        // The face covers y 4 to 96, so its middle is 50, which is H / 2 - 2. A radius of 36
        // leaves 10 pixels of green above and below the knob.
        p.FillCircle(new(W - 54, H / 2f - 2), 36, Color.FromHex("#FFFFFF"));
        p.StrokeCircle(new(W - 54, H / 2f - 2), 36, 2, Color.FromHex("#2F8A3A"));
        p.DrawLine(new(44, 38), new(44, 62), 7, Color.White);
    }));

    public static Sprite SwitchOff => ArtCache.Get("menu_switch_off", () => ArtCache.Draw(W, H, p =>
    {
        p.FillRoundedRect(4, 6, W - 8, H - 10, 46, Color.FromHex("#0A0E14"));
        p.FillRoundedRect(4, 4, W - 8, H - 12, 44, Color.FromHex("#28313D"));
        p.FillCircle(new(54, H / 2f - 2), 36, Color.FromHex("#8B97A8"));
        p.StrokeCircle(new(W - 48, H / 2f - 2), 13, 6, Color.FromHex("#5D6878"));
    }));
}
