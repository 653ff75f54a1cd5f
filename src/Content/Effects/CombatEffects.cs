/*
 * Defines the game's particle bursts as shared static presets and turns a position and a direction
 * into a played effect. A preset stacks one to three layers, each with its own colour, size, speed
 * and lifetime, so the parts of one burst can end at different times. Callers hand a preset to
 * Play, which builds a rotation from the direction, covering the zero-length and near-vertical
 * cases, and passes it to BurstEffect.Play. The SceneObject that comes back is the one that call
 * returns.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Effects;

/// <summary>
/// The game's particle bursts. Each plays along the given rotation's forward axis: a muzzle
/// flash along the barrel, an impact along the surface normal, blood along the shot.
/// </summary>
public static class CombatEffects
{
    /// <summary>
    /// The bright layer lives 0.06 s, while the translucent grey one lives 0.35 s and grows from
    /// 0.12 to 0.12 × 2.5 = 0.3, so a wisp of smoke outlasts the flash.
    /// </summary>
    public static readonly BurstPreset MuzzleFlash = new()
    {
        name = "MuzzleFlash",
        layers =
        {
            new BurstLayer { count = 6, color = new Color(1f, 0.9f, 0.5f), colorAlt = new Color(1f, 0.6f, 0.15f), size = 0.14f, endSizeScale = 0.3f, speed = 4f, lifetime = 0.06f, spread = 14f },
            new BurstLayer { count = 3, color = new Color(0.6f, 0.6f, 0.6f, 0.35f), size = 0.12f, endSizeScale = 2.5f, speed = 1.2f, lifetime = 0.35f, spread = 20f },
        },
    };

    public static readonly BurstPreset ImpactDust = new()
    {
        name = "ImpactDust",
        layers =
        {
            new BurstLayer { count = 8, color = new Color(0.55f, 0.48f, 0.38f, 0.8f), size = 0.1f, endSizeScale = 2.2f, speed = 1.6f, lifetime = 0.7f, gravity = 0.15f, spread = 40f },
            new BurstLayer { count = 6, color = new Color(0.35f, 0.3f, 0.24f), size = 0.035f, speed = 3.5f, lifetime = 0.5f, gravity = 1f, spread = 50f },
        },
    };

    public static readonly BurstPreset ImpactSparks = new()
    {
        name = "ImpactSparks",
        layers =
        {
            new BurstLayer { count = 12, color = new Color(1f, 0.85f, 0.4f), colorAlt = new Color(1f, 0.55f, 0.1f), size = 0.03f, endSizeScale = 0.4f, speed = 5f, speedVariation = 0.6f, lifetime = 0.3f, gravity = 1f, spread = 55f },
            new BurstLayer { count = 3, color = new Color(0.5f, 0.5f, 0.5f, 0.5f), size = 0.08f, endSizeScale = 2f, speed = 0.8f, lifetime = 0.5f, spread = 30f },
        },
    };

    public static readonly BurstPreset Blood = new()
    {
        name = "Blood",
        layers =
        {
            new BurstLayer { count = 14, color = new Color(0.6f, 0.02f, 0.02f), colorAlt = new Color(0.4f, 0f, 0f), size = 0.06f, endSizeScale = 0.6f, speed = 2.5f, speedVariation = 0.6f, lifetime = 0.5f, gravity = 1.2f, spread = 35f },
            new BurstLayer { count = 4, color = new Color(0.5f, 0.03f, 0.03f, 0.6f), size = 0.12f, endSizeScale = 2f, speed = 0.6f, lifetime = 0.4f, spread = 45f },
        },
    };

    public static readonly BurstPreset CoinBurst = new()
    {
        name = "CoinBurst",
        layers =
        {
            new BurstLayer { count = 18, color = new Color(1f, 0.82f, 0.2f), colorAlt = new Color(1f, 0.95f, 0.55f), size = 0.12f, endSizeScale = 0.8f, speed = 5f, lifetime = 0.9f, gravity = 1.3f, spread = 35f, fadeOut = false },
            new BurstLayer { count = 10, color = new Color(1f, 1f, 0.7f, 0.8f), size = 0.05f, endSizeScale = 0.2f, speed = 2.5f, lifetime = 0.6f, spread = 180f },
        },
    };

    /// <summary>
    /// Gravity is negative here, the opposite sign to falling debris such as the sparks, so the
    /// puffs drift upward while swelling to 0.5 × 4 = 2.
    /// </summary>
    public static readonly BurstPreset Smoke = new()
    {
        name = "Smoke",
        layers =
        {
            new BurstLayer { count = 14, color = new Color(0.45f, 0.45f, 0.45f, 0.55f), colorAlt = new Color(0.3f, 0.3f, 0.3f, 0.5f), size = 0.5f, endSizeScale = 4f, speed = 0.9f, lifetime = 2.5f, gravity = -0.04f, spread = 35f },
        },
    };

    /// <summary>
    /// Lifetimes are staggered at 0.45, 0.7 and 2.2 s: the fire goes first, then the fast sparks,
    /// and the dark smoke lingers.
    /// </summary>
    public static readonly BurstPreset Explosion = new()
    {
        name = "Explosion",
        layers =
        {
            new BurstLayer { count = 24, color = new Color(1f, 0.75f, 0.25f), colorAlt = new Color(1f, 0.4f, 0.08f), size = 0.6f, endSizeScale = 2.2f, speed = 6f, lifetime = 0.45f, spread = 180f },
            new BurstLayer { count = 20, color = new Color(1f, 0.9f, 0.5f), size = 0.05f, endSizeScale = 0.4f, speed = 14f, speedVariation = 0.5f, lifetime = 0.7f, gravity = 1f, spread = 180f },
            new BurstLayer { count = 16, color = new Color(0.22f, 0.2f, 0.19f, 0.7f), size = 0.9f, endSizeScale = 3.5f, speed = 2.5f, lifetime = 2.2f, gravity = -0.05f, spread = 180f },
        },
    };

    /// <summary>
    /// Must stay below the presets: static fields initialise in textual order, so a preset declared
    /// after this line would be stored as null. A new preset has to be added here by hand.
    /// </summary>
    public static readonly BurstPreset[] All = [MuzzleFlash, ImpactDust, ImpactSparks, Blood, CoinBurst, Smoke, Explosion];

    /// <summary>Plays <paramref name="preset"/> at <paramref name="position"/>, emitting along <paramref name="direction"/>.</summary>
    public static SceneObject Play(BurstPreset preset, Vector3 position, Vector3 direction, Transform? parent = null)
    {
        // Normalising a zero vector gives NaN, so a direction shorter than about 0.0001 falls back
        // to straight up.
        var forward = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        // An up vector parallel to forward leaves the roll undefined. Within about 8 degrees of
        // vertical (0.99 is roughly the cosine of 8°), which includes the fallback above, Z serves
        // as up instead.
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return BurstEffect.Play(preset, position, Engine.Maths.Rotation.LookRotation(forward, up), parent);
    }
}
