using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>HUD pieces: health bar frame, cooldown ring, the touch joystick and the fire button.</summary>
public static class HudArt
{
    private static readonly Color Frame = Color.FromHex("#0C1014");

    /// <summary>A 256 × 40 frame for the health bar; nine-slice borders keep its ends when stretched.</summary>
    public static Sprite HealthBarFrame => ArtCache.Get("hud_health_frame", () => ArtCache.Draw(256, 40, p =>
    {
        p.FillRoundedRect(2, 2, 252, 36, 12, Frame.WithAlpha(0.55f));
        p.StrokeRoundedRect(3, 3, 250, 34, 11, 3, Color.White.WithAlpha(0.85f));
        p.FillRoundedRect(8, 8, 240, 10, 5, Color.White.WithAlpha(0.08f));
    }), new Vector4(16, 16, 16, 16));

    /// <summary>A white 128 × 128 ring for radial cooldowns (the UI fills it radially and tints it).</summary>
    public static Sprite CooldownRing => ArtCache.Get("hud_cooldown_ring", () => ArtCache.Draw(128, 128, p =>
    {
        p.StrokeCircle(new(64, 64), 54, 14, Color.White);
    }));

    public static Sprite JoystickBase => ArtCache.Get("hud_joystick_base", () => ArtCache.Draw(256, 256, p =>
    {
        var c = new Vector2(128, 128);
        p.FillCircle(c, 120, Paint.Radial(c, 120, Frame.WithAlpha(0.15f), Frame.WithAlpha(0.45f)));
        p.StrokeCircle(c, 118, 5, Color.White.WithAlpha(0.55f));
        p.StrokeCircle(c, 76, 2, Color.White.WithAlpha(0.2f));
        for (var i = 0; i < 4; i++)
            p.With(ImagePainter.RotationAbout(i * 90, c), () =>
                p.FillPolygon([new(128, 22), new(116, 38), new(140, 38)], Color.White.WithAlpha(0.6f)));
    }));

    public static Sprite JoystickKnob => ArtCache.Get("hud_joystick_knob", () => ArtCache.Draw(128, 128, p =>
    {
        var c = new Vector2(64, 64);
        var shape = ArtCache.Draw(128, 128, s => s.FillCircle(c, 48, Color.Black));
        p.DrawShadow(shape, Vector2.Zero, new(0, 4), 6, Color.Black.WithAlpha(0.5f));
        p.FillCircle(c, 48, Paint.Linear(new(30, 20), new(100, 110), Color.FromHex("#F4F6F8"), Color.FromHex("#9AA4AE")));
        p.StrokeCircle(c, 47, 3, Color.White.WithAlpha(0.9f));
        p.FillEllipse(new(54, 46), 22, 12, Color.White.WithAlpha(0.35f));
    }));

    /// <summary>A round red fire button with a bullet glyph, 192 × 192.</summary>
    public static Sprite FireButton => ArtCache.Get("hud_fire_button", () => ArtCache.Draw(192, 192, p =>
    {
        var c = new Vector2(96, 96);
        var shape = ArtCache.Draw(192, 192, s => s.FillCircle(c, 80, Color.Black));
        p.DrawShadow(shape, Vector2.Zero, new(0, 5), 8, Color.Black.WithAlpha(0.5f));
        p.FillCircle(c, 80, Paint.Radial(new(80, 70), 110, Color.FromHex("#FF6A5A"), Color.FromHex("#A8141C")));
        p.StrokeCircle(c, 78, 5, Color.White.WithAlpha(0.8f));
        p.FillEllipse(new(96, 56), 50, 24, Color.White.WithAlpha(0.18f));
        // The glyph cuts holes in its own layer, so draw it apart and lay it on.
        p.DrawImage(Icons.Bullet.Texture.Image, 32, 32);
    }));
}
