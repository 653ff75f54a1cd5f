/*
 * Assembles a dog by building the four-legged rig first and then hanging primitive meshes on its
 * bones, so each part follows the bone it belongs to. Create only makes the scene object and
 * passes it to Build, which also accepts an existing root. Part offsets and sizes are written for
 * scale 1; the look's scale goes to the rig and to the detail step at the end.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>Builds an attack dog from primitives on the four-legged rig.</summary>
public static class DogBuilder
{
    public static QuadrupedRig Create(DogLook look, Transform? parent = null) => Build(new SceneObject("Dog", parent), look);

    public static QuadrupedRig Build(SceneObject root, DogLook look)
    {
        // Has to come first: the bones used below are nullable fields, and the code relies on this
        // call having filled them.
        var rig = QuadrupedRig.Build(root, look.scale);
        // Materials come from a shared cache keyed by colour and glow, so altering one in place
        // would recolour other figures too.
        var coat = CharacterMaterials.Glowing(look.coat, look.glow);
        var saddle = CharacterMaterials.Glowing(look.saddle, look.glow);
        var nose = CharacterMaterials.Solid(new Color(0.05f, 0.04f, 0.04f));
        var size = QuadrupedBones.BodySize;
        // The capsule stands 2 tall along Y, so half of size.Z gives the full body length, and the
        // 90 degree turn lays it along Z. That turn is also why size.Y sits in the third slot.
        PartMeshes.Add(rig.body!, "BodyMesh", CharacterMaterials.Capsule, coat, Vector3.Zero, new(size.X, size.Z * 0.5f, size.Y), new(90f, 0f, 0f));
        PartMeshes.Ball(rig.body!, "Chest", coat, new(0f, -0.02f, 0.2f), new(0.27f, 0.3f, 0.3f));
        PartMeshes.Add(rig.body!, "Saddle", CharacterMaterials.Capsule, saddle, new(0f, 0.06f, -0.04f), new(size.X * 0.9f, size.Z * 0.36f, size.Y * 0.75f), new(90f, 0f, 0f));
        PartMeshes.Limb(rig.neck!, "NeckMesh", coat, new(0f, 0.07f, 0.03f), 0.15f, 0.26f);
        var collar = CharacterMaterials.Glowing(look.collar, look.collarGlow);
        PartMeshes.Rod(rig.neck!, "Collar", collar, new(0f, 0.06f, 0.03f), 0.165f, 0.05f, new(-15f, 0f, 0f));
        // The harness reuses the collar's material and is 1.06 times the body's width and height,
        // so it stands just outside the coat.
        if (look.harness)
            PartMeshes.Add(rig.body!, "Harness", CharacterMaterials.Cylinder, collar, new(0f, 0f, 0.12f), new(size.X * 1.06f, 0.09f, size.Y * 1.06f), new(90f, 0f, 0f));

        var head = rig.head!;
        PartMeshes.Box(head, "Skull", coat, new(0f, 0.02f, 0.04f), new(0.16f, 0.15f, 0.17f));
        PartMeshes.Box(head, "Muzzle", saddle, new(0f, -0.01f, 0.16f), new(0.09f, 0.07f, 0.14f));
        PartMeshes.Box(head, "Nose", nose, new(0f, 0.01f, 0.235f), new(0.045f, 0.035f, 0.025f));
        PartMeshes.Box(head, "EyeL", nose, new(-0.045f, 0.05f, 0.12f), new(0.025f, 0.02f, 0.02f));
        PartMeshes.Box(head, "EyeR", nose, new(0.045f, 0.05f, 0.12f), new(0.025f, 0.02f, 0.02f));
        PartMeshes.Box(head, "EarL", saddle, new(-0.055f, 0.13f, 0.0f), new(0.05f, 0.1f, 0.025f), new(0f, 0f, 12f));
        PartMeshes.Box(head, "EarR", saddle, new(0.055f, 0.13f, 0.0f), new(0.05f, 0.1f, 0.025f), new(0f, 0f, -12f));
        PartMeshes.Box(rig.jaw!, "JawMesh", saddle, new(0f, -0.005f, 0.03f), new(0.08f, 0.03f, 0.12f));

        foreach (var (upper, lower) in new[] { (rig.upperFL!, rig.lowerFL!), (rig.upperFR!, rig.lowerFR!), (rig.upperBL!, rig.lowerBL!), (rig.upperBR!, rig.lowerBR!) })
        {
            // A hind leg is recognised by a capital B in its upper bone's name, so renaming rig
            // bones can swap the thicker thighs and saddle-coloured shins.
            bool hind = upper.SceneObject.Name.Contains('B');
            PartMeshes.Limb(upper, "UpperMesh", coat, new(0f, -0.1f, 0f), hind ? 0.11f : 0.09f, 0.28f, hind ? 0.14f : 0.1f);
            PartMeshes.Limb(lower, "LowerMesh", hind ? saddle : coat, new(0f, -0.11f, 0f), 0.065f, 0.25f);
            PartMeshes.Ball(lower, "Paw", saddle, new(0f, -0.215f, 0.025f), new(0.075f, 0.05f, 0.1f));
        }
        PartMeshes.Limb(rig.tail!, "TailMesh", coat, new(0f, 0.13f, 0f), 0.05f, 0.3f);
        // Measured by its length, the way it reads on screen, not its 0.7 m at the head.
        float length = QuadrupedBones.Length * Math.Max(0.05f, look.scale);
        // The offset grows with the dog: at scale 1.2 it is 0.54 up from the root.
        FigureDetail.Add(root, length, new Vector3(0f, 0.45f * look.scale, 0f));
        return rig;
    }
}
