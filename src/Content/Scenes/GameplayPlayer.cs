using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The gameplay player: the kit's rig with a render camera in the map's atmosphere, one weapon
/// object per catalogue weapon plus grenades, and the link the controller drives it through.
/// </summary>
public static class GameplayPlayer
{
    public const float FieldOfView = 65f;

    public static PlayerRig Build(MapPoints map, Transform start)
    {
        var rig = PlayerRig.Build(start.Position, start.Rotation.ToEuler().Y);
        rig.Root.AddComponent<FpsPlayerLink>();
        rig.Root.AddComponent<AudioSource>();

        rig.Camera.Tag = Camera.MainCameraTag;
        var cam = rig.Camera.AddComponent<Camera>(c => { c.fieldOfView = FieldOfView; c.nearClipPlane = 0.05f; });
        map.Atmosphere.ApplyTo(cam);
        rig.Camera.AddComponent<AudioListener>();

        BuildWeapons(rig);
        return rig;
    }

    private static void BuildWeapons(PlayerRig rig)
    {
        var bank = SoundBank.Shared;
        var gunMetal = new Material(new Color(0.18f, 0.19f, 0.2f)) { name = "Gun metal" };
        var grip = new Material(new Color(0.32f, 0.26f, 0.2f)) { name = "Gun grip" };
        Mesh cube = MeshFactory.Cube(), ball = MeshFactory.Sphere(0.5f);
        var keys = new List<GameWeapons>();
        foreach (var w in GameConfiguration.gameWeapons)
            if (w != null) keys.Add(w.weaponKey);
        keys.Add(GameWeapons.misc_Grenades);

        var source = rig.Weapons.AddComponent<AudioSource>();
        foreach (var key in keys)
        {
            var obj = new SceneObject(key.ToString(), rig.Weapons.Transform);
            var wb = obj.AddComponent<WeaponBehavior>();
            wb.weaponKey = key;
            wb.audioSource = source;
            wb.fireSnd = key == GameWeapons.misc_Grenades ? bank.GrenadeThrow : bank.Shot(SoundClassOf(key));
            wb.reloadSnd = bank.Reload;
            wb.emptySnd = bank.EmptyClick;
            wb.weaponMesh = StandInModel(obj, key, gunMetal, grip, cube, ball, out var muzzle);
            wb.muzzle = muzzle;
        }
        rig.Weapons.AddComponent<PlayerWeapons>(pw => pw.aimTransform = rig.Camera.Transform);
    }

    /// <summary>The report a weapon plays: its family, told apart by its key and its pellets.</summary>
    public static WeaponSoundClass SoundClassOf(GameWeapons key)
    {
        var type = Catalogues.WeaponCatalogue.ClassOf(key);
        if (type == WeaponType.pistol) return WeaponSoundClass.Pistol;
        if (type == WeaponType.sniper) return WeaponSoundClass.Sniper;
        if (type == WeaponType.heavy) return WeaponSoundClass.HeavyMachineGun;
        return WeaponTable.For(key).pellets > 1 ? WeaponSoundClass.Shotgun : WeaponSoundClass.AssaultRifle;
    }

    // A plain receiver, barrel and grip in the lower right of the view, until the weapon models are in.
    private static SceneObject StandInModel(SceneObject weapon, GameWeapons key, Material metal, Material grip, Mesh cube, Mesh ball, out Transform muzzle)
    {
        var model = new SceneObject("Model", weapon.Transform);
        model.Transform.LocalPosition = new Vector3(0.15f, -0.17f, 0.5f);
        if (key == GameWeapons.misc_Grenades)
        {
            Part(model, new Vector3(0, 0, 0), new Vector3(0.06f, 0.075f, 0.06f), metal, ball);
            muzzle = model.Transform;
            return model;
        }
        var type = Catalogues.WeaponCatalogue.ClassOf(key);
        float length = type switch { WeaponType.pistol => 0.14f, WeaponType.sniper => 0.5f, WeaponType.heavy => 0.45f, _ => 0.38f };
        float thick = type == WeaponType.heavy ? 0.06f : 0.035f;
        Part(model, new Vector3(0, 0, 0), new Vector3(thick, thick * 1.3f, length), metal, cube);
        Part(model, new Vector3(0, -thick, -length * 0.2f), new Vector3(thick * 0.8f, thick * 1.6f, thick), grip, cube);
        if (type == WeaponType.sniper)
            Part(model, new Vector3(0, thick * 1.1f, 0), new Vector3(0.028f, 0.028f, 0.16f), metal, cube);
        var tip = new SceneObject("Muzzle", model.Transform);
        tip.Transform.LocalPosition = new Vector3(0, 0, length * 0.5f + 0.02f);
        muzzle = tip.Transform;
        return model;
    }

    private static void Part(SceneObject model, Vector3 at, Vector3 size, Material mat, Mesh mesh)
    {
        var o = new SceneObject("Part", model.Transform);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = mat; });
    }
}
