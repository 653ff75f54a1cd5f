/*
 * Checks which animator controller a spawned enemy ends up with in the game's own maps, and that
 * it really drives the rig. One test plays a gatling level and samples animation states frame by
 * frame; the other hands a dog and a soldier to the spawner with identical attributes. Both
 * register the scenes, start a level and step the host before they read
 * GamePlayController.Instance.
 */
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Animation;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class EnemyAnimationTests
{
    /// <summary>
    /// The animator may sit on the animated object or below it, so the object itself is tried first
    /// and its children second.
    /// </summary>
    private static Animator AnimatorOf(AI ai) =>
        ai.objectWithAnims!.SceneObject.GetComponent<Animator>() ?? ai.objectWithAnims.SceneObject.GetComponentInChildren<Animator>()!;

    [Fact]
    public void A_gatling_level_s_enemies_run_with_the_heavy_controller_and_move_their_legs()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 3, 1);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        // Enemies shoot during the long run below, and the player's death would end the mission
        // and switch them off.
        c.player!.GetComponent<FPSPlayer>()!.invulnerable = true;
        Assert.NotNull(c.gatlingAnimator);
        Assert.NotSame(c.shooterController, c.gatlingAnimator);

        var seen = new HashSet<string>();
        // Runs 480 single frames and looks after each one, because a state that lasts only briefly
        // would be missed by one check at the end.
        for (int i = 0; i < 8 * 60; i++)
        {
            host.Frames(1);
            foreach (var ai in Component.FindObjectsOfType<AI>())
                if (!ai.isPlayerCampanion && ai.Enabled) seen.Add(AnimatorOf(ai).CurrentStateName);
        }

        var enemies = Component.FindObjectsOfType<AI>().Where(a => !a.isPlayerCampanion).ToList();
        Assert.NotEmpty(enemies);
        foreach (var ai in enemies)
        {
            var animator = AnimatorOf(ai);
            Assert.Same(c.gatlingAnimator, animator.runtimeAnimatorController);
            // The controller drives the rig: a moving gunner's state is one with a clip.
            Assert.Contains(animator.CurrentStateName, c.gatlingAnimator!.States.Select(s => s.Name));
        }
        Assert.Contains(HumanoidController.RunState, seen);
        // Goes from state name to index to clip, which proves that the run state plays the heavy
        // clip and not merely that a state of that name exists.
        Assert.Same(HumanoidClips.HeavyRun, c.gatlingAnimator!.States[c.gatlingAnimator.StateIndex(HumanoidController.RunState)].Clip);
    }

    [Fact]
    public void An_assault_level_gives_soldiers_the_shooter_controller_and_leaves_a_dog_its_own()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.Frames(2);
        var c = GamePlayController.Instance!;
        var dog = c.enemies.First(e => e.Name.Contains("Dog"));
        var soldier = c.enemies.First(e => e.Name.Contains("Rifleman"));
        // Both clones are offered the shooter controller, so the dog keeping its own shows that
        // the offer is not applied blindly.
        var attributes = new Game.Data.EnemyAttributes
        {
            behaviour = Game.Data.EnemyBehaviour.Hunt, hitPoints = 100, damage = 2, spawnPoint = c.genericEnemySpawnPoints[0],
            genericShooterController = c.shooterController,
        };

        var dogClone = c.enemySpawner!.InstanitateEnemy(dog, attributes)!;
        var soldierClone = c.enemySpawner.InstanitateEnemy(soldier, attributes)!;

        Assert.Same(QuadrupedController.Shared, AnimatorOf(dogClone.GetComponent<AI>()!).runtimeAnimatorController);
        Assert.Same(c.shooterController, AnimatorOf(soldierClone.GetComponent<AI>()!).runtimeAnimatorController);
        Assert.Same(HumanoidController.Shared, c.shooterController);
    }
}
