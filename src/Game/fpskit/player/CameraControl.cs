using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Places and turns the player's camera every frame. Its parent is the look pivot (mouse look and
/// camera animation). First person follows a smoothed copy of the body with stance height, bob,
/// lean and roll; third person orbits behind the shoulder, pulls in before walls and can glide back.
/// </summary>
public partial class CameraControl : Behaviour
{
    public SceneObject? playerObj;
    public bool allowThirdPerson = true;
    public bool allowFirstPerson = true;
    public bool thirdPersonActive;
    public float camSmoothSpeed = 0.075f;
    /// <summary>Third-person shoulder offset: x sideways (negative sits over the right shoulder), y up from the body's origin.</summary>
    public Vector2 offset = new(-0.45f, 0.9f);
    public float minZoom = 1.45f;
    public float maxZoom = 10f;
    public float verticalMin = -25f;
    public float verticalMax = 85f;
    public float sphereSizeTpCol = 0.3f;
    public float rayTestPadding = -0.5f;
    public float fpZoomHeadHeight = 1.27f;
    public float tpModeSwitchZoomDist = 0.65f;
    public int clipMask = Layers.Mask(Layers.Default) | Layers.Mask(Layers.Obstacle);
    public bool constantLooking;
    public bool viewUnderwater;
    /// <summary>Written when the kit moves the player: for 0.75 s the follow smoothing is off and the landing dip skips the sights.</summary>
    public float movingTime = -10f;

    /// <summary>The player's weapon object (combatants find it here).</summary>
    [Runtime] public SceneObject? weaponObj;
    /// <summary>Extra camera angles of a short shake; cleared when it has played.</summary>
    [Runtime] public Vector3 CameraAnglesAnim;
    /// <summary>A jolt laid over the view this frame (a blast nearby); it never builds up from frame to frame.</summary>
    [Runtime] public Vector3 shakeAngles;
    private Quaternion appliedShake = Quaternion.Identity;

    internal float landTime = 0.35f, landAmt = 1f, returnSpeedAmt = 4f, lerpSpeedAmt;
    internal Vector3 targetPos = Vector3.One, tempLerpPos = Vector3.One, targetPos2, camPos, dampVel, direction;
    internal float dampOrg, dampVelocity, stancePosAmt, vertical, horizontal;
    internal float zoomDistance, previousZoomDist, smoothedDistance, targetDistance, currentDistance, distanceVelocity;
    internal bool zoomState, tpState, tpSwitching, tpScopeState, tpPressState = true;
    internal float tpPressTime = -10f;
    internal bool rotating, idleRotating, rotated, angleState, landState;
    internal float landStartTime, landValue, gunDown, rollAmt, lookRollAmt, deltaAmt;
    internal Quaternion camRotation = Quaternion.Identity;
    internal Vector2 offsetAmt;
    private float anglesAnimStart, anglesAnimLength;

    internal FPSPlayer? player;
    internal PlayerBody? playerBody;
    internal SightsBob? sights;
    internal InputControl? input;
    internal GunSway? gunSway;
    internal PlayerWeapons? weapons;
    internal WeaponBehavior? currentWeapon;
    internal MouseLook? mouseLook;
    internal CameraAnimation? cameraAnimation;
    internal Transform? pivot;

    protected override void OnFirstFrame() => FindParts();

    /// <summary>Finds the kit's parts from the player object and the look pivot.</summary>
    public void FindParts()
    {
        pivot = Transform.Parent;
        if (playerObj != null)
        {
            player = playerObj.GetComponent<FPSPlayer>() ?? playerObj.GetComponentInParent<FPSPlayer>();
            playerBody = playerObj.GetComponent<PlayerBody>();
            sights = playerObj.GetComponent<SightsBob>();
            input = playerObj.GetComponent<InputControl>();
        }
        if (player != null && player.weaponObj != null) weaponObj = player.weaponObj;
        if (weaponObj != null)
        {
            gunSway = weaponObj.GetComponent<GunSway>();
            weapons = player != null && player.playerWeaponsComponent != null ? player.playerWeaponsComponent
                : weaponObj.GetComponent<PlayerWeapons>() ?? weaponObj.GetComponentInChildren<PlayerWeapons>(true);
        }
        if (pivot != null)
        {
            mouseLook = pivot.SceneObject.GetComponent<MouseLook>();
            cameraAnimation = pivot.SceneObject.GetComponent<CameraAnimation>();
        }
        offsetAmt = offset;
        currentDistance = zoomDistance = 0f;
    }

    protected override void OnLateFrame() => Step();

    /// <summary>One frame of camera work (run late, after look and movement).</summary>
    public void Step()
    {
        float now = Clock.Time, dt = Clock.DeltaTime, sdt = Clock.SmoothDeltaTime;
        if (Clock.TimeScale > 0f && dt > 0f && sdt > 0f && now > 0f && playerObj != null && pivot != null)
        {
            // Last frame's jolt comes off first, so the smoothing below never feeds on it.
            if (appliedShake != Quaternion.Identity) Transform.LocalRotation *= Quaternion.Inverse(appliedShake);
            currentWeapon = weapons != null ? weapons.CurrentWeapon : null;
            bool zoomed = player != null && player.zoomed;
            if (allowThirdPerson) ModeInput(now, dt, zoomed);
            ScopeHandOver(now, zoomed);
            if (anglesAnimLength > 0f && now > anglesAnimStart + anglesAnimLength * 0.99f)
            {
                CameraAnglesAnim = Vector3.Zero;
                anglesAnimLength = 0f;
            }
            Follow(now, dt, sdt);
            if (thirdPersonActive) ThirdPerson(now, sdt, zoomed);
            else FirstPerson(now, dt);
            appliedShake = shakeAngles == Vector3.Zero ? Quaternion.Identity : Rotation.Euler(shakeAngles);
            if (appliedShake != Quaternion.Identity) Transform.LocalRotation *= appliedShake;
        }
        LandingDip();
    }

