/*
 * Builds small combat scenes in code for the AI tests. AiScene creates the ground, the registry,
 * the player, agents and routes in the current world, so its methods need a host that is building
 * or running. ScriptedPlayer is what agents perceive and hit, with its state in plain fields that
 * a test sets. RecordingGame takes the calls meant for the game controller and keeps them as text
 * for later checks.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Ai;

/// <summary>A player the test moves and poses by hand.</summary>
public sealed class ScriptedPlayer : Behaviour, IPlayerSenses, ICombatPlayer
{
    public float hitPoints = 100f;
    public bool crouched, prone, sprinting;
    public float leanAmt;
    public float dropTime = -100f;
    public WeaponBehavior? weapon;
    public CapsuleCollider? capsule;
    public Transform? lean;
    /// <summary>
    /// Damage amounts in the order they arrived; tests watch the count grow to tell that a shot has
    /// landed.
    /// </summary>
    public readonly List<float> Hits = new();

    public Transform BodyTransform => Transform;
    public CapsuleCollider? Capsule => capsule;
    public float CapsuleHeight => capsule == null ? 0f : capsule.height;
    public bool Crouched => crouched;
    public bool Prone => prone;
    public bool Sprinting => sprinting;
    public float LeanAmount => leanAmt;
    public Transform? LeanTransform => lean;
    public Collider? LeanCollider => lean == null ? null : lean.SceneObject.GetComponent<Collider>();
    public float DropTime => dropTime;
    public WeaponBehavior? CurrentWeapon => weapon;
    /// <summary>
    /// Health of exactly 0 already counts as dead.
    /// </summary>
    public bool IsDead => hitPoints <= 0f;

    /// <summary>
    /// Health is not clamped and death stops nothing: 25 damage at 10 health leaves -15, and
    /// further hits are still recorded. Direction and attacker position are ignored.
    /// </summary>
    public void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default)
    {
        Hits.Add(damage);
        hitPoints -= damage;
    }

    /// <summary>Marks the weapon in hand as just fired.</summary>
    public void Fire(bool silent = false)
    {
        // No ray is cast here, so a test that wants damage must apply it itself. A weapon has to
        // be assigned first.
        weapon!.silent = silent;
        weapon.shootStartTime = Clock.Time;
    }
}

/// <summary>Records every call agents, kill reports and pickups make into the controller.</summary>
public sealed class RecordingGame : IAiGameplay
{
    /// <summary>
    /// An entry is the call's name followed by its arguments, split by spaces: killer 3 and victim
    /// 7 give "TDMEnemyKilledByA 3 7".
    /// </summary>
    public readonly List<string> Calls = new();
    public Level? level;
    public readonly List<TDMMemberStats> teamA = new();

    public Level? currentLevel => level;
    /// <summary>
    /// An index outside the list, such as -1 or any index while teamA is empty, gives null instead
    /// of throwing.
    /// </summary>
    public TDMMemberStats? GetBotStats(int i) => i >= 0 && i < teamA.Count ? teamA[i] : null;
    public void TDMEnemyKilledByA(int killerID, int killedID) => Calls.Add($"TDMEnemyKilledByA {killerID} {killedID}");
    public void TDMCampanionKilledByB(int killerID, int killedID) => Calls.Add($"TDMCampanionKilledByB {killerID} {killedID}");
    public void TeamsBMemberKilled(int killerID, int killedID) => Calls.Add($"TeamsBMemberKilled {killerID} {killedID}");
    public void TeamsAMemberKilled(int killerID, int killedID) => Calls.Add($"TeamsAMemberKilled {killerID} {killedID}");
    public void PlayCoinsSFX() => Calls.Add("PlayCoinsSFX");
    public void PlayPickupSFX() => Calls.Add("PlayPickupSFX");
    public void PickUpWeapon(int weaponIndex) => Calls.Add("PickUpWeapon " + weaponIndex);
    public void ShowPickupNotice(string text) => Calls.Add("Notice " + text);
    public void OnGameFail() => Calls.Add("OnGameFail");
    /// <summary>
    /// Members with an empty body, like this one, leave no entry in Calls, so Count cannot see
    /// them.
    /// </summary>
    public void SetWeapons(WeaponBehavior[] w) { }
    public void TriggerFloatingDamage(SceneObject target, int id) { }
    public void SetHeadShotCount() { }
    public void SetEnemiesKilledCount() => Calls.Add("SetEnemiesKilledCount");
    public void SpawnRandomReward(Vector3 pos) => Calls.Add("SpawnRandomReward");
    public void PlayerKilledInTDM() { }
    public void PlayerKilled() { }
    public void ReSpawnPlayer() { }
    public void StartMissionFailed() => Calls.Add("StartMissionFailed");
    public void ZoomToggle() { }

    /// <summary>
    /// Compares the whole entry, arguments included: "PickUpWeapon" does not match "PickUpWeapon
    /// 2".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}

public static class AiScene
{
    public static RecordingGame Game()
    {
        var game = new RecordingGame();
        // Game code reaches the recorder through this registration, so a test must call Game
        // before the event it wants to count.
        GameplayHooks.Register(game);
        return game;
    }

    /// <summary>Walkable ground that combatants and the player leave out of the navigation bake.</summary>
    public static void Ground(float size = 80f)
    {
        World.Current.GetSystem<NavigationSystem>().GeometrySource =
            new ColliderGeometrySource(1 << Layers.Combatant | 1 << Layers.Player | 1 << Layers.PlayerHitZone);
        // A centre at -0.5 and a height of 1 put the top surface at y 0, where agents and players
        // are placed. The default size reaches 40 m from the origin each way.
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
    }

    public static SceneObject Box(string name, Vector3 position, Vector3 scale, int layer = Layers.Obstacle)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>What a scene with agents has, as the gameplay builder makes it: the NPC registry and the game's damage rules.</summary>
    public static NPCRegistry Registry()
    {
        // The current rules are static; a scene that skips Registry keeps whatever rules were set
        // before.
        CombatRules.Current = GameCombatRules.Instance;
        return new SceneObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
    }

    /// <summary>The player: capsule on the player layer, a lean point with its own collider, a rifle in hand.</summary>
    public static ScriptedPlayer Player(Vector3 at)
    {
        var obj = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        obj.Transform.Position = at;
        // A height of 2 centred at 1 spans 0 to 2, so the given position is the point under the
        // player's feet.
        var capsule = obj.AddComponent<CapsuleCollider>(c => { c.radius = 0.4f; c.height = 2f; c.center = new Vector3(0, 1, 0); });
        var lean = new SceneObject("Lean", obj.Transform) { Layer = Layers.Player };
        lean.Transform.LocalPosition = new Vector3(0.6f, 1.6f, 0f);
        lean.AddComponent<SphereCollider>(c => c.radius = 0.2f);
        var gun = new SceneObject("Rifle", obj.Transform).AddComponent<WeaponBehavior>(w => w.weaponKey = GameWeapons.assault_AK47);
        // Added last because its initializer hands over the capsule, lean point and rifle, which
        // must exist by then.
        return obj.AddComponent<ScriptedPlayer>(p => { p.capsule = capsule; p.lean = lean.Transform; p.weapon = gun; });
    }

    /// <summary>
    /// A combatant facing +Z: navigation agent, damage, attack, indicator, the agent itself, and a
    /// torso and head hit zone. <paramref name="spawned"/> keeps its loops from starting.
    /// </summary>
    public static AI Agent(Vector3 at, int faction = 2, bool spawned = true, Action<AI>? configure = null, float hp = 100f)
    {
        var obj = new SceneObject("Soldier") { Layer = Layers.Combatant };
        obj.Transform.Position = at;
        obj.AddComponent<NavMeshAgent>();
        obj.AddComponent<CharacterDamage>(d => d.hitPoints = hp);
        obj.AddComponent<NPCAttack>(a => { a.damage = 10f; a.inaccuracy = 0f; });
        obj.AddComponent<TestIndicator>();
        var ai = obj.AddComponent<AI>(a =>
        {
            a.factionNum = faction;
            a.spawned = spawned;
            a.eyeHeight = 1.6f;
            // Runs after the defaults above, so a test's own settings win over the faction,
            // spawned and eye height values.
            configure?.Invoke(a);
        });
        // The torso sphere covers heights 0.55 to 1.45 and the head 1.5 to 1.9. They do not
        // overlap, so a level ray at 1 m can strike the torso alone.
        Part(obj, "Torso", new Vector3(0, 1f, 0), 0.45f, 1f, false);
        Part(obj, "Head", new Vector3(0, 1.7f, 0), 0.2f, LocationDamage.HeadMultiplier, true);
        return ai;
    }

    /// <summary>
    /// The zone is a child of the agent and moves with it. LocationDamage sits on the same object
    /// as the collider, so a ray's hit leads straight to it.
    /// </summary>
    private static void Part(SceneObject owner, string name, Vector3 local, float radius, float multiplier, bool head)
    {
        var part = new SceneObject(name, owner.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        part.Transform.LocalPosition = local;
        part.AddComponent<SphereCollider>(c => c.radius = radius);
        part.AddComponent<LocationDamage>(l => { l.damageMultiplier = multiplier; l.isHead = head; });
    }

    /// <summary>Makes a spawned agent ready to perceive: past its grace second and aware of the player.</summary>
    public static void Awake(AI ai)
    {
        // Only the spawn time moves, to 5 s before now; target and visibility fields stay as they
        // are.
        ai.spawnTime = Clock.Time - 5f;
    }

    public static WaypointGroup Route(params Vector3[] points)
    {
        var group = new SceneObject("Route").AddComponent<WaypointGroup>();
        foreach (var p in points)
        {
            var w = new SceneObject("Waypoint", group.Transform);
            // Points are world positions, and the order of the arguments becomes the order of the
            // route.
            w.Transform.Position = p;
            group.wayPoints.Add(w.Transform);
        }
        return group;
    }
}
