/*
 * Fills one weapon tile from a Weapon: InitWeapon stores the key that WeaponKey hands back and
 * hides the frame, which SetSelectedPanel then switches.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A weapon entry of the random weapon screen: picture, name and a selection frame.</summary>
public class WeaponTile : Behaviour, IWeaponListItem
{
    public Image? img_Weapon;
    public Text? txt_Name;
    public SceneObject? pnl_Selected;

    [Runtime] public GameWeapons weaponKey;

    public GameWeapons WeaponKey => weaponKey;

    public void InitWeapon(Weapon w)
    {
        weaponKey = w.weaponKey;
        if (txt_Name != null) txt_Name.text = w.WeaponName.Trim();
        // A weapon with no picture leaves the sprite already on the image.
        if (img_Weapon != null && w.spr_Weapon != null) img_Weapon.sprite = w.spr_Weapon;
        // Filling a tile drops its selection, so mark a tile selected only after InitWeapon.
        SetSelectedPanel(false);
    }

    public void SetSelectedPanel(bool selected)
    {
        if (pnl_Selected != null) pnl_Selected.SetActive(selected);
    }
}
