using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    [Runtime] public IMissionResultScreen? scrnMissionComplete;

    /// <summary>Seconds the result screen of a failed mission reports as time.</summary>
    public const int FailedMissionTime = 10;

    /// <summary>Applies a mission state to the scene.</summary>
    public void SetMissionState(MissionState state)
    {
        State = state;
        switch (state)
        {
            case MissionState.paused:
                Clock.TimeScale = 0f;
                if (scrnPaused != null) scrnPaused.SetActive(true);
                break;
            case MissionState.resume:
                Clock.TimeScale = 1f;
                if (scrnPaused != null) scrnPaused.SetActive(false);
                RefreshAutoShoot();
                break;
            case MissionState.failed:
                foreach (var agent in FindObjectsOfType<IEnemyAgent>())
                    if (agent is EngineObject e && e != null) agent.SceneObject.SetActive(false);
                HideMissionHud();
                if (scrnGameOver != null) scrnGameOver.SetActive(true);
                PlayOver(sfx_Defeat);
                break;
            case MissionState.completed:
                HideMissionHud();
                if (scrnVictory != null) scrnVictory.SetActive(true);
                PlayOver(sfx_Victory);
                RecordLevelProgress();
                break;
        }
    }

    private void HideMissionHud()
    {
        SetAll(zoomScrnObjects, false);
        var mode = CurrentModeRecord;
        if (mode != null) SetAll(mode.objectsToActive, false);
        if (scrnScope != null) scrnScope.SetActive(false);
    }

    public void OnPause()
    {
        SetMissionState(MissionState.paused);
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>
    /// The back key pauses, and resumes from the pause screen; it does nothing once the mission is
    /// over. Something opened over the pause screen (the options) hears it first.
    /// </summary>
    public void OnBackKey()
    {
        if (BackKey.PassToClaim()) return;
        if (State == MissionState.paused) OnResume();
        else if (!missionEnding) OnPause();
    }

    /// <summary>The window lost the focus or went down to the task bar: a mission in play pauses.</summary>
    public void OnFocusLost()
    {
        if (State != MissionState.paused && !missionEnding) OnPause();
    }

    public void OnResume()
    {
        SetMissionState(MissionState.resume);
        GameConfiguration.PlayButtonSound();
    }

    public void OnHome()
    {
        Clock.TimeScale = 1f;
        LoadThroughLoadingScreen(SceneNames.MainMenu);
        GameConfiguration.PlayButtonSound();
    }

    public void OnReplay()
    {
        Clock.TimeScale = 1f;
        LoadThroughLoadingScreen(Scenes.ActiveName);
        GameConfiguration.PlayButtonSound();
    }

    private void LoadThroughLoadingScreen(string sceneName)
    {
        if (scrnLoading != null) scrnLoading.SetActive(true);
        var loading = scrnLoading != null ? scrnLoading.GetComponent<ILoadingScreen>() : null;
        if (loading != null) loading.Init(sceneName);
        else Scenes.Load(sceneName);
    }

    /// <summary>A world trigger failed the mission.</summary>
    public void OnGameFail() => StartMissionFailed();

    // A mission ends once: a kill past the total or a death during the victory wait must not
    // show (and pay) a second result.
    private bool missionEnding;

    /// <summary>True once the success or failure sequence has started.</summary>
    public bool MissionEnding => missionEnding;

    public void StartMissionComplete()
    {
        if (missionEnding) return;
        missionEnding = true;
        StartSequence(MissionCompleteSequence());
    }

    public void StartMissionFailed()
    {
        if (missionEnding) return;
        missionEnding = true;
        StartSequence(MissionFailedSequence());
    }

    private IEnumerator MissionCompleteSequence()
    {
        yield return new WaitSeconds(2f);
        SetMissionState(MissionState.completed);
        yield return new WaitSeconds(5f);
        if (scrnVictory != null) scrnVictory.SetActive(false);
        bool shooting = currentLevel != null && currentLevel.type == LevelType.Shooting;
        int payOut = ShowResult(r => r.InitStatsMissionComplete(
            shooting ? totalEnemiesKilledCount : 0,
            shooting ? totalHeadShotsCount : 0,
            GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameLevelMinimumReward)));
        EndMissionRecord(MissionRecord.Won, payOut);
    }

    private IEnumerator MissionFailedSequence()
    {
        yield return new WaitSeconds(1f);
        SetMissionState(MissionState.failed);
        yield return new WaitSeconds(4f);
        if (scrnGameOver != null) scrnGameOver.SetActive(false);
        int payOut = ShowResult(r => r.InitStatsMissionFailed(totalEnemiesKilledCount, totalHeadShotsCount, FailedMissionTime));
        EndMissionRecord(MissionRecord.Lost, payOut);
    }

    /// <summary>Shows the result screen; returns what it paid into the balance.</summary>
    private int ShowResult(Action<IMissionResultScreen> init)
    {
        var screen = scrnMissionComplete;
        if (screen is EngineObject e && e == null) screen = null;
        if (screen == null) { Log.Warning("The result screen is missing from the gameplay scene."); return 0; }
        int before = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        screen.SceneObject.SetActive(true);
        init(screen);
        return GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey) - before;
    }

    // This mission in the run's journal (the run report and the log's mission lines).
    private MissionRecord? missionRecord;

    private void EndMissionRecord(string result, int payOut)
    {
        int kills = ModeIndex.Row(currentModeIndex)?.Team == true ? PlayerMatchKills : totalEnemiesKilledCount;
        if (missionRecord is { } record) MissionJournal.End(record, result, kills, totalHeadShotsCount, payOut);
    }

    /// <summary>The open record of the teams-up match whose next round this scene plays, or null.</summary>
    private MissionRecord? ContinuedMatchRecord()
    {
        if (currentModeIndex != ModeIndex.TeamsUp || RoundKeys.Rounds == 0) return null;
        var missions = MissionJournal.Current.Missions;
        var last = missions.Count > 0 ? missions[^1] : null;
        return last != null && last.Result == null && last.Scene == Scenes.ActiveName && last.Mode == currentModeIndex ? last : null;
    }
}
