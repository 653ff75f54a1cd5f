/*
 * Runs the over-the-shoulder orbit each frame, after Follow has set camPos. ThirdPerson eases the
 * rotation and distance, then either glides back to first person or adjusts for walls and zoom,
 * and LookMode places the result last. The camera's distance is the sum of smoothedDistance, which
 * eases towards zoomDistance, and currentDistance, the correction for walls. Zoom runs after that
 * easing, so its choice shows from the next frame.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Game.FpsKit;

public partial class CameraControl
{
    private void ThirdPerson(float now, float sdt, bool zoomed)
    {
        var p = playerObj!.Transform;
        var piv = pivot!;
        if (!tpState)
        {
            if (mouseLook != null) { mouseLook.yaw = piv.EulerAngles.Y; mouseLook.lastMovedTime = now; }
            camRotation = piv.Rotation;
            currentDistance = 0f;
            bool sprinting = playerBody != null && playerBody.sprinting;
            // By default the orbit starts close in, at 0.65 - 0.2 = 0.45 (0.30 when sprinting),
            // and eases out towards 10 * 0.65 = 6.5.
            smoothedDistance = tpModeSwitchZoomDist - (sprinting ? 0.35f : 0.2f);
            zoomDistance = maxZoom * 0.65f;
            if (gunSway != null) gunSway.Enabled = false;
            tpState = true;
        }

        if (weaponObj != null) weaponObj.Transform.Rotation = Transform.Rotation;
        float pitchRecoil = 0f;
        if (mouseLook != null)
        {
            mouseLook.thirdPerson = true;
            pitchRecoil = mouseLook.pitchRecoil;
            horizontal = ClampAngle(mouseLook.yaw, -360f, 360f);
            vertical = ClampAngle(mouseLook.pitch + pitchRecoil, verticalMin, verticalMax);
            // Keep the look's own pitch inside the orbit limits, so turning back responds at once.
            mouseLook.pitch = Math.Clamp(mouseLook.pitch, verticalMin - pitchRecoil, verticalMax - pitchRecoil);
        }

        smoothedDistance = Mathf.Lerp(smoothedDistance, zoomDistance, sdt * 9f);
        targetPos2 = camPos + p.Up * offsetAmt.Y * 1.25f;
        camRotation = Rotation.Slerp(camRotation, Rotation.Euler(-vertical, horizontal, 0f), sdt * 0.35f * 60f / Clock.TimeScale);
        // Placement multiplies by the distance again, so the sideways shift stays 0.45 at any zoom
        // until a wall pulls the camera in. The test avoids a division by zero.
        if (smoothedDistance != 0f)
            direction = camRotation.Rotate(Vec3.Back - Vec3.Right * offsetAmt.X / smoothedDistance);

        if (tpSwitching) ReturnToFirstPerson(now, sdt, p);
        else
        {
            targetDistance = AdjustLineOfSight(targetPos2, direction);
            // With zoom 6.5 and a wall at 3, the target is 3 - 6.5 - 0.5 = -4. The cap of -3.5
            // gives up only the padding, so once smoothedDistance has settled, slow damping cannot
            // leave the camera beyond the hit distance.
            currentDistance = MathF.Min(targetDistance + 0.5f,
                Mathf.SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, 0.15f, sdt));
            offsetAmt = Vector2.Lerp(offsetAmt, offset, Mathf.Clamp01(sdt * 6f));
            Zoom(now, zoomed);
        }
        LookMode(now, p);
    }

    private void ReturnToFirstPerson(float now, float sdt, Transform p)
    {
        float k = Mathf.Clamp01(sdt * 6f);
        offsetAmt = new Vector2(Mathf.Lerp(offsetAmt.X, 0f, k), Mathf.Lerp(offsetAmt.Y, fpZoomHeadHeight, k));
        zoomDistance = tpModeSwitchZoomDist;
        currentDistance = Mathf.SmoothDamp(currentDistance, 0f, ref distanceVelocity, 0.075f, sdt);
        // The easing only approaches 0.65, so the glide ends within 0.2 of it. Step takes the
        // first-person path from the next frame.
        if (smoothedDistance < tpModeSwitchZoomDist + 0.2f)
        {
            zoomDistance = smoothedDistance = currentDistance = targetDistance = 0f;
            float halfHeight = playerBody != null ? playerBody.capsuleHeight * 0.5f : 1f;
            targetPos2 = camPos + p.Up * offsetAmt.Y * halfHeight;
            thirdPersonActive = false;
            tpSwitching = false;
        }
    }

    private void Zoom(float now, bool zoomed)
    {
        if (zoomed)
        {
            // Stored on the first aimed frame only; later zoomDistance may already be minZoom, and
            // the player's own distance would be lost.
            if (!zoomState) { previousZoomDist = zoomDistance; zoomState = true; }
            var w = currentWeapon;
            if (w != null && weapons != null && now > weapons.switchTime + w.readyTime && w.meleeSwingDelay == 0f)
                zoomDistance = minZoom;
            return;
        }
        if (zoomState) { zoomDistance = previousZoomDist; zoomState = false; }
        if (rotating) zoomDistance = Math.Clamp(zoomDistance - 5f * Input.GetAxis("Mouse Scroll Wheel"), minZoom, maxZoom);
    }

    /// <summary>
    /// When following, the pivot carries the camera, whose local pose is zeroed; otherwise the
    /// camera itself is moved and orbits apart from the pivot.
    /// </summary>
    private void LookMode(float now, Transform p)
    {
        var piv = pivot!;
        bool zoomed = player != null && player.zoomed;
        bool follow = !rotating && input != null && (input.moveX != 0f || input.moveY != 0f || input.fireHold
            || input.grenadeHold || input.meleePress
            || (currentWeapon != null && now < currentWeapon.releaseTimer + 0.1f)
            || (weapons != null && weapons.offhandThrowActive)) || (!rotating && (constantLooking || zoomed));

        Transform placed;
        if (follow)
        {
            if (!angleState)
            {
                // After moving during a free orbit, the look returns to the pivot's heading
                // instead of keeping the orbit's.
                if (rotated && mouseLook != null) mouseLook.yaw = piv.EulerAngles.Y;
                Transform.LocalPosition = Vector3.Zero;
                Transform.LocalRotation = Quaternion.Identity;
                angleState = true;
            }
            idleRotating = false;
            if (mouseLook != null) mouseLook.idleOrbit = false;
            piv.Rotation = camRotation;
            placed = piv;
        }
        else
        {
            if (angleState)
            {
                piv.Rotation = Transform.Rotation;
                angleState = false;
            }
            bool moveInput = input != null && (input.moveX != 0f || input.moveY != 0f);
            if (rotating && moveInput) { rotated = true; idleRotating = false; }
            else idleRotating = true;
            if (mouseLook != null) mouseLook.idleOrbit = true;
            Transform.Rotation = camRotation;
            placed = Transform;
        }

        // Near a wall currentDistance is negative: 6.5 - 4 leaves the camera 2.5 out.
        placed.Position = camPos + direction * (currentDistance + smoothedDistance) + p.Up * offsetAmt.Y;
        if (playerBody != null && !playerBody.moving && sights != null) { sights.sideOffset = 0f; sights.raiseOffset = 0f; }
    }
}
