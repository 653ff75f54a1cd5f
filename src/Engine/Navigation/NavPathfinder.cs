using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// A* over the floor nodes of one mesh, then string-pulling: corners are kept only where a
/// straight walk along the mesh would leave it. Scratch buffers are kept between searches, so
/// planning allocates nothing once they have grown.
/// </summary>
public sealed class NavPathfinder
{
    private readonly NavMeshData mesh;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] stamp;
    private readonly bool[] closed;
    private int generation;
    private int searchEnd = -1;
    private Vector3 searchGoal;
    private (float f, int node)[] heap;
    private int heapCount;
    private readonly List<int> nodes;

    public NavPathfinder(NavMeshData mesh)
    {
        this.mesh = mesh;
        int n = mesh.NodeCount;
        cost = new float[n];
        parent = new int[n];
        stamp = new int[n];
        closed = new bool[n];
        // Sized for the whole mesh up front: growing them mid-fight allocated on the frames
        // where a soldier first planned a long path.
        heap = new (float, int)[Math.Max(256, n)];
        nodes = new List<int>(Math.Max(16, n));
        // Touched now, while the level loads: fresh pages of a large mesh's buffers made the
        // first searches of a fight several times slower than the rest.
        Array.Fill(cost, 0f);
        Array.Fill(parent, -1);
        Array.Fill(stamp, 0);
        Array.Fill(closed, false);
        Array.Fill(heap, default);
    }

    public NavMeshData Mesh => mesh;

    /// <summary>
    /// Plans from <paramref name="start"/> (a point on <paramref name="startNode"/>) to
    /// <paramref name="end"/> (on <paramref name="endNode"/>), writing corners into
    /// <paramref name="path"/>. False if no node path exists. Drops a search left unfinished.
    /// </summary>
    public bool Plan(int startNode, Vector3 start, int endNode, Vector3 end, NavMeshPath path)
    {
        path.Points.Clear();
        Begin(startNode, endNode);
        int budget = int.MaxValue;
        if (Continue(ref budget) != SearchStep.Found) return false;
        Finish(start, end, path);
        return true;
    }

    /// <summary>Whether a search begun with <see cref="Begin"/> is still under way.</summary>
    public bool Searching { get; private set; }

    /// <summary>Starts a search that <see cref="Continue"/> carries on, a slice at a time.</summary>
    internal void Begin(int startNode, int endNode)
    {
        if (++generation == int.MaxValue) { Array.Clear(stamp); generation = 1; }
        heapCount = 0;
        searchEnd = endNode;
        searchGoal = mesh.NodePosition(endNode);
        Open(startNode, -1, 0f, searchGoal);
        Searching = true;
    }

    /// <summary>Expands nodes of the current search until it ends or <paramref name="budget"/> (counted down) runs out.</summary>
    internal SearchStep Continue(ref int budget)
    {
        if (!Searching) return SearchStep.NoPath;
        while (heapCount > 0)
        {
            if (budget <= 0) return SearchStep.Unfinished;
            int n = Pop();
            if (closed[n]) continue;
            budget--;
            closed[n] = true;
            if (n == searchEnd) { Searching = false; return SearchStep.Found; }
            var p = mesh.NodePosition(n);
            for (int d = 0; d < 8; d++)
            {
                int m = mesh.Link(n, d);
                if (m < 0 || (stamp[m] == generation && closed[m])) continue;
                float g = cost[n] + Vector3.Distance(p, mesh.NodePosition(m));
                if (stamp[m] == generation && g >= cost[m]) continue;
                Open(m, n, g, searchGoal);
            }
        }
        Searching = false;
        return SearchStep.NoPath;
    }

    /// <summary>Writes the corners of the search that was just found.</summary>
    internal void Finish(Vector3 start, Vector3 end, NavMeshPath path)
    {
        path.Points.Clear();
        nodes.Clear();
        for (int n = searchEnd; n >= 0; n = parent[n]) nodes.Add(n);
        nodes.Reverse();
        Smooth(start, end, path.Points);
    }

    private void Open(int node, int from, float g, Vector3 goal)
    {
        if (stamp[node] != generation) { stamp[node] = generation; closed[node] = false; }
        cost[node] = g;
        parent[node] = from;
        Push(g + Heuristic(mesh.NodePosition(node), goal), node);
    }

    // Octile distance: exact for the 8-way grid on flat ground, so far fewer nodes are opened than
    // with a straight-line estimate; the slight over-weight breaks ties towards the goal.
    private static float Heuristic(Vector3 a, Vector3 b)
    {
        float dx = MathF.Abs(a.X - b.X), dz = MathF.Abs(a.Z - b.Z);
        return (MathF.Max(dx, dz) + 0.41421356f * MathF.Min(dx, dz)) * 1.001f;
    }

    private void Smooth(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        int anchorNode = nodes[0];
        var anchor = start;
        int i = 0, last = nodes.Count - 1;
        while (i < last)
        {
            int far = FurthestVisible(anchorNode, anchor, i, last, end);
            if (far == last) break;
            anchorNode = nodes[far];
            anchor = PointOf(far, end);
            corners.Add(anchor);
            i = far;
        }
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-8f) corners.Add(end);
    }

    /// <summary>
    /// The furthest path node after <paramref name="from"/> still reachable in a straight line.
    /// Scanning back from the end finds it even past a node that happens to be hidden; the scan
    /// steps over several nodes at a time and then looks closer, since every look is a walk
    /// across the mesh and a long path would take many.
    /// </summary>
    private int FurthestVisible(int anchorNode, Vector3 anchor, int from, int last, Vector3 end)
    {
        if (Visible(anchorNode, anchor, nodes[last], end)) return last;
        int far = last - SmoothStride;
        while (far > from + 1 && !Visible(anchorNode, anchor, nodes[far], PointOf(far, end))) far -= SmoothStride;
        if (far <= from + 1) far = from + 1;
        // Between the visible node and the hidden one a stride further on, the last one in sight.
        for (int k = Math.Min(last - 1, far + SmoothStride - 1); k > far; k--)
            if (Visible(anchorNode, anchor, nodes[k], PointOf(k, end))) return k;
        return far;
    }

    private const int SmoothStride = 8;

    private Vector3 PointOf(int index, Vector3 end) => index == nodes.Count - 1 ? end : mesh.NodePosition(nodes[index]);

    private bool Visible(int fromNode, Vector3 from, int toNode, Vector3 to)
        => mesh.Trace(fromNode, from, to, out int reached, out _) >= 1f && reached == toNode;

    private void Push(float f, int node)
    {
        if (heapCount == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        int i = heapCount++;
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (heap[p].f <= f) break;
            heap[i] = heap[p];
            i = p;
        }
        heap[i] = (f, node);
    }

    private int Pop()
    {
        int top = heap[0].node;
        var last = heap[--heapCount];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= heapCount) break;
            if (c + 1 < heapCount && heap[c + 1].f < heap[c].f) c++;
            if (heap[c].f >= last.f) break;
            heap[i] = heap[c];
            i = c;
        }
        if (heapCount > 0) heap[i] = last;
        return top;
    }
}
