using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// On the weapon object: lags the weapon behind the view when turning, bobs it with the steps,
/// dips it on landing, and in third person carries it at the body's shoulder.
/// </summary>
public class GunSway : Behaviour
{
    public InputControl? input;
    public SightsBob? sights;
    public CameraAnimation? cameraAnimation;
    public PlayerBody? playerBody;
    public CameraControl? cameraControl;
    /// <summary>Rest position of the weapon relative to the camera.</summary>
    public Vector3 restPosition = Vector3.Zero;
    public float swayAmount = 0.004f;
    public float maxSway = 0.05f;
    public float swaySmooth = 8f;

    [Runtime] public float sideOffset, raiseOffset;

    protected override void OnLateFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        if (cameraControl != null && cameraControl.thirdPersonActive && playerBody != null)
        {
            var b = playerBody.Transform;
            Transform.Position = b.Position + b.Up * (playerBody.eyeMidHeight - 0.25f) + b.Right * 0.25f + b.Forward * 0.3f;
            return;
        }
        float lookX = input != null ? input.lookX : 0f;
        float lookY = input != null ? input.lookY : 0f;
        float k = 1f - MathF.Exp(-swaySmooth * dt);
        sideOffset = Mathf.Lerp(sideOffset, Math.Clamp(-lookX * swayAmount, -maxSway, maxSway), k);
        raiseOffset = Mathf.Lerp(raiseOffset, Math.Clamp(-lookY * swayAmount, -maxSway, maxSway), k);
        if (sights != null) { sights.sideOffset = sideOffset; sights.raiseOffset = raiseOffset; }

        var bob = cameraAnimation != null ? cameraAnimation.camPosAnim : Vector3.Zero;
        float bobScale = sights != null && sights.zoomed ? 0.1f : 0.5f;
        float dip = sights != null ? sights.jumpAmt : 0f;
        Transform.LocalPosition = restPosition + new Vector3(sideOffset + bob.X * 0.02f * bobScale,
            raiseOffset + bob.Y * 0.02f * bobScale + dip, 0f);
    }

    /// <summary>Drops the sway at once (mode changes).</summary>
    public void ResetOffsets()
    {
        sideOffset = raiseOffset = 0f;
        if (sights != null) { sights.sideOffset = 0f; sights.raiseOffset = 0f; }
    }
}
