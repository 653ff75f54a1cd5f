/*
 * Assembles a blueprint into one inactive scene object with body, weapon and behaviour components.
 * Build first makes the root and a Model child, lets the dog or soldier builder fill the model,
 * and has Zones turn the resulting parts into hit zones; a soldier then gets a gun or knife from
 * Weapon. The components on the root come afterwards because they take references to those pieces:
 * the damage component the bar and the weapon, the attack component the muzzle, the agent the
 * model. The eye height chosen with the body also sets the height of the bar and of the navigation
 * agent.
 */
using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Animation.Rigs;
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
    /// <summary>
    /// Only reads the blueprint, so one blueprint can be built many times under different parents.
    /// A missing look is replaced here, which lets undressed blueprints through as well.
    /// </summary>
    public static SceneObject Build(SceneObject parent, CombatantBlueprint blueprint)
    {
        var root = new SceneObject(blueprint.name, parent.Transform) { Layer = Layers.Combatant };
        root.Transform.LocalScale = new Vector3(blueprint.scale);

        // The body sits in its own child because the agent gets this transform as the object with
        // the animations, while the bar and the components stay on the root.
        var model = new SceneObject("Model", root.Transform) { Layer = Layers.Combatant };
        // Stays null for a dog, which then has neither a weapon model nor a muzzle.
        SceneObject? gun = null;
        float eye;
        if (blueprint.dog)
        {
            var dog = DogBuilder.Build(model, blueprint.dogLook ?? DogLook.Shepherd());
            Zones(dog.Parts);
            eye = 0.6f;
        }
        else
        {
            var look = blueprint.look ?? new CharacterLook { name = blueprint.name, uniform = blueprint.uniform };
            var rig = SoldierBuilder.Build(model, look);
            Zones(rig.Parts);
            gun = Weapon(rig, blueprint);
            eye = 1.6f;
        }

        // A soldier's bar sits at 1.6 + 0.35 = 1.95 and a dog's at 0.95, both before the root's
        // scale.
        var bar = HealthBar(root, eye + 0.35f);

        var bank = SoundBank.Shared;
        root.AddComponent<NavMeshAgent>(n => { n.radius = blueprint.dog ? 0.35f : 0.4f; n.height = eye + 0.2f; n.angularSpeed = 360f; });
        root.AddComponent<AudioSource>(s => { s.spatialBlend = 1f; s.maxDistance = 60f; });
        root.AddComponent<CharacterDamage>(d => { d.hitPoints = blueprint.hitPoints; d.hbCanvas = bar; d.weaponModel = gun; });
        root.AddComponent<NPCAttack>(a =>
        {
            a.damage = blueprint.damage;
            a.inaccuracy = blueprint.inaccuracy;
            a.fireRate = blueprint.fireRate;
            a.bulletsPerClip = blueprint.bulletsPerClip;
            // A dog's bite is handled as a knife attack, so both get no shot sound here and the
            // short reach set on the agent below.
            a.isKnife = blueprint.knife || blueprint.dog;
            a.fireSnd = blueprint.knife || blueprint.dog ? null : bank.Shot(blueprint.weaponSound);
            a.reloadSnd = bank.Reload;
            // Found by name: Weapon makes sure that every gun or knife has a child called
            // "Muzzle", so only a dog gets null.
            a.muzzle = gun != null ? gun.Transform.FindDeep("Muzzle") : null;
        });
        root.AddComponent<TestIndicator>();
        root.AddComponent<AI>(ai =>
        {
            ai.factionNum = blueprint.faction;
            ai.isPlayerCampanion = blueprint.companion;
            ai.followOnUse = blueprint.companion;
            ai.followPlayer = blueprint.companion;
            ai.objectWithAnims = model.Transform;
            ai.runSpeed = blueprint.runSpeed;
            ai.walkSpeed = blueprint.walkSpeed;
            // Knife and dog ignore the blueprint's shootRange; with its default of 15 they would
            // count as in range far beyond arm's reach.
            ai.shootRange = blueprint.knife || blueprint.dog ? 1.8f : blueprint.shootRange;
            ai.attackRange = blueprint.attackRange;
            ai.eyeHeight = eye;
            ai.delayShootTime = blueprint.delayShootTime;
            ai.shotDuration = blueprint.shotDuration;
            ai.walkStepTime = 0.55f;
            ai.runStepTime = 0.32f;
            ai.footSteps = bank.Footsteps;
            ai.tauntSnds = blueprint.dog ? [bank.DogBark] : bank.Taunts;
            ai.alertSnds = blueprint.dog ? [bank.DogBark] : bank.Alerts;
            ai.painSnds = blueprint.dog ? [bank.DogBark] : bank.PainCries;
            ai.cancelAttackTaunt = true;
            if (blueprint.companion)
            {
                ai.followFx1 = bank.Alerts[0];
                // Takes the second shout if there is one, otherwise the first again: a length of 1
                // gives index 0, a length of 3 gives index 1. An empty bank would already fail on
                // the line before.
                ai.followFx2 = bank.Alerts[Math.Min(1, bank.Alerts.Length - 1)];
                ai.stayFx1 = bank.Taunts[0];
                ai.stayFx2 = bank.Taunts[Math.Min(1, bank.Taunts.Length - 1)];
                // A move order is answered with another shout than a follow order.
                ai.moveToFx1 = ai.moveToFx2 = bank.Alerts[^1];
                ai.jokeFx = bank.EnemyDown[0];
            }
        });
        // Switched off last, once everything is attached; whoever puts a combatant into play has
        // to activate it.
        root.SetActive(false);
        return root;
    }

    /// <summary>Every bone with a collider becomes a hit zone: head ×2, limbs ×0.6.</summary>
    private static void Zones(IReadOnlyList<RigPart> parts)
    {
        foreach (var part in parts)
        {
            // Only a part without a bone is skipped; whether the bone has a collider is not
            // checked here.
            if (part.bone == null) continue;
            part.bone.Tag = Tags.Flesh;
            part.bone.Layer = Layers.Combatant;
            // Regions not named here count as the body and keep the full damage. A hit of 10 thus
            // becomes 20 on the head, 6 on an arm, leg or tail, and 10 elsewhere.
            float multiplier = part.region switch
            {
                RigRegion.Head => LocationDamage.HeadMultiplier,
                RigRegion.Arm or RigRegion.Leg or RigRegion.Tail => LocationDamage.LimbMultiplier,
                _ => 1f,
            };
            part.bone.AddComponent<LocationDamage>(l => { l.damageMultiplier = multiplier; l.isHead = part.region == RigRegion.Head; });
        }
    }

    /// <summary>
    /// Makes the weapon without a parent, lets the rig take hold of it and guarantees a "Muzzle"
    /// child, which Build looks up later.
    /// </summary>
    private static SceneObject Weapon(HumanoidRig rig, CombatantBlueprint blueprint)
    {
        SceneObject gun;
        if (blueprint.knife)
        {
            gun = new SceneObject("Knife");
            var blade = new SceneObject("Blade", gun.Transform);
            // Half the blade's length of 0.28, so that it starts at the grip and does not stick
            // out behind the hand.
            blade.Transform.LocalPosition = new Vector3(0, 0, 0.14f);
            blade.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(new Vector3(0.03f, 0.05f, 0.28f)); r.material = new Material(new Color(0.7f, 0.72f, 0.75f)) { name = "Blade" }; });
        }
        else gun = HeldRifle.Create(null, blueprint.gunLength / 0.6f);
        rig.Hold(gun);
        // A model that brings its own muzzle keeps it; the knife made above has none and takes
        // this branch.
        if (gun.Transform.FindDeep("Muzzle") == null)
        {
            var muzzle = new SceneObject("Muzzle", gun.Transform);
            float length = blueprint.gunLength / 0.6f;
            // The rifle is scaled against a length of 0.6, and the muzzle moves with it: a
            // gunLength of 0.9 gives a factor of 1.5 and z = 0.25 + 0.6 = 0.85. The knife's point
            // lies just past the blade's tip at 0.28.
            muzzle.Transform.LocalPosition = new Vector3(0, 0.055f, blueprint.knife ? 0.3f : 0.25f + 0.4f * length);
        }
        return gun;
    }

    /// <summary>A red bar over the head, shown once the player has hit the combatant.</summary>
    private static SceneObject HealthBar(SceneObject root, float height)
    {
        var bar = new SceneObject("Health Bar", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0, height, 0);
        bar.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(new Vector3(0.5f, 0.05f, 0.02f)); r.material = new Material(new Color(0.85f, 0.12f, 0.1f)) { name = "Health bar" }; });
        // Has its own off switch, so activating the combatant does not show the bar; the damage
        // component holds it as hbCanvas.
        bar.SetActive(false);
        return bar;
    }
}
