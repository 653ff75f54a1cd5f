/*
 * Checks the life of a Singleton component: found in the scene or created on demand, replaced
 * after a scene load, refused after quit, and available again in a new world. ProbeController is
 * the type under test. Its state is reached through static members, so a test opens its own
 * HeadlessHost and builds a scene before asking for Instance.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Data;

public sealed class ProbeController : Singleton<ProbeController>
{
    /// <summary>
    /// Tells which scene's component Instance returned, since both scenes use the same type.
    /// </summary>
    public string origin = "";
}

public class SingletonTests
{
    /// <summary>
    /// Compared for equality with the logged message, so a change of wording in the singleton
    /// breaks the quit test.
    /// </summary>
    private const string QuitMessage = "ProbeController [Krell.Singleton] is already destroyed. Returning null. Please check HasInstance first before accessing instance in destructor.";

    [Fact]
    public void Without_one_in_the_scene_exactly_one_is_created_named_after_the_type()
    {
        using var host = new HeadlessHost();
        // The empty scene leaves nothing to find, so reading Instance has to create the component.
        host.Build(_ => { });
        Assert.False(ProbeController.HasInstance);
        Assert.True(ProbeController.IsDestroyed);

        var first = ProbeController.Instance;
        var second = ProbeController.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("ProbeController", first!.SceneObject.Name);
        Assert.Single(Component.FindObjectsOfType<ProbeController>());
        Assert.True(ProbeController.HasInstance);
    }

    [Fact]
    public void The_scene_component_is_found_and_replaced_by_the_next_scenes_after_a_load()
    {
        using var host = new HeadlessHost();
        host.Build(_ => new SceneObject("Menu").AddComponent<ProbeController>(c => c.origin = "menu"), "ProbeMenu", 920);
        Assert.Equal("menu", ProbeController.Instance!.origin);

        host.Build(_ => new SceneObject("Game").AddComponent<ProbeController>(c => c.origin = "game"), "ProbeGame", 921);

        Assert.Equal("game", ProbeController.Instance!.origin);
        Assert.Single(Component.FindObjectsOfType<ProbeController>());
    }

    [Fact]
    public void After_quit_instance_is_null_and_logs_on_every_call()
    {
        using var host = new HeadlessHost();
        host.Build(_ => new SceneObject("Menu").AddComponent<ProbeController>());
        Assert.NotNull(ProbeController.Instance);

        host.World.RequestQuit();
        // Capture starts after the quit and before the first read, so the two entries counted
        // below match the two reads of Instance.
        using var log = Log.Capture();

        Assert.Null(ProbeController.Instance);
        Assert.Null(ProbeController.Instance);
        Assert.False(ProbeController.HasInstance);
        Assert.Equal(2, log.Entries.Count(e => e.Message == QuitMessage));
        // The scene's own component sits on "Menu", while one created on demand would carry the
        // type's name.
        Assert.DoesNotContain(Component.FindObjectsOfType<ProbeController>(), p => p.SceneObject.Name == "ProbeController"); // nothing new was made
    }

    [Fact]
    public void A_fresh_world_starts_a_fresh_run()
    {
        // Quitting inside the first host and disposing it shows that the refusal does not carry
        // over into the next world.
        using (var first = new HeadlessHost())
        {
            first.Build(_ => { });
            _ = ProbeController.Instance;
            first.World.RequestQuit();
        }
        using var host = new HeadlessHost();
        host.Build(_ => { });
        Assert.NotNull(ProbeController.Instance);
    }
}
