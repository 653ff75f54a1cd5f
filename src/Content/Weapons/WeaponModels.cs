using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// The model of every weapon key (the knife under <see cref="GameWeapons.none"/>), built from
/// primitives on first use and shared, and the scene objects that show them.
/// </summary>
public static class WeaponModels
{
    public const string MuzzleName = "Muzzle";
    public const string BarrelsName = "Barrels";

    private static readonly object gate = new();
    private static readonly Dictionary<GameWeapons, WeaponModel> cache = new();

    /// <summary>Every weapon key in slot order, the knife first.</summary>
    public static IReadOnlyList<GameWeapons> Keys { get; } = Enum.GetValues<GameWeapons>();

    /// <summary>The model for <paramref name="key"/>; keys outside the list get the pistol.</summary>
    public static WeaponModel Get(GameWeapons key)
    {
        lock (gate)
        {
            if (!Enum.IsDefined(key)) key = GameWeapons.pistol_M1911;
            if (!cache.TryGetValue(key, out var model)) cache[key] = model = Make(key);
            return model;
        }
    }

    private static WeaponModel Make(GameWeapons key) => key switch
    {
        GameWeapons.none => HandgunModels.Knife(),
        GameWeapons.pistol_M1911 => HandgunModels.Pistol(),
        GameWeapons.misc_Grenades => HandgunModels.Grenade(),
        GameWeapons.sniper_Barrett_M82 => LongGunModels.Barrett(),
        GameWeapons.sniper_Blaser_R93 => LongGunModels.Blaser(),
        GameWeapons.sniper_MacMillan_TAC50 => LongGunModels.Tac50(),
        GameWeapons.heavy_M134_GAU_17 => LongGunModels.Minigun(),
        GameWeapons.heavy_IMI_Negev => LongGunModels.Negev(),
        GameWeapons.assault_Carbine => RifleModels.Carbine(),
        GameWeapons.assault_AK47 => RifleModels.Ak47(),
        GameWeapons.assault_CQ16 => RifleModels.Cq16(),
        GameWeapons.assault_M4 => RifleModels.M4(),
        GameWeapons.assault_M64 => RifleModels.M64(),
        GameWeapons.assault_MP5 => RifleModels.Mp5(),
        GameWeapons.assault_Magpul_PDR => RifleModels.Pdr(),
        GameWeapons.assault_QK_Rifle => RifleModels.QkRifle(),
        GameWeapons.assault_SC_Rifle => RifleModels.ScRifle(),
        GameWeapons.assault_Agram_2000 => RifleModels.Agram(),
        GameWeapons.assault_Armaguerra_OG_43 => RifleModels.Og43(),
        GameWeapons.assault_Armsel_Striker => ShotgunModels.Striker(),
        GameWeapons.assault_Benelli_Nova => ShotgunModels.Pump(),
        GameWeapons.assault_Browning_Citori => ShotgunModels.OverUnder(),
        GameWeapons.assault_Slugger => ShotgunModels.Slugger(),
        _ => HandgunModels.Pistol(),
    };

    /// <summary>
    /// The first-person model under <paramref name="parent"/> at the model's mount offset: one
    /// renderer per material, a "Muzzle" child, and for rotary guns a "Barrels" child with a
    /// <see cref="BarrelSpin"/>.
    /// </summary>
    public static SceneObject Create(GameWeapons key, Transform? parent)
    {
        var model = Get(key);
        var root = Instantiate(model, parent, ViewScale);
        root.Transform.LocalPosition = model.MountOffset;
        // Toed in a little so the barrel leads the eye to the crosshair rather than running parallel off to the side.
        root.Transform.LocalRotation = Engine.Maths.Rotation.Euler(-2f, -5f, 0f);
        PlayerLooks.Hands(root.Transform, ForeGripOf(model));
        return root;
    }

    /// <summary>
    /// Held models are drawn at this fraction of their size: scaling about the eye keeps the
    /// picture but would put the gun's far end into walls, so the held gun is simply smaller and nearer.
    /// </summary>
    public const float ViewScale = 0.62f;

    /// <summary>Where the left hand goes: under the fore end of long guns, cupping a pistol's grip, none for one-handed items.</summary>
    public static System.Numerics.Vector3? ForeGripOf(WeaponModel model)
    {
        if (model.Key is GameWeapons.none or GameWeapons.misc_Grenades) return null;
        if (model.Key == GameWeapons.pistol_M1911) return new System.Numerics.Vector3(-0.03f, -0.045f, 0.01f);
        float reach = Math.Clamp(model.MuzzlePoint.Z * 0.45f, 0.2f, 0.42f);
        return new System.Numerics.Vector3(0f, -0.01f, reach);
    }

    /// <summary>The same model at the origin of <paramref name="parent"/> (pickups, combatants' hands), scaled by <paramref name="scale"/>.</summary>
    public static SceneObject BuildWorldModel(GameWeapons key, Transform? parent, float scale = 1f)
    {
        var root = Instantiate(Get(key), parent, scale);
        return root;
    }

    /// <summary>The muzzle of a model made here, or null.</summary>
    public static Transform? MuzzleOf(SceneObject model) => model.Transform.Find(MuzzleName);

    private static SceneObject Instantiate(WeaponModel model, Transform? parent, float scale)
    {
        var root = new SceneObject(model.Label + " Model", parent);
        root.Transform.LocalScale = new System.Numerics.Vector3(scale);
        foreach (var part in model.Parts) AddPart(root.Transform, part);
        if (model.SpinParts.Count > 0)
        {
            var barrels = new SceneObject(BarrelsName, root.Transform);
            barrels.Transform.LocalPosition = model.SpinPivot;
            foreach (var part in model.SpinParts) AddPart(barrels.Transform, part);
            barrels.AddComponent<BarrelSpin>();
        }
        var muzzle = new SceneObject(MuzzleName, root.Transform);
        muzzle.Transform.LocalPosition = model.MuzzlePoint;
        return root;
    }

    private static void AddPart(Transform parent, WeaponPart part)
    {
        var obj = new SceneObject(part.Material.name, parent);
        obj.AddComponent<MeshRenderer>(r => { r.mesh = part.Mesh; r.material = part.Material; r.castShadows = false; });
    }
}
