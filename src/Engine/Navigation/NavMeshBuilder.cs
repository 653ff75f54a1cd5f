/*
 * Turns a list of solid shapes into a finished navigation mesh in one pass through Build. Spans
 * and floors live in temporary lists sorted by grid column, and the neighbour table is a flat
 * array with eight slots per floor, where -1 means no neighbour. ColumnStart on the mesh is shared
 * between steps: LinkFloors fills it with offsets into the floor list, and Compact clears it and
 * refills it with offsets into the surviving nodes. Gradients and islands come last because they
 * read the node heights and links that Compact writes.
 */
using System.Numerics;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="NavMeshData"/> from solid shapes: rasterises each shape into vertical solid
/// spans per grid column, keeps the tops of walkable, gentle spans that have head room as floor
/// nodes, links neighbouring floors within climb reach, pulls the floor back from walls and drops
/// by the agent radius, and numbers the connected islands.
/// </summary>
public static class NavMeshBuilder
{
    private struct Span
    {
        /// <summary>
        /// Row-major cell index, z * Width + x; LinkFloors splits it again with % and /.
        /// </summary>
        public int Column;
        /// <summary>
        /// Slope is rise per horizontal unit, not an angle; 100 stands for a face too steep to
        /// measure.
        /// </summary>
        public float Bottom, Top, Slope;
        public bool Walkable;
        public byte Area;
    }

    private struct Floor
    {
        public int Column;
        /// <summary>
        /// Ceiling is the underside of the next solid above in the same column, or positive
        /// infinity under open sky.
        /// </summary>
        public float Y, Ceiling, Slope;
        public byte Area;
    }

    // A steep sliver this little above a floor (the end of a ramp lying on a platform) is stepped over.
    private const float Lip = 0.05f;

    /// <summary>
    /// With no shapes, or none with finite bounds, the shared Empty mesh is returned. When shapes
    /// exist but no floor survives, the result is a separate mesh with zero nodes that keeps its
    /// grid and settings.
    /// </summary>
    public static NavMeshData Build(IReadOnlyList<NavShape> shapes, NavBuildSettings? settings = null)
    {
        settings ??= NavBuildSettings.Default;
        if (shapes.Count == 0) return NavMeshData.Empty;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var s in shapes)
        {
            s.GetBounds(out var a, out var b);
            // One non-finite shape would spoil the grid size for all the others. Rasterise repeats
            // this test, so a shape that did not size the grid is not sampled either.
            if (!Vec3.IsFinite(a) || !Vec3.IsFinite(b)) continue;
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }
        if (!Vec3.IsFinite(min)) return NavMeshData.Empty;

