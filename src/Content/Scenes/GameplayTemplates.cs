using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The inactive templates a gameplay scene clones: soldiers (capsule bodies with head and body hit
/// zones, a rifle and its sounds), the reward box, the loot box and the kill drop.
/// </summary>
public static class GameplayTemplates
{
    public static SceneObject Soldier(SceneObject parent, string name, Color tint, float scale, float hitPoints = 100f)
    {
        var bank = SoundBank.Shared;
        var o = new SceneObject(name, parent.Transform) { Layer = Layers.Combatant };
        o.Transform.LocalScale = new Vector3(scale);
        var mat = new Material(tint) { name = name };
        var skin = new Material(new Color(0.78f, 0.6f, 0.47f)) { name = "Skin" };
        var body = new SceneObject("Body", o.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        body.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        body.AddComponent<CapsuleCollider>(col => { col.height = 1.6f; col.radius = 0.32f; });
        body.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Capsule(0.32f, 1.6f); r.material = mat; });
        body.AddComponent<LocationDamage>();
        var head = new SceneObject("Head", o.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        head.Transform.LocalPosition = new Vector3(0, 1.72f, 0);
        head.AddComponent<SphereCollider>(s => s.radius = 0.16f);
        head.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Sphere(0.16f); r.material = skin; });
        head.AddComponent<LocationDamage>(l => { l.isHead = true; l.damageMultiplier = LocationDamage.HeadMultiplier; });
        var gun = new SceneObject("Weapon", o.Transform);
        gun.Transform.LocalPosition = new Vector3(0.25f, 1.2f, 0.35f);
        gun.Transform.LocalScale = new Vector3(0.07f, 0.1f, 0.6f);
        gun.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(new Color(0.15f, 0.15f, 0.15f)) { name = "Rifle" }; });
        var muzzle = new SceneObject("Muzzle", gun.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 0.55f);

        var voice = o.AddComponent<AudioSource>(a => { a.spatialBlend = 1f; a.minDistance = 3f; a.maxDistance = 120f; });
        o.AddComponent<CharacterDamage>(d => { d.weaponModel = gun; d.hitPoints = hitPoints; });
        o.AddComponent<NPCAttack>(a =>
        {
            a.audioSource = voice;
            a.muzzle = muzzle.Transform;
            a.fireSnd = bank.Shot(WeaponSoundClass.AssaultRifle);
            a.reloadSnd = bank.Reload;
        });
        o.AddComponent<StandInAgent>();
        o.SetActive(false);
        return o;
    }

    public static SceneObject Crate(SceneObject parent, string name, Color tint)
    {
        var o = new SceneObject(name, parent.Transform);
        var box = new SceneObject("Box", o.Transform);
        box.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(tint) { name = name }; });
        o.SetActive(false);
        return o;
    }

    public static SceneObject LootBox(SceneObject parent)
    {
        var o = Crate(parent, "Loot Box", new Color(0.3f, 0.5f, 0.25f));
        o.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(2f, 3f, 2f); b.center = new Vector3(0, 1.5f, 0); });
        var smoke = new SceneObject("Smoke", o.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        smoke.Transform.Rotation = Rotation.Euler(-90, 0, 0);
        smoke.AddComponent<ParticleSystem>(p => { p.startColor = new Color(0.3f, 1f, 0.4f, 0.5f); p.startSize = 0.5f; p.startSpeed = 1.5f; p.startLifetime = 2f; p.emissionRate = 12f; });
        o.AddComponent<LootBox>(l => l.smoke = smoke);
        return o;
    }

    public static SceneObject Pickup(SceneObject parent)
    {
        var o = new SceneObject("Drop", parent.Transform);
        var gem = new SceneObject("Gem", o.Transform);
        gem.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        gem.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Sphere(0.2f); r.material = new Material(new Color(1f, 0.8f, 0.2f)) { name = "Drop" }; });
        o.SetActive(false);
        return o;
    }
}
