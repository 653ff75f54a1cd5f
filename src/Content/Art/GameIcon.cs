using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>
/// The game's own icon, for the window and the desktop: an amber sight with a red centre on a
/// dark blue tile, in the menu's colours. Drawn at any size from one 256-unit design.
/// </summary>
public static class GameIcon
{
    /// <summary>The size of the icon file shipped for desktops.</summary>
    public const int FileSize = 256;

    /// <summary>The size handed to the window (window managers scale it down for title bars and task lists).</summary>
    public const int WindowSize = 128;

    private const float Design = 256f;

    private static readonly Color TileTop = Color.FromHex("#2E4A6E");
    private static readonly Color TileBottom = Color.FromHex("#0B1017");
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Red = Color.FromHex("#E2473B");

    /// <summary>A fresh picture of the icon, <paramref name="size"/> pixels square.</summary>
    public static PixelImage Picture(int size) => ArtCache.Draw(size, size, p => Draw(p, size / Design));

    private static void Draw(ImagePainter p, float k)
    {
        Vector2 At(float x, float y) => new(x * k, y * k);
        var centre = At(128, 128);

        p.FillRoundedRect(8 * k, 8 * k, 240 * k, 240 * k, 52 * k, Paint.Linear(At(0, 8), At(0, 248), TileTop, TileBottom));
        p.StrokeRoundedRect(10 * k, 10 * k, 236 * k, 236 * k, 50 * k, 4 * k, Color.White.WithAlpha(0.14f));
        // A soft glow behind the sight lifts it off the tile.
        p.FillCircle(centre, 96 * k, Paint.Radial(centre, 96 * k, Amber.WithAlpha(0.22f), Amber.WithAlpha(0)));

        var shadow = Color.Black.WithAlpha(0.45f);
        p.With(Matrix3x2.CreateTranslation(0, 5 * k), () => Sight(p, k, centre, shadow, shadow));
        Sight(p, k, centre, Amber, Red);
    }

    private static void Sight(ImagePainter p, float k, Vector2 centre, Color ring, Color dot)
    {
        p.StrokeCircle(centre, 66 * k, 14 * k, ring);
        for (int i = 0; i < 4; i++)
        {
            var d = ImagePainter.Direction(i * 90);
            p.DrawLine(centre + d * (30 * k), centre + d * (50 * k), 12 * k, ring, LineCap.Butt);
            p.DrawLine(centre + d * (82 * k), centre + d * (104 * k), 12 * k, ring, LineCap.Butt);
        }
        p.FillCircle(centre, 11 * k, dot);
    }
}
