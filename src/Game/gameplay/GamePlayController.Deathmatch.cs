using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

// Team deathmatch: a timed match in which every fallen member comes back, each kill scores a
// point for the killer's team and the feed says who killed whom.
public partial class GamePlayController
{
    /// <summary>Seconds between two members joining the match.</summary>
    public const float MemberSpawnStep = 0.5f;
    /// <summary>Seconds the player cannot be hurt after entering or coming back.</summary>
    public const float InvulnerableSeconds = 2f;
    /// <summary>Seconds of the fade back in after a respawn.</summary>
    public const float RespawnFadeSeconds = 2f;
    /// <summary>Team B's health and damage per shot, in both team modes.</summary>
    public const float TeamBHitPoints = 100f, TeamBDamage = 5f;
    /// <summary>Team A kills between two enemy-down voices.</summary>
    public const int KillsPerEnemyDownVoice = 3;
    public const float DefaultMatchTime = 180f;

    private static readonly WaitSeconds spawnStep = new(MemberSpawnStep);
    private static readonly WaitSeconds resultWait = new(4f);

    private void InitTeamDeathmatch()
    {
        TakeTeams();
        teamAScore = teamBScore = 0;
        ShowNumber(txt_TeamAScoreTDM, 0);
        ShowNumber(txt_TeamBScoreTDM, 0);
        tdm_MatchTime = SaneSeconds(tdm_MatchTime, DefaultMatchTime);
        MatchClock.Prepare(tdm_MatchTime);
        StartSequence(MatchTimer(), nameof(MatchTimer));
        StartSequence(TeamASpawn(), nameof(TeamASpawn));
        StartSequence(TargetKeeper(), nameof(TargetKeeper));
    }

    /// <summary>A configured time that a clock can count down: whole, from 0 up to 99:59; a broken one takes the default.</summary>
    internal static float SaneSeconds(float seconds, float fallback) =>
        float.IsFinite(seconds) ? Math.Clamp(MathF.Floor(seconds), 0f, MatchClock.MaxSeconds) : fallback;

    private IEnumerator MatchTimer()
    {
        // Shows T, T − 1, …, 0 and ends one second after 00:00.
        while (tdm_MatchTime >= 0f)
        {
            if (txt_TimerTDM != null) txt_TimerTDM.text = MatchClock.Text(tdm_MatchTime);
            tdm_MatchTime -= 1f;
            yield return oneSecond;
        }
        StartSequence(DeathmatchEnd());
    }

    private IEnumerator TeamASpawn()
    {
        yield return spawnStep;
        for (int i = 0; i < teamAData.Count; i++)
        {
            if (i == 0) EnterPlayer();
            else SpawnCompanion(i);
            yield return spawnStep;
        }
        StartSequence(TeamBSpawn(), nameof(TeamBSpawn));
    }

    private IEnumerator TeamBSpawn()
    {
        yield return spawnStep;
        for (int i = 0; i < teamBData.Count; i++)
        {
            SpawnTeamBMember(i);
            yield return spawnStep;
        }
        for (int k = 1; k < ref_TeamA.Length; k++) GiveTarget(ref_TeamA[k], PickTarget(ref_TeamB));
        keepTargets = true;
    }

    private void EnterPlayer()
    {
        var at = RandomPoint(genericLevelStartPoints);
        if (at != null) PlacePlayer(at);
        if (ref_TeamA.Length > 0) ref_TeamA[0] = PlayerTarget;
        Invoke(ClearInvulnerable, InvulnerableSeconds);
    }

    private void ClearInvulnerable()
    {
        var p = LivePlayer;
        if (p != null) p.invulnerable = false;
    }

    private void SpawnCompanion(int k)
    {
        if (k <= 0 || k >= ref_TeamA.Length) return;
        var at = RandomPoint(genericLevelStartPoints);
        var clone = SpawnMember(CompanionTemplate(k), at != null ? at.Position : Vector3.Zero, Quaternion.Identity, k, teamAData[k], teamA: true);
        if (clone != null) ref_TeamA[k] = clone.Transform;
    }

    /// <summary>
    /// The first team-mate is the companion the player equipped in the store (the first one when
    /// the stored choice is out of the list); the others are drawn at random.
    /// </summary>
    private SceneObject? CompanionTemplate(int k)
    {
        if (playerCompanions.Length == 0) return null;
        if (k == 1) return EquippedCompanionTemplate();
        return playerCompanions[Rand.Range(0, playerCompanions.Length)];
    }

    private void SpawnTeamBMember(int k)
    {
        if (k < 0 || k >= ref_TeamB.Length) return;
        var templates = TeamBTemplates;
        var at = RandomPoint(genericEnemySpawnPoints);
        var clone = SpawnMember(templates.Length == 0 ? null : templates[Rand.Range(0, templates.Length)],
            at != null ? at.Position : Vector3.Zero, Quaternion.Identity, k, teamBData[k], teamA: false);
        if (clone == null) return;
        ReadyTeamB(clone);
        ref_TeamB[k] = clone.Transform;
        GiveTarget(clone.Transform, PickTarget(ref_TeamA));
    }

