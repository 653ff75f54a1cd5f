using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Buildings from wall slabs: enterable shells, roofs reached by stairs, solid blocks with window facades.</summary>
public static class Buildings
{
    public const float WallThickness = 0.3f;
    private const float DoorWidth = 1.8f, DoorHeight = 2.5f;

    /// <summary>
    /// A one-room building you can walk into through a door in its front (local −Z) wall and,
    /// with <paramref name="backDoor"/>, out of the back. The roof top is at height + 0.3.
    /// </summary>
    public static Transform House(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw,
        float width, float depth, float height, Material wall, bool backDoor = false, bool parapet = true, float parapetGapZ = float.NaN)
    {
        var g = kit.Group("House", foot, yaw, parent);
        float hw = width / 2f, hd = depth / 2f, t = WallThickness;
        DoorWall(kit, g, "Front", -hd + t / 2f, width, height, wall, p.Trim);
        if (backDoor) DoorWall(kit, g, "Back", hd - t / 2f, width, height, wall, p.Trim);
        else kit.Block(g, "Back", new Vector3(0f, 0f, hd - t / 2f), new Vector3(width, height, t), wall);
        kit.Block(g, "Left", new Vector3(-hw + t / 2f, 0f, 0f), new Vector3(t, height, depth - 2f * t), wall);
        kit.Block(g, "Right", new Vector3(hw - t / 2f, 0f, 0f), new Vector3(t, height, depth - 2f * t), wall);
        kit.Block(g, "Roof", new Vector3(0f, height, 0f), new Vector3(width + 0.2f, 0.3f, depth + 0.2f), p.Roof);
        kit.Block(g, "Floor", new Vector3(0f, 0f, 0f), new Vector3(width - 2f * t, 0.03f, depth - 2f * t), p.Trim, solid: false);
        // Windows on the side walls, dark panes with a sill.
        for (float z = -hd + 1.6f; z < hd - 1.2f; z += 2.6f)
            foreach (float x in new[] { -hw - 0.02f, hw + 0.02f })
            {
                kit.Box(g, "Window", new Vector3(x, 1.8f, z), new Vector3(0.06f, 0.9f, 1.1f), p.Glass, solid: false);
                kit.Box(g, "Sill", new Vector3(x, 1.3f, z), new Vector3(0.14f, 0.08f, 1.3f), p.Trim, solid: false);
            }
        if (parapet) Parapet(kit, g, width + 0.2f, depth + 0.2f, height + 0.3f, p.Trim, parapetGapZ);
        return g;
    }

    /// <summary>
    /// A house with stairs along its right (local +X) side climbing from front to back onto the
    /// roof, with a gap in the parapet where they arrive.
    /// </summary>
    public static Transform HouseWithRoofStairs(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw,
        float width, float depth, float height, Material wall, bool backDoor = false)
    {
        float roofTop = height + 0.3f;
        int steps = (int)MathF.Ceiling(roofTop / 0.25f);
        float run = steps * 0.32f;
        float startZ = depth / 2f + 0.1f - run;
        var g = House(kit, p, parent, foot, yaw, width, depth, height, wall, backDoor, parapet: true, parapetGapZ: depth / 2f - 0.9f);
        kit.Stairs(g, "Stairs", new Vector3(width / 2f + 0.1f + 0.7f, 0f, startZ), 1.4f, roofTop, p.Trim);
        return g;
    }

    /// <summary>A low wall round a roof edge; on the right (+X) edge a 1.8 m gap centred at <paramref name="gapZ"/> when given.</summary>
    public static void Parapet(MapKit kit, Transform g, float width, float depth, float y, Material m, float gapZ = float.NaN)
    {
        float hw = width / 2f, hd = depth / 2f, t = 0.2f, h = 0.6f;
        kit.Block(g, "ParapetF", new Vector3(0f, y, -hd + t / 2f), new Vector3(width, h, t), m);
        kit.Block(g, "ParapetB", new Vector3(0f, y, hd - t / 2f), new Vector3(width, h, t), m);
        kit.Block(g, "ParapetL", new Vector3(-hw + t / 2f, y, 0f), new Vector3(t, h, depth - 2f * t), m);
        if (float.IsNaN(gapZ))
        {
            kit.Block(g, "ParapetR", new Vector3(hw - t / 2f, y, 0f), new Vector3(t, h, depth - 2f * t), m);
            return;
        }
        float a = -hd + t, b = Math.Clamp(gapZ - 0.9f, a, hd - t), c = Math.Clamp(gapZ + 0.9f, a, hd - t), e = hd - t;
        if (b - a > 0.05f) kit.Block(g, "ParapetR", new Vector3(hw - t / 2f, y, (a + b) / 2f), new Vector3(t, h, b - a), m);
        if (e - c > 0.05f) kit.Block(g, "ParapetR", new Vector3(hw - t / 2f, y, (c + e) / 2f), new Vector3(t, h, e - c), m);
    }

    /// <summary>
    /// A solid block (not enterable) with rows of windows merged into one facade mesh;
    /// <paramref name="litShare"/> of them glow.
    /// </summary>
    public static Transform Block(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw,
        float width, float depth, float height, Material wall, float litShare, int seed)
    {
        var g = kit.Group("Block", foot, yaw, parent);
        kit.Block(g, "Mass", Vector3.Zero, new Vector3(width, height, depth), wall);
        kit.Block(g, "Cornice", new Vector3(0f, height, 0f), new Vector3(width + 0.4f, 0.5f, depth + 0.4f), p.Trim);
        kit.Block(g, "Plinth", Vector3.Zero, new Vector3(width + 0.2f, 0.8f, depth + 0.2f), p.Trim, solid: false);
        var facade = new SceneObject("Facade", g);
        facade.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = WindowFacade.Mesh(width, depth, height, litShare, seed);
            r.material = WindowFacade.Material;
            r.isStatic = true;
        });
        return g;
    }

    /// <summary>A wall along local X with a door gap in the middle and a lintel over it.</summary>
    private static void DoorWall(MapKit kit, Transform g, string name, float z, float width, float height, Material wall, Material trim)
    {
        float side = (width - DoorWidth) / 2f;
        kit.Block(g, name + "L", new Vector3(-width / 2f + side / 2f, 0f, z), new Vector3(side, height, WallThickness), wall);
        kit.Block(g, name + "R", new Vector3(width / 2f - side / 2f, 0f, z), new Vector3(side, height, WallThickness), wall);
        kit.Block(g, name + "Lintel", new Vector3(0f, DoorHeight, z), new Vector3(DoorWidth, height - DoorHeight, WallThickness), wall);
        kit.Box(g, name + "Frame", new Vector3(0f, DoorHeight + 0.06f, z), new Vector3(DoorWidth + 0.3f, 0.12f, WallThickness + 0.08f), trim, solid: false);
    }
}
