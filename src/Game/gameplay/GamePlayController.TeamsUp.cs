using System.Collections;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

// Teams-up: rounds in which nobody comes back; a round ends when one team is wiped out and the
// scene is loaded again for the next. Rounds and wins are kept in the settings store between
// the loads, kills and deaths in the shared team lists.
public partial class GamePlayController
{
    public AudioClip? sfx_Countdown;

    public const float DefaultRoundTime = 120f, DefaultWaitTime = 5f;
    /// <summary>Seconds between a round's end and the next round (or the match result).</summary>
    public const float RoundEndSeconds = 2f;
    public const string RoundWonText = "ROUND WON", RoundLostText = "ROUND LOST";

    private static readonly WaitSeconds roundEndWait = new(RoundEndSeconds);

    // Members placed this round (a member without a free point sits the round out), who is down,
    // and whether the round is decided.
    [Runtime] public int placedA, placedB;
    private bool[] downA = [], downB = [];
    private bool teamsSpawned, roundOver;
    // The scene is being reloaded for the next round: the match goes on in the next scene.
    private bool continuingMatch;

    /// <summary>True once the round has a winner (the next round or the result follows).</summary>
    public bool RoundOver => roundOver;

    private void InitTeamsUp(WeaponType weaponClass)
    {
        if (totalTeamsRound < 1) totalTeamsRound = 1;
        RoundKeys.CheckBeforeRound(totalTeamsRound);
        ShowNumber(txt_TeamARoundScore, RoundKeys.WinsA);
        ShowNumber(txt_TeamBRoundScore, RoundKeys.WinsB);
        TakeTeams();
        EquipWeaponClass(weaponClass);
        downA = new bool[teamAData.Count];
        downB = new bool[teamBData.Count];
        waitTime = SaneSeconds(waitTime, DefaultWaitTime);
        teams_RoundTime = SaneSeconds(teams_RoundTime, DefaultRoundTime);
        MatchClock.Prepare(Math.Max(waitTime, teams_RoundTime));
        StartSequence(Countdown(), nameof(Countdown));
        StartSequence(TeamsSpawn(), nameof(TeamsSpawn));
        StartSequence(TargetKeeper(), nameof(TargetKeeper));
    }

    private IEnumerator TeamsSpawn()
    {
        check_Points = new int[teamsAPoints.Length];
        for (int i = 0; i < teamAData.Count; i++)
        {
            var at = TakeFreePoint(teamsAPoints);
            if (at != null && i == 0)
            {
                PlacePlayer(at);
                ref_TeamA[0] = PlayerTarget;
            }
            else if (at != null)
            {
                var clone = SpawnMember(CompanionTemplate(i), at.Position, at.Rotation, i, teamAData[i], teamA: true);
                if (clone != null) ref_TeamA[i] = clone.Transform;
            }
            if (ref_TeamA[i] != null) placedA++;
            else Log.Warning("No free team A point for " + teamAData[i].name + "; sitting this round out.");
            AddMemberRow(pnl_TeamAMembersShowcase, teamAData[i], ref_TeamAMembers, placed: ref_TeamA[i] != null);
            yield return spawnStep;
        }
        check_Points = new int[teamsBpoints.Length];
        var templates = TeamBTemplates;
        for (int i = 0; i < teamBData.Count; i++)
        {
            var at = TakeFreePoint(teamsBpoints);
            var clone = at == null || templates.Length == 0 ? null
                : SpawnMember(templates[Rand.Range(0, templates.Length)], at.Position, at.Rotation, i, teamBData[i], teamA: false);
            if (clone != null)
            {
                ReadyTeamB(clone);
                ref_TeamB[i] = clone.Transform;
                placedB++;
            }
            else Log.Warning("No free team B point for " + teamBData[i].name + "; sitting this round out.");
            AddMemberRow(pnl_TeamBMembersShowcase, teamBData[i], ref_TeamBMembers, placed: clone != null);
            yield return spawnStep;
        }
        teamsSpawned = true;
        // Kills made while the teams were still coming in are judged now.
        RoundCheck();
    }

    private void AddMemberRow(Transform? panel, TDMMemberStats stats, List<MemberItem> rows, bool placed)
    {
        if (panel == null || itemTeamMember == null) return;
        var obj = Instantiate(itemTeamMember, panel);
        obj.SetActive(true);
        var row = obj.GetComponent<MemberItem>();
        if (row == null) return;
        row.Init(stats);
        if (!placed) row.MemberDead();
        rows.Add(row);
    }

    private IEnumerator Countdown()
    {
        int round = RoundKeys.Rounds + 1;
        if (txt_StartTime != null) txt_StartTime.SceneObject.SetActive(true);
        while (waitTime >= 0f)
        {
            if (txt_TimerTeams != null) txt_TimerTeams.text = MatchClock.Text(waitTime);
            if (txt_StartTime != null) txt_StartTime.text = "ROUND " + NumberText.Of(round) + "\n" + NumberText.Of((int)waitTime);
            if (waitTime >= 1f) PlayClip(sfx_Countdown);
            waitTime -= 1f;
            yield return oneSecond;
        }
        RoundStart();
        StartSequence(RoundTimer(), nameof(RoundTimer));
    }

