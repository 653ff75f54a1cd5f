using System.Numerics;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// The muzzle flash's two shapes, along +Z from the muzzle: a flicker of fire (soft blobs in
/// several crossed planes, so it has body from any side) and the white-hot core inside it.
/// </summary>
internal static class FlashMeshes
{
    public static Mesh Petals()
    {
        var b = new MeshBuilder();
        var cone = MeshFactory.Cone(0.5f, 1f, 10);
        // The cone's apex points forward, away from the muzzle.
        b.Add(cone, Matrix4x4.CreateScale(0.05f, 0.14f, 0.05f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(90f, 0f, 0f)) * Matrix4x4.CreateTranslation(0f, 0f, 0.1f));
        var petal = MeshFactory.Plane(1f, 1f);
        var faceOn = Matrix4x4.CreateFromQuaternion(Rotation.Euler(90f, 0f, 0f));
        for (int k = 0; k < 5; k++)
        {
            // A ragged star seen down the barrel, its points of unequal length...
            var spin = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, 0f, k * 72f + 9f * (k % 2)));
            float reach = k % 2 == 0 ? 0.17f : 0.12f;
            b.Add(petal, Matrix4x4.CreateScale(reach, 1f, 0.08f) * Matrix4x4.CreateTranslation(reach * 0.3f, 0f, 0f) * faceOn * spin * Matrix4x4.CreateTranslation(0f, 0f, 0.015f));
        }
        for (int k = 0; k < 3; k++)
        {
            // ...and tongues of fire seen from the side, the middle one longest.
            var spin = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, 0f, k * 60f));
            float length = k == 1 ? 0.36f : 0.26f;
            b.Add(petal, Matrix4x4.CreateScale(0.12f, 1f, length) * Matrix4x4.CreateTranslation(0f, 0f, length * 0.45f) * spin);
        }
        return b.Build("Muzzle flash");
    }

    /// <summary>A small, bright, blunt bulb where the gas leaves the barrel.</summary>
    public static Mesh Core()
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Sphere(0.5f, 10, 6), Matrix4x4.CreateScale(0.06f, 0.06f, 0.11f) * Matrix4x4.CreateTranslation(0f, 0f, 0.045f));
        return b.Build("Muzzle flash core");
    }
}
