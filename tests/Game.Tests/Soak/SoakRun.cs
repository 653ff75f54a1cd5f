using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;
using FrontlineStrike.Game.Tests.Support;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Soak;

/// <summary>
/// One mode played over and over on the real scenes, headless at the fixed step: from the menu's
/// mode screen into the mission (through the lobby for a team match), the scripted hand fighting
/// it out, then RESTART after a lost mission or the result's way back to the menu and PLAY again.
/// Every frame is watched for errors and for the scene objects and sequences in play.
/// Shared by the test suite's short soak and the bench's hour-long one, so it asserts nothing.
/// </summary>
internal sealed class SoakRun
{
    /// <summary>A campaign mission the hand has not ended by then ends by the player's death, as a player's bad day would.</summary>
    public const float MissionLimitSeconds = 120f;

    private const float SampleAfterSeconds = 2f;

    private readonly HeadlessHost host;
    private readonly int mode, episode;
    private readonly bool team;
    private readonly SoakFigures figures = new();
    private ScriptedPlayer? hand;
    private FPSPlayer? handOf;
    private GamePlayController? controller;
    private MissionComplete? missionResult;
    private TDMCompleteScreen? teamResult;
    private int loadFrame;
    private bool sampled;

    public SoakRun(HeadlessHost host, int mode, int episode)
    {
        this.host = host;
        this.mode = mode;
        this.episode = episode;
        team = ModeIndex.Rows[mode].Team;
    }

    private double GameSeconds => host.FramesRun * (double)host.Step;

