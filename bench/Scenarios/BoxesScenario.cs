using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.Rendering;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.UI;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace FrontlineStrike.Bench;

/// <summary>
/// Frame rate of 1,000 lit boxes (static level geometry, then the same boxes as moving
/// objects) under 200 textured, tinted rectangles at 1280×720, and of a bare raylib loop drawing
/// the same boxes one by one with the same shader. Options: --frames N (measured frames, 600).
/// </summary>
public static class BoxesScenario
{
    private const int BoxCount = 1000, RectCount = 200, Warmup = 60;

    public static int Run(string[] args)
    {
        int frames = 600;
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out int f) && f > 0) frames = f;

        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var rects = new RectLayer();
        host.Layers.Add(rects);

        double staticFps = MeasureEngine(host, frames, isStatic: true, out int staticCalls);
        double dynamicFps = MeasureEngine(host, frames, isStatic: false, out int dynamicCalls);
        double bareFps = MeasureBare(host, rects, frames);

        // The same static scene under 200 real UI toolkit elements (panels and labels) instead of plain rectangles.
        host.Layers.Clear();
        host.Layers.Add(new RaylibUILayer());
        double uiFps = MeasureEngine(host, frames, isStatic: true, out _, withUI: true);
        double emptyFps = MeasureEmpty(frames);

        Console.WriteLine($"boxes: {BoxCount} lit boxes + {RectCount} UI rectangles, 1280x720, {frames} frames");
        Console.WriteLine($"  engine, static boxes   {staticFps,8:F1} fps  ({staticCalls} mesh draw calls)");
        Console.WriteLine($"  engine, moving boxes   {dynamicFps,8:F1} fps  ({dynamicCalls} mesh draw calls)");
        Console.WriteLine($"  bare raylib loop       {bareFps,8:F1} fps  ({BoxCount} mesh draw calls)");
        Console.WriteLine($"  engine, static + {RectCount} UI toolkit elements {uiFps,8:F1} fps");
        Console.WriteLine($"  empty frame (clear only) {emptyFps,6:F1} fps  (the ceiling of this display)");
        Console.WriteLine($"  engine/bare: static {staticFps / bareFps:P0}, moving {dynamicFps / bareFps:P0}");
        return 0;
    }

    private static IEnumerable<(Vector3 Position, Vector3 Scale, int Material)> Boxes()
    {
        for (int i = 0; i < BoxCount; i++)
        {
            int gx = i % 40, gz = i / 40;
            float h = 0.5f + (i * 37 % 11) * 0.25f;
            yield return (new Vector3((gx - 19.5f) * 2f, h / 2f, gz * 2f + 6f), new Vector3(1.4f, h, 1.4f), i % 4);
        }
    }

    private static Camera BuildScene(bool isStatic, bool withUI = false)
    {
        World.CreateFresh();
        Rand.Seed(1);
        var cube = MeshFactory.Cube();
        var materials = new[] { new Material(new Color(0.8f, 0.7f, 0.6f)), new Material(new Color(0.5f, 0.6f, 0.7f)),
                                new Material(new Color(0.6f, 0.5f, 0.4f)), new Material(new Color(0.7f, 0.75f, 0.6f)) };
        Camera? cam = null;
        Scenes.Register("Bench boxes", 900, _ =>
        {
            foreach (var (pos, scale, m) in Boxes())
            {
                var o = new SceneObject("Box");
                o.Transform.Position = pos;
                o.Transform.LocalScale = scale;
                o.AddComponent<MeshRenderer>(r => { r.mesh = cube; r.material = materials[m]; r.isStatic = isStatic; });
            }
            new SceneObject("Sun") { Transform = { Rotation = Rotation.Euler(50, -30, 0) } }.AddComponent<Light>();
            var c = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            c.Transform.Position = new Vector3(0, 14, -12);
            c.Transform.LookAt(new Vector3(0, 0, 30));
            cam = c.AddComponent<Camera>(k => { k.farClipPlane = 200f; k.fogMode = FogMode.Linear; k.fogStart = 30; k.fogEnd = 120; });
            if (withUI) BuildUI();
        });
        Scenes.Load("Bench boxes");
        World.Current.Tick(0f);
        return cam!;
    }

    /// <summary>100 rounded panels, each with a label: 200 elements laid out like a busy HUD.</summary>
    private static void BuildUI()
    {
        var canvas = UIBuilder.Canvas("Bench UI");
        for (int i = 0; i < RectCount / 2; i++)
        {
            int col = i % 20, row = i / 20;
            var panel = UIBuilder.RoundedImage(canvas, "Panel", new Color(0.1f, 0.15f, 0.25f, 0.7f), 8, new Vector2(56, 30));
            panel.rectTransform.Place(new Vector2(0, 1), new Vector2(38 + col * 63, -25 - row * 70), new Vector2(56, 30));
            UIBuilder.Label(panel, (i * 7).ToString(), 16, Color.White);
        }
    }

    private static double MeasureEngine(WindowHost host, int frames, bool isStatic, out int drawCalls, bool withUI = false)
    {
        BuildScene(isStatic, withUI);
        var loop = new FrameLoop(host);
        for (int i = 0; i < Warmup; i++) loop.Step();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) loop.Step();
        double fps = frames / sw.Elapsed.TotalSeconds;
        drawCalls = host.Renderer.DrawCalls;
        return fps;
    }

    private static unsafe double MeasureBare(WindowHost host, RectLayer rects, int frames)
    {
        var cam = BuildScene(true);
        var shader = host.Renderer.Shader;
        var mesh = Rl.GenMeshCube(1, 1, 1);
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var colours = new[] { new RlColor(204, 178, 153, 255), new RlColor(128, 153, 178, 255), new RlColor(153, 128, 102, 255), new RlColor(178, 191, 153, 255) };
        var boxes = Boxes().Select(b => (Matrix: Matrix4x4.Transpose(Matrix4x4.CreateScale(b.Scale) * Matrix4x4.CreateTranslation(b.Position.X, b.Position.Y, -b.Position.Z)), b.Material)).ToArray();
        var rlCam = new Raylib_cs.Camera3D(CoordinateMirror.ToRaylib(cam.Transform.Position), CoordinateMirror.ToRaylib(cam.Transform.Position + cam.Transform.Forward),
            Vector3.UnitY, cam.fieldOfView, Raylib_cs.CameraProjection.Perspective);

        void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(new RlColor(190, 210, 230, 255));
            Rl.BeginMode3D(rlCam);
            shader.SetFrame(Vector3.Normalize(new Vector3(0.3f, -0.8f, -0.5f)), Color.White, RenderSettings.AmbientColor, rlCam.Position, FogMode.Linear,
                new Color(0.75f, 0.8f, 0.85f), new Vector3(30, 120, 0));
            shader.SetSurface(true, Color.Black);
            foreach (var (m, k) in boxes)
            {
                material.Maps[0].Color = colours[k];
                Rl.DrawMesh(mesh, material, m);
            }
            Rl.EndMode3D();
            rects.Draw(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Rl.EndDrawing();
        }

        for (int i = 0; i < Warmup; i++) Frame();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame();
        double fps = frames / sw.Elapsed.TotalSeconds;
        Rl.UnloadMesh(mesh);
        return fps;
    }

    private static double MeasureEmpty(int frames)
    {
        for (int i = 0; i < Warmup; i++) { Rl.BeginDrawing(); Rl.ClearBackground(new RlColor(0, 0, 0, 255)); Rl.EndDrawing(); }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) { Rl.BeginDrawing(); Rl.ClearBackground(new RlColor(0, 0, 0, 255)); Rl.EndDrawing(); }
        return frames / sw.Elapsed.TotalSeconds;
    }

    /// <summary>Stands in for the UI: 200 textured, tinted rectangles.</summary>
    private sealed class RectLayer : IWindowLayer
    {
        private readonly Texture texture;

        public RectLayer()
        {
            var img = new PixelImage(32, 32);
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++)
                    img.Pixels[y * 32 + x] = (x < 2 || y < 2 || x > 29 || y > 29) ? new Color32(255, 255, 255) : new Color32(200, 200, 200, 200);
            img.MarkChanged();
            texture = new Texture(img);
        }

        public void Draw(int width, int height)
        {
            var tex = TextureCache.Get(texture);
            var src = new RlRect(0, 0, tex.Width, tex.Height);
            for (int i = 0; i < RectCount; i++)
            {
                int col = i % 20, row = i / 20;
                var dst = new RlRect(10 + col * 63, 10 + row * 70, 56, 30);
                var tint = new RlColor((byte)(100 + i % 5 * 30), (byte)(120 + i % 7 * 18), (byte)(200 - i % 3 * 40), (byte)180);
                Rl.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, tint);
            }
        }
    }
}
