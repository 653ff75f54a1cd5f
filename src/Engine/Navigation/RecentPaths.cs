using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// The last few searched paths, so that a request to (nearly) the same goal can join one of
/// them instead of searching: a squad chasing one enemy, or a chaser whose target has taken a
/// step. A path is reused when the new goal is in sight of its last corner and the requester
/// sees one of its corners close by; the rest of the route is the searched one.
/// </summary>
internal sealed class RecentPaths
{
    private const int Capacity = 16;
    /// <summary>How far apart two goals may be and still share a route, metres.</summary>
    public const float GoalRadius = 3f;
    /// <summary>Game seconds a path stays on offer.</summary>
    public const float MaxAge = 3f;
    // Straight walks tried against one path before giving up on it, and paths tried per request:
    // each try is a walk across the mesh, and a squad chasing one man finds many paths to his spot.
    private const int MaxJoinTries = 4, MaxPathsTried = 3;
    /// <summary>How far from a route, metres, a requester may stand and still join it.</summary>
    public const float JoinReach = 3f;

    private sealed class Entry
    {
        public readonly List<Vector3> Points = new(32);
        public Vector3 End;
        public int Island;
        public float Time = float.NegativeInfinity;
    }

    private readonly Entry[] entries = new Entry[Capacity];
    private int next;

    public RecentPaths()
    {
        for (int i = 0; i < Capacity; i++) entries[i] = new Entry();
    }

    public void Clear()
    {
        foreach (var e in entries) { e.Points.Clear(); e.Time = float.NegativeInfinity; }
    }

    public void Remember(List<Vector3> points, int island, float time)
    {
        if (points.Count < 2) return;
        var e = entries[next];
        next = (next + 1) % Capacity;
        e.Points.Clear();
        for (int i = 0; i < points.Count; i++) e.Points.Add(points[i]);
        e.End = points[^1];
        e.Island = island;
        e.Time = time;
    }

    /// <summary>
    /// Writes a route from <paramref name="start"/> to <paramref name="end"/> that joins a recent
    /// path into <paramref name="corners"/>; false when none fits.
    /// </summary>
    public bool TryJoin(NavMeshData mesh, float climb, int startNode, Vector3 start, int endNode, Vector3 end, float now, List<Vector3> corners)
    {
        int island = mesh.IslandOf(startNode), tried = 0;
        for (int k = 1; k <= Capacity && tried < MaxPathsTried; k++)
        {
            var e = entries[(next - k + Capacity) % Capacity];
            if (e.Points.Count < 3 || e.Island != island || now - e.Time > MaxAge || now < e.Time) continue;
            if (FlatDistance(e.End, end) > GoalRadius || MathF.Abs(e.End.Y - end.Y) > 2f * climb + 0.5f) continue;
            tried++;
            if (TryJoin(mesh, climb, e.Points, startNode, start, endNode, end, corners)) return true;
        }
        return false;
    }

    private static bool TryJoin(NavMeshData mesh, float climb, List<Vector3> route, int startNode, Vector3 start, int endNode, Vector3 end, List<Vector3> corners)
    {
        int last = route.Count - 2; // the last corner before the old end
        int lastNode = mesh.Locate(route[last], climb);
        if (lastNode < 0 || !Visible(mesh, lastNode, route[last], endNode, end)) return false;
        int tries = 0;
        for (int i = last; i >= 1 && tries < MaxJoinTries; i--, tries++)
        {
            var corner = route[i];
            int node = mesh.Locate(corner, climb);
            if (node < 0 || !Visible(mesh, startNode, start, node, corner)) continue;
            // Only a requester standing by the route may join it: the walk is then at most twice
            // that distance longer than its own best. One far off could be on the near side of
            // what the route goes round: search instead.
            if (DistanceToRoute(route, i, start) > JoinReach) return false;
            // Nor may it double back: a corner already passed would turn the walker round.
            var onward = (i < last ? route[i + 1] : end) - corner;
            var inward = corner - start;
            if (inward.X * onward.X + inward.Z * onward.Z < 0f) return false;
            corners.Clear();
            corners.Add(start);
            for (int j = i; j <= last; j++) corners.Add(route[j]);
            corners.Add(end);
            return true;
        }
        return false;
    }

    /// <summary>Ground distance from <paramref name="p"/> to the route's legs before corner <paramref name="upTo"/>.</summary>
    private static float DistanceToRoute(List<Vector3> route, int upTo, Vector3 p)
    {
        float best = float.PositiveInfinity;
        for (int j = 1; j <= upTo; j++)
        {
            var a = route[j - 1];
            var ab = new Vector2(route[j].X - a.X, route[j].Z - a.Z);
            var ap = new Vector2(p.X - a.X, p.Z - a.Z);
            float len = ab.LengthSquared();
            float t = len > 1e-8f ? Math.Clamp(Vector2.Dot(ap, ab) / len, 0f, 1f) : 0f;
            best = MathF.Min(best, (ap - ab * t).Length());
        }
        return best;
    }

    public static bool Visible(NavMeshData mesh, int fromNode, Vector3 from, int toNode, Vector3 to)
        => mesh.Trace(fromNode, from, to, out int reached, out _) >= 1f && reached == toNode;

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
