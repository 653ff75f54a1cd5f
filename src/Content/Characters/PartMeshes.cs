/*
 * Turns a shape, a material and a placement into a rendered child object of a bone. Box, Ball,
 * Limb and Rod each pick a shared mesh and turn their measurements into a scale, then hand over to
 * Add, which builds the object. FigureDetail recognises the shared round meshes by reference to
 * swap in lighter ones, so a part given some other mesh through Add keeps that mesh at each level
 * it is drawn in.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>Hangs shaped primitives under a bone: the visible pieces of a character.</summary>
internal static class PartMeshes
{
    public static SceneObject Add(Transform bone, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = new SceneObject(name, bone);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Rotation.Euler(euler);
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; });
        return o;
    }

    public static SceneObject Box(Transform bone, string name, Material m, Vector3 position, Vector3 size, Vector3 euler = default)
        => Add(bone, name, CharacterMaterials.Cube, m, position, size, euler);

    public static SceneObject Ball(Transform bone, string name, Material m, Vector3 position, Vector3 size, Vector3 euler = default)
        => Add(bone, name, CharacterMaterials.Sphere, m, position, size, euler);

    /// <summary>A capsule of <paramref name="diameter"/> and full <paramref name="length"/> along the bone's Y axis.</summary>
    public static SceneObject Limb(Transform bone, string name, Material m, Vector3 position, float diameter, float length, float depth = -1f)
        => Add(bone, name, CharacterMaterials.Capsule, m, position, new Vector3(diameter, length * 0.5f, depth > 0 ? depth : diameter));

    /// <summary>
    /// Length is used whole here, where Limb halves it; the rod stands along the bone's Y until the
    /// euler angles turn it.
    /// </summary>
    public static SceneObject Rod(Transform bone, string name, Material m, Vector3 position, float diameter, float length, Vector3 euler = default)
        => Add(bone, name, CharacterMaterials.Cylinder, m, position, new Vector3(diameter, length, diameter), euler);
}
