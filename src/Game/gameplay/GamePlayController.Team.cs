using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

// What both team modes share: the teams taken over from the menu, member spawns with ids and
// name tags, target picks, the kill feed and the result screen. The two matches themselves are
// in the deathmatch and teams-up parts.
public partial class GamePlayController
{
    // Team-match scene references, templates, points and timing.
    public Transform? pnl_KillInfoShowcase, pnl_TeamAMembersShowcase, pnl_TeamBMembersShowcase;
    public SceneObject? itemKillInfo, itemTeamMember;
    /// <summary>Name tag template (a <see cref="WorldNameTag"/>) and the HUD panel the tags live in.</summary>
    public SceneObject? itemNameTag;
    public Transform? pnl_NameTags;
    public Color clr_TeamA = Color.FromHex("#5AA9FF"), clr_TeamB = Color.FromHex("#FF6B5E");
    public Text? txt_TeamAScoreTDM, txt_TeamBScoreTDM, txt_TeamARoundScore, txt_TeamBRoundScore;
    public Text? txt_TimerTDM, txt_TimerTeams, txt_StartTime;
    public Transform[] teamsAPoints = [], teamsBpoints = [];
    /// <summary>Team B's templates; the campaign's <see cref="enemies"/> when empty.</summary>
    public SceneObject[] teamEnemies = [];
    public float tdm_MatchTime = 180f, teams_RoundTime = 120f, waitTime = 5f;
    public int totalTeamsRound = 3;

    [Runtime] public ITeamResultScreen? screen_TDMCompleted;
    [Runtime] public int teamAScore, teamBScore, teamARoundKIlls, teamBRoundKIlls;
    [Runtime] public List<TDMMemberStats> teamAData = new(), teamBData = new();
    [Runtime] public Transform?[] ref_TeamA = [], ref_TeamB = [];
    [Runtime] public List<MemberItem> ref_TeamAMembers = new(), ref_TeamBMembers = new();

    /// <summary>Kill feed entries kept; older ones are reused for the next kill.</summary>
    public const int KillFeedLength = 6;
    /// <summary>Seconds between looks for soldiers whose target is gone.</summary>
    public const float TargetKeeperInterval = 2f;
    public const string StatusVictory = "Victory", StatusDefeated = "Defeated", StatusDrawn = "Match Drawn";

    private static readonly WaitSeconds keeperWait = new(TargetKeeperInterval);

    // Once a match has ended, late kill reports and respawns change nothing.
    private bool matchOver;
    private bool keepTargets;

    /// <summary>True once the match's end sequence has started.</summary>
    public bool MatchOver => matchOver;

    private void TakeTeams()
    {
        var a = GameConfiguration.teamAData;
        var b = GameConfiguration.teamBData;
        TeamLists.RepairAndLog(ref a, ref b);
        GameConfiguration.teamAData = teamAData = a;
        GameConfiguration.teamBData = teamBData = b;
        ref_TeamA = new Transform?[teamAData.Count];
        ref_TeamB = new Transform?[teamBData.Count];
    }

    /// <summary>Stats of team A member <paramref name="i"/> (a companion's name tag), or null out of range.</summary>
    public TDMMemberStats? GetBotStats(int i) => StatsAt(teamAData, i);

    private static TDMMemberStats? StatsAt(List<TDMMemberStats> team, int i) => i >= 0 && i < team.Count ? team[i] : null;

    /// <summary>"Match Drawn" on equal scores, "Victory" when team A has more, else "Defeated".</summary>
    public static string StatusText(int aScore, int bScore) =>
        aScore == bScore ? StatusDrawn : aScore > bScore ? StatusVictory : StatusDefeated;

    private SceneObject[] TeamBTemplates => teamEnemies.Length > 0 ? teamEnemies : enemies;

    /// <summary>
    /// Clones a member at a place, gives it its member id and its name, and hangs its name tag
    /// over it. Null when there is no template.
    /// </summary>
    private SceneObject? SpawnMember(SceneObject? template, Vector3 at, Quaternion rotation, int id, TDMMemberStats stats, bool teamA)
    {
        if (template == null) return null;
        var clone = Instantiate(template, at, rotation);
        var attack = clone.GetComponent<NPCAttack>();
        if (attack != null) attack.id = id;
        clone.Name = stats.name;
        clone.SetActive(true);
        AttachNameTag(clone, stats, teamA);
        return clone;
    }

    private void AttachNameTag(SceneObject member, TDMMemberStats stats, bool teamA)
    {
        if (itemNameTag == null || pnl_NameTags == null) return;
        var tagObj = Instantiate(itemNameTag, pnl_NameTags);
        var tag = tagObj.GetComponent<WorldNameTag>();
        if (tag == null) { Destroy(tagObj); return; }
        tag.follow = member.Transform;
        tag.needsSight = !teamA;
        var label = tagObj.GetComponentInChildren<Text>(true);
        var flag = FindFlag(tagObj);
        if (label != null) { label.text = stats.name; label.color = teamA ? clr_TeamA : clr_TeamB; }
        if (flag != null) flag.sprite = stats.flag;
        tagObj.SetActive(true);
        // The kit hides a fallen companion's tag through these.
        var ai = member.GetComponent<AI>();
        if (ai != null) ai.campanionAttributes = new PlayerCampanionAttributes { flag = flag, name = label, canvas = tagObj };
    }

