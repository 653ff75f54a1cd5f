/*
 * Assembles long guns and sub-machine guns from boxes, rods and a few ready-made parts such as
 * rails, scopes and curved magazines. Each public method starts a fresh ModelSketch, adds parts in
 * one shared frame (z grows towards the muzzle, y goes up, x is sideways), and ends with Build,
 * which takes the GameWeapons id and a label. M4 and Cq16 get a finished body and muzzle point
 * from FlatTop and only add to it, while Stock and RedDot append parts to the caller's sketch.
 * Nothing is kept between calls, but muzzle and mount have to be set before Build runs.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using static FrontlineStrike.Content.Weapons.WeaponMaterials;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Carbines, assault rifles and sub-machine guns.</summary>
internal static class RifleModels
{
    /// <summary>
    /// Parts are placed by their centres, so a part's ends are its centre plus and minus half its
    /// length. The receiver runs from z -0.08 to 0.28, which is why Stock starts at -0.08. The
    /// barrel ends at 0.75 and the brake at 0.795, and the muzzle point sits just ahead at 0.8.
    /// Moving one part means rechecking its neighbours.
    /// </summary>
    public static WeaponModel Ak47()
    {
        var s = new ModelSketch();
        s.Box(Gunmetal, new(0f, 0.04f, 0.1f), new(0.048f, 0.07f, 0.36f));              // receiver
        s.Box(Gunmetal, new(0f, 0.079f, 0.08f), new(0.044f, 0.012f, 0.3f));            // dust cover
        s.Box(Chrome, new(0.026f, 0.05f, 0.12f), new(0.006f, 0.012f, 0.05f));           // charging handle
        s.Box(Wood, new(0f, 0.035f, 0.39f), new(0.056f, 0.056f, 0.2f));                 // lower handguard
        s.Rod(Wood, new(0f, 0.083f, 0.4f), 0.017f, 0.2f);                               // gas tube cover
        s.Rod(Gunmetal, new(0f, 0.048f, 0.6f), 0.011f, 0.3f);                           // barrel
        s.Rod(Gunmetal, new(0f, 0.082f, 0.53f), 0.008f, 0.08f);                         // gas block
        s.Box(Gunmetal, new(0f, 0.075f, 0.68f), new(0.008f, 0.05f, 0.012f));            // front sight post
        s.Rod(Gunmetal, new(0f, 0.048f, 0.77f), 0.015f, 0.05f);                         // muzzle brake
        s.Box(Gunmetal, new(0f, 0.09f, 0.25f), new(0.03f, 0.012f, 0.05f));              // rear sight
        s.CurvedMagazine(Gunmetal, new(0f, 0.01f, 0.16f), 0.03f, 0.07f, 0.26f, 38f);
        s.Box(Wood, new(0f, -0.035f, -0.01f), new(0.034f, 0.1f, 0.05f), new(18f, 0f, 0f)); // grip
        s.Box(Gunmetal, new(0f, -0.005f, 0.05f), new(0.008f, 0.006f, 0.08f));           // trigger guard
        Stock(s, Wood, -0.08f, 0.3f, 0.08f, 8f);
        s.muzzle = new Vector3(0f, 0.048f, 0.8f);
        return s.Build(GameWeapons.assault_AK47, "AK47");
    }

    /// <summary>The flat-top family: carry rails, straight magazine, tube stock.</summary>
    private static ModelSketch FlatTop(Material furniture, float barrel, bool carryHandle)
    {
        // The caller receives the sketch unbuilt, so it can still add parts; the weapon id and
        // label are supplied by the caller's own Build call.
        var s = new ModelSketch();
        s.Box(Gunmetal, new(0f, 0.045f, 0.08f), new(0.05f, 0.05f, 0.3f));               // upper
        s.Box(Gunmetal, new(0f, 0.01f, 0.06f), new(0.045f, 0.04f, 0.22f));              // lower
        s.Rail(Gunmetal, new(0f, 0.074f, -0.05f), 0.62f);
        s.Box(furniture, new(0f, 0.045f, 0.38f), new(0.058f, 0.06f, 0.3f));             // handguard
        s.Rail(Gunmetal, new(0.032f, 0.045f, 0.25f), 0.26f, 0.012f);
        s.Rail(Gunmetal, new(-0.032f, 0.045f, 0.25f), 0.26f, 0.012f);
        // The extra 0.04 sinks 0.02 of barrel into the handguard, whose front is at 0.53, and runs
        // 0.02 into the flash hider. With barrel = 0.18 the rod spans 0.51 to 0.73, the hider 0.71
        // to 0.75, and the muzzle point lands at 0.76. All three positions must keep following the
        // barrel parameter, or a different length opens a gap.
        s.Rod(Gunmetal, new(0f, 0.045f, 0.53f + barrel * 0.5f), 0.01f, barrel + 0.04f); // barrel
        s.Box(Gunmetal, new(0f, 0.095f, 0.56f), new(0.01f, 0.05f, 0.02f), new(-10f, 0f, 0f)); // front sight
        s.Rod(Gunmetal, new(0f, 0.045f, 0.55f + barrel), 0.014f, 0.04f);                // flash hider
        // The bar spans z -0.005 to 0.165 and its underside, at y 0.119, dips 0.001 into the two
        // posts, which top out at 0.12, so the handle shows no seam.
        if (carryHandle)
        {
            s.Box(Gunmetal, new(0f, 0.125f, 0.08f), new(0.02f, 0.012f, 0.17f));
            s.Box(Gunmetal, new(0f, 0.1f, 0.0f), new(0.02f, 0.04f, 0.02f));
            s.Box(Gunmetal, new(0f, 0.1f, 0.16f), new(0.02f, 0.04f, 0.02f));
        }
        // A negative pitch swings the lower end forward and a positive one swings it back. Here -6
        // degrees moves the magazine's foot about 0.009 towards the muzzle, while the grip's 20
        // degrees rakes its foot towards the stock.
        s.Box(Gunmetal, new(0f, -0.07f, 0.15f), new(0.028f, 0.17f, 0.068f), new(-6f, 0f, 0f)); // magazine
        s.Box(furniture, new(0f, -0.04f, -0.01f), new(0.032f, 0.1f, 0.045f), new(20f, 0f, 0f)); // grip
        s.Box(Gunmetal, new(0f, -0.012f, 0.05f), new(0.008f, 0.006f, 0.07f));
        s.Rod(Gunmetal, new(0f, 0.035f, -0.16f), 0.016f, 0.26f);                         // buffer tube
        s.Box(furniture, new(0f, 0.01f, -0.26f), new(0.045f, 0.1f, 0.1f));              // stock
        s.Box(furniture, new(0f, 0.048f, -0.2f), new(0.035f, 0.022f, 0.1f));            // cheek rest
        s.muzzle = new Vector3(0f, 0.045f, 0.58f + barrel);
        return s;
    }

    public static WeaponModel M4()
    {
        var s = FlatTop(Polymer, 0.18f, carryHandle: true);
        return s.Build(GameWeapons.assault_M4, "M4");
    }

    /// <summary>
    /// The carry handle has to stay off here: the sight's base and hood fill y 0.09 to 0.142 around
    /// z 0.1, straight through where the handle's bar would run. The shorter barrel puts the muzzle
    /// point at 0.58 + 0.12 = 0.70.
    /// </summary>
    public static WeaponModel Cq16()
    {
        var s = FlatTop(Tan, 0.12f, carryHandle: false);
        RedDot(s, new(0f, 0.1f, 0.1f));
        // The top of the foregrip, -0.03 + 0.045 = 0.015, meets the underside of the FlatTop
        // handguard exactly, so a change to the handguard's height must be matched here.
        s.Box(Polymer, new(0f, -0.03f, 0.42f), new(0.03f, 0.09f, 0.032f));             // foregrip
        return s.Build(GameWeapons.assault_CQ16, "CQ16");
    }

    /// <summary>
    /// There is no muzzle device, so the muzzle point equals the barrel's own end, 0.5 + 0.18 =
    /// 0.68.
    /// </summary>
    public static WeaponModel Carbine()
    {
        // A wooden semi-auto carbine: full-length stock, short barrel band, small magazine.
        var s = new ModelSketch();
        s.Box(Wood, new(0f, 0.02f, 0.18f), new(0.046f, 0.06f, 0.42f));
        s.Box(Wood, new(0f, -0.005f, -0.2f), new(0.042f, 0.09f, 0.36f), new(-6f, 0f, 0f));
        s.Box(Wood, new(0f, -0.035f, -0.02f), new(0.04f, 0.07f, 0.09f), new(25f, 0f, 0f)); // wrist
        s.Box(Gunmetal, new(0f, 0.058f, 0.08f), new(0.036f, 0.03f, 0.24f));             // receiver
        s.Rod(Gunmetal, new(0f, 0.06f, 0.5f), 0.01f, 0.36f);
        s.Rod(Gunmetal, new(0f, 0.04f, 0.44f), 0.006f, 0.2f);                           // gas cylinder
        // The band is 0.05 wide against 0.046 for the wood, so it stands 0.002 proud on each side,
        // and it is tall enough to reach from the stock up into the barrel.
        s.Box(Gunmetal, new(0f, 0.03f, 0.36f), new(0.05f, 0.07f, 0.018f));              // barrel band
        s.Box(Gunmetal, new(0f, 0.085f, 0.64f), new(0.01f, 0.03f, 0.012f));
        s.Box(Gunmetal, new(0f, 0.085f, 0.0f), new(0.02f, 0.02f, 0.02f));
        s.Box(Gunmetal, new(0f, -0.04f, 0.12f), new(0.026f, 0.08f, 0.05f));             // short magazine
        // This bar lies inside the wooden stock and only its ends show, 0.002 on each side; at
        // 0.046 wide or less it would vanish.
        s.Box(Brass, new(0f, 0.0f, 0.0f), new(0.05f, 0.01f, 0.01f));                    // safety
        s.muzzle = new Vector3(0f, 0.06f, 0.68f);
        return s.Build(GameWeapons.assault_Carbine, "Carbine");
    }

    public static WeaponModel M64()
    {
        // Polymer rifle with a big carry handle sight and a skeleton folding stock.
        var s = new ModelSketch();
        s.Box(Polymer, new(0f, 0.035f, 0.12f), new(0.055f, 0.085f, 0.42f));
        s.Box(Polymer, new(0f, 0.11f, 0.05f), new(0.03f, 0.03f, 0.26f));                // handle sight
        s.Box(Polymer, new(0f, 0.085f, -0.06f), new(0.03f, 0.04f, 0.03f));
        s.Box(Polymer, new(0f, 0.085f, 0.16f), new(0.03f, 0.04f, 0.03f));
        // The handle's front face is at z 0.18 and this disc spans 0.182 to 0.188, so it stays
        // visible ahead of the handle.
        s.Rod(OpticGlass, new(0f, 0.11f, 0.185f), 0.012f, 0.006f);
        s.Rod(Gunmetal, new(0f, 0.045f, 0.5f), 0.01f, 0.3f);
        s.Rod(Gunmetal, new(0f, 0.045f, 0.65f), 0.015f, 0.05f);
        // These are raised bars, not cuts: at 0.058 wide they stand 0.0015 proud of the 0.055
        // shell on each side. Their centres run from z 0.22 to 0.34 in steps of 0.04.
        for (int i = 0; i < 4; i++) s.Box(Gunmetal, new(0f, 0.035f, 0.22f + i * 0.04f), new(0.058f, 0.02f, 0.012f)); // vents
        s.Box(Tan, new(0f, -0.07f, 0.15f), new(0.028f, 0.16f, 0.068f), new(-10f, 0f, 0f)); // translucent magazine
        s.Box(Polymer, new(0f, -0.04f, -0.01f), new(0.034f, 0.1f, 0.05f), new(18f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.06f, -0.2f), new(0.03f, 0.02f, 0.3f));                 // skeleton stock
        // The -12 degree pitch drops the rear end by about 0.15 * sin 12 = 0.031 and lifts the
        // front by as much, so the two bars spread apart towards the butt and leave the open wedge
        // of a skeleton stock.
        s.Box(Polymer, new(0f, -0.02f, -0.2f), new(0.03f, 0.02f, 0.3f), new(-12f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.02f, -0.35f), new(0.04f, 0.12f, 0.03f));
        s.muzzle = new Vector3(0f, 0.045f, 0.68f);
        return s.Build(GameWeapons.assault_M64, "M64");
    }

    /// <summary>
    /// Mount is set explicitly here, as in Pdr and Agram; the other models keep the value
    /// ModelSketch starts with.
    /// </summary>
    public static WeaponModel Mp5()
    {
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.32f) };
        s.Rod(Gunmetal, new(0f, 0.05f, 0.1f), 0.025f, 0.34f);                           // tube receiver
        s.Box(Gunmetal, new(0f, 0.03f, 0.1f), new(0.04f, 0.04f, 0.26f));
        s.Rod(Gunmetal, new(0f, 0.07f, 0.26f), 0.01f, 0.1f);                            // cocking tube
        s.Box(Polymer, new(0f, 0.04f, 0.32f), new(0.056f, 0.066f, 0.14f));              // fat handguard
        s.Rod(Gunmetal, new(0f, 0.05f, 0.44f), 0.01f, 0.1f);
        s.Post(Gunmetal, new(0f, 0.093f, 0.37f), 0.012f, 0.02f);                        // hooded front sight
        s.Post(Gunmetal, new(0f, 0.09f, -0.03f), 0.012f, 0.02f);                        // drum rear sight
        s.CurvedMagazine(Gunmetal, new(0f, 0.005f, 0.19f), 0.024f, 0.045f, 0.2f, 22f);
        s.Box(Polymer, new(0f, -0.04f, -0.01f), new(0.034f, 0.1f, 0.05f), new(15f, 0f, 0f));
        s.Box(Polymer, new(0f, -0.005f, 0.04f), new(0.036f, 0.03f, 0.08f));             // trigger group
        // Both struts start at z -0.03, inside the receiver tube, which ends at -0.07, and reach
        // the butt plate at -0.25. Their offset from the tube's axis, about 0.022, is less than
        // its 0.025 radius, so they seem to slide out of its rear face.
        s.Rod(Gunmetal, new(0.02f, 0.06f, -0.14f), 0.006f, 0.22f);                      // retracted stock struts
        s.Rod(Gunmetal, new(-0.02f, 0.06f, -0.14f), 0.006f, 0.22f);
        s.Box(Polymer, new(0f, 0.04f, -0.25f), new(0.05f, 0.08f, 0.02f));
        s.muzzle = new Vector3(0f, 0.05f, 0.49f);
        return s.Build(GameWeapons.assault_MP5, "MP5");
    }

    /// <summary>
    /// The shell spans z -0.19 to 0.23 and the barrel begins right at its front, so only 0.11 of
    /// metal shows before the muzzle point at 0.34.
    /// </summary>
    public static WeaponModel Pdr()
    {
        // Bullpup: magazine behind the grip, the whole action in one boxy shell.
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.26f) };
        s.Box(Tan, new(0f, 0.04f, 0.02f), new(0.06f, 0.09f, 0.42f));
        s.Box(Tan, new(0f, 0.0f, -0.2f), new(0.06f, 0.13f, 0.06f));                     // butt
        s.Box(Polymer, new(0f, 0.1f, 0.05f), new(0.034f, 0.03f, 0.22f));                // top handle
        s.Box(Polymer, new(0f, 0.08f, -0.04f), new(0.02f, 0.02f, 0.02f));
        s.Rail(Gunmetal, new(0f, 0.117f, -0.04f), 0.16f, 0.018f);
        s.Rod(Gunmetal, new(0f, 0.045f, 0.27f), 0.011f, 0.08f);
        s.Rod(Gunmetal, new(0f, 0.045f, 0.32f), 0.014f, 0.04f);
        s.Box(Polymer, new(0f, -0.035f, 0.06f), new(0.034f, 0.1f, 0.045f), new(10f, 0f, 0f)); // grip forward
        s.Box(Polymer, new(0f, -0.025f, 0.15f), new(0.04f, 0.07f, 0.02f));              // hand stop
        // The magazine's centre lies 0.16 behind the grip's, the reverse of the other models here,
        // where it sits at the grip or ahead of it.
        s.Box(Gunmetal, new(0f, -0.06f, -0.1f), new(0.028f, 0.14f, 0.066f), new(-5f, 0f, 0f)); // magazine behind
        s.muzzle = new Vector3(0f, 0.045f, 0.34f);
        return s.Build(GameWeapons.assault_Magpul_PDR, "Magpul PDR");
    }

    /// <summary>
    /// The wood ends at z 0.48 and the barrel starts at 0.45, so they overlap. The barrel ends at
    /// 0.87 inside the muzzle piece, which ends at 0.905, and the muzzle point follows at 0.91.
    /// </summary>
    public static WeaponModel QkRifle()
    {
        // Marksman rifle: long wooden stock, long barrel, low scope.
        var s = new ModelSketch();
        s.Box(Wood, new(0f, 0.02f, 0.22f), new(0.05f, 0.06f, 0.52f));
        s.Box(Wood, new(0f, 0.0f, -0.2f), new(0.044f, 0.11f, 0.34f), new(-5f, 0f, 0f));
        s.Box(Wood, new(0f, -0.03f, 0.0f), new(0.04f, 0.08f, 0.08f), new(25f, 0f, 0f));
        s.Box(Gunmetal, new(0f, 0.06f, 0.08f), new(0.04f, 0.035f, 0.26f));
        s.Rod(Gunmetal, new(0f, 0.06f, 0.66f), 0.011f, 0.42f);
        s.Rod(Gunmetal, new(0f, 0.06f, 0.88f), 0.016f, 0.05f);
        s.Box(Gunmetal, new(0f, -0.05f, 0.13f), new(0.03f, 0.09f, 0.07f));
        s.Scope(new(0f, 0.115f, 0.08f), 0.24f, 0.02f);
        s.muzzle = new Vector3(0f, 0.06f, 0.91f);
        return s.Build(GameWeapons.assault_QK_Rifle, "QK Rifle");
    }

    public static WeaponModel ScRifle()
    {
        // Tan battle rifle: tall upper with a full-length rail, side-folding stock.
        var s = new ModelSketch();
        s.Box(Tan, new(0f, 0.055f, 0.2f), new(0.055f, 0.06f, 0.56f));                   // upper
        s.Rail(Gunmetal, new(0f, 0.088f, -0.07f), 0.56f);
        s.Box(Polymer, new(0f, 0.0f, 0.06f), new(0.046f, 0.05f, 0.22f));                // lower
        s.Rod(Gunmetal, new(0f, 0.05f, 0.6f), 0.011f, 0.2f);
        s.Rod(Polymer, new(0f, 0.05f, 0.71f), 0.016f, 0.05f);
        s.Box(Chrome, new(-0.032f, 0.065f, 0.3f), new(0.008f, 0.012f, 0.03f));           // side charging handle
        s.Box(Polymer, new(0f, -0.075f, 0.15f), new(0.028f, 0.17f, 0.068f), new(-4f, 0f, 0f));
        s.Box(Polymer, new(0f, -0.045f, -0.01f), new(0.034f, 0.1f, 0.05f), new(18f, 0f, 0f));
        s.Box(Tan, new(0f, 0.04f, -0.19f), new(0.044f, 0.09f, 0.26f));                   // stock
        // The stock ends at z -0.32 and this plate starts at -0.3175, a small overlap that keeps
        // the joint closed; the plate is also taller and slightly wider, so it reads as a separate
        // pad.
        s.Box(Polymer, new(0f, 0.03f, -0.33f), new(0.046f, 0.12f, 0.025f));
        RedDot(s, new(0f, 0.11f, 0.05f));
        s.muzzle = new Vector3(0f, 0.05f, 0.74f);
        return s.Build(GameWeapons.assault_SC_Rifle, "SC Rifle");
    }

    public static WeaponModel Agram()
    {
        // Stockless SMG: ribbed barrel shroud, magazine in the grip, a bent front grip.
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.32f) };
        s.Rod(Gunmetal, new(0f, 0.05f, 0.08f), 0.024f, 0.26f);
        s.Rod(Gunmetal, new(0f, 0.05f, 0.28f), 0.018f, 0.16f);
        // Fins are 0.01 long and 0.024 apart, leaving gaps of 0.014 where the thinner shroud
        // shows. They cover z 0.215 to 0.345, inside the shroud's 0.20 to 0.36; more fins or a
        // wider step would run past its front.
        for (int i = 0; i < 6; i++) s.Rod(Polymer, new(0f, 0.05f, 0.22f + i * 0.024f), 0.022f, 0.01f); // fins
        s.Box(Polymer, new(0f, -0.02f, 0.0f), new(0.034f, 0.1f, 0.05f), new(8f, 0f, 0f));
        // It shares the grip's 8 degree tilt and is shifted back to follow that slope. Its top,
        // near y -0.06, stays inside the grip, which ends near -0.07.
        s.Box(Gunmetal, new(0f, -0.1f, -0.008f), new(0.024f, 0.08f, 0.04f), new(8f, 0f, 0f)); // magazine out of the grip
        s.Box(Polymer, new(0f, 0.0f, 0.17f), new(0.03f, 0.08f, 0.034f), new(-20f, 0f, 0f)); // bent foregrip
        s.Box(Gunmetal, new(0f, 0.085f, 0.02f), new(0.02f, 0.015f, 0.02f));
        s.muzzle = new Vector3(0f, 0.05f, 0.37f);
        return s.Build(GameWeapons.assault_Agram_2000, "Agram 2000");
    }

    public static WeaponModel Og43()
    {
        // Wartime SMG: wooden rifle stock, perforated barrel jacket, long straight magazine.
        var s = new ModelSketch();
        s.Rod(Gunmetal, new(0f, 0.05f, 0.08f), 0.022f, 0.26f);
        s.Rod(Gunmetal, new(0f, 0.05f, 0.33f), 0.02f, 0.24f);                           // jacket
        // The holes are thin rings, only 0.0005 larger in radius than the jacket. At the jacket's
        // radius or below they would be hidden or flicker against its surface.
        for (int i = 0; i < 5; i++) s.Rod(Polymer, new(0f, 0.05f, 0.24f + i * 0.045f), 0.0205f, 0.012f); // cooling holes
        s.Rod(Gunmetal, new(0f, 0.05f, 0.47f), 0.008f, 0.04f);
        s.Box(Wood, new(0f, 0.015f, 0.02f), new(0.044f, 0.05f, 0.28f));
        s.Box(Wood, new(0f, -0.01f, -0.22f), new(0.042f, 0.1f, 0.3f), new(-7f, 0f, 0f));
        s.Box(Gunmetal, new(0f, -0.08f, 0.14f), new(0.026f, 0.2f, 0.04f));               // long magazine
        s.Box(Gunmetal, new(0f, -0.01f, 0.04f), new(0.008f, 0.02f, 0.05f));
        s.muzzle = new Vector3(0f, 0.05f, 0.49f);
        return s.Build(GameWeapons.assault_Armaguerra_OG_43, "Armaguerra OG-43");
    }

    /// <summary>A tapered shoulder stock behind the receiver.</summary>
    private static void Stock(ModelSketch s, Material m, float start, float length, float height, float drop)
    {
        // The box is centred half a length behind start, so its front end meets the receiver. A
        // positive drop becomes a negative pitch, which lowers the rear end.
        s.Box(m, new(0f, 0.02f, start - length * 0.5f), new(0.042f, height, length), new(-drop, 0f, 0f));
        // The butt plate follows the tilted stock: its centre falls by sin(drop) times half the
        // length. For the AK47 that is 0.139 * 0.15 = 0.021, giving y of about -0.001 at z -0.385.
        // MathF.Sin needs radians, hence the conversion, while the pitch stays in degrees.
        s.Box(Polymer, new(0f, 0.02f - MathF.Sin(drop * MathF.PI / 180f) * length * 0.5f, start - length - 0.005f), new(0.046f, height * 1.35f, 0.012f), new(-drop, 0f, 0f));
    }

    /// <summary>
    /// The position given is the centre of the sight's base, not its underside, so the base reaches
    /// 0.01 below it. The hood starts at 0.008 above that centre and so overlaps the base by 0.002.
    /// </summary>
    private static void RedDot(ModelSketch s, Vector3 at)
    {
        s.Box(Polymer, at, new(0.03f, 0.02f, 0.05f));
        s.Box(Polymer, at + new Vector3(0f, 0.025f, 0f), new(0.034f, 0.034f, 0.008f));
        // The hood is a solid box 0.008 deep, so the glass is pushed 0.005 forward to lie on its
        // muzzle-side face; centred in the hood it would be buried.
        s.Box(OpticGlass, at + new Vector3(0f, 0.025f, 0.005f), new(0.026f, 0.024f, 0.002f));
    }
}
