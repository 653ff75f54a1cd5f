using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// How the pooled shot effects' particles look; one place to tune them, and the seam where
/// shared effect presets can replace the defaults.
/// </summary>
public sealed class ShotEffectLooks
{
    public Action<ParticleSystem> MuzzleSparks = p => Look(p, new Color(1f, 0.82f, 0.45f), 0.035f, 4f, 0.09f, 0f, 30f, 1.6f);
    public Action<ParticleSystem> Dust = p => Look(p, new Color(0.62f, 0.58f, 0.52f, 0.8f), 0.09f, 1.4f, 0.5f, 0.15f, 40f, 2.5f);
    public Action<ParticleSystem> Sparks = p => Look(p, new Color(1f, 0.75f, 0.35f), 0.025f, 5f, 0.22f, 1f, 55f, 0.5f);
    public Action<ParticleSystem> Blood = p => Look(p, new Color(0.55f, 0.02f, 0.02f, 0.95f), 0.06f, 1.8f, 0.45f, 1f, 35f, 1.4f);
    public Action<ParticleSystem> Fire = p => Look(p, new Color(1f, 0.55f, 0.15f, 0.95f), 0.9f, 5f, 0.45f, -0.1f, 180f, 2.2f);
    public Action<ParticleSystem> Smoke = p => Look(p, new Color(0.25f, 0.24f, 0.23f, 0.7f), 1.1f, 1.6f, 2.4f, -0.05f, 180f, 2.8f);
    public Action<ParticleSystem> Debris = p => Look(p, new Color(0.3f, 0.27f, 0.22f), 0.08f, 8f, 1.1f, 1.2f, 70f, 1f);

    public static ShotEffectLooks Default { get; } = new();

    /// <summary>A burst-only system: no emission of its own, particles in world space, fading out.</summary>
    public static void Look(ParticleSystem p, Color color, float size, float speed, float life, float gravity, float spread, float endScale)
    {
        p.startColor = color;
        p.startSize = size;
        p.startSpeed = speed;
        p.startLifetime = life;
        p.gravityModifier = gravity;
        p.spreadAngle = spread;
        p.endSizeScale = endScale;
        p.speedVariation = 0.45f;
        p.emissionRate = 0f;
        p.looping = false;
        p.playOnAwake = false;
        p.fadeOut = true;
        p.maxParticles = 400;
    }
}
