using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The head-bob wave, on the look pivot: a step cycle driven by the body's ground speed, as
/// unit-sized position and angle offsets that the camera control scales by the sights' amounts.
/// </summary>
public class CameraAnimation : Behaviour
{
    public PlayerBody? playerBody;
    /// <summary>Steps per metre walked (two steps per cycle).</summary>
    public float stepsPerMetre = 0.65f;
    /// <summary>Speed at which the wave reaches full size.</summary>
    public float fullBobSpeed = 4.5f;

    [Runtime] public Vector3 camPosAnim, camAngleAnim;
    private float phase;
    private float strength;

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f || playerBody == null) return;
        float speed = playerBody.Velocity.Flat().Length();
        bool bobbing = playerBody.Grounded && speed > 0.3f;
        strength = Mathf.MoveTowards(strength, bobbing ? Mathf.Clamp01(speed / fullBobSpeed) : 0f, dt * 4f);
        phase = (phase + speed * stepsPerMetre * MathF.PI * dt) % (MathF.PI * 2f);
        if (strength <= 0f) phase = 0f;

        float side = MathF.Sin(phase);
        float bounce = -MathF.Abs(MathF.Cos(phase)) + 0.5f;
        camPosAnim = new Vector3(side, bounce, 0f) * strength;
        camAngleAnim = new Vector3(side * 0.6f, bounce, side) * strength * dt;
    }
}
