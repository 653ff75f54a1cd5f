/*
 * Models the long guns from boxes, rods and balls, placed in metres with the grip at the origin
 * and the barrel along +Z. Each method starts a fresh ModelSketch with a mount, adds parts, sets
 * the muzzle and ends with Build, which yields one mesh per material in each of the fixed and
 * spinning sets. No state passes from one gun to the next. The muzzle is typed in by hand, so it
 * must be moved whenever a barrel or brake changes length.
 */
using System.Numerics;
using FrontlineStrike.Game.Data;
using static FrontlineStrike.Content.Weapons.WeaponMaterials;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Sniper rifles and the two heavy machine guns.</summary>
internal static class LongGunModels
{
    /// <summary>
    /// HeldAt(0.5) gives (0.31, -0.2, 0.5): sideways and downward offsets grow with reach, so a gun
    /// held further out keeps its place on the screen.
    /// </summary>
    private static readonly Vector3 SniperMount = ModelSketch.HeldAt(0.5f);

    /// <summary>
    /// The muzzle sits on the front face of the brake, 1.17 + 0.05 = 1.22, and shares the barrel's
    /// height of 0.06.
    /// </summary>
    public static WeaponModel Barrett()
    {
        var s = new ModelSketch { mount = SniperMount };
        s.Box(Gunmetal, new(0f, 0.05f, 0.12f), new(0.06f, 0.09f, 0.5f));                // receiver
        // The receiver's top is at 0.05 + 0.045 = 0.095 and the rail's base starts at 0.094, so
        // they overlap by a millimetre and leave no gap.
        s.Rail(Gunmetal, new(0f, 0.098f, -0.05f), 0.4f, 0.026f);
        s.Box(Gunmetal, new(0f, 0.01f, -0.28f), new(0.05f, 0.11f, 0.32f));               // stock
        s.Box(Polymer, new(0f, 0.0f, -0.45f), new(0.055f, 0.14f, 0.03f));
        s.Box(Polymer, new(0f, 0.09f, -0.3f), new(0.04f, 0.03f, 0.14f));                 // cheek
        s.Post(Gunmetal, new(0f, -0.06f, -0.38f), 0.008f, 0.06f);                        // monopod
        s.Rod(Gunmetal, new(0f, 0.06f, 0.75f), 0.016f, 0.8f);                            // barrel
        s.Box(Gunmetal, new(0f, 0.06f, 1.17f), new(0.06f, 0.035f, 0.1f));                // double-port brake
        // The ports are thin dark plates, not holes. They reach x = 0.033 while the brake ends at
        // 0.03; set any deeper than that face they would vanish inside it.
        s.Box(Polymer, new(0.031f, 0.06f, 1.15f), new(0.004f, 0.03f, 0.025f));
        s.Box(Polymer, new(-0.031f, 0.06f, 1.15f), new(0.004f, 0.03f, 0.025f));
        s.Box(Gunmetal, new(0f, 0.12f, 0.25f), new(0.02f, 0.03f, 0.16f));                // carry handle
        s.Box(Gunmetal, new(0f, -0.07f, 0.15f), new(0.04f, 0.14f, 0.09f));               // box magazine
        s.Box(Polymer, new(0f, -0.04f, -0.02f), new(0.036f, 0.1f, 0.05f), new(14f, 0f, 0f));
        s.Scope(new(0f, 0.145f, 0.03f), 0.32f, 0.028f);
        s.Bipod(new(0f, 0.03f, 0.58f), 0.22f);
        s.muzzle = new Vector3(0f, 0.06f, 1.22f);
        return s.Build(GameWeapons.sniper_Barrett_M82, "Barrett M82");
    }

    /// <summary>
    /// The barrel spans z 0.28 to 1.04 (0.66 ± 0.38), and the muzzle lies a centimetre beyond its
    /// tip.
    /// </summary>
    public static WeaponModel Blaser()
    {
        // Straight-pull hunting rifle: wooden thumbhole stock, slim long barrel, bolt knob.
        var s = new ModelSketch { mount = SniperMount };
        s.Box(Wood, new(0f, 0.025f, 0.28f), new(0.048f, 0.05f, 0.44f));
        s.Box(Wood, new(0f, -0.02f, -0.01f), new(0.04f, 0.09f, 0.09f), new(25f, 0f, 0f));
        s.Box(Wood, new(0f, 0.01f, -0.24f), new(0.044f, 0.12f, 0.36f), new(-4f, 0f, 0f));
        s.Box(Wood, new(0f, 0.08f, -0.22f), new(0.04f, 0.03f, 0.2f));                    // cheek piece
        s.Box(Polymer, new(0f, 0.01f, -0.425f), new(0.046f, 0.13f, 0.015f));
        s.Box(Gunmetal, new(0f, 0.06f, 0.06f), new(0.036f, 0.03f, 0.2f));
        s.Rod(Gunmetal, new(0f, 0.065f, 0.66f), 0.011f, 0.76f);
        // A rod lies along Z, so the 90 degree turn about Y points it sideways. It spans x 0.015
        // to 0.055, and the ball, starting at 0.05, covers its outer end.
        s.Rod(Chrome, new(0.035f, 0.065f, -0.02f), 0.004f, 0.04f, new(0f, 90f, 0f));     // bolt handle
        s.Ball(Chrome, new(0.058f, 0.065f, -0.02f), new(0.016f, 0.016f, 0.016f));
        s.Scope(new(0f, 0.12f, 0.07f), 0.34f, 0.024f);
        s.Bipod(new(0f, 0.0f, 0.45f), 0.2f);
        s.muzzle = new Vector3(0f, 0.065f, 1.05f);
        return s.Build(GameWeapons.sniper_Blaser_R93, "Blaser R93");
    }

