using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: a grid of columns, each holding zero or more walkable floor nodes
/// (several when floors are stacked, as under a bridge). Nodes link to walkable neighbours in the
/// eight grid directions; linked nodes form islands. Node centres are clear of obstacles by the
/// agent radius.
/// </summary>
public sealed class NavMeshData
{
    // Directions: 0 +x, 1 +z, 2 -x, 3 -z, then the diagonals 4 (+x+z), 5 (-x+z), 6 (-x-z), 7 (+x-z).
    internal static readonly int[] DirX = { 1, 0, -1, 0, 1, -1, -1, 1 };
    internal static readonly int[] DirZ = { 0, 1, 0, -1, 1, 1, -1, -1 };

    public NavBuildSettings Settings { get; }
    public float CellSize { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public int NodeCount => NodeY.Length;
    public int IslandCount { get; internal set; }

    internal int[] ColumnStart = Array.Empty<int>();  // Width*Depth+1, nodes sorted by column
    internal int[] NodeColumn = Array.Empty<int>();
    internal float[] NodeY = Array.Empty<float>();
    internal float[] GradX = Array.Empty<float>();
    internal float[] GradZ = Array.Empty<float>();
    internal byte[] NodeArea = Array.Empty<byte>();
    internal int[] NodeIsland = Array.Empty<int>();
    internal int[] Links = Array.Empty<int>();        // 8 per node, -1 for none

    internal NavMeshData(NavBuildSettings settings, float cellSize, float originX, float originZ, int width, int depth)
    {
        Settings = settings;
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        ColumnStart = new int[width * depth + 1];
    }

    /// <summary>An empty mesh: every query fails.</summary>
    public static NavMeshData Empty { get; } = new(NavBuildSettings.Default, 1f, 0f, 0f, 0, 0);

    /// <summary>Island of a node; nodes on different islands have no path between them.</summary>
    public int IslandOf(int node) => NodeIsland[node];

    /// <summary>Area index of a node's floor.</summary>
    public int AreaOf(int node) => NodeArea[node];

    internal int CellX(int node) => NodeColumn[node] % Width;
    internal int CellZ(int node) => NodeColumn[node] / Width;

    /// <summary>Centre of a node on its floor.</summary>
    public Vector3 NodePosition(int node)
    {
        int c = NodeColumn[node];
        return new Vector3(OriginX + (c % Width + 0.5f) * CellSize, NodeY[node], OriginZ + (c / Width + 0.5f) * CellSize);
    }

    /// <summary>Height of the floor of <paramref name="node"/> at (x, z), following slopes.</summary>
    public float SurfaceHeight(int node, float x, float z)
    {
        int c = NodeColumn[node];
        float cx = OriginX + (c % Width + 0.5f) * CellSize, cz = OriginZ + (c / Width + 0.5f) * CellSize;
        return NodeY[node] + GradX[node] * (x - cx) + GradZ[node] * (z - cz);
    }

    internal bool ColumnAt(float x, float z, out int ix, out int iz)
    {
        ix = (int)MathF.Floor((x - OriginX) / CellSize);
        iz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return ix >= 0 && iz >= 0 && ix < Width && iz < Depth;
    }

    internal int Link(int node, int dir) => Links[node * 8 + dir];

    /// <summary>
    /// The node whose floor holds a point standing at <paramref name="p"/> (the floor in its
    /// column nearest below or slightly above it), or -1.
    /// </summary>
    public int Locate(Vector3 p, float verticalTolerance)
    {
        if (!ColumnAt(p.X, p.Z, out int ix, out int iz)) return -1;
        int col = iz * Width + ix, best = -1;
        float bestDy = float.PositiveInfinity;
        for (int n = ColumnStart[col]; n < ColumnStart[col + 1]; n++)
        {
            float dy = MathF.Abs(p.Y - SurfaceHeight(n, p.X, p.Z));
            if (dy <= verticalTolerance && dy < bestDy) { bestDy = dy; best = n; }
        }
        return best;
    }

    /// <summary>
    /// The nearest point on the mesh to <paramref name="p"/> within <paramref name="maxDistance"/>,
    /// among floors whose area bit is in <paramref name="areaMask"/> and (when
    /// <paramref name="island"/> ≥ 0) on that island. Returns the node or -1.
    /// </summary>
    public int FindNearest(Vector3 p, float maxDistance, int areaMask, int island, out Vector3 point)
    {
        point = new Vector3(float.PositiveInfinity);
        if (NodeY.Length == 0 || !(maxDistance >= 0f) || !Vec3.IsFinite(p)) return -1;
        int cx = (int)MathF.Floor((p.X - OriginX) / CellSize), cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        float best = maxDistance;
        int bestNode = -1;
        int maxRing = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, Math.Max(Width, Depth) + Math.Abs(cx) + Math.Abs(cz) + 1);
        float half = CellSize * 0.5f - 1e-3f; // keep the point inside its own cell
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Cells of this ring are at least (ring - 1) cells away horizontally.
            if (bestNode >= 0 && (ring - 1) * CellSize > best) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                int z = cz + dz;
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = dz == -ring || dz == ring;
                for (int dx = -ring; dx <= ring; dx += edgeRow ? 1 : 2 * ring)
                {
                    int x = cx + dx;
                    if (x >= 0 && x < Width)
                    {
                        int col = z * Width + x;
                        float nx = OriginX + (x + 0.5f) * CellSize, nz = OriginZ + (z + 0.5f) * CellSize;
                        float qx = Math.Clamp(p.X, nx - half, nx + half), qz = Math.Clamp(p.Z, nz - half, nz + half);
                        for (int n = ColumnStart[col]; n < ColumnStart[col + 1]; n++)
                        {
                            if ((areaMask & (1 << NodeArea[n])) == 0) continue;
                            if (island >= 0 && NodeIsland[n] != island) continue;
                            var q = new Vector3(qx, SurfaceHeight(n, qx, qz), qz);
                            float d = Vector3.Distance(p, q);
                            if (d <= best) { best = d; bestNode = n; point = q; }
                        }
                    }
                    if (ring == 0) break;
                }
            }
        }
        return bestNode;
    }

    /// <summary>
    /// Walks from <paramref name="from"/> (on <paramref name="node"/>) straight towards
    /// <paramref name="to"/> over linked floors. Returns how far along (0–1) it got before a
    /// border stopped it (1 when it arrived), the node it ends on and the blocked axis
    /// (0 for x, 2 for z, -1 when not blocked).
    /// </summary>
    public float Trace(int node, Vector3 from, Vector3 to, out int endNode, out int blockedAxis)
    {
        endNode = node;
        blockedAxis = -1;
        float dx = to.X - from.X, dz = to.Z - from.Z;
        ColumnAt(from.X, from.Z, out int ix, out int iz);
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = OriginX + (ix + (stepX > 0 ? 1 : 0)) * CellSize, nextZ = OriginZ + (iz + (stepZ > 0 ? 1 : 0)) * CellSize;
        float tMaxX = dx != 0 ? (nextX - from.X) / dx : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? (nextZ - from.Z) / dz : float.PositiveInfinity;
        int dirX = stepX > 0 ? 0 : 2, dirZ = stepZ > 0 ? 1 : 3;
        for (int guard = 0; guard < 4096; guard++)
        {
            bool crossX = tMaxX <= tMaxZ;
            float t = crossX ? tMaxX : tMaxZ;
            if (t > 1f) return 1f;
            int next = Link(endNode, crossX ? dirX : dirZ);
            if (next < 0 && MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a grid corner: the other axis first is as good.
                crossX = !crossX;
                next = Link(endNode, crossX ? dirX : dirZ);
            }
            if (next < 0)
            {
                blockedAxis = crossX ? 0 : 2;
                return MathF.Max(0f, t - 1e-4f / MathF.Max(1e-6f, MathF.Sqrt(dx * dx + dz * dz)));
            }
            endNode = next;
            if (crossX) tMaxX += tDeltaX; else tMaxZ += tDeltaZ;
        }
        return 1f;
    }
}
