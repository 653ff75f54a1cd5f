/*
 * Assembles a rifle of six boxes and one rod under a fresh root object; FigureDetail looks up the
 * part names when it thins the figure out at a distance.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// A stand-in rifle from primitives, origin at the grip and barrel along +Z, for figures that
/// hold no real weapon model (menu figures, previews).
/// </summary>
public static class HeldRifle
{
    public static SceneObject Create(Transform? parent = null, float length = 1f)
    {
        var root = new SceneObject("Rifle", parent);
        var metal = CharacterMaterials.Solid(new Color(0.12f, 0.12f, 0.13f));
        var furniture = CharacterMaterials.Solid(new Color(0.2f, 0.18f, 0.15f));
        var t = root.Transform;
        PartMeshes.Box(t, "Receiver", metal, new(0f, 0.04f, 0.08f), new(0.055f, 0.08f, 0.34f * length));
        // The cylinder stands along Y, so 90° about X lays it along Z. At length 1 it is centred
        // at 0.47 and 0.36 long, so it runs from 0.29 to 0.65, just ahead of the receiver's end at
        // 0.25.
        PartMeshes.Rod(t, "Barrel", metal, new(0f, 0.055f, 0.25f + 0.22f * length), 0.025f, 0.36f * length, new(90f, 0f, 0f));
        PartMeshes.Box(t, "Handguard", furniture, new(0f, 0.045f, 0.3f * length), new(0.06f, 0.065f, 0.22f * length));
        PartMeshes.Box(t, "Magazine", metal, new(0f, -0.05f, 0.12f), new(0.04f, 0.14f, 0.07f), new(-12f, 0f, 0f));
        PartMeshes.Box(t, "Grip", furniture, new(0f, -0.03f, -0.01f), new(0.04f, 0.09f, 0.05f), new(18f, 0f, 0f));
        PartMeshes.Box(t, "Stock", furniture, new(0f, 0.02f, -0.2f), new(0.05f, 0.1f, 0.26f));
        PartMeshes.Box(t, "Sight", metal, new(0f, 0.1f, 0.06f), new(0.03f, 0.04f, 0.1f));
        return root;
    }
}
