/*
 * Builds named objects with one collider each for the physics tests. Each public builder has Place
 * set up the object and its transform, then adds the collider and sets its dimensions. Callers
 * open a HeadlessHost first.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

/// <summary>Small builders for test scenes: an object placed first, then its collider.</summary>
internal static class Shapes
{
    public static BoxCollider Box(Vector3 position, Vector3 size, Quaternion? rotation = null, Vector3? scale = null, int layer = 0, bool trigger = false, string name = "Box")
    {
        var o = Place(name, position, rotation, scale, layer);
        return o.AddComponent<BoxCollider>(c => { c.size = size; c.isTrigger = trigger; });
    }

    public static SphereCollider Sphere(Vector3 position, float radius, int layer = 0, bool trigger = false, string name = "Sphere")
    {
        var o = Place(name, position, null, null, layer);
        return o.AddComponent<SphereCollider>(c => { c.radius = radius; c.isTrigger = trigger; });
    }

    /// <summary>
    /// The direction picks the axis the capsule lies along: 1, the default, stands it upright and 2
    /// lays it along Z. The height includes the round ends.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction = 1, Quaternion? rotation = null, string name = "Capsule")
    {
        var o = Place(name, position, rotation, null, 0);
        return o.AddComponent<CapsuleCollider>(c => { c.radius = radius; c.height = height; c.direction = direction; });
    }

    /// <summary>
    /// The slab is 1 thick and centred half a unit lower, so y is the height of its top surface.
    /// </summary>
    public static BoxCollider Floor(float y = 0f, float size = 40f) => Box(new Vector3(0, y - 0.5f, 0), new Vector3(size, 1, size), name: "Floor");

    /// <summary>
    /// A null rotation or scale leaves the new transform's own value.
    /// </summary>
    private static SceneObject Place(string name, Vector3 position, Quaternion? rotation, Vector3? scale, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        if (rotation is { } r) o.Transform.Rotation = r;
        if (scale is { } s) o.Transform.LocalScale = s;
        return o;
    }
}
