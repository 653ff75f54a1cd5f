using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Maps;

/// <summary>Small cover and dressing: crates, barrels, sandbags, lamps, trees, barriers.</summary>
public static class Props
{
    /// <summary>A crate 1.1 m high: cover for a crouching soldier.</summary>
    public static void Crate(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw = 0f, bool dark = false)
    {
        var g = kit.Group("Crate", foot, yaw, parent);
        kit.Block(g, "Box", Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), dark ? p.CrateDark : p.Crate);
        kit.Block(g, "Band", new Vector3(0f, 0.45f, 0f), new Vector3(1.14f, 0.16f, 1.14f), p.DarkMetal, solid: false);
    }

    /// <summary>Two crates and one on top: standing cover.</summary>
    public static void CrateStack(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw = 0f)
    {
        var g = kit.Group("CrateStack", foot, yaw, parent);
        Crate(kit, p, g, new Vector3(-0.58f, 0f, 0f));
        Crate(kit, p, g, new Vector3(0.58f, 0f, 0.05f), 8f, dark: true);
        Crate(kit, p, g, new Vector3(-0.1f, 1.1f, 0f), -12f);
    }

    public static void Barrel(MapKit kit, MapPalette p, Transform parent, Vector3 foot)
    {
        var g = kit.Group("Barrel", foot, 0f, parent);
        kit.Cylinder(g, "Drum", Vector3.Zero, 0.32f, 0.95f, p.Accent);
        kit.Cylinder(g, "Lid", new Vector3(0f, 0.95f, 0f), 0.3f, 0.03f, p.DarkMetal, solid: false);
    }

    /// <summary>A cluster of three barrels.</summary>
    public static void Barrels(MapKit kit, MapPalette p, Transform parent, Vector3 foot)
    {
        Barrel(kit, p, parent, foot);
        Barrel(kit, p, parent, foot + new Vector3(0.7f, 0f, 0.1f));
        Barrel(kit, p, parent, foot + new Vector3(0.35f, 0f, 0.65f));
    }

    /// <summary>A sandbag wall <paramref name="length"/> long along local X, chest high at crouch.</summary>
    public static void Sandbags(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float length, float yaw = 0f)
    {
        var g = kit.Group("Sandbags", foot, yaw, parent);
        kit.Block(g, "Bottom", Vector3.Zero, new Vector3(length, 0.5f, 0.9f), p.Sandbag);
        kit.Block(g, "Top", new Vector3(0f, 0.5f, 0f), new Vector3(length - 0.3f, 0.5f, 0.7f), p.Sandbag);
    }

    /// <summary>A street lamp 5 m high with a glowing bulb; the arm reaches along local +Z. Returns the bulb's place.</summary>
    public static Vector3 Lamp(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw = 0f)
    {
        var g = kit.Group("Lamp", foot, yaw, parent);
        kit.Cylinder(g, "Pole", Vector3.Zero, 0.1f, 5f, p.DarkMetal);
        kit.Box(g, "Arm", new Vector3(0f, 5f, 0.6f), new Vector3(0.12f, 0.12f, 1.3f), p.DarkMetal, solid: false);
        kit.Box(g, "Hood", new Vector3(0f, 4.95f, 1.2f), new Vector3(0.5f, 0.14f, 0.6f), p.DarkMetal, solid: false);
        kit.Box(g, "Bulb", new Vector3(0f, 4.84f, 1.2f), new Vector3(0.36f, 0.1f, 0.44f), p.Bulb, solid: false);
        return g.TransformPoint(new Vector3(0f, 4.84f, 1.2f));
    }

    /// <summary>A palm: leaning trunk and a crown of fronds.</summary>
    public static void Palm(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw = 0f)
    {
        var g = kit.Group("Palm", foot, yaw, parent);
        kit.Cylinder(g, "Trunk", Vector3.Zero, 0.2f, 6.5f, p.Trunk);
        for (int i = 0; i < 5; i++)
            kit.Box(g, $"Frond{i}", new Vector3(0f, 6.4f, 0f), new Vector3(0.7f, 0.08f, 4.2f), p.Foliage, solid: false, yaw: i * 72f, pitch: 14f);
        kit.Sphere(g, "Crown", new Vector3(0f, 6.5f, 0f), 0.8f, p.Foliage);
    }

    /// <summary>A conifer: stacked cones over a short trunk.</summary>
    public static void Pine(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float scale = 1f, bool solid = true)
    {
        var g = kit.Group("Pine", foot, 0f, parent);
        kit.Cylinder(g, "Trunk", Vector3.Zero, 0.22f * scale, 1.6f * scale, p.Trunk, solid);
        kit.Cone(g, "Low", new Vector3(0f, 1.2f * scale, 0f), 1.8f * scale, 3f * scale, p.Foliage);
        kit.Cone(g, "High", new Vector3(0f, 3f * scale, 0f), 1.3f * scale, 2.6f * scale, p.Foliage);
    }

    /// <summary>A concrete road barrier 2 m long along local X, waist high.</summary>
    public static void Barrier(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw = 0f)
    {
        var g = kit.Group("Barrier", foot, yaw, parent);
        kit.Block(g, "Base", Vector3.Zero, new Vector3(2f, 0.4f, 0.7f), p.Trim);
        kit.Block(g, "Top", new Vector3(0f, 0.4f, 0f), new Vector3(2f, 0.6f, 0.3f), p.Trim);
        kit.Box(g, "Stripe", new Vector3(0f, 0.8f, 0f), new Vector3(2.02f, 0.12f, 0.32f), p.Accent, solid: false);
    }
}
