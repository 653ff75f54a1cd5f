using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>
/// The game from its first start, played by <see cref="MonkeyHand"/> for a number of frames, with
/// the checks a player would make: nothing throws or logs an error; a popup always has a button
/// to press (or, when it has none, goes away by itself); every screen and card has a way back
/// (the back key, or a button on top); a mission always moves on, pauses on the back key and
/// ends on a result with a way out. A program quit from the menu is started again on the same
/// profile. Every place visited is counted.
/// </summary>
internal sealed class MonkeyRun : IDisposable
{
    private const int ProbeEvery = 900;
    private const float PopupSettle = 1f, EndingLimit = 25f, StillLimit = 20f;

    private readonly int seed;
    private readonly MemoryStorage profile = new(VeteranProgress());
    private readonly LogCapture log = Log.Capture();
    private readonly HashSet<string> probed = new(StringComparer.Ordinal);
    private HeadlessHost host;
    private MonkeyHand hand;
    private int nextProbe = ProbeEvery, framesBefore;
    private string lastPlace = "";
    private int placeSince, popupSince = -1, endingSince = -1;

    public string? FailOnWarning { get; set; }

    public Dictionary<string, int> Visits { get; } = new(StringComparer.Ordinal);
    public int Restarts { get; private set; }
    public List<string> Warnings { get; } = new();
    public List<string> MissionsEnded { get; } = new();

    public MonkeyRun(int seed)
    {
        this.seed = seed;
        host = Start();
        hand = new MonkeyHand(host, seed, () => Frame);
    }

    public HeadlessHost Host => host;

    public int Frame => framesBefore + host.FramesRun;

