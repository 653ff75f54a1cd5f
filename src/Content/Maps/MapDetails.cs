using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>The few moving details a map has: a turning radar and blinking beacons.</summary>
internal static class MapDetails
{
    public static void Radar(MapKit kit, MapPalette p, Transform parent, Vector3 foot)
    {
        var g = kit.Group("Radar", foot, 0f, parent);
        kit.Cylinder(g, "Mast", Vector3.Zero, 0.15f, 2.2f, p.DarkMetal);
        var head = new SceneObject("Head", g).Transform;
        head.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var dish = kit.Box(head, "Dish", new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 1f, 0.12f), p.Metal, solid: false, pitch: -15f);
        kit.Box(head, "Arm", new Vector3(0f, 0.4f, -0.4f), new Vector3(0.1f, 0.1f, 0.8f), p.DarkMetal, solid: false);
        // The head turns, so its parts cannot be merged into the static batches.
        foreach (var r in head.SceneObject.GetComponentsInChildren<MeshRenderer>()) r.isStatic = false;
        _ = dish;
        head.SceneObject.AddComponent<Spinner>(s => s.speed = 40f);
    }

    /// <summary>A red light that blinks, for mast and crane tops.</summary>
    public static void Beacon(MapKit kit, Material glow, Transform parent, Vector3 center, float phase)
    {
        var bulb = kit.Sphere(parent, "Beacon", center, 0.45f, glow);
        var r = bulb.GetComponent<MeshRenderer>()!;
        r.isStatic = false;
        bulb.AddComponent<Blinker>(b => { b.lamp = r; b.phase = phase; });
    }
}
