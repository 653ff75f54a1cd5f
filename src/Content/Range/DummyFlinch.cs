/*
 * Tilts a dummy backwards when its hit points fall and eases it upright again. Each frame compares
 * the hit points with those of the frame before, so several hits within one frame count as one
 * larger hit.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>Rocks the dummy back when its hit points drop, so every hit shows where it landed.</summary>
public sealed class DummyFlinch : Behaviour
{
    public float kickDegrees = 9f;
    public float recovery = 7f;

    private CharacterDamage? damage;
    private float lastHitPoints;
    private float tilt;
    private float baseYaw;

    protected override void OnFirstFrame()
    {
        damage = GetComponent<CharacterDamage>();
        lastHitPoints = damage != null ? damage.hitPoints : 0f;
        baseYaw = Transform.EulerAngles.Y;
    }

    protected override void OnFrame()
    {
        if (damage == null) return;
        // A loss of 30 adds 9 + 3 = 12 degrees; repeated hits add up, but never beyond 18.
        if (damage.hitPoints < lastHitPoints) tilt = MathF.Min(kickDegrees * 2f, tilt + kickDegrees * (lastHitPoints - damage.hitPoints) / 30f + 3f);
        lastHitPoints = damage.hitPoints;
        if (tilt <= 0.01f) return;
        tilt = Mathf.Lerp(tilt, 0f, Clock.DeltaTime * recovery);
        Transform.Rotation = Rotation.Euler(-tilt, baseYaw, 0f);
    }
}
