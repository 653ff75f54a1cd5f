/*
 * Draws particles and lines through rlgl's immediate mode, as quads built on the CPU each time
 * Draw runs. Particles share the camera's right and up axes and one generated dot texture; each
 * line segment gets its own sideways axis, turned towards the eye. Draw flushes the batch before
 * it changes culling and depth writes and again before it restores them, so the changed state
 * covers these quads alone. Positions pass through CoordinateMirror before they reach rlgl.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using DrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;
using Texture = FrontlineStrike.Engine.Rendering.Texture;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>Draws particles and line strips as camera-facing quads, unlit and blended, without writing depth.</summary>
internal sealed class BillboardDrawer
{
    private readonly Texture dot;

    public BillboardDrawer()
    {
        // A soft round dot, so particles read as puffs rather than squares.
        const int size = 32;
        var img = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Pixel centres mapped to -1..1: x = 0 gives -0.97 and x = 31 gives 0.97, so the
                // dot is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep eases the edge and the middle: a = 0.25 gives alpha 39, a = 0.5 gives
                // 127. Colour stays white, so the vertex colour alone tints the dot.
                img.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)(a * a * (3 - 2 * a) * 255));
            }
        img.MarkChanged();
        dot = new Texture(img) { Name = "Particle dot" };
    }

    public void Draw(RenderRegistry registry, Engine.Rendering.Camera cam)
    {
        var systems = registry.ParticleSystems;
        var lines = registry.Lines;
        if (systems.Count == 0 && lines.Count == 0) return;
        var right = CoordinateMirror.ToRaylib(cam.Transform.Right);
        var up = CoordinateMirror.ToRaylib(cam.Transform.Up);
        var eye = cam.Transform.Position;

        // Geometry queued earlier must be drawn under the old state, because rlgl applies state at
        // once but draws batches later.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        if (systems.Count > 0)
        {
            Rlgl.SetTexture(TextureCache.Get(dot).Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int s = 0; s < systems.Count; s++)
            {
                var ps = systems[s];
                var parts = ps.Particles;
                for (int i = 0; i < parts.Length; i++)
                {
                    ref readonly var p = ref parts[i];
                    var c = Colors.ToRaylib(ps.ColorOf(p));
                    if (c.A == 0) continue;
                    float h = ps.SizeOf(p) * 0.5f;
                    var centre = CoordinateMirror.ToRaylib(p.Position);
                    // Half the size goes each way from the centre, so the quad is as wide as
                    // SizeOf says.
                    Quad(centre - right * h - up * h, centre + right * h - up * h, centre + right * h + up * h, centre - right * h + up * h, c);
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        if (lines.Count > 0)
        {
            // Lines use rlgl's plain white default texture, so only their vertex colours show.
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            for (int l = 0; l < lines.Count; l++) DrawStrip(lines[l], eye);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        // The queued quads have to be drawn before depth writes and culling come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawStrip(LineRenderer line, Vector3 eye)
    {
        int n = line.positions.Length;
        // Fewer than two points make no segment and draw nothing.
        for (int i = 0; i + 1 < n; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint(i + 1);
            // Position along the strip by point index, not by length: with three points the
            // segments run 0 to 0.5 and 0.5 to 1.
            float ta = n == 1 ? 0 : i / (float)(n - 1), tb = (i + 1) / (float)(n - 1);
            // Perpendicular to both the segment and the view towards it, worked out in engine
            // space; only the finished corners are mirrored.
            var side = Vector3.Cross(b - a, eye - a);
            float len = side.Length();
            // Coinciding points, or an eye in line with the segment, leave no sideways direction
            // to normalise.
            if (len < 1e-6f) continue;
            side /= len;
            float wa = (line.startWidth + (line.endWidth - line.startWidth) * ta) * 0.5f;
            float wb = (line.startWidth + (line.endWidth - line.startWidth) * tb) * 0.5f;
            var ca = Colors.ToRaylib(Engine.Rendering.Color.Lerp(line.startColor, line.endColor, ta));
            var cb = Colors.ToRaylib(Engine.Rendering.Color.Lerp(line.startColor, line.endColor, tb));
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(CoordinateMirror.ToRaylib(a - side * wa), ca, 0, 0);
            Vertex(CoordinateMirror.ToRaylib(a + side * wa), ca, 0, 1);
            Vertex(CoordinateMirror.ToRaylib(b + side * wb), cb, 1, 1);
            Vertex(CoordinateMirror.ToRaylib(b - side * wb), cb, 1, 0);
        }
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color col)
    {
        // Makes room for all four corners first, so a full batch is not flushed in the middle of a
        // quad.
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(a, col, 0, 1);
        Vertex(b, col, 1, 1);
        Vertex(c, col, 1, 0);
        Vertex(d, col, 0, 0);
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c, float u, float v)
    {
        // Colour and texture coordinate must be set first, since Vertex3f stores the current
        // values with the vertex.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
