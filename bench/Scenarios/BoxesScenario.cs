/*
 * Compares the engine's frame rate with that of a bare drawing loop that sends the same meshes and
 * UI. Compare does the work for each case: it builds a scene, warms up, records one engine frame,
 * turns the recording into a replay through BareFrame, then times the two in alternate stretches.
 * Run calls it for static boxes, moving boxes and static boxes under toolkit UI, then measures an
 * empty frame as a ceiling. All cases share one window, so its layers must be swapped before the
 * UI case.
 */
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
using Rlgl = Raylib_cs.Rlgl;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace FrontlineStrike.Bench;

/// <summary>
/// The engine's whole frame against a bare raylib loop replaying the same draw list, at
/// 1280×720: 1,000 lit boxes as static level geometry and as moving objects, under 200 textured
/// rectangles, then the static boxes under 200 UI toolkit elements. The engine records what it
/// sends to the GPU in one frame (meshes, matrices, colours, surfaces; the UI's quads), and the
/// bare loop sends exactly that every frame with nothing else: what the engine adds is its own
/// work (the world's tick, culling, merging, UI layout and batching). Options: --frames N (600).
/// </summary>
public static class BoxesScenario
{
    /// <summary>
    /// RectCount serves both kinds of UI: RectLayer draws that many rectangles, and BuildUI makes
    /// half as many panels with a label each. Keep it even, or the two element counts differ.
    /// </summary>
    private const int BoxCount = 1000, RectCount = 200, Warmup = 60;
    private static readonly Color Background = new(0.75f, 0.82f, 0.9f);

