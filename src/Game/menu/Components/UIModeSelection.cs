using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The mode and level screen: one button per mode (locked ones say what unlocks them), the
/// level entries of the chosen mode with their stars and locks, and play, which stores the
/// choice for the gameplay scene and starts the loading screen.
/// </summary>
public class UIModeSelection : Behaviour
{
    public const float BonusMessageDelay = 0.3f;

    /// <summary>Position = stored mode index: 0 sniper, 1 assault, 2 team deathmatch, 3 gatling, 4 companion, 5 teams-up.</summary>
    public UIGameMode[] gameModes = [];
    public SceneObject? pnl_locked;
    public Button? btn_Play;
    public Transform? pnl_Levels;
    public UILevelItem? itemLevel;
    public Sprite? nStar, gStar;
    /// <summary>The loading screen play hands the scene to (found in the scene when not set).</summary>
    public UILoading? loading;
    /// <summary>The team lobby (found in the scene when not set).</summary>
    public TDMTeams? lobby;

    [Runtime] public UIGameMode? currentMode;
    [Runtime] public int selectedLevelIndex = 1;
    [Runtime] public int selectedEpisodeIndex;
    [Runtime] public List<UILevelItem> ref_LevelItems = new();
    [Runtime] public bool isInitiated;

    protected override void OnCreate()
    {
        if (btn_Play != null) btn_Play.onClick += OnPlay;
        for (int i = 0; i < gameModes.Length; i++)
        {
            var m = gameModes[i];
            if (m == null) continue;
            if (m.btn_Mode != null)
            {
                int index = m.index;
                m.btn_Mode.onClick += () => { InitGameMode(index); GameConfiguration.PlayButtonSound(); };
                if (!m.isAvailable) m.btn_Mode.SceneObject.SetActive(false);
            }
        }
        selectedEpisodeIndex = StoredEpisode;
        var screen = GetComponent<UIScreen>();
        if (screen != null) screen.OnShow += OnScreenShown;
    }

    protected override void OnFirstFrame()
    {
        // A damaged or locked stored mode opens on the first mode, which has no requirement.
        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        if (ModeAt(stored) == null || !IsUnlocked(ModeAt(stored)!)) stored = 0;
        InitGameMode(stored);
        BuildLevelItems();
        RefreshLevelItems();
        InitLevelStats();
    }

    // The episode may have been changed on the episode screen since this screen was created;
    // the unlock test and the preselection follow it like the level entries do. Back on the
    // same episode, the level the player picked stays picked.
    private void OnScreenShown()
    {
        int episode = StoredEpisode;
        if (episode != selectedEpisodeIndex)
        {
            selectedEpisodeIndex = episode;
            if (currentMode != null) InitGameMode(currentMode.index);
        }
        else if (currentMode != null && currentMode.levels.Length > 0)
        {
            RefreshLevelItems();
            SelectLevelAt(selectedLevelIndex - 1);
        }
        CheckForBonusRound();
    }

