/*
 * Builds the scene that the controller tests run in, together with probes that stand in for
 * screens and record what they are told. Load fills the static configuration, registers a scene
 * whose builder is Build, and loads it. Build then creates floor, player, weapons, templates,
 * spawner and HUD, wires them into a GamePlayController and leaves the references in the fixture's
 * fields. Those fields are null or empty until the builder has run, so tests step the host before
 * using them. Scenes and configuration are static, so one Load replaces the settings of the one
 * before.
 */
using System.Numerics;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>A result screen that remembers what it was told.</summary>
public sealed class ResultProbe : Behaviour, IMissionResultScreen
{
    /// <summary>
    /// Stays empty until a result arrives and then holds the latest one, so it tells "not reported
    /// yet" apart from both outcomes.
    /// </summary>
    public string call = "";
    public (int kills, int heads, int time) stats;
    public void InitStatsMissionComplete(int kills, int headShot, int time) { call = "complete"; stats = (kills, headShot, time); }
    public void InitStatsMissionFailed(int kills, int headShot, int time) { call = "failed"; stats = (kills, headShot, time); }
}

public sealed class WeaponItemProbe : Behaviour, IWeaponListItem
{
    public GameWeapons key;
    /// <summary>
    /// Counts only calls that select the item; being deselected leaves the number alone.
    /// </summary>
    public int highlights;
    public GameWeapons WeaponKey => key;
    public void InitWeapon(Weapon w) => key = w.weaponKey;
    public void SetSelectedPanel(bool selected) { if (selected) highlights++; }
}

/// <summary>The smallest gameplay scene: controller, stand-in player with a few kit weapons, points, templates.</summary>
public sealed class GameplayFixture
{
    /// <summary>
    /// The order matters: Build creates the weapons under the rack in this sequence, and where the
    /// highest owned slot wins, a later entry beats an earlier one, as the M4 beats the MP-5.
    /// </summary>
    public static readonly GameWeapons[] Slots =
    [
        GameWeapons.pistol_M1911, GameWeapons.assault_MP5, GameWeapons.assault_M4,
        GameWeapons.sniper_Barrett_M82, GameWeapons.heavy_M134_GAU_17, GameWeapons.misc_Grenades,
    ];

    public GamePlayController controller = null!;
    public StandInPlayer player = null!;
    public ResultProbe result = null!;
    public SceneObject enemyTemplate = null!, bossTemplate = null!, rewardBoxTemplate = null!;
    public SceneObject[] fireButtons = [];
    public SceneObject sniperExtra = null!;

