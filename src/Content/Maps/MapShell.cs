using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Maps;

/// <summary>The floor and the outer wall every map stands in.</summary>
internal static class MapShell
{
    /// <summary>
    /// A slab whose top is the floor (y = 0), on the default layer; undrawn, as the painted
    /// terrain lies on it.
    /// </summary>
    public static void Ground(MapKit kit, float sizeX, float sizeZ) => Ground(kit, new Vector3(0f, -0.5f, 0f), new Vector3(sizeX, 1f, sizeZ));

    public static void Ground(MapKit kit, Vector3 center, Vector3 size)
    {
        var g = kit.Blocker(kit.Root, "Ground", center, size);
        g.Layer = Layers.Default;
    }

    /// <summary>A closed wall round the square ±<paramref name="half"/>, in panels with pillars between them.</summary>
    public static void Perimeter(MapKit kit, Material panel, Material pillar, float half, float height, float thickness, float panelLength)
    {
        var g = kit.Group("Perimeter", Vector3.Zero);
        for (int side = 0; side < 4; side++)
        {
            var edge = kit.Group($"Side{side}", Vector3.Zero, side * 90f, g);
            int panels = Math.Max(1, (int)MathF.Round(2f * half / panelLength));
            float len = 2f * half / panels;
            for (int i = 0; i < panels; i++)
            {
                float x = -half + len * (i + 0.5f);
                kit.Block(edge, "Panel", new Vector3(x, 0f, half), new Vector3(len + thickness, height, thickness), panel);
            }
            for (int i = 0; i <= panels; i += 2)
                kit.Block(edge, "Pillar", new Vector3(-half + len * i, 0f, half), new Vector3(thickness + 0.3f, height + 0.4f, thickness + 0.3f), pillar, solid: false);
        }
    }
}
