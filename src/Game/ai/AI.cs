/*
 * Holds the state that orders, perception, pain cries and spacing share, along with small
 * properties that classify the current target. Perception writes target, targetEyeHeight and
 * targetVisible; spacing reads the target and its visibility to decide on a retreat, and orders
 * flip followPlayer. The properties are worked out on each read, so assigning target or FPSWalker
 * changes their answers at once, even in the middle of a perception call.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The brain of every enemy, companion and team bot. It has no per-frame logic: guard, patrol
/// and combat run as timed sequences ticking every 0.3 s, perception once per tick.
/// </summary>
public partial class AI : Behaviour
{
    public Transform? assistPoint;
    [Runtime] public Transform? playerTransform;
    [Runtime] public IPlayerSenses? FPSWalker;
    [Runtime] public CharacterDamage? TargetCharacterDamageComponent;
    /// <summary>The spawner that created this agent, if any.</summary>
    [Runtime] public Component? NPCSpawnerComponent;
    [Runtime] public AI? TargetAIComponent;
    [Runtime] public NavMeshAgent? agent;
    [Runtime] public Component? AnimationComponent;
    [Runtime] public Animator? AnimatorComponent;
    [Runtime] public float animSpeed;
    [Runtime] public bool recycleNpcObjOnDeath;
    public float runSpeed = 6f;
    public float walkSpeed = 1f;
    public float walkAnimSpeed = 1f;
    public float runAnimSpeed = 1f;
    [Runtime] public float speedAmt = 1f;
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    [Runtime] public bool playerAttacked;
    /// <summary>
    /// Starts far enough back that the 6 s checks on it have already lapsed at clock zero: -16 + 6
    /// = -10.
    /// </summary>
    [Runtime] public float attackedTime = -16f;
    [Runtime] public Vector3 upVec = Vector3.UnitY;
    public bool huntPlayer;
    [Runtime] public Transform? curWayPoint;
    public WaypointGroup? waypointGroup;
    public bool followPlayer;
    public bool followOnUse;
    [Runtime] public bool orderedMove;
    [Runtime] public bool playerFollow;
    [Runtime] public bool animInit;
    [Runtime] public Vector3 startPosition;
    [Runtime] public float spawnTime;
    [Runtime] public AudioSource? vocalFx;
    [Runtime] public float stepTime;
    public float shootAnimSpeed = 1f;
    /// <summary>
    /// Beyond this distance SightTest reports the target as blocked without casting a ray.
    /// </summary>
    [Runtime] public float attackRangeAmt = 30f;
    /// <summary>Largest horizontal angle to the target at which a shot leaves.</summary>
    public const float shootAngle = 3f;
    public float randShotDelay = 0.75f;
    public float eyeHeight = 0.4f;
    public bool drawDebugGizmos;
    [Runtime] public Transform? target;
    [Runtime] public bool targetVisible;
    [Runtime] public float targetRadius;
    [Runtime] public float attackTime = -16f;
    [Runtime] public bool attackFinished = true;
    [Runtime] public bool turning;
    /// <summary>
    /// Asks a running turn to stop. A retreat sets it so the turn does not fight the run, and a new
    /// order clears it.
    /// </summary>
    [Runtime] public bool cancelRotate;
    [Runtime] public int hitCount;
    /// <summary>
    /// Offset from the target's position along its own up axis to the aim point: 0 for the lean
    /// point, PlayerAimHeight for the player's body.
    /// </summary>
    [Runtime] public float targetEyeHeight;
    [Runtime] public bool pursueTarget;
    [Runtime] public Vector3 lastVisibleTargetPosition;
    /// <summary>
    /// A clock time, not a duration: hearing something sets it to now + 6, and until it passes a
    /// player behind the agent can be seen.
    /// </summary>
    [Runtime] public float timeout;
    /// <summary>
    /// While set, further shots are not listened for, the lean point can be aimed at without a
    /// recent attack, and the player cannot go unnoticed from behind.
    /// </summary>
    [Runtime] public bool heardPlayer;
    [Runtime] public bool heardTarget;
    [Runtime] public bool damagedState;
    [Runtime] public float lastDamageTime;

    /// <summary>The animation parameter every combatant controller carries.</summary>
    public const string AnimStateParam = RigParameters.State;
    public const string AttackTrigger = RigParameters.Attack;
    public const string NoNavMeshMessage =
        "<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.";

    /// <summary>Seconds between behaviour ticks.</summary>
    public const float TickSeconds = 0.3f;
    /// <summary>Share of the player's capsule height at which agents aim.</summary>
    public const float PlayerAimFactor = NPCRegistry.PlayerAimHeightFactor;

    private static readonly WaitSeconds Tick = new(TickSeconds);
    private static readonly WaitSeconds SpawnDelay = new(0.1f);
    private static readonly WaitSeconds LevelSettle = new(1f);

    private Sequence? attackSequence;

    private enum ShotPhase { None, WindUp, Pause }

    /// <summary>Faction 1 without retaliation ignores the player.</summary>
    private bool PlayerIsHostile => factionNum != 1 || playerAttacked;

    /// <summary>
    /// Checks only that the reference is set, so it relies on CanSeeTarget clearing FPSWalker once
    /// the player is gone.
    /// </summary>
    private Transform? LeanPoint => FPSWalker?.LeanTransform;

    /// <summary>
    /// The null checks keep a missing target and a missing player from comparing as equal.
    /// </summary>
    private bool TargetIsPlayerBody => target != null && playerTransform != null && target == playerTransform;

    private bool TargetIsLeanPoint
    {
        get
        {
            var lean = LeanPoint;
            return target != null && lean != null && target == lean;
        }
    }

    private bool TargetIsPlayer => TargetIsPlayerBody || TargetIsLeanPoint;

    private bool TargetAgentEnabled => TargetAIComponent != null && TargetAIComponent.Enabled;

    /// <summary>
    /// Gives 0 without a player, which puts the aim at the bare position.
    /// </summary>
    private float PlayerAimHeight => FPSWalker is null ? 0f : PlayerAimFactor * PlayerSenses.CapsuleHeight(FPSWalker);

    /// <summary>
    /// Rises along upVec, not the body's own up axis, so tilting the agent does not shift the eye.
    /// By default, a position at height 1 gives an eye at 1.4.
    /// </summary>
    private Vector3 EyePosition => Transform.Position + upVec * eyeHeight;

    private void SetAnimState(int state)
    {
        if (AnimatorComponent != null) AnimatorComponent.SetInteger(AnimStateParam, state);
    }
}
