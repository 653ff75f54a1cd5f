using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Casts are clipped to this length so that "unbounded" rays keep finite bounds.</summary>
    public const float MaxCastDistance = 100000f;

    private const float QueryTolerance = 1e-4f;

    // Reserved up front: a crowded ray growing these mid-fight was a per-frame allocation.
    private readonly List<Collider> candidates = new(64);
    private readonly List<RaycastHit> hitScratch = new(64);

    internal static bool Accept(Collider c, int mask, bool hitTriggers)
        => (mask & (1 << c.Layer)) != 0 && (hitTriggers || !c.isTrigger);

    private static bool PrepareCast(ref Vector3 dir, ref float maxDistance)
    {
        float len = dir.Length();
        if (!(len > 1e-12f) || !Vec3.IsFinite(dir) || !(maxDistance >= 0f)) return false;
        dir /= len;
        if (maxDistance > MaxCastDistance) maxDistance = MaxCastDistance;
        return true;
    }

    private void GatherRay(Vector3 origin, Vector3 dir, float maxT, float inflate)
    {
        candidates.Clear();
        tree.Ray(origin, dir, maxT, inflate, candidates);
        var inv = Aabb.SafeInverse(dir);
        for (int i = 0; i < loose.Count; i++)
            if (loose[i].CachedBounds.Expanded(inflate).RayHits(origin, inv, maxT)) candidates.Add(loose[i]);
        grid.Ray(origin, dir, maxT, inflate, dynamics, candidates);
    }

    private void GatherBox(in Aabb box)
    {
        candidates.Clear();
        tree.Overlap(box, candidates);
        for (int i = 0; i < loose.Count; i++)
            if (loose[i].CachedBounds.Intersects(box)) candidates.Add(loose[i]);
        grid.Overlap(box, dynamics, candidates);
    }

    /// <summary>Closest hit of a ray; see <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, out RaycastHit hit, float maxDistance, int mask, bool hitTriggers)
    {
        hit = default;
        if (!PrepareCast(ref dir, ref maxDistance)) return false;
        EnsureFresh();
        GatherRay(origin, dir, maxDistance, 0f);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Accept(c, mask, hitTriggers)) continue;
            if (c.RaycastShape(origin, dir, best, out float t, out var n) && t <= best)
            {
                best = t;
                found = true;
                hit = new RaycastHit { Collider = c, Distance = t, Normal = n, Point = origin + dir * t };
            }
        }
        return found;
    }

    /// <summary>
    /// Closest hit of a ray on nothing under <paramref name="exclude"/>: the first hit that is not
    /// the excluded hierarchy's in the sorted list of every hit. The moving colliders are visited
    /// cell by cell along the ray and the walk stops past the best hit, so a long ray that strikes
    /// something near never tests the crowd beyond.
    /// </summary>
    public bool RaycastExcluding(Vector3 origin, Vector3 dir, Transform? exclude, out RaycastHit hit, float maxDistance, int mask, bool hitTriggers)
    {
        hit = default;
        if (!PrepareCast(ref dir, ref maxDistance)) return false;
        EnsureFresh();
        candidates.Clear();
        tree.Ray(origin, dir, maxDistance, 0f, candidates);
        var inv = Aabb.SafeInverse(dir);
        for (int i = 0; i < loose.Count; i++)
            if (loose[i].CachedBounds.RayHits(origin, inv, maxDistance)) candidates.Add(loose[i]);
        var pick = new NearestRayHit(origin, dir, maxDistance, mask, hitTriggers, exclude);
        for (int i = 0; i < candidates.Count; i++) pick.Offer(candidates[i]);
        grid.NearestRay(ref pick, dynamics);
        if (pick.Collider is null) return false;
        hit = new RaycastHit { Collider = pick.Collider, Distance = pick.Distance, Normal = pick.Normal, Point = origin + dir * pick.Distance };
        return true;
    }

    /// <summary>Every hit of a ray into <paramref name="results"/>, nearest first; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 dir, float maxDistance, int mask, bool hitTriggers, RaycastHit[]? results)
    {
        hitScratch.Clear();
        if (!PrepareCast(ref dir, ref maxDistance)) return 0;
        EnsureFresh();
        GatherRay(origin, dir, maxDistance, 0f);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Accept(c, mask, hitTriggers)) continue;
            if (c.RaycastShape(origin, dir, maxDistance, out float t, out var n))
                hitScratch.Add(new RaycastHit { Collider = c, Distance = t, Normal = n, Point = origin + dir * t });
        }
        SortHits();
        if (results is null) return hitScratch.Count;
        int count = Math.Min(results.Length, hitScratch.Count);
        for (int i = 0; i < count; i++) results[i] = hitScratch[i];
        return count;
    }

    /// <summary>The hits of the last <see cref="RaycastAll"/> or sphere cast call, as a new array.</summary>
    internal RaycastHit[] LastHits() => hitScratch.ToArray();

    private void SortHits()
    {
        // Insertion sort: hit lists are short and this keeps the sort allocation-free.
        for (int i = 1; i < hitScratch.Count; i++)
        {
            var h = hitScratch[i];
            int j = i - 1;
            while (j >= 0 && hitScratch[j].Distance > h.Distance) { hitScratch[j + 1] = hitScratch[j]; j--; }
            hitScratch[j + 1] = h;
        }
    }

    /// <summary>Closest hit of a sphere swept along a ray; colliders it overlaps at the start are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 dir, out RaycastHit hit, float maxDistance, int mask, bool hitTriggers)
    {
        hit = default;
        if (!PrepareCast(ref dir, ref maxDistance) || !(radius >= 0f)) return false;
        EnsureFresh();
        GatherRay(origin, dir, maxDistance, radius);
        int count = OrderByEntry(origin, dir, radius);
        float best = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            // Nearest first: once the sphere would only reach a box beyond the best hit, so would all the rest.
            if (entryKeys[i] > MathF.Min(best, maxDistance)) break;
            var c = candidates[entryOrder[i]];
            if (!Accept(c, mask, hitTriggers)) continue;
            if (Sweep.Against(c, origin, origin, radius, dir, MathF.Min(maxDistance, best), false, QueryTolerance, out float t, out var n) && t < best)
            {
                best = t;
                var centre = origin + dir * t;
                hit = new RaycastHit { Collider = c, Distance = t, Normal = n, Point = centre - n * radius };
            }
        }
        return best < float.PositiveInfinity;
    }

    // Reserved like the lists above; grown (rarely) past them for a cast across a dense map.
    private float[] entryKeys = new float[64];
    private int[] entryOrder = new int[64];

    /// <summary>
    /// Orders the candidates by where the ray enters their bounds grown by <paramref name="inflate"/>
    /// (ties in gathering order), into <see cref="entryKeys"/> and <see cref="entryOrder"/>; returns how many.
    /// </summary>
    private int OrderByEntry(Vector3 origin, Vector3 dir, float inflate)
    {
        int n = candidates.Count;
        if (entryKeys.Length < n) { entryKeys = new float[2 * n]; entryOrder = new int[2 * n]; }
        var inv = Aabb.SafeInverse(dir);
        for (int i = 0; i < n; i++)
        {
            entryKeys[i] = candidates[i].CachedBounds.Expanded(inflate).RayEntry(origin, inv);
            entryOrder[i] = i;
        }
        Array.Sort(entryKeys, entryOrder, 0, n);
        // The sort does not keep the order of equal keys; putting it back keeps ties as before.
        for (int i = 1; i < n; i++)
        {
            float k = entryKeys[i];
            int o = entryOrder[i], j = i - 1;
            while (j >= 0 && entryKeys[j] == k && entryOrder[j] > o) { entryKeys[j + 1] = entryKeys[j]; entryOrder[j + 1] = entryOrder[j]; j--; }
            entryKeys[j + 1] = k;
            entryOrder[j + 1] = o;
        }
        return n;
    }

    /// <summary>Every hit of a swept sphere, nearest first, into <paramref name="results"/>.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 dir, float maxDistance, int mask, bool hitTriggers, RaycastHit[]? results)
    {
        hitScratch.Clear();
        if (!PrepareCast(ref dir, ref maxDistance) || !(radius >= 0f)) return 0;
        EnsureFresh();
        GatherRay(origin, dir, maxDistance, radius);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Accept(c, mask, hitTriggers)) continue;
            if (Sweep.Against(c, origin, origin, radius, dir, maxDistance, false, QueryTolerance, out float t, out var n))
                hitScratch.Add(new RaycastHit { Collider = c, Distance = t, Normal = n, Point = origin + dir * t - n * radius });
        }
        SortHits();
        if (results is null) return hitScratch.Count;
        int count = Math.Min(results.Length, hitScratch.Count);
        for (int i = 0; i < count; i++) results[i] = hitScratch[i];
        return count;
    }

    /// <summary>Colliders touching the capsule with core segment ab and radius r (a sphere when a = b).</summary>
    public int Overlap(Vector3 a, Vector3 b, float radius, int mask, bool hitTriggers, Collider[]? results, List<Collider>? list)
    {
        if (!Vec3.IsFinite(a) || !Vec3.IsFinite(b) || !(radius >= 0f)) return 0;
        EnsureFresh();
        var box = new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(radius);
        GatherBox(box);
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Accept(c, mask, hitTriggers)) continue;
            if (c.SegmentDistance(a, b, out _) > radius) continue;
            if (results is not null)
            {
                if (count >= results.Length) break;
                results[count] = c;
            }
            list?.Add(c);
            count++;
        }
        return count;
    }
}
