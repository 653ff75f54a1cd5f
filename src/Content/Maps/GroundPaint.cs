using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// Everything painted on a map's floor, gathered into a few meshes: the vertex-coloured terrain,
/// flat lit decals (tiles, paint) and soft blended marks (contact shadows, tracks, lamp pools)
/// whose alpha fades to nothing at their rims. Call <see cref="Build"/> once the map is laid.
/// </summary>
public sealed class GroundPaint
{
    private const float DecalLift = 0.015f, SoftLift = 0.03f;
    private readonly MeshBuilder terrain = new(), decals = new(), soft = new();
    private readonly List<Vector3> softPositions = new();

    /// <summary>Floor height under a ground point (pavements and quays stand above zero).</summary>
    public Func<float, float, float> FloorAt { get; init; } = static (_, _) => 0f;

    /// <summary>
    /// A grid of <paramref name="cell"/>-metre squares over the rectangle from <paramref name="min"/> to
    /// <paramref name="max"/> (X, Z), coloured and raised by the given functions of the ground position.
    /// </summary>
    public void Terrain(Vector2 min, Vector2 max, float cell, Func<float, float, Color32> colour, Func<float, float, float> height)
    {
        int nx = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell)), nz = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        float sx = (max.X - min.X) / nx, sz = (max.Y - min.Y) / nz;
        int start = terrain.VertexCount;
        for (int j = 0; j <= nz; j++)
            for (int i = 0; i <= nx; i++)
            {
                float x = min.X + i * sx, z = min.Y + j * sz;
                float h = height(x, z);
                // Normal from the slope, so dune faces catch and lose the sun.
                float dx = height(x + 0.5f, z) - height(x - 0.5f, z), dz = height(x, z + 0.5f) - height(x, z - 0.5f);
                var n = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
                terrain.AddVertex(new Vector3(x, h, z), n, new Vector2(x, z), colour(x, z));
            }
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int a = start + j * (nx + 1) + i, right = a + 1, far = a + nx + 1, farRight = far + 1;
                terrain.AddTriangle(a, far, right);
                terrain.AddTriangle(right, far, farRight);
            }
    }

    /// <summary>A flat lit rectangle on the floor (tiles, paint, planks), turned by <paramref name="yaw"/> degrees.</summary>
    public void Decal(Vector2 center, Vector2 size, float yaw, Color32 colour, float lift = 0f)
    {
        var (ax, az) = Axes(yaw);
        float y = FloorAt(center.X, center.Y) + DecalLift + lift;
        var c = new Vector3(center.X, y, center.Y);
        var u = ax * (size.X / 2f);
        var v = az * (size.Y / 2f);
        decals.AddQuad(c - u - v, c - u + v, c + u + v, c + u - v, Vector3.UnitY, colour);
    }

    /// <summary>
    /// A soft rectangle: <paramref name="colour"/> at full strength over the half-size, fading
    /// to clear <paramref name="spread"/> metres outside it.
    /// </summary>
    public void SoftRect(Vector2 center, Vector2 half, float yaw, float spread, Color32 colour)
    {
        var (ax, az) = Axes(yaw);
        float y = FloorAt(center.X, center.Y) + SoftLift;
        var c = new Vector3(center.X, y, center.Y);
        var clear = colour with { A = 0 };
        int inner = soft.VertexCount;
        for (int k = 0; k < 4; k++)
        {
            float sx = k is 0 or 3 ? -1f : 1f, sz = k < 2 ? -1f : 1f;
            AddSoft(c + ax * (sx * half.X) + az * (sz * half.Y), Vector3.UnitY, default, colour);
        }
        int outer = soft.VertexCount;
        for (int k = 0; k < 4; k++)
        {
            float sx = k is 0 or 3 ? -1f : 1f, sz = k < 2 ? -1f : 1f;
            AddSoft(c + ax * (sx * (half.X + spread)) + az * (sz * (half.Y + spread)), Vector3.UnitY, default, clear);
        }
        // Corners go round 0 (-,-), 1 (+,-), 2 (+,+), 3 (-,+); faces look up.
        UpQuad(inner, inner + 1, inner + 2, inner + 3);
        for (int k = 0; k < 4; k++)
        {
            int n = (k + 1) % 4;
            UpQuad(outer + k, outer + n, inner + n, inner + k);
        }
    }

    /// <summary>A soft disc: full <paramref name="colour"/> out to <paramref name="inner"/>, clear at <paramref name="outer"/>.</summary>
    public void SoftDisc(Vector2 center, float inner, float outer, Color32 colour, int segments = 14)
    {
        float y = FloorAt(center.X, center.Y) + SoftLift;
        var c = new Vector3(center.X, y, center.Y);
        var clear = colour with { A = 0 };
        int mid = AddSoft(c, Vector3.UnitY, default, colour);
        int first = soft.VertexCount;
        for (int k = 0; k < segments; k++)
        {
            float a = k * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            AddSoft(c + d * inner, Vector3.UnitY, default, colour);
            AddSoft(c + d * outer, Vector3.UnitY, default, clear);
        }
        for (int k = 0; k < segments; k++)
        {
            int i0 = first + 2 * k, i1 = first + 2 * ((k + 1) % segments);
            UpTriangle(mid, i0, i1);
            UpQuad(i0, i0 + 1, i1 + 1, i1);
        }
    }

    /// <summary>A soft strip from <paramref name="a"/> to <paramref name="b"/> (tyre tracks, worn paths).</summary>
    public void Track(Vector2 a, Vector2 b, float width, Color32 colour)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 0.01f) return;
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        SoftRect((a + b) / 2f, new Vector2(width * 0.25f, len / 2f), yaw, width * 0.25f, colour);
    }

    /// <summary>
    /// Darkens the floor round every solid part standing on it (walls, crates, vehicle bodies,
    /// barrels), a little offset away from the sun, as a cheap stand-in for shadows.
    /// </summary>
    public void ContactShadows(Transform root, Vector3 sunForward, float strength = 1f)
    {
        var sun = new Vector2(sunForward.X, sunForward.Z);
        sun = sun.LengthSquared() > 1e-6f ? Vector2.Normalize(sun) : Vector2.Zero;
        foreach (var r in root.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.isStatic || r.material is null || !r.material.lit || r.SceneObject.Name == "Ground") continue;
            bool box = ReferenceEquals(r.mesh, MapKit.Cube), drum = ReferenceEquals(r.mesh, MapKit.UnitCylinder);
            if (!box && !drum) continue;
            var t = r.Transform;
            if (Vector3.Dot(t.Up, Vector3.UnitY) < 0.99f) continue; // wheels, leaning slabs
            var m = t.LocalToWorldMatrix;
            var right = new Vector3(m.M11, m.M12, m.M13);
            var up = new Vector3(m.M21, m.M22, m.M23);
            var forward = new Vector3(m.M31, m.M32, m.M33);
            float height = up.Length();
            var p = t.Position;
            float bottom = p.Y - height / 2f, floor = FloorAt(p.X, p.Z);
            if (height < 0.2f || bottom - floor > 0.7f || bottom - floor < -0.3f) continue;
            float w = right.Length() / 2f, d = forward.Length() / 2f;
            if (w > 40f || d > 40f) continue;
            // Raised bodies (vehicles) throw a lighter, wider pool under them.
            bool raised = bottom - floor > 0.15f;
            float tall = MathF.Min(height, 6f);
            byte alpha = (byte)(255f * Math.Clamp(strength * (raised ? 0.5f : 0.26f + 0.03f * tall), 0f, 0.8f));
            float spread = raised ? 0.7f : 0.3f + 0.14f * tall;
            var centre = new Vector2(p.X, p.Z) + sun * MathF.Min(0.12f * tall, 0.6f);
            var dark = new Color32(0, 0, 0, alpha);
            if (drum) SoftDisc(centre, w, w + spread, dark, 10);
            else SoftRect(centre, new Vector2(w, d), MathF.Atan2(right.Z, right.X) * -180f / MathF.PI, spread, dark);
        }
    }

    /// <summary>Makes the renderers under <paramref name="parent"/>; returns how many it made.</summary>
    public int Build(Transform parent) => Renderers(parent, Bake());

    // A map's floor follows from its fixed layout alone, and painting it again made a few
    // megabytes of garbage at every load: a map built again takes the meshes its first build made.
    private static readonly Dictionary<string, Baked> shared = Shared();

    private static Dictionary<string, Baked> Shared()
    {
        var d = new Dictionary<string, Baked>();
        LoadCaches.Register("ground paint", () => { lock (d) d.Clear(); });
        return d;
    }

    private sealed record Baked(Mesh? Terrain, Mesh? Decals, Mesh? Soft);

    /// <summary>
    /// As <see cref="Build"/>, for the floor of the map called <paramref name="map"/>: the first
    /// build runs <paramref name="paint"/> on this painter (the marks that need the laid map, such as
    /// contact shadows) and keeps the meshes; later builds of the same map reuse them and skip it.
    /// </summary>
    public int BuildShared(Transform parent, string map, Action<GroundPaint> paint)
    {
        Baked? baked;
        lock (shared)
            if (!shared.TryGetValue(map, out baked))
            {
                paint(this);
                shared[map] = baked = Bake();
            }
        return Renderers(parent, baked);
    }

    private Baked Bake() => new(
        terrain.VertexCount > 0 ? terrain.Build("Terrain") : null,
        decals.VertexCount > 0 ? decals.Build("Decals") : null,
        soft.VertexCount > 0 ? soft.Build("SoftMarks") : null);

    private static int Renderers(Transform parent, Baked baked)
    {
        int made = 0;
        if (baked.Terrain != null) made += Renderer(parent, "Terrain", baked.Terrain, new Material(Color.White) { name = "Terrain" }, true);
        if (baked.Decals != null) made += Renderer(parent, "Decals", baked.Decals, new Material(Color.White) { name = "Ground decals" }, true);
        if (baked.Soft != null)
            made += Renderer(parent, "SoftMarks", baked.Soft, new Material(Color.White, lit: false) { name = "Soft marks", transparent = true }, false);
        return made;
    }

    private static int Renderer(Transform parent, string name, Mesh mesh, Material material, bool isStatic)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.isStatic = isStatic;
            r.castShadows = false;
        });
        return 1;
    }

    // Local X and Z axes of something turned by yaw degrees (left-handed, Y up).
    private static (Vector3 X, Vector3 Z) Axes(float yaw)
    {
        float a = yaw * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
        return (new Vector3(c, 0f, -s), new Vector3(s, 0f, c));
    }

    // Each corner sits on the floor under it, so a mark can run from road onto pavement.
    private int AddSoft(Vector3 position, Vector3 normal, Vector2 uv, Color32 colour)
    {
        position.Y = FloorAt(position.X, position.Z) + SoftLift;
        softPositions.Add(position);
        return soft.AddVertex(position, normal, uv, colour);
    }

    private void UpQuad(int a, int b, int c, int d)
    {
        UpTriangle(a, b, c);
        UpTriangle(a, c, d);
    }

    // Winds the triangle so its front faces up, whichever way the corners were given.
    private void UpTriangle(int a, int b, int c)
    {
        var pa = softPositions[a];
        if (Vector3.Cross(softPositions[b] - pa, softPositions[c] - pa).Y >= 0f) soft.AddTriangle(a, b, c);
        else soft.AddTriangle(a, c, b);
    }
}