    /// <summary>
    /// Eight levels cleared of every mode on every map and a fair balance, but no registration yet:
    /// the first start still asks for it, and every mode (the team matches and their lobby among them) is open.
    /// </summary>
    private static Dictionary<string, PrefValue> VeteranProgress()
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal) { [GameConfiguration.gameGoldKey] = PrefValue.Of(20_000) };
        foreach (var row in ModeIndex.Rows)
            for (int e = 0; e < GameplayScenes.EpisodeCount; e++) values[GameConfiguration.LevelProgressKey(row.Name, e)] = PrefValue.Of(8);
        return values;
    }

    private HeadlessHost Start()
    {
        var started = new HeadlessHost(seed + Restarts);
        Prefs.Open(profile);
        MenuScenes.Register();
        GameplayScenes.Register();
        started.Load(SceneNames.Startup);
        started.Frames(2);
        return started;
    }

    public void Play(int frames)
    {
        try
        {
            while (Frame < frames)
            {
                hand.Act();
                AfterEachAction();
                // Every place gets its way back tried once it is reached, and every so often after that.
                if (Frame >= nextProbe || probed.Add(Places.Current()))
                {
                    nextProbe = Frame + ProbeEvery;
                    ProbeWayBack();
                    AfterEachAction();
                }
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            Fail("an exception escaped: " + e);
        }
    }

    private void AfterEachAction()
    {
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        if (errors.Count > 0) Fail("an error was logged: " + errors[0].Message);
        Warnings.AddRange(log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
        if (FailOnWarning is { } w && log.Entries.FirstOrDefault(e => e.Message.Contains(w)) is { Message: not null } hit) Fail("warned: " + hit.Message);
        MissionsEnded.AddRange(log.Entries.Where(e => e.Message.StartsWith("Mission ended:", StringComparison.Ordinal)).Select(e => e.Message));
        log.Entries.Clear();

        if (World.Current.QuitRequested) { Restart(); return; }

        string place = Places.Current();
        Visits[place] = Visits.GetValueOrDefault(place) + 1;
        if (place != lastPlace) { lastPlace = place; placeSince = Frame; }
        CheckPopup();
        CheckMission();
        // Somewhere that is not play must offer something to press, or move on by itself.
        if (!place.EndsWith("in play", StringComparison.Ordinal) && Seconds(placeSince) > StillLimit && !Input.CursorLocked
            && Reach.Controls().Count == 0)
            Fail($"{place} has stood for {StillLimit} s with nothing to press");
    }

    private void Restart()
    {
        hand.Note("the program quit; started again on the same profile");
        framesBefore += host.FramesRun;
        host.Dispose();
        Restarts++;
        host = Start();
        hand.Host = host;
        lastPlace = "";
    }

    private void CheckPopup()
    {
        var popup = Places.OpenPopup;
        if (popup is null) { popupSince = -1; return; }
        if (popupSince < 0) popupSince = Frame;
        if (Seconds(popupSince) < PopupSettle) return;
        if (popup.VisibleButtonCount == 0 || Reach.Controls(popup.SceneObject).Count > 0) { }
        else if (Settled() && Places.OpenPopup == popup && Reach.Controls(popup.SceneObject).Count == 0)
            Fail($"the popup \"{popup.Title}\" shows {popup.VisibleButtonCount} buttons and none can be pressed");
        if (popup.VisibleButtonCount == 0 && Seconds(popupSince) > StillLimit)
            Fail($"the popup \"{popup.Title}\" has no button and has not closed in {StillLimit} s");
    }

    private void CheckMission()
    {
        if (!InMission(out var c)) { endingSince = -1; return; }
        if (!c.MissionEnding) { endingSince = -1; return; }
        if (endingSince < 0) endingSince = Frame;
        if (Seconds(endingSince) < EndingLimit) return;
        if (ResultScreen() is not { } result)
            Fail($"the mission ended {EndingLimit} s ago and no result shows");
        else if (Reach.Controls(result).Count == 0)
            Fail("the result shows nothing to press");
    }

    /// <summary>Lets a popup shown again (it slides in anew) or a screen in its fade come to rest.</summary>
    private bool Settled()
    {
        host.RunFor(PopupSettle);
        return true;
    }

    private static SceneObject? ResultScreen()
    {
        if (Component.FindObjectOfType<MissionComplete>() is { } won) return won.SceneObject;
        if (Component.FindObjectOfType<TDMCompleteScreen>() is { pnl_Screen.ActiveInHierarchy: true } team) return team.pnl_Screen;
        return null;
    }

    // Asking for a singleton that is not there would make one.
    private static bool InMission(out GamePlayController c)
    {
        c = null!;
        if (!Scenes.ActiveName.StartsWith("Gameplay", StringComparison.Ordinal) || !GamePlayController.HasInstance) return false;
        c = GamePlayController.Instance!;
        return true;
    }

    private static UIManager? Menu => UIManager.HasInstance ? UIManager.Instance : null;

    /// <summary>From wherever the hand left the game, the way back must work.</summary>
    private void ProbeWayBack()
    {
        string place = Places.Current();
        if (Scenes.ActiveName == SceneNames.MainMenu) ProbeMenu(place);
        else if (InMission(out var c)) ProbeMission(c, place);
    }

    private void ProbeMenu(string place)
    {
        // A screen change in flight settles first: back during a fade rightly undoes the change instead.
        host.RunFor(PopupSettle);
        place = Places.Current();
        if (RewardedVideoService.Current.IsShowing)
        {
            hand.Press(Key.Escape);
            if (RewardedVideoService.Current.IsShowing) Fail("back does not close the rewarded video");
            return;
        }
        if (Places.OpenPopup is { } popup)
        {
            if (popup.VisibleButtonCount == 0) return;
            var buttons = Reach.Controls(popup.SceneObject);
            if (buttons.Count == 0) Fail($"the popup \"{popup.Title}\" has no way out");
            // The answer that leaves things as they were, where there is one.
            var leave = buttons.FirstOrDefault(b => Label(b) is "No" or "Cancel" or "OK" or "Ok") ?? buttons[^1];
            hand.TapThis(leave);
            host.RunFor(0.6f);
            if (Places.OpenPopup is { } still && still.Title == popup.Title && Places.Current() == place)
                Fail($"\"{Label(leave)}\" did not close the popup \"{popup.Title}\"");
            return;
        }
        var screen = Menu?.GetActiveScreen()?.screenID;
        if (screen is null) return;
        if (BackKey.IsClaimed)
        {
            // Something opened over the screen (a key waiting to be bound) hears back first.
            hand.Press(Key.Escape);
            if (BackKey.IsClaimed) Fail($"back does not close what is open over the {screen} screen");
            return;
        }
        hand.Press(Key.Escape);
        host.RunFor(0.8f);
        if (screen == UIScreenType.MainMenu)
        {
            if (Places.OpenPopup is null) Fail("back on the main screen asks nothing");
            return; // the next probe answers the question
        }
        if (Menu?.GetActiveScreen()?.screenID == screen && Places.OpenPopup is null)
            Fail($"back does nothing on the {screen} screen");
    }

    private void ProbeMission(GamePlayController c, string place)
    {
        if (place.EndsWith("loading", StringComparison.Ordinal) || c.MissionEnding) return;
        if (BackKey.IsClaimed)
        {
            // The options over the pause card, or a key waiting to be bound on them, hear back first.
            hand.Press(Key.Escape);
            if (BackKey.IsClaimed && Component.FindObjectOfType<OptionsOverlay>() is not { IsOpen: true }) Fail("back does not close what is open over the mission");
            return;
        }
        if (c.State != MissionState.paused)
        {
            hand.Press(Key.Escape);
            if (c.State != MissionState.paused) Fail("back does not pause the mission");
        }
        host.RunFor(0.5f);
        if (c.scrnPaused is null || Reach.Controls(c.scrnPaused).Count == 0) Fail("the pause card offers nothing to press");
        hand.Press(Key.Escape);
        if (c.State == MissionState.paused) Fail("back does not resume the mission");
        if (Clock.TimeScale <= 0f) Fail("the mission resumed with its clock stopped");
    }

    private static string Label(Component button) => button.SceneObject.GetComponentInChildren<Engine.UI.Text>(true)?.text ?? "";

    private float Seconds(int since) => (Frame - since) * host.Step;

    private void Fail(string what)
    {
        var ui = World.Current.FindSystem<Engine.UI.UISystem>();
        string state = $"cursor {(Input.CursorLocked ? "locked" : "free")}, keyboard {(ui?.FocusedField is { } f ? "in " + f.SceneObject.Path : "free")}, "
            + $"history {Menu?.historyStack.Count.ToString() ?? "-"}";
        throw new Xunit.Sdk.XunitException($"{what} (seed {seed}, frame {Frame}, at {Places.Current()}; {state})\nlast actions:\n{hand.Trail}");
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }
}