    /// <summary>
    /// The brake overlaps the barrel's last centimetre (1.18 to 1.19) and ends at 1.26, where the
    /// muzzle is set.
    /// </summary>
    public static WeaponModel Tac50()
    {
        // Heavy bolt action in a tan composite stock with an adjustable skeleton butt.
        var s = new ModelSketch { mount = SniperMount };
        s.Box(Tan, new(0f, 0.025f, 0.25f), new(0.056f, 0.06f, 0.46f));
        s.Box(Tan, new(0f, -0.03f, -0.01f), new(0.042f, 0.1f, 0.06f), new(12f, 0f, 0f));
        // This bar and the tilted one below leave open space between them, which makes the
        // skeleton look; the butt plate closes both at the rear.
        s.Box(Tan, new(0f, 0.05f, -0.2f), new(0.046f, 0.04f, 0.3f));
        s.Box(Tan, new(0f, -0.04f, -0.2f), new(0.046f, 0.03f, 0.26f), new(-8f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.01f, -0.355f), new(0.05f, 0.14f, 0.02f));
        s.Box(Gunmetal, new(0f, 0.07f, 0.08f), new(0.04f, 0.035f, 0.24f));
        s.Rail(Gunmetal, new(0f, 0.09f, -0.03f), 0.24f);
        s.Rod(Gunmetal, new(0f, 0.07f, 0.76f), 0.017f, 0.86f);                           // fluted barrel
        for (int i = 0; i < 4; i++)
        {
            // Strips sit at 45, 135, 225 and 315 degrees. The boxes are not turned, so at these
            // diagonals a corner points straight outward, about 0.0195 from the axis against the
            // barrel's 0.017, and shows as a thin dark line. For i = 0 the centre is near (0.011,
            // 0.081).
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            s.Box(Polymer, new(MathF.Cos(a) * 0.016f, 0.07f + MathF.Sin(a) * 0.016f, 0.7f), new(0.005f, 0.005f, 0.45f));
        }
        s.Rod(Gunmetal, new(0f, 0.07f, 1.22f), 0.022f, 0.08f);                           // brake
        s.Rod(Chrome, new(0.04f, 0.07f, -0.02f), 0.004f, 0.05f, new(0f, 90f, 0f));
        s.Ball(Polymer, new(0.068f, 0.07f, -0.02f), new(0.02f, 0.02f, 0.02f));
        s.Box(Gunmetal, new(0f, -0.03f, 0.12f), new(0.036f, 0.08f, 0.08f));
        s.Scope(new(0f, 0.13f, 0.05f), 0.36f, 0.026f);
        s.Bipod(new(0f, 0.0f, 0.46f), 0.22f);
        s.muzzle = new Vector3(0f, 0.07f, 1.26f);
        return s.Build(GameWeapons.sniper_MacMillan_TAC50, "MacMillan TAC-50");
    }