    private static int StoredEpisode => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);

    private void BuildLevelItems()
    {
        if (itemLevel == null || pnl_Levels == null || ref_LevelItems.Count > 0) return;
        var template = ModeAt(1);
        if (template == null) return;
        foreach (var level in template.levels)
        {
            var clone = Instantiate(itemLevel.SceneObject, pnl_Levels);
            clone.SetActive(true);
            var item = clone.GetComponent<UILevelItem>();
            if (item == null) continue;
            ref_LevelItems.Add(item);
            item.InitStats(level.index, this);
        }
    }

    /// <summary>The mode at a stored index, or null outside the list.</summary>
    public UIGameMode? ModeAt(int i) => i >= 0 && i < gameModes.Length ? gameModes[i] : null;

    /// <summary>Cleared levels of a mode in an episode.</summary>
    public static int ClearedLevels(UIGameMode mode, int episode) =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.LevelProgressKey(mode.name, episode));

    /// <summary>Whether a mode's requirement is met in the selected episode.</summary>
    public bool IsUnlocked(UIGameMode mode)
    {
        if (mode.completeLevelsCount <= 0) return true;
        var source = ModeAt(mode.completeLevelsModeIndex);
        return source != null && ClearedLevels(source, selectedEpisodeIndex) >= mode.completeLevelsCount;
    }

    /// <summary>"Complete n levels of X mode to unlock this mode."</summary>
    public string LockText(UIGameMode mode) =>
        "Complete " + NumberText.Of(mode.completeLevelsCount) + " levels of " +
        (ModeAt(mode.completeLevelsModeIndex)?.name ?? "") + " mode to unlock this mode.";

    /// <summary>Chooses mode <paramref name="i"/>: a locked one shows its lock and no play button.</summary>
    public void InitGameMode(int i)
    {
        var mode = ModeAt(i);
        if (mode == null) return;
        foreach (var m in gameModes)
            if (m?.objAnim != null) m.objAnim.SetActive(false);
        if (mode.objAnim != null) mode.objAnim.SetActive(true);

        if (IsUnlocked(mode))
        {
            if (btn_Play != null) btn_Play.SceneObject.SetActive(true);
            if (pnl_locked != null) pnl_locked.SetActive(false);
            currentMode = mode;
            RefreshLevelItems();
            InitLevelStats();
        }
        else
        {
            if (btn_Play != null) btn_Play.SceneObject.SetActive(false);
            if (pnl_locked != null)
            {
                pnl_locked.SetActive(true);
                var text = pnl_locked.GetComponentInChildren<Text>(true);
                if (text != null) text.text = LockText(mode);
            }
            if (pnl_Levels != null) pnl_Levels.SceneObject.SetActive(false);
        }
    }

    private void RefreshLevelItems()
    {
        for (int i = 0; i < ref_LevelItems.Count; i++) ref_LevelItems[i].CheckStatus();
    }

    /// <summary>Preselects the first level not yet cleared (the last one once all are) and shows the levels.</summary>
    public void InitLevelStats()
    {
        if (currentMode == null || currentMode.levels.Length == 0)
        {
            if (pnl_Levels != null) pnl_Levels.SceneObject.SetActive(false);
            return;
        }
        int cleared = ClearedLevels(currentMode, selectedEpisodeIndex);
        SelectLevelAt(Math.Clamp(cleared, 0, currentMode.levels.Length - 1));
        if (pnl_Levels != null) pnl_Levels.SceneObject.SetActive(true);
    }

    /// <summary>Preselects the level at position <paramref name="p"/> (0-based) of the current mode.</summary>
    public void SelectLevelAt(int p)
    {
        if (currentMode == null || p < 0 || p >= currentMode.levels.Length) return;
        selectedLevelIndex = currentMode.levels[p].index;
        for (int i = 0; i < ref_LevelItems.Count; i++) ref_LevelItems[i].SetSelected(i == p);
    }

    /// <summary>Selects level number <paramref name="i"/> (from 1).</summary>
    public void OnLevel(int i)
    {
        SelectLevelAt(i - 1);
        CheckForBonusRound();
    }

    /// <summary>Type of the current mode's level at position <paramref name="i"/>.</summary>
    public LevelType GetLevelType(int i) =>
        currentMode != null && i >= 0 && i < currentMode.levels.Length ? currentMode.levels[i].type : LevelType.none;

    /// <summary>Shows the bonus-round message once per menu visit when the chosen level is a reward level.</summary>
    public void CheckForBonusRound()
    {
        if (isInitiated || currentMode == null || currentMode.levels.Length == 0) return;
        if (GetLevelType(selectedLevelIndex - 1) != LevelType.Reward) return;
        isInitiated = true;
        Invoke(ShowBonusMessage, BonusMessageDelay);
    }

    private static void ShowBonusMessage()
    {
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Congratulations", "Bonus round is unlocked. Go and get your reward.",
            ("OK", () => { UIManager.Instance?.DismissPopup(); GameConfiguration.PlayButtonSound(); }));
    }

    /// <summary>Stores the choice and starts the level, the team lobby (team deathmatch) or the teams-up match.</summary>
    public void OnPlay()
    {
        var mode = currentMode;
        if (mode == null) return;
        if (mode.mode == GameModes.TDM || mode.mode == GameModes.TeamsUp)
        {
            PlayTeamMatch(mode);
            GameConfiguration.PlayButtonSound();
            return;
        }
        int position = selectedLevelIndex - 1;
        if (position < 0 || position >= mode.levels.Length) return;

        var menu = FindObjectOfType<MainMenuController>();
        var level = mode.levels[position];
        MissionHandOver.Write(mode.index, selectedLevelIndex, level.perkPoints, level.minimumReward,
            menu != null ? menu.gameWeapons : GameConfiguration.gameWeapons,
            menu != null ? menu.avatarIcons : [GameConfiguration.sprPlayerAvatar]);
        UIManager.Instance?.GoToScreen(UIScreenType.Loading);
        StartLoading(SceneNames.Gameplay(StoredEpisode));
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>
    /// A team deathmatch opens the lobby, which fills the teams and loads the match; teams-up
    /// takes its two teams from the lobby at once and loads straight away.
    /// </summary>
    private void PlayTeamMatch(UIGameMode mode)
    {
        var menu = FindObjectOfType<MainMenuController>();
        MissionHandOver.WriteMatch(mode.index, menu != null ? menu.gameWeapons : GameConfiguration.gameWeapons,
            menu != null ? menu.avatarIcons : [GameConfiguration.sprPlayerAvatar]);
        if (lobby == null) lobby = FindObjectOfType<TDMTeams>(true);
        if (mode.mode == GameModes.TDM)
        {
            UIManager.Instance?.GoToScreen(UIScreenType.TDMTeams);
            lobby?.Init();
            return;
        }
        var teams = lobby != null ? lobby.GetTeams() : [new List<TDMMemberStats>(), new List<TDMMemberStats>()];
        GameConfiguration.teamAData = teams[0];
        GameConfiguration.teamBData = teams[1];
        UIManager.Instance?.GoToScreen(UIScreenType.Loading);
        StartLoading(SceneNames.Gameplay(StoredEpisode));
    }

    /// <summary>The TEAM MATCH shortcut: picks the team deathmatch and plays it when it is open; a locked one shows what unlocks it.</summary>
    public void OnTeamMatch()
    {
        InitGameMode(ModeIndex.TeamDeathmatch);
        if (currentMode != null && currentMode.index == ModeIndex.TeamDeathmatch) OnPlay();
        else GameConfiguration.PlayButtonSound();
    }

    private void StartLoading(string scene)
    {
        if (!Scenes.IsRegistered(scene))
        {
            // A damaged profile may point at an episode that does not exist.
            Log.Warning("No scene " + scene + "; loading the first episode");
            scene = SceneNames.Gameplay(0);
        }
        if (loading == null) loading = FindObjectOfType<UILoading>(true);
        if (loading != null) loading.Init(scene);
        else Scenes.Load(scene);
    }
}
