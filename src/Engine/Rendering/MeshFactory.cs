using System.Numerics;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Procedural primitives, centred on the origin with Y up and faces pointing outward. Each
/// call makes a new mesh; cache the result when many renderers share it.
/// </summary>
public static class MeshFactory
{
    /// <summary>A box of the given size (a unit cube by default), one flat face per side.</summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return b.Build("Cube");
    }

    /// <summary>A flat square in the XZ plane facing up, split into <paramref name="cells"/> × <paramref name="cells"/> quads.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = x / (float)cells, v = z / (float)cells;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, right = a + 1, far = a + cells + 1, farRight = far + 1;
                // Cross(far - a, right - a) is +Y for these corners.
                b.AddTriangle(a, far, right);
                b.AddTriangle(right, far, farRight);
            }
        return b.Build("Plane");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        rings = Math.Max(2, rings);
        var profile = new List<(float R, float Y, float Nr, float Ny)>();
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * i / rings;
            float c = MathF.Cos(phi), s = MathF.Sin(phi);
            profile.Add((i == 0 || i == rings ? 0f : radius * c, radius * s, c, s));
        }
        var b = new MeshBuilder();
        Revolve(b, profile, segments);
        return b.Build("Sphere");
    }

    /// <summary>An upright cylinder with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        float h = height * 0.5f;
        var b = new MeshBuilder();
        Revolve(b, [(radius, -h, 1f, 0f), (radius, h, 1f, 0f)], segments);
        Cap(b, radius, h, true, segments);
        Cap(b, radius, -h, false, segments);
        return b.Build("Cylinder");
    }

    /// <summary>An upright capsule of total <paramref name="height"/> (at least its diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        var profile = new List<(float, float, float, float)>();
        for (int i = 0; i <= capRings; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            float c = MathF.Cos(phi), s = MathF.Sin(phi);
            profile.Add((i == 0 ? 0f : radius * c, -half + radius * s, c, s));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float phi = MathF.PI / 2 * i / capRings;
            float c = MathF.Cos(phi), s = MathF.Sin(phi);
            profile.Add((i == capRings ? 0f : radius * c, half + radius * s, c, s));
        }
        var b = new MeshBuilder();
        Revolve(b, profile, segments);
        return b.Build("Capsule");
    }

    /// <summary>An upright cone: base of <paramref name="radius"/> at the bottom, apex at the top.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        float h = height * 0.5f;
        float len = MathF.Sqrt(radius * radius + height * height);
        float nr = height / len, ny = radius / len;
        var b = new MeshBuilder();
        Revolve(b, [(radius, -h, nr, ny), (0f, h, nr, ny)], segments);
        Cap(b, radius, -h, false, segments);
        return b.Build("Cone");
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var c = n * h;
        var du = u * h;
        var dv = v * h;
        b.AddQuad(c - du - dv, c - du + dv, c + du + dv, c + du - dv, n);
    }

    /// <summary>
    /// Turns a profile (radius, height, radial and vertical normal parts), listed bottom to top,
    /// round the Y axis. Rings of radius 0 are poles: their degenerate triangles are left out.
    /// </summary>
    private static void Revolve(MeshBuilder b, IReadOnlyList<(float R, float Y, float Nr, float Ny)> profile, int segments)
    {
        segments = Math.Max(3, segments);
        int start = b.VertexCount;
        int cols = segments + 1;
        for (int k = 0; k < profile.Count; k++)
        {
            var (r, y, nr, ny) = profile[k];
            for (int j = 0; j <= segments; j++)
            {
                float t = MathF.Tau * j / segments;
                float c = MathF.Cos(t), s = MathF.Sin(t);
                var n = Vector3.Normalize(new Vector3(nr * c, ny, nr * s));
                b.AddVertex(new Vector3(r * c, y, r * s), n, new Vector2(j / (float)segments, k / (float)(profile.Count - 1)));
            }
        }
        for (int k = 0; k + 1 < profile.Count; k++)
            for (int j = 0; j < segments; j++)
            {
                int a = start + k * cols + j, up = a + cols, next = a + 1, upNext = up + 1;
                if (profile[k].R > 0f) b.AddTriangle(a, up, next);
                if (profile[k + 1].R > 0f) b.AddTriangle(next, up, upNext);
            }
    }

    private static void Cap(MeshBuilder b, float radius, float y, bool top, int segments)
    {
        segments = Math.Max(3, segments);
        var n = top ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int j = 0; j < segments; j++)
        {
            float t = MathF.Tau * j / segments;
            float c = MathF.Cos(t), s = MathF.Sin(t);
            b.AddVertex(new Vector3(radius * c, y, radius * s), n, new Vector2(0.5f + 0.5f * c, 0.5f + 0.5f * s));
        }
        for (int j = 0; j < segments; j++)
        {
            int p = first + j, q = first + (j + 1) % segments;
            if (top) b.AddTriangle(centre, q, p);
            else b.AddTriangle(centre, p, q);
        }
    }
}
