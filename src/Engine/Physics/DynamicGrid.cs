using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Broad phase of the moving colliders: a uniform grid over the ground plane. A collider sits
/// in every cell its bounds cover; a query visits only the cells it reaches, so the cost of a
/// query grows with the colliders near it rather than with all that move. The grid wraps round
/// every <see cref="Wrap"/> cells: cells that far apart share a bucket (queries test bounds
/// anyway), so the buckets are a fixed set that walking soldiers never add to. Colliders too
/// wide for a few cells (or with bounds that are not finite) sit in one list that every query
/// scans. Candidates come out in the order of the moving-collider list, so results match a plain
/// scan. Moved colliders are noted by their transforms and refreshed before the next query.
/// </summary>
internal sealed class DynamicGrid
{
    /// <summary>Side of a cell in metres: a few soldiers' width, so a cell holds a handful of bodies.</summary>
    public const float CellSize = 4f;

    private const float InverseCell = 1f / CellSize;
    private const int WideCells = 8;          // a collider spanning more cells than this per axis is "wide"
    /// <summary>Cells per side before the grid wraps round: 256 m, more than a map.</summary>
    public const int Wrap = 64;

    // Each bucket is a chain through a shared pool of entries, so filing a collider in a cell
    // never allocates once the pool has grown to the most entries ever filed at once.
    private readonly int[] heads = NewHeads();
    private Collider?[] entryCollider = new Collider?[1024];
    private int[] entryNext = new int[1024];
    private int freeEntry = -1, usedEntries;
    private readonly List<Collider> wide = new();
    private readonly List<Collider> stale = new(64);
    private int stamp;

    /// <summary>Notes a collider whose transform moved since it was last refreshed.</summary>
    public void MarkStale(Collider c)
    {
        if (c.Stale) return;
        c.Stale = true;
        stale.Add(c);
    }

    /// <summary>Refreshes the colliders that moved since the last call: queries see current shapes without checking every one.</summary>
    public void RefreshStale()
    {
        // Refreshing re-files a collider but never marks another stale, so the list holds still.
        for (int i = 0; i < stale.Count; i++)
        {
            var c = stale[i];
            c.Stale = false;
            if (c.Grid == this && c.NeedsRefresh) c.Refresh();
        }
        stale.Clear();
    }

    /// <summary>Forgets the stale list (a full scan refreshes everything anyway).</summary>
    public void ForgetStale()
    {
        for (int i = 0; i < stale.Count; i++) stale[i].Stale = false;
        stale.Clear();
    }

    /// <summary>Files a collider that starts moving and listens to its transform.</summary>
    public void Add(Collider c)
    {
        c.Grid = this;
        c.NextListener = c.Transform.Listener as Collider;
        c.Transform.Listener = c;
        File(c);
    }

    /// <summary>Takes out a collider that no longer moves (or left the world).</summary>
    public void Remove(Collider c)
    {
        Unfile(c);
        var t = c.Transform;
        if (ReferenceEquals(t.Listener, c)) t.Listener = c.NextListener;
        else
            for (var p = t.Listener as Collider; p is not null; p = p.NextListener)
                if (ReferenceEquals(p.NextListener, c)) { p.NextListener = c.NextListener; break; }
        c.NextListener = null;
        c.Grid = null;
        if (c.Stale) { c.Stale = false; stale.Remove(c); }
    }

    private void File(Collider c)
    {
        var b = c.CachedBounds;
        if (!Range(b, out int x0, out int z0, out int x1, out int z1) || x1 - x0 >= WideCells || z1 - z0 >= WideCells)
        {
            c.GridWide = true;
            wide.Add(c);
            return;
        }
        c.GridWide = false;
        c.GridX0 = x0; c.GridZ0 = z0; c.GridX1 = x1; c.GridZ1 = z1;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                Link(Bucket(x, z), c);
    }

    private void Unfile(Collider c)
    {
        if (c.GridWide) { wide.Remove(c); c.GridWide = false; return; }
        for (int z = c.GridZ0; z <= c.GridZ1; z++)
            for (int x = c.GridX0; x <= c.GridX1; x++)
                Unlink(Bucket(x, z), c);
    }

    /// <summary>Re-files a collider whose bounds changed; nothing to do while it stays in the same cells.</summary>
    public void Moved(Collider c)
    {
        if (!c.GridWide && Range(c.CachedBounds, out int x0, out int z0, out int x1, out int z1)
            && x0 == c.GridX0 && z0 == c.GridZ0 && x1 == c.GridX1 && z1 == c.GridZ1) return;
        Unfile(c);
        File(c);
    }

