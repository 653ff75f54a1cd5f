using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>Fills the screen behind the scene: a solid colour, or the sky gradient placed by the camera's pitch.</summary>
internal static class SkyPainter
{
    public static void Paint(Camera cam, int width, int height)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        if (cam.clearFlags == CameraClearFlags.SolidColor)
        {
            Rl.ClearBackground(Colors.ToRaylib(cam.backgroundColor));
            return;
        }
        if (cam.clearFlags == CameraClearFlags.Texture)
        {
            Rl.ClearBackground(Colors.ToRaylib(cam.backgroundColor));
            if (cam.backgroundTexture is { } picture) Cover(picture, width, height);
            return;
        }
        Rl.ClearBackground(Colors.ToRaylib(cam.skyHorizon));
        var f = cam.Transform.Forward;
        float pitch = MathF.Atan2(f.Y, MathF.Sqrt(f.X * f.X + f.Z * f.Z));
        float halfFov = Math.Clamp(cam.fieldOfView, 1f, 179f) * MathF.PI / 360f;
        float tanHalf = MathF.Tan(halfFov);
        // Where eye level crosses the screen: 0 at the top, 1 at the bottom (may lie off screen).
        float horizon = 0.5f + 0.5f * MathF.Tan(pitch) / tanHalf;
        float top = pitch + halfFov, bottom = pitch - halfFov;
        var topColor = SkyAt(cam, top);
        var bottomColor = SkyAt(cam, bottom);
        int hy = (int)Math.Clamp(horizon * height, -1, height + 1);
        if (hy > 0) Rl.DrawRectangleGradientV(0, 0, width, hy, Colors.ToRaylib(topColor), Colors.ToRaylib(hy >= height ? bottomColor : cam.skyHorizon));
        if (hy < height) Rl.DrawRectangleGradientV(0, Math.Max(0, hy), width, height - Math.Max(0, hy), Colors.ToRaylib(hy <= 0 ? topColor : cam.skyHorizon), Colors.ToRaylib(bottomColor));
    }

    // Scaled to fill the screen without stretching; the overhang is cropped evenly.
    private static void Cover(Texture picture, int width, int height)
    {
        var tex = TextureCache.Get(picture);
        float scale = MathF.Max(width / (float)tex.Width, height / (float)tex.Height);
        float sw = width / scale, sh = height / scale;
        var src = new Raylib_cs.Rectangle((tex.Width - sw) * 0.5f, (tex.Height - sh) * 0.5f, sw, sh);
        Rl.DrawTexturePro(tex, src, new Raylib_cs.Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Sky colour at an elevation in radians: horizon at 0, top straight up, bottom straight down.</summary>
    private static Color SkyAt(Camera cam, float elevation)
    {
        float t = Math.Clamp(MathF.Abs(elevation) / (MathF.PI / 2), 0f, 1f);
        t = MathF.Sqrt(t); // the colour changes fastest just off the horizon
        return Color.Lerp(cam.skyHorizon, elevation >= 0 ? cam.skyTop : cam.skyBottom, t);
    }
}
