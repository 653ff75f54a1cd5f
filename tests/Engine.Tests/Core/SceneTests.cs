/*
 * Checks how scenes replace one another and how objects are looked up. A scene is registered with
 * a name, a build index and a callback that creates its objects; loading it drops the old scene's
 * objects, except those marked to survive, and runs the callback. A load asked for during a frame
 * waits for the end of that frame, while one asked for between frames takes effect at once.
 * Destroyed objects compare equal to null, which is how the tests tell that something is gone.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Engine.Tests.Core;

public class SceneTests
{
    private sealed class Marker : Behaviour { }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_survivors()
    {
        using var host = new HeadlessHost();
        int builds = 0;
        Scenes.Register("One", 100, _ => { builds++; new SceneObject("FromOne"); });
        Scenes.Register("Two", 101, _ => new SceneObject("FromTwo"));
        host.Load("One");
        var keeper = new SceneObject("Keeper");
        Component.DontDestroyOnLoad(keeper);
        // Only the parent is marked to survive; the child is kept because it hangs below it.
        var child = new SceneObject("KeeperChild", keeper.Transform);

        host.Load("Two");
        Assert.Equal("Two", Scenes.ActiveName);
        Assert.Null(SceneObject.Find("FromOne"));
        Assert.NotNull(SceneObject.Find("FromTwo"));
        Assert.True(keeper != null && child != null);

        host.Load("One");
        Scenes.ReloadActive();
        // Two loads by name and one reload each run the callback, which makes three.
        Assert.Equal(3, builds);
        // A count of one shows that the reload removed the earlier copy before building the new
        // one.
        Assert.Equal(1, Component.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name == "FromOne"));
    }

    [Fact]
    public void A_load_requested_during_a_frame_happens_at_its_end()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Next", 102, _ => new SceneObject("Arrived"));
        host.Build(_ => new SceneObject("Here"));
        // Created outside the build callback but not marked as a survivor, so the load takes it
        // away too.
        var loader = new SceneObject("Loader").AddComponent<LoadOnFrame>();
        host.Frames(1);
        Assert.Equal("Next", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("Arrived"));
        Assert.True(loader == null);
    }

    private sealed class LoadOnFrame : Behaviour
    {
        protected internal override void OnFrame()
        {
            Scenes.Load("Next");
            // Still here until the frame ends.
            Assert.NotNull(SceneObject.Find("Here"));
        }
    }

    [Fact]
    public void Loading_by_build_index_and_unknown_names()
    {
        using var host = new HeadlessHost();
        Scenes.Register("Indexed", 103, _ => { });
        // No frame is running here, so the new scene is already active on the next line.
        Scenes.Load(103);
        Assert.Equal(103, Scenes.ActiveIndex);
        Assert.Throws<InvalidOperationException>(() => Scenes.Load("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => Scenes.Load(4242));
    }

    [Fact]
    public void Finding_objects_by_name_path_and_type()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var arm = new SceneObject("Arm", root.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        var m = hand.AddComponent<Marker>();
        Assert.Same(hand, SceneObject.Find("Root/Arm/Hand"));
        Assert.Same(hand.Transform, root.Transform.Find("Arm/Hand"));
        Assert.Same(m, root.GetComponentInChildren<Marker>());
        Assert.Same(m, Component.FindObjectOfType<Marker>());
        arm.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(m, root.GetComponentInChildren<Marker>(includeInactive: true));
        // Hand was not switched off itself, but its parent Arm was, and the search by name skips
        // objects that are inactive through a parent.
        Assert.Null(SceneObject.Find("Hand"));
        Assert.Same(root.Transform, hand.GetComponentInParent<Transform>()!.Root);
    }
}
