/*
 * Sets up a table on two legs, lays one world model on it for each entry of RangeLineup.NumberKeys
 * and puts an ammunition crate beside it. Everything is placed relative to the given point on the
 * ground, and the boxes come from RangeYard.Solid.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>The weapon rack behind the firing line: a table with each number key's weapon on it.</summary>
public static class RangeRack
{
    private static readonly Material Table = new(new Color(0.45f, 0.32f, 0.2f)) { name = "Rack table" };
    private static readonly Material Crate = new(new Color(0.32f, 0.36f, 0.24f)) { name = "Ammo crate" };

    public static void Build(Vector3 at)
    {
        var cube = MeshFactory.Cube();
        RangeYard.Solid("Rack Table", cube, Table, at + new Vector3(0f, 0.85f, 0f), new Vector3(5.2f, 0.08f, 1f), Layers.Obstacle);
        foreach (float x in new[] { -2.4f, 2.4f })
            RangeYard.Solid("Rack Leg", cube, Table, at + new Vector3(x, 0.42f, 0f), new Vector3(0.12f, 0.84f, 0.9f), Layers.Obstacle, collide: false);
        var keys = RangeLineup.NumberKeys;
        // Spreads the models over 4.4 of the table's 5.2 width: nine keys give steps of 0.55, from
        // -2.2 to 2.2. It needs at least two keys, as one would divide by zero.
        float step = 4.4f / (keys.Length - 1);
        for (int i = 0; i < keys.Length; i++)
        {
            // The real model, lying on its side across the table.
            var model = WeaponModels.BuildWorldModel(keys[i], null);
            model.Name = "Rack " + RangeNames.Of(keys[i]);
            model.Transform.Position = at + new Vector3(-2.2f + i * step, 0.93f, 0f);
            model.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 0f, 90f);
        }
        RangeYard.Solid("Ammo Crate", cube, Crate, at + new Vector3(3.4f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.6f), Layers.Obstacle);
    }
}
