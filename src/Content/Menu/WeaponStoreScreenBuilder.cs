/*
 * Assembles the weapon store screen and returns its WeaponStore component with the widgets
 * assigned. StoreLayout makes the larger pieces (list, entry, stand, stat bars, action buttons),
 * while the name and description labels are placed here at fixed offsets. The display area handed
 * out by the stand step is used again at the end, when the models are built. Those models are
 * written into the catalogue passed in, so the caller's Weapon objects change.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The weapon store: the weapons down the left, the one on display turning in the middle, its details and equip or buy on the right.</summary>
public static class WeaponStoreScreenBuilder
{
    public static WeaponStore Build(RectTransform root, Weapon[] catalogue, Camera view)
    {
        var screen = Screen(root, UIScreenType.WeaponSelection);
        Header(screen, "WEAPON STORE");
        var store = screen.SceneObject.AddComponent<WeaponStore>();
        store.clr_Selected = MenuTheme.Accent;
        store.clr_Normal = MenuTheme.Text;
        store.txt_Balance = StoreLayout.Balance(screen);
        store.pnl_WeaponShowCase = StoreLayout.List(screen, "Weapon List").Transform;
        // Entry makes the widgets and this callback stores them in the WeaponItem's own fields, so
        // a part not assigned here stays unknown to the item.
        store.itemWeapon = StoreLayout.Entry<WeaponItem>(screen, 96, (item, picture, name, button, selected, locked, price) =>
        {
            item.img_Weapon = picture;
            item.txt_Weapon = name;
            item.btn_weapon = button;
            item.selected = selected;
            item.locked = locked;
            item.txt_Price = price;
        });

        // Gives two results: the touchpad, and the area that StoreStands.Create needs below, so it
        // has to run before the stand is created.
        store.touchpad = StoreLayout.Stand(screen, out var area);
        store.btn_Next = StoreLayout.Next(screen, "PLAY");
        // PLAY starts hidden and stays so until other code activates it.
        store.btn_Next.SceneObject.SetActive(false);

        var details = StoreLayout.Details(screen);
        // Padding is taken off twice because the labels start one padding in from the left and
        // must end one padding short of the right.
        const float w = StoreLayout.DetailWidth - 2 * MenuTheme.Padding;
        store.txt_WeaponName = Label(details, "", MenuTheme.HeadingSize + 4, MenuTheme.Accent, TextAnchor.MiddleLeft, bold: true, name: "Weapon Name")
            .At(0, 1, MenuTheme.Padding, -16, w, 44);
        store.txt_WeaponName.resizeTextForBestFit = true;
        store.txt_WeaponClass = Label(details, "", MenuTheme.SmallSize - 2, MenuTheme.TextMuted, TextAnchor.MiddleLeft, wrap: true, name: "Weapon Use")
            .At(0, 1, MenuTheme.Padding, -60, w, 44);
        // The text box runs from -108 to -192, which leaves 4 units above the first stat bar at
        // -196; the bars then follow every 48. A taller box would run into them.
        store.txt_WeaponDis = Label(details, "", MenuTheme.BodySize - 4, MenuTheme.Text, TextAnchor.UpperLeft, wrap: true, name: "Weapon Text")
            .At(0, 1, MenuTheme.Padding, -108, w, 84);
        store.txt_WeaponDis.resizeTextForBestFit = true;
        store.txt_WeaponDis.resizeTextMinSize = 14;
        store.img_WeaponDamage = StoreLayout.StatBar(details, "DAMAGE", -196, MenuTheme.Danger);
        store.img_WeaponClip = StoreLayout.StatBar(details, "MAGAZINE", -244, MenuTheme.Accent);
        store.img_WeaponRange = StoreLayout.StatBar(details, "RANGE", -292, MenuTheme.Success);
        store.img_WeaponAccuracy = StoreLayout.StatBar(details, "ACCURACY", -340, Color.FromHex("#5AA9E6"));
        (store.btn_SelectWeapon, store.btn_Buy) = StoreLayout.Actions(details);

        // The weapon models the player fights with, one per catalogue entry, on the stand.
        var stand = StoreStands.Create("Weapon Stand", view, screen, area, tilt: 14f);
        // Entries may be null and are skipped, but the array itself must not be. Building again
        // with the same catalogue points each weaponObj at the newer model.
        foreach (var weapon in catalogue)
            if (weapon != null) weapon.weaponObj = StoreStands.Weapon(stand, weapon.weaponKey);
        return store;
    }
}
