using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>The start-up and every menu screen at a window size, ending on the loading screen.</summary>
internal sealed class MenuTour : Tour
{
    private MenuTour(HeadlessHost host, string dir) : base(host, dir) { }

    /// <summary>Writes the replay to <paramref name="replayPath"/> and returns the planned screenshots under <paramref name="dir"/>.</summary>
    public static MenuTour Plan(int width, int height, string dir, string replayPath)
    {
        using var host = new HeadlessHost(Seed);
        Screen.SetSize(width, height);
        using var recorder = InputRecorder.ToFile(replayPath, Seed, HeadlessHost.DefaultStep);
        var tour = new MenuTour(host, dir);
        MenuScenes.Register();
        host.Load(SceneNames.Startup);
        tour.Walk();
        return tour;
    }

    private void Walk()
    {
        Run(30);
        var reg = Find<UserRegistration>();
        Shot("registration");
        Tap(reg.btnRegister!); Run(20);
        Shot("registration-error");
        Tap(reg.fieldName!); Type("Ace Ranger");
        Tap(reg.fieldAge!); Type("27");
        Tap(reg.fieldGender!); Type("Male");
        Tap(reg.btnRegister!); Run(30);
        Shot("logo-and-bar");
        while (Scenes.ActiveName != SceneNames.MainMenu) Run(1);
        Run(60);
        Shot("main");

        Press(Key.Escape); Run(40);
        Shot("exit-popup");
        Tap(Popup.ButtonAt(1)!); Settle();

        var main = Find<UIMain>();
        Tap(main.btn_Setting!); Settle();
        Shot("settings");
        var settings = Find<UISetting>();
        Tap(settings.btn_privacy!); Run(40);
        Shot("privacy-popup");
        Tap(Popup.ButtonAt(1)!); Settle();
        Press(Key.Escape); Settle();

        Tap(Nav(UIScreenType.MainMenu, UIScreenType.Profile)); Settle();
        var profile = Find<UIProfileScreen>();
        var regions = profile.pnl_Regions!.SceneObject.GetComponentsInChildren<UIItemRegion>();
        Tap(regions[Math.Min(3, regions.Length - 1)]); Run(20);
        Shot("profile-region");
        Press(Key.Escape); Settle();

        Visit(UIScreenType.LeaderBoard, "leaderboard");
        Visit(UIScreenType.WeaponSelection, "weapon-store");
        Visit(UIScreenType.CampanionSelection, "squad");

        Tap(main.btn_FreeCash!); Run(60);
        Shot("rewarded-video");
        Tap(Find<UIRewardedVideoOverlay>().btn_Close!); Settle();

        Tap(main.btn_Play!); Settle();
        Shot("modes");
        Tap(Nav(UIScreenType.ModeSelection, UIScreenType.EnvironmentSelection)); Settle();
        Shot("episodes");
        Tap(Find<UIEpisodeSelection>().episodes[1].btn_Unlock!); Run(60);
        Shot("episode-video");
        Tap(Find<UIRewardedVideoOverlay>().btn_Close!); Settle();
        Press(Key.Escape); Settle();
        Tap(Nav(UIScreenType.ModeSelection, UIScreenType.OpenentSelection)); Settle();
        Shot("opponents");
        Tap(Nav(UIScreenType.OpenentSelection, UIScreenType.TDMTeams)); Settle();
        Shot("team-lobby");
        Press(Key.Escape); Settle();
        Press(Key.Escape); Settle();
        Tap(Labelled(UIManager.Instance!.screenRefs[UIScreenType.ModeSelection]!, "PLAY")); Run(45);
        Shot("loading");
    }

    private void Visit(UIScreenType to, string name)
    {
        Tap(Nav(UIScreenType.MainMenu, to)); Settle();
        Shot(name);
        Press(Key.Escape); Settle();
    }
}
