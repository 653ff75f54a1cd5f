/*
 * Plays a new player's way through the menus on a headless host, so that the steps and named
 * screenshots can be repeated in the real window. Plan passes the base class a factory and the
 * menu scenes. Walk then goes from registration through the main menu's screens to the mode
 * selection and loading, handing the shops to Stores and simple screens to Visit. Each step starts
 * on the screen the last one left open, so moving a step or dropping an Escape breaks those after
 * it.
 */
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;
using FrontlineStrike.Game.Tests.Support;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>The start-up and every menu screen at a window size, ending on the loading screen.</summary>
internal sealed class MenuTour : Tour
{
    private MenuTour(HeadlessHost host, string dir) : base(host, dir) { }

    /// <summary>Writes the replay to <paramref name="replayPath"/> and returns the planned screenshots under <paramref name="dir"/>.</summary>
    public static MenuTour Plan(int width, int height, string dir, string replayPath) =>
        Plan(width, height, replayPath, host => new MenuTour(host, dir), MenuScenes.Register);

    protected override void Walk()
    {
        Run(30);
        var reg = Find<UserRegistration>();
        Shot("registration");
        // Tapped before any field is filled, which brings up the error; the same button succeeds
        // after Fill.
        Tap(host, reg.btnRegister!); Run(20);
        Shot("registration-error");
        FirstRun.Fill(host, "Ace Ranger", "27", "Male");
        Tap(host, reg.btnRegister!); Run(30);
        Shot("logo-and-bar");
        while (Scenes.ActiveName != SceneNames.MainMenu) Run(1);
        Run(60);
        Shot("main");

        Press(host, Key.Escape); Run(40);
        Shot("exit-popup");
        // Button 1 has to be the answer that keeps the game running, since the walk goes on from
        // the main menu.
        Tap(host, Popup.ButtonAt(1)!); Settle();

        // Found once and used again for the free cash and play buttons further down.
        var main = Find<UIMain>();
        Tap(host, main.btn_Setting!); Settle();
        Shot("settings");
        var settings = Find<UISetting>();
        Tap(host, settings.btn_privacy!); Run(40);
        Shot("privacy-popup");
        Tap(host, Popup.ButtonAt(1)!); Settle();
        Press(host, Key.Escape); Settle();

        Tap(host, Nav(UIScreenType.MainMenu, UIScreenType.Profile)); Settle();
        var profile = Find<UIProfileScreen>();
        var regions = profile.pnl_Regions!.SceneObject.GetComponentsInChildren<UIItemRegion>();
        // Takes the fourth region, or the last of a shorter list: with two regions the index is 1.
        // An empty list gives -1 and throws.
        Tap(host, regions[Math.Min(3, regions.Length - 1)]); Run(20);
        Shot("profile-region");
        Press(host, Key.Escape); Settle();

        Visit(UIScreenType.LeaderBoard, "leaderboard");
        Stores();

        Tap(host, main.btn_FreeCash!); Run(60);
        Shot("rewarded-video");
        Tap(host, Find<UIRewardedVideoOverlay>().btn_Close!); Settle();

        Tap(host, main.btn_Play!); Settle();
        Shot("modes");
        Tap(host, Find<LoadoutRoute>().btn_Loadout!); Settle();
        Shot("weapon-store-on-the-way");
        // Goes back from the shop to the mode selection, where the next navigation button is
        // looked up.
        Press(host, Key.Escape); Settle();
        Tap(host, Nav(UIScreenType.ModeSelection, UIScreenType.EnvironmentSelection)); Settle();
        Shot("episodes");
        Tap(host, Find<UIEpisodeSelection>().episodes[1].btn_Unlock!); Run(60);
        Shot("episode-video");
        Tap(host, Find<UIRewardedVideoOverlay>().btn_Close!); Settle();
        Press(host, Key.Escape); Settle();
        // A new player's team match shortcut shows what opens the team deathmatch.
        Tap(host, Labelled(UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!, "TEAM MATCH")); Settle();
        Shot("team-match-locked");
        // Choosing sniper moves off the locked team match, so that PLAY leads to the loading
        // screen.
        Tap(host, Find<UIModeSelection>().gameModes[ModeIndex.Sniper].btn_Mode!); Run(10);
        Tap(host, Labelled(UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!, "PLAY")); Run(45);
        Shot("loading");
    }

    // Both stores: a weapon picked and turned by a drag, a purchase out of reach, a companion picked.
    private void Stores()
    {
        Visit(UIScreenType.WeaponSelection, "weapon-store", back: false);
        var shop = Find<WeaponStore>();
        Tap(host, shop.ref_Weapons.First(i => i.weaponAttributes!.weaponKey == GameWeapons.assault_AK47)); Run(20);
        var pad = shop.touchpad!;
        var centre = CentreOf(pad);
        Drag(host, centre, centre + new System.Numerics.Vector2(240, 0), 12); Run(40);
        Shot("weapon-store-ak47");
        Tap(host, shop.btn_Buy!); Run(40);
        Shot("weapon-store-sorry");
        // Button 0 answers this popup, whereas the exit and privacy popups are answered with
        // button 1.
        Tap(host, Popup.ButtonAt(0)!); Settle();
        Press(host, Key.Escape); Settle();

        Visit(UIScreenType.CampanionSelection, "squad", back: false);
        var squad = Find<CampanionStore>();
        Tap(host, squad.ref_Campanions[^1]); Run(60);
        Shot("squad-sharpshooter");
        Press(host, Key.Escape); Settle();
    }

    /// <summary>
    /// Needs the main menu showing, as the button is looked up there. With back false the screen
    /// stays open for more steps, and the caller must press Escape itself.
    /// </summary>
    private void Visit(UIScreenType to, string name, bool back = true)
    {
        Tap(host, Nav(UIScreenType.MainMenu, to)); Settle();
        Shot(name);
        if (back) { Press(host, Key.Escape); Settle(); }
    }
}