    /// <summary>Name of the flag image in a name tag template.</summary>
    public const string NameTagFlag = "Flag";

    private static Image? FindFlag(SceneObject tag)
    {
        foreach (var img in tag.GetComponentsInChildren<Image>(true))
            if (img.SceneObject.Name == NameTagFlag) return img;
        return null;
    }

    private static bool Present(Transform? t) => t != null && !t.IsDestroyed;

    /// <summary>A member drawn uniformly among the present slots of <paramref name="team"/>; null when none is.</summary>
    public static Transform? PickTarget(Transform?[] team)
    {
        int present = 0;
        for (int i = 0; i < team.Length; i++) if (Present(team[i])) present++;
        if (present == 0) return null;
        int pick = Rand.Range(0, present);
        for (int i = 0; i < team.Length; i++)
        {
            if (!Present(team[i])) continue;
            if (pick-- == 0) return team[i];
        }
        return null;
    }

    private static void GiveTarget(Transform? member, Transform? target)
    {
        if (!Present(member) || target == null) return;
        var ai = member!.SceneObject.GetComponent<AI>();
        if (ai != null) ai.AssignTarget(target);
    }

    /// <summary>
    /// Kill feed entry, newest on top, then the kill and the death are counted. A null killer (no
    /// one to credit) counts the death alone.
    /// </summary>
    private void AddKillInfo(TDMMemberStats? killer, TDMMemberStats killed)
    {
        var entry = NextKillFeedEntry();
        if (entry != null) entry.Init(killer, killed);
        if (killer != null) killer.kills++;
        killed.deaths++;
    }

    private KillInfoItem? NextKillFeedEntry()
    {
        var panel = pnl_KillInfoShowcase;
        if (panel == null || itemKillInfo == null) return null;
        SceneObject obj;
        // Old entries have long been hidden: the oldest is moved to the top and reused.
        if (panel.ChildCount >= KillFeedLength) obj = panel.GetChild(panel.ChildCount - 1).SceneObject;
        else
        {
            obj = Instantiate(itemKillInfo, panel);
            obj.SetActive(true);
        }
        obj.Transform.SetAsFirstSibling();
        return obj.GetComponent<KillInfoItem>();
    }

    private static void ShowNumber(Text? text, int value)
    {
        if (text != null) text.text = NumberText.Of(value);
    }

    /// <summary>
    /// Soldiers whose target has fallen or left are given a new one, and those that reached the
    /// spot they were sent to while their target moved on are sent after it again, so no one
    /// stands idle on an empty map.
    /// </summary>
    private IEnumerator TargetKeeper()
    {
        while (true)
        {
            yield return keeperWait;
            if (matchOver) yield break;
            if (!keepTargets) continue;
            KeepTargets(ref_TeamA, ref_TeamB);
            KeepTargets(ref_TeamB, ref_TeamA);
        }
    }

    private static void KeepTargets(Transform?[] team, Transform?[] others)
    {
        for (int i = 0; i < team.Length; i++)
        {
            if (!Present(team[i])) continue;
            var ai = team[i]!.SceneObject.GetComponent<AI>();
            if (ai == null || !ai.Enabled || ai.attackTime >= Clock.Time) continue;
            if (!LiveTarget(ai.target)) { GiveTarget(team[i], PickTarget(others)); continue; }
            var pos = ai.Transform.Position;
            if (Vector3.Distance(pos, ai.startPosition) < 3f && Vector3.Distance(ai.target!.Position, ai.startPosition) > 8f)
                ai.AssignTarget(ai.target);
        }
    }

    private static bool LiveTarget(Transform? t)
    {
        if (!Present(t) || !t!.SceneObject.ActiveInHierarchy) return false;
        var ai = t.SceneObject.GetComponent<AI>();
        return ai == null || ai.Enabled;
    }

    /// <summary>Fills and shows the team result screen; returns what it paid into the balance.</summary>
    private int ShowTeamResult(string status, int aScore, int bScore)
    {
        var screen = screen_TDMCompleted;
        if (screen is EngineObject e && e == null) screen = null;
        if (screen == null) { Log.Warning("The team result screen is missing from the gameplay scene."); return 0; }
        int before = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        screen.InitScreen(teamAData, teamBData, status, aScore, bScore);
        return GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey) - before;
    }

    private void OpenTeamResult()
    {
        if (scrnVictory != null) scrnVictory.SetActive(false);
        if (scrnGameOver != null) scrnGameOver.SetActive(false);
        var screen = screen_TDMCompleted;
        if (screen is EngineObject e && e == null) return;
        screen?.SceneObject.SetActive(true);
    }

    /// <summary>The player's kills in this match, for the run's journal.</summary>
    private int PlayerMatchKills => teamAData.Count > 0 ? teamAData[0].kills : 0;

    /// <summary>The transform team B aims at for the player: the body the agents see.</summary>
    private Transform? PlayerTarget => LivePlayer?.Body;
}
