/*
 * Checks the geometry of generated meshes: size, closed surface, outward winding and matching
 * normals. The solids share one theory fed by Primitives, which pairs each mesh with its expected
 * bounds. The other tests cover the flat plane, the merging of transformed parts by MeshBuilder
 * and the input checks of the Mesh constructor. Winding is judged by the cross product of two
 * triangle edges, which must point out of the solid.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    public static TheoryData<string, Mesh, Vector3> Primitives => new()
    {
        { "cube", MeshFactory.Cube(2f), new Vector3(2, 2, 2) },
        { "box", MeshFactory.Box(new Vector3(1, 2, 3)), new Vector3(1, 2, 3) },
        { "sphere", MeshFactory.Sphere(0.5f), new Vector3(1, 1, 1) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 2f), new Vector3(1, 2, 1) },
        { "capsule", MeshFactory.Capsule(0.5f, 2f), new Vector3(1, 2, 1) },
        { "cone", MeshFactory.Cone(1f, 3f), new Vector3(2, 3, 2) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Solid_primitives_are_closed_face_outward_and_fill_their_bounds(string name, Mesh mesh, Vector3 size)
    {
        Assert.True(mesh.TriangleCount > 0, name);
        Assert.True(Vector3.Distance(mesh.Bounds.Size, size) < 1e-3f, $"{name}: bounds {mesh.Bounds.Size}");
        // The inward test below measures from the origin, so the mesh has to be centred there
        // first.
        Assert.True(mesh.Bounds.Center.Length() < 1e-3f, $"{name}: not centred");

        // Closed: after welding equal positions, every edge is used once in each direction.
        var edges = new Dictionary<(int, int), int>();
        // Vertices at one position can be stored separately to carry different normals, which
        // would make closed edges look open. Welding gives equal rounded positions one id, counted
        // up from 0.
        var weld = new Dictionary<Vector3, int>();
        int Id(int i)
        {
            var p = Round(mesh.Positions[i]);
            if (!weld.TryGetValue(p, out int id)) weld[p] = id = weld.Count;
            return id;
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Positions[idx[t]], b = mesh.Positions[idx[t + 1]], c = mesh.Positions[idx[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-8f, $"{name}: degenerate triangle {t / 3}");
            // Faces point away from the centre (all these shapes are convex)...
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{name}: triangle {t / 3} faces inward");
            // ...and agree with their vertex normals.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[idx[t + k]]) > 0f, $"{name}: normal disagrees with triangle {t / 3}");
            int ia = Id(idx[t]), ib = Id(idx[t + 1]), ic = Id(idx[t + 2]);
            foreach (var e in new[] { (ia, ib), (ib, ic), (ic, ia) })
                edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((to, from)), $"{name}: open edge");
        }
    }

    [Fact]
    public void Plane_faces_up_and_spans_its_size()
    {
        var plane = MeshFactory.Plane(4, 6, 3);
        // Three cells each way with two triangles per cell make 3 × 3 × 2 = 18.
        Assert.Equal(18, plane.TriangleCount);
        Assert.True(Vector3.Distance(plane.Bounds.Size, new Vector3(4, 0, 6)) < 1e-4f);
        var idx = plane.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(plane.Positions[idx[t + 1]] - plane.Positions[idx[t]], plane.Positions[idx[t + 2]] - plane.Positions[idx[t]]);
            Assert.True(face.Y > 0);
        }
    }

    [Fact]
    public void Builder_places_parts_and_keeps_mirrored_parts_facing_outward()
    {
        var b = new MeshBuilder();
        var cube = MeshFactory.Cube();
        b.Add(cube, Matrix4x4.CreateTranslation(5, 0, 0));
        // The left matrix applies first, so the cube is mirrored and then moved to x = -5. In the
        // other order the mirror would carry it back to +5, on top of the first. Mirroring also
        // reverses the winding, which the builder has to undo.
        b.Add(cube, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-5, 0, 0), Color.Red);
        var merged = b.Build();
        Assert.Equal(cube.VertexCount * 2, merged.VertexCount);
        Assert.True(Vector3.Distance(merged.Bounds.Min, new Vector3(-5.5f, -0.5f, -0.5f)) < 1e-4f);
        // The tinted part was added last, so the final vertex colour is its own.
        Assert.Equal(new Color32(255, 0, 0), merged.Colors[^1]);
        var idx = merged.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = merged.Positions[idx[t]], c1 = merged.Positions[idx[t + 1]], c2 = merged.Positions[idx[t + 2]];
            // The cubes are 10 apart and 1 wide, so the sign of x tells which one a triangle
            // belongs to.
            var centre = a.X > 0 ? new Vector3(5, 0, 0) : new Vector3(-5, 0, 0);
            var face = Vector3.Cross(c1 - a, c2 - a);
            Assert.True(Vector3.Dot(face, (a + c1 + c2) / 3f - centre) > 0f, $"triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(face, merged.Normals[idx[t]]) > 0f);
        }
    }

    [Fact]
    public void Mesh_rejects_mismatched_arrays_and_bad_indices()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        // In turn: index 3 is past the three positions, two indices do not make a triangle, and
        // two normals do not match three positions.
        Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh(p, [0, 1, 2], normals: new Vector3[2]));
    }

    /// <summary>
    /// Four decimals absorb the noise of sines and cosines where a ring closes, for example sin 2π
    /// coming out near 1.7e-7 instead of 0.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f); // + 0 folds -0 into 0
}
