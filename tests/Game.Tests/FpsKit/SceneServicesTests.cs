/*
 * Checks how long scene services live: shot effects, combat rules, gameplay hooks and damage
 * marker callbacks. One test installs its own, then loads another scene and later opens a new
 * host, and expects the defaults back each time. The other loads the real gameplay scene and
 * expects the game's own rules and controller to be in place.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>Services a scene installs live in the world: a scene load and a fresh world both start without the old ones.</summary>
public class SceneServicesTests
{
    /// <summary>
    /// Does nothing when called; its type alone tells an installed service from the default one.
    /// </summary>
    private sealed class Effects : IShotEffects
    {
        public void MuzzleFlash(Transform muzzle) { }
        public void Tracer(Vector3 from, Vector3 to) { }
        public void Impact(Vector3 point, Vector3 normal, bool flesh) { }
        public void Explosion(Vector3 point, float radius) { }
    }

    private static void Install()
    {
        ShotEffects.Current = new Effects();
        CombatRules.Current = GameCombatRules.Instance;
        GameplayHooks.Register(new RecordingHooks());
        DI_System.CreateIndicator += _ => { };
    }

    /// <summary>
    /// The in-sight callback is compared only when markers is true, which the test asks for after
    /// it has set that callback and opened a new host.
    /// </summary>
    private static void AssertClean(bool markers)
    {
        Assert.IsNotType<Effects>(ShotEffects.Current);
        Assert.Same(KitCombatRules.Instance, CombatRules.Current);
        Assert.Null(GameplayHooks.Current);
        if (markers) Assert.Null(DamageMarkerRequests.Current.InSight);
    }

    [Fact]
    public void A_scene_load_and_a_fresh_world_drop_what_the_last_scene_installed()
    {
        using (var host = new HeadlessHost())
        {
            host.Build(_ => Install(), "First");
            Assert.IsType<Effects>(ShotEffects.Current);
            host.Build(_ => { }, "Second");
            AssertClean(markers: false);
            // The scene load has just cleared everything, so the services are installed again to
            // give the next host something to drop.
            Install();
            DI_System.CheckIfObjectInSight = _ => true;
        }
        using (new HeadlessHost()) AssertClean(markers: true);
    }

    [Fact]
    public void The_gameplay_scene_installs_the_games_rules_and_its_controller_answers_the_agents()
    {
        using var host = new HeadlessHost();
        // Mode and level must be prepared before the load, because the scene is then loaded by its
        // name alone.
        GameplayLaunch.Prepare(0, ModeIndex.Assault, 1);
        host.Load(SceneNames.Gameplay(0));
        host.Frames(2);
        Assert.Same(GameCombatRules.Instance, CombatRules.Current);
        Assert.Same(Component.FindObjectOfType<GamePlayController>(), AiGameplay.Current);
    }
}