    public static int Run(string[] args)
    {
        int frames = 600;
        // The value is consumed along with its flag. A missing, unreadable or non-positive value
        // leaves the count as it was, so "--frames 0" still runs 600; if the flag is repeated, the
        // last good value wins.
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[++i], out int f) && f > 0) frames = f;

        // Vertical sync is off because it would hold both loops to the display's refresh rate and
        // hide the difference between them.
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var rects = new RectLayer();
        host.Layers.Add(rects);

        // The same rects.Draw runs as a window layer in the engine's frame and as a direct call in
        // the bare one, so both sides pay the same for these rectangles.
        var (staticFps, staticBare, staticDraws) = Compare(host, frames, isStatic: true, withUI: false, rects.Draw);
        var (movingFps, movingBare, movingDraws) = Compare(host, frames, isStatic: false, withUI: false, rects.Draw);

        // The same static scene under 200 real UI toolkit elements (panels and labels) instead of plain rectangles.
        host.Layers.Clear();
        // The rectangle layer has to be gone by now, or the engine would draw both kinds of UI
        // while the bare loop replays only the toolkit's quads.
        var ui = new RaylibUILayer();
        host.Layers.Add(ui);
        var stream = new UIStream();
        // The replay callback captures stream while it is still unrecorded. That works because
        // Compare fills it from one engine frame before it first calls the bare loop.
        var (uiFps, uiBare, uiDraws) = Compare(host, frames, isStatic: true, withUI: true, (_, h) => Replay(stream, h), ui, stream);
        double emptyFps = MeasureEmpty(frames);

        Console.WriteLine($"boxes: {BoxCount} lit boxes + {RectCount} UI rectangles, 1280x720, {frames} frames; bare = a raylib loop replaying the engine's own draw list");
        Row("static boxes", staticFps, staticBare, staticDraws);
        Row("moving boxes", movingFps, movingBare, movingDraws);
        Row($"static + {RectCount} UI toolkit elements", uiFps, uiBare, uiDraws);
        Console.WriteLine($"  empty frame (clear only) {emptyFps,8:F1} fps  (the ceiling of this display)");
        return 0;
    }

    private static void Row(string name, double engine, double bare, int draws) =>
        Console.WriteLine($"  {name,-36} engine {engine,7:F1} fps, bare {bare,7:F1} fps: engine/bare {engine / bare,5:P0}  ({draws} mesh draws)");

    /// <summary>
    /// Lays the boxes out 40 to a row: x runs from -39 to 39 and z from 6 to 54, so box 999 is
    /// column 39 of row 24. Positions, sizes and materials follow from the index alone, which makes
    /// each case draw the same set.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Vector3 Scale, int Material)> Boxes()
    {
        for (int i = 0; i < BoxCount; i++)
        {
            int gx = i % 40, gz = i / 40;
            // Gives heights from 0.5 to 3 in steps of 0.25 with no random numbers: box 1 has 37 %
            // 11 = 4, so 1.5. Half of it is used as y, which rests a box centred on its origin on
            // the ground.
            float h = 0.5f + (i * 37 % 11) * 0.25f;
            yield return (new Vector3((gx - 19.5f) * 2f, h / 2f, gz * 2f + 6f), new Vector3(1.4f, h, 1.4f), i % 4);
        }
    }

    /// <summary>
    /// Starts from a fresh world, so nothing from the previous case is left to tick or draw. The
    /// scene is registered on each call because its callback captures that call's flags, meshes and
    /// materials.
    /// </summary>
    private static Camera BuildScene(bool isStatic, bool withUI)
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
            cam = c.AddComponent<Camera>(k =>
            {
                k.farClipPlane = 200f;
                k.fogMode = FogMode.Linear;
                k.fogStart = 30;
                k.fogEnd = 120;
                // A plain clear: the bare loop clears the same way.
                k.clearFlags = CameraClearFlags.SolidColor;
                k.backgroundColor = Background;
            });
            if (withUI) BuildUI();
        });
        Scenes.Load("Bench boxes");
        // The camera is assigned only inside the scene callback, so the callback must have run
        // before the return. This tick passes zero time, which leaves the clock-driven state where
        // it started.
        World.Current.Tick(0f);
        return cam!;
    }

    /// <summary>100 rounded panels, each with a label: 200 elements laid out like a busy HUD.</summary>
    private static void BuildUI()
    {
        var canvas = UIBuilder.Canvas("Bench UI");
        for (int i = 0; i < RectCount / 2; i++)
        {
            // Makes five rows of 20, with a column every 63 units and a row every 70. The last
            // panel, 99, is column 19 of row 4 and goes to (1235, -305), y being negative below
            // the top-left anchor.
            int col = i % 20, row = i / 20;
            var panel = UIBuilder.RoundedImage(canvas, "Panel", new Color(0.1f, 0.15f, 0.25f, 0.7f), 8, new Vector2(56, 30));
            panel.rectTransform.Place(new Vector2(0, 1), new Vector2(38 + col * 63, -25 - row * 70), new Vector2(56, 30));
            UIBuilder.Label(panel, (i * 7).ToString(), 16, Color.White);
        }
    }

    // The engine's frames and the bare loop's take turns in stretches, so a change in the
    // machine's load falls on both alike; each figure is the median of its stretches.
    private static (double Engine, double Bare, int Draws) Compare(WindowHost host, int frames, bool isStatic, bool withUI, Action<int, int> bareUI,
        RaylibUILayer? ui = null, UIStream? stream = null)
    {
        BuildScene(isStatic, withUI);
        var loop = new FrameLoop(host);
        // Runs the first frames untimed and unrecorded, so that one-off start-up work does not end
        // up in the draw list or the figures.
        for (int i = 0; i < Warmup; i++) loop.Step();
        // The draw list of one engine frame (and the UI's quads).
        var draws = new List<MeshDraw>();
        host.Renderer.Recording = draws;
        if (ui is not null) ui.Recording = stream;
        loop.Step();
        // Recording must be off before the timing starts. Left on, the engine's timed frames would
        // bear its cost and write into the very list the bare loop reads.
        host.Renderer.Recording = null;
        if (ui is not null) ui.Recording = null;
        // Has to come after the scene is loaded, because it looks up the current main camera and
        // light.
        var bare = BareFrame(host, draws, bareUI);
        for (int i = 0; i < Warmup; i++) bare();

        const int rounds = 10;
        // Splits the frames over ten rounds: 600 gives stretches of 60. The floor of 10 keeps a
        // short run from timing almost nothing, so even "--frames 20" times 100 frames of each
        // kind.
        int stretch = Math.Max(10, frames / rounds);
        var engineMs = new List<double>();
        var bareMs = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            engineMs.Add(Time(stretch, () => loop.Step()));
            bareMs.Add(Time(stretch, bare));
        }
        // Turns milliseconds per frame into frames per second: a median of 2 ms is 500 fps.
        return (1000 / Median(engineMs), 1000 / Median(bareMs), draws.Count);
    }

    private static double Time(int frames, Action frame)
    {
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) frame();
        // This is the mean over the stretch, so a single slow frame raises its own stretch only,
        // and the median over the stretches can then pass over it.
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames;
    }

    private static double Median(List<double> v)
    {
        v.Sort();
        // With the ten rounds used here, this averages the fifth and sixth values in order. The
        // list must not be empty, and it is left sorted.
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    // One frame of bare raylib: clear, the camera, the recorded draws through the same mesh pass, the UI.
    private static Action BareFrame(WindowHost host, List<MeshDraw> draws, Action<int, int> drawUI)
    {
        // The camera, light and colours are read once here and captured, so the returned action
        // does no scene lookups of its own. It keeps showing this view even if the scene's camera
        // moves later.
        var cam = Camera.main!;
        var shader = host.Renderer.Shader;
        var pass = new MeshPass();
        var light = Light.Main!;
        // Takes a target point, not a direction, hence position plus forward. Everything passed to
        // raylib goes through CoordinateMirror; leaving out one of the vectors would mix two
        // coordinate systems.
        var rlCam = new Raylib_cs.Camera3D(CoordinateMirror.ToRaylib(cam.Transform.Position), CoordinateMirror.ToRaylib(cam.Transform.Position + cam.Transform.Forward),
            CoordinateMirror.ToRaylib(cam.Transform.Up), cam.fieldOfView, Raylib_cs.CameraProjection.Perspective);
        var clear = Colors.ToRaylib(Background);
        var lightDir = CoordinateMirror.ToRaylib(light.Transform.Forward);
        var eye = CoordinateMirror.ToRaylib(cam.Transform.Position);
        return () =>
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(clear);
            Rl.BeginMode3D(rlCam);
            shader.SetFrame(lightDir, light.color * light.intensity, RenderSettings.AmbientColor, eye, cam.fogMode, cam.fogColor,
                new Vector3(cam.fogStart, cam.fogEnd, cam.fogDensity), RenderSettings.GroundAmbient);
            pass.Begin(shader);
            foreach (var d in draws) pass.Draw(d);
            pass.End();
            Rl.EndMode3D();
            // Comes after EndMode3D because the UI is laid out in screen pixels, which the 3D
            // camera's projection would distort.
            drawUI(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Rl.EndDrawing();
        };
    }

    // The UI layer's quads as they went to the GPU, texture by texture, clip by clip.
    private static void Replay(UIStream stream, int height)
    {
        // Raylib queues geometry and draws it later, so whatever is pending must be flushed before
        // the culling and depth states change, or it would be drawn under the wrong ones.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var run in stream.Runs)
        {
            bool clipped = run.Clip != UIRect.Infinite;
            if (clipped) Rl.BeginScissorMode((int)run.Clip.X, (int)run.Clip.Y, (int)run.Clip.Width, (int)run.Clip.Height);
            Rlgl.SetTexture(run.Texture);
            Rlgl.Begin(7);
            for (int i = run.Start; i < run.Start + run.Count; i++)
            {
                // Makes room only at the first corner of each quad, counted from the start of the
                // run: a run starting at 10 checks at 10, 14 and 18. A flush between the corners
                // of a quad would split it.
                if ((i - run.Start) % 4 == 0) Rlgl.CheckRenderBatchLimit(4);
                var v = stream.Corners[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (clipped) Rl.EndScissorMode();
        }
        // Flushes the quads while culling and the depth test are still off; restoring the states
        // first would apply them to geometry that is only queued.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        _ = height;
    }

    /// <summary>
    /// Times frames that only clear the window, after a warm-up of their own. Drawing cannot be
    /// faster than this here, which gives the other rows an upper bound.
    /// </summary>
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
            // Builds a 32 by 32 picture with an opaque white border two pixels wide (0, 1, 30 and
            // 31 on each axis) around a translucent grey middle, so the rectangles need both
            // texture and blending.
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
                // Fills ten rows of 20. The last rectangle starts at (1207, 640) and ends at
                // (1263, 670), so the whole set fits in 1280 by 720.
                var dst = new RlRect(10 + col * 63, 10 + row * 70, 56, 30);
                // The colours vary by index yet stay within a byte: red runs from 100 to 220,
                // green from 120 to 228 and blue from 120 to 200.
                var tint = new RlColor((byte)(100 + i % 5 * 30), (byte)(120 + i % 7 * 18), (byte)(200 - i % 3 * 40), (byte)180);
                Rl.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, tint);
            }
        }
    }
}
