/*
 * Assembles shotguns from boxes, rods and balls, with z towards the muzzle, y up and x sideways.
 * Each method fills its own new ModelSketch, sets the muzzle point just at or ahead of the
 * barrel's end, then calls Build with the weapon's id and label. Repeated details such as ribs,
 * drum chambers and side shells come from short loops whose spacing has to fit the part they sit
 * on.
 */
using System.Numerics;
using FrontlineStrike.Game.Data;
using static FrontlineStrike.Content.Weapons.WeaponMaterials;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Pump, over-under, drum-fed and slug shotguns.</summary>
internal static class ShotgunModels
{
    public static WeaponModel Pump()
    {
        var s = new ModelSketch();
        s.Box(Gunmetal, new(0f, 0.04f, 0.06f), new(0.05f, 0.07f, 0.22f));               // receiver
        s.Rod(Gunmetal, new(0f, 0.06f, 0.47f), 0.014f, 0.6f);                           // barrel
        s.Rod(Gunmetal, new(0f, 0.028f, 0.4f), 0.013f, 0.46f);                          // magazine tube
        s.Box(Polymer, new(0f, 0.03f, 0.34f), new(0.048f, 0.04f, 0.17f));               // pump
        // Each rib is 0.002 wider and taller than the pump, so 0.001 shows all round. Centres run
        // from z 0.27 to 0.41, within the pump's 0.255 to 0.425.
        for (int i = 0; i < 6; i++) s.Box(Gunmetal, new(0f, 0.03f, 0.27f + i * 0.028f), new(0.05f, 0.042f, 0.005f));
        s.Ball(Chrome, new(0f, 0.08f, 0.76f), new(0.008f, 0.008f, 0.008f));             // bead sight
        s.Box(Polymer, new(0f, -0.035f, -0.01f), new(0.036f, 0.1f, 0.05f), new(18f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.015f, -0.22f), new(0.045f, 0.09f, 0.34f), new(-4f, 0f, 0f));
        s.Box(Gunmetal, new(0f, -0.005f, 0.05f), new(0.008f, 0.006f, 0.07f));
        s.muzzle = new Vector3(0f, 0.06f, 0.78f);
        return s.Build(GameWeapons.assault_Benelli_Nova, "Benelli Nova");
    }

    public static WeaponModel OverUnder()
    {
        var s = new ModelSketch();
        s.Box(Chrome, new(0f, 0.035f, 0.05f), new(0.046f, 0.07f, 0.12f));                // engraved receiver
        s.Rod(Gunmetal, new(0f, 0.06f, 0.46f), 0.014f, 0.7f);                           // over
        // The barrels' centres are 0.028 apart, twice the 0.014 radius, so they just touch.
        // Changing the radius means moving one of them, and the rib above too, which sinks 0.001
        // into the upper barrel.
        s.Rod(Gunmetal, new(0f, 0.032f, 0.46f), 0.014f, 0.7f);                          // under
        s.Box(Gunmetal, new(0f, 0.076f, 0.46f), new(0.008f, 0.006f, 0.7f));             // rib
        s.Box(Wood, new(0f, 0.02f, 0.26f), new(0.044f, 0.04f, 0.22f));                  // forearm
        s.Box(Wood, new(0f, -0.005f, -0.04f), new(0.04f, 0.08f, 0.08f), new(28f, 0f, 0f)); // wrist
        s.Box(Wood, new(0f, 0.0f, -0.26f), new(0.044f, 0.1f, 0.36f), new(-5f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.0f, -0.445f), new(0.046f, 0.12f, 0.012f));
        s.Box(Chrome, new(0f, 0.085f, -0.02f), new(0.012f, 0.012f, 0.02f));             // top lever
        s.Ball(Brass, new(0f, 0.083f, 0.8f), new(0.008f, 0.008f, 0.008f));
        // There is one muzzle point for two barrels, and it takes the height of the upper one.
        s.muzzle = new Vector3(0f, 0.06f, 0.81f);
        return s.Build(GameWeapons.assault_Browning_Citori, "Browning Citori");
    }

