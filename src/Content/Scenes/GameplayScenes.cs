using System.Numerics;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>The gameplay scenes, one per episode: map, player, NPC manager, spawner and templates, HUD and controller.</summary>
public static class GameplayScenes
{
    public const int EpisodeCount = 3;

    /// <summary>Registers "Gameplay0".."Gameplay2" at their build indexes.</summary>
    public static void Register()
    {
        for (int e = 0; e < EpisodeCount; e++)
        {
            int episode = e;
            Scenes.Register(SceneNames.Gameplay(e), SceneNames.GameplayIndex(e), _ => Build(episode));
        }
    }

    public static void Build(int episode)
    {
        EnsureSettings();
        if (GameConfiguration.gameWeapons.Length == 0) GameConfiguration.gameWeapons = WeaponCatalogue.Build();
        var map = FlatTestMap.Build(episode);
        new SceneObject("Sun").AddComponent<Light>(l => { l.intensity = 1.1f; }).Transform.Rotation = Rotation.Euler(50, -30, 0);

        new SceneObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        var player = BuildPlayer(map.genericLevelStartPoints[0]);

        var spawnerObj = new SceneObject("Enemy Spawner");
        var spawner = spawnerObj.AddComponent<EnemySpawner>();
        var route = new SceneObject("Route Template", spawnerObj.Transform);
        route.SetActive(false);
        spawner.wayPointGroup = route.AddComponent<WaypointGroup>();
        var marker = new SceneObject("WayPoint", spawnerObj.Transform);
        marker.SetActive(false);
        spawner.itemPoint = marker;

        var templates = new SceneObject("Templates");
        var controllerObj = new SceneObject("GamePlay Controller");
        controllerObj.AddComponent<AudioSource>();
        var c = controllerObj.AddComponent<GamePlayController>();
        c.player = player;
        c.enemySpawner = spawner;
        c.enemies = [Soldier(templates, "Enemy Rifleman", new Color(0.35f, 0.4f, 0.3f), 1f), Soldier(templates, "Enemy Scout", new Color(0.45f, 0.38f, 0.3f), 0.95f)];
        c.gatlingEnemies = [Soldier(templates, "Enemy Gunner", new Color(0.3f, 0.3f, 0.35f), 1.1f)];
        c.bosses = [Soldier(templates, "Enemy Boss", new Color(0.55f, 0.15f, 0.12f), 1.35f)];
        c.playerCompanions = [Soldier(templates, "Companion", new Color(0.2f, 0.35f, 0.6f), 1f)];
        c.itemLevelReward = Crate(templates, "Reward Box", new Color(0.85f, 0.65f, 0.2f));
        RewardBox(c.itemLevelReward);
        c.lootBox = LootBoxTemplate(templates);
        c.deathReward = Pickup(templates);
        c.genericLevelStartPoints = map.genericLevelStartPoints;
        c.genericEnemySpawnPoints = map.genericEnemySpawnPoints;
        c.availablePointsForRewards = map.availablePointsForRewards;
        c.teamsAPoints = map.teamsAPoints;
        c.teamsBpoints = map.teamsBpoints;
        c.fractureObject = new SceneObject("Fracture");
        c.fractureObject.SetActive(false);

        var hud = GameplayHud.Build(c);
        c.gameModes = ModeCatalogue.Create(new ModeCatalogue.HudGroups
        {
            campaign = hud.campaignHud, team = hud.teamHud, teams = hud.teamsHud, movePad = hud.movePad, zoom = hud.zoomButton,
        }, map.sniperStartPositions, map.sniperTargetPoints, episode);
    }


    private static void EnsureSettings()
    {
        if (Component.FindObjectOfType<GameConfiguration>(true) != null) return;
        var settings = new SceneObject("Game Configuration");
        new SceneObject("Click", settings.Transform).AddComponent<AudioSource>();
        settings.AddComponent<GameConfiguration>();
    }

