using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Turns the view from the look input: yaw on the player's body, pitch (and yaw) on the look
/// pivot this sits on. The pivot is not parented to the body, so the camera control can smooth
/// its position. Recoil kicks the view and recovers on its own.
/// </summary>
public class MouseLook : Behaviour, IRecoilReceiver
{
    public float minimumPitch = -85f;
    public float maximumPitch = 85f;
    /// <summary>Look speed; <see cref="readStoredSensitivity"/> refreshes it from the profile every frame.</summary>
    public float sensitivity = LookSensitivity.FromSlider(LookSensitivity.DefaultSlider);
    public bool readStoredSensitivity = true;
    /// <summary>Pushing the mouse or the stick forward looks down; <see cref="readStoredSensitivity"/> refreshes it from the options too.</summary>
    public bool invertY;
    /// <summary>Fraction of recoil removed per second (exponential recovery).</summary>
    public float recoilRecovery = 7f;
    /// <summary>Seconds after a kick before the view starts to settle, so a held trigger climbs.</summary>
    public float recoilRecoveryDelay = 0.12f;
    /// <summary>Most recoil that can pile up, in degrees.</summary>
    public float maxRecoil = 12f;

    /// <summary>The body turned by yaw (the player root).</summary>
    public Transform? body;
    public InputControl? input;
    public AimAssist? aimAssist;
    /// <summary>The weapon zoom; while it narrows the view, look speed narrows with it.</summary>
    public WeaponZoom? zoom;

    [Runtime] public float yaw, pitch, pitchRecoil, yawRecoil, yawDelta;
    [Runtime] public bool thirdPerson, idleOrbit;
    /// <summary>Game time the view was last turned by code (camera mode changes).</summary>
    [Runtime] public float lastMovedTime;
    [Runtime] public float lastKickTime = float.NegativeInfinity;
    [Runtime] public Quaternion storedBodyRotation = Quaternion.Identity, storedPivotRotation = Quaternion.Identity;

    protected override void OnFirstFrame()
    {
        if (input == null && body != null) input = body.SceneObject.GetComponent<InputControl>();
        if (aimAssist == null) aimAssist = GetComponent<AimAssist>();
        if (zoom == null) zoom = GetComponentInChildren<WeaponZoom>(true);
        var e = Transform.Rotation.ToEuler();
        yaw = e.Y;
        pitch = ClampPitch(-Mathf.DeltaAngle(0f, e.X));
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        if (readStoredSensitivity)
        {
            sensitivity = LookSensitivity.Stored();
            invertY = GameOptions.InvertLook.Value;
        }

        float dx = 0f, dy = 0f;
        if (input != null)
        {
            input.Refresh();
            float slow = (aimAssist != null ? aimAssist.SlowFactor : 1f) * (zoom != null ? zoom.LookScale : 1f);
            dx = (input.lookX * sensitivity + input.padLookX) * slow;
            dy = (input.lookY * sensitivity + input.padLookY) * slow;
            if (invertY) dy = -dy;
        }
        // The pull is in degrees of the world, so it is not scaled by the zoom: it stays as strong through a scope.
        if (aimAssist != null)
        {
            var pull = aimAssist.Pull(dt);
            dx += pull.X;
            dy += pull.Y;
        }
        Turn(dx, dy);

        if (Clock.Time - lastKickTime >= recoilRecoveryDelay)
        {
            float keep = MathF.Exp(-recoilRecovery * dt);
            pitchRecoil *= keep;
            yawRecoil *= keep;
        }
        Apply();
    }

    /// <summary>Turns by the given degrees (positive pitch looks up), within the pitch limits.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        yawDelta = yawDegrees;
        yaw = Mathf.Repeat(yaw + yawDegrees, 360f);
        pitch = ClampPitch(pitch + pitchDegrees);
    }

    /// <summary>A kick of the view: positive pitch lifts it, positive yaw turns right. It recovers by itself.</summary>
    public void AddRecoil(float pitchKick, float yawKick)
    {
        lastKickTime = Clock.Time;
        pitchRecoil = Math.Clamp(pitchRecoil + pitchKick, -maxRecoil, maxRecoil);
        yawRecoil = Math.Clamp(yawRecoil + yawKick, -maxRecoil, maxRecoil);
    }

    public float ClampPitch(float p) => Math.Clamp(p, minimumPitch, maximumPitch);

    /// <summary>Pitch the view shows, recoil included.</summary>
    public float ViewPitch => ClampPitch(pitch + pitchRecoil);

    /// <summary>Writes yaw and pitch to the transforms. In third person the camera control turns the pivot.</summary>
    public void Apply()
    {
        if (!thirdPerson) Transform.Rotation = Rotation.Euler(-ViewPitch, yaw + yawRecoil, 0f);
        if (body != null && (!thirdPerson || !idleOrbit)) body.Rotation = Rotation.Euler(0f, yaw, 0f);
    }
}
