/*
 * Dresses a humanoid rig with primitive meshes according to a CharacterLook. Create makes a new
 * object and passes it to Build, which first has HumanoidRig.Build lay out bones and colliders,
 * then hangs meshes on those bones, and finally registers the figure for distance detail.
 * BuildHead and Bands each switch on the same headgear value, so a new kind needs a case in both
 * or it gets the bare-headed look. Many sizes are chosen to sit just outside the layer beneath, so
 * changing one may hide another.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// Builds soldiers from primitives on the procedural humanoid rig. Every body part is its own
/// bone object with its own collider (see <see cref="HumanoidRig.Parts"/>); looks hang below
/// the bones without colliders, so hits land on the body, not on a helmet or a backpack.
/// </summary>
public static class SoldierBuilder
{
    /// <summary>A new soldier object named after the look, at the origin.</summary>
    public static HumanoidRig Create(CharacterLook look, Transform? parent = null)
    {
        var root = new SceneObject(look.name, parent);
        return Build(root, look);
    }

    /// <summary>Builds the rig and the look of <paramref name="look"/> on <paramref name="root"/>.</summary>
    public static HumanoidRig Build(SceneObject root, CharacterLook look)
    {
        // Has to come first: it fills the bone fields that the null-forgiving marks below rely on.
        // Only the scale is passed on, so bulk widens the meshes and leaves the colliders as they
        // are.
        var rig = HumanoidRig.Build(root, look.scale);
        // Width factor for body and kit, limited so that a bulk of 0 gives 0.6 and a bulk of 3
        // gives 2. Heights do not use it.
        float w = Math.Clamp(look.bulk, 0.6f, 2f);
        var uniform = CharacterMaterials.Uniform(look);
        var skin = CharacterMaterials.Solid(look.skin);
        var dark = CharacterMaterials.Solid(look.uniformDark);
        var boots = CharacterMaterials.Kit(look.boots, look);
        var gloves = CharacterMaterials.Solid(look.gloves);
        var belt = CharacterMaterials.Solid(new Color(0.16f, 0.14f, 0.11f));

        // Hips and legs.
        PartMeshes.Box(rig.hips!, "PelvisMesh", uniform, new(0f, -0.02f, 0f), new(0.34f * w, 0.2f, 0.22f * w));
        PartMeshes.Box(rig.hips!, "Belt", belt, new(0f, 0.07f, 0f), new(0.36f * w, 0.05f, 0.24f * w));
        foreach (var (thigh, shin) in new[] { (rig.thighL!, rig.shinL!), (rig.thighR!, rig.shinR!) })
        {
            // Legs thicken with the square root because their bones stay in place at any bulk: at
            // w = 2 a thigh goes from 0.17 to about 0.24, not 0.34. At w = 1 it matches the
            // collider's diameter of 2 × 0.085.
            PartMeshes.Limb(thigh, "ThighMesh", uniform, new(0f, -0.22f, 0f), 0.17f * MathF.Sqrt(w), 0.52f);
            PartMeshes.Limb(shin, "ShinMesh", uniform, new(0f, -0.2f, 0f), 0.14f * MathF.Sqrt(w), 0.46f);
            PartMeshes.Box(shin, "Boot", boots, new(0f, -0.42f, 0.04f), new(0.12f, 0.11f, 0.27f));
            PartMeshes.Box(shin, "BootTop", boots, new(0f, -0.34f, 0f), new(0.14f, 0.1f, 0.15f));
        }

        // Torso, kit and neck.
        var spine = rig.spine!;
        PartMeshes.Box(spine, "TorsoMesh", uniform, new(0f, 0.24f, 0f), new(0.38f * w, 0.46f, 0.23f * w));
        PartMeshes.Box(spine, "Chest", uniform, new(0f, 0.4f, 0f), new(0.46f * w, 0.2f, 0.25f * w));
        PartMeshes.Rod(spine, "Neck", skin, new(0f, 0.53f, 0.0f), 0.11f, 0.12f);
        if (look.vest)
        {
            var vest = CharacterMaterials.Kit(look.vestColor, look);
            PartMeshes.Box(spine, "Vest", vest, new(0f, 0.3f, 0f), new(0.43f * w, 0.36f, 0.3f * w));
            // Three pouches side by side, at -0.11, 0 and 0.11 times w. Their centre depth of
            // 0.16w lies just beyond the vest's front at 0.15w, so they stay half sunk into it as
            // bulk changes.
            for (int i = -1; i <= 1; i++)
                PartMeshes.Box(spine, "Pouch", vest, new(i * 0.11f * w, 0.2f, 0.16f * w), new(0.085f, 0.1f, 0.05f));
            PartMeshes.Box(spine, "VestCollar", vest, new(0f, 0.49f, -0.02f), new(0.3f * w, 0.06f, 0.24f * w));
        }
        if (look.backpack)
            PartMeshes.Box(spine, "Backpack", CharacterMaterials.Kit(look.backpackColor, look), new(0f, 0.3f, -0.2f * w), new(0.32f * w, 0.4f, 0.16f));

        BuildHead(rig.head!, look, skin);

        // Arms: sleeves, hands.
        foreach (var (upper, fore, left) in new[] { (rig.upperArmL!, rig.forearmL!, true), (rig.upperArmR!, rig.forearmR!, false) })
        {
            // Arms take the full width factor, unlike the legs. At w = 1 the sleeves match the arm
            // colliders' diameters, 0.13 and 0.11.
            PartMeshes.Limb(upper, "UpperArmMesh", uniform, new(0f, -0.14f, 0f), 0.13f * w, 0.36f);
            PartMeshes.Ball(upper, "Shoulder", uniform, new(0f, -0.02f, 0f), new(0.15f * w, 0.14f, 0.15f * w));
            PartMeshes.Limb(fore, "ForearmMesh", uniform, new(0f, -0.13f, 0f), 0.11f * w, 0.3f);
            PartMeshes.Ball(fore, "Hand", gloves, new(0f, -0.28f, 0f), new(0.09f, 0.11f, 0.1f));
            // Worn on the left arm only, and an alpha of 0 means none. At 0.14w it is slightly
            // thicker than the 0.13w sleeve, so it shows.
            if (left && look.armband.A > 0f)
                PartMeshes.Limb(upper, "Armband", CharacterMaterials.Solid(look.armband), new(0f, -0.1f, 0f), 0.14f * w, 0.14f);
        }
        // An alpha of 0 also means no marking bands.
        if (look.band.A > 0f) Bands(rig, look, w);
        // The floor of 0.05 keeps the height positive even for a zero or negative scale.
        float tall = HumanoidBones.Height * Math.Max(0.05f, look.scale);
        // Called once all the meshes are in place. Objects added later need their own step, as
        // HumanoidRig.Hold does for a weapon through FigureDetail.Include.
        FigureDetail.Add(root, tall, new Vector3(0f, tall * 0.5f, 0f));
        return rig;
    }

    /// <summary>The marking bands: round both upper arms, across the chest, and round the headgear.</summary>
    private static void Bands(HumanoidRig rig, CharacterLook look, float w)
    {
        var band = CharacterMaterials.Glowing(look.band, look.bandGlow);
        // At 0.145w the band lies over both the sleeve (0.13w) and the left armband (0.14w).
        foreach (var upper in new[] { rig.upperArmL!, rig.upperArmR! })
            PartMeshes.Limb(upper, "Band", band, new(0f, -0.12f, 0f), 0.145f * w, 0.15f);
        // Sized to the outer layer: over a vest 0.3w deep, the band's 0.315w stands out by 0.0075w
        // at front and back. At a height of 0.32 to 0.42 it also clears the pouches, which end at
        // 0.25.
        float depth = (look.vest ? 0.315f : 0.25f) * w, width = (look.vest ? 0.445f : 0.395f) * w;
        PartMeshes.Box(rig.spine!, "Chest Band", band, new(0f, 0.37f, 0f), new(width, 0.1f, depth));
        var head = rig.head!;
        switch (look.headgear)
        {
            case Headgear.Helmet:
            case Headgear.VisorHelmet:
                PartMeshes.Rod(head, "Helmet Band", band, new(0f, 0.235f, -0.01f), 0.282f, 0.05f);
                break;
            case Headgear.Cap:
                // Slightly wider than the cap's 0.225, so it shows around it.
                PartMeshes.Rod(head, "Cap Band", band, new(0f, 0.23f, -0.005f), 0.232f, 0.035f);
                break;
            case Headgear.Beret:
                PartMeshes.Box(head, "Beret Flash", band, new(0.02f, 0.265f, 0.11f), new(0.06f, 0.05f, 0.02f));
                break;
            default:
                PartMeshes.Rod(head, "Headband", band, new(0f, 0.2f, -0.01f), 0.232f, 0.04f);
                break;
        }
    }

    /// <summary>
    /// Builds the face for every look, then the headgear. Positions are relative to the head bone
    /// and ignore bulk, so a heavy soldier has the same head as a slim one.
    /// </summary>
    private static void BuildHead(Transform head, CharacterLook look, Material skin)
    {
        var eyes = CharacterMaterials.Solid(new Color(0.08f, 0.07f, 0.06f));
        var gear = CharacterMaterials.Kit(look.headgearColor, look);
        var hair = CharacterMaterials.Solid(new Color(0.12f, 0.09f, 0.07f));
        PartMeshes.Ball(head, "Face", skin, new(0f, 0.14f, 0.01f), new(0.21f, 0.25f, 0.23f));
        PartMeshes.Box(head, "Nose", skin, new(0f, 0.12f, 0.12f), new(0.035f, 0.06f, 0.04f));
        PartMeshes.Box(head, "EyeL", eyes, new(-0.045f, 0.165f, 0.11f), new(0.035f, 0.018f, 0.02f));
        PartMeshes.Box(head, "EyeR", eyes, new(0.045f, 0.165f, 0.11f), new(0.035f, 0.018f, 0.02f));
        PartMeshes.Box(head, "Brows", hair, new(0f, 0.19f, 0.108f), new(0.13f, 0.015f, 0.02f));
        PartMeshes.Ball(head, "EarL", skin, new(-0.105f, 0.14f, 0f), new(0.03f, 0.06f, 0.045f));
        PartMeshes.Ball(head, "EarR", skin, new(0.105f, 0.14f, 0f), new(0.03f, 0.06f, 0.045f));
        switch (look.headgear)
        {
            case Headgear.Helmet:
            case Headgear.VisorHelmet:
                PartMeshes.Ball(head, "Helmet", gear, new(0f, 0.23f, -0.01f), new(0.27f, 0.2f, 0.29f));
                PartMeshes.Rod(head, "HelmetRim", gear, new(0f, 0.2f, -0.01f), 0.275f, 0.025f);
                PartMeshes.Box(head, "Strap", CharacterMaterials.Solid(new Color(0.1f, 0.1f, 0.08f)), new(0f, 0.06f, 0.03f), new(0.215f, 0.02f, 0.02f));
                // The visor covers the eyes: its front is at 0.105 + 0.02 = 0.125, beyond theirs
                // at 0.12, and it spans heights 0.14 to 0.2 around their 0.165.
                if (look.headgear == Headgear.VisorHelmet)
                    PartMeshes.Box(head, "Visor", CharacterMaterials.Solid(new Color(0.05f, 0.06f, 0.08f)), new(0f, 0.17f, 0.105f), new(0.2f, 0.06f, 0.04f));
                break;
            case Headgear.Cap:
                // Cap and beret leave hair visible below them, so they add it here; the helmet
                // cases add none.
                PartMeshes.Ball(head, "Hair", hair, new(0f, 0.19f, -0.01f), new(0.22f, 0.17f, 0.235f));
                PartMeshes.Rod(head, "Cap", gear, new(0f, 0.245f, -0.005f), 0.225f, 0.075f);
                PartMeshes.Box(head, "CapBrim", gear, new(0f, 0.215f, 0.135f), new(0.17f, 0.015f, 0.1f), new(-8f, 0f, 0f));
                break;
            case Headgear.Beret:
                PartMeshes.Ball(head, "Hair", hair, new(0f, 0.19f, -0.01f), new(0.22f, 0.17f, 0.235f));
                PartMeshes.Ball(head, "Beret", gear, new(-0.025f, 0.26f, -0.01f), new(0.25f, 0.07f, 0.25f), new(0f, 0f, 12f));
                break;
            // Any other headgear value ends up here with hair alone, and the gear material goes
            // unused.
            default:
                PartMeshes.Ball(head, "Hair", hair, new(0f, 0.19f, -0.015f), new(0.22f, 0.18f, 0.235f));
                break;
        }
    }
}
