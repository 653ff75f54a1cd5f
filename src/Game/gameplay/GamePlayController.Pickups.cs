using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    /// <summary>Seconds a pickup notice stays on screen.</summary>
    public const float PickupNoticeSeconds = 2.5f;

    /// <summary>The HUD panel and line that say what was just picked up.</summary>
    public SceneObject? pnl_Pickup;
    public Text? txt_Pickup;

    private Sequence? pickupNotice;

    /// <summary>
    /// A weapon pickup: the catalogue weapon at <paramref name="weaponIndex"/> is carried from now
    /// on (topped up when it already was) and drawn only when it hits harder than the gun in
    /// hand, so a pickup never swaps a better weapon for a worse one. The notice says which.
    /// </summary>
    public void PickUpWeapon(int weaponIndex)
    {
        var entry = CatalogueWeaponAt(weaponIndex);
        var list = WeaponList;
        int slot = entry != null && list != null ? list.GetSlot(entry.weaponKey) : -1;
        if (entry == null || list == null || slot < 0 || list.weapons[slot] == null)
        {
            Log.Warning("A weapon pickup names weapon " + weaponIndex + ", which the player's kit does not have.");
            return;
        }
        var picked = list.weapons[slot];
        string name = entry.WeaponName.Trim();
        bool carried = picked.haveWeapon;
        picked.haveWeapon = true;
        if (carried) picked.Refill();
        if (Beats(entry, list.CurrentWeapon))
        {
            StartSequence(list.SelectWeapon(slot, false, false));
            ShowPickupNotice("Picked up " + name);
        }
        else ShowPickupNotice(carried ? name + " ammo refilled" : name + " added to your weapons");
    }

    /// <summary>Shows <paramref name="text"/> on the HUD for a moment; a newer notice replaces it.</summary>
    public void ShowPickupNotice(string text)
    {
        if (txt_Pickup == null || pnl_Pickup == null) return;
        txt_Pickup.text = text;
        pnl_Pickup.SetActive(true);
        if (pickupNotice != null) StopSequence(pickupNotice);
        pickupNotice = StartSequence(HideNoticeLater());
    }

    private IEnumerator HideNoticeLater()
    {
        yield return new WaitSeconds(PickupNoticeSeconds);
        if (pnl_Pickup != null) pnl_Pickup.SetActive(false);
        pickupNotice = null;
    }

    /// <summary>The catalogue weapon at a position (its <c>weaponIndex</c>), or null outside the list.</summary>
    private static Weapon? CatalogueWeaponAt(int i)
    {
        var list = GameConfiguration.gameWeapons;
        if (i >= 0 && i < list.Length && list[i] != null && list[i].weaponIndex == i) return list[i];
        foreach (var w in list)
            if (w != null && w.weaponIndex == i) return w;
        return null;
    }

    private static Weapon? CatalogueWeapon(GameWeapons key)
    {
        foreach (var w in GameConfiguration.gameWeapons)
            if (w != null && w.weaponKey == key) return w;
        return null;
    }

    // By the store's damage figure; the knife, grenades or an empty hand lose to any gun.
    private static bool Beats(Weapon picked, WeaponBehavior? held)
    {
        if (held == null || held.IsMelee || held.IsGrenade) return true;
        if (held.weaponKey == picked.weaponKey) return false;
        var heldEntry = CatalogueWeapon(held.weaponKey);
        return heldEntry == null || picked.weaponDamage > heldEntry.weaponDamage;
    }
}
