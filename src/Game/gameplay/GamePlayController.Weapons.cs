using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    [Runtime] public bool isZoomed;
    [Runtime] public WeaponBehavior[] weaponBehaviours = [];

    /// <summary>The kit hands over its weapons; each takes the class and name of its catalogue entry.</summary>
    public void SetWeapons(WeaponBehavior[] w)
    {
        weaponBehaviours = w ?? [];
        foreach (var kitWeapon in weaponBehaviours)
        {
            if (kitWeapon == null) continue;
            foreach (var entry in GameConfiguration.gameWeapons)
            {
                if (entry == null || entry.weaponKey != kitWeapon.weaponKey) continue;
                kitWeapon.SetClassAndName(entry.type, entry.WeaponName);
                break;
            }
        }
    }

    /// <summary>
    /// Makes the owned weapons of <paramref name="type"/> usable, keeps grenades and takes
    /// everything else away. The weapon equipped in the store is current when it is one of them,
    /// else the last owned one in slot order. With none of the class owned, the first of the
    /// class in slot order is lent for this mission only.
    /// </summary>
    public void EquipWeaponClass(WeaponType type)
    {
        if (isTestMode) return;
        curr_Weapon = null;
        WeaponBehavior? firstOfClass = null;
        foreach (var w in weaponBehaviours)
        {
            if (w == null) continue;
            if (w.weaponType == type)
            {
                firstOfClass ??= w;
                w.haveWeapon = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.WeaponOwnershipKey(w.weaponName)) == 1;
                if (w.haveWeapon) curr_Weapon = w;
            }
            else if (w.weaponKey == GameWeapons.misc_Grenades)
            {
                w.haveWeapon = true;
                w.Activate();
            }
            else w.haveWeapon = false;
        }
        // A new profile owns no rifle of the sniper or heavy class; with grenades alone the
        // default first mission could not be played. The loan is never written as owned.
        if (curr_Weapon == null && firstOfClass != null)
        {
            firstOfClass.haveWeapon = true;
            curr_Weapon = firstOfClass;
        }
        // A weapon bought and equipped is the one the mission starts with, not whichever owned one
        // comes last in the holder.
        var equipped = EquippedWeapon();
        if (equipped == null) return;
        foreach (var w in weaponBehaviours)
            if (w != null && w.haveWeapon && w.weaponType == type && w.weaponKey == equipped.weaponKey) curr_Weapon = w;
    }

    /// <summary>The weapon equipped in the store, from the catalogue handed over (its first entry for an index out of the list).</summary>
    public Weapon? EquippedWeapon()
    {
        var catalogue = GameConfiguration.gameWeapons;
        return catalogue.Length == 0 ? null : catalogue[EquippedChoice.WeaponIndex(catalogue.Length)];
    }

    private PlayerWeapons? WeaponList => fps?.Weapons;

    public void GiveWeapon(GameWeapons w)
    {
        var list = WeaponList;
        if (list == null) return;
        GiveWeapon(list.GetSlot(w));
    }

    /// <summary>Gives the weapon in kit slot <paramref name="i"/> and draws it.</summary>
    public void GiveWeapon(int i)
    {
        var list = WeaponList;
        if (list == null || i < 0 || i >= list.weapons.Length || list.weapons[i] == null) return;
        list.weapons[i].haveWeapon = true;
        StartSequence(list.SelectWeapon(i, false, false));
    }

    public void SwitchWeapon(int i)
    {
        var list = WeaponList;
        if (list == null) return;
        StartSequence(list.SelectWeapon(i, false, false));
    }

    /// <summary>Raises or drops the sniper scope; other weapons have none.</summary>
    public void ZoomToggle()
    {
        var w = WeaponList?.CurrentWeapon ?? curr_Weapon;
        if (w == null || w.weaponType != WeaponType.sniper) return;
        ZoomScreen(isZoomed);
        isZoomed = !isZoomed;
        LivePlayer?.SetZoom(isZoomed);
    }

    private void ZoomScreen(bool v)
    {
        var w = WeaponList?.CurrentWeapon ?? curr_Weapon;
        if (w?.weaponMesh != null) w.weaponMesh.SetActive(v);
        if (scrnScope != null) scrnScope.SetActive(!v);
        SetAll(zoomScrnObjects, v);
    }
}
