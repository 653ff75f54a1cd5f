using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The weapon and companion stores, and the mode screen's way into the weapon store before a mission.</summary>
public static class StoreScreens
{
    public static void Build(RectTransform root, MenuBuildContext ctx, Camera view, UIModeSelection modes)
    {
        WeaponStoreScreenBuilder.Build(root, ctx.Controller.gameWeapons, view);
        CompanionStoreScreenBuilder.Build(root, view);
        LoadoutButton(modes);
    }

    // At the right of the mode screen's header, clear of the bottom row the team matches share.
    private static void LoadoutButton(UIModeSelection modes)
    {
        var header = modes.Transform.Find("Header")!.SceneObject.GetComponent<RectTransform>()!;
        var button = Button(header, "LOADOUT", ButtonStyle.Secondary, new Vector2(210, 60), Icons.Bullet, name: "Loadout")
            .At(1, 0.5f, -MenuTheme.Margin, 0, 210, 60);
        modes.SceneObject.AddComponent<LoadoutRoute>(r =>
        {
            r.btn_Loadout = button;
            r.modes = modes;
        });
    }
}
