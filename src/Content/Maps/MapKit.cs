using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// Puts level parts together: each part is one static renderer over a shared unit primitive,
/// scaled to size, with a box collider when it is solid. Positions are local to the given
/// parent, so vehicles and buildings are built in their own frame and turned as a whole.
/// </summary>
public sealed class MapKit
{
    private static Mesh? cube, cylinder, sphere, cone;

    public MapKit(Transform root) => Root = root;

    public Transform Root { get; }

    /// <summary>Renderers made so far.</summary>
    public int PartCount { get; private set; }

    /// <summary>Solid colliders made so far.</summary>
    public int ColliderCount { get; private set; }

    internal static Mesh Cube => cube ??= MeshFactory.Cube();
    internal static Mesh UnitCylinder => cylinder ??= MeshFactory.Cylinder(0.5f, 1f, 16);
    internal static Mesh UnitSphere => sphere ??= MeshFactory.Sphere(0.5f, 12, 8);
    internal static Mesh UnitCone => cone ??= MeshFactory.Cone(0.5f, 1f, 12);

    /// <summary>An empty frame for a group of parts, turned by <paramref name="yaw"/> degrees.</summary>
    public Transform Group(string name, Vector3 position, float yaw = 0f, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? Root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        return o.Transform;
    }

    /// <summary>A box centred at <paramref name="center"/>; solid boxes block movement, shots and sight.</summary>
    public SceneObject Box(Transform parent, string name, Vector3 center, Vector3 size, Material material,
        bool solid = true, float yaw = 0f, float pitch = 0f, float roll = 0f) =>
        Part(parent, name, Cube, center, size, Rotation.Euler(pitch, yaw, roll), material, solid);

    /// <summary>A box standing on <paramref name="foot"/> (its bottom centre).</summary>
    public SceneObject Block(Transform parent, string name, Vector3 foot, Vector3 size, Material material, bool solid = true, float yaw = 0f) =>
        Box(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, material, solid, yaw);

    /// <summary>An upright cylinder standing on <paramref name="foot"/>; solid ones get a box collider round them.</summary>
    public SceneObject Cylinder(Transform parent, string name, Vector3 foot, float radius, float height, Material material, bool solid = true) =>
        Part(parent, name, UnitCylinder, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(radius * 2f, height, radius * 2f),
            Quaternion.Identity, material, solid);

    /// <summary>A cylinder lying along the local X axis (wheels, pipes, logs); never solid.</summary>
    public SceneObject Wheel(Transform parent, string name, Vector3 center, float radius, float width, Material material) =>
        Part(parent, name, UnitCylinder, center, new Vector3(radius * 2f, width, radius * 2f), Rotation.Euler(0f, 0f, 90f), material, false);

    public SceneObject Sphere(Transform parent, string name, Vector3 center, float diameter, Material material, bool solid = false) =>
        Part(parent, name, UnitSphere, center, new Vector3(diameter), Quaternion.Identity, material, solid);

    public SceneObject Cone(Transform parent, string name, Vector3 foot, float radius, float height, Material material) =>
        Part(parent, name, UnitCone, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(radius * 2f, height, radius * 2f),
            Quaternion.Identity, material, false);

    /// <summary>A collider with nothing drawn (keeps players off water and out of gaps).</summary>
    public SceneObject Blocker(Transform parent, string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Layer = Layers.Obstacle;
        o.Transform.LocalPosition = center;
        o.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        ColliderCount++;
        return o;
    }

    /// <summary>Steps from <paramref name="foot"/> climbing along local +Z to <paramref name="rise"/>; each step is solid to the ground so the floor under it bakes as stairs.</summary>
    public void Stairs(Transform parent, string name, Vector3 foot, float width, float rise, Material material, float stepRise = 0.25f, float stepRun = 0.32f)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(rise / stepRise));
        float h = rise / steps;
        for (int i = 0; i < steps; i++)
        {
            float top = h * (i + 1);
            Block(parent, $"{name}Step{i}", foot + new Vector3(0f, 0f, stepRun * (i + 0.5f)), new Vector3(width, top, stepRun), material);
        }
    }

    internal SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 center, Vector3 size, Quaternion rotation, Material material, bool solid)
    {
        var o = new SceneObject(name, parent);
        o.Layer = solid ? Layers.Obstacle : Layers.Default;
        var t = o.Transform;
        t.LocalPosition = center;
        t.LocalRotation = rotation;
        t.LocalScale = size;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.material = material;
            r.isStatic = true;
        });
        if (solid)
        {
            o.AddComponent<BoxCollider>();
            ColliderCount++;
        }
        PartCount++;
        return o;
    }
}
