using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Combatants;

/// <summary>
/// Builds inactive combatant templates: hit zones tagged "Flesh" on the combatants' layer, weapon,
/// damage with a health bar, attack, damage marker source, navigation agent, voice and the agent.
/// </summary>
public static class CombatantTemplates
{
    public static SceneObject Build(SceneObject parent, CombatantSpec spec)
    {
        var root = new SceneObject(spec.name, parent.Transform) { Layer = Layers.Combatant };
        root.Transform.LocalScale = new Vector3(spec.scale);
        var uniform = new Material(spec.uniform) { name = spec.name };
        var skin = new Material(spec.skin) { name = spec.name + " skin" };

        var model = new SceneObject("Model", root.Transform) { Layer = Layers.Combatant };
        model.AddComponent<Animator>(a => a.runtimeAnimatorController = CombatantAnimation.For(spec.dog));
        float eye;
        if (spec.dog) eye = DogBody(model, uniform);
        else eye = HumanBody(model, uniform, skin);

        var gun = spec.dog ? null : Weapon(model, spec);
        var bar = HealthBar(root, eye + 0.35f);

        var bank = SoundBank.Shared;
        root.AddComponent<NavMeshAgent>(n => { n.radius = spec.dog ? 0.35f : 0.4f; n.height = eye + 0.2f; n.angularSpeed = 360f; });
        root.AddComponent<AudioSource>(s => { s.spatialBlend = 1f; s.maxDistance = 60f; });
        root.AddComponent<CharacterDamage>(d => { d.hitPoints = spec.hitPoints; d.hbCanvas = bar; d.weaponModel = gun; });
        root.AddComponent<NPCAttack>(a =>
        {
            a.damage = spec.damage;
            a.inaccuracy = spec.inaccuracy;
            a.fireRate = spec.fireRate;
            a.bulletsPerClip = spec.bulletsPerClip;
            a.isKnife = spec.knife || spec.dog;
            a.fireSnd = spec.knife || spec.dog ? null : bank.Shot(spec.weaponSound);
            a.reloadSnd = bank.Reload;
            a.muzzle = gun != null ? gun.Transform.Find("Muzzle") : null;
        });
        root.AddComponent<TestIndicator>();
        root.AddComponent<AI>(ai =>
        {
            ai.factionNum = spec.faction;
            ai.isPlayerCampanion = spec.companion;
            ai.followOnUse = spec.companion;
            ai.followPlayer = spec.companion;
            ai.objectWithAnims = model.Transform;
            ai.runSpeed = spec.runSpeed;
            ai.walkSpeed = spec.walkSpeed;
            ai.shootRange = spec.knife || spec.dog ? 1.8f : spec.shootRange;
            ai.attackRange = spec.attackRange;
            ai.eyeHeight = eye;
            ai.delayShootTime = spec.delayShootTime;
            ai.shotDuration = spec.shotDuration;
            ai.walkStepTime = 0.55f;
            ai.runStepTime = 0.32f;
            ai.footSteps = bank.Footsteps;
            ai.tauntSnds = spec.dog ? [bank.DogBark] : bank.Taunts;
            ai.alertSnds = spec.dog ? [bank.DogBark] : bank.Alerts;
            ai.cancelAttackTaunt = true;
            if (spec.companion)
            {
                ai.followFx1 = bank.Alerts[0];
                ai.followFx2 = bank.Alerts[Math.Min(1, bank.Alerts.Length - 1)];
                ai.stayFx1 = bank.Taunts[0];
                ai.stayFx2 = bank.Taunts[Math.Min(1, bank.Taunts.Length - 1)];
                ai.jokeFx = bank.EnemyDown[0];
            }
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>Torso, head and limbs; returns the eye height.</summary>
    private static float HumanBody(SceneObject model, Material uniform, Material skin)
    {
        Zone(model, "Torso", new Vector3(0, 1.15f, 0), 1f, false, uniform, MeshFactory.Capsule(0.26f, 0.75f), c => Capsule(c, 0.26f, 0.75f));
        Zone(model, "Head", new Vector3(0, 1.68f, 0), LocationDamage.HeadMultiplier, true, skin, MeshFactory.Sphere(0.15f), c => Sphere(c, 0.15f));
        foreach (var side in new[] { -1f, 1f })
        {
            Zone(model, side < 0 ? "Left Leg" : "Right Leg", new Vector3(0.12f * side, 0.45f, 0), LocationDamage.LimbMultiplier, false,
                uniform, MeshFactory.Capsule(0.1f, 0.9f), c => Capsule(c, 0.1f, 0.9f));
            Zone(model, side < 0 ? "Left Arm" : "Right Arm", new Vector3(0.34f * side, 1.15f, 0.05f), LocationDamage.LimbMultiplier, false,
                uniform, MeshFactory.Capsule(0.08f, 0.65f), c => Capsule(c, 0.08f, 0.65f));
        }
        return 1.6f;
    }

    private static float DogBody(SceneObject model, Material coat)
    {
        var body = Zone(model, "Torso", new Vector3(0, 0.5f, 0), 1f, false, coat, MeshFactory.Capsule(0.2f, 0.9f), c => Capsule(c, 0.2f, 0.9f));
        body.Transform.LocalRotation = FrontlineStrike.Engine.Maths.Rotation.Euler(90f, 0f, 0f);
        Zone(model, "Head", new Vector3(0, 0.68f, 0.5f), LocationDamage.HeadMultiplier, true, coat, MeshFactory.Sphere(0.15f), c => Sphere(c, 0.15f));
        foreach (var (x, z) in new[] { (-0.12f, 0.3f), (0.12f, 0.3f), (-0.12f, -0.3f), (0.12f, -0.3f) })
            Zone(model, "Leg", new Vector3(x, 0.2f, z), LocationDamage.LimbMultiplier, false, coat, MeshFactory.Capsule(0.05f, 0.4f), c => Capsule(c, 0.05f, 0.4f));
        return 0.6f;
    }

    private static SceneObject Zone(SceneObject model, string name, Vector3 at, float multiplier, bool head, Material mat, Mesh mesh,
        Action<SceneObject> collider)
    {
        var part = new SceneObject(name, model.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        part.Transform.LocalPosition = at;
        collider(part);
        part.AddComponent<LocationDamage>(l => { l.damageMultiplier = multiplier; l.isHead = head; });
        part.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = mat; });
        return part;
    }

    private static void Capsule(SceneObject o, float radius, float height) =>
        o.AddComponent<CapsuleCollider>(c => { c.radius = radius; c.height = height; });

    private static void Sphere(SceneObject o, float radius) => o.AddComponent<SphereCollider>(c => c.radius = radius);

    private static SceneObject Weapon(SceneObject model, CombatantSpec spec)
    {
        var gun = new SceneObject(spec.knife ? "Knife" : "Weapon", model.Transform);
        gun.Transform.LocalPosition = new Vector3(0.28f, 1.2f, 0.3f);
        var metal = new Material(new Color(0.14f, 0.14f, 0.15f)) { name = "Gun metal" };
        var size = spec.knife ? new Vector3(0.03f, 0.05f, 0.28f) : new Vector3(0.07f, 0.11f, spec.gunLength);
        gun.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(size); r.material = metal; });
        var muzzle = new SceneObject("Muzzle", gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0.02f, size.Z * 0.5f + 0.02f);
        return gun;
    }

    /// <summary>A red bar over the head, shown once the player has hit the combatant.</summary>
    private static SceneObject HealthBar(SceneObject root, float height)
    {
        var bar = new SceneObject("Health Bar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0, height, 0);
        bar.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(new Vector3(0.5f, 0.05f, 0.02f)); r.material = new Material(new Color(0.85f, 0.12f, 0.1f)) { name = "Health bar" }; });
        bar.SetActive(false);
        return bar;
    }
}
