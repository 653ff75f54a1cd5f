namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Merges opaque static renderers sharing a material into few meshes of at most
/// <see cref="MaxVertices"/> vertices (the backend's 16-bit index limit). Each frame
/// <see cref="Update"/> compares the static parts with the last merge (which parts, their
/// transform and mesh versions, their material) and merges again only when something moved.
/// </summary>
public sealed class StaticBatches
{
    public const int MaxVertices = 65535;

    private readonly RenderRegistry registry;
    private readonly List<StaticBatch> batches = new();
    private readonly List<Snapshot> snapshot = new();
    private readonly HashSet<MeshRenderer> batched = new(ReferenceEqualityComparer.Instance);
    private bool invalid = true;

    private readonly record struct Snapshot(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion, Material Material);

    internal StaticBatches(RenderRegistry registry) => this.registry = registry;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Bumped by every merge (the backend re-uploads its meshes when it moves).</summary>
    public int Generation { get; private set; }

    /// <summary>True when <paramref name="r"/> is drawn as part of a batch (and must not be drawn alone).</summary>
    public bool Contains(MeshRenderer r) => batched.Contains(r);

    /// <summary>Whether a renderer qualifies for merging.</summary>
    public static bool IsBatchable(MeshRenderer r) =>
        r.isStatic && r.mesh is not null && r.material is not null && !r.material.transparent && r.mesh.VertexCount <= MaxVertices;

    public void Invalidate() => invalid = true;

    /// <summary>Merges again if the static parts changed; true when it did.</summary>
    public bool Update()
    {
        if (!invalid && Unchanged()) return false;
        Rebuild();
        return true;
    }

    private bool Unchanged()
    {
        var list = registry.Renderers;
        int k = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!IsBatchable(r)) continue;
            if (k >= snapshot.Count) return false;
            var s = snapshot[k++];
            if (!ReferenceEquals(s.Renderer, r) || s.TransformVersion != r.Transform.Version || !ReferenceEquals(s.Mesh, r.mesh)
                || s.MeshVersion != r.mesh!.Version || !ReferenceEquals(s.Material, r.material)) return false;
        }
        return k == snapshot.Count;
    }

    private void Rebuild()
    {
        invalid = false;
        snapshot.Clear();
        batched.Clear();
        batches.Clear();
        Generation++;

        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var r in registry.Renderers)
        {
            if (!IsBatchable(r)) continue;
            snapshot.Add(new Snapshot(r, r.Transform.Version, r.mesh!, r.mesh!.Version, r.material!));
            batched.Add(r);
            if (!groups.TryGetValue(r.material!, out var g))
            {
                groups[r.material!] = g = new List<MeshRenderer>();
                order.Add(r.material!);
            }
            g.Add(r);
        }

        var builder = new MeshBuilder();
        foreach (var material in order)
        {
            int parts = 0;
            foreach (var r in groups[material])
            {
                if (builder.VertexCount + r.mesh!.VertexCount > MaxVertices) Flush(builder, material, ref parts);
                builder.Add(r.mesh, r.Transform.LocalToWorldMatrix);
                parts++;
            }
            Flush(builder, material, ref parts);
        }
    }

    private void Flush(MeshBuilder builder, Material material, ref int parts)
    {
        if (parts == 0) return;
        batches.Add(new StaticBatch(material, builder.Build($"Static {material}"), parts));
        builder.Clear();
        parts = 0;
    }
}
