namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Merges opaque static renderers into few meshes of at most <see cref="MaxVertices"/>
/// vertices (the backend's 16-bit index limit), one set per ground cell of
/// <see cref="ChunkSize"/> metres and per surface, so the renderer can skip the cells outside
/// the view. Parts whose materials differ only in colour share a surface: the colour goes into
/// their vertices; parts that blend (see-through colour or vertices) stay apart from the rest
/// and in the order they came. Each frame <see cref="Update"/> compares the static parts with the last
/// merge (which parts, their transform and mesh versions, their material and its colour) and
/// merges again only when something changed; new parts that add up to the same meshes, places and
/// surfaces as the last merge (a level loaded again) keep its batches.
/// </summary>
public sealed class StaticBatches
{
    public const int MaxVertices = 65535;

    /// <summary>The cell side a fresh world starts with, in metres.</summary>
    public const float DefaultChunkSize = 48f;

    private readonly RenderRegistry registry;
    private readonly List<StaticBatch> batches = new();
    private readonly List<Snapshot> snapshot = new();
    private readonly HashSet<MeshRenderer> batched = new(ReferenceEqualityComparer.Instance);
    // One drawing material per surface, kept across merges so the backend's copies stay few.
    private readonly Dictionary<StaticSurface, Material> surfaceMaterials = new();
    private float chunkSize = DefaultChunkSize;
    private bool mergeColours = true;
    private bool invalid = true;

    private readonly record struct Snapshot(MeshRenderer Renderer, int TransformVersion, Mesh Mesh, int MeshVersion, Material Material, Color Colour);

    private readonly record struct Part(MeshRenderer Renderer, Mesh Mesh, System.Numerics.Matrix4x4 ToWorld, Color? Tint);

    // What the last merge was made from, renderer by renderer, whoever owned the parts: a level
    // loaded again brings new renderers of the same meshes in the same places, and merging those
    // anew made most of a restart's garbage in the window. The same inputs keep the same batches.
    private readonly record struct Input(Mesh Mesh, int MeshVersion, System.Numerics.Matrix4x4 ToWorld, StaticSurface Surface, Color? Tint);

    private List<Input> mergedFrom = new(), scratch = new();
    private bool settingsChanged;

    internal StaticBatches(RenderRegistry registry) => this.registry = registry;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Bumped by every merge (the backend re-uploads its meshes when it moves).</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Side of the ground cells in metres; infinity merges each surface over the whole level
    /// into one set. A change merges again.
    /// </summary>
    public float ChunkSize
    {
        get => chunkSize;
        set
        {
            if (value.Equals(chunkSize)) return;
            chunkSize = value;
            invalid = settingsChanged = true;
        }
    }

    /// <summary>
    /// Whether materials that differ only in colour merge into one mesh (on by default); off
    /// keeps one set per material. A change merges again.
    /// </summary>
    public bool MergeColours
    {
        get => mergeColours;
        set
        {
            if (value == mergeColours) return;
            mergeColours = value;
            invalid = settingsChanged = true;
        }
    }

    /// <summary>True when <paramref name="r"/> is drawn as part of a batch (and must not be drawn alone).</summary>
    public bool Contains(MeshRenderer r) => batched.Contains(r);

    /// <summary>Whether a renderer qualifies for merging.</summary>
    public static bool IsBatchable(MeshRenderer r) =>
        r.isStatic && r.mesh is not null && r.material is not null && !r.material.transparent && r.mesh.VertexCount <= MaxVertices;

    public void Invalidate() => invalid = true;

    /// <summary>Merges again if the static parts changed; true when they did (the batches may still be the same, see <see cref="Generation"/>).</summary>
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
                || s.MeshVersion != r.mesh!.Version || !ReferenceEquals(s.Material, r.material) || s.Colour != r.material!.color) return false;
        }
        return k == snapshot.Count;
    }

    private void Rebuild()
    {
        invalid = false;
        snapshot.Clear();
        batched.Clear();
        scratch.Clear();
        foreach (var r in registry.Renderers)
        {
            if (!IsBatchable(r)) continue;
            var mesh = r.mesh!;
            var material = r.material!;
            snapshot.Add(new Snapshot(r, r.Transform.Version, mesh, mesh.Version, material, material.color));
            batched.Add(r);
            scratch.Add(new Input(mesh, mesh.Version, r.Transform.LocalToWorldMatrix, StaticSurface.Of(material, mesh, mergeColours), StaticSurface.BakedTint(material, mergeColours)));
        }
        (mergedFrom, scratch) = (scratch, mergedFrom);
        bool same = !settingsChanged && batches.Count > 0 && SameInputs(mergedFrom, scratch);
        settingsChanged = false;
        if (same) return;
        batches.Clear();
        Generation++;

        var grid = new ChunkGrid(chunkSize);
        var groups = new Dictionary<(StaticSurface, (int, int)), List<Part>>();
        var order = new List<(StaticSurface, (int, int))>();
        void File(StaticSurface surface, (int, int) cell, Part part)
        {
            if (!groups.TryGetValue((surface, cell), out var g))
            {
                groups[(surface, cell)] = g = new List<Part>();
                order.Add((surface, cell));
            }
            g.Add(part);
        }

        for (int i = 0; i < mergedFrom.Count; i++)
        {
            var (mesh, _, toWorld, surface, tint) = mergedFrom[i];
            var r = snapshot[i].Renderer;
            var bounds = mesh.Bounds.Transformed(toWorld);
            if (!grid.NeedsCutting(bounds)) File(surface, grid.CellOf(bounds.Center), new Part(r, mesh, toWorld, tint));
            else
                foreach (var (cell, piece) in grid.Cut(mesh, toWorld)) File(surface, cell, new Part(r, piece, toWorld, tint));
        }

        var builder = new MeshBuilder();
        foreach (var key in order)
        {
            var material = MaterialFor(key.Item1);
            int parts = 0;
            foreach (var part in groups[key])
            {
                if (builder.VertexCount + part.Mesh.VertexCount > MaxVertices) Flush(builder, material, key, ref parts);
                builder.Add(part.Mesh, part.ToWorld, part.Tint);
                parts++;
            }
            Flush(builder, material, key, ref parts);
        }
    }

    private static bool SameInputs(List<Input> a, List<Input> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!a[i].Equals(b[i])) return false;
        return true;
    }

    private Material MaterialFor(StaticSurface surface)
    {
        if (!surfaceMaterials.TryGetValue(surface, out var m)) surfaceMaterials[surface] = m = surface.CreateMaterial();
        return m;
    }

    private void Flush(MeshBuilder builder, Material material, (StaticSurface Surface, (int X, int Z) Cell) key, ref int parts)
    {
        if (parts == 0) return;
        var cell = key.Cell;
        batches.Add(new StaticBatch(material, builder.Build($"Static {material} ({cell.X}, {cell.Z})"), parts, key.Surface.Blended));
        builder.Clear();
        parts = 0;
    }
}
