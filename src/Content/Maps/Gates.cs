using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// The exits of a map: a shut gate in the outer wall (or across the pier) under a green exit sign
/// and a blinking lamp, standing above the wall so it reads as the way out from the sniper nests.
/// </summary>
internal static class Gates
{
    /// <summary>Metres from an exit spot back to its gate.</summary>
    public const float Depth = 1.9f;

    /// <summary>A gate behind each exit spot; each spot's yaw faces away from its gate, into the map.</summary>
    public static void Exits(MapKit kit, MapPalette p, Spot[] exits)
    {
        var sign = MapPalette.Glow("Exit sign", "#3CE07A");
        var lamp = MapPalette.Glow("Gate lamp", "#FF8A1E");
        var g = kit.Group("Exits", Vector3.Zero);
        for (int i = 0; i < exits.Length; i++)
        {
            var e = exits[i];
            float yaw = e.Yaw * MathF.PI / 180f;
            var back = -new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * Depth;
            Gate(kit, p, g, new Vector3(e.X, e.Y, e.Z) + back, e.Yaw, sign, lamp, i * 0.37f);
        }
    }

    private static void Gate(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material sign, Material lamp, float phase)
    {
        var g = kit.Group("Gate", foot, yaw, parent);
        foreach (float x in new[] { -2.4f, 2.4f })
        {
            kit.Block(g, "GatePost", new Vector3(x, 0f, 0.25f), new Vector3(0.5f, 3.4f, 0.5f), p.Trim);
            // A leaf each side, with the gap between them dark: a way out that is shut for now.
            kit.Block(g, "GateLeaf", new Vector3(x * 0.46f, 0f, 0.08f), new Vector3(2.1f, 3f, 0.1f), p.DarkMetal, solid: false);
            kit.Box(g, "GateBar", new Vector3(x * 0.46f, 1.5f, 0.15f), new Vector3(2.5f, 0.14f, 0.04f), p.Accent, solid: false, roll: x > 0 ? 40f : -40f);
        }
        kit.Box(g, "GateLintel", new Vector3(0f, 3.65f, 0.25f), new Vector3(5.3f, 0.5f, 0.5f), p.Trim, solid: false);
        kit.Box(g, "ExitSign", new Vector3(0f, 4.25f, 0.3f), new Vector3(1.6f, 0.6f, 0.1f), sign, solid: false);
        MapDetails.Beacon(kit, lamp, g, new Vector3(0f, 4.95f, 0.3f), phase);
    }
}
