using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMatrixMode = Raylib_cs.MatrixMode;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world's cameras in depth order: merged static geometry in view (nearest cells
/// first), dynamic opaque renderers, the background into what they left empty, transparent
/// renderers back to front, then particles and lines. Call between BeginDrawing and EndDrawing
/// with the window open.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader vertexLit = new(LightingMode.PerVertex);
    private LitShader? pixelLit;
    private LitShader shader;
    private readonly GpuMeshes meshes = new();
    private readonly BillboardDrawer billboards = new();
    private readonly MeshPass pass = new();
    private readonly ShaderWarmer warmer = new();
    private int framesWithout3D;
    private readonly List<Engine.Rendering.Camera> cameraOrder = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    private readonly List<(float Distance, StaticBatch Batch)> visibleBatches = new();
    private readonly List<Mesh> batchMeshes = new();
    private int batchGeneration = -1;
    private World? lastWorld;
    private Scene? lastScene;
    private int framesSinceSweep;
    private const int SweepEvery = 300;
    private Raylib_cs.Material? raylibMaterial;

    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(float Distance, StaticBatch Batch)> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<Engine.Rendering.Camera> ByDepth = static (a, b) => a.depth.CompareTo(b.depth);

    public SceneRenderer() => shader = vertexLit;

    /// <summary>The lit shader in use, shared with anything that draws meshes the same way (the bench's bare loop).</summary>
    public LitShader Shader => shader;

    /// <summary>Where the light is worked out; per vertex unless a comparison asks for per pixel.</summary>
    public LightingMode Lighting
    {
        get => shader.Mode;
        set => shader = value == LightingMode.PerPixel ? pixelLit ??= new LitShader(LightingMode.PerPixel) : vertexLit;
    }

    /// <summary>Meshes on the GPU now.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>Mesh draw calls issued in the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices of the meshes drawn in the last <see cref="Draw"/>.</summary>
    public long VerticesDrawn { get; private set; }

    /// <summary>When set, every mesh draw of each <see cref="Draw"/> is added to it (cleared first): the frame's draw list.</summary>
    public List<MeshDraw>? Recording { get; set; }

    /// <summary>Renderers and static cells skipped as outside the view in the last <see cref="Draw"/>.</summary>
    public int Culled { get; private set; }

    /// <summary>For comparison: paint the background before the scene, under all of it, as the renderer once did.</summary>
    public bool BackgroundFirst { get; set; }

    /// <summary>For comparison: draw each mesh through raylib's own mesh call, which binds and unbinds everything every time.</summary>
    public bool RaylibMeshCalls { get; set; }

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        VerticesDrawn = 0;
        Culled = 0;
        Recording?.Clear();
        var world = World.Current;
        var registry = world.GetSystem<RenderRegistry>();
        if (!ReferenceEquals(world, lastWorld)) { lastWorld = world; batchGeneration = -1; }
        SweepNowAndThen(world);
        RefreshBatches(registry);

        cameraOrder.Clear();
        foreach (var c in registry.Cameras) if (c.IsActiveAndEnabled) cameraOrder.Add(c);
        if (cameraOrder.Count == 0)
        {
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            if (++framesWithout3D == 2) warmer.Run(shader, width, height);
            return;
        }
        if (cameraOrder.Count > 1) cameraOrder.Sort(ByDepth);
        foreach (var cam in cameraOrder) DrawCamera(registry, cam, width, height);
    }

    // A new scene leaves the last one's meshes and pictures behind: their GPU copies go once
    // they are collected, looked for at each scene change and every few seconds after.
    private void SweepNowAndThen(World world)
    {
        if (ReferenceEquals(world.ActiveScene, lastScene) && ++framesSinceSweep < SweepEvery) return;
        lastScene = world.ActiveScene;
        framesSinceSweep = 0;
        meshes.Sweep();
        TextureCache.Sweep();
    }

    private void RefreshBatches(RenderRegistry registry)
    {
        var batches = registry.StaticBatches;
        batches.Update();
        if (batches.Generation == batchGeneration) return;
        batchGeneration = batches.Generation;
        foreach (var m in batchMeshes) meshes.Release(m);
        batchMeshes.Clear();
        foreach (var b in batches.Batches) batchMeshes.Add(b.Mesh);
    }

    private void DrawCamera(RenderRegistry registry, Engine.Rendering.Camera cam, int width, int height)
    {
        SkyPainter.Clear(cam);
        if (BackgroundFirst)
        {
            Begin3D(cam, width, height);
            SkyPainter.PaintBehind(cam, width, height);
            Rl.EndMode3D();
        }
        Begin3D(cam, width, height);

        var light = Light.Main;
        var lightDir = light is null ? new Vector3(0, -1, 0) : CoordinateMirror.ToRaylib(light.Transform.Forward);
        var lightColor = light is null ? Color.Black : light.color * light.intensity;
        var eye = cam.Transform.Position;
        shader.SetFrame(lightDir, lightColor, RenderSettings.AmbientColor, CoordinateMirror.ToRaylib(eye), cam.fogMode, cam.fogColor,
            new Vector3(cam.fogStart, cam.fogEnd, cam.fogDensity), RenderSettings.GroundAmbient);

        pass.Begin(shader);
        DrawStatic(registry.StaticBatches, cam, eye);

        transparent.Clear();
        var renderers = registry.Renderers;
        var batches = registry.StaticBatches;
        // Pixels per unit of size one unit in front of the camera: what a part's size comes to on screen.
        float pixelsAtOne = height * 0.5f / MathF.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * MathF.PI / 360f);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.mesh is null || r.material is null || batches.Contains(r)) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = r.mesh.Bounds.Transformed(world);
            float radius = bounds.Extents.Length();
            if (!cam.SphereVisible(bounds.Center, radius)) { Culled++; continue; }
            float distance = Vector3.Distance(bounds.Center, eye);
            // A part under half a pixel across covers no pixel it can be sure of: a far soldier's buckles and eyes.
            if (radius * pixelsAtOne < 0.25f * distance) { Culled++; continue; }
            if (r.material.transparent) transparent.Add((distance * distance, r));
            else DrawMesh(r.mesh, r.material, world);
        }

        pass.End();
        DrawCalls += pass.Count;
        VerticesDrawn += pass.Vertices;
        if (!BackgroundFirst) SkyPainter.PaintBehind(cam, width, height);

        if (transparent.Count > 0)
        {
            pass.Begin(shader);
            transparent.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in transparent) DrawMesh(r.mesh!, r.material!, r.Transform.LocalToWorldMatrix);
            Rlgl.EnableDepthMask();
            pass.End();
            DrawCalls += pass.Count;
            VerticesDrawn += pass.Vertices;
        }

        billboards.Draw(registry, cam);
        Rl.EndMode3D();
    }

    // Cells outside the view are skipped; the rest go nearest first, so the depth test spares
    // the pixels hidden behind them the shading. Blending cells follow in their own order.
    private void DrawStatic(StaticBatches batches, Engine.Rendering.Camera cam, Vector3 eye)
    {
        visibleBatches.Clear();
        var all = batches.Batches;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            var box = b.Bounds;
            if (!cam.BoundsVisible(box)) { Culled++; continue; }
            if (!b.Blended) visibleBatches.Add((Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye), b));
        }
        visibleBatches.Sort(NearestFirst);
        foreach (var (_, b) in visibleBatches) DrawMesh(b.Mesh, b.Material, Matrix4x4.Identity);
        for (int i = 0; i < all.Count; i++)
            if (all[i].Blended && cam.BoundsVisible(all[i].Bounds)) DrawMesh(all[i].Mesh, all[i].Material, Matrix4x4.Identity);
    }

    private void DrawMesh(Mesh mesh, Engine.Rendering.Material material, Matrix4x4 world)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return;
        uint texture = material.texture is null ? Rlgl.GetTextureIdDefault() : TextureCache.Get(material.texture).Id;
        var draw = new MeshDraw(gpu, world.IsIdentity ? Matrix4x4.Identity : CoordinateMirror.ToRaylibApi(world), material.color.ToColor32(), texture,
            material.lit, material.emissive, material.texture is not null, material.doubleSided);
        Recording?.Add(draw);
        if (!RaylibMeshCalls)
        {
            pass.Draw(draw);
            return;
        }
        raylibMaterial ??= Rl.LoadMaterialDefault();
        var m = raylibMaterial.Value;
        m.Shader = shader.Shader;
        unsafe
        {
            m.Maps[0].Color = Colors.ToRaylib(material.color);
            m.Maps[0].Texture = new Raylib_cs.Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        }
        shader.SetSurface(draw.Lit, draw.Emissive, draw.Textured, draw.DoubleSided);
        if (draw.DoubleSided) Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(gpu, m, draw.Model);
        if (draw.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
        VerticesDrawn += gpu.VertexCount;
    }

    /// <summary>Like raylib's 3D mode, but with the camera's own near and far planes.</summary>
    private static void Begin3D(Engine.Rendering.Camera cam, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double near = Math.Max(1e-3, cam.nearClipPlane);
        double far = Math.Max(near * 2, cam.farClipPlane);
        double top = near * Math.Tan(Math.Clamp(cam.fieldOfView, 1f, 179f) * Math.PI / 360.0);
        double right = top * width / Math.Max(1, height);
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var t = cam.Transform;
        var eye = CoordinateMirror.ToRaylib(t.Position);
        var target = CoordinateMirror.ToRaylib(t.Position + t.Forward);
        var up = CoordinateMirror.ToRaylib(t.Up);
        Rlgl.MultMatrixf(Raylib_cs.Raymath.MatrixLookAt(eye, target, up));
        Rlgl.EnableDepthTest();
    }

    public unsafe void Dispose()
    {
        // The shader and the default texture are not the material's to free; its map array is.
        if (raylibMaterial is { } m) Rl.MemFree(m.Maps);
        warmer.Dispose();
        meshes.Dispose();
        vertexLit.Dispose();
        pixelLit?.Dispose();
    }
}
