using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMatrixMode = Raylib_cs.MatrixMode;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world's cameras in depth order: background, merged static geometry, dynamic
/// opaque renderers, transparent renderers back to front, then particles and lines. Call
/// between BeginDrawing and EndDrawing with the window open.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly MaterialCache materials;
    private readonly BillboardDrawer billboards = new();
    private readonly List<Engine.Rendering.Camera> cameraOrder = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    private readonly List<Mesh> batchMeshes = new();
    private int batchGeneration = -1;
    private World? lastWorld;

    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<Engine.Rendering.Camera> ByDepth = static (a, b) => a.depth.CompareTo(b.depth);

    public SceneRenderer() => materials = new MaterialCache(shader.Shader);

    /// <summary>The lit shader, shared with anything that draws meshes the same way (the bench's bare loop).</summary>
    public LitShader Shader => shader;

    /// <summary>Mesh draw calls issued in the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers skipped as outside the view in the last <see cref="Draw"/>.</summary>
    public int Culled { get; private set; }

    public void Draw(int width, int height)
    {
        DrawCalls = 0;
        Culled = 0;
        var world = World.Current;
        var registry = world.GetSystem<RenderRegistry>();
        if (!ReferenceEquals(world, lastWorld)) { lastWorld = world; batchGeneration = -1; }
        RefreshBatches(registry);

        cameraOrder.Clear();
        foreach (var c in registry.Cameras) if (c.IsActiveAndEnabled) cameraOrder.Add(c);
        if (cameraOrder.Count == 0)
        {
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        if (cameraOrder.Count > 1) cameraOrder.Sort(ByDepth);
        foreach (var cam in cameraOrder) DrawCamera(registry, cam, width, height);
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
        SkyPainter.Paint(cam, width, height);
        Begin3D(cam, width, height);

        var light = Light.Main;
        var lightDir = light is null ? new Vector3(0, -1, 0) : CoordinateMirror.ToRaylib(light.Transform.Forward);
        var lightColor = light is null ? Color.Black : light.color * light.intensity;
        var eye = cam.Transform.Position;
        shader.SetFrame(lightDir, lightColor, RenderSettings.AmbientColor, CoordinateMirror.ToRaylib(eye), cam.fogMode, cam.fogColor,
            new Vector3(cam.fogStart, cam.fogEnd, cam.fogDensity), RenderSettings.GroundAmbient);

        foreach (var b in registry.StaticBatches.Batches) DrawMesh(b.Mesh, b.Material, Matrix4x4.Identity);

        transparent.Clear();
        var renderers = registry.Renderers;
        var batches = registry.StaticBatches;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.mesh is null || r.material is null || batches.Contains(r)) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = r.mesh.Bounds.Transformed(world);
            if (!cam.SphereVisible(bounds.Center, bounds.Extents.Length())) { Culled++; continue; }
            if (r.material.transparent) transparent.Add((Vector3.DistanceSquared(bounds.Center, eye), r));
            else DrawMesh(r.mesh, r.material, world);
        }

        if (transparent.Count > 0)
        {
            transparent.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in transparent) DrawMesh(r.mesh!, r.material!, r.Transform.LocalToWorldMatrix);
            Rlgl.EnableDepthMask();
        }

        billboards.Draw(registry, cam);
        Rl.EndMode3D();
    }

    private void DrawMesh(Mesh mesh, Engine.Rendering.Material material, Matrix4x4 world)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return;
        shader.SetSurface(material.lit, material.emissive, material.texture is not null);
        if (material.doubleSided) Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(gpu, materials.Get(material), CoordinateMirror.ToRaylibApi(world));
        if (material.doubleSided) Rlgl.EnableBackfaceCulling();
        DrawCalls++;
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

    public void Dispose()
    {
        materials.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
