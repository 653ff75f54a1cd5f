/*
 * Places the camera for one first-person frame. On the first frame after third person it hands the
 * horizontal and vertical angles to the mouse look, then it moves pivot and camera to camPos,
 * which must be current by then. The camera's local rotation works as a decaying sum: each frame
 * it eases towards zero, then bob, animation, lean and strafe tilt are added.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

public partial class CameraControl
{
    private void FirstPerson(float now, float dt)
    {
        var piv = pivot!;
        if (tpState)
        {
            var look = Rotation.Euler(-vertical, horizontal, 0f);
            if (mouseLook != null)
            {
                mouseLook.lastMovedTime = now;
                mouseLook.Enabled = false;
            }
            piv.Rotation = look;
            Transform.Rotation = piv.Rotation;
            if (mouseLook != null)
            {
                mouseLook.Enabled = true;
                // Mouse look continues from the same angles with turn and recoil cleared, so the
                // view doesn't jump.
                mouseLook.yaw = horizontal;
                mouseLook.pitch = vertical;
                mouseLook.yawDelta = 0f;
                mouseLook.pitchRecoil = mouseLook.yawRecoil = 0f;
                mouseLook.storedBodyRotation = mouseLook.storedPivotRotation = Quaternion.Identity;
            }
            if (gunSway != null)
            {
                gunSway.Enabled = true;
                gunSway.ResetOffsets();
            }
            tpState = false;
        }

        piv.Position = camPos;
        Transform.Position = camPos;
        if (mouseLook != null) mouseLook.thirdPerson = false;

        bool underwater = viewUnderwater;
        // In the level's first second, 32 removes about half of any tilt per frame at 60 fps (32 /
        // 60 = 0.53).
        if (Clock.TimeSinceLevelLoad < 1f) returnSpeedAmt = 32f;
        else if (sights != null) returnSpeedAmt = underwater ? sights.rollReturnSpeedUnderwater : sights.rollReturnSpeed;

        float scale = Clock.TimeScale;
        bool sprinting = playerBody != null && playerBody.sprinting;
        if (sights != null)
        {
            if (sprinting)
            {
                rollAmt = sights.sprintStrafeRoll;
                lookRollAmt = (1f - scale) * -1000f * sights.lookRollSlowMo;
            }
            else
            {
                rollAmt = sights.walkStrafeRoll;
                // At half speed this gives -250 times lookRollSlowMo; underwater the time scale is
                // ignored.
                lookRollAmt = !underwater && scale < 1f
                    ? (1f - scale) * -500f * sights.lookRollSlowMo
                    : -100f * (underwater ? sights.lookRollUnderwater : sights.lookRoll);
            }
        }

        // Must come before the angles are read below; without this decay the offsets would pile
        // up.
        Transform.LocalRotation = Rotation.Slerp(Transform.LocalRotation, Quaternion.Identity, dt * returnSpeedAmt);

        deltaAmt = Mathf.Clamp01(dt) * 75f;
        var e = Transform.LocalRotation.ToEuler();
        var a = cameraAnimation != null ? cameraAnimation.camAngleAnim : Vector3.Zero;
        var b = sights != null ? sights.AngleBob : Vector3.Zero;
        var c = CameraAnglesAnim;
        float lean = playerBody != null ? playerBody.leanAngle : 0f;
        float side = playerBody != null ? playerBody.inputX : 0f;
        float sideOffset = sights != null ? sights.sideOffset : 0f;
        float r = dt * returnSpeedAmt;
        // Lean and roll are scaled by the same r the decay takes away, so they settle at an angle
        // independent of the return speed: a steady lean of 1 rests near -3 degrees.
        Transform.LocalRotation = Rotation.Euler(
            e.X - a.Y * b.Y * deltaAmt + deltaAmt * c.X,
            e.Y - a.X * b.X * deltaAmt + deltaAmt * c.Y,
            e.Z - a.Z * b.Z * deltaAmt + deltaAmt * c.Z - 3f * lean * r - side * rollAmt * r - sideOffset * lookRollAmt * r);
    }
}
