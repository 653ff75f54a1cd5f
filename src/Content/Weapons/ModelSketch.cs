using System.Numerics;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// Lays primitives out in a weapon's own space (metres, origin at the grip, barrel along +Z)
/// and merges them into one mesh per material. Parts for the spinning barrel cluster go into a
/// separate set that turns round <see cref="spinPivot"/>.
/// </summary>
internal sealed class ModelSketch
{
    private static readonly Mesh UnitCube = MeshFactory.Cube();
    private static readonly Mesh UnitRod = MeshFactory.Cylinder(0.5f, 1f, 14);
    private static readonly Mesh UnitBall = MeshFactory.Sphere(0.5f, 14, 10);
    private static readonly Mesh UnitCone = MeshFactory.Cone(0.5f, 1f, 14);

    private readonly List<(Material Material, MeshBuilder Builder)> main = new();
    private readonly List<(Material Material, MeshBuilder Builder)> spin = new();

    public Vector3 muzzle;
    /// <summary>Where the grip sits in the view's space when held.</summary>
    public Vector3 mount = HeldAt(0.4f);

    /// <summary>
    /// A grip <paramref name="reach"/> metres ahead of the eye, placed on the same spot of the
    /// screen for every weapon: low on the right, clear of the crosshair and the touch buttons.
    /// </summary>
    public static Vector3 HeldAt(float reach) => new(reach * 0.62f, reach * -0.4f, reach);
    public Vector3 spinPivot;
    /// <summary>Parts go into the spinning set while true.</summary>
    public bool spinning;

    public void Box(Material m, Vector3 centre, Vector3 size, Vector3 euler = default) =>
        Add(m, UnitCube, Matrix4x4.CreateScale(size) * Turn(euler) * Matrix4x4.CreateTranslation(centre));

    /// <summary>A cylinder lying along Z (before <paramref name="euler"/>).</summary>
    public void Rod(Material m, Vector3 centre, float radius, float length, Vector3 euler = default) =>
        Add(m, UnitRod, Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * Turn(new Vector3(90f, 0f, 0f)) * Turn(euler) * Matrix4x4.CreateTranslation(centre));

    /// <summary>A cylinder standing along Y (drums, grips seen from the side).</summary>
    public void Post(Material m, Vector3 centre, float radius, float height, Vector3 euler = default) =>
        Add(m, UnitRod, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Turn(euler) * Matrix4x4.CreateTranslation(centre));

