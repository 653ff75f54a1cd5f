using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    [Runtime] public NPCAttack? NPCAttackComponent;
    public AudioClip[] tauntSnds = [];
    public bool cancelAttackTaunt;
    [Runtime] public float lastTauntTime;
    public float tauntDelay = 2f;
    public float tauntChance = 0.5f;
    public float tauntVol = 0.7f;
    public AudioClip[] alertSnds = [];
    public float alertVol = 0.7f;
    [Runtime] public bool alertTaunt;
    public float shootRange = 15f;
    public float shotDuration;
    public float delayShootTime = 0.35f;
    [Runtime] public bool damaged;
    private bool turnActive, turnAttacking;
    private Vector3 turnPosition;
    private float turnSpeed, turnTimer, turnStart;
    private int turnSteppedFrame = -1;
    private ShotPhase shotPhase;
    private float shotAt;
    private int shotSteppedFrame = -1;

    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>The combat loop: taunt, chase, turn, stop in range and fire single shots.</summary>
    public IEnumerator AttackTarget() => new AttackLoop(this);

    /// <summary>
    /// One pass of the combat loop from where <paramref name="phase"/> left it: returns what to
    /// wait for, or <see cref="AttackOver"/> when the fight is over.
    /// </summary>
    private object? AttackStep(ref AttackPhase phase)
    {
        switch (phase)
        {
            case AttackPhase.ShotUnderWay:
                if (!attackFinished) return null;
                phase = AttackPhase.AfterShot;
                return null;   // the loop carries on the frame after the shot, as it always has
            case AttackPhase.AfterShot:
                phase = AttackPhase.Top;
                return animInit ? null : Tick;
            case AttackPhase.Top when Clock.TimeSinceLevelLoad < 1f:
                phase = AttackPhase.Settled;
                return OneSecond;
        }
        phase = AttackPhase.Top;

        if (target == null || (TargetAIComponent != null && !TargetAIComponent.Enabled && !huntPlayer)
            || (TargetAIComponent is not null && TargetAIComponent == null))
        {
            if (huntPlayer && playerTransform != null && playerTransform.SceneObject.ActiveInHierarchy)
                target = playerTransform; // hunters go back to the player
            else
            {
                damaged = false;
                heardPlayer = false;
                heardTarget = false;
                timeout = 0f;
                TargetAIComponent = null;
                return AttackOver;
            }
        }

        float now = Clock.Time;
        if (now > lastTauntTime + tauntDelay && Rand.Value < tauntChance
            && (alertTaunt || alertSnds.Length == 0) && tauntSnds.Length > 0)
        {
            Say(tauntSnds, tauntVol);
            lastTauntTime = now;
        }
        if (!alertTaunt && alertSnds.Length > 0)
        {
            Say(alertSnds, alertVol);
            lastTauntTime = now;
            alertTaunt = true;
        }

        float d = Vector3.Distance(Transform.Position, target!.Position);

        if (huntPlayer)
        {
            InitializeAnim();
            if (playerTransform != null) target = playerTransform;
            speedAmt = runSpeed;
            if (playerTransform != null) TravelToPoint(GroundPoint(playerTransform));
        }
        else
        {
            if (heardPlayer && TargetIsPlayer)
            {
                InitializeAnim();
                speedAmt = runSpeed;
                SearchTarget(lastVisibleTargetPosition);
            }
            if (heardTarget)
            {
                InitializeAnim();
                speedAmt = runSpeed;
                SearchTarget(lastVisibleTargetPosition);
            }
            if (d > attackRangeAmt)
            {
                target = null;
                speedAmt = walkSpeed;
                return AttackOver;
            }
        }

        var lean = LeanPoint;
        lastVisibleTargetPosition = pursueTarget && lean != null
            ? lean.Position
            : target.Position + target.Up * targetEyeHeight;

        CanSeeTarget();

        if (targetVisible)
        {
            timeout = Clock.Time + 6f;
            // A hunter too close for its gun steps back first: it neither stops nor fires this tick.
            bool retreating = BackOffFromPlayer(d);
            if (retreating) { /* running back to its distance */ }
            else if (d > shootRange)
            {
                if (!huntPlayer) SearchTarget(lastVisibleTargetPosition);
            }
            else
            {
                if (!turning) StartRotate(lastVisibleTargetPosition, 20f, 2f, true);
                speedAmt = 0f;
                SetSpeed(0f);
                if (agent != null) agent.speed = 0f;
            }
            InitializeAnim();
            speedAmt = runSpeed;

            var aim = lastVisibleTargetPosition - EyePosition;
            aim.Y = 0f;
            float angle = aim.LengthSquared() > 1e-10f ? Vec3.Angle(Transform.Forward, aim) : 0f;
            if (!retreating && d < shootRange && angle < shootAngle)
            {
                if (attackFinished)
                {
                    BeginShot();
                    phase = AttackPhase.ShotUnderWay;
                    return null;
                }
                else
                {
                    speedAmt = 0f;
                    SetSpeed(0f);
                    if (agent != null && agent.Enabled) agent.isStopped = true;
                }
            }
        }
        else if (!huntPlayer && attackFinished)
        {
            if (timeout <= Clock.Time)
            {
                heardPlayer = false;
                heardTarget = false;
                alertTaunt = false;
                speedAmt = 0f;
                SetSpeed(0f);
                if (agent != null && agent.Enabled) agent.isStopped = true;
                target = null;
                return AttackOver;
            }
            InitializeAnim();
            speedAmt = runSpeed;
            SetSpeed(runSpeed);
            SearchTarget(lastVisibleTargetPosition);
        }

        return animInit ? null : Tick;
    }

    /// <summary>Runs toward the target's current position; the argument is not used.</summary>
    public void SearchTarget(Vector3 position)
    {
        if (!attackFinished) return;
        if (!TargetIsPlayer && !TargetAgentEnabled)
        {
            timeout = 0f;
            damaged = false;
            return;
        }
        if (huntPlayer || target == null) return;
        speedAmt = runSpeed;
        TravelToPoint(GroundPoint(target));
    }

    /// <summary>
    /// Starts one shot: wind-up, the NPC attack component's shot, then a pause; stepped every
    /// frame by <see cref="StepShot"/>, so a fight starts no sequence per shot. The shot runs on
    /// even if the attack loop is stopped meanwhile, and <see cref="attackFinished"/> marks its end.
    /// </summary>
    private void BeginShot()
    {
        attackFinished = false;
        speedAmt = 0f;
        SetSpeed(0f);
        if (agent != null && agent.Enabled) agent.isStopped = true;
        SetAnimState(3);
        if (AnimatorComponent != null) AnimatorComponent.SetTrigger(AttackTrigger);
        shotPhase = ShotPhase.WindUp;
        shotAt = Clock.Time + MathF.Max(0f, delayShootTime);
        shotSteppedFrame = Clock.FrameCount;
    }

    private void StepShot()
    {
        if (Clock.Time < shotAt) return;
        if (shotPhase == ShotPhase.WindUp)
        {
            if (NPCAttackComponent != null) NPCAttackComponent.Fire();
            if (cancelAttackTaunt && vocalFx != null) vocalFx.Stop();
            attackTime = Clock.Time + 2f;
            shotAt = Clock.Time + delayShootTime + Rand.Range(shotDuration, shotDuration + 0.75f);
            shotPhase = ShotPhase.Pause;
            return;
        }
        shotPhase = ShotPhase.None;
        attackFinished = true;
        SetAnimState(0);
    }

    /// <summary>One step of the turn started by <see cref="StartRotate"/>: yaw only, for up to its timer.</summary>
    private void StepTurn()
    {
        turnSteppedFrame = Clock.FrameCount;
        if (!(Clock.Time < turnStart + turnTimer) || cancelRotate)
        {
            EndTurn();
            return;
        }
        turning = true;
        Vector3 look;
        var lean = LeanPoint;
        if (pursueTarget && lean != null)
        {
            turnPosition = lean.Position;
            look = lastVisibleTargetPosition;
        }
        else
        {
            if (target != null && turnAttacking && (TargetIsPlayerBody || TargetAgentEnabled))
                look = target.Position + target.Up * targetEyeHeight;
            else look = turnPosition;
            lastVisibleTargetPosition = look;
        }

        var v = look - Transform.Position;
        if (v.X == 0f || v.Z == 0f)
        {
            EndTurn();
            return;
        }
        var goal = Rotation.LookRotation(new Vector3(v.X, 0f, v.Z), Vector3.UnitY);
        var turned = Quaternion.Slerp(Transform.Rotation, goal, Mathf.Clamp01(turnSpeed * Clock.DeltaTime));
        var yaw = Rotation.Euler(0f, turned.ToEuler().Y, 0f);
        // A turn that has arrived keeps stepping to the end of its timer: setting the same yaw
        // would mark the whole rig stale, every bone and hit zone, every frame.
        if (Transform.Parent is not null || Transform.LocalRotation != Quaternion.Normalize(yaw)) Transform.Rotation = yaw;
    }

    private void EndTurn()
    {
        turnActive = false;
        turning = false;
        cancelRotate = false;
    }

    protected override void OnFrame()
    {
        // A shot or turn started this frame has had its first step already.
        if (shotPhase != ShotPhase.None && shotSteppedFrame != Clock.FrameCount) StepShot();
        if (turnActive && turnSteppedFrame != Clock.FrameCount) StepTurn();
    }

    /// <summary>The reload animation (an animation event may start it).</summary>
    public IEnumerator Reload()
    {
        yield return null;
        SetAnimState(4);
    }

    private void StartRotate(Vector3 position, float rotationSpeed, float turnTimer, bool attacking)
    {
        // Turn state stepped every frame rather than a sequence per turn: a fight turns often.
        turning = false;
        turnPosition = position;
        turnSpeed = rotationSpeed;
        this.turnTimer = turnTimer;
        turnAttacking = attacking;
        turnStart = Clock.Time;
        turnActive = true;
        SetSpeed(0f);
        if (agent != null && agent.Enabled) agent.isStopped = true;
        StepTurn();
    }

    private void Say(FrontlineStrike.Engine.Audio.AudioClip[] clips, float volume)
    {
        if (vocalFx == null) return;
        var clip = clips[Rand.Range(0, clips.Length)];
        if (clip is null) return;
        vocalFx.volume = volume;
        vocalFx.pitch = Rand.Range(0.94f, 1f);
        vocalFx.spatialBlend = 1f;
        vocalFx.PlayOneShot(clip);
    }

    /// <summary>Retaliation against the player (it hurt this agent).</summary>
    internal void TurnOnPlayer()
    {
        if (playerTransform == null) FindPlayer();
        target = playerTransform;
        targetEyeHeight = PlayerAimHeight;
        playerAttacked = true;
        TargetAIComponent = null;
        damaged = true;
    }

    /// <summary>Retaliation against another agent.</summary>
    internal void TurnOn(AI attacker)
    {
        target = attacker.Transform;
        TargetAIComponent = attacker;
        targetEyeHeight = attacker.eyeHeight;
        damaged = true;
    }
}
