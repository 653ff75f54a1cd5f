/*
 * Turns a catalogue row into a side-view sprite, shaded for the store or as a flat silhouette.
 * Both public methods hand Draw the same row with a different set of three paints, and Draw picks
 * the outline from the row's shape, so the two pictures share one contour. Sprites go through
 * ArtCache by weapon key, so two weapons of the same shape still have separate entries.
 * Coordinates are picture units with y growing downwards, and parts drawn later cover earlier
 * ones.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// Side-view weapon pictures drawn in code, pointing right: a shaded store picture and a flat
/// silhouette of the same outline. Cached per weapon key.
/// </summary>
public static class WeaponPictures
{
    /// <summary>
    /// Draw's coordinates are absolute and fitted to this size; changing it moves the picture's
    /// edges but does not rescale the outlines.
    /// </summary>
    public const int Width = 256, Height = 112;

    private static readonly Color Steel = Color.FromHex("#E4E9EF"), SteelDark = Color.FromHex("#8893A1"),
        Furniture = Color.FromHex("#39414B"), Lens = Color.FromHex("#5AA9E6"), Flat = Color.FromHex("#1A1F26");

    public static Sprite Picture(WeaponEntry e) =>
        ArtCache.Get("weapon_" + e.Key, () => ArtCache.Draw(Width, Height, p =>
        {
            // The gradient is tied to picture heights 28 to 80 rather than to each part, so a
            // receiver and a barrel at the same height get the same shade.
            var body = Paint.Linear(new Vector2(0, 28), new Vector2(0, 80), Steel, SteelDark);
            Draw(p, e, body, Furniture, Lens);
        }));

    /// <summary>
    /// The prefix must differ from Picture's, or both would claim one cache entry per weapon. One
    /// colour in all three roles merges overlapping parts, lens included, into a single shape.
    /// </summary>
    public static Sprite Silhouette(WeaponEntry e) =>
        ArtCache.Get("weapon_sil_" + e.Key, () => ArtCache.Draw(Width, Height, p => Draw(p, e, Flat, Flat, Flat)));

    private static void Draw(ImagePainter p, WeaponEntry e, Paint body, Paint dark, Paint glass)
    {
        switch (e.Shape)
        {
            case WeaponShape.Pistol:
                p.FillRoundedRect(64, 34, 128, 22, 4, body);
                p.FillRect(76, 56, 104, 9, dark);
                p.FillPolygon([new(84, 60), new(118, 60), new(110, 100), new(78, 100)], dark);
                p.StrokeRoundedRect(116, 62, 26, 18, 7, 4, dark);
                break;
            case WeaponShape.Smg:
                p.FillRoundedRect(66, 38, 118, 24, 5, body);
                p.FillRect(184, 44, 34, 9, body);
                p.FillPolygon([new(16, 42), new(66, 42), new(66, 50), new(26, 50), new(26, 66), new(16, 66)], dark);
                Grip(p, 94, 62, dark);
                p.FillPolygon([new(128, 62), new(144, 62), new(148, 100), new(132, 100)], dark);
                break;
            case WeaponShape.Rifle:
            case WeaponShape.Carbine:
                bool carbine = e.Shape == WeaponShape.Carbine;
                float end = carbine ? 222 : 246;
                p.FillRoundedRect(72, 40, 98, 22, 4, body);
                p.FillRoundedRect(170, 42, carbine ? 34 : 48, 18, 5, dark);
                // The barrel begins where the handguard ends, at 170 + 34 = 204 for a carbine and
                // 170 + 48 = 218 for a rifle, which leaves it 18 or 28 long. A new handguard width
                // has to be carried over to these starts.
                p.FillRect(carbine ? 204 : 218, 47, end - (carbine ? 204 : 218), 7, body);
                if (carbine) { p.FillRect(28, 44, 44, 8, body); p.FillRoundedRect(14, 42, 22, 28, 4, dark); p.FillRoundedRect(112, 30, 26, 12, 3, dark); }
                else p.FillPolygon([new(10, 44), new(72, 42), new(72, 62), new(18, 74), new(10, 74)], dark);
                Grip(p, 92, 62, dark);
                p.FillPolygon([new(124, 62), new(142, 62), new(152, 96), new(134, 100)], dark);
                break;
            case WeaponShape.Bullpup:
                p.FillRoundedRect(36, 36, 170, 30, 9, body);
                p.FillRect(206, 46, 32, 8, body);
                p.FillRoundedRect(96, 26, 60, 10, 3, dark);
                Grip(p, 132, 66, dark);
                // The magazine sits behind the grip, at x 52 to 74 against 126 to 154, which sets
                // this outline apart from the rifles.
                p.FillPolygon([new(52, 66), new(72, 66), new(74, 94), new(54, 94)], dark);
                break;
            case WeaponShape.Sniper:
                p.FillPolygon([new(6, 46), new(62, 44), new(62, 62), new(14, 76), new(6, 76)], dark);
                p.FillRoundedRect(62, 42, 90, 20, 4, body);
                p.FillRect(152, 47, 98, 7, body);
                p.FillRect(236, 44, 14, 13, body);
                p.FillRoundedRect(78, 24, 74, 13, 6, dark);
                // Two mounts from y 36 to 42 close the space between the scope, which ends at 37,
                // and the receiver, which starts at 42.
                p.FillRect(92, 36, 6, 6, dark); p.FillRect(132, 36, 6, 6, dark);
                p.FillEllipse(new(152, 30), 4, 7, glass);
                Grip(p, 78, 62, dark);
                p.FillRect(112, 62, 18, 18, dark);
                // Both bipod legs start on the barrel's lower edge, 47 + 7 = 54.
                p.DrawLine(new(200, 54), new(188, 88), 3, dark);
                p.DrawLine(new(200, 54), new(214, 88), 3, dark);
                break;
            case WeaponShape.Shotgun:
                p.FillPolygon([new(12, 44), new(72, 42), new(72, 62), new(20, 74), new(12, 74)], dark);
                p.FillRoundedRect(72, 40, 70, 22, 4, body);
                p.FillRect(142, 42, 100, 7, body);
                p.FillRoundedRect(150, 51, 64, 10, 4, dark);
                p.FillRect(214, 52, 26, 6, body);
                Grip(p, 88, 62, dark);
                // The drum depends on the weapon's handling, not its shape: a magazine of ten or
                // more rounds gets one, so editing WeaponTable can change this picture.
                if (FrontlineStrike.Game.FpsKit.WeaponTable.For(e.Key).bulletsPerClip >= 10) p.FillCircle(new(124, 76), 16, dark);
                break;
            case WeaponShape.DoubleBarrel:
                p.FillPolygon([new(8, 50), new(96, 44), new(96, 62), new(40, 64), new(14, 80), new(8, 80)], dark);
                p.FillRoundedRect(94, 40, 34, 24, 5, body);
                p.FillRect(128, 41, 118, 8, body);
                // The upper barrel ends at 41 + 8 = 49, so the one-unit gap keeps the pair apart
                // even in the single-colour silhouette.
                p.FillRect(128, 50, 118, 8, body);
                p.FillRoundedRect(136, 58, 58, 9, 4, dark);
                p.StrokeRoundedRect(96, 62, 22, 14, 6, 3, dark);
                break;
            case WeaponShape.Gatling:
                p.FillRoundedRect(60, 30, 72, 46, 10, body);
                // Steps of 11 put the barrels at y 36, 47 and 58; each is 7 tall, leaving gaps of
                // 4.
                for (int k = 0; k < 3; k++) p.FillRect(132, 36 + k * 11, 112, 7, body);
                p.FillRect(150, 32, 8, 44, dark);
                p.FillRect(226, 32, 8, 44, dark);
                p.FillRoundedRect(76, 16, 44, 10, 4, dark);
                p.FillRect(92, 22, 6, 10, dark);
                p.FillRoundedRect(70, 76, 52, 26, 4, dark);
                p.FillPolygon([new(30, 44), new(60, 44), new(60, 58), new(38, 58), new(30, 70), new(22, 70)], dark);
                break;
            case WeaponShape.MachineGun:
                p.FillPolygon([new(8, 44), new(70, 42), new(70, 62), new(16, 74), new(8, 74)], dark);
                p.FillRoundedRect(70, 38, 104, 26, 4, body);
                p.FillRect(174, 46, 72, 8, body);
                p.FillRoundedRect(174, 42, 30, 16, 4, dark);
                p.FillRoundedRect(102, 26, 44, 8, 3, dark);
                Grip(p, 90, 64, dark);
                p.FillRoundedRect(118, 64, 40, 28, 4, dark);
                p.DrawLine(new(214, 54), new(200, 90), 3, dark);
                p.DrawLine(new(214, 54), new(230, 90), 3, dark);
                break;
            // Grenades land here, and so does any shape without a case of its own.
            default:
                p.FillEllipse(new(128, 64), 30, 36, body);
                for (int k = -1; k <= 1; k++) p.FillRect(100, 58 + k * 16, 56, 4, dark);
                p.FillRoundedRect(116, 18, 24, 14, 3, dark);
                p.DrawLine(new(140, 24), new(160, 60), 5, dark);
                p.StrokeCircle(new(108, 22), 8, 3, dark);
                break;
        }
    }

    /// <summary>
    /// The x and top arguments give the upper left corner, and top should match the receiver's
    /// lower edge to avoid a gap. The foot is shifted 6 to the left, so the grip leans back towards
    /// the stock.
    /// </summary>
    private static void Grip(ImagePainter p, float x, float top, Paint paint) =>
        p.FillPolygon([new(x, top), new(x + 22, top), new(x + 14, top + 32), new(x - 6, top + 32)], paint);
}
