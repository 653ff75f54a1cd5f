using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// Plays the start-up and every menu screen headless at a window size, recording the input as a
/// replay and noting at which frame each screen is fully up. The real program, given the replay,
/// the same seed and a fixed step, passes through the same screens at the same frames.
/// </summary>
internal sealed class MenuTour
{
    public const int Seed = 7;

    private readonly HeadlessHost host;
    private readonly string dir;
    private int ran;

    /// <summary>Frame number (from 1) → screenshot path, in tour order.</summary>
    public readonly SortedDictionary<int, string> Shots = new();
    public int TotalFrames => ran + 1;

    private MenuTour(HeadlessHost host, string dir) { this.host = host; this.dir = dir; }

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

    private void Run(int frames) { host.Frames(frames); ran += frames; }

    private void Settle() => Run(48);

    private void Shot(string name) => Shots[ran] = Path.Combine(dir, $"{Shots.Count + 1:00}-{name}.png");

    private void Tap(Component target)
    {
        var r = RectTransform.Of(target.SceneObject).ScreenRect;
        if (r.IsEmpty) throw new InvalidOperationException(target.SceneObject.Path + " has no area on screen");
        var c = r.Center;
        Input.Push(InputEvent.Move(c.X, c.Y)); Run(1);
        Input.Push(InputEvent.Down(Key.Mouse0)); Run(1);
        Input.Push(InputEvent.Up(Key.Mouse0)); Run(1);
    }

    private void Type(string text)
    {
        foreach (var ch in text) { Input.Push(InputEvent.Typed(ch)); Run(1); }
    }

    private void Press(Key key)
    {
        Input.Push(InputEvent.Down(key)); Run(1);
        Input.Push(InputEvent.Up(key)); Run(1);
    }

    private static UIPopup Popup => Find<UIPopup>();

    private static T Find<T>() where T : Component =>
        Component.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    private static Button Nav(UIScreenType from, UIScreenType to)
    {
        foreach (var pair in UIManager.Instance!.screenRefs[from]!.ButtonToScreenList)
            if (pair.screen == to) return pair.button!;
        throw new InvalidOperationException($"{from} has no button to {to}");
    }

    private static Button Labelled(UIScreen screen, string label)
    {
        foreach (var b in screen.SceneObject.GetComponentsInChildren<Button>())
            if (b.SceneObject.GetComponentInChildren<Text>()?.text == label) return b;
        throw new InvalidOperationException($"{screen.screenID} has no button labelled {label}");
    }
}
