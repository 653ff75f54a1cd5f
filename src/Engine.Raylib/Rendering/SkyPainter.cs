using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMatrixMode = Raylib_cs.MatrixMode;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Fills the screen behind the scene: a solid colour, a picture, or the sky gradient placed by
/// the camera's pitch. <see cref="Clear"/> comes first; <see cref="PaintBehind"/> after the opaque
/// geometry, at the far end of the depth range, so only the pixels the scene left empty are
/// filled, and without blending, since the background is opaque.
/// </summary>
internal static class SkyPainter
{
    private const int Quads = 7; // RL_QUADS
    // Window depth of the background: 2^-20 short of the far end, behind anything a camera
    // shows (a surface would have to lie a million near-plane distances away to pass it).
    private const float Depth = 1f - 1f / (1 << 20);

    /// <summary>Clears colour and depth (nothing with <see cref="CameraClearFlags.Nothing"/>).</summary>
    public static void Clear(Camera cam)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        var colour = cam.clearFlags == CameraClearFlags.Sky ? cam.skyHorizon : cam.backgroundColor;
        Rl.ClearBackground(Colors.ToRaylib(colour));
    }

    /// <summary>Paints the sky or the picture into the pixels no opaque surface covered. Call with the depth test on.</summary>
    public static void PaintBehind(Camera cam, int width, int height)
    {
        if (cam.clearFlags is CameraClearFlags.Nothing or CameraClearFlags.SolidColor) return;
        if (cam.clearFlags == CameraClearFlags.Texture && cam.backgroundTexture is null) return;
        Rlgl.DrawRenderBatchActive();
        // rlgl's matrix stack only stacks the projection; the view is put back by hand.
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();

        Raylib_cs.Texture2D? pointSampled = null;
        if (cam.clearFlags == CameraClearFlags.Texture) pointSampled = Cover(cam.backgroundTexture!, width, height);
        else Gradient(cam, width, height);

        Rlgl.DrawRenderBatchActive();
        if (pointSampled is { } t) Rl.SetTextureFilter(t, cam.backgroundTexture!.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    private static void Gradient(Camera cam, int width, int height)
    {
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
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        if (hy > 0) Band(0, hy, width, topColor, hy >= height ? bottomColor : cam.skyHorizon);
        if (hy < height) Band(Math.Max(0, hy), height, width, hy <= 0 ? topColor : cam.skyHorizon, bottomColor);
        Rlgl.End();
    }

    private static void Band(float y0, float y1, float width, Color upper, Color lower)
    {
        var a = upper.ToColor32();
        var b = lower.ToColor32();
        Rlgl.Color4ub(a.R, a.G, a.B, 255); Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(0, y0, -Depth);
        Rlgl.Color4ub(b.R, b.G, b.B, 255); Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(0, y1, -Depth);
        Rlgl.Color4ub(b.R, b.G, b.B, 255); Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(width, y1, -Depth);
        Rlgl.Color4ub(a.R, a.G, a.B, 255); Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(width, y0, -Depth);
    }

    // Scaled to fill the screen without stretching; the overhang is cropped evenly. A picture the
    // size of the screen lands pixel on texel, where blending four texels gives the one texel:
    // it is sampled plainly then (and the texture returned, to be put back after the draw).
    private static Raylib_cs.Texture2D? Cover(Texture picture, int width, int height)
    {
        var tex = TextureCache.Get(picture);
        float scale = MathF.Max(width / (float)tex.Width, height / (float)tex.Height);
        float u0 = (tex.Width - width / scale) * 0.5f / tex.Width, v0 = (tex.Height - height / scale) * 0.5f / tex.Height;
        bool exact = tex.Width == width && tex.Height == height;
        if (exact) Rl.SetTextureFilter(tex, Raylib_cs.TextureFilter.Point);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(0, 0, -Depth);
        Rlgl.TexCoord2f(u0, 1 - v0); Rlgl.Vertex3f(0, height, -Depth);
        Rlgl.TexCoord2f(1 - u0, 1 - v0); Rlgl.Vertex3f(width, height, -Depth);
        Rlgl.TexCoord2f(1 - u0, v0); Rlgl.Vertex3f(width, 0, -Depth);
        Rlgl.End();
        return exact ? tex : null;
    }

    /// <summary>Sky colour at an elevation in radians: horizon at 0, top straight up, bottom straight down.</summary>
    private static Color SkyAt(Camera cam, float elevation)
    {
        float t = Math.Clamp(MathF.Abs(elevation) / (MathF.PI / 2), 0f, 1f);
        t = MathF.Sqrt(t); // the colour changes fastest just off the horizon
        return Color.Lerp(cam.skyHorizon, elevation >= 0 ? cam.skyTop : cam.skyBottom, t);
    }
}
