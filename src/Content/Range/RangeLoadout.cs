/*
 * Builds a set of carried weapons out of boxes, cylinders and a sphere. Build makes one object per
 * entry of Slots under the rig's weapon holder, then gives the list to a new PlayerWeapons and to
 * the player's view if there is one. Weapon picks the shape from the weapon's class, and Gun or
 * Part makes the meshes. Positions are worked out from PlayerLooks.Grip, so moving that point
 * moves the models with the hands.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// One weapon of each class for the range, in slot order (keys 1–7), each with a plain model
/// held at the hands' grip and a muzzle point.
/// </summary>
public static class RangeLoadout
{
    /// <summary>
    /// The index here becomes the index in weaponOrder, so reordering the entries changes the slots
    /// and RifleSlot must follow. The entry none stands for the knife.
    /// </summary>
    public static readonly GameWeapons[] Slots =
    [
        GameWeapons.pistol_M1911, GameWeapons.assault_M4, GameWeapons.assault_Benelli_Nova, GameWeapons.sniper_Barrett_M82,
        GameWeapons.heavy_IMI_Negev, GameWeapons.misc_Grenades, GameWeapons.none,
    ];

    /// <summary>
    /// Index of assault_M4 in Slots, counted from 0; Build draws this weapon first.
    /// </summary>
    public const int RifleSlot = 1;

    private static readonly Material Gunmetal = new(new Color(0.17f, 0.18f, 0.2f)) { name = "Gunmetal" };
    private static readonly Material Furniture = new(new Color(0.3f, 0.26f, 0.2f)) { name = "Furniture" };
    private static readonly Material Olive = new(new Color(0.3f, 0.34f, 0.22f)) { name = "Grenade" };
    private static readonly Material Blade = new(new Color(0.72f, 0.74f, 0.76f)) { name = "Blade" };

    /// <summary>
    /// The weapons must exist before PlayerWeapons is configured, since their objects are its
    /// weaponOrder.
    /// </summary>
    public static PlayerWeapons Build(PlayerRig rig)
    {
        var order = new SceneObject[Slots.Length];
        for (int i = 0; i < Slots.Length; i++) order[i] = Weapon(rig.Weapons.Transform, Slots[i]);
        var list = rig.Weapons.AddComponent<PlayerWeapons>(p =>
        {
            p.weaponOrder = order;
            p.currentWeapon = RifleSlot;
            p.aimTransform = rig.Camera.Transform;
        });
        var view = rig.Root.GetComponent<PlayerView>();
        if (view != null) view.weapons = list;
        return list;
    }

    /// <summary>
    /// The muzzle is created for every weapon, but only Gun moves it; for the grenade and the knife
    /// it stays at the weapon's origin.
    /// </summary>
    private static SceneObject Weapon(Transform holder, GameWeapons key)
    {
        var o = new SceneObject(key == GameWeapons.none ? "Knife" : key.ToString(), holder);
        var model = new SceneObject("Model", o.Transform);
        var muzzle = new SceneObject("Muzzle", o.Transform);
        // (length, height, width) of the receiver, barrel length, stock: a silhouette per class.
        switch (WeaponBehavior.ClassOf(key))
        {
            case WeaponType.pistol: Gun(model, muzzle, 0.2f, 0.12f, 0.05f, 0.06f, stock: false, grip: 0.11f); break;
            case WeaponType.sniper: Gun(model, muzzle, 0.55f, 0.09f, 0.06f, 0.55f, stock: true, grip: 0.1f, scope: true); break;
            case WeaponType.heavy: Gun(model, muzzle, 0.6f, 0.16f, 0.12f, 0.35f, stock: true, grip: 0.12f); break;
            // The remaining weapons are told apart by key. Any not named here gets the rifle shape
            // with a magazine, as assault_M4 does.
            default:
                if (key == GameWeapons.misc_Grenades)
                    Part(model, MeshFactory.Sphere(0.05f, 12, 8), Olive, PlayerLooks.Grip + new Vector3(0f, 0.02f, 0.03f), Vector3.One);
                else if (key == GameWeapons.none)
                    Part(model, MeshFactory.Box(new Vector3(0.025f, 0.012f, 0.2f)), Blade, PlayerLooks.Grip + new Vector3(0f, 0.03f, 0.12f), Vector3.One);
                else if (key == GameWeapons.assault_Benelli_Nova)
                    Gun(model, muzzle, 0.42f, 0.1f, 0.06f, 0.4f, stock: true, grip: 0.1f);
                else
                    Gun(model, muzzle, 0.4f, 0.1f, 0.06f, 0.28f, stock: true, grip: 0.12f, magazine: true);
                break;
        }
        o.AddComponent<WeaponBehavior>(b =>
        {
            b.weaponKey = key;
            b.haveWeapon = true;
            b.weaponMesh = model;
            b.muzzle = muzzle.Transform;
        });
        return o;
    }

    /// <summary>
    /// Lays the parts out along Z from the hand. For the rifle (length 0.4, barrel 0.28) the
    /// receiver's centre is 0.14 ahead of the hand, its front at 0.34 and the muzzle at 0.62.
    /// </summary>
    private static void Gun(SceneObject model, SceneObject muzzle, float length, float height, float width, float barrel,
        bool stock, float grip, bool scope = false, bool magazine = false)
    {
        // The right hand holds the grip at the arms' grip point; the receiver runs forward from it.
        var hand = PlayerLooks.Grip + new Vector3(0f, 0.04f, 0f);
        // The 0.35 puts the hand near the rear: 15% of the receiver lies behind it and 85% ahead.
        var receiverCentre = hand + new Vector3(0f, 0.02f, length * 0.35f);
        Part(model, MeshFactory.Box(new Vector3(width, height, length)), Gunmetal, receiverCentre, Vector3.One);
        Part(model, MeshFactory.Box(new Vector3(width * 0.8f, grip, 0.045f)), Furniture, hand + new Vector3(0f, -grip * 0.45f, -0.01f), Vector3.One);
        float front = receiverCentre.Z + length * 0.5f;
        var barrelMesh = MeshFactory.Cylinder(0.014f, barrel, 10);
        var b = Part(model, barrelMesh, Gunmetal, new Vector3(hand.X, receiverCentre.Y + height * 0.15f, front + barrel * 0.5f), Vector3.One);
        // Turns the cylinder from upright to lying along Z; the scope needs the same turn.
        b.Transform.LocalRotation = Engine.Maths.Rotation.Euler(90f, 0f, 0f);
        // The far end of the barrel: its centre lies half a barrel length ahead of the receiver's
        // front, the muzzle a full one.
        muzzle.Transform.LocalPosition = new Vector3(hand.X, receiverCentre.Y + height * 0.15f, front + barrel);
        if (stock)
            // Short and low: it is the part nearest the eye and would fill the view.
            Part(model, MeshFactory.Box(new Vector3(width * 0.8f, height * 0.8f, 0.12f)), Furniture,
                new Vector3(hand.X, receiverCentre.Y - height * 0.3f, receiverCentre.Z - length * 0.5f - 0.05f), Vector3.One);
        if (scope)
        {
            var s = Part(model, MeshFactory.Cylinder(0.026f, 0.28f, 12), Gunmetal, receiverCentre + new Vector3(0f, height * 0.5f + 0.04f, 0.02f), Vector3.One);
            s.Transform.LocalRotation = Engine.Maths.Rotation.Euler(90f, 0f, 0f);
        }
        // The box is 0.14 high with its centre 0.06 below the receiver's underside, so its top
        // reaches 0.01 into the receiver and no gap shows.
        if (magazine)
            Part(model, MeshFactory.Box(new Vector3(width * 0.7f, 0.14f, 0.06f)), Gunmetal, receiverCentre + new Vector3(0f, -height * 0.5f - 0.06f, 0.06f), Vector3.One);
    }

    /// <summary>
    /// Places the mesh relative to the model and returns its object, so that Gun can turn the
    /// cylinders afterwards.
    /// </summary>
    private static SceneObject Part(SceneObject model, Mesh mesh, Material material, Vector3 local, Vector3 scale)
    {
        var o = new SceneObject("Part", model.Transform);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; r.castShadows = false; });
        return o;
    }
}
