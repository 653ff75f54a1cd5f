using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Game.Ai;

public partial class AI
{
    [Runtime] public SceneObject? playerObj;
    [Runtime] public Collider[] colliders = [];
    [Runtime] public bool collisionState;
    public Transform? objectWithAnims;
    public float idleYaw;
    public float movingYaw;
    [Runtime] public float yawAmt;
    public int firstWaypoint = 1;
    public bool standWatch;
    [Runtime] public bool animInitialized;
    [Runtime] public AudioSource? footstepsFx;
    public AudioClip[] footSteps = [];
    public float footStepVol = 0.5f;
    public float walkStepTime = 1f;
    public float runStepTime = 1f;
    [Runtime] public float stepInterval = -1f;
    public float attackRange = 30f;

    /// <summary>One-time start-up: navigation, then the first orders.</summary>
    public IEnumerator SpawnNPC()
    {
        yield return SpawnDelay;
        agent = GetComponent<NavMeshAgent>();
        if (agent == null)
        {
            Log.Warning(NoNavMeshMessage);
            yield break;
        }
        agent.Enabled = false;
        agent.Enabled = true;
        agent.speed = runSpeed;
        agent.acceleration = 60f;

        if (!agent.isOnNavMesh)
        {
            yield return null;
            if (agent == null || !agent.isOnNavMesh)
            {
                Log.Warning(NoNavMeshMessage);
                yield break;
            }
        }

        spawnTime = Clock.Time;
        StartSequence(PlayFootSteps(), nameof(PlayFootSteps));
        if (objectWithAnims != null && objectWithAnims != Transform)
            StartSequence(UpdateModelYaw(), nameof(UpdateModelYaw));

        if (huntPlayer)
        {
            factionNum = 2;
            if (playerTransform == null) FindPlayer();
            target = playerTransform;
            targetEyeHeight = PlayerAimHeight;
            if (target != null) lastVisibleTargetPosition = target.Position + target.Up * targetEyeHeight;
            attackRange = 2048f;
            StartAttack();
            speedAmt = runSpeed;
            if (playerTransform != null) TravelToPoint(GroundPoint(playerTransform));
            yield break;
        }

        if (!standWatch && waypointGroup != null && firstWaypoint >= 1 && firstWaypoint <= waypointGroup.Count)
        {
            var first = waypointGroup.Get(firstWaypoint - 1);
            if (first != null)
            {
                curWayPoint = first;
                speedAmt = runSpeed;
                startPosition = first.Position;
                TravelToPoint(first.Position);
                StartSequence(Patrol(), nameof(Patrol));
                yield break;
            }
        }

        TravelToPoint(startPosition);
        StartSequence(StandWatch(), nameof(StandWatch));
    }

    /// <summary>Heads for <paramref name="position"/> at <see cref="speedAmt"/>; does nothing during a shot.</summary>
    public void TravelToPoint(Vector3 position)
    {
        if (!attackFinished || agent == null || !agent.isOnNavMesh) return;
        // A target that has barely moved keeps the path it has: saves a search every tick.
        if (!agent.hasPath || Vector3.DistanceSquared(agent.destination, position) > SameSpotSqr)
            agent.SetDestination(position);
        agent.isStopped = false;
        agent.speed = speedAmt;
        SetSpeed(speedAmt);
    }

    /// <summary>
    /// Where to plan to for a target: the player's transforms sit at the middle of its capsule (or
    /// at its lean point), and planning from that height snaps onto a crate top beside the player
    /// instead of the floor it stands on, so chasers went nowhere. Agents stand on their feet already.
    /// </summary>
    private Vector3 GroundPoint(Transform t)
    {
        var player = FPSWalker;
        bool isPlayer = (playerTransform != null && t == playerTransform) || (LeanPoint is { } lean && t == lean);
        if (!isPlayer || player is null || !PlayerSenses.Present(player)) return t.Position;
        return player.BodyTransform.Position - upVec * (0.5f * PlayerSenses.CapsuleHeight(player));
    }