    public static WeaponModel Striker()
    {
        // A revolving drum in front of the grip, short barrel, stock folded over the top.
        var s = new ModelSketch();
        s.Box(Gunmetal, new(0f, 0.05f, 0.02f), new(0.05f, 0.06f, 0.14f));
        s.Rod(Gunmetal, new(0f, 0.02f, 0.17f), 0.075f, 0.13f);                          // drum
        // Twelve rods stand around the drum's axis at 30 degree steps; i = 3 gives 90 degrees, the
        // top, at y 0.02 + 0.074 = 0.094. Set almost on the drum's 0.075 radius, they bulge 0.007
        // beyond it. Being 0.11 long against the drum's 0.13, they leave a plain rim at both ends.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            s.Rod(Polymer, new(MathF.Cos(a) * 0.074f, 0.02f + MathF.Sin(a) * 0.074f, 0.17f), 0.008f, 0.11f);
        }
        s.Rod(Chrome, new(0f, 0.02f, 0.238f), 0.02f, 0.01f);
        s.Rod(Gunmetal, new(0f, 0.07f, 0.4f), 0.015f, 0.34f);
        s.Rod(Polymer, new(0f, 0.07f, 0.4f), 0.02f, 0.16f);                             // perforated shroud
        s.Box(Polymer, new(0f, -0.02f, 0.34f), new(0.032f, 0.1f, 0.035f), new(-10f, 0f, 0f)); // foregrip
        s.Box(Polymer, new(0f, -0.035f, -0.01f), new(0.036f, 0.1f, 0.05f), new(14f, 0f, 0f));
        s.Box(Gunmetal, new(0f, 0.105f, -0.02f), new(0.05f, 0.012f, 0.3f));              // folded stock
        s.Box(Gunmetal, new(0f, 0.09f, 0.13f), new(0.05f, 0.04f, 0.012f));
        s.muzzle = new Vector3(0f, 0.07f, 0.58f);
        return s.Build(GameWeapons.assault_Armsel_Striker, "Armsel Striker");
    }

    public static WeaponModel Slugger()
    {
        // Slug gun: tan furniture, cantilever scope mount, shells carried on the side.
        var s = new ModelSketch();
        s.Box(Gunmetal, new(0f, 0.04f, 0.06f), new(0.05f, 0.07f, 0.22f));
        s.Rod(Gunmetal, new(0f, 0.06f, 0.42f), 0.016f, 0.5f);
        s.Rod(Gunmetal, new(0f, 0.028f, 0.33f), 0.013f, 0.32f);
        s.Box(Tan, new(0f, 0.03f, 0.3f), new(0.052f, 0.046f, 0.16f));
        s.Box(Tan, new(0f, -0.035f, -0.01f), new(0.036f, 0.1f, 0.05f), new(18f, 0f, 0f));
        s.Box(Tan, new(0f, 0.02f, -0.22f), new(0.046f, 0.1f, 0.34f), new(-3f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.02f, -0.395f), new(0.048f, 0.12f, 0.015f));
        // Rods lie along z by default, so the 90 degree pitch stands each shell upright. The 0.024
        // step exceeds the brass diameter of 0.021, so neighbours stay apart, and x -0.034 sinks
        // the shells 0.001 into the receiver's side.
        for (int i = 0; i < 5; i++)
        {
            s.Rod(ShellRed, new(-0.034f, 0.04f, -0.02f + i * 0.024f), 0.01f, 0.05f, new(90f, 0f, 0f));
            // The brass is slightly thicker than the shell and covers its lower end, reaching from
            // y 0.013 to 0.021.
            s.Rod(Brass, new(-0.034f, 0.017f, -0.02f + i * 0.024f), 0.0105f, 0.008f, new(90f, 0f, 0f));
        }
        s.Box(Gunmetal, new(0f, 0.085f, 0.12f), new(0.02f, 0.015f, 0.3f));              // cantilever rail
        s.Scope(new(0f, 0.118f, 0.08f), 0.2f, 0.02f);
        s.muzzle = new Vector3(0f, 0.06f, 0.68f);
        return s.Build(GameWeapons.assault_Slugger, "Slugger");
    }
}
