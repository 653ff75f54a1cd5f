using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;

namespace FrontlineStrike.Game.Tests.Store;

/// <summary>The real menu scene's stores, reached and used with taps as a player would.</summary>
internal static class StoreFixture
{
    public static UIPopup Popup => UIManager.Instance!.popup!;

    /// <summary>Opens the menu on a profile <paramref name="arrange"/> wrote to, then the store behind the main screen's button.</summary>
    public static void Open(HeadlessHost host, UIScreenType store, Action? arrange = null)
    {
        OpenMenu(host, arrange);
        TapNav(host, UIScreenType.MainMenu, store);
        Assert.Equal(store, Active);
    }

    public static void TapNav(HeadlessHost host, UIScreenType from, UIScreenType to)
    {
        var screen = UIManager.Instance!.screenRefs[from]!;
        Tap(host, screen.ButtonToScreenList.Find(p => p.screen == to)!.button!);
        host.RunFor(0.8f);
    }

    public static WeaponStore Shop => Component.FindObjectOfType<WeaponStore>()!;
    public static CampanionStore SquadShop => Component.FindObjectOfType<CampanionStore>()!;

    public static WeaponItem Entry(string name) => Shop.ref_Weapons.Single(i => i.weaponAttributes!.WeaponName.Trim() == name);
    public static ItemCampanion Member(string name) => SquadShop.ref_Campanions.Single(i => i.campanionAttributes!.name == name);

    /// <summary>Scrolls the list under <paramref name="entry"/> with the wheel until the entry is in view, then taps it.</summary>
    public static void TapEntry(HeadlessHost host, Component entry)
    {
        var list = entry.GetComponentInParent<ScrollRect>()!;
        var view = RectTransform.Of(list.viewport!.SceneObject).ScreenRect;
        for (int i = 0; i < 60 && !Inside(view, entry); i++)
        {
            MoveTo(host, view.Center);
            Input.Push(InputEvent.Scroll(InputScript.CentreOf(entry).Y > view.Center.Y ? -1 : 1));
            host.Frames(2);
        }
        Assert.True(Inside(view, entry), entry.SceneObject.Name + " never scrolled into view");
        host.Frames(30);
        Tap(host, entry);
    }

    private static bool Inside(UIRect view, Component c)
    {
        var r = RectTransform.Of(c.SceneObject).ScreenRect;
        return r.Y >= view.Y && r.YMax <= view.YMax;
    }

    /// <summary>Taps the popup's only button and lets the screen settle.</summary>
    public static void Dismiss(HeadlessHost host)
    {
        Tap(host, Popup.ButtonAt(0)!);
        host.RunFor(0.5f);
    }

    public static string Label(Component button) => button.GetComponentInChildren<Text>(true)!.text;

    public static int Balance => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
    public static void SetBalance(int value) => GameConfiguration.SetintegerGameValue(GameConfiguration.gameGoldKey, value);
    public static int Stored(string key) => GameConfiguration.GetGameIntegerGameValue(key);
}