    /// <summary>Picks the movement animation and the footstep interval for <paramref name="speed"/>.</summary>
    public void SetSpeed(float speed)
    {
        bool hasPath = agent != null && agent.hasPath;
        if (speed > walkSpeed && hasPath)
        {
            SetAnimState(2);
            stepInterval = runStepTime;
        }
        else if (speed > 0f && hasPath)
        {
            SetAnimState(1);
            stepInterval = walkStepTime;
        }
        else
        {
            if (attackFinished && attackTime < Clock.Time) SetAnimState(0);
            stepInterval = -1f;
        }
    }

    private void StopMoving()
    {
        speedAmt = 0f;
        if (agent != null && agent.Enabled) agent.isStopped = true;
        SetSpeed(0f);
        if (attackFinished && attackTime < Clock.Time) SetAnimState(0);
    }

    /// <summary>The first call in the agent's life sets <see cref="animInit"/>, every later call clears it.</summary>
    public void InitializeAnim()
    {
        if (animInit || animInitialized) animInit = false;
        else
        {
            animInit = true;
            animInitialized = true;
        }
    }

    /// <summary>Six-fold range for 6 s after a hit.</summary>
    private void UpdateAttackRange() =>
        attackRangeAmt = Clock.Time < attackedTime + 6f ? 6f * attackRange : attackRange;

    private void IgnorePlayerCollisions()
    {
        if (collisionState || playerObj == null || !playerObj.ActiveInHierarchy || FPSWalker is null) return;
        var capsule = FPSWalker.Capsule;
        if (capsule == null) return;
        for (int i = 0; i < colliders.Length; i++)
            if (colliders[i] != null) Physics.IgnoreCollision(colliders[i], capsule);
        collisionState = true;
    }

    // One wait per gait, made on activation: agents switch between walking and running all the time.
    private WaitSeconds? walkStepWait, runStepWait, otherStepWait;

    private void PrepareStepWaits()
    {
        walkStepWait = WaitOf(walkStepWait, walkStepTime);
        runStepWait = WaitOf(runStepWait, runStepTime);
    }

    private WaitSeconds StepWait(float seconds)
    {
        // A gait time changed since activation gets its wait remade, never a stale one.
        if (seconds == walkStepTime) return walkStepWait = WaitOf(walkStepWait, seconds);
        if (seconds == runStepTime) return runStepWait = WaitOf(runStepWait, seconds);
        return otherStepWait = WaitOf(otherStepWait, seconds);
    }

    private static WaitSeconds WaitOf(WaitSeconds? cached, float seconds) =>
        cached is not null && cached.Seconds == seconds ? cached : new WaitSeconds(seconds);
    private const float SameSpotSqr = 0.25f * 0.25f;

    /// <summary>Footsteps for the agent's life, at the interval its speed chose.</summary>
    public IEnumerator PlayFootSteps()
    {
        while (true)
        {
            if (footSteps.Length > 0 && stepInterval > 0f && footstepsFx != null)
            {
                footstepsFx.pitch = 1f;
                footstepsFx.PlayOneShot(footSteps[Rand.Range(0, footSteps.Length)], footStepVol);
            }
            if (stepInterval > 0f)
            {
                yield return StepWait(stepInterval);
            }
            else yield return null;
        }
    }

    /// <summary>Turns the animated model to its moving or idle yaw, at most 180° a second.</summary>
    public IEnumerator UpdateModelYaw()
    {
        while (true)
        {
            if (objectWithAnims != null)
            {
                float goal = stepInterval > 0f ? movingYaw : idleYaw;
                yawAmt = Mathf.MoveTowards(yawAmt, goal, 180f * Clock.DeltaTime);
                // Set only when it differs: each set marks the whole rig stale, every bone and hit zone.
                var yaw = Quaternion.Normalize(Rotation.Euler(0f, yawAmt, 0f));
                if (objectWithAnims.LocalRotation != yaw) objectWithAnims.LocalRotation = yaw;
            }
            yield return null;
        }
    }
}
