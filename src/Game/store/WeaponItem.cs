using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// One entry of the weapon store's list (icon, name, highlight, lock with the price), and, with no
/// store behind it, a plain weapon tile: a picture and a name.
/// </summary>
public class WeaponItem : Behaviour, IWeaponListItem
{
    public Image? img_Weapon;
    public Text? txt_Weapon;
    public Button? btn_weapon;
    public SceneObject? selected;
    public SceneObject? locked;
    /// <summary>The price, shown on the lock marker (optional).</summary>
    public Text? txt_Price;

    [Runtime] public Weapon? weaponAttributes;
    [Runtime] public WeaponStore? manager;

    public GameWeapons WeaponKey => weaponAttributes?.weaponKey ?? GameWeapons.none;

    protected override void OnCreate()
    {
        if (btn_weapon != null) btn_weapon.onClick += OnWeapon;
    }

    /// <summary>The store form: name, picture, highlight when equipped, lock when not owned; free weapons are marked owned.</summary>
    public void InitWeapon(Weapon w, WeaponStore m)
    {
        weaponAttributes = w;
        manager = m;
        SceneObject.Name = w.WeaponName;
        if (img_Weapon != null) img_Weapon.sprite = w.spr_Weapon;
        if (txt_Weapon != null) txt_Weapon.text = w.WeaponName;
        if (txt_Price != null) txt_Price.text = NumberText.Of(w.purchasingAttributes.weaponPrice);
        string key = GameConfiguration.WeaponOwnershipKey(w);
        if (!w.isWeaponPurchaseable) GameConfiguration.SetintegerGameValue(key, 1);
        SetSelectedPanel(m.EquippedIndex == w.weaponIndex);
        SetLockedPanel(!StoreWallet.Owns(key));
    }

    /// <summary>The tile form: picture and name only.</summary>
    public void InitWeapon(Weapon w)
    {
        weaponAttributes = w;
        SceneObject.Name = w.WeaponName;
        if (img_Weapon != null) img_Weapon.sprite = w.spr_Weapon;
        var label = GetComponentInChildren<Text>(true);
        if (label != null) label.text = w.WeaponName;
    }

    public void SetSelectedPanel(bool val)
    {
        if (selected != null) selected.SetActive(val);
        if (manager != null && txt_Weapon != null) txt_Weapon.color = val ? manager.clr_Selected : manager.clr_Normal;
    }

    public void SetLockedPanel(bool val)
    {
        if (locked != null) locked.SetActive(val);
    }

    public bool IsLocked => locked != null && locked.ActiveSelf;

    public void OnWeapon()
    {
        GameConfiguration.PlayButtonSound();
        if (manager != null) manager.InitWeapon(this);
    }
}
