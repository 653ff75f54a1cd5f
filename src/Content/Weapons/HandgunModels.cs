/*
 * Models the pistol, knife and grenade from simple solids. Each method fills a fresh ModelSketch
 * with parts, sets the muzzle point and calls Build, with +Z forward and +Y up. Parts are placed
 * by their centres in absolute numbers, so resizing or moving one does not carry its neighbours or
 * the muzzle along.
 */
using System.Numerics;
using FrontlineStrike.Game.Data;
using static FrontlineStrike.Content.Weapons.WeaponMaterials;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Pistol, knife and grenade.</summary>
internal static class HandgunModels
{
    public static WeaponModel Pistol()
    {
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.32f) };
        s.Box(Gunmetal, new(0f, 0.052f, 0.06f), new(0.03f, 0.034f, 0.2f));            // slide
        // Each rib is 0.001 proud of the slide on either side; 0.002 thick at steps of 0.006, they
        // leave grooves of 0.004.
        for (int i = 0; i < 6; i++) s.Box(Polymer, new(0f, 0.052f, -0.02f + i * 0.006f), new(0.032f, 0.028f, 0.002f)); // serrations
        s.Box(Gunmetal, new(0f, 0.026f, 0.05f), new(0.027f, 0.02f, 0.17f));            // frame
        s.Rod(Gunmetal, new(0f, 0.052f, 0.162f), 0.007f, 0.01f);
        s.Box(Wood, new(0f, -0.035f, -0.02f), new(0.033f, 0.11f, 0.048f), new(14f, 0f, 0f)); // grip panels
        s.Box(Gunmetal, new(0f, -0.036f, -0.023f), new(0.028f, 0.118f, 0.052f), new(14f, 0f, 0f));
        s.Box(Gunmetal, new(0f, 0.0f, 0.045f), new(0.008f, 0.006f, 0.05f));          // trigger guard bottom
        s.Box(Gunmetal, new(0f, 0.012f, 0.07f), new(0.008f, 0.026f, 0.006f));
        s.Box(Chrome, new(0f, 0.012f, 0.035f), new(0.005f, 0.018f, 0.006f), new(-15f, 0f, 0f)); // trigger
        s.Box(Gunmetal, new(0f, 0.058f, -0.045f), new(0.012f, 0.02f, 0.012f), new(-30f, 0f, 0f)); // hammer
        s.Box(Polymer, new(0f, 0.073f, 0.15f), new(0.005f, 0.008f, 0.008f));          // front sight
        s.Box(Polymer, new(0f, 0.073f, -0.025f), new(0.022f, 0.008f, 0.008f));        // rear sight
        // On the slide's centre line and 0.008 ahead of its front face, which is at 0.06 + 0.1 =
        // 0.16.
        s.muzzle = new Vector3(0f, 0.052f, 0.168f);
        return s.Build(GameWeapons.pistol_M1911, "M1911");
    }

    public static WeaponModel Knife()
    {
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.3f) };
        s.Rod(Polymer, new(0f, 0f, 0f), 0.014f, 0.11f);
        for (int i = 0; i < 4; i++) s.Rod(Gunmetal, new(0f, 0f, -0.04f + i * 0.025f), 0.0152f, 0.004f); // grip rings
        s.Ball(Gunmetal, new(0f, 0f, -0.058f), new(0.03f, 0.03f, 0.02f));             // pommel
        s.Box(Gunmetal, new(0f, 0f, 0.058f), new(0.014f, 0.06f, 0.008f));             // guard
        s.Box(Chrome, new(0f, 0.004f, 0.14f), new(0.004f, 0.03f, 0.16f));             // blade
        // A square turned 45 degrees makes the point: its diagonal, 0.021 * 1.414 = 0.0297, nearly
        // matches the blade's height of 0.03, and it reaches 0.22 + 0.0148, just short of the
        // muzzle point at 0.235.
        s.Box(Chrome, new(0f, 0.004f, 0.22f), new(0.004f, 0.021f, 0.021f), new(45f, 0f, 0f)); // tip
        s.Box(Gunmetal, new(0f, 0.0185f, 0.12f), new(0.005f, 0.004f, 0.09f));         // spine
        // Turned squares half sunk in the spine leave a row of teeth, from 0.085 to 0.145.
        for (int i = 0; i < 5; i++) s.Box(Gunmetal, new(0f, 0.021f, 0.085f + i * 0.015f), new(0.005f, 0.006f, 0.006f), new(45f, 0f, 0f));
        s.muzzle = new Vector3(0f, 0.004f, 0.235f);
        return s.Build(GameWeapons.none, "Knife");
    }

    public static WeaponModel Grenade()
    {
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.34f) };
        s.Ball(Olive, Vector3.Zero, new(0.062f, 0.075f, 0.062f));
        // The radius of 0.0325 exceeds the body's 0.031, so even the middle ridge shows.
        for (int i = 0; i < 3; i++) s.Post(Olive, new(0f, -0.02f + i * 0.02f, 0f), 0.0325f, 0.004f); // segment ridges
        s.Post(Gunmetal, new(0f, 0.042f, 0f), 0.013f, 0.016f);                         // fuze
        s.Post(Gunmetal, new(0f, 0.053f, 0f), 0.009f, 0.008f);
        s.Box(Brass, new(0f, 0.03f, -0.032f), new(0.014f, 0.055f, 0.004f), new(-12f, 0f, 0f)); // spoon
        s.Box(Brass, new(0f, 0.052f, -0.012f), new(0.014f, 0.004f, 0.03f));
        s.Rod(Chrome, new(0.018f, 0.05f, 0f), 0.011f, 0.003f, new(0f, 90f, 0f));      // pull ring
        // Nothing is fired from here; the point lies just ahead of the body, whose surface ends at
        // 0.031.
        s.muzzle = new Vector3(0f, 0.02f, 0.04f);
        return s.Build(GameWeapons.misc_Grenades, "Grenade");
    }
}
