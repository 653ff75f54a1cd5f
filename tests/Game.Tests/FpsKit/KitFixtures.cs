/*
 * Builds small combat scenes for the kit tests and plays the parts of the game that surround the
 * kit. KitScene assembles scene objects with tags, layers and colliders, then attaches FakePlayer
 * or FakeAgent, whose public fields a test sets to steer what their interfaces report.
 * RecordingHooks receives the kit's calls into the game and keeps them as strings in call order. A
 * test that wants combatants registered must call Registry before Combatant, because Combatant
 * only looks for an existing registry and carries on without one.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>Records every call the kit makes into the game.</summary>
public sealed class RecordingHooks : IGameplayHooks
{
    /// <summary>
    /// Holds the calls in the order they arrive, so a test can check sequence as well as presence.
    /// </summary>
    public readonly List<string> Calls = new();
    public WeaponBehavior[]? Weapons;

    public void SetWeapons(WeaponBehavior[] w) { Weapons = w; Calls.Add("SetWeapons"); }
    public void TriggerFloatingDamage(SceneObject target, int id) => Calls.Add("TriggerFloatingDamage " + id);
    public void SetHeadShotCount() => Calls.Add("SetHeadShotCount");
    public void SetEnemiesKilledCount() => Calls.Add("SetEnemiesKilledCount");
    public void SpawnRandomReward(Vector3 pos) => Calls.Add("SpawnRandomReward");
    public void PlayerKilledInTDM() => Calls.Add("PlayerKilledInTDM");
    public void PlayerKilled() => Calls.Add("PlayerKilled");
    public void ReSpawnPlayer() => Calls.Add("ReSpawnPlayer");
    public void StartMissionFailed() => Calls.Add("StartMissionFailed");
    public void ZoomToggle() => Calls.Add("ZoomToggle");

    /// <summary>
    /// Matches the whole string. A floating damage call for id 3 is counted only by
    /// "TriggerFloatingDamage 3", not by the bare method name.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);
}

public sealed class FakeAgent : Behaviour, INpcAgent
{
    public int faction = 2;
    public bool companion;
    public bool hunter;
    public bool heard;
    /// <summary>
    /// Scales the range at which a sneaking player is noticed: a 30 m search finds a crouched
    /// player only within 30 × 0.4 = 12 m.
    /// </summary>
    public float sneak = 0.4f;
    public float eye = 0.4f;

    public int FactionNum => faction;
    public bool IsPlayerCompanion => companion;
    public bool HuntPlayer => hunter;
    public bool HeardPlayer => heard;
    public float SneakRangeMod => sneak;
    public float EyeHeight => eye;
    public Transform AgentTransform => Transform;
    public bool IsAgentActive => IsActiveAndEnabled;
    public Transform? Target { get; set; }
    public float TargetEyeHeight { get; set; }
    public INpcAgent? TargetAgent { get; set; }
    public Vector3 LastVisibleTargetPosition { get; set; }
}

public sealed class FakePlayer : Behaviour, ICombatPlayer
{
    public float hitPoints = 100f;
    public float height = 2f;
    public bool crouched, prone;
    /// <summary>
    /// Takes one entry per damage call, including calls that arrive after hitPoints has reached
    /// zero.
    /// </summary>
    public readonly List<float> Hits = new();

    public Transform BodyTransform => Transform;
    public float CapsuleHeight => height;
    public bool Crouched => crouched;
    public bool Prone => prone;
    public bool IsDead => hitPoints <= 0f;

    public void ApplyDamage(float damage, Vector3 attackDir = default, Vector3 attackerPos = default)
    {
        Hits.Add(damage);
        // There is no lower clamp, so 10 points hit by 25 become -15 and IsDead still holds
        // through its <= test.
        hitPoints -= damage;
    }
}

public static class KitScene
{
    public static RecordingHooks Hooks()
    {
        var hooks = new RecordingHooks();
        // Only calls made after this registration reach the recorder, so a test asks for the hooks
        // before it triggers the code it checks.
        GameplayHooks.Register(hooks);
        return hooks;
    }

    /// <summary>The player: capsule on the player layer, a close-range zone on its own layer.</summary>
    public static FakePlayer Player(Vector3 at)
    {
        var obj = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        obj.Transform.Position = at;
        // The collider's height and FakePlayer.height are separate values that both start at 2; a
        // test that changes one must change the other if they are to agree.
        obj.AddComponent<CapsuleCollider>(c => { c.radius = 0.4f; c.height = 2f; });
        var zone = new SceneObject("HitZone", obj.Transform) { Layer = Layers.PlayerHitZone };
        zone.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        zone.AddComponent<SphereCollider>(c => c.radius = 0.6f);
        // The zone starts inactive so that shots meet the capsule. With its 0.6 m radius it
        // reaches past the 0.4 m capsule, and would be struck first if it were left on.
        zone.SetActive(false);
        return obj.AddComponent<FakePlayer>();
    }

    public static NPCRegistry Registry() => new SceneObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();

    /// <summary>A combatant with a torso and a head hit zone.</summary>
    public static CharacterDamage Combatant(Vector3 at, int faction = 2, bool companion = false, float hp = 100f)
    {
        var obj = new SceneObject("Combatant");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<FakeAgent>(a => { a.faction = faction; a.companion = companion; });
        var damage = obj.AddComponent<CharacterDamage>(d => d.hitPoints = hp);
        obj.AddComponent<TestIndicator>();
        Part(obj, "Torso", new Vector3(0f, 0f, 0f), 1f, false);
        // The head spans 0.8 to 1.2 m above the owner's origin and the torso ends at 0.4 m, so a
        // level shot between those heights passes through the gap and hits neither.
        Part(obj, "Head", new Vector3(0f, 1.0f, 0f), LocationDamage.HeadMultiplier, true);
        NPCRegistry.Find()?.Register(agent);
        return damage;
    }

    /// <summary>
    /// Each part is a child of the owner, so it moves with it, and carries its own collider and
    /// multiplier. That lets damage depend on which sphere was struck.
    /// </summary>
    private static void Part(SceneObject owner, string name, Vector3 local, float multiplier, bool head)
    {
        var part = new SceneObject(name, owner.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        part.Transform.LocalPosition = local;
        part.AddComponent<SphereCollider>(c => c.radius = head ? 0.2f : 0.4f);
        part.AddComponent<LocationDamage>(l => { l.damageMultiplier = multiplier; l.isHead = head; });
    }

    /// <summary>
    /// The name has to be one that Combatant gave a part, "Torso" or "Head"; any other fails the
    /// test with a null reference.
    /// </summary>
    public static LocationDamage Zone(CharacterDamage c, string name) =>
        c.Transform.Find(name)!.SceneObject.GetComponent<LocationDamage>()!;
}
