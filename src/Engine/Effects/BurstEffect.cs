using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Effects;

/// <summary>
/// Plays <see cref="BurstPreset"/>s: an effect object with one particle system per layer that
/// emits its burst at once and removes itself when the last particle is gone.
/// </summary>
public static class BurstEffect
{
    /// <summary>Plays <paramref name="preset"/> at a point, emitting along <paramref name="rotation"/>'s forward axis.</summary>
    public static SceneObject Play(BurstPreset preset, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var o = new SceneObject(preset.name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        foreach (var layer in preset.layers)
        {
            if (layer.colorAlt is { } alt)
            {
                int first = layer.count / 2;
                Emit(o, layer, layer.color, first);
                Emit(o, layer, alt, layer.count - first);
            }
            else Emit(o, layer, layer.color, layer.count);
        }
        SceneObject.Destroy(o, preset.Duration + 0.1f);
        return o;
    }

    /// <summary>Sets <paramref name="system"/> up to emit one layer's burst each time it plays (for templates).</summary>
    public static void Configure(ParticleSystem system, BurstLayer layer)
    {
        system.startColor = layer.color;
        system.startSize = layer.size;
        system.endSizeScale = layer.endSizeScale;
        system.startSpeed = layer.speed;
        system.speedVariation = layer.speedVariation;
        system.startLifetime = layer.lifetime;
        system.gravityModifier = layer.gravity;
        system.spreadAngle = layer.spread;
        system.fadeOut = layer.fadeOut;
        system.emissionRate = 0f;
        system.looping = false;
        system.duration = 0.05f;
        system.maxParticles = Math.Max(1, layer.count);
        system.bursts.Clear();
        system.bursts.Add(new ParticleBurst(0f, layer.count));
    }

    private static void Emit(SceneObject effect, BurstLayer layer, Color color, int count)
    {
        if (count <= 0) return;
        var child = new SceneObject(effect.Name + " layer", effect.Transform);
        var ps = child.AddComponent<ParticleSystem>(p =>
        {
            Configure(p, layer);
            p.startColor = color;
            p.maxParticles = count;
            p.bursts[0].count = count;
            p.playOnAwake = false;
        });
        ps.Emit(count);
    }
}
