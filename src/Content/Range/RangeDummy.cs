/*
 * Builds a training dummy from simple meshes and returns its CharacterDamage, through which
 * callers learn of its death. Build makes the root, adds the body parts through Zone, then the
 * stand, and last the behaviours that move it. Each part carries its own collider and damage
 * multiplier, while the hit points sit on the root. Meshes and materials are static and shared
 * between dummies, so changing one changes it for all that use it.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// A training dummy: a body on the combatants' layer with head, torso and limb hit zones
/// (tagged "Flesh"), hit points, a flinch when hit, and a slide between two points when moving.
/// </summary>
public static class RangeDummy
{
    public const float HitPoints = 100f;

    /// <summary>
    /// Made on the first Build and reused afterwards, so respawning a dummy creates no new meshes.
    /// </summary>
    private static Mesh? torso, head, limb, stand;
    private static readonly Material Canvas = new(new Color(0.86f, 0.74f, 0.52f)) { name = "Dummy canvas" };
    private static readonly Material Face = new(new Color(0.9f, 0.36f, 0.22f)) { name = "Dummy head" };
    private static readonly Material Straw = new(new Color(0.72f, 0.6f, 0.36f)) { name = "Dummy limbs" };
    private static readonly Material Steel = new(new Color(0.3f, 0.32f, 0.34f)) { name = "Dummy stand" };

    /// <summary>Builds a dummy with its feet at <paramref name="feet"/>, facing <paramref name="yaw"/>.</summary>
    public static CharacterDamage Build(Vector3 feet, float yaw, Vector3? slideTo = null, float speed = 2.2f)
    {
        torso ??= MeshFactory.Box(new Vector3(0.56f, 0.72f, 0.3f));
        head ??= MeshFactory.Sphere(0.16f, 16, 10);
        limb ??= MeshFactory.Box(new Vector3(0.17f, 0.8f, 0.18f));
        stand ??= MeshFactory.Box(new Vector3(0.7f, 0.08f, 0.5f));

        var root = new SceneObject("Dummy");
        root.Transform.Position = feet;
        root.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        var damage = root.AddComponent<CharacterDamage>(d => { d.hitPoints = HitPoints; d.corpseTime = 1.2f; });

        // Heights are measured from the feet: legs 0.1 to 0.9, torso 0.92 to 1.64, head 1.68 to
        // 2.0. The box size repeats the mesh size, so change both together or hits will not match
        // what is seen.
        Zone(root, "Torso", torso, Canvas, new Vector3(0f, 1.28f, 0f), new Vector3(0.56f, 0.72f, 0.3f), 1f, false);
        // The box size is zero because a head gets a sphere collider and Zone ignores the box.
        Zone(root, "Head", head, Face, new Vector3(0f, 1.84f, 0f), Vector3.Zero, LocationDamage.HeadMultiplier, true);
        foreach (float x in new[] { -0.15f, 0.15f })
            Zone(root, "Leg", limb, Straw, new Vector3(x, 0.5f, 0f), new Vector3(0.17f, 0.8f, 0.18f), LocationDamage.LimbMultiplier, false);
        // Arms reuse the leg mesh, scaled to 0.68 high. At 0.39 from the centre their inner side
        // is at 0.305, just clear of the torso's edge at 0.28.
        foreach (float x in new[] { -0.39f, 0.39f })
            Zone(root, "Arm", limb, Straw, new Vector3(x, 1.22f, 0f), new Vector3(0.17f, 0.8f, 0.18f), LocationDamage.LimbMultiplier, false,
                scaleY: 0.85f);
        // Made without Zone, so it has no collider and no damage multiplier: it is there to be
        // seen, not hit.
        var baseObj = new SceneObject("Stand", root.Transform);
        baseObj.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        baseObj.AddComponent<MeshRenderer>(r => { r.mesh = stand; r.material = Steel; });

        // Flinch writes only the rotation and the mover only the position, so both can run on the
        // same root.
        var flinch = root.AddComponent<DummyFlinch>();
        if (slideTo is Vector3 b)
        {
            // Added only when there is a second point; without one, speed has no effect. The slide
            // starts from the feet position, and death stops it where it is.
            var mover = root.AddComponent<DummyMover>(m => { m.pointA = feet; m.pointB = b; m.speed = speed; });
            damage.onDie += _ => mover.Enabled = false;
        }
        // Stops the rocking on death, so flinch no longer overwrites the root's rotation.
        damage.onDie += _ => flinch.Enabled = false;
        return damage;
    }

    /// <summary>
    /// Adds one hit zone as a child of the root, so it moves and tilts with the body. The box is
    /// used only when isHead is false.
    /// </summary>
    private static void Zone(SceneObject root, string name, Mesh mesh, Material material, Vector3 local, Vector3 box,
        float multiplier, bool isHead, float scaleY = 1f)
    {
        var part = new SceneObject(name, root.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        part.Transform.LocalPosition = local;
        part.Transform.LocalScale = new Vector3(1f, scaleY, 1f);
        part.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; });
        // This radius matches the head mesh built above and has to change with it.
        if (isHead) part.AddComponent<SphereCollider>(c => c.radius = 0.16f);
        else part.AddComponent<BoxCollider>(c => c.size = box);
        part.AddComponent<LocationDamage>(l => { l.damageMultiplier = multiplier; l.isHead = isHead; });
    }
}
