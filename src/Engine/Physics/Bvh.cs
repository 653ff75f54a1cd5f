using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// Bounding-volume tree over colliders that do not move, built top-down by splitting at the
/// median along the widest axis. Leaves hold a few colliders; entries of colliders that left
/// the tree are recognised by their build stamp and skipped until the next rebuild.
/// </summary>
internal sealed class Bvh
{
    private const int LeafSize = 4;

    private struct Node
    {
        public Aabb Box;
        public int Start;   // leaf: first item; inner: index of the left child (right = Start + 1)
        public int Count;   // > 0 for leaves
    }

    private Node[] nodes = new Node[1];
    private Collider[] items = Array.Empty<Collider>();
    private float[] keys = Array.Empty<float>();
    private int nodeCount, itemCount;
    private static int nextBuild;

    /// <summary>Stamp written into the colliders of the current build.</summary>
    public int BuildId { get; private set; } = -2;

    public int Count => itemCount;

    public void Build(List<Collider> source)
    {
        BuildId = ++nextBuild;
        // Rebuilds come whenever colliders start moving (every spawn): the arrays are kept and
        // only grown, so a rebuild of the same world allocates nothing.
        int count = source.Count;
        if (items.Length < count) { items = new Collider[count + count / 4]; keys = new float[items.Length]; }
        else Array.Clear(items, count, itemCount > count ? itemCount - count : 0);
        if (nodes.Length < 2 * count) nodes = new Node[Math.Max(1, 2 * items.Length)];
        source.CopyTo(items);
        itemCount = count;
        nodeCount = 0;
        for (int i = 0; i < count; i++) items[i].TreeBuild = BuildId;
        if (count == 0) return;
        nodeCount = 1;
        Split(0, 0, count);
    }

    private void Split(int node, int start, int count)
    {
        var box = items[start].CachedBounds;
        var cmin = box.Center; var cmax = cmin;
        for (int i = start + 1; i < start + count; i++)
        {
            var b = items[i].CachedBounds;
            box = box.Union(b);
            var c = b.Center;
            cmin = Vector3.Min(cmin, c); cmax = Vector3.Max(cmax, c);
        }
        nodes[node].Box = box;
        if (count <= LeafSize)
        {
            nodes[node].Start = start;
            nodes[node].Count = count;
            return;
        }
        var spread = cmax - cmin;
        int axis = spread.X >= spread.Y ? (spread.X >= spread.Z ? 0 : 2) : (spread.Y >= spread.Z ? 1 : 2);
        for (int i = start; i < start + count; i++) keys[i] = items[i].CachedBounds.Center[axis];
        Array.Sort(keys, items, start, count);
        int half = count / 2;
        int left = nodeCount;
        nodeCount += 2;
        nodes[node].Start = left;
        nodes[node].Count = 0;
        Split(left, start, half);
        Split(left + 1, start + half, count - half);
    }

    /// <summary>Adds the live colliders whose bounds the ray (unit direction) crosses within maxT.</summary>
    public void Ray(Vector3 origin, Vector3 dir, float maxT, float inflate, List<Collider> found)
    {
        if (nodeCount == 0) return;
        var inv = Aabb.SafeInverse(dir);
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var n = ref nodes[stack[--top]];
            if (!(inflate > 0f ? n.Box.Expanded(inflate) : n.Box).RayHits(origin, inv, maxT)) continue;
            if (n.Count > 0) AddLeaf(n, found);
            else { stack[top++] = n.Start; stack[top++] = n.Start + 1; }
        }
    }

    /// <summary>Adds the live colliders whose bounds overlap <paramref name="box"/>.</summary>
    public void Overlap(in Aabb box, List<Collider> found)
    {
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var n = ref nodes[stack[--top]];
            if (!n.Box.Intersects(box)) continue;
            if (n.Count > 0)
            {
                for (int i = n.Start; i < n.Start + n.Count; i++)
                    if (items[i].TreeBuild == BuildId && items[i].CachedBounds.Intersects(box)) found.Add(items[i]);
            }
            else { stack[top++] = n.Start; stack[top++] = n.Start + 1; }
        }
    }

    private void AddLeaf(in Node n, List<Collider> found)
    {
        for (int i = n.Start; i < n.Start + n.Count; i++)
            if (items[i].TreeBuild == BuildId) found.Add(items[i]);
    }
}
