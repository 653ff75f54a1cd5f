/*
 * Launches sniper levels in their real scenes and tests them from the nest where the player
 * stands. The first test checks the level data and the spawned soldiers with physics rays and
 * collects its findings in a list; the others play through the mouse and keys. Launch starts a
 * level and lets it settle, Player and Enemies read the live scene, and ViewAim turns the view
 * onto a soldier. Launch must come first in a test, since the controller, camera and enemies are
 * looked up in the scene it loads.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>The sniper mode in the real scenes: what the nest sees, runners and their exits, and firing the rifle.</summary>
public class SniperModeTests
{
    private const int Sniper = 0;

    /// <summary>
    /// Runs three seconds of play before returning, so that the level is set up, its enemies are
    /// spawned and the rifle is drawn when a test starts to look.
    /// </summary>
    private static GamePlayController Launch(HeadlessHost host, int episode, int level)
    {
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, Sniper, level);
        host.RunFor(3f);
        return GamePlayController.Instance!;
    }

    private static FPSPlayer Player(GamePlayController c) => c.player!.GetComponent<FPSPlayer>()!;

    /// <summary>
    /// Takes a new snapshot at each call: soldiers switched off since the last call drop out, and
    /// companions are not counted.
    /// </summary>
    private static List<AI> Enemies() => Component.FindObjectsOfType<AI>().Where(a => !a.isPlayerCampanion && a.SceneObject.ActiveInHierarchy).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_sniper_level_puts_its_enemies_and_their_exits_in_sight_of_the_nest_and_briefs_their_number(int episode)
    {
        using var host = new HeadlessHost();
        var c = Launch(host, episode, 1);
        var fps = Player(c);
        // The standing eye over the start, as the shipped camera holds it.
        var eye = Camera.main!.Transform.Position - c.currentLevel!.startPosition!.Position;
        // Other soldiers are no cover; the map is.
        int mask = fps.rayMask & ~Layers.Mask(Layers.Combatant);
        // Inactive exits are included, because this test goes through the data of all levels while
        // just level 1 is running.
        var exits = Component.FindObjectsOfType<TriggerPoint>(true).Select(t => t.Transform.Position).ToArray();
        // Faults are gathered instead of asserted one by one, so a single run reports the problems
        // of all levels together.
        var faults = new List<string>();
        var levels = c.gameModes[Sniper].levels;
        Assert.Equal(CampaignLevels.LevelCount, levels.Length);
        for (int n = 1; n <= levels.Length; n++)
        {
            var level = levels[n - 1];
            // Adding the eye offset measured in the running level to this level's start gives the
            // eye position there, without launching it.
            var from = level.startPosition!.Position + eye;
            void See(string what, Transform? spot)
            {
                if (spot == null) { faults.Add($"level {n}: {what} has no spot"); return; }
                // The ray aims 1.3 m above the spot, about chest height, so that low ground
                // clutter does not count as hiding the soldier.
                var to = spot.Position + new Vector3(0f, 1.3f, 0f);
                var d = to - from;
                // The ray is as long as the distance to the spot, so a wall behind the soldier is
                // not reported as cover.
                if (Physics.Raycast(from, Vector3.Normalize(d), out var hit, d.Length(), mask))
                    faults.Add($"level {n}: {what} {spot.SceneObject.Name} at {spot.Position} is hidden behind {hit.Collider.SceneObject.Path}");
            }
            foreach (var e in level.enemies)
            {
                See(e.behaviour + " start", e.spawnPoint);
                See(e.behaviour + " goal", e.targetPoint);
                if (e.behaviour == EnemyBehaviour.Runing)
                {
                    if (level.obj == null || level.obj.GetComponentsInChildren<TriggerPoint>(true).Length == 0) faults.Add($"level {n}: runners but no exits switched on");
                    // Height is ignored and 4 m are allowed, since a runner's goal need not be the
                    // exact centre of the exit. A goal 3 m from an exit passes, one 5 m from the
                    // nearest exit is recorded.
                    if (!exits.Any(x => Vector3.Distance(x.Flat(), e.targetPoint!.Position.Flat()) < 4f)) faults.Add($"level {n}: a runner heads for no exit");
                }
            }
            // Any number word from One to Twelve in the briefing must name the enemy count: with
            // three enemies, "Four" is recorded as a fault. The match needs a capital letter, and
            // a briefing without such a word passes.
            foreach (Match m in Regex.Matches(level.levelShortDescription, @"\b(One|Two|Three|Four|Five|Six|Seven|Eight|Nine|Ten|Eleven|Twelve)\b"))
                if (m.Value != CampaignLevels.NumberWord(level.enemiesCount))
                    faults.Add($"level {n}: the briefing says \"{m.Value}\" for {level.enemiesCount} enemies");
        }

        // And the soldiers actually standing there: the first thing the view's ray meets on the way to each is that soldier.
        var cam = Camera.main!.Transform.Position;
        var spawned = Enemies();
        // Level 1 is the one launched, so its data, at index 0, must match the soldiers in the
        // scene.
        Assert.Equal(levels[0].enemies.Length, spawned.Count);
        foreach (var agent in spawned)
        {
            var d = ViewAim.Torso(agent) - cam;
            // Here the mask keeps combatants in, as the ray has to hit the soldier. One extra
            // metre carries it past the aimed point into the body, and the collider's owner must
            // be this very agent, so another soldier standing in front is a fault.
            if (!Physics.Raycast(cam, Vector3.Normalize(d), out var hit, d.Length() + 1f, fps.rayMask) || hit.Collider.GetComponent<LocationDamage>()?.Owner?.SceneObject != agent.SceneObject)
                faults.Add($"level 1: {agent.SceneObject.Name} at {agent.Transform.Position} cannot be seen from the nest");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Both cases share one run: the runner heads for its exit and is either left alone or shot
    /// just before it. The second case shows that a runner killed close to the exit does not set it
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_runner_reaching_an_exit_fails_the_mission_and_one_shot_a_step_before_does_not(int episode, bool shootFirst)
    {
        using var host = new HeadlessHost();
        // Level 6 sends runners on every map; the first runs beyond the range at which soldiers spot the nest.
        var c = Launch(host, episode, 6);
        var fps = Player(c);
        fps.invulnerable = true;
        var runner = Enemies().First(a => a.patrolOnce);
        var body = runner.GetComponent<CharacterDamage>()!;
        // With the other enemies switched off, an ending or a kill can come from this runner
        // alone.
        foreach (var other in Enemies()) if (other != runner) other.SceneObject.SetActive(false);
        var exit = runner.waypointGroup!.wayPoints[^1].Position;
        // The last waypoint is where the run ends, so the volume nearest to it on the map is the
        // exit to watch.
        var volume = Component.FindObjectsOfType<TriggerPoint>().OrderBy(t => Vector3.Distance(t.Transform.Position.Flat(), exit.Flat())).First();
        Assert.True(volume.SceneObject.ActiveInHierarchy, "the level's exits are switched off");
        var box = volume.GetComponent<BoxCollider>()!;
        // The rifle fires through the scope only, so it is raised before the run begins.
        if (shootFirst) InputScript.Press(host, Key.Mouse1);

        bool shot = false;
        // At 60 frames a second this gives the runner 25 s, and it stops early once the mission is
        // ending.
        for (int f = 0; f < 25 * 60 && !c.MissionEnding; f++)
        {
            if (shootFirst && !shot && runner.SceneObject.ActiveSelf)
            {
                // The step before the exit: a metre and a half short of its volume. A runner shows its
                // side to the nest, so its arm may cover the chest; the head is bare.
                var aim = ViewAim.Head(runner) + (runner.agent?.velocity ?? Vector3.Zero) * HeadlessHost.DefaultStep;
                // Turns the view and returns the angle still missing. It is called on each frame
                // until the shot, so the view is already on the runner when the distance test
                // passes.
                float off = ViewAim.Toward(fps.mouseLook!, aim);
                if (DistanceToBox(box, runner.Transform.Position) < 1.5f)
                {
                    Assert.True(off < 0.2f, $"the view is {off}° off the runner");
                    InputScript.Press(host, Key.Mouse0);
                    shot = true;
                    // Press has already advanced the host, so the extra frame at the end of the
                    // loop is skipped.
                    continue;
                }
            }
            host.Frames(1);
        }

        if (!shootFirst)
        {
            Assert.True(c.MissionEnding, "the runner got away and the mission went on");
            Assert.True(volume.isTriggered);
            Assert.False(runner.SceneObject.ActiveSelf);
            // The mission is first marked as ending and reaches the failed state a little later,
            // so the state is read after 1.5 s.
            host.RunFor(1.5f);
            Assert.Equal(MissionState.failed, c.State);
        }
        else
        {
            Assert.True(shot, "the runner never came near its exit");
            Assert.True(body.Dead, "the shot did not drop the runner");
            Assert.False(c.MissionEnding);
            Assert.False(volume.isTriggered);
            Assert.Equal(1, c.totalEnemiesKilledCount);
        }
    }

    /// <summary>
    /// Distance on the ground from a point to the edge of the box, zero inside it. The point is
    /// moved into the box's own axes, so a turned box works too. With half sizes of 2 and 1, a
    /// local point at x 5, z 5 lies 3 and 4 outside, which gives 5; height is left out.
    /// </summary>
    private static float DistanceToBox(BoxCollider box, Vector3 p)
    {
        var local = box.Transform.InverseTransformPoint(p);
        var half = box.size * 0.5f;
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return new Vector2(outside.X, outside.Z).Length();
    }

    [Fact]
    public void The_rifle_fires_only_through_the_scope_and_says_so_when_pulled_without_it()
    {
        using var host = new HeadlessHost();
        var c = Launch(host, 0, 1);
        var rifle = Player(c).playerWeaponsComponent!.CurrentWeapon!;
        var hint = Component.FindObjectOfType<FrontlineStrike.Game.Hud.ScopeHint>()!.label!;
        int ammo = rifle.ammo;

        InputScript.Press(host, Key.Mouse0);
        Assert.Equal(ammo, rifle.ammo);
        Assert.True(hint.ActiveInHierarchy, "nothing says why the rifle did not fire");
        // The hint goes away by itself, and it must be gone before the scoped shot, where it is
        // expected to stay hidden.
        host.RunFor(2f);
        Assert.False(hint.ActiveInHierarchy);

        InputScript.Press(host, Key.Mouse1);
        // Time for the scope to come up; a shot pulled sooner could count as one without it.
        host.RunFor(0.5f);
        InputScript.Press(host, Key.Mouse0);
        Assert.Equal(ammo - 1, rifle.ammo);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void Auto_shoot_fires_the_scoped_rifle_while_the_crosshair_rests_on_a_sentry()
    {
        using var host = new HeadlessHost();
        var c = Launch(host, 0, 1);
        var fps = Player(c);
        InputScript.Press(host, Key.Tab);
        InputScript.Tap(host, c.btn_AutoShoot!);
        // The first Tab freed the cursor for the tap; the second gives the mouse back to the view
        // before the scope is raised.
        InputScript.Press(host, Key.Tab);
        Assert.True(AutoShoot.SettingOn);
        InputScript.Press(host, Key.Mouse1);
        var rifle = fps.playerWeaponsComponent!.CurrentWeapon!;
        int ammo = rifle.ammo;
        var cam = Camera.main!.Transform.Position;
        var sentry = Enemies().OrderBy(a => Vector3.Distance(a.Transform.Position, cam)).First();
        var body = sentry.GetComponent<CharacterDamage>()!;

        bool onTarget = false;
        for (int f = 0; f < 90; f++)
        {
            // Aimed anew on each of the 90 frames, so a sentry that moves stays under the
            // crosshair. No fire button is pressed, so any shot comes from auto-shoot.
            ViewAim.Toward(fps.mouseLook!, ViewAim.Torso(sentry));
            host.Frames(1);
            // Kept once true, because the sentry dies during the loop and later frames may no
            // longer hit a combatant.
            onTarget |= fps.lastViewHit == ViewHit.Combatant;
        }
        Assert.True(onTarget, "the view never rested on the sentry");
        Assert.True(rifle.ammo < ammo, "auto-shoot held the view on a sentry for 1.5 s and never fired");
        Assert.True(body.Dead);
    }
}
