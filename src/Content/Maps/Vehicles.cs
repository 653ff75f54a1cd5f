/*
 * Assembles parked vehicles from boxes and wheels. Each method opens a group at the given foot and
 * yaw and stacks parts from the ground up in that group's space, so foot should be at ground level
 * for the wheels to touch it. The caller chooses the body paint, and the Truck's cover as well;
 * the other materials come from the palette. Nothing is shared between calls.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Parked vehicles, facing local +Z. Bodies are solid; wheels and glass are dressing.</summary>
public static class Vehicles
{
    /// <summary>A cargo truck about 7 m long with a covered bed.</summary>
    public static void Truck(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material body, Material cover)
    {
        var g = kit.Group("Truck", foot, yaw, parent);
        // Its top at 0.55 + 0.45 = 1 carries both cab and bed, and the bed's top at 1.7 carries
        // the cover. The cab starts at z = 1.6 and the bed ends at 1.4, leaving a 0.2 m gap.
        kit.Block(g, "Chassis", new Vector3(0f, 0.55f, 0f), new Vector3(2.3f, 0.45f, 7f), p.DarkMetal);
        kit.Block(g, "Cab", new Vector3(0f, 1f, 2.55f), new Vector3(2.3f, 1.7f, 1.9f), body);
        kit.Box(g, "Windscreen", new Vector3(0f, 2.2f, 3.51f), new Vector3(2f, 0.7f, 0.04f), p.Glass, solid: false);
        kit.Block(g, "Bed", new Vector3(0f, 1f, -1.05f), new Vector3(2.4f, 0.7f, 4.9f), body);
        kit.Block(g, "Cover", new Vector3(0f, 1.7f, -1.05f), new Vector3(2.4f, 1.6f, 4.9f), cover);
        kit.Box(g, "Bumper", new Vector3(0f, 0.75f, 3.55f), new Vector3(2.4f, 0.3f, 0.12f), p.DarkMetal, solid: false);
        // One front axle and two rear ones. The rear pair is 1.3 m apart with 1 m wheels, so 0.3 m
        // stays clear between them.
        foreach (float z in new[] { 2.5f, -1.6f, -2.9f })
            foreach (float x in new[] { -1.05f, 1.05f })
                kit.Wheel(g, "Wheel", new Vector3(x, 0.5f, z), 0.5f, 0.4f, p.Rubber);
    }

    /// <summary>A saloon car about 4.4 m long; <paramref name="lit"/> adds glowing head and tail lights.</summary>
    public static void Car(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material body, bool lit = false)
    {
        var g = kit.Group("Car", foot, yaw, parent);
        kit.Block(g, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.65f, 4.4f), body);
        kit.Block(g, "Cabin", new Vector3(0f, 0.95f, -0.2f), new Vector3(1.6f, 0.55f, 2.3f), body);
        // One box through the cabin makes both side windows: 1.62 m against 1.6 brings it 1 cm out
        // at the sides, while at 2.1 m against 2.3 it stays hidden front and back.
        kit.Box(g, "Glass", new Vector3(0f, 1.22f, -0.2f), new Vector3(1.62f, 0.4f, 2.1f), p.Glass, solid: false);
        foreach (float z in new[] { 1.4f, -1.4f })
            foreach (float x in new[] { -0.8f, 0.8f })
                kit.Wheel(g, "Wheel", new Vector3(x, 0.34f, z), 0.34f, 0.28f, p.Rubber);
        if (!lit) return;
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            // Centred 1 cm beyond the body's end at 2.2, so the lamp's face stands 3 cm out and
            // its back is sunk in.
            kit.Box(g, "HeadLight", new Vector3(x, 0.75f, 2.21f), new Vector3(0.35f, 0.14f, 0.04f), p.Bulb, solid: false);
            kit.Box(g, "TailLight", new Vector3(x, 0.78f, -2.21f), new Vector3(0.35f, 0.12f, 0.04f), p.Accent, solid: false);
        }
    }

    /// <summary>An open utility vehicle with a roll bar.</summary>
    public static void Jeep(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material body)
    {
        var g = kit.Group("Jeep", foot, yaw, parent);
        kit.Block(g, "Body", new Vector3(0f, 0.35f, 0f), new Vector3(1.9f, 0.8f, 4f), body);
        kit.Box(g, "Hood", new Vector3(0f, 1.2f, 1.2f), new Vector3(1.8f, 0.1f, 1.4f), body, solid: false);
        kit.Box(g, "Screen", new Vector3(0f, 1.5f, 0.45f), new Vector3(1.7f, 0.5f, 0.06f), p.Glass, solid: false);
        kit.Box(g, "RollBar", new Vector3(0f, 1.75f, -0.9f), new Vector3(1.8f, 0.1f, 0.1f), p.DarkMetal, solid: false);
        // Overlaps the body's rear face at z = -2 by 5 cm, so the wheel looks fixed on rather than
        // floating.
        kit.Box(g, "Spare", new Vector3(0f, 0.9f, -2.05f), new Vector3(0.7f, 0.7f, 0.2f), p.Rubber, solid: false);
        foreach (float z in new[] { 1.3f, -1.3f })
            foreach (float x in new[] { -0.9f, 0.9f })
                kit.Wheel(g, "Wheel", new Vector3(x, 0.42f, z), 0.42f, 0.32f, p.Rubber);
    }

    /// <summary>A long bus with a row of glowing windows.</summary>
    public static void Bus(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw, Material body)
    {
        var g = kit.Group("Bus", foot, yaw, parent);
        kit.Block(g, "Body", new Vector3(0f, 0.35f, 0f), new Vector3(2.5f, 2.7f, 11f), body);
        // A single strip for the whole side. Its -0.3 shift leaves 1 m of plain wall at the front
        // and 0.4 m at the rear.
        kit.Box(g, "WindowsL", new Vector3(-1.26f, 2.1f, -0.3f), new Vector3(0.04f, 0.9f, 9.6f), p.Window, solid: false);
        kit.Box(g, "WindowsR", new Vector3(1.26f, 2.1f, -0.3f), new Vector3(0.04f, 0.9f, 9.6f), p.Window, solid: false);
        kit.Box(g, "Front", new Vector3(0f, 2f, 5.51f), new Vector3(2.2f, 1.2f, 0.04f), p.Glass, solid: false);
        foreach (float z in new[] { 3.6f, -3.4f })
            foreach (float x in new[] { -1.15f, 1.15f })
                kit.Wheel(g, "Wheel", new Vector3(x, 0.5f, z), 0.5f, 0.35f, p.Rubber);
    }
}
