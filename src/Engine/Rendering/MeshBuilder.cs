using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles, or whole meshes placed by a transform, into one mesh
/// (props made from primitives, merged level geometry).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color32> colors = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;
    public int IndexCount => indices.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color32? color = null)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? new Color32(255, 255, 255));
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices; front face where Cross(b - a, c - a) points.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Adds a flat four-cornered face whose front looks along <paramref name="normal"/>; the
    /// winding is chosen from the normal, so the corners only need to go round the edge.
    /// </summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color32? color = null)
    {
        int i0 = AddVertex(p0, normal, new Vector2(0, 0), color);
        int i1 = AddVertex(p1, normal, new Vector2(0, 1), color);
        int i2 = AddVertex(p2, normal, new Vector2(1, 1), color);
        int i3 = AddVertex(p3, normal, new Vector2(1, 0), color);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0f)
        {
            AddTriangle(i0, i1, i2);
            AddTriangle(i0, i2, i3);
        }
        else
        {
            AddTriangle(i0, i2, i1);
            AddTriangle(i0, i3, i2);
        }
    }

    /// <summary>
    /// Adds a copy of <paramref name="mesh"/> moved by <paramref name="transform"/> (row-vector
    /// convention, as <see cref="Core.Transform.LocalToWorldMatrix"/>); vertex colours are
    /// multiplied by <paramref name="tint"/>. A mirroring transform keeps faces pointing outward.
    /// </summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        int start = positions.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : transform;
        var t = tint ?? Color.White;
        bool plainTint = tint is null;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        for (int i = 0; i < p.Length; i++)
        {
            positions.Add(Vector3.Transform(p[i], transform));
            var tn = Vector3.TransformNormal(n[i], normalMatrix);
            float len = tn.Length();
            normals.Add(len > 1e-12f ? tn / len : Vector3.UnitY);
            uvs.Add(uv[i]);
            colors.Add(plainTint ? col[i] : (col[i].ToColor() * t).ToColor32());
        }
        bool flip = transform.GetDeterminant() < 0f;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            indices.Add(start + idx[i]);
            indices.Add(start + (flip ? idx[i + 2] : idx[i + 1]));
            indices.Add(start + (flip ? idx[i + 1] : idx[i + 2]));
        }
    }

    /// <summary>Empties the builder for reuse.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
    }

    public Mesh Build(string name = "") =>
        new(positions.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray()) { Name = name };
}
