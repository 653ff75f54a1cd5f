using System.Collections;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The team-match lobby of the menu scene: fills both teams member by member with staggered
/// delays, counts down once the player's team is complete and loads the match; and makes the
/// teams-up teams at once, without any display. The lists it makes are the ones the gameplay
/// scene counts kills and deaths into.
/// </summary>
public class TDMTeams : Behaviour
{
    /// <summary>Members of the player's team: the player and four team-mates.</summary>
    public const int TeamSize = 5;
    public const int OpponentRosterMin = 10, OpponentRosterMaxExclusive = 15;
    public const string OpponentTeamName = "OpenentTeam";

    /// <summary>Names for the player's computer-controlled team-mates.</summary>
    public TeamAttributes playerTeam = new();
    /// <summary>Tiles of the player's team in display order (five).</summary>
    public MemberItem[] teamA = [];
    /// <summary>Tiles of the opposing team in display order (no more than the smallest roster, 10).</summary>
    public MemberItem[] teamB = [];
    /// <summary>Avatar bubbles over each column, filled as members join; may be left empty.</summary>
    public UITeamMember[] teamAAvatars = [], teamBAvatars = [];
    /// <summary>The countdown line, hidden until the countdown starts.</summary>
    public Text? txt_Dtails;
    /// <summary>Countdown length in seconds.</summary>
    public int timer = 5;
    /// <summary>The countdown's beep (optional).</summary>
    public AudioSource? sfx_Beep;
    /// <summary>The loading screen the match is handed to (found in the scene when not set).</summary>
    public UILoading? loading;

    [Runtime] public TeamAttributes availableOpenentTeam = new();
    [Runtime] public int[] checkForTeamA = [];
    [Runtime] public int[] checkForTeamB = [];
    [Runtime] public List<TDMMemberStats> teamAData = new(), teamBData = new();
    /// <summary>Seconds the countdown line shows now.</summary>
    [Runtime] public int secondsLeft;

    private static readonly WaitSeconds oneSecond = new(1f);
    private bool setUp;
    private bool starting;

    /// <summary>True while an assembly or its countdown runs.</summary>
    public bool Assembling { get; private set; }

    protected override void OnCreate()
    {
        var screen = GetComponent<UIScreen>();
        // Leaving the lobby (back) calls the match off; nothing loads behind the player's back.
        if (screen != null) screen.OnHide += () => { if (!starting) Cancel(); };
    }