    /// <summary>
    /// Parts go into two sets here: the housing stays still, while the barrels, clamps and spindle
    /// turn about the pivot.
    /// </summary>
    public static WeaponModel Minigun()
    {
        // The housing is as wide as a rifle is long, so it sits as far out as the sniper's.
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.5f) };
        s.Box(Gunmetal, new(0f, 0.07f, -0.02f), new(0.13f, 0.13f, 0.22f));              // motor and housing
        s.Rod(Polymer, new(0.075f, 0.07f, -0.04f), 0.035f, 0.14f);                      // motor
        s.Box(Polymer, new(0f, 0.17f, 0.0f), new(0.03f, 0.03f, 0.22f));                  // carry handle
        s.Box(Polymer, new(0f, 0.15f, -0.09f), new(0.03f, 0.04f, 0.03f));
        s.Box(Polymer, new(0f, 0.15f, 0.09f), new(0.03f, 0.04f, 0.03f));
        s.Box(Polymer, new(0f, -0.02f, -0.04f), new(0.036f, 0.1f, 0.05f), new(10f, 0f, 0f)); // grip
        s.Box(Gunmetal, new(-0.1f, 0.02f, 0.0f), new(0.07f, 0.04f, 0.05f), new(0f, 0f, 20f)); // feed chute
        s.Box(Brass, new(-0.14f, -0.01f, 0.0f), new(0.02f, 0.05f, 0.04f));
        // The pivot must be set before the first spinning part, because each one is stored
        // relative to it as it is added, and Build reports the same value. Changing it in between
        // would shift the cluster. It lies on the barrels' common axis, so they turn in place
        // without wobbling.
        s.spinPivot = new Vector3(0f, 0.07f, 0.4f);
        s.spinning = true;
        for (int i = 0; i < 6; i++)
        {
            // Six barrels stand 60 degrees apart on a 0.03 circle: i = 0 is at (0.03, 0.07) and i
            // = 1 at about (0.015, 0.096). Neighbours are 0.03 apart and 0.022 thick, leaving 8 mm
            // between them.
            float a = i * MathF.Tau / 6f;
            s.Rod(Gunmetal, new(MathF.Cos(a) * 0.03f, 0.07f + MathF.Sin(a) * 0.03f, 0.4f), 0.011f, 0.6f);
        }
        // The radius must exceed 0.03 + 0.011 = 0.041, the barrels' outer edge, for a clamp to
        // show round them.
        s.Rod(Polymer, new(0f, 0.07f, 0.2f), 0.05f, 0.03f);                               // barrel clamps
        s.Rod(Polymer, new(0f, 0.07f, 0.5f), 0.046f, 0.025f);
        s.Rod(Chrome, new(0f, 0.07f, 0.69f), 0.047f, 0.02f);
        // It starts at z = 0.09, the housing's front face, and bridges the centimetre before the
        // barrels begin at 0.1.
        s.Rod(Gunmetal, new(0f, 0.07f, 0.4f), 0.012f, 0.62f);                             // spindle
        s.spinning = false;
        // On the spin axis, so the flash point does not depend on the angle of the barrels.
        s.muzzle = new Vector3(0f, 0.07f, 0.72f);
        return s.Build(GameWeapons.heavy_M134_GAU_17, "M-134 GAU-17");
    }

    /// <summary>
    /// HeldAt(0.36) brings this gun closer to the eye than the others here. The muzzle is 5 mm
    /// ahead of the barrel tip piece, which ends at 0.955.
    /// </summary>
    public static WeaponModel Negev()
    {
        var s = new ModelSketch { mount = ModelSketch.HeldAt(0.36f) };
        s.Box(Gunmetal, new(0f, 0.045f, 0.1f), new(0.056f, 0.08f, 0.34f));               // receiver
        s.Rail(Gunmetal, new(0f, 0.088f, -0.05f), 0.3f);
        s.Box(Gunmetal, new(0f, 0.04f, 0.4f), new(0.05f, 0.06f, 0.26f));                  // handguard
        // Slots run from z = 0.3 to 0.492, inside the handguard's 0.27 to 0.53, and are 2 mm wider
        // than it, so they show on both sides.
        for (int i = 0; i < 7; i++) s.Box(Polymer, new(0f, 0.04f, 0.3f + i * 0.032f), new(0.052f, 0.03f, 0.012f)); // cooling slots
        s.Rod(Gunmetal, new(0f, 0.05f, 0.72f), 0.013f, 0.42f);
        s.Rod(Gunmetal, new(0f, 0.05f, 0.93f), 0.018f, 0.05f);
        s.Box(Polymer, new(0f, 0.12f, 0.22f), new(0.02f, 0.02f, 0.14f));                  // carry handle
        // Both posts rise from the receiver's top at 0.085 to 0.115, 5 mm into the handle bar, so
        // the handle does not float.
        s.Box(Polymer, new(0f, 0.1f, 0.16f), new(0.02f, 0.03f, 0.02f));
        s.Box(Polymer, new(0f, 0.1f, 0.28f), new(0.02f, 0.03f, 0.02f));
        s.Box(Olive, new(-0.06f, -0.04f, 0.12f), new(0.08f, 0.12f, 0.12f));               // belt box on the left
        s.Box(Gunmetal, new(-0.03f, 0.02f, 0.12f), new(0.03f, 0.02f, 0.05f));
        s.Box(Polymer, new(0f, -0.04f, -0.02f), new(0.036f, 0.1f, 0.05f), new(16f, 0f, 0f));
        s.Box(Polymer, new(0f, 0.03f, -0.2f), new(0.045f, 0.1f, 0.28f));                   // stock
        s.Box(Polymer, new(0f, 0.03f, -0.345f), new(0.05f, 0.13f, 0.015f));
        s.Bipod(new(0f, 0.06f, 0.62f), 0.24f);
        s.muzzle = new Vector3(0f, 0.05f, 0.96f);
        return s.Build(GameWeapons.heavy_IMI_Negev, "IMI Negev");
    }
}
