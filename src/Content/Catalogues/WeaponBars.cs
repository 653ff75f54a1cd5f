using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The store's four bars of a weapon, read off the handling it has in a fight, so what the store
/// shows is what the player gets: hitting power, rounds in a magazine, reach and steadiness (a
/// scope's magnification for rifles that fire only through it). Hitting power weighs one pull of
/// the trigger (every pellet, the whole burst) by how soon the next comes, between a single shot
/// and a second of fire, so a sniper rifle and a machine gun both read as strong; pickups compare
/// weapons by it too.
/// </summary>
public static class WeaponBars
{
    // The strongest value each bar is measured against.
    private const float FullPower = 220f, FullClip = 200f, FullRange = 700f, FullSpread = 1.5f;

    public static (float damage, float clip, float range, float accuracy) Of(WeaponStats s)
    {
        bool burst = s.fireMode == FireMode.Burst;
        float pull = s.damage * Math.Max(1, s.pellets) * (burst ? Math.Max(1, s.burstCount) : 1);
        float cycle = MathF.Max(s.fireInterval + (burst ? (s.burstCount - 1) * s.burstInterval : 0f), 0.01f);
        float damage = MathF.Sqrt(Mathf.Clamp01(pull * MathF.Sqrt(1f / cycle) / FullPower));
        // Magazines run from 2 to 200 rounds: a log scale keeps the small ones apart.
        float clip = s.bulletsPerClip <= 0 ? 0f : Mathf.Clamp01(MathF.Log(s.bulletsPerClip + 1) / MathF.Log(FullClip + 1));
        float range = MathF.Sqrt(Mathf.Clamp01(s.range / FullRange));
        float accuracy = s.firesOnlyZoomed ? Mathf.Clamp01(1f - s.zoomFov / 300f)
            : s.fireMode == FireMode.Thrown ? 0.3f
            : 1f / (1f + s.spread / FullSpread);
        return (damage, clip, range, accuracy);
    }
}
