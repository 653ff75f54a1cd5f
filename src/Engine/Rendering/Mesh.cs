using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's space: positions with matching normals, texture
/// coordinates and vertex colours, and three indices per triangle. Front faces wind so that
/// Cross(b - a, c - a) points out of the surface. Shared between renderers; call
/// <see cref="MarkChanged"/> after editing the arrays so the backend uploads them again.
/// </summary>
public sealed class Mesh : IAsset
{
    public string Name { get; set; } = "";
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public Color32[] Colors { get; private set; }
    public int[] Indices { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Box around all positions, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by every change; the backend re-uploads when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's upload of this mesh and the version it was made from.</summary>
    internal object? BackendHandle { get; set; }
    internal int UploadedVersion { get; set; } = -1;

    /// <summary>
    /// Missing normals, uvs or colours are filled (flat up, zero, white). Throws when the
    /// arrays disagree in length or an index points past the vertices.
    /// </summary>
    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color32[]? colors = null)
    {
        Positions = positions;
        Indices = indices;
        Normals = normals ?? Fill(positions.Length, Vector3.UnitY);
        Uvs = uvs ?? new Vector2[positions.Length];
        Colors = colors ?? Fill(positions.Length, new Color32(255, 255, 255));
        Validate();
        Bounds = ComputeBounds(positions);
    }

    /// <summary>Replaces the geometry (same rules as the constructor).</summary>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color32[]? colors = null)
    {
        Positions = positions;
        Indices = indices;
        Normals = normals ?? Fill(positions.Length, Vector3.UnitY);
        Uvs = uvs ?? new Vector2[positions.Length];
        Colors = colors ?? Fill(positions.Length, new Color32(255, 255, 255));
        Validate();
        MarkChanged();
    }

    /// <summary>Call after writing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = ComputeBounds(Positions);
        Version++;
    }

    private void Validate()
    {
        int n = Positions.Length;
        if (Normals.Length != n || Uvs.Length != n || Colors.Length != n)
            throw new ArgumentException("Mesh arrays must have one entry per vertex");
        if (Indices.Length % 3 != 0) throw new ArgumentException("Mesh indices must come in threes");
        foreach (var i in Indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Mesh index {i} is outside its {n} vertices");
    }

    private static Bounds ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return default;
        var min = p[0];
        var max = p[0];
        for (int i = 1; i < p.Length; i++) { min = Vector3.Min(min, p[i]); max = Vector3.Max(max, p[i]); }
        return new Bounds(min, max);
    }

    private static T[] Fill<T>(int n, T value)
    {
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }
}
