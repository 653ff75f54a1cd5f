using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// Far scenery outside the walls: shapes that give each map a skyline against the haze.
/// None of it is solid or reachable.
/// </summary>
internal static class Horizon
{
    /// <summary>A flat-topped rock table with a scree skirt.</summary>
    public static void Mesa(MapKit kit, Transform parent, Vector3 foot, float radius, float height, Material rock, Material scree)
    {
        kit.Cone(parent, "Scree", foot, radius * 1.5f, height * 0.6f, scree);
        kit.Cylinder(parent, "Mesa", foot, radius, height, rock, solid: false);
        // A narrower step on top breaks the drum outline.
        kit.Cylinder(parent, "Step", foot + new Vector3(radius * 0.2f, height, -radius * 0.1f), radius * 0.6f, height * 0.22f, rock, solid: false);
        kit.Cone(parent, "Talus", foot + new Vector3(-radius * 0.7f, 0f, radius * 0.4f), radius * 0.8f, height * 0.8f, scree);
    }

    /// <summary>A rounded hill, its lower half sunk into the ground.</summary>
    public static void Hill(MapKit kit, Transform parent, Vector3 centre, Vector3 size, Material m) =>
        kit.Part(parent, "Hill", MapKit.UnitSphere, centre, size, Quaternion.Identity, m, false);

    /// <summary>A ring of <paramref name="count"/> shapes between two distances, placed by the seed.</summary>
    public static void Ring(int count, float near, float far, int seed, Action<Vector3, float, Random> place, float fromDeg = 0f, float toDeg = 360f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * (i + 0.2f + 0.6f * (float)rng.NextDouble()) / count) * MathF.PI / 180f;
            float d = near + (far - near) * (float)rng.NextDouble();
            place(new Vector3(MathF.Sin(a) * d, 0f, MathF.Cos(a) * d), (float)rng.NextDouble(), rng);
        }
    }

    /// <summary>A distant tower with rows of windows, <paramref name="litShare"/> of them lit.</summary>
    public static void Tower(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Vector3 size, Material wall, float litShare, int seed)
    {
        var g = kit.Group("Tower", foot, yaw, parent);
        kit.Block(g, "Mass", Vector3.Zero, size, wall, solid: false);
        kit.Block(g, "Crown", new Vector3(0f, size.Y, 0f), new Vector3(size.X * 0.6f, 2.5f, size.Z * 0.6f), p.Roof, solid: false);
        var facade = new SceneObject("Facade", g);
        facade.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = Buildings.FacadeMesh(size.X, size.Z, size.Y, litShare, seed);
            r.material = p.Window;
            r.isStatic = true;
        });
    }
}
