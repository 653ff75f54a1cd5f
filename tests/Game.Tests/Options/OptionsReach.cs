using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Options;

/// <summary>The ways a player reaches the options page, and its controls found by their captions.</summary>
internal static class OptionsReach
{
    public static void Settle(HeadlessHost host) => host.RunFor(0.8f);

    /// <summary>The menu's settings screen, as the main screen's settings button opens it.</summary>
    public static UISetting Settings(HeadlessHost host)
    {
        ContentScenes.RegisterAll();
        host.Load(SceneNames.MainMenu);
        host.Frames(3);
        Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Setting!);
        Settle(host);
        return Component.FindObjectOfType<UISetting>()!;
    }

    /// <summary>The page from the settings screen's "more options" button.</summary>
    public static OptionsPage FromMenu(HeadlessHost host)
    {
        Settings(host);
        var settings = UIManager.Instance!.screenRefs[UIScreenType.Settings]!;
        Tap(host, settings.ButtonToScreenList.First(p => p.screen == UIScreenType.Options).button!);
        Settle(host);
        Assert.Equal(UIScreenType.Options, UIManager.Instance.GetActiveScreen()!.screenID);
        return Page();
    }

    /// <summary>A first-level mission (assault unless told), paused with the back key, and the page from the pause card's button.</summary>
    public static (GamePlayController Mission, OptionsPage Page) FromPauseCard(HeadlessHost host, int mode = 1)
    {
        ContentScenes.RegisterAll();
        GameplayLaunch.Start(0, mode, 1);
        host.Frames(3);
        var c = GamePlayController.Instance!;
        Press(host, Key.Escape);
        Assert.Equal(MissionState.paused, c.State);
        Tap(host, c.scrnPaused!.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "Options"));
        host.Frames(2);
        return (c, Page());
    }

    public static OptionsPage Page() => Component.FindObjectsOfType<OptionsPage>().Single(p => p.SceneObject.ActiveInHierarchy);

    public static void OpenTab(HeadlessHost host, OptionsPage page, string name)
    {
        Tap(host, page.btn_Tabs.Single(b => b.SceneObject.Name == name + " Tab"));
        host.Frames(1);
    }

    public static SliderControl Slider(OptionsPage page, string caption) =>
        page.Controls.OfType<SliderControl>().Single(c => c.slider.SceneObject.Name == caption + " Slider");

    public static SwitchControl Switch(OptionsPage page, string caption) =>
        page.Controls.OfType<SwitchControl>().Single(c => c.button.SceneObject.Name == caption + " Switch");

    public static ChoiceControl Choice(OptionsPage page, string caption) =>
        page.Controls.OfType<ChoiceControl>().Single(c => c.btn_Next.SceneObject.Name == caption + " Next");

    /// <summary>Drags a slider's handle all the way to one end.</summary>
    public static void DragToEnd(HeadlessHost host, Slider slider, bool right)
    {
        var r = slider.rectTransform.ScreenRect;
        var from = slider.handleRect!.ScreenRect.Center;
        Drag(host, from, new System.Numerics.Vector2(right ? r.XMax + 200 : r.X - 200, from.Y));
    }
}
