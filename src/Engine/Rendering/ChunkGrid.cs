using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Square ground cells of a fixed size on X and Z, into which static geometry is cut so the
/// renderer can skip whole cells outside the view. A part that fits in a cell goes whole into
/// the cell of its centre; a larger one (ground, long walls) is cut along the cells, each
/// triangle going to the cell of its centre.
/// </summary>
internal readonly struct ChunkGrid
{
    private readonly float size;

    /// <param name="size">Cell side in metres; infinite (or not positive) makes one cell of everything.</param>
    public ChunkGrid(float size) => this.size = float.IsFinite(size) && size > 0f ? size : float.PositiveInfinity;

    public bool IsSingleCell => float.IsPositiveInfinity(size);

    public (int X, int Z) CellOf(Vector3 p) =>
        IsSingleCell ? (0, 0) : ((int)MathF.Floor(Math.Clamp(p.X / size, -1e6f, 1e6f)), (int)MathF.Floor(Math.Clamp(p.Z / size, -1e6f, 1e6f)));

    /// <summary>Whether a part with these world bounds is cut rather than kept whole.</summary>
    public bool NeedsCutting(Bounds world) => !IsSingleCell && (world.Size.X > size || world.Size.Z > size);

    /// <summary>
    /// The triangles of <paramref name="mesh"/>, placed in the world by <paramref name="toWorld"/>,
    /// sorted into cells: one piece per cell, in the mesh's own space (place it with the same matrix).
    /// </summary>
    public List<((int X, int Z) Cell, Mesh Piece)> Cut(Mesh mesh, Matrix4x4 toWorld)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var byCell = new Dictionary<(int, int), List<int>>();
        var order = new List<(int, int)>();
        for (int t = 0; t < idx.Length; t += 3)
        {
            var centre = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3f;
            var cell = CellOf(Vector3.Transform(centre, toWorld));
            if (!byCell.TryGetValue(cell, out var tris))
            {
                byCell[cell] = tris = new List<int>();
                order.Add(cell);
            }
            tris.Add(t);
        }

        var pieces = new List<((int, int), Mesh)>(order.Count);
        var remap = new int[mesh.VertexCount];
        foreach (var cell in order) pieces.Add((cell, Piece(mesh, byCell[cell], remap)));
        return pieces;
    }

    private static Mesh Piece(Mesh mesh, List<int> triangles, int[] remap)
    {
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color32>();
        var indices = new int[triangles.Count * 3];
        int k = 0;
        foreach (int t in triangles)
            for (int c = 0; c < 3; c++)
            {
                int v = mesh.Indices[t + c];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    uvs.Add(mesh.Uvs[v]);
                    colors.Add(mesh.Colors[v]);
                }
                indices[k++] = remap[v];
            }
        return new Mesh(positions.ToArray(), indices, normals.ToArray(), uvs.ToArray(), colors.ToArray()) { Name = mesh.Name };
    }
}
