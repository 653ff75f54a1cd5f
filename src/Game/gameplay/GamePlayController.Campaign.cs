/*
 * Runs a campaign level from its start to its last kill. StartLevel picks the course by level
 * type: reward levels lay out boxes, while shooting and boss levels run EnemySequence, which
 * spawns the listed enemies in sniper mode and otherwise splits the count into waves. After that
 * SetEnemiesKilledCount drives progress, since each reported kill can start the next WaveSequence,
 * bring in the boss or complete the mission. The sequences and the kill handler share the wave and
 * kill counters, so a change to one counter affects both sides.
 */
using System.Collections;
using System.Numerics;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    public SceneObject? headShot;
    public SceneObject? fractureObject;
    public AnimatorController? shooterController, gatlingAnimator;
    public AudioClip[] enemyDeathSound = [];

    /// <summary>Boss stats, whatever the level.</summary>
    public const float BossHitPoints = 300f, BossDamage = 10f;
    /// <summary>Generated enemies.</summary>
    public const float WaveEnemyHitPoints = 100f, WaveEnemyDamage = 2f;
    public const int WavePatrolPoints = 4;
    /// <summary>The loot box sits this far below its reward point, half sunk in the ground.</summary>
    public const float LootBoxDrop = 0.8f;

    private static readonly WaitSeconds sniperSpawnWait = new(0.2f);
    private static readonly WaitSeconds halfSecond = new(0.5f);

    // Campaign counters (all start at 0 with the scene).
    [Runtime] public int countForDeathSounds, totalEnemiesKilledCount, totalHeadShotsCount, totalLevelEnemies;
    /// <summary>
    /// currentWaveEnemiesCount is the size of the wave last started, and waveEnemiesKilledCount the
    /// kills counted against it. Wave sizes are drawn from min_offset up to, but not including,
    /// max_offset.
    /// </summary>
    [Runtime] public int currentEnemyWaveIndex, currentWaveEnemiesCount, waveEnemiesKilledCount, min_offset, max_offset;
    /// <summary>
    /// Wave sizes in spawn order, read through currentEnemyWaveIndex. SplitIntoWaves appends to the
    /// list and does not clear it.
    /// </summary>
    [Runtime] public List<int> enemyWaves = new();
    /// <summary>
    /// Runs parallel to the reward points: 0 is free, 1 is taken.
    /// </summary>
    [Runtime] public int[] check_Points = [];

    /// <summary>Starts <see cref="currentLevel"/>: its enemies or boxes, the player's place and the HUD.</summary>
    public void StartLevel()
    {
        var level = currentLevel;
        if (level == null) return;
        if (level.obj != null) level.obj.SetActive(true);
        switch (level.type)
        {
            case LevelType.Shooting:
            case LevelType.Boss:
                // Set here although GenericLevelSetup sets it again: the counter text below is
                // written before EnemySequence has waited its first second, and sniper mode does
                // not reach that setup.
                totalLevelEnemies = level.enemiesCount;
                if (img_EnemiesIcon != null) img_EnemiesIcon.sprite = spr_Skull;
                StartSequence(EnemySequence());
                break;
            case LevelType.Reward:
                totalLevelEnemies = level.rewards.Length;
                if (img_EnemiesIcon != null) img_EnemiesIcon.sprite = spr_Box;
                // A new array is all zeros, so every reward point starts free. It must exist
                // before RewardBoxSequence draws points.
                check_Points = new int[availablePointsForRewards.Length];
                if (fractureObject != null) fractureObject.SetActive(true);
                StartSequence(RewardBoxSequence());
                break;
        }
        PlacePlayer(level.startPosition);
        RefreshEnemiesText();
        if (txt_levelIndex != null) txt_levelIndex.text = "Level: " + NumberText.Of(currentLevelIndex);
        // The integer range leaves out its upper end, so the message starts after 1 or 2 seconds.
        StartSequence(TypeMissionMessage(level.levelShortDescription ?? "", Rand.Range(1, 3)));
    }

    private void PlacePlayer(Transform? at)
    {
        if (at == null || player == null) return;
        // PlaceAt also sets the look direction and allows for the body's height, which writing the
        // transform directly would miss.
        if (LivePlayer != null) { LivePlayer.PlaceAt(at); return; }
        player.Transform.Position = at.Position;
        player.Transform.Rotation = at.Rotation;
    }

    private void RefreshEnemiesText()
    {
        if (txt_TotalEnemies != null)
            txt_TotalEnemies.text = NumberText.Of(totalEnemiesKilledCount) + "/" +
                NumberText.Of(totalLevelEnemies);
    }

    /// <summary>
    /// Sniper levels spawn their listed enemies one by one and stop there; other modes go on to
    /// waves and one loot box. Team deathmatch leaves after the first wait because it spawns its
    /// own members.
    /// </summary>
    private IEnumerator EnemySequence()
    {
        yield return new WaitSeconds(1f);
        if (currentMode == GameModes.TDM || currentLevel == null) yield break;
        if (currentMode == GameModes.Sniper)
        {
            foreach (var e in currentLevel.enemies)
            {
                var template = TemplateFor(e.type);
                if (template != null && enemySpawner != null) enemySpawner.InstanitateEnemy(template, e);
                yield return sniperSpawnWait;
            }
            yield break;
        }
        GenericLevelSetup();
        if (currentLevel.type == LevelType.Reward) yield break;
        if (lootBox != null && availablePointsForRewards.Length > 0)
        {
            // This draw does not mark check_Points, which StartLevel sizes for reward levels.
            var at = availablePointsForRewards[Rand.Range(0, availablePointsForRewards.Length)];
            if (at != null)
            {
                var box = Instantiate(lootBox, at.Position, Quaternion.Identity);
                box.SetActive(true);
                box.Transform.Position -= new Vector3(0, LootBoxDrop, 0);
            }
        }
    }

    /// <summary>A template for an enemy type, or null when the type has none.</summary>
    public SceneObject? TemplateFor(EnemyType type)
    {
        // Simple enemies come from a separate list in Galting mode. A type with no arm gets an
        // empty list and so null, on which the callers here skip the spawn.
        var list = type switch
        {
            EnemyType.Boss => bosses,
            EnemyType.Simple => currentMode == GameModes.Galting ? gatlingEnemies : enemies,
            _ => [],
        };
        return list.Length == 0 ? null : list[Rand.Range(0, list.Length)];
    }

    private void GenericLevelSetup()
    {
        if (currentLevel == null) return;
        // The upper bound is exclusive: waves hold 2 to 4 enemies from level index 10 on, and 1 to
        // 3 before it.
        if (currentLevelIndex >= 10) { min_offset = 2; max_offset = 5; }
        else { min_offset = 1; max_offset = 4; }
        if (currentLevel.enemiesCount <= 0) return;
        totalLevelEnemies = currentLevel.enemiesCount;
        // The boss counts towards the total but is kept out of the waves. With enemiesCount 8,
        // seven enemies come in waves and SpawnBoss brings the eighth.
        int n = currentLevel.type == LevelType.Boss ? currentLevel.enemiesCount - 1 : currentLevel.enemiesCount;
        SplitIntoWaves(n, min_offset, max_offset, enemyWaves);
        StartSequence(WaveSequence());
    }

    /// <summary>
    /// Splits <paramref name="n"/> enemies into waves of min..max−1 with a remainder below
    /// <paramref name="max"/> last; a small n is one wave.
    /// </summary>
    public static void SplitIntoWaves(int n, int min, int max, List<int> waves)
    {
        // Needs min of at least 1 and below max, so that each pass takes something off n.
        if (n <= min || n < max) { waves.Add(n); return; }
        while (true)
        {
            // With min 1, max 4 and n 7, draws of 3 and 2 leave 4 and then 2; the 2 is below max
            // and becomes the last wave, giving 3, 2, 2. A draw is smaller than max and n is at
            // least max here, so the remainder cannot reach zero and the waves add up to n.
            int a = Rand.Range(min, max);
            waves.Add(a);
            n -= a;
            if (n >= 1 && n < max) waves.Add(n);
            if (n < max) return;
        }
    }

    /// <summary>
    /// Spawns one wave and ends; the kill handler starts the next one. The index moves on only
    /// after the last enemy's half-second wait, and the following sequence waits equally long
    /// before it reads the index.
    /// </summary>
    private IEnumerator WaveSequence()
    {
        yield return halfSecond;
        if (currentEnemyWaveIndex >= enemyWaves.Count) yield break;
        currentWaveEnemiesCount = enemyWaves[currentEnemyWaveIndex];
        for (int i = 0; i < currentWaveEnemiesCount; i++)
        {
            // Three of the six values 0 to 5 mean hunt, an even chance. Hunters get no way points.
            bool hunt = Rand.Range(0, 6) < 3;
            var attri = new EnemyAttributes
            {
                behaviour = hunt ? EnemyBehaviour.Hunt : EnemyBehaviour.Patrol,
                wayPointCount = hunt ? 0 : WavePatrolPoints,
                hitPoints = WaveEnemyHitPoints,
                damage = WaveEnemyDamage,
                spawnPoint = RandomPoint(genericEnemySpawnPoints),
                genericShooterController = shooterController,
            };
            var template = TemplateFor(EnemyType.Simple);
            if (template != null && enemySpawner != null) enemySpawner.InstanitateEnemy(template, attri);
            yield return halfSecond;
        }
        currentEnemyWaveIndex++;
    }

    private static Transform? RandomPoint(Transform[] points) =>
        points.Length == 0 ? null : points[Rand.Range(0, points.Length)];

    /// <summary>One kill: sounds, the next wave, the win, the boss.</summary>
    public void SetEnemiesKilledCount()
    {
        // Reward levels count through this method too, but without a death sound.
        if (currentLevel?.type != LevelType.Reward && enemyDeathSound.Length > 0)
            PlayClip(enemyDeathSound[Rand.Range(0, enemyDeathSound.Length)]);
        countForDeathSounds++;
        totalEnemiesKilledCount++;

        waveEnemiesKilledCount++;
        // Once the list is used up, or in sniper mode where no waves are split, the started
        // sequence finds no wave at the index and ends without spawning.
        if (waveEnemiesKilledCount >= currentWaveEnemiesCount)
        {
            waveEnemiesKilledCount = 0;
            StartSequence(WaveSequence());
        }

        if (totalEnemiesKilledCount >= totalLevelEnemies) StartMissionComplete();
        RefreshEnemiesText();

        // Testing for equality, not "at least", brings the boss in at one count only: at the 7th
        // kill of 8.
        if (currentLevel?.type == LevelType.Boss && totalEnemiesKilledCount == totalLevelEnemies - 1)
            SpawnBoss();

        // The deathmatch code shares this counter and lets it gather several kills. Here it was
        // raised just above, so each kill queues the voice.
        if (countForDeathSounds > 0)
        {
            Invoke(PlayEnemyDownVoice, 0.5f);
            countForDeathSounds = 0;
        }
    }

    private void SpawnBoss()
    {
        var template = TemplateFor(EnemyType.Boss);
        if (template == null || enemySpawner == null) return;
        enemySpawner.InstanitateEnemy(template, new EnemyAttributes
        {
            type = EnemyType.Boss,
            behaviour = EnemyBehaviour.Hunt,
            hitPoints = BossHitPoints,
            damage = BossDamage,
            spawnPoint = RandomPoint(genericEnemySpawnPoints),
            genericShooterController = shooterController,
        });
    }

    public void SetHeadShotCount()
    {
        totalHeadShotsCount++;
        // The head shot is counted even when there is no object to show.
        if (headShot == null) return;
        headShot.SetActive(true);
        // Dropping the pending hide gives each head shot its full time: shots at 0 and 1.5 seconds
        // keep the sign up until 3.5.
        CancelInvoke(nameof(HideHeadShot));
        Invoke(HideHeadShot, 2f);
    }

    private void HideHeadShot()
    {
        if (headShot != null) headShot.SetActive(false);
    }

    /// <summary>
    /// Places one box per reward, half a second apart, each on a point of its own. A box is
    /// initialised before its point is drawn.
    /// </summary>
    private IEnumerator RewardBoxSequence()
    {
        if (currentLevel == null) yield break;
        foreach (var reward in currentLevel.rewards)
        {
            if (itemLevelReward != null)
            {
                var box = Instantiate(itemLevelReward);
                box.SetActive(true);
                box.GetComponent<IRewardBox>()?.Init(reward);
                var at = TakeFreeRewardPoint();
                if (at != null) box.Transform.Position = at.Position;
                else Destroy(box); // no point left: the box is not placed
            }
            yield return halfSecond;
        }
    }

    /// <summary>A reward point not used yet in this level (marked used), or null when all are taken.</summary>
    public Transform? TakeFreeRewardPoint() => TakeFreePoint(availablePointsForRewards);

    /// <summary>
    /// A point of <paramref name="points"/> not yet taken in the current pass of
    /// <see cref="check_Points"/>, drawn uniformly and marked taken; null when all are taken.
    /// </summary>
    public Transform? TakeFreePoint(Transform[] points)
    {
        int free = 0;
        for (int i = 0; i < check_Points.Length; i++) if (check_Points[i] == 0) free++;
        if (free == 0) return null;
        // Picks the n-th free slot, skipping taken ones without counting them. With check_Points
        // 1, 0, 1, 0 and pick 1, slot 1 uses up the count and slot 3 is taken.
        int pick = Rand.Range(0, free);
        for (int i = 0; i < check_Points.Length; i++)
        {
            if (check_Points[i] != 0) continue;
            if (pick-- > 0) continue;
            check_Points[i] = 1;
            // The slot is marked even if points is shorter than check_Points; the caller then gets
            // null.
            return i < points.Length ? points[i] : null;
        }
        return null;
    }

    public void SpawnRandomReward(Vector3 pos)
    {
        // Only this random drop is barred in sniper mode; SpawnReward has no such check.
        if (currentMode == GameModes.Sniper) return;
        SpawnDrop(null, pos);
    }

    public void SpawnReward(GameReward reward, Vector3 pos) => SpawnDrop(reward, pos);

    /// <summary>
    /// A null reward is passed on to the pickup's Init as it is, meaning that none was specified.
    /// </summary>
    private void SpawnDrop(GameReward? reward, Vector3 pos)
    {
        if (deathReward == null) return;
        var drop = Instantiate(deathReward, pos, Quaternion.Identity);
        drop.SetActive(true);
        drop.GetComponent<IDropPickup>()?.Init(reward, pos);
    }

    /// <summary>+1 to the level progress of this mode and episode, at most up to the level won.</summary>
    public void RecordLevelProgress()
    {
        // The team modes keep no level progress.
        if (currentMode == GameModes.TDM || currentMode == GameModes.TeamsUp) return;
        var mode = CurrentModeRecord;
        if (mode == null) return;
        string key = GameConfiguration.LevelProgressKey(mode.name,
            GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment));
        // The 1 is an amount to add, not the new value. Winning level 5 with 4 stored gives 5,
        // while replaying level 3 changes nothing.
        if (GameConfiguration.GetGameIntegerGameValue(key) < currentLevelIndex)
            GameConfiguration.SetVariableIntegerGameValue(key, 1);
    }
}
