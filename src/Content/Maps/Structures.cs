/*
 * Puts up map structures from simple parts. Each builder opens a group under the parent at the
 * given foot and yaw and then places its parts in that group's own space, so a structure moves and
 * turns as one. Upper parts get their height by adding up what lies under them, so changing one
 * size means following it upwards. Watchtower and Crane turn a local standing point into world
 * space for the caller, and Warehouse hands back its group. No state is kept between calls.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Towers, sheds, containers and the harbour crane.</summary>
public static class Structures
{
    /// <summary>
    /// A watchtower on four legs with a railed platform at <paramref name="platformHeight"/> and
    /// a roof on posts. Returns the platform's centre, where a sniper stands.
    /// </summary>
    public static Vector3 Watchtower(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, float platformHeight, Material frame)
    {
        var g = kit.Group("Watchtower", foot, yaw, parent);
        const float s = 3.4f;
        // Comes to 1.5, which puts the outer face of a 0.3 m leg at 1.65, 5 cm inside the
        // platform's edge at 1.7.
        float leg = s / 2f - 0.2f;
        foreach (float x in new[] { -leg, leg })
            foreach (float z in new[] { -leg, leg })
                kit.Block(g, "Leg", new Vector3(x, 0f, z), new Vector3(0.3f, platformHeight, 0.3f), frame);
        kit.Box(g, "BraceX", new Vector3(0f, platformHeight * 0.45f, -leg), new Vector3(s - 0.3f, 0.15f, 0.15f), frame, solid: false, roll: 0f);
        kit.Box(g, "BraceZ", new Vector3(-leg, platformHeight * 0.45f, 0f), new Vector3(0.15f, 0.15f, s - 0.3f), frame, solid: false);
        kit.Block(g, "Platform", new Vector3(0f, platformHeight - 0.3f, 0f), new Vector3(s, 0.3f, s), p.Crate);
        float top = platformHeight;
        // The four rails form a closed ring with no way through. Front and back run the full 3.4
        // m, and the side rails are shorter by 2 × 0.16 so that they fit between them without
        // overlapping.
        kit.Block(g, "RailF", new Vector3(0f, top, -s / 2f + 0.08f), new Vector3(s, 1.05f, 0.16f), p.Crate);
        kit.Block(g, "RailB", new Vector3(0f, top, s / 2f - 0.08f), new Vector3(s, 1.05f, 0.16f), p.Crate);
        kit.Block(g, "RailL", new Vector3(-s / 2f + 0.08f, top, 0f), new Vector3(0.16f, 1.05f, s - 0.32f), p.Crate);
        kit.Block(g, "RailR", new Vector3(s / 2f - 0.08f, top, 0f), new Vector3(0.16f, 1.05f, s - 0.32f), p.Crate);
        // Posts start on the rail at 1.05 and are 1.5 tall, which gives the roof its 2.55; the
        // roof's 0.2 then gives the peak its 2.75. Change these together.
        foreach (float x in new[] { -leg, leg })
            foreach (float z in new[] { -leg, leg })
                kit.Block(g, "Post", new Vector3(x, top + 1.05f, z), new Vector3(0.12f, 1.5f, 0.12f), frame, solid: false);
        kit.Block(g, "Roof", new Vector3(0f, top + 2.55f, 0f), new Vector3(s + 0.6f, 0.2f, s + 0.6f), p.Roof);
        kit.Cone(g, "RoofPeak", new Vector3(0f, top + 2.75f, 0f), 2.2f, 0.9f, p.Roof);
        // A ladder on the back for looks; sniper spots are reached by the level start, not on foot.
        kit.Box(g, "Ladder", new Vector3(0f, platformHeight / 2f, s / 2f + 0.1f), new Vector3(0.6f, platformHeight, 0.06f), p.DarkMetal, solid: false);
        // The point is on the platform's upper face, not at eye height: 7 m above foot for a
        // platform height of 7.
        return g.TransformPoint(new Vector3(0f, top, 0f));
    }

    /// <summary>A shipping container (6 × 2.6 × 2.4 m) lying along local Z, with ribbed sides.</summary>
    public static void Container(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material paint)
    {
        var g = kit.Group("Container", foot, yaw, parent);
        kit.Block(g, "Shell", Vector3.Zero, new Vector3(2.4f, 2.6f, 6f), paint);
        // Ribs sit at z = -2, 0 and 2. Each is one box right through the shell, 2.48 m wide
        // against 2.4, so it stands 4 cm out on both sides.
        for (int i = 0; i < 3; i++)
        {
            float z = -2f + i * 2f;
            kit.Box(g, "Rib", new Vector3(0f, 1.3f, z), new Vector3(2.48f, 2.4f, 0.18f), paint, solid: false);
        }
        // The doors are on the +Z end alone, so yaw decides which way they face.
        kit.Box(g, "Doors", new Vector3(0f, 1.3f, 3.02f), new Vector3(2.2f, 2.4f, 0.06f), p.DarkMetal, solid: false);
    }

    /// <summary>
    /// A big shed with wide doors in both ends (local ±Z), a clerestory on the roof and a loading
    /// ramp outside. Soldiers walk straight through it.
    /// </summary>
    public static Transform Warehouse(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, float width, float depth, float height, Material wall)
    {
        var g = kit.Group("Warehouse", foot, yaw, parent);
        // The doorway is fixed at 5 by 4.5 m, so width must be above 5 and height above 4.5 or the
        // wall pieces beside and over it get no positive size. A 16 m wide, 8 m high shed gets 5.5
        // m sides and a 3.5 m lintel.
        float hw = width / 2f, hd = depth / 2f, t = 0.35f, door = 5f, doorH = 4.5f;
        foreach (var (name, z) in new[] { ("Front", -hd + t / 2f), ("Back", hd - t / 2f) })
        {
            float side = (width - door) / 2f;
            kit.Block(g, name + "L", new Vector3(-hw + side / 2f, 0f, z), new Vector3(side, height, t), wall);
            kit.Block(g, name + "R", new Vector3(hw - side / 2f, 0f, z), new Vector3(side, height, t), wall);
            kit.Block(g, name + "Top", new Vector3(0f, doorH, z), new Vector3(door, height - doorH, t), wall);
            kit.Box(g, name + "Stripe", new Vector3(0f, doorH + 0.15f, z), new Vector3(door + 0.4f, 0.3f, t + 0.1f), p.Accent, solid: false);
        }
        // Shortened by both end walls' thickness so that it fits between them: 23.3 m for a 24 m
        // deep shed.
        kit.Block(g, "Left", new Vector3(-hw + t / 2f, 0f, 0f), new Vector3(t, height, depth - 2f * t), wall);
        kit.Block(g, "Right", new Vector3(hw - t / 2f, 0f, 0f), new Vector3(t, height, depth - 2f * t), wall);
        kit.Block(g, "Roof", new Vector3(0f, height, 0f), new Vector3(width + 0.6f, 0.3f, depth + 0.6f), p.Roof);
        kit.Block(g, "Clerestory", new Vector3(0f, height + 0.3f, 0f), new Vector3(width * 0.35f, 1.2f, depth - 1f), p.Roof, solid: false);
        // Slightly wider than the clerestory but shorter, so glass shows along the sides and stays
        // hidden at the ends. At 16 m width it stands out 8 cm on each side.
        kit.Box(g, "Skylight", new Vector3(0f, height + 0.95f, 0f), new Vector3(width * 0.36f, 0.5f, depth - 1.2f), p.Glass, solid: false);
        // Ribs on the long sides break up the flat walls.
        for (float z = -hd + 2f; z < hd - 1f; z += 4f)
            foreach (float x in new[] { -hw - 0.08f, hw + 0.08f })
                kit.Box(g, "Pillar", new Vector3(x, height / 2f, z), new Vector3(0.2f, height, 0.35f), p.Trim, solid: false);
        return g;
    }

    /// <summary>
    /// A quay crane: two portal frames, a boom reaching out over the water (local −Z) and a
    /// cab on top, whose roof is a sniper spot. Returns that spot.
    /// </summary>
    public static Vector3 Crane(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material paint)
    {
        var g = kit.Group("Crane", foot, yaw, parent);
        // Legs stand at z = ±4.5 (gauge) and x = ±3.5 (span), and h is the height of the leg tops,
        // on which the deck rests.
        const float gauge = 9f, span = 7f, h = 16f;
        foreach (float x in new[] { -span / 2f, span / 2f })
        {
            foreach (float z in new[] { -gauge / 2f, gauge / 2f })
                kit.Block(g, "Leg", new Vector3(x, 0f, z), new Vector3(0.8f, h, 0.8f), paint);
            kit.Box(g, "Sill", new Vector3(x, 0.4f, 0f), new Vector3(1f, 0.8f, gauge + 1.6f), p.DarkMetal, solid: false);
            kit.Box(g, "Beam", new Vector3(x, h - 0.5f, 0f), new Vector3(0.9f, 1f, gauge + 0.8f), paint, solid: false);
            kit.Box(g, "Brace", new Vector3(x, h * 0.55f, 0f), new Vector3(0.3f, 0.3f, gauge), paint, solid: false);
        }
        kit.Box(g, "Deck", new Vector3(0f, h + 0.25f, 0f), new Vector3(span + 1.2f, 0.5f, gauge + 1.2f), paint);
        // Centred at -9 and 30 m long, it runs from z = -24 to 6, so its tail passes through the
        // machine house and out behind.
        kit.Box(g, "Boom", new Vector3(0f, h + 1.2f, -9f), new Vector3(1.4f, 1.2f, 30f), paint, solid: false);
        kit.Box(g, "Backstay", new Vector3(0f, h + 3.6f, 3f), new Vector3(0.3f, 0.3f, 9f), p.DarkMetal, solid: false, pitch: -28f);
        kit.Block(g, "MachineHouse", new Vector3(0f, h + 0.5f, 2.5f), new Vector3(4f, 2.6f, 4f), p.WallAlt);
        kit.Box(g, "CabGlass", new Vector3(0f, h + 1.8f, 0.48f), new Vector3(3.6f, 1f, 0.06f), p.Glass, solid: false);
        kit.Box(g, "Hook", new Vector3(0f, h - 4f, -14f), new Vector3(0.08f, 9f, 0.08f), p.DarkMetal, solid: false);
        kit.Block(g, "HookBlock", new Vector3(0f, h - 9.2f, -14f), new Vector3(0.8f, 0.8f, 0.5f), p.Accent, solid: false);
        kit.Block(g, "CabRail", new Vector3(0f, h + 3.1f, 4.45f), new Vector3(4f, 0.9f, 0.1f), p.DarkMetal);
        // The spot is the middle of the machine house roof: base h + 0.5 plus 2.6 gives h + 3.1,
        // or 19.1 m above foot. Keep it in step with that block.
        return g.TransformPoint(new Vector3(0f, h + 3.1f, 2.5f));
    }
}