    /// <summary>
    /// Plays for <paramref name="gameSeconds"/> of game time and then on until at least
    /// <paramref name="minLoads"/> gameplay loads have been sampled.
    /// </summary>
    public SoakFigures Run(double gameSeconds, int minLoads = 2)
    {
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error) figures.Errors.Add(e.Message);
            else if (e.Level == LogLevel.Warning) figures.Warnings++;
        }
        Log.AddSink(OnLog);
        try
        {
            OpenMenu();
            int start = host.FramesRun;
            while (GameSeconds - start * host.Step < gameSeconds || figures.LiveAtLoad.Count < minLoads) Frame();
            figures.Frames = host.FramesRun - start;
            figures.GameSeconds = figures.Frames * (double)host.Step;
            figures.MissionsEnded = MissionJournal.Current.Missions.Count(m => m.Result != null);
        }
        finally
        {
            hand?.Release();
            Log.RemoveSink(OnLog);
        }
        return figures;
    }

    private void OpenMenu()
    {
        MenuScenes.Register();
        GameplayScenes.Register();
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
        GC.SetintegerGameValue(GC.gameSelectedEnvironment, episode);
        // Every mode open, from a level in the middle of the road.
        foreach (var row in ModeIndex.Rows) GC.SetintegerGameValue(GC.LevelProgressKey(row.Name, episode), 10);
        GC.SetintegerGameValue(GC.gameModeKey, mode);
        host.Load(SceneNames.MainMenu);
        host.Frames(3);
    }

    private void Frame()
    {
        if (Scenes.ActiveName == SceneNames.MainMenu) { FromMenu(); return; }
        var c = GamePlayController.Instance;
        if (c == null || !Scenes.ActiveName.StartsWith(SceneNames.GameplayPrefix, StringComparison.Ordinal))
        {
            Step();
            return;
        }
        if (c != controller)
        {
            controller = c;
            missionResult = Component.FindObjectOfType<MissionComplete>(true);
            teamResult = Component.FindObjectOfType<TDMCompleteScreen>(true);
            loadFrame = host.FramesRun;
            sampled = false;
        }
        if (!sampled && (host.FramesRun - loadFrame) * host.Step >= SampleAfterSeconds) SampleLoad();
        if (team ? LeaveTeamResult() : LeaveMissionResult()) return;
        if (!team && !c.MissionEnding && c.State != MissionState.failed && (host.FramesRun - loadFrame) * host.Step > MissionLimitSeconds)
        {
            figures.ForcedEnds++;
            Component.FindObjectOfType<FPSPlayer>()?.ApplyDamage(100000f);
        }
        Hand()?.Step();
        Step();
    }

    private void Step()
    {
        host.Frames(1);
        var w = World.Current;
        figures.PeakObjects = Math.Max(figures.PeakObjects, w.ObjectCount);
        figures.PeakSequences = Math.Max(figures.PeakSequences, w.SequenceCount);
    }

    // A second after the menu shows, the counts are taken; back from a match it opens on the mode screen, at the start on the main one.
    private void FromMenu()
    {
        hand?.Release();
        hand = null;
        handOf = null;
        controller = null;
        host.RunFor(1f);
        figures.ObjectsInMenu.Add(World.Current.ObjectCount);
        figures.SequencesInMenu.Add(World.Current.SequenceCount);
        var modes = Component.FindObjectOfType<UIModeSelection>()!;
        ClosePopup();
        if (UIManager.Instance!.GetActiveScreen()?.screenID == UIScreenType.MainMenu)
        {
            InputScript.Tap(host, Component.FindObjectOfType<UIMain>()!.btn_Play!);
            host.RunFor(0.8f);
        }
        if (UIManager.Instance!.GetActiveScreen()?.screenID != UIScreenType.ModeSelection)
            throw new InvalidOperationException($"the menu opened on {UIManager.Instance.GetActiveScreen()?.screenID}, not the mode screen");
        InputScript.Tap(host, modes.gameModes[mode].btn_Mode!);
        // A bonus level greets the player with a message first.
        host.RunFor(1.5f);
        ClosePopup();
        InputScript.Tap(host, modes.btn_Play!);
        // The lobby of a team match counts down by itself.
        if (!host.RunUntil(() => Scenes.ActiveName.StartsWith(SceneNames.GameplayPrefix, StringComparison.Ordinal), 40f))
            throw new InvalidOperationException($"PLAY on {ModeNames.Of(mode)} led nowhere: still on {Scenes.ActiveName}, screen {UIManager.Instance?.GetActiveScreen()?.screenID}, level {modes.selectedLevelIndex}, popup {UIManager.Instance?.popup?.IsOpen}");
    }

    private void ClosePopup()
    {
        var popup = UIManager.Instance?.popup;
        if (popup?.dialog is not { IsShown: true } dialog) return;
        InputScript.Tap(host, dialog.buttons[0]!);
        host.RunFor(0.5f);
    }

    private void SampleLoad()
    {
        sampled = true;
        var w = World.Current;
        figures.ObjectsAtLoad.Add(w.ObjectCount);
        figures.SequencesAtLoad.Add(w.SequenceCount);
        figures.LiveAtLoad.Add(System.GC.GetTotalMemory(forceFullCollection: true));
    }

    private ScriptedPlayer? Hand()
    {
        var player = controller?.player?.GetComponent<FPSPlayer>();
        if (player == null) return null;
        if (player != handOf)
        {
            hand?.Release();
            handOf = player;
            // A sniper keeps to the nest the mission puts it in and shoots from there.
            bool sniper = mode == ModeIndex.Sniper;
            hand = new ScriptedPlayer(player) { EngageRange = sniper ? float.MaxValue : 40f, HoldsPosition = sniper, TurnSpeed = 360f, FireCone = sniper ? 0.5f : 1.5f };
        }
        return hand;
    }

    private bool LeaveMissionResult()
    {
        var result = missionResult;
        if (result == null || !result.SceneObject.ActiveInHierarchy) return false;
        hand?.Release();
        host.RunFor(1f);
        var way = result.btn_Restart!.ActiveInHierarchy ? result.btn_Restart : result.btn_Next!;
        var before = controller;
        InputScript.Tap(host, way.GetComponent<Button>()!);
        if (!host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu || GamePlayController.Instance is { } now && now != before, 10f))
            throw new InvalidOperationException($"{way.Name} on the result screen led nowhere");
        return true;
    }

    private bool LeaveTeamResult()
    {
        var result = teamResult;
        if (result == null || !result.SceneObject.ActiveInHierarchy) return false;
        hand?.Release();
        host.RunFor(1f);
        InputScript.Tap(host, result.btn_Next!);
        if (!host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 10f))
            throw new InvalidOperationException("NEXT on the team result led nowhere");
        return true;
    }
}
