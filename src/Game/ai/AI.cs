using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>
/// The brain of every enemy, companion and team bot. It has no per-frame logic: guard, patrol
/// and combat run as timed sequences ticking every 0.3 s, perception once per tick.
/// </summary>
public partial class AI : Behaviour
{
    public bool isPlayerCampanion;
    public Transform? assistPoint;
    public PlayerCampanionAttributes campanionAttributes = new();
    public bool spawned;
    [Runtime] public EnemyType enemyType;
    [Runtime] public SceneObject? playerObj;
    [Runtime] public Transform? playerTransform;
    [Runtime] public SceneObject? NPCMgrObj;
    [Runtime] public SceneObject? weaponObj;
    [Runtime] public IPlayerSenses? FPSWalker;
    [Runtime] public NPCAttack? NPCAttackComponent;
    [Runtime] public PlayerWeapons? PlayerWeaponsComponent;
    [Runtime] public WeaponBehavior? WeaponBehaviorComponent;
    [Runtime] public CharacterDamage? TargetCharacterDamageComponent;
    [Runtime] public CharacterDamage? CharacterDamageComponent;
    /// <summary>The spawner that created this agent, if any.</summary>
    [Runtime] public Component? NPCSpawnerComponent;
    [Runtime] public NPCRegistry? NPCRegistryComponent;
    [Runtime] public AI? TargetAIComponent;
    [Runtime] public NavMeshAgent? agent;
    [Runtime] public Collider[] colliders = [];
    [Runtime] public bool collisionState;
    [Runtime] public Component? AnimationComponent;
    [Runtime] public Animator? AnimatorComponent;
    [Runtime] public float animSpeed;
    [Runtime] public bool recycleNpcObjOnDeath;
    public Transform? objectWithAnims;
    public float randomSpawnChance = 1f;
    public float runSpeed = 6f;
    public float walkSpeed = 1f;
    public float walkAnimSpeed = 1f;
    public float runAnimSpeed = 1f;
    [Runtime] public float speedAmt = 1f;
    [Runtime] public float lastRunTime;
    public float idleYaw;
    public float movingYaw;
    [Runtime] public float yawAmt;
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    [Runtime] public bool playerAttacked;
    [Runtime] public float attackedTime = -16f;
    [Runtime] public Transform? myTransform;
    [Runtime] public Vector3 upVec = Vector3.UnitY;
    public bool huntPlayer;
    public bool patrolOnce;
    public bool walkOnPatrol = true;
    [Runtime] public Transform? curWayPoint;
    public WaypointGroup? waypointGroup;
    public int firstWaypoint = 1;
    public bool standWatch;
    public bool followPlayer;
    public bool followOnUse;
    public bool leadPlayer;
    [Runtime] public bool orderedMove;
    [Runtime] public bool playerFollow;
    [Runtime] public bool animInit;
    [Runtime] public bool animInitialized;
    [Runtime] public float commandedTime;
    [Runtime] public float talkedTime;
    [Runtime] public bool countBackwards;
    public float pickNextDestDist = 2.5f;
    [Runtime] public Vector3 startPosition;
    [Runtime] public float spawnTime;
    public float vocalVol = 0.7f;
    public AudioClip? stayFx1;
    public AudioClip? stayFx2;
    public AudioClip? followFx1;
    public AudioClip? followFx2;
    public AudioClip? moveToFx1;
    public AudioClip? moveToFx2;
    public AudioClip? jokeFx;
    public AudioClip? jokeFx2;
    public int jokeActivate = 33;
    [Runtime] public float jokePlaying;
    [Runtime] public int jokeCount;
    public AudioClip[] tauntSnds = [];
    public bool cancelAttackTaunt;
    [Runtime] public float lastTauntTime;
    public float tauntDelay = 2f;
    public float tauntChance = 0.5f;
    public float tauntVol = 0.7f;
    public AudioClip[] alertSnds = [];
    public float alertVol = 0.7f;
    [Runtime] public bool alertTaunt;
    [Runtime] public AudioSource? vocalFx;
    [Runtime] public AudioSource? footstepsFx;
    public AudioClip[] footSteps = [];
    public float footStepVol = 0.5f;
    public float walkStepTime = 1f;
    public float runStepTime = 1f;
    [Runtime] public float stepInterval = -1f;
    [Runtime] public float stepTime;
    public float shootRange = 15f;
    public float attackRange = 30f;
    public float listenRange = 30f;
    public float shotDuration;
    public float shootAnimSpeed = 1f;
    [Runtime] public float attackRangeAmt = 30f;
    public float sneakRangeMod = 0.4f;
    /// <summary>Largest horizontal angle to the target at which a shot leaves.</summary>
    public const float shootAngle = 3f;
    public float delayShootTime = 0.35f;
    public float randShotDelay = 0.75f;
    public float eyeHeight = 0.4f;
    public bool drawDebugGizmos;
    [Runtime] public Transform? target;
    [Runtime] public bool targetVisible;
    [Runtime] public float lastVisibleTime;
    [Runtime] public Vector3 targetPos;
    [Runtime] public float targetRadius;
    [Runtime] public float attackTime = -16f;
    [Runtime] public bool attackFinished = true;
    [Runtime] public bool turning;
    [Runtime] public bool cancelRotate;
    [Runtime] public bool followed;
    [Runtime] public float targetDistance;
    [Runtime] public Vector3 targetDirection;
    /// <summary>Hits of the last sight ray; the first <see cref="hitCount"/> entries are valid.</summary>
    [Runtime] public RaycastHit[] hits = new RaycastHit[16];
    [Runtime] public int hitCount;
    [Runtime] public bool sightBlocked;
    [Runtime] public bool playerIsBehind;
    [Runtime] public float targetEyeHeight;
    [Runtime] public bool pursueTarget;
    [Runtime] public Vector3 lastVisibleTargetPosition;
    [Runtime] public float timeout;
    [Runtime] public bool heardPlayer;
    [Runtime] public bool heardTarget;
    [Runtime] public bool damaged;
    [Runtime] public bool damagedState;
    [Runtime] public float lastDamageTime;
    [Runtime] public int searchMask;
    [Runtime] public RaycastHit attackHit;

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

    private bool turnActive, turnAttacking;
    private Vector3 turnPosition;
    private float turnSpeed, turnTimer, turnStart;
    private int turnSteppedFrame = -1;

    private enum ShotPhase { None, WindUp, Pause }
    private ShotPhase shotPhase;
    private float shotAt;
    private int shotSteppedFrame = -1;

    /// <summary>Faction 1 without retaliation ignores the player.</summary>
    private bool PlayerIsHostile => factionNum != 1 || playerAttacked;

    private Transform? LeanPoint => FPSWalker?.LeanTransform;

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

    private float PlayerAimHeight => FPSWalker is null ? 0f : PlayerAimFactor * PlayerSenses.CapsuleHeight(FPSWalker);

    private Vector3 EyePosition => Transform.Position + upVec * eyeHeight;

    private void SetAnimState(int state)
    {
        if (AnimatorComponent != null) AnimatorComponent.SetInteger(AnimStateParam, state);
    }
}
