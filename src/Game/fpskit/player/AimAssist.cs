using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// While the aim-assist setting is on, a combatant close to the crosshair slows the view and
/// draws it gently towards the combatant's centre. It switches the setting on whenever it starts.
/// </summary>
public class AimAssist : Behaviour
{
    /// <summary>Radius of the probe along the view, in metres.</summary>
    public float probeRadius = 0.9f;
    public float range = 120f;
    /// <summary>Look speed while a combatant is under the crosshair.</summary>
    public float slowedSpeed = 0.55f;
    /// <summary>Share of the remaining angle closed per second.</summary>
    public float pullRate = 2.5f;
    /// <summary>Angles beyond this are left alone (the player is looking elsewhere).</summary>
    public float maxPullAngle = 6f;
    /// <summary>Layers that hide a combatant from the assist (walls, cover) plus the combatants'.</summary>
    public int probeMask = Layers.Mask(Layers.Default) | Layers.Mask(Layers.Obstacle) | Layers.Mask(Layers.Combatant);

    [Runtime] public bool hasTarget;
    [Runtime] public Vector3 targetPoint;

    protected override void OnFirstFrame() => GameConfiguration.SetintegerGameValue(GameConfiguration.gameAimAsistKey, 1);

    public static bool SettingOn => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAimAsistKey) == 1;

    /// <summary>Factor on the look speed this frame.</summary>
    public float SlowFactor => Enabled && hasTarget ? slowedSpeed : 1f;

    protected override void OnFrame()
    {
        hasTarget = false;
        if (!SettingOn) return;
        var origin = Transform.Position;
        var dir = Transform.Forward;
        if (!Physics.SphereCast(origin, probeRadius, dir, out var hit, range, probeMask)) return;
        if (hit.Collider.Layer != Layers.Combatant) return;
        if (AutoShoot.IsCompanionPart(hit.Collider)) return;
        hasTarget = true;
        targetPoint = hit.Collider.Bounds.Center;
    }

    /// <summary>Degrees (yaw, pitch) to turn this frame towards the target, or zero.</summary>
    public Vector2 Pull(float dt)
    {
        if (!Enabled || !hasTarget) return Vector2.Zero;
        var to = targetPoint - Transform.Position;
        if (to.LengthSquared() < 0.01f) return Vector2.Zero;
        var look = Rotation.LookRotation(to).ToEuler();
        var now = Transform.Rotation.ToEuler();
        float yawError = Mathf.DeltaAngle(now.Y, look.Y);
        float pitchError = -Mathf.DeltaAngle(now.X, look.X);
        if (MathF.Abs(yawError) > maxPullAngle || MathF.Abs(pitchError) > maxPullAngle) return Vector2.Zero;
        float k = 1f - MathF.Exp(-pullRate * dt);
        return new Vector2(yawError * k, pitchError * k);
    }
}
