/*
 * Builds the yard from scaled copies of a unit cube. Build lays the ground, the walls, the berm,
 * the painted lines and the cover in world coordinates, with Wall adding a coping to each outer
 * wall. Every box passes through Solid, which RangeRack also uses. Paint, copings and other trim
 * are made without a collider, so they are seen but not bumped into.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>The range's ground, outer walls, firing line, lanes and cover, all static and solid.</summary>
public static class RangeYard
{
    /// <summary>
    /// The inner faces of the outer walls: x from -30 to 30 and z from -30 to 60. Dummies, cover
    /// and paint are placed by fixed numbers and do not follow a change here.
    /// </summary>
    public const float HalfWidth = 30f;
    public const float Near = -30f;
    public const float Far = 60f;
    public const float WallHeight = 4.5f;

    private static readonly Material Sand = new(new Color(0.66f, 0.6f, 0.47f)) { name = "Sand" };
    private static readonly Material Concrete = new(new Color(0.62f, 0.62f, 0.6f)) { name = "Concrete" };
    private static readonly Material DarkConcrete = new(new Color(0.44f, 0.45f, 0.45f)) { name = "Dark concrete" };
    private static readonly Material Wood = new(new Color(0.55f, 0.38f, 0.22f)) { name = "Wood" };
    private static readonly Material Sandbag = new(new Color(0.58f, 0.52f, 0.38f)) { name = "Sandbag" };
    private static readonly Material Paint = new(new Color(0.95f, 0.93f, 0.85f)) { name = "Lane paint" };
    private static readonly Material Hazard = new(new Color(0.9f, 0.62f, 0.12f)) { name = "Hazard" };

    public static void Build()
    {
        var cube = MeshFactory.Cube();
        // Gives a width of 60, a depth of 90 and a middle at z = 15, as the yard is not centred on
        // the origin.
        float width = HalfWidth * 2f, depth = Far - Near, midZ = (Far + Near) * 0.5f;

        // One unit thick and centred at -0.5, so its top is at y = 0. The extra 4 carries it under
        // the walls, which are 2 thick on each side.
        Solid("Ground", cube, Sand, new Vector3(0f, -0.5f, midZ), new Vector3(width + 4f, 1f, depth + 4f), Layers.Default);

        // Outer walls with a coping of darker blocks so their tops read against the sky.
        Wall(new Vector3(0f, 0f, Far + 1f), new Vector3(width + 4f, WallHeight, 2f));
        Wall(new Vector3(0f, 0f, Near - 1f), new Vector3(width + 4f, WallHeight, 2f));
        // The centre lies 1 outside the limit and the wall is 2 thick, so its inner face falls
        // exactly on HalfWidth.
        Wall(new Vector3(HalfWidth + 1f, 0f, midZ), new Vector3(2f, WallHeight, depth));
        Wall(new Vector3(-HalfWidth - 1f, 0f, midZ), new Vector3(2f, WallHeight, depth));
        // The back stop behind the targets.
        Solid("Berm", cube, DarkConcrete, new Vector3(0f, 3f, Far - 1.5f), new Vector3(width, 6f, 1f), Layers.Obstacle);

        // Firing line: a bench the weapon rack stands on, and painted lane lines downrange.
        Solid("Firing Line", cube, Hazard, new Vector3(0f, 0.01f, -14f), new Vector3(width, 0.02f, 0.4f), Layers.Default, collide: false);
        for (int lane = -3; lane <= 3; lane++)
            Solid("Lane Line", cube, Paint, new Vector3(lane * 7f + 3.5f, 0.01f, 20f), new Vector3(0.15f, 0.02f, 66f), Layers.Default, collide: false);
        // Stripes across the yard at world z, not at distances measured from the firing line at z
        // = -14.
        foreach (float z in new[] { 0f, 15f, 30f, 45f })
            Solid("Distance Mark", cube, Paint, new Vector3(0f, 0.01f, z), new Vector3(width, 0.02f, 0.25f), Layers.Default, collide: false);

        // Cover to move between: sandbag walls, concrete blocks and crates.
        foreach (var (x, z) in new[] { (-18f, -4f), (16f, 2f), (-6f, 10f), (9f, 22f), (-20f, 28f), (22f, 36f) })
            Solid("Sandbags", cube, Sandbag, new Vector3(x, 0.55f, z), new Vector3(3.6f, 1.1f, 0.9f), Layers.Obstacle);
        foreach (var (x, z) in new[] { (-24f, 12f), (24f, 16f), (0f, 34f) })
        {
            Solid("Block", cube, Concrete, new Vector3(x, 1.25f, z), new Vector3(2.2f, 2.5f, 2.2f), Layers.Obstacle);
        }
        // The fixed seed gives the same stacks on each run. Adding, removing or reordering a draw
        // changes the crates that come after it.
        var rng = new Random(5);
        foreach (var (x, z) in new[] { (-12f, -22f), (12f, -24f), (-26f, -20f), (26f, -8f), (-14f, 40f) })
        {
            // Next(2) gives 0 or 1, so a stack is one or two crates high.
            int high = 1 + rng.Next(2);
            for (int k = 0; k < high; k++)
            {
                // The lower crate is 1.3 wide and the upper 1.1. The upper one's centre is at 0.55
                // + 1.3 = 1.85, so it rests on the lower one's top at 1.3.
                float s = 1.3f - k * 0.2f;
                var c = Solid("Crate", cube, Wood, new Vector3(x, s * 0.5f + k * 1.3f, z), new Vector3(s), Layers.Obstacle);
                // Turns each crate by a whole number of degrees from -30 to 29.
                c.Transform.Rotation = Rotation.Euler(0f, rng.Next(60) - 30, 0f);
            }
        }
    }

    /// <summary>
    /// Takes the point on the ground under the wall's middle and raises the box by half its height.
    /// The coping sits on top and sticks out 0.1 on each side.
    /// </summary>
    private static void Wall(Vector3 foot, Vector3 size)
    {
        var cube = MeshFactory.Cube();
        Solid("Wall", cube, Concrete, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Layers.Obstacle);
        Solid("Coping", cube, DarkConcrete, foot + new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.2f, 0.3f, size.Z + 0.2f), Layers.Obstacle, collide: false);
    }

    /// <summary>A static box: drawn at <paramref name="size"/>, solid unless told otherwise.</summary>
    public static SceneObject Solid(string name, Mesh cube, Material material, Vector3 centre, Vector3 size, int layer, bool collide = true)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.mesh = cube; r.material = material; r.isStatic = true; });
        // The collider's size is in local units, and LocalScale stretches it to the drawn size;
        // passing size here would scale it twice.
        if (collide) o.AddComponent<BoxCollider>(b => b.size = Vector3.One);
        return o;
    }
}
