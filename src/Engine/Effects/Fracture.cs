using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Effects;

/// <summary>
/// Breaks a scene object apart: each active mesh renderer in its hierarchy is cut into boxes
/// filling its mesh's bounds, which fly outward from the object's centre, tumble under physics,
/// fade and remove themselves. The object itself is switched off (not destroyed; its owner
/// decides that).
/// </summary>
public static class Fracture
{
    private static readonly Mesh PieceMesh = MeshFactory.Cube();
    private static readonly FractureSettings Defaults = new();

    /// <summary>Breaks <paramref name="target"/>; returns the pieces (empty when it has nothing to break).</summary>
    public static List<SceneObject> Break(SceneObject target, FractureSettings? settings = null)
    {
        var pieces = new List<SceneObject>();
        if (target == null) return pieces;
        var s = settings ?? Defaults;
        var renderers = target.GetComponentsInChildren<MeshRenderer>();
        var centre = Centre(renderers, target.Transform.Position);
        int cuts = Math.Clamp(s.cuts, 1, 6);
        int budget = Math.Max(1, s.maxPieces);
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.mesh is null || r.material is null) continue;
            // Pieces need their own material so each break fades on its own.
            var material = new Material
            {
                name = r.material.name + " (piece)", color = r.material.color, texture = r.material.texture,
                lit = r.material.lit, emissive = r.material.emissive, doubleSided = r.material.doubleSided, transparent = true,
            };
            var b = r.mesh.Bounds;
            var scale = r.Transform.LossyScale;
            var cell = (b.Max - b.Min) / cuts;
            for (int x = 0; x < cuts && pieces.Count < budget; x++)
                for (int y = 0; y < cuts && pieces.Count < budget; y++)
                    for (int z = 0; z < cuts && pieces.Count < budget; z++)
                    {
                        var local = b.Min + cell * new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
                        var world = r.Transform.TransformPoint(local);
                        pieces.Add(Piece(world, r.Transform.Rotation, Vector3.Abs(cell * scale), material, centre, s));
                    }
        }
        if (s.hideOriginal) target.SetActive(false);
        return pieces;
    }

    private static SceneObject Piece(Vector3 position, Quaternion rotation, Vector3 size, Material material, Vector3 centre, FractureSettings s)
    {
        var o = new SceneObject("Fragment") { Layer = Math.Clamp(s.layer, 0, 31) };
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        o.Transform.LocalScale = Vector3.Max(size, new Vector3(0.01f));
        o.AddComponent<MeshRenderer>(m => { m.mesh = PieceMesh; m.material = material; m.castShadows = false; });
        // A slightly smaller collider so neighbours do not start out pushing each other.
        o.AddComponent<BoxCollider>(c => c.size = new Vector3(0.8f));
        var body = o.AddComponent<Rigidbody>(rb => { rb.mass = 0.2f; rb.bounciness = 0.25f; rb.friction = 0.7f; });
        var away = position - centre;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Rand.OnUnitSphere;
        float speed = s.force * (1f + Rand.Range(-0.5f, 0.5f));
        body.Velocity = away * speed + new Vector3(0f, s.lift, 0f) + Rand.InsideUnitSphere * (s.force * 0.25f);
        body.AngularVelocity = Rand.InsideUnitSphere * s.spin;
        o.AddComponent<FragmentFade>(f => { f.lifetime = s.lifetime; f.fadeTime = s.fadeTime; });
        return o;
    }

    private static Vector3 Centre(MeshRenderer[] renderers, Vector3 fallback)
    {
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.mesh is null) continue;
            sum += r.WorldBounds.Center;
            n++;
        }
        return n > 0 ? sum / n : fallback;
    }
}