    public void Ball(Material m, Vector3 centre, Vector3 size) =>
        Add(m, UnitBall, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre));

    /// <summary>A cone pointing along +Z (before <paramref name="euler"/>).</summary>
    public void Cone(Material m, Vector3 centre, float radius, float length, Vector3 euler = default) =>
        Add(m, UnitCone, Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * Turn(new Vector3(90f, 0f, 0f)) * Turn(euler) * Matrix4x4.CreateTranslation(centre));

    /// <summary>
    /// A magazine hanging from <paramref name="top"/>, bent forward by <paramref name="curve"/>
    /// degrees over its length, from a few tilted blocks.
    /// </summary>
    public void CurvedMagazine(Material m, Vector3 top, float width, float depth, float length, float curve, int pieces = 5)
    {
        var at = top;
        float piece = length / pieces;
        for (int i = 0; i < pieces; i++)
        {
            float angle = curve * (i + 0.5f) / pieces;
            var down = Vector3.Transform(-Vector3.UnitY, Rotation.Euler(-angle, 0f, 0f));
            Box(m, at + down * (piece * 0.5f), new Vector3(width, piece * 1.08f, depth), new Vector3(-angle, 0f, 0f));
            at += down * piece;
        }
    }

    /// <summary>A row of small blocks along Z (picatinny rails).</summary>
    public void Rail(Material m, Vector3 start, float length, float width = 0.022f)
    {
        Box(m, start + new Vector3(0f, 0f, length * 0.5f), new Vector3(width, 0.008f, length));
        int teeth = Math.Max(2, (int)(length / 0.012f));
        for (int i = 0; i < teeth; i += 2)
            Box(m, start + new Vector3(0f, 0.007f, (i + 0.5f) * length / teeth), new Vector3(width * 1.1f, 0.006f, length / teeth));
    }

    /// <summary>A scope tube with bells and turrets, centred at <paramref name="centre"/>.</summary>
    public void Scope(Vector3 centre, float length, float radius)
    {
        var gm = WeaponMaterials.Polymer;
        Rod(gm, centre, radius * 0.7f, length * 0.6f);
        Rod(gm, centre + new Vector3(0f, 0f, length * 0.38f), radius, length * 0.26f);
        Rod(gm, centre - new Vector3(0f, 0f, length * 0.4f), radius * 0.9f, length * 0.2f);
        Rod(WeaponMaterials.OpticGlass, centre + new Vector3(0f, 0f, length * 0.51f), radius * 0.85f, 0.004f);
        Rod(WeaponMaterials.OpticGlass, centre - new Vector3(0f, 0f, length * 0.505f), radius * 0.75f, 0.004f);
        Post(gm, centre + new Vector3(0f, radius * 0.85f, 0f), radius * 0.35f, radius * 0.6f);
        Post(gm, centre + new Vector3(radius * 0.85f, 0f, 0f), radius * 0.35f, radius * 0.6f, new Vector3(0f, 0f, 90f));
        Box(WeaponMaterials.Gunmetal, centre + new Vector3(0f, -radius * 0.9f, length * 0.18f), new Vector3(radius * 1.1f, radius * 0.9f, 0.03f));
        Box(WeaponMaterials.Gunmetal, centre + new Vector3(0f, -radius * 0.9f, -length * 0.18f), new Vector3(radius * 1.1f, radius * 0.9f, 0.03f));
    }

    /// <summary>Two folded-down legs hanging from <paramref name="hinge"/>, splayed a little.</summary>
    public void Bipod(Vector3 hinge, float legLength)
    {
        var m = WeaponMaterials.Gunmetal;
        Box(m, hinge, new Vector3(0.05f, 0.02f, 0.03f));
        for (int side = -1; side <= 1; side += 2)
        {
            var euler = new Vector3(-25f, 0f, side * 14f);
            var dir = Vector3.Transform(-Vector3.UnitY, Rotation.Euler(euler));
            Post(m, hinge + new Vector3(side * 0.018f, 0f, 0f) + dir * (legLength * 0.5f), 0.007f, legLength, euler);
            Box(WeaponMaterials.Polymer, hinge + new Vector3(side * 0.018f, 0f, 0f) + dir * legLength, new Vector3(0.02f, 0.012f, 0.03f));
        }
    }

    public WeaponModel Build(GameWeapons key, string label)
    {
        var bounds = default(Bounds);
        bool any = false;
        var parts = Finish(main, Vector3.Zero, ref bounds, ref any);
        var spinParts = Finish(spin, spinPivot, ref bounds, ref any);
        return new WeaponModel(key, label, parts, spinParts, spinPivot, muzzle, mount, bounds);
    }

    /// <summary>Meshes of one set; <paramref name="offset"/> places the set's bounds in the model's space.</summary>
    private static WeaponPart[] Finish(List<(Material Material, MeshBuilder Builder)> set, Vector3 offset, ref Bounds bounds, ref bool any)
    {
        var parts = new WeaponPart[set.Count];
        for (int i = 0; i < set.Count; i++)
        {
            var mesh = set[i].Builder.Build(set[i].Material.name);
            parts[i] = new WeaponPart(mesh, set[i].Material);
            var b = new Bounds(mesh.Bounds.Min + offset, mesh.Bounds.Max + offset);
            bounds = any ? new Bounds(Vector3.Min(bounds.Min, b.Min), Vector3.Max(bounds.Max, b.Max)) : b;
            any = true;
        }
        return parts;
    }

    private void Add(Material m, Mesh mesh, Matrix4x4 placement)
    {
        var set = spinning ? spin : main;
        if (spinning) placement *= Matrix4x4.CreateTranslation(-spinPivot);
        for (int i = 0; i < set.Count; i++)
            if (ReferenceEquals(set[i].Material, m)) { set[i].Builder.Add(mesh, placement); return; }
        var b = new MeshBuilder();
        b.Add(mesh, placement);
        set.Add((m, b));
    }

    private static Matrix4x4 Turn(Vector3 euler) =>
        euler == Vector3.Zero ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(Rotation.Euler(euler));
}