        float cs = MathF.Max(0.05f, settings.CellSize);
        float sizeMax = MathF.Max(max.X - min.X, max.Z - min.Z);
        // Oversized maps get coarser cells instead of more of them: 500 units at 0.1 would need
        // 5000 cells, so a limit of 1000 raises the cell size to 0.5.
        if (sizeMax / cs > settings.MaxCellsPerSide) cs = sizeMax / settings.MaxCellsPerSide;
        // At least one cell per axis, so a shape with no extent in x or z still has a column.
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs)), depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        var mesh = new NavMeshData(settings, cs, min.X, min.Z, width, depth);

        var spans = Rasterise(shapes, mesh, settings);
        var floors = FindFloors(spans, settings);
        var links = LinkFloors(floors, mesh, settings);
        var keep = Erode(floors, links, settings.AgentRadius, cs);
        Compact(mesh, floors, links, keep);
        ComputeGradients(mesh);
        NumberIslands(mesh);
        return mesh;
    }

    private static List<Span> Rasterise(IReadOnlyList<NavShape> shapes, NavMeshData mesh, NavBuildSettings settings)
    {
        var spans = new List<Span>();
        float cs = mesh.CellSize;
        // A surface is gentle enough when its unit normal's Y reaches the cosine of the slope
        // limit; for 45 degrees that is about 0.707.
        float minNormalY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        const int sub = 4; // thin shapes that miss a cell's centre are still caught on a 4x4 sub-grid
        foreach (var s in shapes)
        {
            s.GetBounds(out var a, out var b);
            if (!Vec3.IsFinite(a) || !Vec3.IsFinite(b)) continue;
            // A shape touching the far edge of the grid yields an index equal to Width, which the
            // upper clamp brings back to the last cell.
            int x0 = Math.Max(0, (int)MathF.Floor((a.X - mesh.OriginX) / cs)), x1 = Math.Min(mesh.Width - 1, (int)MathF.Floor((b.X - mesh.OriginX) / cs));
            int z0 = Math.Max(0, (int)MathF.Floor((a.Z - mesh.OriginZ) / cs)), z1 = Math.Min(mesh.Depth - 1, (int)MathF.Floor((b.Z - mesh.OriginZ) / cs));
            for (int iz = z0; iz <= z1; iz++)
                for (int ix = x0; ix <= x1; ix++)
                {
                    float cx = mesh.OriginX + (ix + 0.5f) * cs, cz = mesh.OriginZ + (iz + 0.5f) * cs;
                    int col = iz * mesh.Width + ix;
                    if (s.VerticalSpan(cx, cz, out float bottom, out float top, out var n))
                    {
                        float ny = MathF.Max(0f, n.Y);
                        // Slope is the tangent derived from the normal: a Y of 0.8 gives 0.6 / 0.8
                        // = 0.75. Area is held to 0–31 because FindNearest tests it as a bit of an
                        // int mask.
                        spans.Add(new Span
                        {
                            Column = col, Bottom = bottom, Top = top,
                            Walkable = s.Walkable && n.Y >= minNormalY - 1e-4f,
                            Slope = ny > 1e-3f ? MathF.Sqrt(MathF.Max(0f, 1f - ny * ny)) / ny : 100f,
                            Area = (byte)Math.Clamp(s.Area, 0, 31),
                        });
                        continue;
                    }
                    float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
                    for (int sz = 0; sz < sub; sz++)
                        for (int sx = 0; sx < sub; sx++)
                        {
                            float px = mesh.OriginX + (ix + (sx + 0.5f) / sub) * cs, pz = mesh.OriginZ + (iz + (sz + 0.5f) / sub) * cs;
                            if (!s.VerticalSpan(px, pz, out bottom, out top, out _)) continue;
                            lo = MathF.Min(lo, bottom);
                            hi = MathF.Max(hi, top);
                        }
                    // A cell hit only off-centre blocks but can't be stood on. With no hit at all,
                    // lo and hi keep their opposite infinities and nothing is added.
                    if (hi >= lo) spans.Add(new Span { Column = col, Bottom = lo, Top = hi, Walkable = false, Slope = 100f });
                }
        }
        // FindFloors depends on this order: it reads each column as one run and merges upwards
        // from the lowest bottom.
        spans.Sort(static (p, q) => p.Column != q.Column ? p.Column.CompareTo(q.Column) : p.Bottom.CompareTo(q.Bottom));
        return spans;
    }

    private static List<Floor> FindFloors(List<Span> spans, NavBuildSettings settings)
    {
        var floors = new List<Floor>();
        int i = 0;
        while (i < spans.Count)
        {
            int col = spans[i].Column;
            int end = i;
            while (end < spans.Count && spans[end].Column == col) end++;
            // Merge overlapping spans; the merged top takes the attributes of the span that reaches it.
            var cur = spans[i];
            // The extra pass at k == end has no span to read; it only emits the last merged solid,
            // with no ceiling.
            for (int k = i + 1; k <= end; k++)
            {
                bool last = k == end;
                if (!last && spans[k].Bottom <= cur.Top + 0.01f)
                {
                    // With a walkable top at 1.00, a steep span reaching 1.03 is ignored and the
                    // top stays 1.00, while one reaching 1.10 takes over and the floor is lost. A
                    // walkable span takes over at any greater height. At equal tops, both must be
                    // walkable.
                    if (spans[k].Top > cur.Top + Lip || (spans[k].Top > cur.Top && (spans[k].Walkable || !cur.Walkable)))
                    { cur.Top = spans[k].Top; cur.Walkable = spans[k].Walkable; cur.Slope = spans[k].Slope; cur.Area = spans[k].Area; }
                    else if (spans[k].Top == cur.Top) cur.Walkable &= spans[k].Walkable;
                    continue;
                }
                float ceiling = last ? float.PositiveInfinity : spans[k].Bottom;
                if (cur.Walkable && ceiling - cur.Top >= settings.AgentHeight)
                    floors.Add(new Floor { Column = col, Y = cur.Top, Ceiling = ceiling, Slope = cur.Slope, Area = cur.Area });
                if (!last) cur = spans[k];
            }
            i = end;
        }
        return floors; // already sorted by column, then height
    }

    private static int[] LinkFloors(List<Floor> floors, NavMeshData mesh, NavBuildSettings settings)
    {
        var start = mesh.ColumnStart;
        // Counts go one slot ahead so that the running sum turns them into ranges: columns holding
        // 2, 0 and 1 floors give 0, 2, 2, 3, and column c owns start[c] up to but excluding
        // start[c + 1].
        foreach (var f in floors) start[f.Column + 1]++;
        for (int c = 0; c < start.Length - 1; c++) start[c + 1] += start[c];
        float maxTan = MathF.Tan(Math.Clamp(settings.MaxSlope, 0f, 89f) * MathF.PI / 180f);
        var links = new int[floors.Count * 8];
        Array.Fill(links, -1);
        for (int n = 0; n < floors.Count; n++)
        {
            var f = floors[n];
            int ix = f.Column % mesh.Width, iz = f.Column / mesh.Width;
            for (int d = 0; d < 8; d++)
            {
                // Diagonals need both straight neighbours on their sides, so directions 0–3 must
                // be filled first. Direction 5 (-x+z), for example, checks slots 2 and 1.
                if (d >= 4 && (links[n * 8 + (NavMeshData.DirX[d] > 0 ? 0 : 2)] < 0 || links[n * 8 + (NavMeshData.DirZ[d] > 0 ? 1 : 3)] < 0))
                    continue; // no cutting corners
                int nx = ix + NavMeshData.DirX[d], nz = iz + NavMeshData.DirZ[d];
                if (nx < 0 || nz < 0 || nx >= mesh.Width || nz >= mesh.Depth) continue;
                int col = nz * mesh.Width + nx;
                float dist = mesh.CellSize * (d >= 4 ? 1.41421356f : 1f);
                int best = -1;
                float bestDy = float.PositiveInfinity;
                for (int m = start[col]; m < start[col + 1]; m++)
                {
                    var g = floors[m];
                    // The permitted height change grows with slope and distance: a climb of 0.4
                    // plus 0.5 across at slope 0.5 allows 0.65.
                    float dy = MathF.Abs(g.Y - f.Y);
                    // A slope explains a height change a flat step could not.
                    float reach = settings.MaxClimb + dist * MathF.Min(maxTan, MathF.Max(f.Slope, g.Slope));
                    if (dy > reach || dy >= bestDy) continue;
                    // The agent must fit while straddling both cells, under the lower ceiling and
                    // above the higher floor. Floors at 0 and 0.3 with a ceiling at 2 leave 1.7.
                    if (MathF.Min(f.Ceiling, g.Ceiling) - MathF.Max(f.Y, g.Y) < settings.AgentHeight) continue;
                    best = m;
                    bestDy = dy;
                }
                links[n * 8 + d] = best;
            }
        }
        return links;
    }

    private static bool[] Erode(List<Floor> floors, int[] links, float radius, float cs)
    {
        // Steps to the nearest border node (one lacking a straight neighbour), by breadth-first search.
        var dist = new int[floors.Count];
        Array.Fill(dist, int.MaxValue);
        var queue = new Queue<int>();
        for (int n = 0; n < floors.Count; n++)
        {
            // Neighbours outside the grid were left at -1, so the grid's edge counts as a border
            // too.
            for (int d = 0; d < 4; d++)
                if (links[n * 8 + d] < 0) { dist[n] = 0; queue.Enqueue(n); break; }
        }
        while (queue.Count > 0)
        {
            int n = queue.Dequeue();
            for (int d = 0; d < 4; d++)
            {
                int m = links[n * 8 + d];
                if (m >= 0 && dist[m] > dist[n] + 1) { dist[m] = dist[n] + 1; queue.Enqueue(m); }
            }
        }
        // A border node's outer edge is where an obstacle may begin. A cell counts as blocked when
        // an obstacle touches any of its sub-samples, so the obstacle usually starts further out:
        // allowing a quarter cell keeps doorways open that are a grid step wider than the agent.
        var keep = new bool[floors.Count];
        // Distance is measured from the border cell's outer edge to the node centre. With radius
        // 0.4 and cell 0.2 the margin is 0.35: steps 0 and 1 reach 0.1 and 0.3 and are dropped,
        // step 2 reaches 0.5 and stays. Floors that no border reaches are kept.
        float margin = radius - 0.25f * cs;
        for (int n = 0; n < floors.Count; n++)
            keep[n] = dist[n] == int.MaxValue || (dist[n] + 0.5f) * cs >= margin - 1e-4f;
        return keep;
    }

    private static void Compact(NavMeshData mesh, List<Floor> floors, int[] links, bool[] keep)
    {
        var remap = new int[floors.Count];
        int count = 0;
        // Survivors are numbered in their old order, so nodes stay sorted by column as ColumnStart
        // requires.
        for (int n = 0; n < floors.Count; n++) remap[n] = keep[n] ? count++ : -1;
        mesh.NodeColumn = new int[count];
        mesh.NodeY = new float[count];
        mesh.NodeArea = new byte[count];
        mesh.Links = new int[count * 8];
        var start = mesh.ColumnStart;
        // The array still holds LinkFloors' offsets, which would be added to the new counts if
        // left in place.
        Array.Clear(start);
        for (int n = 0; n < floors.Count; n++)
        {
            int m = remap[n];
            if (m < 0) continue;
            mesh.NodeColumn[m] = floors[n].Column;
            mesh.NodeY[m] = floors[n].Y;
            mesh.NodeArea[m] = floors[n].Area;
            start[floors[n].Column + 1]++;
            for (int d = 0; d < 8; d++)
            {
                int l = links[n * 8 + d];
                mesh.Links[m * 8 + d] = l >= 0 ? remap[l] : -1;
            }
        }
        for (int c = 0; c < start.Length - 1; c++) start[c + 1] += start[c];
        for (int m = 0; m < count; m++)
            for (int d = 4; d < 8; d++)
            {
                // Erosion may have removed a side neighbour after the diagonal was linked, so the
                // corner rule is applied again to the new links.
                int ox = NavMeshData.DirX[d] > 0 ? 0 : 2, oz = NavMeshData.DirZ[d] > 0 ? 1 : 3;
                if (mesh.Links[m * 8 + ox] < 0 || mesh.Links[m * 8 + oz] < 0) mesh.Links[m * 8 + d] = -1;
            }
    }

    private static void ComputeGradients(NavMeshData mesh)
    {
        int count = mesh.NodeCount;
        mesh.GradX = new float[count];
        mesh.GradZ = new float[count];
        float cs = mesh.CellSize;
        for (int n = 0; n < count; n++)
        {
            mesh.GradX[n] = Gradient(mesh, n, mesh.Link(n, 0), mesh.Link(n, 2), cs);
            mesh.GradZ[n] = Gradient(mesh, n, mesh.Link(n, 1), mesh.Link(n, 3), cs);
        }
    }

    /// <summary>
    /// Height change per unit along one axis, used by SurfaceHeight. Neighbours at 1.2 and 1.0 with
    /// cell 0.5 give 0.2 / 1.0 = 0.2; with one neighbour the difference to the node itself is used,
    /// and with none the floor is taken as level.
    /// </summary>
    private static float Gradient(NavMeshData mesh, int n, int plus, int minus, float cs)
    {
        float y = mesh.NodeY[n];
        if (plus >= 0 && minus >= 0) return (mesh.NodeY[plus] - mesh.NodeY[minus]) / (2f * cs);
        if (plus >= 0) return (mesh.NodeY[plus] - y) / cs;
        if (minus >= 0) return (y - mesh.NodeY[minus]) / cs;
        return 0f;
    }

    /// <summary>
    /// Flood fill over the links with an explicit stack, so large islands can't exhaust the call
    /// stack. A node is marked when pushed, so it enters the stack only once, and a node without
    /// links forms an island of its own.
    /// </summary>
    private static void NumberIslands(NavMeshData mesh)
    {
        int count = mesh.NodeCount;
        mesh.NodeIsland = new int[count];
        Array.Fill(mesh.NodeIsland, -1);
        var stack = new Stack<int>();
        int island = 0;
        for (int n = 0; n < count; n++)
        {
            if (mesh.NodeIsland[n] >= 0) continue;
            mesh.NodeIsland[n] = island;
            stack.Push(n);
            while (stack.Count > 0)
            {
                int m = stack.Pop();
                for (int d = 0; d < 8; d++)
                {
                    int l = mesh.Links[m * 8 + d];
                    if (l >= 0 && mesh.NodeIsland[l] < 0) { mesh.NodeIsland[l] = island; stack.Push(l); }
                }
            }
            island++;
        }
        mesh.IslandCount = island;
    }
}