    private static SceneObject BuildPlayer(Transform start)
    {
        var p = new SceneObject("Player") { Tag = Tags.Player, Layer = Layers.Player };
        p.Transform.Position = start.Position;
        p.AddComponent<CapsuleCollider>(col => { col.height = 1.8f; col.radius = 0.35f; col.center = new Vector3(0, 0.9f, 0); });
        p.AddComponent<StandInPlayer>();
        var eye = new SceneObject("Main Camera", p.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        eye.AddComponent<Camera>(cam => cam.fieldOfView = 65f);
        eye.AddComponent<AudioListener>();
        var rack = new SceneObject("Weapons", eye.Transform);
        var gunMat = new Material(new Color(0.18f, 0.19f, 0.2f)) { name = "Gun metal" };
        foreach (var w in GameConfiguration.gameWeapons.Select(x => x.weaponKey).Append(GameWeapons.misc_Grenades))
        {
            var obj = new SceneObject(w.ToString(), rack.Transform);
            var wb = obj.AddComponent<WeaponBehavior>();
            wb.weaponKey = w;
            var mesh = new SceneObject("Model", obj.Transform);
            mesh.Transform.LocalPosition = new Vector3(0.25f, -0.22f, 0.5f);
            mesh.Transform.LocalScale = w == GameWeapons.misc_Grenades ? new Vector3(0.1f) : new Vector3(0.07f, 0.1f, 0.6f);
            mesh.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = gunMat; });
            wb.weaponMesh = mesh;
        }
        rack.AddComponent<PlayerWeapons>(pw => pw.aimTransform = eye.Transform);
        return p;
    }

    private static SceneObject Soldier(SceneObject parent, string name, Color tint, float scale)
    {
        var o = new SceneObject(name, parent.Transform) { Layer = Layers.Combatant };
        o.Transform.LocalScale = new Vector3(scale);
        var mat = new Material(tint) { name = name };
        var body = new SceneObject("Body", o.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        body.AddComponent<CapsuleCollider>(col => { col.height = 1.8f; col.radius = 0.35f; });
        body.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Capsule(0.35f, 1.8f); r.material = mat; });
        var head = new SceneObject("Head", o.Transform) { Tag = Tags.Flesh, Layer = Layers.Combatant };
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        head.AddComponent<SphereCollider>(s => s.radius = 0.16f);
        head.AddComponent<LocationDamage>(l => { l.isHead = true; l.damageMultiplier = 2f; });
        var gun = new SceneObject("Weapon", o.Transform);
        gun.Transform.LocalPosition = new Vector3(0.25f, 1.2f, 0.35f);
        gun.Transform.LocalScale = new Vector3(0.07f, 0.1f, 0.6f);
        gun.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(new Color(0.15f, 0.15f, 0.15f)); });
        o.AddComponent<CharacterDamage>(d => d.weaponModel = gun);
        o.AddComponent<NPCAttack>();
        o.AddComponent<StandInAgent>();
        o.SetActive(false);
        return o;
    }

    private static SceneObject Crate(SceneObject parent, string name, Color tint)
    {
        var o = new SceneObject(name, parent.Transform);
        var box = new SceneObject("Box", o.Transform);
        box.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cube(); r.material = new Material(tint) { name = name }; });
        o.SetActive(false);
        return o;
    }

    // A player's hits wear the crate down; broken, it leaves the level's reward where it stood.
    private static void RewardBox(SceneObject crate)
    {
        var item = crate.AddComponent<Game.Store.LevelRewardItem>();
        item.box = crate.Transform.Find("Box")?.SceneObject;
        item.spawnPoint = crate.Transform;
        item.health = Game.Store.LevelRewardItem.SniperHitDamage;
    }

    private static SceneObject LootBoxTemplate(SceneObject parent)
    {
        var o = Crate(parent, "Loot Box", new Color(0.3f, 0.5f, 0.25f));
        o.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(2f, 3f, 2f); b.center = new Vector3(0, 1.5f, 0); });
        var smoke = new SceneObject("Smoke", o.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        smoke.Transform.Rotation = Rotation.Euler(-90, 0, 0);
        smoke.AddComponent<ParticleSystem>(p => { p.startColor = new Color(0.3f, 1f, 0.4f, 0.5f); p.startSize = 0.5f; p.startSpeed = 1.5f; p.startLifetime = 2f; p.emissionRate = 12f; });
        o.AddComponent<LootBox>(l => l.smoke = smoke);
        return o;
    }

    private static SceneObject Pickup(SceneObject parent)
    {
        var o = new SceneObject("Drop", parent.Transform);
        var gem = new SceneObject("Gem", o.Transform);
        gem.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        gem.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Sphere(0.2f); r.material = new Material(new Color(1f, 0.8f, 0.2f)) { name = "Drop" }; });
        o.SetActive(false);
        return o;
    }
}
