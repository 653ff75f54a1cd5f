using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Ai;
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
        CombatRules.Current = GameCombatRules.Instance;
        if (GameConfiguration.gameWeapons.Length == 0) GameConfiguration.gameWeapons = WeaponCatalogue.Build();
        // The bake runs after this builder; soldiers and the player must not carve holes in the floor.
        World.Current.GetSystem<NavigationSystem>().GeometrySource =
            new ColliderGeometrySource(Layers.Mask(Layers.Combatant) | Layers.Mask(Layers.Player));
        var map = EpisodeMaps.Build(episode, new SceneObject("Map").Transform);
        FaceStartsToEnemies(map);

        new SceneObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        var rig = GameplayPlayer.Build(map, map.genericLevelStartPoints[0]);
        if (map.Windy) Wind(rig.Camera.Transform);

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
        c.player = rig.Root;
        c.enemySpawner = spawner;
        var combatants = CombatantRoster.Build(templates, map.EnemyDress);
        c.enemies = combatants.enemies;
        c.gatlingEnemies = combatants.gatlingEnemies;
        c.bosses = combatants.bosses;
        c.playerCompanions = combatants.playerCompanions;
        c.shooterController = HumanoidController.Shared;
        c.gatlingAnimator = HumanoidController.Heavy;
        // Team B fights with guns: the knifer and the dog stay in the campaign.
        c.teamEnemies = combatants.enemies.Where(e => e.GetComponent<NPCAttack>() is { isKnife: false }).ToArray();
        c.tdm_MatchTime = 180f;
        c.waitTime = 5f;
        c.teams_RoundTime = 120f;
        c.totalTeamsRound = 3;
        c.itemLevelReward = GameplayTemplates.RewardBox(templates);
        c.lootBox = GameplayTemplates.LootBox(templates);
        c.deathReward = DropPickupTemplate.Build(templates);
        c.genericLevelStartPoints = map.genericLevelStartPoints;
        c.genericEnemySpawnPoints = map.genericEnemySpawnPoints;
        c.availablePointsForRewards = map.availablePointsForRewards;
        c.teamsAPoints = map.teamsAPoints;
        c.teamsBpoints = map.teamsBpoints;
        c.fractureObject = new SceneObject("Fracture");
        c.fractureObject.SetActive(false);
        var bank = SoundBank.Shared;
        c.sfx_Coins = bank.Coins;
        c.sfx_Pickup = bank.Pickup;
        c.enemyDeathSound = bank.DeathCries;
        c.enemyDown = bank.EnemyDown;
        c.sfx_Victory = bank.Victory;
        c.sfx_Defeat = bank.Defeat;
        c.sfx_MedicalKit = bank.MedicalKit;
        c.sfx_Countdown = bank.CountdownBeep;

        var hud = GameplayHud.Build(c, rig.Input);
        c.gameModes = ModeCatalogue.Create(new ModeCatalogue.HudGroups
        {
            campaign = hud.campaignHud, team = hud.teamHud, teams = hud.teamsHud, movePad = hud.movePad, zoom = hud.zoomButton,
        }, map, EscapePoints(map));
    }

    /// <summary>
    /// The wind over an open map, riding on the ears: heard evenly wherever the player goes. It is
    /// a 3D source sitting on the listener (full volume, no pan) so that it holds while the game is paused.
    /// </summary>
    private static void Wind(Transform ears)
    {
        var wind = new SceneObject("Wind", ears);
        wind.AddComponent<AudioSource>(s =>
        {
            s.clip = SoundBank.Shared.WindAmbience;
            s.loop = true;
            s.volume = WindVolume;
            s.spatialBlend = 1f;
            s.dopplerLevel = 0f;
            s.playOnAwake = true;
        });
    }

    public const float WindVolume = 0.3f;

    /// <summary>Metres across the exit the volume covers, its height, and its depth from the gate into the map.</summary>
    private static readonly Vector3 EscapeVolume = new(6f, 2.6f, 5.4f);
    /// <summary>How far the volume reaches past the exit spot: beyond where a runner stops short of its last point.</summary>
    private const float EscapeReach = 3.5f;

    /// <summary>
    /// A trigger volume at each of the map's exits, reaching back to the gate: the first enemy
    /// body to enter one fails the mission. Kept off; the sniper levels with runners switch the
    /// group on, so nobody escapes anywhere else.
    /// </summary>
    private static SceneObject EscapePoints(MapPoints map)
    {
        var group = new SceneObject("Escape Points");
        foreach (var exit in map.triggerPoints)
        {
            var o = new SceneObject("Escape " + exit.SceneObject.Name, group.Transform) { Layer = Layers.IgnoreRaycast };
            o.Transform.Position = exit.Position + new Vector3(0f, EscapeVolume.Y * 0.5f, 0f) + exit.Forward * (EscapeReach - EscapeVolume.Z * 0.5f);
            o.Transform.Rotation = exit.Rotation;
            o.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = EscapeVolume; });
            o.AddComponent<FrontlineStrike.Game.Ai.TriggerPoint>();
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Turns the player's starts toward where the enemies come from: each sniper nest toward the
    /// posts it overlooks, ground starts toward the middle of the wave spawns, so a level never
    /// opens staring at a wall.
    /// </summary>
    private static void FaceStartsToEnemies(MapPoints map)
    {
        foreach (var nest in map.sniperNests)
        {
            // The middle bearing of the posts, not their centre: posts spread in range as well as
            // bearing, and the centre of a sweep split by a tall building is that building.
            var sum = Vector3.Zero;
            foreach (var post in nest.Posts) sum += Vector3.Normalize((post.Spawn.Position - nest.Start.Position).Flat() + new Vector3(0f, 0f, 1e-4f));
            if (sum.LengthSquared() < 1e-4f) continue;
            float mean = Bearing(sum);
            var turns = nest.Posts.Select(p => Mathf.DeltaAngle(mean, Bearing(p.Spawn.Position - nest.Start.Position))).OrderBy(a => a).ToArray();
            float middle = turns.Length % 2 == 1 ? turns[turns.Length / 2] : (turns[turns.Length / 2 - 1] + turns[turns.Length / 2]) * 0.5f;
            nest.Start.Rotation = Rotation.Euler(0f, mean + middle, 0f);
        }
        Face(map.genericLevelStartPoints, map.genericEnemySpawnPoints);
    }

    private static float Bearing(Vector3 d) => MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;

    private static void Face(Transform[] starts, Transform[] towards)
    {
        if (towards.Length == 0) return;
        var centre = Vector3.Zero;
        foreach (var t in towards) centre += t.Position;
        centre /= towards.Length;
        foreach (var s in starts)
        {
            var to = (centre - s.Position).Flat();
            if (to.LengthSquared() > 0.01f) s.Rotation = Rotation.LookRotation(Vector3.Normalize(to), Vec3.Up);
        }
    }

    private static void EnsureSettings()
    {
        if (Component.FindObjectOfType<GameConfiguration>(true) != null) return;
        var settings = new SceneObject("Game Configuration");
        new SceneObject("Click", settings.Transform).AddComponent<AudioSource>();
        settings.AddComponent<GameConfiguration>();
    }
}
