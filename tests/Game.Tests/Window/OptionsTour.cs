/*
 * Plans the options page tour in two variants, chosen by inMission: from the menu's settings
 * screen, or over the pause card of a running mission. Plan loads the matching scene on the
 * headless host, and Walk branches to FromMenu or InMission. Both go through Tabs, which
 * photographs each tab and then rebinds a key. The program that plays the replay must be started
 * with the matching argument array, or its steps meet the wrong screen.
 */
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// The options page from the menu's settings screen: every tab, a key waiting to be bound; then,
/// in the gameplay tour, the page over a mission's pause card.
/// </summary>
internal sealed class OptionsTour : Tour
{
    public static readonly string[] MenuStart = ["--scene", SceneNames.MainMenu];
    public static readonly string[] MissionStart = ["--scene", "Gameplay0", "--mode", "1", "--level", "1"];

    private readonly bool inMission;

    private OptionsTour(HeadlessHost host, string dir, bool inMission) : base(host, dir) => this.inMission = inMission;

    public static OptionsTour Plan(int width, int height, string dir, string replayPath, bool inMission) =>
        Plan(width, height, replayPath, host => new OptionsTour(host, dir, inMission), ContentScenes.RegisterAll, host =>
        {
            // Episode 0, mode 1, level 1: the same start that MissionStart spells out as
            // Gameplay0, mode 1 and level 1.
            if (inMission) GameplayLaunch.Start(0, 1, 1);
            else host.Load(SceneNames.MainMenu);
        });

    protected override void Walk()
    {
        if (inMission) InMission();
        else FromMenu();
    }

    private void FromMenu()
    {
        Run(90);
        Tap(host, Find<UIMain>().btn_Setting!); Settle();
        Shot("settings");
        Tap(host, Nav(UIScreenType.Settings, UIScreenType.Options)); Settle();
        Tabs("menu");
        // A pad plugged in: the focus frame on the page.
        PlugPad(host);
        // Tabs ends on the last tab, so the first is tapped again to give the pad presses a known
        // start.
        Tap(host, Component.FindObjectsOfType<OptionsPage>().First(p => p.SceneObject.ActiveInHierarchy).btn_Tabs[0]); Run(10);
        Press(host, Key.PadRight); Press(host, Key.PadRight); Press(host, Key.PadDown); Run(10);
        Shot("menu-options-pad-focus");
    }

    private void InMission()
    {
        Run(120);
        Press(host, Key.Escape); Run(30);
        Shot("paused");
        Tap(host, PauseOptionsButton()); Run(30);
        Tabs("mission");
        // Escape closes only the options page here; the pause card beneath is what the next
        // picture shows.
        Press(host, Key.Escape); Run(20);
        Shot("paused-again");
    }

    private void Tabs(string where)
    {
        // Only the page on display counts; First throws if none is active.
        var page = Component.FindObjectsOfType<OptionsPage>().First(p => p.SceneObject.ActiveInHierarchy);
        for (int i = 0; i < page.btn_Tabs.Length; i++)
        {
            Tap(host, page.btn_Tabs[i]); Run(20);
            // The tab's object name becomes part of the picture name: "Sound Tab" in the menu
            // would give "menu-options-sound".
            Shot(where + "-options-" + page.btn_Tabs[i].SceneObject.Name.Replace(" Tab", "").ToLowerInvariant());
        }
        var keys = page.keyBindings!;
        // The loop has left the last tab open, so the key rows must be on that tab for this tap to
        // land.
        Tap(host, keys.Rows[(int)InputAction.Jump].btn_Keys); Run(10);
        Shot($"{where}-options-key-capture");
        Press(host, Key.C); Run(10);
        Shot($"{where}-options-key-swapped");
    }

    private static Button PauseOptionsButton() =>
        GamePlayController.Instance!.scrnPaused!.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "Options");
}
