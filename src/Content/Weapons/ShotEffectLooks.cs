using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// How the pooled shot effects' particles look; one place to tune them, and the seam where
/// shared effect presets can replace the defaults.
/// </summary>
public sealed class ShotEffectLooks
{
    // Muzzle: a glow round the flash, a spit of sparks and now and then a wisp of smoke. Sizes are for a
    // world-sized gun and scale with the flash.
    public float MuzzleGlowSize = 0.42f, MuzzleSparkSize = 0.03f;
    public Action<ParticleSystem> MuzzleGlow = p => Look(p, new Color(1f, 0.78f, 0.42f, 0.55f), 0.42f, 0f, 0.05f, 0f, 0f, 1.35f);
    public Action<ParticleSystem> MuzzleSparks = p => Look(p, new Color(1f, 0.86f, 0.5f), 0.03f, 5f, 0.08f, 0f, 25f, 0.5f);
    public Action<ParticleSystem> MuzzleSmoke = p => Look(p, new Color(0.72f, 0.72f, 0.7f, 0.22f), 0.06f, 0.6f, 0.55f, -0.05f, 20f, 4.5f);

    // A round striking something hard: a spark of light, a spray of sparks, a puff of the surface.
    public Action<ParticleSystem> HitFlash = p => Look(p, new Color(1f, 0.9f, 0.6f, 0.9f), 0.2f, 0f, 0.05f, 0f, 0f, 0.6f);
    public Action<ParticleSystem> Sparks = p => Look(p, new Color(1f, 0.8f, 0.4f), 0.03f, 6f, 0.25f, 1f, 50f, 0.4f);
    public Action<ParticleSystem> Dust = p => Look(p, new Color(0.62f, 0.58f, 0.52f, 0.8f), 0.12f, 1.4f, 0.7f, 0.15f, 40f, 3f);
    public Action<ParticleSystem> Blood = p => Look(p, new Color(0.55f, 0.02f, 0.02f, 0.95f), 0.07f, 1.9f, 0.45f, 1f, 35f, 1.5f);

    // A grenade: a white flash, rolling fire, flying embers, dust thrown along the ground, and the
    // smoke that rises after.
    public float BlastFlashSize = 6.5f, FireballSize = 5.2f;
    public Action<ParticleSystem> Fireball = p => Look(p, new Color(1f, 0.74f, 0.32f, 0.92f), 5.2f, 0.6f, 0.42f, -0.3f, 40f, 0.55f);
    public Action<ParticleSystem> BlastFlash = p => Look(p, new Color(1f, 0.95f, 0.78f, 0.9f), 6.5f, 0f, 0.09f, 0f, 0f, 1.6f);
    public Action<ParticleSystem> Fire = p => Look(p, new Color(1f, 0.6f, 0.18f, 0.95f), 1.3f, 6.5f, 0.55f, -0.15f, 180f, 2f);
    public Action<ParticleSystem> Debris = p => Look(p, new Color(1f, 0.74f, 0.34f), 0.1f, 13f, 1.1f, 1.2f, 75f, 0.5f);
    public Action<ParticleSystem> DustRing = p => Look(p, new Color(0.62f, 0.56f, 0.46f, 0.55f), 0.8f, 6f, 1.2f, 0f, 90f, 3.5f);
    public Action<ParticleSystem> Smoke = p => Look(p, new Color(0.3f, 0.29f, 0.28f, 0.62f), 1.4f, 1.8f, 3f, -0.08f, 70f, 3f);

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