    // The set-up waits for the first assembly: a menu visit without a team match draws nothing
    // from the scene's random numbers for it.
    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        checkForTeamA = new int[playerTeam.members.Length];
        CreateBotTeamStats();
        HideTiles();
    }

    /// <summary>The opposing roster: 10 to 14 bot names (repeats possible).</summary>
    public void CreateBotTeamStats()
    {
        var menu = Menu;
        int size = Rand.Range(OpponentRosterMin, OpponentRosterMaxExclusive);
        var members = new string[size];
        for (int i = 0; i < size; i++) members[i] = BotName(menu);
        availableOpenentTeam = new TeamAttributes { name = OpponentTeamName, members = members };
    }

    /// <summary>
    /// Starts an assembly: both teams fill side by side and the countdown starts after the
    /// fifth member of the player's team. Each assembly starts from empty teams and the full
    /// countdown of <see cref="timer"/> seconds (the lists of an assembly called off are left to
    /// whoever holds them).
    /// </summary>
    public void Init()
    {
        SetUp();
        StopAllSequences();
        starting = false;
        Assembling = true;
        teamAData = new List<TDMMemberStats>();
        teamBData = new List<TDMMemberStats>();
        secondsLeft = timer;
        checkForTeamB = new int[availableOpenentTeam.members.Length];
        HideTiles();
        StartSequence(AssigningTeamA(), nameof(AssigningTeamA));
        StartSequence(AssigningTeamB(), nameof(AssigningTeamB));
    }

    private void Cancel()
    {
        StopAllSequences();
        Assembling = false;
    }

    private void HideTiles()
    {
        foreach (var t in teamA) if (t != null) t.SceneObject.SetActive(false);
        foreach (var t in teamB) if (t != null) t.SceneObject.SetActive(false);
        foreach (var t in teamAAvatars) if (t != null) t.Clear();
        foreach (var t in teamBAvatars) if (t != null) t.Clear();
        if (txt_Dtails != null) txt_Dtails.SceneObject.SetActive(false);
    }

    private IEnumerator AssigningTeamA()
    {
        var menu = Menu;
        yield return oneSecond;
        int counter = 0;
        foreach (var tile in teamA)
        {
            var record = counter == 0
                ? new TDMMemberStats { flag = menu?.GetPlayerFlag(), name = StoredPlayerName, avatar = menu?.GetPlayerAvatar() }
                : new TDMMemberStats { flag = GetRandomCountrySprite(), name = GetUniquePlayerTeamMemberName(), avatar = menu?.GetRandomAvatar() };
            teamAData.Add(record);
            Place(tile, record, teamAAvatars, counter);
            counter++;
            if (counter == TeamSize) StartSequence(StartTimer(), nameof(StartTimer));
            yield return new WaitSeconds(Rand.Range(0.5f, 2f));
        }
    }

    private IEnumerator AssigningTeamB()
    {
        var menu = Menu;
        yield return new WaitSeconds(Rand.Range(0.8f, 3f));
        for (int i = 0; i < teamB.Length; i++)
        {
            var record = new TDMMemberStats { flag = GetRandomCountrySprite(), name = GetUniqueOpenentTeamMemberName(), avatar = menu?.GetRandomAvatar() };
            teamBData.Add(record);
            Place(teamB[i], record, teamBAvatars, i);
            yield return new WaitSeconds(Rand.Range(1f, 2f));
        }
    }

    private static void Place(MemberItem? tile, TDMMemberStats record, UITeamMember[] bubbles, int i)
    {
        if (tile != null)
        {
            tile.Init(record);
            tile.SceneObject.SetActive(true);
        }
        if (i < bubbles.Length && bubbles[i] != null) bubbles[i].Init(record.avatar);
    }

    /// <summary>"Match Starts in 5 sec..." counting down to 0, then the match is loaded a second later.</summary>
    private IEnumerator StartTimer()
    {
        ShowCountdown();
        yield return oneSecond;
        while (true)
        {
            if (secondsLeft <= 0)
            {
                OnStart();
                yield break;
            }
            secondsLeft--;
            ShowCountdown();
            yield return oneSecond;
        }
    }

    /// <summary>The countdown line for <paramref name="seconds"/>.</summary>
    public static string CountdownText(int seconds) => "Match Starts in " + NumberText.Of(seconds) + " sec...";

    private void ShowCountdown()
    {
        if (txt_Dtails != null)
        {
            txt_Dtails.text = CountdownText(secondsLeft);
            txt_Dtails.SceneObject.SetActive(true);
        }
        if (sfx_Beep != null && GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSoundKey) == 1) sfx_Beep.Play();
    }

    /// <summary>Ends the lobby: hands the two lists to the gameplay scene and loads the match.</summary>
    public void OnStart()
    {
        StopAllSequences();
        starting = true;
        Assembling = false;
        GameConfiguration.teamAData = teamAData;
        GameConfiguration.teamBData = teamBData;
        UIManager.Instance?.GoToScreen(UIScreenType.Loading);
        StartMatchScene(SceneNames.Gameplay(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment)), ref loading);
    }

    /// <summary>Hands a gameplay scene to the loading screen (the first episode when the stored one does not exist).</summary>
    internal static void StartMatchScene(string scene, ref UILoading? loading)
    {
        if (!Scenes.IsRegistered(scene))
        {
            Log.Warning("No scene " + scene + "; loading the first episode");
            scene = SceneNames.Gameplay(0);
        }
        if (loading == null) loading = FindObjectOfType<UILoading>(true);
        if (loading != null) loading.Init(scene);
        else Scenes.Load(scene);
    }

    /// <summary>The two teams of a teams-up match, five each, team A (the player first) before team B.</summary>
    public List<TDMMemberStats>[] GetTeams()
    {
        var menu = Menu;
        var a = new List<TDMMemberStats>();
        var b = new List<TDMMemberStats>();
        for (int k = 0; k < TeamSize; k++)
        {
            a.Add(k == 0
                ? new TDMMemberStats { avatar = menu?.GetPlayerAvatar(), flag = menu?.GetPlayerFlag(), name = menu?.GetPlayerName() ?? StoredPlayerName }
                : RandomMember(menu));
            b.Add(RandomMember(menu));
        }
        return [a, b];
    }

    private static TDMMemberStats RandomMember(MainMenuController? menu) =>
        new() { avatar = menu?.GetRandomAvatar(), flag = menu?.GetCountryFlag(), name = BotName(menu) };

    public string GetUniquePlayerTeamMemberName() => UniqueDraw(playerTeam.members, ref checkForTeamA, "Rookie");

    public string GetUniqueOpenentTeamMemberName() => UniqueDraw(availableOpenentTeam.members, ref checkForTeamB, "Raider");

    public Sprite? GetRandomCountrySprite() => Menu?.GetCountryFlag();

    /// <summary>
    /// A name not yet used from <paramref name="roster"/>, marked used. Once every name is used the
    /// marks are cleared and the roster starts over, so a draw never waits for a free name; an
    /// empty roster gives <paramref name="fallback"/>.
    /// </summary>
    public static string UniqueDraw(string[] roster, ref int[] marks, string fallback)
    {
        if (roster.Length == 0) return fallback;
        if (marks.Length != roster.Length) marks = new int[roster.Length];
        int free = 0;
        for (int i = 0; i < marks.Length; i++) if (marks[i] == 0) free++;
        if (free == 0) { Array.Clear(marks); free = marks.Length; }
        int pick = Rand.Range(0, free);
        for (int i = 0; i < marks.Length; i++)
        {
            if (marks[i] != 0 || pick-- > 0) continue;
            marks[i] = 1;
            return roster[i] ?? fallback;
        }
        return fallback;
    }

    private static MainMenuController? Menu => FindObjectOfType<MainMenuController>();

    private static string BotName(MainMenuController? menu) => menu != null ? menu.GetBotsName() : "Player";

    private static string StoredPlayerName => GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey);

    // Placed so far, for the tests and the lobby's look.
    public int PlacedA => teamAData.Count;
    public int PlacedB => teamBData.Count;
}
