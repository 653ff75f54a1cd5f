using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>Fits the player's weapon holder with every weapon, ready to fire, look at and hear.</summary>
public static class PlayerWeaponsBuilder
{
    /// <summary>
    /// Builds one weapon object per weapon key under <paramref name="weaponObj"/> (the knife first,
    /// then in key order), each with its model, muzzle and sounds, then the weapon list with its
    /// zoom, and installs the shot effects if the scene has none. <paramref name="aim"/> is where
    /// shots leave from (the camera; the holder's parent when not given). With
    /// <paramref name="carryAll"/> false every weapon starts unusable and the game hands them out;
    /// <paramref name="start"/> is drawn first (slots are only known once the list has been created).
    /// </summary>
    public static PlayerWeapons Build(SceneObject weaponObj, Transform? aim = null, bool carryAll = true,
        GameWeapons start = GameWeapons.pistol_M1911)
    {
        var bank = SoundBank.Shared;
        var keys = WeaponModels.Keys;
        var order = new SceneObject[keys.Count];
        var grenadeTemplate = GrenadeTemplate(weaponObj.Transform, bank);
        for (int i = 0; i < keys.Count; i++) order[i] = Weapon(weaponObj.Transform, keys[i], bank, carryAll, grenadeTemplate);

        int startSlot = Array.IndexOf(keys.ToArray(), start);
        var list = weaponObj.AddComponent<PlayerWeapons>(p =>
        {
            p.weaponOrder = order;
            p.aimTransform = aim ?? weaponObj.Transform.Parent ?? weaponObj.Transform;
            p.currentWeapon = Math.Max(0, startSlot);
        });
        list.quickKnifeModel = QuickKnifeModel(weaponObj.Transform);
        weaponObj.AddComponent<WeaponZoom>(z => z.weapons = list);
        if (ShotEffects.Current is not PooledShotEffects live || live == null) PooledShotEffects.Install();
        return list;
    }

    private static SceneObject Weapon(Transform holder, GameWeapons key, SoundBank bank, bool carry, SceneObject grenadeTemplate)
    {
        var obj = new SceneObject(key == GameWeapons.none ? "Knife" : key.ToString(), holder);
        var model = WeaponModels.Create(key, obj.Transform);
        var stats = WeaponTable.For(key);
        var source = obj.AddComponent<AudioSource>();
        obj.AddComponent<WeaponBehavior>(w =>
        {
            w.weaponKey = key;
            w.haveWeapon = carry;
            w.weaponMesh = model;
            w.muzzle = WeaponModels.MuzzleOf(model);
            w.audioSource = source;
            w.fireSnd = FireSound(key, stats, bank);
            w.reloadSnd = stats.fireMode is FireMode.Melee or FireMode.Thrown ? null : bank.Reload;
            w.emptySnd = bank.EmptyClick;
            w.grenadeTemplate = key == GameWeapons.misc_Grenades ? grenadeTemplate : null;
        });
        return obj;
    }

    /// <summary>The report of a weapon: by its family, shotguns by their pellets, the knife by the blow landing.</summary>
    public static AudioClip FireSound(GameWeapons key, WeaponStats stats, SoundBank bank)
    {
        if (stats.fireMode == FireMode.Melee) return bank.ImpactsFlesh[0];
        if (stats.fireMode == FireMode.Thrown) return bank.GrenadeThrow;
        if (stats.pellets > 1) return bank.Shot(WeaponSoundClass.Shotgun);
        return WeaponBehavior.ClassOf(key) switch
        {
            WeaponType.pistol => bank.Shot(WeaponSoundClass.Pistol),
            WeaponType.sniper => bank.Shot(WeaponSoundClass.Sniper),
            WeaponType.heavy => bank.Shot(WeaponSoundClass.HeavyMachineGun),
            _ => bank.Shot(WeaponSoundClass.AssaultRifle),
        };
    }

    /// <summary>The knife of a quick knife attack: low at the right, blade forward, kept off until the melee key.</summary>
    private static SceneObject QuickKnifeModel(Transform holder)
    {
        var knife = WeaponModels.Create(GameWeapons.none, holder);
        knife.Name = "Quick Knife";
        knife.Transform.LocalPosition += new Vector3(-0.02f, -0.09f, -0.08f);
        knife.Transform.LocalRotation *= Engine.Maths.Rotation.Euler(12f, 10f, -20f);
        knife.SetActive(false);
        return knife;
    }

    /// <summary>The thrown grenade: the grenade model with a small ball collider, kept switched off as a template.</summary>
    private static SceneObject GrenadeTemplate(Transform holder, SoundBank bank)
    {
        var obj = new SceneObject("Grenade Template", holder) { Layer = Layers.IgnoreRaycast };
        obj.SetActive(false);
        obj.Transform.LocalPosition = Vector3.Zero;
        WeaponModels.BuildWorldModel(GameWeapons.misc_Grenades, obj.Transform);
        obj.AddComponent<SphereCollider>(c => c.radius = 0.05f);
        obj.AddComponent<Grenade>(g => g.explosionSnd = bank.Explosion);
        return obj;
    }
}
