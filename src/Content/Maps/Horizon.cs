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
            r.mesh = WindowFacade.Mesh(size.X, size.Z, size.Y, litShare, seed);
            r.material = WindowFacade.Material;
            r.isStatic = true;
        });
    }
}
