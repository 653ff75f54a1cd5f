/*
 * Builds the companion store once, top down, and returns its CampanionStore component. The widgets
 * come from StoreLayout and MenuWidgets, and their references go into the component's fields, so
 * this code lays out and connects but handles no clicks. The catalogue array is stored first
 * because the last step goes back to it and gives each companion a 3D model on the stand.
 */
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The companion store: the squad down the left, the soldier on display turning in the middle, its details and equip or buy on the right.</summary>
public static class CompanionStoreScreenBuilder
{
    public static CampanionStore Build(RectTransform root, Camera view)
    {
        var screen = Screen(root, UIScreenType.CampanionSelection);
        Header(screen, "SQUAD");
        var store = screen.SceneObject.AddComponent<CampanionStore>();
        store.campanions = CompanionCatalogue.Build();
        store.txt_Balance = StoreLayout.Balance(screen);
        store.pnl_CampanionShowCase = StoreLayout.List(screen, "Companion List").Transform;
        // The callback is where the widgets made by StoreLayout.Entry reach the item's own fields,
        // so a new widget needs a matching parameter here.
        store.itemCampanion = StoreLayout.Entry<ItemCampanion>(screen, 52, (item, picture, name, button, selected, locked, price) =>
        {
            item.img_Campanion = picture;
            item.txt_Campanion = name;
            item.btn_Campanion = button;
            item.selected = selected;
            item.locked = locked;
            item.txt_Price = price;
        });
        // The area handed out here is needed by StoreStands.Create below, so this call has to come
        // first.
        store.touchpad = StoreLayout.Stand(screen, out var area);

        var details = StoreLayout.Details(screen);
        const float w = StoreLayout.DetailWidth - 2 * MenuTheme.Padding;
        store.txt_CampanionName = Label(details, "", MenuTheme.HeadingSize + 4, MenuTheme.Accent, TextAnchor.MiddleLeft, bold: true, name: "Companion Name")
            .At(0, 1, MenuTheme.Padding, -16, w, 44);
        store.txt_CampanionName.resizeTextForBestFit = true;
        Label(details, "The equipped companion fights beside you in Companion missions.", MenuTheme.SmallSize - 2, MenuTheme.TextMuted, TextAnchor.UpperLeft,
            wrap: true, name: "Companion Use").At(0, 1, MenuTheme.Padding, -64, w, 52);
        store.img_CampanionHealth = StoreLayout.StatBar(details, "HEALTH", -136, MenuTheme.Success);
        store.img_CampanionDamage = StoreLayout.StatBar(details, "DAMAGE", -184, MenuTheme.Danger);
        store.img_CampanionFireRate = StoreLayout.StatBar(details, "FIRE RATE", -232, MenuTheme.Accent);
        store.img_CampanionAccuracy = StoreLayout.StatBar(details, "ACCURACY", -280, Color.FromHex("#5AA9E6"));
        (store.btn_Equip, store.btn_Buy) = StoreLayout.Actions(details);

        // The roster's soldiers as they fight, one per companion.
        var stand = StoreStands.Create("Squad Stand", view, screen, area, tilt: 0f);
        // Companions are matched to roster soldiers by index alone. Both lists must keep the same
        // order, and a roster shorter than the catalogue throws here.
        for (int i = 0; i < store.campanions.Length; i++)
            store.campanions[i].model = StoreStands.Soldier(stand, CombatantRoster.Companions[i]);
        return store;
    }
}