    public void Clear()
    {
        ForgetStale();
        Array.Fill(heads, -1);
        Array.Clear(entryCollider);
        freeEntry = -1;
        usedEntries = 0;
        wide.Clear();
    }

    /// <summary>Adds the moving colliders whose bounds overlap <paramref name="box"/>.</summary>
    public void Overlap(in Aabb box, List<Collider> all, List<Collider> found)
    {
        if (!Range(box, out int x0, out int z0, out int x1, out int z1) || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > all.Count)
        {
            // A query wider than the colliders are many: the plain scan is cheaper.
            for (int i = 0; i < all.Count; i++)
                if (all[i].CachedBounds.Intersects(box)) found.Add(all[i]);
            return;
        }
        int first = found.Count, tag = NextStamp();
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                for (int e = heads[Bucket(x, z)]; e >= 0; e = entryNext[e])
                {
                    var c = entryCollider[e]!;
                    if (c.GridStamp == tag) continue;
                    c.GridStamp = tag;
                    if (c.CachedBounds.Intersects(box)) found.Add(c);
                }
        for (int i = 0; i < wide.Count; i++)
            if (wide[i].CachedBounds.Intersects(box)) found.Add(wide[i]);
        SortByDynamicIndex(found, first);
    }

    /// <summary>Adds the moving colliders whose bounds, grown by <paramref name="inflate"/>, the ray (unit direction) crosses within maxT.</summary>
    public void Ray(Vector3 origin, Vector3 dir, float maxT, float inflate, List<Collider> all, List<Collider> found)
    {
        var inv = Aabb.SafeInverse(dir);
        float flat = (MathF.Abs(dir.X) + MathF.Abs(dir.Z)) * maxT;
        if (!(flat * InverseCell * 3f + 9f < all.Count) || !(inflate <= CellSize) || !float.IsFinite(flat) || !Vec3Finite(origin))
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].CachedBounds.Expanded(inflate).RayHits(origin, inv, maxT)) found.Add(all[i]);
            return;
        }
        int first = found.Count, tag = NextStamp();
        int reach = inflate > 0f ? 1 : 0;
        // Walks the cells under the ray on the ground plane; an inflated ray also looks one cell aside.
        int ix = Cell(origin.X), iz = Cell(origin.Z);
        var end = origin + dir * maxT;
        int ex = Cell(end.X), ez = Cell(end.Z);
        int stepX = dir.X > 0 ? 1 : -1, stepZ = dir.Z > 0 ? 1 : -1;
        float tDeltaX = dir.X != 0 ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        float tDeltaZ = dir.Z != 0 ? CellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
        float tMaxX = dir.X != 0 ? ((ix + (stepX > 0 ? 1 : 0)) * CellSize - origin.X) / dir.X : float.PositiveInfinity;
        float tMaxZ = dir.Z != 0 ? ((iz + (stepZ > 0 ? 1 : 0)) * CellSize - origin.Z) / dir.Z : float.PositiveInfinity;
        int limit = Math.Abs(ex - ix) + Math.Abs(ez - iz) + 1;
        for (int step = 0; step < limit; step++)
        {
            for (int z = iz - reach; z <= iz + reach; z++)
                for (int x = ix - reach; x <= ix + reach; x++)
                    for (int e = heads[Bucket(x, z)]; e >= 0; e = entryNext[e])
                    {
                        var c = entryCollider[e]!;
                        if (c.GridStamp == tag) continue;
                        c.GridStamp = tag;
                        if (c.CachedBounds.Expanded(inflate).RayHits(origin, inv, maxT)) found.Add(c);
                    }
            if (ix == ex && iz == ez) break;
            if (tMaxX <= tMaxZ) { ix += stepX; tMaxX += tDeltaX; }
            else { iz += stepZ; tMaxZ += tDeltaZ; }
        }
        for (int i = 0; i < wide.Count; i++)
            if (wide[i].CachedBounds.Expanded(inflate).RayHits(origin, inv, maxT)) found.Add(wide[i]);
        SortByDynamicIndex(found, first);
    }

    /// <summary>
    /// Offers <paramref name="pick"/> the moving colliders its ray crosses, cell by cell in the
    /// ray's order, and stops at the first cell that starts beyond the best hit: a hit lies inside
    /// its collider's bounds, so in a cell the walk reaches no later than the hit itself.
    /// </summary>
    public void NearestRay(ref NearestRayHit pick, List<Collider> all)
    {
        Vector3 origin = pick.Origin, dir = pick.Dir;
        float maxT = pick.MaxT;
        var inv = Aabb.SafeInverse(dir);
        float flat = (MathF.Abs(dir.X) + MathF.Abs(dir.Z)) * maxT;
        if (!(flat * InverseCell * 3f + 9f < all.Count) || !float.IsFinite(flat) || !Vec3Finite(origin))
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].CachedBounds.RayHits(origin, inv, maxT)) pick.Offer(all[i]);
            return;
        }
        for (int i = 0; i < wide.Count; i++)
            if (wide[i].CachedBounds.RayHits(origin, inv, maxT)) pick.Offer(wide[i]);
        int tag = NextStamp();
        int ix = Cell(origin.X), iz = Cell(origin.Z);
        var end = origin + dir * maxT;
        int ex = Cell(end.X), ez = Cell(end.Z);
        int stepX = dir.X > 0 ? 1 : -1, stepZ = dir.Z > 0 ? 1 : -1;
        float tDeltaX = dir.X != 0 ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        float tDeltaZ = dir.Z != 0 ? CellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
        float tMaxX = dir.X != 0 ? ((ix + (stepX > 0 ? 1 : 0)) * CellSize - origin.X) / dir.X : float.PositiveInfinity;
        float tMaxZ = dir.Z != 0 ? ((iz + (stepZ > 0 ? 1 : 0)) * CellSize - origin.Z) / dir.Z : float.PositiveInfinity;
        int limit = Math.Abs(ex - ix) + Math.Abs(ez - iz) + 1;
        float entry = 0f;
        for (int step = 0; step < limit && pick.MayBeat(entry); step++)
        {
            for (int e = heads[Bucket(ix, iz)]; e >= 0; e = entryNext[e])
            {
                var c = entryCollider[e]!;
                if (c.GridStamp == tag) continue;
                c.GridStamp = tag;
                if (c.CachedBounds.RayHits(origin, inv, maxT)) pick.Offer(c);
            }
            if (ix == ex && iz == ez) break;
            if (tMaxX <= tMaxZ) { entry = tMaxX; ix += stepX; tMaxX += tDeltaX; }
            else { entry = tMaxZ; iz += stepZ; tMaxZ += tDeltaZ; }
        }
    }

    // Insertion sort: a query finds a handful of colliders, and the order keeps results as a full scan gave them.
    private static void SortByDynamicIndex(List<Collider> found, int first)
    {
        for (int i = first + 1; i < found.Count; i++)
        {
            var c = found[i];
            int j = i - 1;
            while (j >= first && found[j].DynamicIndex > c.DynamicIndex) { found[j + 1] = found[j]; j--; }
            found[j + 1] = c;
        }
    }

    private int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            stamp = 1;
            for (int e = 0; e < usedEntries; e++) if (entryCollider[e] is { } c) c.GridStamp = 0;
            foreach (var c in wide) c.GridStamp = 0;
        }
        return stamp;
    }

    private static int Bucket(int x, int z) => (x & (Wrap - 1)) | (z & (Wrap - 1)) * Wrap;

    private static int[] NewHeads()
    {
        var h = new int[Wrap * Wrap];
        Array.Fill(h, -1);
        return h;
    }

    private void Link(int bucket, Collider c)
    {
        int e;
        if (freeEntry >= 0) { e = freeEntry; freeEntry = entryNext[e]; }
        else
        {
            if (usedEntries == entryCollider.Length)
            {
                Array.Resize(ref entryCollider, usedEntries * 2);
                Array.Resize(ref entryNext, usedEntries * 2);
            }
            e = usedEntries++;
        }
        entryCollider[e] = c;
        entryNext[e] = heads[bucket];
        heads[bucket] = e;
    }

    private void Unlink(int bucket, Collider c)
    {
        for (int e = heads[bucket], prev = -1; e >= 0; prev = e, e = entryNext[e])
        {
            if (!ReferenceEquals(entryCollider[e], c)) continue;
            if (prev < 0) heads[bucket] = entryNext[e]; else entryNext[prev] = entryNext[e];
            entryCollider[e] = null;
            entryNext[e] = freeEntry;
            freeEntry = e;
            return;
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(v * InverseCell);

    private static bool Range(in Aabb b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = z0 = x1 = z1 = 0;
        // Far beyond any map (or not a number): no cell range worth walking.
        const float Far = 1e6f;
        if (!(b.Min.X > -Far && b.Min.Z > -Far && b.Max.X < Far && b.Max.Z < Far && b.Min.X <= b.Max.X && b.Min.Z <= b.Max.Z)) return false;
        x0 = Cell(b.Min.X); z0 = Cell(b.Min.Z); x1 = Cell(b.Max.X); z1 = Cell(b.Max.Z);
        return true;
    }

    private static bool Vec3Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && MathF.Abs(v.X) < 1e6f && MathF.Abs(v.Z) < 1e6f;
}
