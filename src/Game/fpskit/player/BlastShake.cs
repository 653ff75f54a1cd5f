using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A blast nearby kicks the view up and away from it and shakes it briefly at a high rate,
/// the nearer the stronger: full inside the blast's radius, nothing past <see cref="reach"/>
/// radii. Nothing moves while the game is paused. Sits on the camera beside its control.
/// </summary>
public class BlastShake : Behaviour
{
    public CameraControl? cameraControl;
    /// <summary>Radii of the blast out to which a shake is felt at all.</summary>
    public float reach = 4f;
    /// <summary>Degrees of the kick at full strength, up and rolled away from the blast.</summary>
    public float kickPitch = 3.5f, kickRoll = 2.5f;
    /// <summary>Seconds the kick takes to rise, and to settle.</summary>
    public float kickRise = 0.03f, kickSettle = 0.12f;
    /// <summary>Degrees of the shake at full strength, how long it lasts and how fast it shakes.</summary>
    public float shakeDegrees = 1.4f, shakeTime = 0.45f, shakeHz = 27f;

    [Runtime] public float strength;
    [Runtime] public float startedAt = float.NegativeInfinity;
    private float rollSign, phase;
    private Action<Vector3, float>? listener;

    /// <summary>Share of full strength a blast of <paramref name="radius"/> gives at <paramref name="distance"/>.</summary>
    public static float StrengthAt(float distance, float radius, float reach)
    {
        if (!(radius > 0f) || !float.IsFinite(distance)) return 0f;
        if (distance <= radius) return 1f;
        float far = radius * MathF.Max(1.01f, reach);
        return Mathf.Clamp01(1f - (distance - radius) / (far - radius));
    }

    protected override void OnCreate() => cameraControl ??= GetComponent<CameraControl>();

    protected override void OnActivate()
    {
        listener ??= OnBlast;
        BlastReports.Current.Happened += listener;
    }

    protected override void OnDeactivate()
    {
        if (listener != null) BlastReports.Current.Happened -= listener;
        strength = 0f;
        if (cameraControl != null) cameraControl.shakeAngles = Vector3.Zero;
    }

    /// <summary>Shakes the view for a blast at <paramref name="centre"/>, unless a stronger shake is still running.</summary>
    public void OnBlast(Vector3 centre, float radius)
    {
        if (Clock.TimeScale <= 0f) return;
        var eye = Transform.Position;
        float k = StrengthAt(Vector3.Distance(eye, centre), radius, reach);
        if (k <= 0f || k < Remaining()) return;
        strength = k;
        startedAt = Clock.Time;
        var side = Vector3.Dot(Transform.Right, centre - eye);
        rollSign = side >= 0f ? 1f : -1f;
        // Phases from where it went off: the same blast shakes the same way on every run.
        phase = (centre.X * 1.7f + centre.Z * 2.3f) % MathF.Tau;
    }

    /// <summary>What is left of the running shake, 0..1.</summary>
    public float Remaining()
    {
        float age = Clock.Time - startedAt;
        return strength <= 0f || age >= shakeTime ? 0f : strength * (1f - age / shakeTime);
    }

    protected override void OnFrame()
    {
        if (cameraControl == null || Clock.TimeScale <= 0f) return;
        float age = Clock.Time - startedAt;
        if (strength <= 0f || age >= MathF.Max(shakeTime, kickRise + kickSettle * 4f))
        {
            strength = 0f;
            cameraControl.shakeAngles = Vector3.Zero;
            return;
        }
        float kick = strength * (age < kickRise ? age / kickRise : MathF.Exp(-(age - kickRise) / kickSettle));
        float fade = age < shakeTime ? 1f - age / shakeTime : 0f;
        float shake = shakeDegrees * strength * fade * fade;
        float a = MathF.Tau * shakeHz * age + phase;
        cameraControl.shakeAngles = new Vector3(
            -kickPitch * kick + shake * MathF.Sin(a),
            shake * MathF.Sin(1.31f * a + 1.1f),
            rollSign * kickRoll * kick + 0.6f * shake * MathF.Sin(0.87f * a + 2.3f));
    }
}
