using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// The last few baked meshes with the exact shapes and settings they came from. A level that
/// loads again (a restart, the menu and back) gives the same shapes, and baking them again made
/// most of a load's garbage; a mesh is never changed once baked, so it is handed out again.
/// Process-wide, like the other caches of shared assets; main thread only.
/// </summary>
public static class NavBakeCache
{
    /// <summary>Meshes kept: the three maps and the firing range.</summary>
    public const int Capacity = 4;

    private sealed class Entry(NavShape[] shapes, NavBuildSettings settings, NavMeshData mesh)
    {
        public readonly NavShape[] Shapes = shapes;
        public readonly NavBuildSettings Settings = settings;
        public readonly NavMeshData Mesh = mesh;
        // Its search buffers, sized for the mesh; made at its first use.
        public NavPathfinder? Pathfinder;
    }

    // Most recently used first.
    private static readonly List<Entry> entries = new(Capacity);

    static NavBakeCache() => LoadCaches.Register("navigation bakes", Clear);

    /// <summary>Bakes answered from the cache and bakes made, since the process started.</summary>
    public static int Hits { get; private set; }
    public static int Misses { get; private set; }

    /// <summary>The mesh baked from exactly these shapes and settings, baking it when it is not kept.</summary>
    public static NavMeshData GetOrBuild(List<NavShape> shapes, NavBuildSettings settings)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Settings.Equals(settings) || !Same(e.Shapes, shapes)) continue;
            entries.RemoveAt(i);
            entries.Insert(0, e);
            Hits++;
            return e.Mesh;
        }
        Misses++;
        var mesh = NavMeshBuilder.Build(shapes, settings);
        // An empty list bakes the shared empty mesh; nothing worth keeping.
        if (shapes.Count == 0) return mesh;
        if (entries.Count == Capacity) entries.RemoveAt(Capacity - 1);
        entries.Insert(0, new Entry(shapes.ToArray(), settings, mesh));
        return mesh;
    }

    /// <summary>
    /// The pathfinder of <paramref name="mesh"/>: kept with the mesh when the cache holds it (a
    /// search begun in a world that is gone is dropped at the next one's start), else a new one.
    /// </summary>
    public static NavPathfinder PathfinderFor(NavMeshData mesh)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Mesh, mesh)) return e.Pathfinder ??= new NavPathfinder(mesh);
        return new NavPathfinder(mesh);
    }

    /// <summary>Forgets every kept mesh (benchmarks that time the bake itself).</summary>
    public static void Clear() => entries.Clear();

    private static bool Same(NavShape[] kept, List<NavShape> shapes)
    {
        if (kept.Length != shapes.Count) return false;
        for (int i = 0; i < kept.Length; i++)
            if (!Same(kept[i], shapes[i])) return false;
        return true;
    }

    private static bool Same(in NavShape a, in NavShape b) =>
        a.Kind == b.Kind && a.Center == b.Center && a.Rotation == b.Rotation && a.HalfExtents == b.HalfExtents
        && a.Radius.Equals(b.Radius) && a.PointA == b.PointA && a.PointB == b.PointB && a.Walkable == b.Walkable && a.Area == b.Area;
}
