using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

// Team deathmatch and teams-up. The matches themselves are not built yet: set-up takes the teams
// and shows the round wins, and the kit's team reports are accepted and ignored.
public partial class GamePlayController
{
    // Team-match scene references, templates, points and timing.
    public Transform? pnl_KillInfoShowcase, pnl_TeamAMembersShowcase, pnl_TeamBMembersShowcase;
    public SceneObject? itemKillInfo, itemTeamMember;
    public Text? txt_TeamAScoreTDM, txt_TeamBScoreTDM, txt_TeamARoundScore, txt_TeamBRoundScore;
    public Text? txt_TimerTDM, txt_TimerTeams, txt_StartTime;
    public Transform[] teamsAPoints = [], teamsBpoints = [];
    public float tdm_MatchTime = 180f, teams_RoundTime = 120f, waitTime = 5f;
    public int totalTeamsRound = 3;


    [Runtime] public int teamAScore, teamBScore, teamARoundKIlls, teamBRoundKIlls;
    [Runtime] public List<TDMMemberStats> teamAData = new(), teamBData = new();
    [Runtime] public Transform?[] ref_TeamA = [], ref_TeamB = [];

    private void TakeTeams()
    {
        teamAData = GameConfiguration.teamAData;
        teamBData = GameConfiguration.teamBData;
        ref_TeamA = new Transform?[teamAData.Count];
        ref_TeamB = new Transform?[teamBData.Count];
    }

    private void InitTeamDeathmatch() => TakeTeams();

    private void InitTeamsUp(WeaponType weaponClass)
    {
        if (txt_TeamARoundScore != null)
            txt_TeamARoundScore.text = NumberText.Of(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound));
        if (txt_TeamBRoundScore != null)
            txt_TeamBRoundScore.text = NumberText.Of(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound));
        TakeTeams();
        EquipWeaponClass(weaponClass);
    }

    /// <summary>Stats of team A member <paramref name="i"/> (a companion's name tag), or null out of range.</summary>
    public TDMMemberStats? GetBotStats(int i) => i >= 0 && i < teamAData.Count ? teamAData[i] : null;

    public void PlayerKilledInTDM() { }

    public void PlayerKilled() { }

    public void ReSpawnPlayer() { }

    public void TDMEnemyKilledByA(int killerID, int killedID) { }

    public void TDMCampanionKilledByB(int killerID, int killedID) { }

    public void TeamsAMemberKilled(int killerID, int killedID) { }

    public void TeamsBMemberKilled(int killerID, int killedID) { }
}