    private void RoundStart()
    {
        if (txt_StartTime != null)
        {
            txt_StartTime.text = "";
            txt_StartTime.SceneObject.SetActive(false);
        }
        var mode = CurrentModeRecord;
        if (mode != null && mode.objectsToUnactive.Length > 0 && mode.objectsToUnactive[0] != null) mode.objectsToUnactive[0].SetActive(true);
        // Companion k goes for opponent k, opponent k − 1 for member k − 1: opponent 0 for the player.
        for (int k = 1; k < ref_TeamA.Length; k++)
        {
            if (k < ref_TeamB.Length) GiveTarget(ref_TeamA[k], ref_TeamB[k]);
            if (k - 1 < ref_TeamB.Length) GiveTarget(ref_TeamB[k - 1], ref_TeamA[k - 1]);
        }
    }

    private IEnumerator RoundTimer()
    {
        while (teams_RoundTime >= 0f)
        {
            if (txt_TimerTeams != null) txt_TimerTeams.text = MatchClock.Text(teams_RoundTime);
            teams_RoundTime -= 1f;
            yield return oneSecond;
        }
        RoundCheck();
        // Overtime goes on until a team is wiped out: soldiers left without a target are sent after the other team.
        keepTargets = true;
    }

    /// <summary>A team B member died; the killer is 0 for the player, else the companion's id (none known: nobody is credited).</summary>
    public void TeamsBMemberKilled(int killerID, int killedID)
    {
        if (!Down(downB, killedID)) return;
        teamARoundKIlls++;
        var killer = StatsAt(teamAData, killerID);
        if (killer != null) killer.kills++;
        teamBData[killedID].deaths++;
        MarkRowDead(ref_TeamBMembers, killedID);
        RoundCheck();
    }

    /// <summary>A team A companion was killed by team B member <paramref name="killerID"/>.</summary>
    public void TeamsAMemberKilled(int killerID, int killedID)
    {
        // Slot 0 is the player, who reports its own death.
        if (killedID == 0 || !Down(downA, killedID)) return;
        teamBRoundKIlls++;
        var killer = StatsAt(teamBData, killerID);
        if (killer != null) killer.kills++;
        teamAData[killedID].deaths++;
        MarkRowDead(ref_TeamAMembers, killedID);
        RoundCheck();
    }

    /// <summary>The player died and sits out the rest of the round; one of team B is credited at random.</summary>
    public void PlayerKilled()
    {
        if (!Down(downA, 0)) return;
        teamBRoundKIlls++;
        if (teamBData.Count > 0) teamBData[Rand.Range(0, teamBData.Count)].kills++;
        teamAData[0].deaths++;
        MarkRowDead(ref_TeamAMembers, 0);
        RoundCheck();
    }

    // Marks a member down for the round; false for an id outside the team, a member already
    // down, or a round that is already decided (such reports change nothing).
    private bool Down(bool[] down, int id)
    {
        if (roundOver || matchOver || id < 0 || id >= down.Length) return false;
        if (down[id]) return false;
        down[id] = true;
        return true;
    }

    private static void MarkRowDead(List<MemberItem> rows, int id)
    {
        if (id >= 0 && id < rows.Count && rows[id] != null) rows[id].MemberDead();
    }

    /// <summary>A team whose every placed member is down has lost the round.</summary>
    private void RoundCheck()
    {
        if (!teamsSpawned || roundOver || matchOver) return;
        if (teamARoundKIlls >= placedB)
        {
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamAWinRound, 1);
            StartSequence(RoundEnd(RoundStatus.Victory), nameof(RoundEnd));
        }
        else if (teamBRoundKIlls >= placedA)
        {
            GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamBWinRound, 1);
            StartSequence(RoundEnd(RoundStatus.Lose), nameof(RoundEnd));
        }
    }

    private IEnumerator RoundEnd(RoundStatus status)
    {
        roundOver = true;
        keepTargets = false;
        StopSequence(nameof(RoundTimer));
        StopSequence(nameof(Countdown));
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameTeamsRoundKey, 1);
        ShowNumber(txt_TeamARoundScore, RoundKeys.WinsA);
        ShowNumber(txt_TeamBRoundScore, RoundKeys.WinsB);
        if (txt_StartTime != null)
        {
            txt_StartTime.text = status == RoundStatus.Victory ? RoundWonText : RoundLostText;
            txt_StartTime.SceneObject.SetActive(true);
        }
        yield return roundEndWait;
        if (RoundKeys.Rounds < totalTeamsRound)
        {
            continuingMatch = true;
            Scenes.Load(Scenes.ActiveName);
            yield break;
        }

        matchOver = true;
        missionEnding = true;
        if (txt_StartTime != null) txt_StartTime.SceneObject.SetActive(false);
        teamAScore = RoundKeys.WinsA;
        teamBScore = RoundKeys.WinsB;
        // Equal round wins lose the match, though the result screen calls it a draw.
        bool won = teamAScore > teamBScore;
        SetMissionState(won ? MissionState.completed : MissionState.failed);
        yield return resultWait;
        int payOut = ShowTeamResult(StatusText(teamAScore, teamBScore), teamAScore, teamBScore);
        RoundKeys.Clear();
        yield return oneSecond;
        OpenTeamResult();
        EndTeamRecord(won ? MissionRecord.Won : MissionRecord.Lost, payOut);
        StopAllSequences();
    }
}
