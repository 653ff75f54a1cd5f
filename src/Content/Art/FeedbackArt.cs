using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>
/// Combat feedback on the HUD: the damage arc on the ring round the crosshair, the hit marks,
/// the low-health edge, the compass pieces and the arrow to enemies. White pieces are tinted by the HUD.
/// </summary>
public static class FeedbackArt
{
    private static readonly Color Shade = Color.FromHex("#120404");
    private static readonly Color Blood = Color.FromHex("#FF3B2F");

    /// <summary>Sprite size of the ring pieces; the ring's middle is the sprite's middle.</summary>
    public const int RingSprite = 512;
    /// <summary>Radius of the damage arc in sprite pixels.</summary>
    public const float ArcRadius = 196f;

    /// <summary>
    /// A red arc on the bottom of a ring with a point outward: the HUD turns it about the
    /// crosshair, so unturned it says "from behind".
    /// </summary>
    public static Sprite DamageArc => ArtCache.Get("hud_damage_arc", () => ArtCache.Draw(RingSprite, RingSprite, p =>
    {
        var c = new Vector2(RingSprite / 2f, RingSprite / 2f);
        const float span = 64f, start = 90f - span / 2f;
        float half = ArcRadius * MathF.Sin(span / 2f * MathF.PI / 180f);
        Paint Ends(Color col) => Paint.Linear(new(c.X - half, 0), new(c.X + half, 0),
            new GradientStop(0, col.WithAlpha(0)), new GradientStop(0.3f, col), new GradientStop(0.7f, col), new GradientStop(1, col.WithAlpha(0)));
        p.StrokeArc(c, ArcRadius, start - 4, span + 8, 64, Ends(Blood.WithAlpha(0.22f)));
        p.StrokeArc(c, ArcRadius, start, span, 36, Ends(Shade.WithAlpha(0.45f)));
        p.StrokeArc(c, ArcRadius, start, span, 26, Ends(Blood));
        p.StrokeArc(c, ArcRadius + 6, start + 12, span - 24, 5, Ends(Color.FromHex("#FFC2B8").WithAlpha(0.8f)));
        float tip = c.Y + ArcRadius + 44, baseY = c.Y + ArcRadius + 16;
        p.FillPolygon([new(c.X, tip + 3), new(c.X - 24, baseY - 2), new(c.X + 24, baseY - 2)], Shade.WithAlpha(0.5f));
        p.FillPolygon([new(c.X, tip), new(c.X - 19, baseY), new(c.X + 19, baseY)], Blood);
    }));

    /// <summary>Four short strokes round the crosshair, 128 × 128; thick for a kill.</summary>
    public static Sprite HitTicks => Ticks("hud_hit_ticks", 18f, 44f, 6f);

    public static Sprite KillTicks => Ticks("hud_kill_ticks", 16f, 56f, 10f);

    private static Sprite Ticks(string name, float inner, float outer, float width) => ArtCache.Get(name, () => ArtCache.Draw(128, 128, p =>
    {
        var c = new Vector2(64, 64);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < 4; i++)
            {
                var d = Vector2.Normalize(new Vector2(i is 0 or 3 ? 1 : -1, i < 2 ? 1 : -1));
                if (pass == 0) p.DrawLine(c + d * (inner - 2), c + d * (outer + 2), width + 5, Shade.WithAlpha(0.55f));
                else p.DrawLine(c + d * inner, c + d * outer, width, Color.White);
            }
    }));

    /// <summary>The screen's edge in red, clear in the middle; stretched over the whole screen.</summary>
    public static Sprite LowHealthEdge => ArtCache.Get("hud_low_health_edge", () => ArtCache.Draw(256, 256, p =>
    {
        // Stretched over the screen the edges' middles sit at 0.71 of the way to the corners, so the red starts well inside.
        var red = Color.FromHex("#B00404");
        p.FillRect(0, 0, 256, 256, Paint.Radial(new(128, 128), 181,
            new GradientStop(0, red.WithAlpha(0)), new GradientStop(0.42f, red.WithAlpha(0)),
            new GradientStop(0.62f, red.WithAlpha(0.45f)), new GradientStop(0.8f, red.WithAlpha(0.8f)), new GradientStop(1, red)));
    }));

    /// <summary>An enemy on the compass: a white diamond, 32 × 32.</summary>
    public static Sprite CompassPip => ArtCache.Get("hud_compass_pip", () => ArtCache.Draw(32, 32, p =>
    {
        p.FillPolygon([new(16, 1), new(31, 16), new(16, 31), new(1, 16)], Shade.WithAlpha(0.6f));
        p.FillPolygon([new(16, 5), new(27, 16), new(16, 27), new(5, 16)], Color.White);
    }));

    /// <summary>An enemy off the compass's ends: a white point to the right, 32 × 32 (turned for the left).</summary>
    public static Sprite CompassEdge => ArtCache.Get("hud_compass_edge", () => ArtCache.Draw(32, 32, p =>
    {
        p.FillPolygon([new(31, 16), new(4, 1), new(10, 16), new(4, 31)], Shade.WithAlpha(0.6f));
        p.FillPolygon([new(28, 16), new(7, 5), new(12, 16), new(7, 27)], Color.White);
    }));

    /// <summary>Radius of the arrow to the enemies in ring sprite pixels (outside the damage arcs).</summary>
    public const float FinderRadius = 236f;

    /// <summary>A double chevron at the bottom of a larger ring, white; the HUD turns and tints it.</summary>
    public static Sprite FinderArrow => ArtCache.Get("hud_finder_arrow", () => ArtCache.Draw(RingSprite, RingSprite, p =>
    {
        var c = new Vector2(RingSprite / 2f, RingSprite / 2f + FinderRadius);
        for (int pass = 0; pass < 2; pass++)
            for (int k = 0; k < 2; k++)
            {
                float y = c.Y - 14 + k * 16;
                ReadOnlySpan<Vector2> chevron = [new(c.X - 22, y - 10), new(c.X, y + 8), new(c.X + 22, y - 10)];
                if (pass == 0) p.DrawPolyline(chevron, 13, Shade.WithAlpha(0.6f));
                else p.DrawPolyline(chevron, 8, Color.White.WithAlpha(k == 0 ? 0.7f : 1f));
            }
    }));
}
