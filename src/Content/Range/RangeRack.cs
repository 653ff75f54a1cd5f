using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>The weapon rack behind the firing line: a table with a silhouette per slot (keys 1–7 draw them).</summary>
public static class RangeRack
{
    private static readonly Material Table = new(new Color(0.45f, 0.32f, 0.2f)) { name = "Rack table" };
    private static readonly Material Metal = new(new Color(0.2f, 0.21f, 0.23f)) { name = "Rack guns" };
    private static readonly Material Crate = new(new Color(0.32f, 0.36f, 0.24f)) { name = "Ammo crate" };

    public static void Build(Vector3 at)
    {
        var cube = MeshFactory.Cube();
        RangeYard.Solid("Rack Table", cube, Table, at + new Vector3(0f, 0.85f, 0f), new Vector3(5.2f, 0.08f, 1f), Layers.Obstacle);
        foreach (float x in new[] { -2.4f, 2.4f })
            RangeYard.Solid("Rack Leg", cube, Table, at + new Vector3(x, 0.42f, 0f), new Vector3(0.12f, 0.84f, 0.9f), Layers.Obstacle, collide: false);
        int n = RangeLoadout.Slots.Length;
        for (int i = 0; i < n; i++)
        {
            float length = RangeLoadout.Slots[i] switch
            {
                GameWeapons.pistol_M1911 => 0.3f, GameWeapons.sniper_Barrett_M82 => 1.4f, GameWeapons.heavy_IMI_Negev => 1.2f,
                GameWeapons.misc_Grenades => 0.12f, GameWeapons.none => 0.3f, _ => 0.95f,
            };
            RangeYard.Solid("Rack Weapon", cube, Metal, at + new Vector3(-2.1f + i * 0.7f, 0.93f, 0f),
                new Vector3(0.1f, 0.08f, length), Layers.Default, collide: false);
        }
        RangeYard.Solid("Ammo Crate", cube, Crate, at + new Vector3(3.4f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.6f), Layers.Obstacle);
    }
}
