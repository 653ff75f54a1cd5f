/*
 * Brings an agent to life and takes its orders from outside. OnActivate gathers components and,
 * until the agent counts as spawned, starts SpawnNPC; OnFirstFrame then registers it and applies
 * the spawn chance and team-match rules. Spawners fill in a clone through SetMyReady, which
 * enables it last. Later orders only write startPosition, orderedMove and target, which the guard,
 * patrol and combat loops read on their next pass.
 */
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

public partial class AI : IEnemyAgent
{
    public PlayerCampanionAttributes campanionAttributes = new();
    [Runtime] public EnemyType enemyType;
    [Runtime] public SceneObject? NPCMgrObj;
    [Runtime] public SceneObject? weaponObj;
    [Runtime] public PlayerWeapons? PlayerWeaponsComponent;
    [Runtime] public CharacterDamage? CharacterDamageComponent;
    public float randomSpawnChance = 1f;
    public float vocalVol = 0.7f;

    protected override void OnActivate()
    {
        myTransform = Transform;
        upVec = Vector3.UnitY;
        startPosition = Transform.Position;
        timeout = 0f;
        // Puts the last hit far enough back that UpdateAttackRange's six-second boost is off from
        // the start: -16 + 6 = -10, which is before time zero.
        attackedTime = -16f;
        if (jokeFx is not null) jokePlaying = -2f * jokeFx.Length;
        // Makes IgnorePlayerCollisions run once more, because the colliders are collected afresh
        // below.
        collisionState = false;

        // Re-activation keeps the sources made the first time.
        if (footstepsFx == null) footstepsFx = AddVoice(footStepVol);
        if (vocalFx == null) vocalFx = AddVoice(vocalVol);
        attackLoop ??= new AttackLoop(this);
        PrepareStepWaits();

        searchMask = Layers.AgentSightMask;

        if (objectWithAnims == null) objectWithAnims = Transform;
        AnimatorComponent = objectWithAnims.SceneObject.GetComponent<Animator>()
            ?? objectWithAnims.SceneObject.GetComponentInChildren<Animator>();

        FindPlayer();
        NPCAttackComponent = GetComponent<NPCAttack>();
        CharacterDamageComponent = GetComponent<CharacterDamage>();
        colliders = SceneObject.GetComponentsInChildren<Collider>(true);

        attackRangeAmt = attackRange;
        SetAnimState(0);

        if (!spawned)
        {
            // Old sequences must go first, or a re-enabled agent would run two sets of loops.
            // Shots and turns are not sequences but state stepped by OnFrame, so they are cleared
            // by hand.
            StopAllSequences();
            shotPhase = ShotPhase.None;
            turnActive = false;
            StartSequence(SpawnNPC(), nameof(SpawnNPC));
        }
    }

    protected override void OnFirstFrame()
    {
        NPCMgrObj = SceneObject.Find(NPCRegistry.ObjectName);
        if (NPCMgrObj != null)
        {
            NPCRegistryComponent = NPCMgrObj.GetComponent<NPCRegistry>();
            if (NPCRegistryComponent != null) NPCRegistryComponent.Register(this);
        }
        // Looks again because the player may not have been present when OnActivate ran.
        FindPlayer();
        agent = GetComponent<NavMeshAgent>();

        // A chance of 0.3 removes about seven agents in ten. The rest of this method still runs
        // after the Destroy call.
        if (Rand.Value > randomSpawnChance) Destroy(SceneObject);

        // SpawnNPC forces a hunter into faction 2 and onto the player. With hunting off, the agent
        // uses the guard or patrol loop instead and keeps the faction it was given.
        if (GameConfiguration.isTDM)
        {
            huntPlayer = false;
            leadPlayer = false;
            if (isPlayerCampanion) ShowNameTag();
        }
    }