    private static void ReadyTeamB(SceneObject clone) =>
        clone.GetComponent<IEnemyAgent>()?.SetMyReady(null, false, false, false, false, TeamBHitPoints, TeamBDamage, null, EnemyType.Simple);

    /// <summary>A team B member died; the killer is 0 for the player, else the companion's id (none known: no point).</summary>
    public void TDMEnemyKilledByA(int killerID, int killedID)
    {
        if (matchOver) return;
        var victim = StatsAt(teamBData, killedID);
        if (victim == null) { Log.Warning("A deathmatch kill names team B member " + killedID + ", which is not in the team."); return; }
        var killer = StatsAt(teamAData, killerID);
        if (killer != null)
        {
            countForDeathSounds++;
            teamAScore++;
            ShowNumber(txt_TeamAScoreTDM, teamAScore);
        }
        AddKillInfo(killer, victim);
        SpawnTeamBMember(killedID);
        if (countForDeathSounds >= KillsPerEnemyDownVoice)
        {
            Invoke(PlayEnemyDownVoice, 0.5f);
            countForDeathSounds = 0;
        }
    }

    /// <summary>A team A companion was killed by team B member <paramref name="killerID"/> (none known: no point).</summary>
    public void TDMCampanionKilledByB(int killerID, int killedID)
    {
        if (matchOver) return;
        // Slot 0 is the player, who reports its own death.
        var victim = killedID > 0 ? StatsAt(teamAData, killedID) : null;
        if (victim == null) { Log.Warning("A deathmatch kill names team A companion " + killedID + ", which is not in the team."); return; }
        var killer = StatsAt(teamBData, killerID);
        if (killer != null)
        {
            teamBScore++;
            ShowNumber(txt_TeamBScoreTDM, teamBScore);
        }
        AddKillInfo(killer, victim);
        SpawnCompanion(killedID);
        GiveTarget(ref_TeamA[killedID], PickTarget(ref_TeamB));
    }

    /// <summary>The player died: a point for team B, credited to one of its members at random (the kit does not say which).</summary>
    public void PlayerKilledInTDM()
    {
        if (matchOver || teamAData.Count == 0) return;
        TDMMemberStats? killer = teamBData.Count > 0 ? teamBData[Rand.Range(0, teamBData.Count)] : null;
        if (killer != null)
        {
            teamBScore++;
            ShowNumber(txt_TeamBScoreTDM, teamBScore);
        }
        AddKillInfo(killer, teamAData[0]);
    }

    /// <summary>After the fade-out that follows the player's death: back in the fight at a start point, briefly untouchable.</summary>
    public void ReSpawnPlayer()
    {
        var p = LivePlayer;
        if (p == null) return;
        ScreenFade.Run(p.FadeTemplate, Color.Black, RespawnFadeSeconds, fadeIn: true);
        // The match may have ended during the fade: the result is up, nobody comes back.
        if (matchOver) return;
        var at = RandomPoint(genericLevelStartPoints) ?? player?.Transform;
        if (at != null) p.Revive(at);
        p.invulnerable = true;
        p.hitPoints = 100f;
        p.EnableLook();
        p.FreezeRotation();
        GiveSelectedWeaponBack();
        CancelInvoke(nameof(ClearInvulnerable));
        Invoke(ClearInvulnerable, InvulnerableSeconds);
    }

    // The weapon equipped in the store comes back with the player; an index out of the catalogue
    // or a weapon the kit lacks leaves the weapons as they are.
    private void GiveSelectedWeaponBack()
    {
        var list = WeaponList;
        if (list == null) return;
        var entry = CatalogueWeaponAt(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedWeapon));
        int slot = entry != null ? list.GetSlot(entry.weaponKey) : -1;
        if (slot >= 0 && slot < list.weapons.Length && list.weapons[slot] != null) list.weapons[slot].haveWeapon = true;
        list.ReinitCurrentWeapon();
    }

    private IEnumerator DeathmatchEnd()
    {
        matchOver = true;
        missionEnding = true;
        keepTargets = false;
        StopSequence(nameof(TeamASpawn));
        StopSequence(nameof(TeamBSpawn));
        foreach (var t in ref_TeamB)
            if (Present(t)) t!.SceneObject.SetActive(false);
        yield return oneSecond;
        string status = StatusText(teamAScore, teamBScore);
        SetMissionState(status == StatusDefeated ? MissionState.failed : MissionState.completed);
        yield return resultWait;
        int payOut = ShowTeamResult(status, teamAScore, teamBScore);
        yield return oneSecond;
        OpenTeamResult();
        EndTeamRecord(status == StatusDefeated ? MissionRecord.Lost : MissionRecord.Won, payOut);
    }

    private void EndTeamRecord(string result, int payOut) => EndMissionRecord(result, payOut);
}
