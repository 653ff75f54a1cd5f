using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// The player's third-person soldier: the companion look (helmet and all) on the humanoid rig,
/// holding a world model of each weapon. In third person it shows with the drawn weapon in its
/// hands, and the first-person arms and weapon model hide.
/// </summary>
public static class PlayerSoldier
{
    public static PlayerFigure Build(PlayerRig rig, PlayerWeapons weapons)
    {
        var soldier = SoldierBuilder.Create(CharacterLooks.Companion());
        soldier.SceneObject.Name = "Figure";
        // The player is hit on its capsule; the figure's own hit zones would only catch the player's shots.
        foreach (var part in soldier.Parts)
            if (part.collider != null) part.collider.Enabled = false;

        var held = new SceneObject?[weapons.weaponOrder.Length];
        for (int i = 0; i < held.Length; i++)
        {
            var w = weapons.weaponOrder[i] != null ? weapons.weaponOrder[i].GetComponent<WeaponBehavior>() : null;
            if (w == null || soldier.weaponMount == null) continue;
            var model = WeaponModels.BuildWorldModel(w.weaponKey, soldier.weaponMount);
            model.SetActive(false);
            held[i] = model;
        }

        var figure = soldier.SceneObject.AddComponent<PlayerFigure>(f =>
        {
            f.animator = soldier.animator;
            f.body = rig.Body;
            f.weapons = weapons;
            f.player = rig.Player;
            f.heldModels = held;
        });
        // The first-person model would float at the camera behind the soldier.
        var view = rig.Root.GetComponent<PlayerView>();
        if (view != null) view.weapons = weapons;
        rig.ReplaceFigure(soldier.SceneObject);
        return figure;
    }
}