    /// <summary>Stores mode and level the way the menu does, then builds and loads the scene.</summary>
    public static GameplayFixture Load(int modeIndex, int level, Level[]? levels = null, Action<GamePlayController>? configure = null)
    {
        // Catalogue and profile must be in place before the scene loads, because the controller
        // takes its mode, level and weapons from them. The profile's defaults are written first,
        // so they cannot overwrite the mode and level stored next.
        GameConfiguration.gameWeapons = WeaponCatalogue.Build();
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, modeIndex);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedLevelKey, level);
        var f = new GameplayFixture();
        // The lambda captures this fixture and its arguments, so registering the same name again
        // points the scene at the newest fixture. Without levels of its own, a test gets twenty
        // shooting levels with five enemies each.
        Scenes.Register("GameplayTest", 990, _ => f.Build(modeIndex, levels ?? Levels(Shooting(5)), configure));
        Scenes.Load("GameplayTest");
        return f;
    }

    public static Level Shooting(int n) => new() { type = LevelType.Shooting, enemiesCount = n, levelShortDescription = "Go" };
    public static Level Boss(int n) => new() { type = LevelType.Boss, enemiesCount = n };

    /// <summary>Twenty copies of <paramref name="level"/>.</summary>
    public static Level[] Levels(Level level)
    {
        var l = new Level[20];
        // Each entry is a new object, so a change to one level leaves the others alone, but the
        // enemies and rewards arrays are shared by all twenty. A Level field that is not listed
        // here keeps its default and is lost from the argument.
        for (int i = 0; i < l.Length; i++)
            l[i] = new Level { type = level.type, enemiesCount = level.enemiesCount, enemies = level.enemies, rewards = level.rewards, levelShortDescription = level.levelShortDescription };
        return l;
    }

    /// <summary>
    /// Works from the bottom up, since the controller is wired last and needs the player, spawner,
    /// templates and screens to exist already.
    /// </summary>
    private void Build(int modeIndex, Level[] levels, Action<GamePlayController>? configure)
    {
        var floor = new SceneObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(200, 1, 200);
        // The box is 1 high and centred at -0.5, which puts its upper face at height 0, the height
        // of the points made by Points.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);

        var p = new SceneObject("Player") { Tag = Tags.Player };
        player = p.AddComponent<StandInPlayer>();
        var rack = new SceneObject("Weapons", p.Transform);
        foreach (var key in Slots)
        {
            var w = new SceneObject(key.ToString(), rack.Transform);
            var wb = w.AddComponent<WeaponBehavior>();
            wb.weaponKey = key;
            wb.weaponMesh = new SceneObject("Mesh", w.Transform);
        }
        // Added after the loop, so the weapons are already children of the rack when this
        // component comes to life.
        rack.AddComponent<PlayerWeapons>();

        enemyTemplate = Template("Enemy");
        bossTemplate = Template("Boss");
        rewardBoxTemplate = new SceneObject("Reward Box");
        rewardBoxTemplate.SetActive(false);

        var spawnerObj = new SceneObject("Spawner");
        var spawner = spawnerObj.AddComponent<EnemySpawner>();
        var group = new SceneObject("Route");
        // Switched off before the waypoint component is added, so the group is inactive from that
        // component's first moment.
        group.SetActive(false);
        spawner.wayPointGroup = group.AddComponent<WaypointGroup>();

        var canvas = UIBuilder.Canvas("HUD");
        fireButtons = [UIBuilder.Object("Fire L", canvas).SceneObject, UIBuilder.Object("Fire R", canvas).SceneObject];
        sniperExtra = new SceneObject("Move Pad");
        var resultObj = new SceneObject("Result");
        result = resultObj.AddComponent<ResultProbe>();
        // Starts hidden, which lets a test take ActiveSelf as proof that the controller opened the
        // result screen.
        resultObj.SetActive(false);

        var c = new SceneObject("GamePlay Controller");
        c.AddComponent<Engine.Audio.AudioSource>();
        // The references below are set only after AddComponent returns, so code that the
        // controller runs within that call would still find them null.
        controller = c.AddComponent<GamePlayController>();
        controller.player = p;
        controller.enemySpawner = spawner;
        controller.enemies = [enemyTemplate];
        controller.gatlingEnemies = [enemyTemplate];
        controller.bosses = [bossTemplate];
        controller.itemLevelReward = rewardBoxTemplate;
        // Starts lie at z 0, enemy spawns at 30 and rewards at -20, which keeps the three groups
        // apart on the floor.
        controller.genericLevelStartPoints = Points("Start", 4, 0);
        controller.genericEnemySpawnPoints = Points("Spawn", 6, 30);
        controller.availablePointsForRewards = Points("Reward", 5, -20);
        controller.btnsFire = fireButtons;
        controller.txt_TotalEnemies = UIBuilder.Label(canvas, "");
        controller.txt_levelIndex = UIBuilder.Label(canvas, "");
        controller.img_HealthBar = UIBuilder.Image(canvas, "Health", Engine.Rendering.Color.Red);
        controller.btn_MedicalKit = UIBuilder.Button(canvas, "Kit");
        controller.btn_MedicalKit.SceneObject.AddComponent<ButtonPulse>();
        controller.btn_AutoShoot = UIBuilder.Button(canvas, "Auto");
        controller.scrnScope = UIBuilder.Object("Scope", canvas).SceneObject;
        controller.scrnScope.SetActive(false);
        controller.scrnPaused = UIBuilder.Object("Paused", canvas).SceneObject;
        controller.scrnVictory = UIBuilder.Object("Victory", canvas).SceneObject;
        controller.scrnGameOver = UIBuilder.Object("Game Over", canvas).SceneObject;
        foreach (var s in new[] { controller.scrnPaused, controller.scrnVictory, controller.scrnGameOver }) s.SetActive(false);
        controller.scrnMissionComplete = result;
        controller.zoomScrnObjects = [UIBuilder.Object("Zoom HUD", canvas).SceneObject];

        var modes = new Mode[6];
        // Modes 0, 1, 3 and 4 share the given levels. Modes 2 and 5 get an empty array, so they
        // have no level to play in this scene.
        for (int i = 0; i < modes.Length; i++)
            modes[i] = new Mode { name = ModeNames.Of(i), levels = i is 0 or 1 or 3 or 4 ? levels : [] };
        modes[0].objectsToUnactive = [sniperExtra];
        controller.gameModes = modes;
        // Comes last, so a test can override anything set above.
        configure?.Invoke(controller);
    }

    /// <summary>
    /// Kept inactive so that the original takes no part in the mission; only its clones do.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var t = new SceneObject(name);
        t.AddComponent<StandInAgent>();
        t.SetActive(false);
        return t;
    }

    private static Transform[] Points(string name, int n, float z)
    {
        var pts = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            var o = new SceneObject(name + i);
            // Spaces the points 6 apart from x = -12: four points stand at -12, -6, 0 and 6.
            o.Transform.Position = new Vector3(i * 6 - 12, 0, z);
            pts[i] = o.Transform;
        }
        return pts;
    }

    /// <summary>Live clones of a template (the template itself is inactive).</summary>
    public static int Spawned(string name)
    {
        int n = 0;
        foreach (var a in Component.FindObjectsOfType<StandInAgent>())
            if (a.SceneObject.Name.StartsWith(name, StringComparison.Ordinal) && a.ready) n++;
        return n;
    }

    /// <summary>
    /// Turns the key into a slot index first, so it is meant for keys listed in Slots and only
    /// after the player's weapons have been set up.
    /// </summary>
    public WeaponBehavior Weapon(GameWeapons key) => player.Weapons!.weapons[player.Weapons.GetSlot(key)];
}
