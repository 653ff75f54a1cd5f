using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU on first draw and again when they change, mirrored into
/// raylib space (Z negated, winding reversed). Meshes over 65 535 vertices cannot be drawn
/// with 16-bit indices and are skipped with a warning. An upload lives as long as its mesh:
/// merges that were replaced are freed at once, and <see cref="Sweep"/> frees those whose mesh
/// is gone (a scene's own meshes after it unloaded).
/// </summary>
public sealed class GpuMeshes : IDisposable
{
    // Weak, so the cache does not keep an unloaded scene's meshes alive.
    private readonly List<(WeakReference<Mesh> Owner, RlMesh Gpu)> uploaded = new();

    /// <summary>Meshes on the GPU now.</summary>
    public int Count => uploaded.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, or false when it cannot be drawn.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (mesh.BackendHandle is RlMesh existing && mesh.UploadedVersion == mesh.Version)
        {
            gpu = existing;
            return existing.VertexCount > 0;
        }
        if (mesh.BackendHandle is RlMesh stale) Release(mesh);
        gpu = mesh.VertexCount is > 0 and <= 65535 && mesh.Indices.Length > 0 ? Upload(mesh) : default;
        if (gpu.VertexCount == 0 && mesh.VertexCount > 65535)
            Core.Log.Warning($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; at most 65535 can be drawn");
        mesh.BackendHandle = gpu;
        mesh.UploadedVersion = mesh.Version;
        if (gpu.VertexCount > 0) uploaded.Add((new WeakReference<Mesh>(mesh), gpu));
        return gpu.VertexCount > 0;
    }

    /// <summary>Frees the GPU copy of one mesh (merged meshes that were replaced).</summary>
    public void Release(Mesh mesh)
    {
        if (mesh.BackendHandle is RlMesh m && m.VertexCount > 0)
        {
            Rl.UnloadMesh(m);
            for (int i = 0; i < uploaded.Count; i++)
                if (uploaded[i].Owner.TryGetTarget(out var owner) && ReferenceEquals(owner, mesh)) { uploaded.RemoveAt(i); break; }
        }
        mesh.BackendHandle = null;
        mesh.UploadedVersion = -1;
    }

    /// <summary>Frees the GPU copies of meshes that no longer exist; returns how many.</summary>
    public int Sweep()
    {
        int freed = 0;
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Owner.TryGetTarget(out _)) continue;
            Rl.UnloadMesh(uploaded[i].Gpu);
            uploaded.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        int n = mesh.VertexCount;
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.TriangleCount,
            Vertices = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Rl.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Rl.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Rl.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort))),
        };
        var p = mesh.Positions;
        var nn = mesh.Normals;
        var uv = mesh.Uvs;
        var c = mesh.Colors;
        for (int i = 0; i < n; i++)
        {
            m.Vertices[i * 3] = p[i].X;
            m.Vertices[i * 3 + 1] = p[i].Y;
            m.Vertices[i * 3 + 2] = -p[i].Z;
            m.Normals[i * 3] = nn[i].X;
            m.Normals[i * 3 + 1] = nn[i].Y;
            m.Normals[i * 3 + 2] = -nn[i].Z;
            m.TexCoords[i * 2] = uv[i].X;
            m.TexCoords[i * 2 + 1] = uv[i].Y;
            m.Colors[i * 4] = c[i].R;
            m.Colors[i * 4 + 1] = c[i].G;
            m.Colors[i * 4 + 2] = c[i].B;
            m.Colors[i * 4 + 3] = c[i].A;
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The mirror turns front faces into back faces; swapping two corners turns them back.
            m.Indices[t] = (ushort)idx[t];
            m.Indices[t + 1] = (ushort)idx[t + 2];
            m.Indices[t + 2] = (ushort)idx[t + 1];
        }
        Rl.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Frees every upload (the window is closing): meshes still in use upload again in the next window.</summary>
    public void Dispose()
    {
        foreach (var (owner, gpu) in uploaded)
        {
            Rl.UnloadMesh(gpu);
            if (owner.TryGetTarget(out var mesh))
            {
                mesh.BackendHandle = null;
                mesh.UploadedVersion = -1;
            }
        }
        uploaded.Clear();
    }
}