    /// <summary>Configures a freshly cloned agent and enables it (spawners of every mode call this).</summary>
    public void SetMyReady(WaypointGroup? wp, bool walkPatrol, bool stand, bool hunt, bool patrol,
        float hitP, float dam, AnimatorController? anim, EnemyType type)
    {
        waypointGroup = wp;
        walkOnPatrol = walkPatrol;
        huntPlayer = hunt;
        patrolOnce = patrol;
        standWatch = stand;
        if (anim is not null)
        {
            // OnActivate fills objectWithAnims, and it may not have run yet on a clone that is
            // still disabled.
            var holder = objectWithAnims != null ? objectWithAnims : Transform;
            var animator = holder.SceneObject.GetComponent<Animator>() ?? holder.SceneObject.GetComponentInChildren<Animator>();
            // A dog keeps its own controller when the spawner hands out the soldiers' one.
            if (animator != null && anim.SameSkeleton(animator.runtimeAnimatorController)) animator.runtimeAnimatorController = anim;
        }
        enemyType = type;
        var damage = GetComponent<CharacterDamage>();
        // Full health follows the spawner's figure, or the health bar and retaliation share would be off.
        if (damage != null && hitP > 0f) damage.hitPoints = damage.initialHitPoints = hitP;
        // Health ignores a figure of zero or less, but damage is stored as given, zero included.
        var attack = GetComponent<NPCAttack>();
        if (attack != null) attack.damage = dam;

        // Enabled only after the fields above are set, so that the spawn sequence finds its route
        // and flags in place.
        Enabled = true;
        if (damage != null) damage.Enabled = true;
        if (attack != null) attack.Enabled = true;
    }

    /// <summary>Team matches hand out targets: the agent runs to where the target stands now.</summary>
    public void AssignTarget(Transform? t)
    {
        // A null target leaves the current target and move order untouched.
        if (t == null) return;
        target = t;
        // This is a snapshot: the run goes to this spot even if the target moves on.
        startPosition = t.Position;
        orderedMove = true;
        // The next StepTurn sees this flag, ends the turn and clears it.
        cancelRotate = true;
    }

    /// <summary>Move order of the kit's triggers and the registry.</summary>
    public void GoToPosition(Vector3 position, bool runToPos)
    {
        startPosition = position;
        // False does not cancel the move: a guard then walks to the spot instead of running,
        // unless followPlayer is set, in which case it follows the player.
        orderedMove = runToPos;
        cancelRotate = true;
    }

    public void ChangeFaction(int factionChange)
    {
        // Dropped because the old target may be on the side the agent is joining.
        target = null;
        factionNum = factionChange;
    }

    /// <summary>
    /// Makes a fully positional source that fades out linearly up to 10 units. It gets no clip of
    /// its own, as footsteps and speech are played with PlayOneShot.
    /// </summary>
    private AudioSource AddVoice(float volume)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.spatialBlend = 1f;
        source.volume = volume;
        source.pitch = 1f;
        source.dopplerLevel = 0f;
        source.bypassEffects = true;
        source.bypassListenerEffects = true;
        source.bypassReverbZones = true;
        source.maxDistance = 10f;
        source.rolloffMode = AudioRolloffMode.Linear;
        source.playOnAwake = false;
        return source;
    }

    private void FindPlayer()
    {
        var senses = PlayerSenses.Find();
        if (!PlayerSenses.Present(senses))
        {
            // Only FPSWalker is cleared; playerTransform and playerObj keep their last values, so
            // callers test those separately.
            FPSWalker = null;
            return;
        }
        FPSWalker = senses;
        playerTransform = senses!.BodyTransform;
        playerObj = playerTransform.SceneObject;
        // Searches from the root because the weapons need not sit below the body transform.
        PlayerWeaponsComponent = playerTransform.Root.SceneObject.GetComponentInChildren<PlayerWeapons>(true);
        if (PlayerWeaponsComponent != null) weaponObj = PlayerWeaponsComponent.SceneObject;
    }

    private void ShowNameTag()
    {
        // Needs NPCAttackComponent from OnActivate, whose id selects the stats; without either,
        // the tag stays as it is.
        var stats = NPCAttackComponent != null ? AiGameplay.Current?.GetBotStats(NPCAttackComponent.id) : null;
        if (stats is null) return;
        if (campanionAttributes.flag != null) campanionAttributes.flag.sprite = stats.flag;
        if (campanionAttributes.name != null) campanionAttributes.name.text = stats.name;
        if (campanionAttributes.canvas != null) campanionAttributes.canvas.SetActive(true);
    }
}
