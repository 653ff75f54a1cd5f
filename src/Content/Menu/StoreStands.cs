using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The stores' 3D stands in front of the menu camera: a plinth under the model on display,
/// the weapon models the player fights with and the roster's soldiers, each turning slowly on
/// its own axis. The menu camera's key light lights them.
/// </summary>
public static class StoreStands
{
    /// <summary>Degrees per frame of the idle turn: about a turn in 15 s at 60 frames a second.</summary>
    public const float IdleSpin = 0.4f;

    private const float PlinthHeight = 0.05f, PlinthGap = 0.06f;

    /// <summary>Metres: weapons shorter than this are shown smaller than the stand allows.</summary>
    private const float SmallestAcross = 0.5f;

    /// <summary>A stand that fits its models into <paramref name="area"/> while <paramref name="screen"/> is up.</summary>
    public static ModelStand Create(string name, Camera view, UIScreen screen, RectTransform area, float tilt)
    {
        var root = new SceneObject(name);
        var display = new SceneObject("Display", root.Transform);
        display.SetActive(false);
        return root.AddComponent<ModelStand>(s =>
        {
            s.view = view;
            s.screen = screen;
            s.area = area;
            s.display = display;
            s.tilt = tilt;
        });
    }

    /// <summary>The weapon's model lying side on, barrel to the right, centred on its turning axis; switched off.</summary>
    public static SceneObject Weapon(ModelStand stand, GameWeapons key)
    {
        var model = WeaponModels.Get(key);
        var size = model.Bounds.Size;
        // Normalised so the circle a rifle sweeps as it turns is one unit across; a pistol or a
        // grenade keeps about half of that, so it still reads as the small thing it is.
        float across = MathF.Max(MathF.Sqrt(size.X * size.X + size.Z * size.Z), SmallestAcross);
        float k = 1f / across;
        float height = size.Y * k;
        var (root, lift) = Turntable(stand, model.Label, new Vector2(1f, height + PlinthGap + PlinthHeight), 0.62f);
        var holder = new SceneObject("Model", root.Transform);
        holder.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        var obj = WeaponModels.BuildWorldModel(key, holder.Transform, k);
        obj.Transform.LocalPosition = -model.Bounds.Center * k;
        holder.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var spin = obj.GetComponentInChildren<BarrelSpin>();
        if (spin != null) spin.idleSpin = 0.1f;
        return root;
    }

    /// <summary>A companion as the roster builds it for a mission, with its rifle, idling and facing the camera; switched off.</summary>
    public static SceneObject Soldier(ModelStand stand, CombatantBlueprint blueprint)
    {
        var look = blueprint.look ?? new CharacterLook { name = blueprint.name, uniform = blueprint.uniform };
        float tall = 1.85f * look.scale * blueprint.scale;
        float k = 1f / tall;
        const float across = 1.15f;
        var (root, lift) = Turntable(stand, blueprint.name, new Vector2(across * k, 1f + PlinthGap + PlinthHeight), across * 0.7f * k);
        var body = new SceneObject("Model", root.Transform);
        body.Transform.LocalScale = new Vector3(k * blueprint.scale);
        // Feet on the plinth.
        body.Transform.LocalPosition = new Vector3(0f, lift - 0.5f, 0f);
        var rig = SoldierBuilder.Create(look, body.Transform);
        rig.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        rig.Hold(HeldRifle.Create(null, blueprint.gunLength / 0.6f));
        rig.SetState(HumanoidState.Idle);
        return root;
    }

    // A turning model with its plinth at the bottom of its extent; returns the object and the height
    // of the model's centre above the extent's centre.
    private static (SceneObject root, float lift) Turntable(ModelStand stand, string name, Vector2 extent, float plinthAcross)
    {
        var root = new SceneObject(name + " On Stand", stand.display!.Transform);
        root.AddComponent<StandModel>(m => m.extent = extent);
        root.AddComponent<Rotate>(r => r.speed = IdleSpin);
        float bottom = -extent.Y * 0.5f;
        var plinth = new SceneObject("Plinth", root.Transform);
        plinth.Transform.LocalPosition = new Vector3(0f, bottom + PlinthHeight * 0.5f, 0f);
        plinth.Transform.LocalScale = new Vector3(plinthAcross, PlinthHeight, plinthAcross);
        plinth.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = MeshFactory.Cylinder(0.5f, 1f, 48);
            r.material = new Material(new Color(0.3f, 0.32f, 0.35f)) { name = "Store Plinth" };
        });
        // A lit band round the plinth's edge.
        var rim = new SceneObject("Rim", root.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, bottom + PlinthHeight * 0.55f, 0f);
        rim.Transform.LocalScale = new Vector3(plinthAcross * 1.02f, PlinthHeight * 0.25f, plinthAcross * 1.02f);
        rim.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = MeshFactory.Cylinder(0.5f, 1f, 48);
            r.material = new Material(new Color(0.96f, 0.65f, 0.14f), lit: false) { name = "Store Plinth Rim" };
        });
        root.SetActive(false);
        // The model's own middle sits halfway up what is left above the plinth.
        return (root, (PlinthHeight + PlinthGap) * 0.5f);
    }
}
