using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The lighter drawings of a built figure, by how tall it stands on screen: near, every part as
/// built; in the middle, rounder parts with fewer segments and the small ones (eyes, ears,
/// pouches, straps) gone; far, the big parts as boxes. Every level keeps each part's material
/// and bone, so the colours, the red bands and the rig's motion are those of the full figure.
/// </summary>
internal static class FigureDetail
{
    /// <summary>Figures at least this much of the screen's height tall are drawn in full (about 12 m away for a soldier at the default view).</summary>
    public const float FullFrom = 0.12f;
    /// <summary>Under this, boxes (about 30 m away for a soldier).</summary>
    public const float BoxesUnder = 0.05f;

    private static readonly Mesh SphereLow = MeshFactory.Sphere(0.5f, 8, 6);
    private static readonly Mesh CapsuleLow = MeshFactory.Capsule(0.5f, 2f, 8, 2);
    private static readonly Mesh CylinderLow = MeshFactory.Cylinder(0.5f, 1f, 8);
    // Boxes a little inside the round shapes they stand for, so the silhouette keeps its width.
    private static readonly Mesh BallBox = MeshFactory.Box(new Vector3(0.86f));
    private static readonly Mesh LimbBox = MeshFactory.Box(new Vector3(0.86f, 1.9f, 0.86f));
    private static readonly Mesh RodBox = MeshFactory.Box(new Vector3(0.88f, 1f, 0.88f));

    // Parts a few pixels across by the time the middle level shows.
    private static readonly HashSet<string> Fine = ["Nose", "EyeL", "EyeR", "Brows", "EarL", "EarR", "Pouch", "Strap", "BootTop", "HelmetRim", "Sight", "Grip"];
    // Parts that only add a pixel or two to a far silhouette.
    private static readonly HashSet<string> Small = ["Neck", "Shoulder", "Hand", "Belt", "VestCollar", "CapBrim", "Paw", "JawMesh", "Magazine", "Handguard"];

    /// <summary>
    /// Gives the figure under <paramref name="root"/> its levels: every renderer below it now
    /// (add held things after, and they stay as they are). <paramref name="height"/> and
    /// <paramref name="middle"/> are in the root's units.
    /// </summary>
    public static LodGroup Add(SceneObject root, float height, Vector3 middle)
    {
        var all = root.GetComponentsInChildren<MeshRenderer>();
        return root.AddComponent<LodGroup>(g =>
        {
            g.levels = Levels(all, null, null, null);
            g.size = height;
            g.center = middle;
        });
    }

    /// <summary>Draws what the figure now holds (its gun) lighter with it, by the same rules.</summary>
    public static void Include(LodGroup group, SceneObject held)
    {
        if (group.levels.Length != 3) return;
        group.levels = Levels(held.GetComponentsInChildren<MeshRenderer>(), group.levels[0], group.levels[1], group.levels[2]);
        group.Refresh();
    }

    private static LodLevel[] Levels(MeshRenderer[] parts, LodLevel? full, LodLevel? mid, LodLevel? far)
    {
        var middleParts = parts.Where(r => !Fine.Contains(r.SceneObject.Name)).ToArray();
        var farParts = middleParts.Where(r => !Small.Contains(r.SceneObject.Name)).ToArray();
        return
        [
            Joined(FullFrom, full, parts, parts.Select(r => r.mesh!)),
            Joined(BoxesUnder, mid, middleParts, middleParts.Select(r => Lighter(r.mesh!))),
            Joined(0f, far, farParts, farParts.Select(r => Boxed(r.mesh!))),
        ];
    }

    private static LodLevel Joined(float from, LodLevel? before, MeshRenderer[] parts, IEnumerable<Mesh> meshes) =>
        new(from, [.. before?.renderers ?? [], .. parts], [.. before?.meshes ?? [], .. meshes]);

    private static Mesh Lighter(Mesh mesh) =>
        mesh == CharacterMaterials.Sphere ? SphereLow
        : mesh == CharacterMaterials.Capsule ? CapsuleLow
        : mesh == CharacterMaterials.Cylinder ? CylinderLow
        : mesh;

    private static Mesh Boxed(Mesh mesh) =>
        mesh == CharacterMaterials.Sphere ? BallBox
        : mesh == CharacterMaterials.Capsule ? LimbBox
        : mesh == CharacterMaterials.Cylinder ? RodBox
        : mesh;
}
