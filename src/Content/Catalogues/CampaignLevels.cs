using System.Globalization;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// The twenty levels of each campaign mode. Shooting levels climb in enemies; every fifth level
/// is a boss level and levels 4, 9, 14 and 19 are reward levels, a breather with boxes to break.
/// Sniper levels place their enemies by hand on the map's sniper targets.
/// </summary>
public static class CampaignLevels
{
    public const int LevelCount = 20;

    private static readonly string[] briefings =
    [
        "Clear the streets. Hostiles moved in overnight.",
        "A patrol is sweeping the blocks. Break it up.",
        "Hold your ground. More of them are coming.",
        "Supply drop! Break the crates and grab what you can.",
        "Their commander is here. Thin his guard, then take him down.",
        "Enemy reinforcements arrived. Push them back.",
        "They are regrouping in the open. Hit them hard.",
        "Scouts report a heavy squad. Stay in cover.",
        "Another drop landed. Collect every box.",
        "A veteran officer leads this attack. End him.",
        "The second wave is bigger. Keep moving.",
        "They know you are here. Expect them from every side.",
        "Night falls over the outpost. Trust your ears.",
        "Crates spotted near the walls. Loot them fast.",
        "The warlord himself has come. Bring him down.",
        "Their elite squads are hunting you. Hunt them first.",
        "No retreat now. Clear the whole sector.",
        "The enemy is throwing everything at you.",
        "One last resupply before the end. Take it all.",
        "Final stand. Defeat their leader and win the war.",
    ];

    private static readonly string[] sniperBriefings =
    [
        // {0}: the level's enemy count in words.
        "{0} sentries keep watch below. Take them quietly.",
        "A patrol walks the street. Pick them off.",
        "Guards are moving to new posts. Catch them on the way.",
        "Watch the courtyard. Someone is coming for you.",
        "Men at rest near the trucks. Strike before they arm.",
        "Runners are carrying intel. Stop them before they escape.",
        "Supplies were dropped in the streets. Break the crates from your nest.",
        "Mixed targets below. Prioritise the hunters.",
        "They are spreading out. Keep your scope moving.",
        "An enemy captain is on site. Clear the escort and wait for him.",
        "Sentries doubled. Make every shot count.",
        "Runners and patrols. Don't let anyone through.",
        "They hunt you now. Relocate if you must.",
        "Another drop in the streets. Shoot the boxes open.",
        "A full squad on the move. Take them all.",
        "The base is on alert. Work fast.",
        "Every post is manned. Clear them one by one.",
        "You may leave your nest now. Move and strike.",
        "Last supplies before the final push. Collect them.",
        "Their commander is exposed. Finish this.",
    ];

    /// <summary>Level type by level number (1-based).</summary>
    public static LevelType TypeOf(int level) => level % 5 == 0 ? LevelType.Boss : level % 5 == 4 ? LevelType.Reward : LevelType.Shooting;

    /// <summary>The generated-wave levels of a mode; <paramref name="extra"/> adds enemies on top of the base curve.</summary>
    public static Level[] Waves(string modeName, int extra, int episode)
    {
        var levels = new Level[LevelCount];
        for (int n = 1; n <= LevelCount; n++)
        {
            var type = TypeOf(n);
            levels[n - 1] = new Level
            {
                name = modeName + " " + n,
                type = type,
                enemiesCount = type == LevelType.Reward ? 0 : 3 + n * 3 / 4 + extra + episode,
                rewards = type == LevelType.Reward ? Rewards(n) : [],
                levelShortDescription = briefings[n - 1],
            };
        }
        return levels;
    }

