using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The one controller of a gameplay scene: sets up the stored mode and level, equips the player,
/// keeps the HUD current, serves the HUD buttons and runs the mission states and result
/// sequences. The campaign and team halves live in the other parts of this class.
/// </summary>
public partial class GamePlayController : Singleton<GamePlayController>, IAiGameplay
{
    // Scene references.
    public SceneObject? player;
    public SceneObject? scrnVictory, scrnGameOver, scrnPaused, scrnLoading, scrnScope, scrnWeapons;
    public Transform? pnl_Weapons;

    // Templates cloned at run time (the team ones are with the team half).
    public SceneObject? itemLevelReward, deathReward, itemWeapon, lootBox;

    // HUD shared by the campaign and the HUD refresh.
    public Text? txt_TotalEnemies, txt_levelIndex, txt_Grenades, txt_MediKit;
    public Image? img_EnemiesIcon, img_HealthBar;
    public Sprite? spr_Skull, spr_Box, spr_AutoShootOn, spr_AutoShootOFF;
    public Button? btn_MedicalKit, btn_AutoShoot;

    // Components.
    public EnemySpawner? enemySpawner;

    // Development switches; off in shipped scenes.
    public bool isTestMode;
    public int modeindex;
    public int testLevel = 1;

    // Template lists.
    public SceneObject[] enemies = [], bosses = [], gatlingEnemies = [], playerCompanions = [];
    /// <summary>HUD objects hidden while the scope is up.</summary>
    public SceneObject[] zoomScrnObjects = [];

    // Point lists.
    public Transform[] availablePointsForRewards = [], genericLevelStartPoints = [], genericEnemySpawnPoints = [];

    // Sounds.
    public AudioClip[] enemyDown = [];

    /// <summary>One per stored mode index 0–5.</summary>
    public Mode[] gameModes = [];

    // Run-time state.
    [Runtime] public Level? currentLevel;
    [Runtime] public IMissionPlayer? fps;
    [Runtime] public WeaponBehavior? curr_Weapon;
    [Runtime] public GameModes currentMode;
    [Runtime] public int currentModeIndex, currentLevelIndex;
    [Runtime] public List<IWeaponListItem> ref_Weapons = new();
    [Runtime] public AudioSource? audioSource;

    /// <summary>The last state applied (none until the first change).</summary>
    public MissionState State { get; private set; }

    protected override void OnCreate()
    {
        RegisterInstance();
        audioSource = GetComponent<AudioSource>();
        if (btn_MedicalKit != null) btn_MedicalKit.onClick += OnMedicalKit;
        if (btn_AutoShoot != null) btn_AutoShoot.onClick += OnAutoShoot;
        fps = player != null ? player.GetComponent<IMissionPlayer>() : null;
        GameplayHooks.Register(this);
    }

    protected override void OnFirstFrame()
    {
        InitGameMode();
        RefreshAutoShoot();
        missionRecord = ContinuedMatchRecord() ?? MissionJournal.Current.Start(Scenes.ActiveName, currentModeIndex, currentLevelIndex);
    }

    protected override void OnLateFrame() => RefreshHud();

    protected override void OnDestroyed()
    {
        GameplayHooks.Unregister(this);
        // A teams-up match goes on in the reloaded scene: its record stays open.
        if (!continuingMatch) EndMissionRecord(MissionRecord.Left, payOut: 0);
    }

    // A field cannot implement the interface's property.
    Level? IAiGameplay.currentLevel => currentLevel;

    /// <summary>The mode record of the current mode index, or null when the scene has none.</summary>
    public Mode? CurrentModeRecord =>
        currentModeIndex >= 0 && currentModeIndex < gameModes.Length ? gameModes[currentModeIndex] : null;

    /// <summary>Reads the stored mode and level and sets the scene up for them.</summary>
    public void InitGameMode()
    {
        if (isTestMode)
        {
            currentLevelIndex = testLevel;
            GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, modeindex);
        }
        else currentLevelIndex = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedLevelKey);

        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        var row = ModeIndex.Row(stored);
        if (row == null)
        {
            // An unknown stored mode sets nothing up; the rest runs as mode 0.
            currentModeIndex = ModeIndex.Sniper;
        }
        else
        {
            currentMode = row.Mode;
            currentModeIndex = row.Index;
            if (row.Campaign) StartCampaign(row);
            if (stored == ModeIndex.Companion) SpawnSelectedCompanion();
            else if (stored == ModeIndex.TeamDeathmatch)
            {
                EquipWeaponClass(row.WeaponClass);
                InitTeamDeathmatch();
            }
            else if (stored == ModeIndex.TeamsUp) InitTeamsUp(row.WeaponClass);
        }

        var mode = CurrentModeRecord;
        if (mode != null)
        {
            SetAll(mode.objectsToActive, true);
            SetAll(mode.objectsToUnactive, false);
            bool sniperExtra = SniperMovePad.GivenBack(currentMode, currentLevel?.type, currentLevelIndex);
            if (sniperExtra && mode.objectsToUnactive.Length > 0 && mode.objectsToUnactive[0] != null)
                mode.objectsToUnactive[0].SetActive(true);
        }

        if (curr_Weapon != null) GiveWeapon(curr_Weapon.weaponKey);
        if (!isTestMode) FillWeaponScreen();
    }

    private void StartCampaign(ModeRow row)
    {
        EquipWeaponClass(row.WeaponClass);
        var record = CurrentModeRecord;
        int li = currentLevelIndex - 1;
        if (record == null || li < 0 || li >= record.levels.Length || record.levels[li] == null)
        {
            Log.Warning("No level " + currentLevelIndex + " in mode " + row.Index + "; nothing to start.");
            return;
        }
        currentLevel = record.levels[li];
        if (row.RandomStart && genericLevelStartPoints.Length > 0)
            currentLevel.startPosition = genericLevelStartPoints[Rand.Range(0, genericLevelStartPoints.Length)];
        StartLevel();
    }

    private void SpawnSelectedCompanion()
    {
        var template = EquippedCompanionTemplate();
        if (enemySpawner == null || currentLevel?.startPosition == null || template == null) return;
        enemySpawner.InstanitateCampanion(template, currentLevel.startPosition);
    }

    /// <summary>
    /// The template of the companion equipped in the store, the one every mode that brings a
    /// companion spawns; an index outside the list gives the first companion, none when there is none.
    /// </summary>
    public SceneObject? EquippedCompanionTemplate() =>
        playerCompanions.Length == 0 ? null : playerCompanions[EquippedChoice.CompanionIndex(playerCompanions.Length)];

    private void FillWeaponScreen()
    {
        if (itemWeapon == null || pnl_Weapons == null) return;
        foreach (var w in GameConfiguration.gameWeapons)
        {
            if (w == null) continue;
            var clone = Instantiate(itemWeapon, pnl_Weapons);
            clone.SetActive(true);
            var item = clone.GetComponent<IWeaponListItem>();
            if (item == null) continue;
            ref_Weapons.Add(item);
            item.InitWeapon(w);
        }
    }

    internal static void SetAll(SceneObject[]? objects, bool active)
    {
        if (objects == null) return;
        foreach (var o in objects)
            if (o != null) o.SetActive(active);
    }
}
