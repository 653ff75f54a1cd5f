using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Poses the player's third-person figure from the body and the weapons: walk, run, crouch,
/// aim, reload, a recoil per shot, lying down when prone, a tilt with the lean, and the drawn
/// weapon in its hands, through the figure's animator (<see cref="RigParameters"/>). Sits on the
/// figure's root, which hangs under the player root.
/// </summary>
public sealed class PlayerFigure : Behaviour
{
    public Animator? animator;
    public PlayerBody? body;
    public PlayerWeapons? weapons;
    public FPSPlayer? player;
    /// <summary>The figure's model of each weapon, in slot order (null where there is none).</summary>
    public SceneObject?[] heldModels = [];
    /// <summary>Forward tilt when prone, in degrees.</summary>
    public float proneTilt = 80f;
    /// <summary>Sideways tilt at a full lean, in degrees.</summary>
    public float leanTilt = 12f;
    /// <summary>How fast the tilts follow (1/s, exponential).</summary>
    public float tiltSpeed = 7f;
    /// <summary>Ground speed above which the figure walks.</summary>
    public float walkSpeed = 0.4f;
    /// <summary>The figure's height at scale 1, for lying it down centred on the body.</summary>
    public float figureHeight = 1.8f;

    [Runtime] public HumanoidState shownState;
    [Runtime] public float tilt, roll;

    private float lastShot = float.NegativeInfinity;
    private int shownSlot = -2;
    private bool shownDead;

    protected override void OnLateFrame()
    {
        if (animator == null || body == null) return;
        var w = weapons != null ? weapons.CurrentWeapon : null;
        if (player != null && player.dead)
        {
            if (!shownDead) animator.SetTrigger(RigParameters.Die);
            shownDead = true;
            return;
        }
        shownDead = false;

        shownState = Pick(w);
        animator.SetInteger(RigParameters.State, (int)shownState);
        if (w != null && w.shootStartTime > lastShot)
        {
            if (lastShot > float.NegativeInfinity) animator.SetTrigger(RigParameters.Attack);
            lastShot = w.shootStartTime;
        }
        ShowHeld(weapons != null ? weapons.currentWeapon : -1);
        Lie(Clock.DeltaTime);
    }

    /// <summary>The animation state for the body and weapon as they are now.</summary>
    public HumanoidState Pick(WeaponBehavior? w)
    {
        if (body == null) return HumanoidState.Idle;
        if (body.crouched || body.prone) return HumanoidState.Crouch;
        if (w != null && w.isReloading) return HumanoidState.Reload;
        var v = body.Velocity;
        float speed = new Vector2(v.X, v.Z).Length();
        if (body.sprinting && speed > walkSpeed) return HumanoidState.Run;
        if (speed > walkSpeed) return HumanoidState.Walk;
        if (player != null && player.zoomed) return HumanoidState.Aim;
        return HumanoidState.Idle;
    }

    private void ShowHeld(int slot)
    {
        if (slot == shownSlot) return;
        shownSlot = slot;
        for (int i = 0; i < heldModels.Length; i++)
        {
            var m = heldModels[i];
            if (m != null) m.SetActive(i == slot);
        }
    }

    // Prone lays the figure forward about its middle, so it lies over the body's capsule, not in front of it.
    private void Lie(float dt)
    {
        float k = 1f - MathF.Exp(-tiltSpeed * MathF.Max(0f, dt));
        tilt += ((body!.prone ? proneTilt : 0f) - tilt) * k;
        roll += (body.leanAmt * leanTilt - roll) * k;
        float half = body.capsuleHeight * 0.5f;
        float r = tilt * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(0f, -half + MathF.Sin(r) * 0.18f, -MathF.Sin(r) * figureHeight * 0.5f);
        Transform.LocalRotation = Rotation.Euler(tilt, 0f, -roll);
    }
}