    /// <summary>A short extra turn of the camera (explosions, hits), held for <paramref name="length"/> seconds.</summary>
    public void PlayCameraAngles(Vector3 angles, float length)
    {
        CameraAnglesAnim = angles;
        anglesAnimStart = Clock.Time;
        anglesAnimLength = MathF.Max(length, 0.01f);
    }

    /// <summary>The angle reduced modulo 360 keeping its sign (truncating remainder), then clamped.</summary>
    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360f, min, max);

    /// <summary>How far to pull the third-person camera in (zero or negative) for what lies between <paramref name="target"/> and the camera.</summary>
    public float AdjustLineOfSight(Vector3 target, Vector3 dir)
    {
        if (dir.LengthSquared() < 1e-12f || zoomDistance <= 0f) return 0f;
        if (Physics.SphereCast(target, sphereSizeTpCol, Vector3.Normalize(dir), out var hit, zoomDistance, clipMask))
        {
            string tag = hit.Collider.SceneObject.Tag;
            if (tag != Tags.Usable && tag != Tags.NoHitMark) return hit.Distance - zoomDistance + rayTestPadding;
        }
        return 0f;
    }

    private void ModeInput(float now, float dt, bool zoomed)
    {
        if (input == null) return;
        input.Refresh();
        if (input.toggleCameraPress)
        {
            tpPressTime = now;
            tpPressState = false;
            if (!thirdPersonActive) { thirdPersonActive = true; tpPressState = true; }
        }
        if (!input.toggleCameraHold)
        {
            if (now < tpPressTime + dt * 30f && !tpPressState && allowFirstPerson && !tpSwitching) tpSwitching = true;
            rotating = false;
            if (idleRotating) rotated = false;
            tpPressState = true;
        }
        else if (now - tpPressTime > 0.2f && !zoomed)
            rotating = true;
    }

    private void ScopeHandOver(float now, bool zoomed)
    {
        var w = currentWeapon;
        if (w == null || weapons == null || !w.useFirstPersonZoomInThirdPerson)
        {
            tpScopeState = false;
            return;
        }
        if (zoomed && thirdPersonActive && now > weapons.switchTime + w.readyTime)
        {
            thirdPersonActive = false;
            tpScopeState = true;
        }
        else if (tpScopeState && !zoomed)
        {
            thirdPersonActive = true;
            tpScopeState = false;
        }
    }

    private void Follow(float now, float dt, float sdt)
    {
        var p = playerObj!.Transform;
        targetPos = p.Position;
        if (!thirdPersonActive && playerBody != null) targetPos += p.Right * playerBody.leanPos;

        if (now < movingTime + 0.75f) lerpSpeedAmt = 0f;
        else lerpSpeedAmt = Mathf.MoveTowards(lerpSpeedAmt, InExpectedPlace() ? camSmoothSpeed : 0.01f, dt);
        tempLerpPos = Vec3.SmoothDamp(tempLerpPos, targetPos, ref dampVel, lerpSpeedAmt, sdt);

        float eye = playerBody != null ? playerBody.eyeMidHeight : 0f;
        float damp = playerBody != null ? playerBody.dampTime : 0.1f;
        dampOrg = Mathf.SmoothDamp(dampOrg, eye, ref dampVelocity, damp, sdt);

        float stance = 0f;
        bool zoomed = player != null && player.zoomed;
        if (playerBody != null)
        {
            if (playerBody.crouched && playerBody.moving) stance = offsetAmt.Y * 0.5f;
            else if (playerBody.prone) stance = offsetAmt.Y * -0.7f;
            else if (playerBody.swimming && zoomed) stance = offsetAmt.Y * -0.3f;
        }
        stancePosAmt = Mathf.Lerp(stancePosAmt, stance, dt * 4f);

        if (thirdPersonActive)
            camPos = tempLerpPos + p.Up * stancePosAmt;
        else
        {
            var anim = cameraAnimation != null ? cameraAnimation.camPosAnim : Vector3.Zero;
            var bob = sights != null ? sights.PositionBob : Vector3.Zero;
            camPos = tempLerpPos + p.Right * (anim.X * bob.X) + new Vector3(0f, dampOrg + anim.Y * bob.Y, 0f);
        }
    }

    private bool InExpectedPlace()
    {
        var parent = playerObj!.Transform.Parent;
        if (player != null && player.detachedFromRoot) return parent == null;
        var main = playerBody != null ? playerBody.mainObj : null;
        if (main == null || main == playerObj) return true;
        return parent != null && parent == main.Transform;
    }

    private void LandingDip()
    {
        float now = Clock.Time, dt = Clock.DeltaTime;
        bool grounded = playerBody == null || (playerBody.fallingDistance < 1.25f && !playerBody.jumping);
        if (grounded)
        {
            if (!landState) { landStartTime = now; landState = true; }
        }
        else if (now > landStartTime + landTime) landState = false;

        if (now >= landStartTime && now <= landStartTime + landTime)
        {
            float step = landAmt * MathF.Min(0.1f, dt);
            landValue += now < landStartTime + landTime * 0.5f ? -step : step;
        }
        else landValue = 0f;

        bool zoomed = player != null && player.zoomed;
        gunDown = landValue * (zoomed ? 0.1f : 0.3f);
        if (sights != null) sights.jumpAmt = now > movingTime + 0.75f ? gunDown : 0f;
    }
}