    /// <summary>
    /// The sniper levels. Level n is played from nest (n − 1) mod the nest count, and its enemies
    /// walk the routes of that nest, so each is in sight from where the player starts. Levels
    /// with runners switch <paramref name="exits"/> on: a runner reaching one fails the mission.
    /// </summary>
    public static Level[] Sniper(SniperNest[] nests, int episode, SceneObject? exits = null)
    {
        var levels = new Level[LevelCount];
        for (int n = 1; n <= LevelCount; n++)
        {
            var type = TypeOf(n);
            int count = type == LevelType.Reward ? 0 : 3 + n / 3 + episode;
            var nest = nests.Length > 0 ? nests[(n - 1) % nests.Length] : null;
            var level = new Level
            {
                name = "Sniper " + n,
                type = type,
                enemiesCount = count,
                startPosition = nest?.Start,
                rewards = type == LevelType.Reward ? Rewards(n) : [],
                levelShortDescription = string.Format(CultureInfo.InvariantCulture, sniperBriefings[n - 1], NumberWord(count)),
            };
            // Boss levels list one fewer: the boss comes for the last kill.
            int listed = type == LevelType.Boss ? count - 1 : count;
            int visit = nests.Length > 0 ? (n - 1) / nests.Length : 0;
            level.enemies = type == LevelType.Reward || nest == null ? [] : SniperEnemies(n, listed, nest, visit);
            if (level.enemies.Any(e => e.behaviour == EnemyBehaviour.Runing)) level.obj = exits;
            levels[n - 1] = level;
        }
        return levels;
    }

    private static readonly string[] numberWords =
        ["No", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Eleven", "Twelve"];

    /// <summary>A count as a briefing says it ("Three"); past twelve, in digits.</summary>
    public static string NumberWord(int n) => n >= 0 && n < numberWords.Length ? numberWords[n] : n.ToString(CultureInfo.InvariantCulture);

    // Early levels teach one behaviour at a time; later ones mix all six.
    private static readonly EnemyBehaviour[][] behaviourPlan =
    [
        [EnemyBehaviour.StandWatch],
        [EnemyBehaviour.StandWatch, EnemyBehaviour.Patrol],
        [EnemyBehaviour.MoveToTarget, EnemyBehaviour.StandWatch],
        [EnemyBehaviour.Hunt, EnemyBehaviour.StandWatch],
        [EnemyBehaviour.Custom, EnemyBehaviour.StandWatch],
        [EnemyBehaviour.Runing, EnemyBehaviour.Patrol],
        [EnemyBehaviour.StandWatch, EnemyBehaviour.Patrol, EnemyBehaviour.MoveToTarget, EnemyBehaviour.Hunt, EnemyBehaviour.Custom, EnemyBehaviour.Runing],
    ];

    private static EnemyAttributes[] SniperEnemies(int level, int count, SniperNest nest, int visit)
    {
        var plan = behaviourPlan[Math.Min(level - 1, behaviourPlan.Length - 1)];
        var list = new EnemyAttributes[Math.Max(0, count)];
        int posts = 0, runs = 0;
        for (int i = 0; i < list.Length; i++)
        {
            var b = plan[i % plan.Length];
            // Runners take the nest's runs to an exit, the rest its posts. Each visit to a nest
            // starts further along its lists, so a nest played again shows other streets.
            var route = b == EnemyBehaviour.Runing && nest.Runs.Length > 0
                ? nest.Runs[(visit + runs++) % nest.Runs.Length]
                : nest.Posts.Length > 0 ? nest.Posts[(visit * 3 + posts++) % nest.Posts.Length] : null;
            list[i] = new EnemyAttributes
            {
                type = EnemyType.Simple,
                behaviour = b,
                spawnPoint = route?.Spawn,
                targetPoint = route?.Target,
                hitPoints = 80 + level * 5,
                damage = 2 + level / 4,
                wayPointCount = b == EnemyBehaviour.Patrol ? 3 + level / 6 : 0,
            };
        }
        return list;
    }

    private static readonly RewardType[] rewardCycle = [RewardType.Gold, RewardType.MediKit, RewardType.Grenade, RewardType.PerPoints, RewardType.Gold, RewardType.Weapon];

    private static GameReward[] Rewards(int level)
    {
        int count = 3 + level / 6; // 3 on level 4, up to 6 on level 19; maps hold 10 reward points
        var list = new GameReward[count];
        for (int i = 0; i < count; i++)
        {
            var t = rewardCycle[(i + level) % rewardCycle.Length];
            list[i] = new GameReward { rewardType = t, name = t.ToString() };
        }
        return list;
    }
}
