/*
 * Pins down when component hooks run: on creation, each frame, on toggling, on failure and on
 * destruction. Recorder writes each hook call with its label to a static list, and the tests
 * compare that list with the exact sequence expected. The list outlives a test, so tests that
 * compare its contents clear it just before the step they examine. Later tests cover destroyed
 * links, delayed destruction and hooks that change the tree during activation.
 */
using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all Recorders, so entries from different components keep their true order.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string label = "";
        protected internal override void OnCreate() => Calls.Add(label + ":create");
        protected internal override void OnActivate() => Calls.Add(label + ":activate");
        protected internal override void OnFirstFrame() => Calls.Add(label + ":first");
        protected internal override void OnFixedStep() => Calls.Add(label + ":fixed");
        protected internal override void OnFrame() => Calls.Add(label + ":frame");
        protected internal override void OnLateFrame() => Calls.Add(label + ":late");
        protected internal override void OnDeactivate() => Calls.Add(label + ":deactivate");
        protected internal override void OnDestroyed() => Calls.Add(label + ":destroy");
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_end_with_destroy()
    {
        // With a step of 0.02 the single frame run below holds exactly one fixed step, as the
        // expected list requires.
        using var host = new HeadlessHost(step: 0.02f);
        Recorder.Calls.Clear();
        host.Build(_ => new SceneObject("A").AddComponent<Recorder>().label = "a");
        Assert.Equal(new[] { "a:create", "a:activate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        host.Frames(1);
        Assert.Equal(new[] { "a:first", "a:fixed", "a:frame", "a:late" }, Recorder.Calls);

        Recorder.Calls.Clear();
        SceneObject.Destroy(SceneObject.Find("A"));
        // No frame runs in between: Destroy calls both hooks at once, deactivation first.
        Assert.Equal(new[] { "a:deactivate", "a:destroy" }, Recorder.Calls);
    }

    [Fact]
    public void Scene_builder_configures_fields_before_creation_hooks()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        host.Build(_ =>
        {
            // Inside Build the hooks wait until the callback returns, so a label set after
            // AddComponent is already there for OnCreate.
            var r = new SceneObject("A").AddComponent<Recorder>();
            r.label = "configured";
        });
        Assert.Equal("configured:create", Recorder.Calls[0]);
    }

    [Fact]
    public void Deactivation_propagates_to_children_and_reactivation_does_not_recreate()
    {
        using var host = new HeadlessHost();
        Recorder child = null!;
        SceneObject parent = null!;
        host.Build(_ =>
        {
            parent = new SceneObject("Parent");
            var c = new SceneObject("Child", parent.Transform);
            child = c.AddComponent<Recorder>();
            child.label = "c";
        });
        host.Frames(1);
        Recorder.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // ActiveSelf is the child's own switch, which the parent does not touch. ActiveInHierarchy
        // also needs the parents to be on.
        Assert.True(child.SceneObject.ActiveSelf);
        host.Frames(1);
        // A frame has run since, so the single entry also shows that an inactive child gets no
        // frame hooks.
        Assert.Equal(new[] { "c:deactivate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "c:activate" }, Recorder.Calls);
    }

    [Fact]
    public void Components_on_inactive_objects_are_created_on_first_activation()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var o = new SceneObject("Late");
        o.SetActive(false);
        // The object is inactive, so the label is in place before any hook can record it.
        o.AddComponent<Recorder>().label = "l";
        Assert.Empty(Recorder.Calls);
        o.SetActive(true);
        Assert.Equal(new[] { "l:create", "l:activate" }, Recorder.Calls);
    }

    [Fact]
    public void Disabled_behaviour_skips_updates_and_fires_hooks_on_toggle()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("A").AddComponent<Recorder>();
        r.label = "r";
        host.Frames(1);
        Recorder.Calls.Clear();
        r.Enabled = false;
        host.Frames(2);
        // Two frames passed and added nothing, so a disabled component is left out of fixed, frame
        // and late steps.
        Assert.Equal(new[] { "r:deactivate" }, Recorder.Calls);
        Recorder.Calls.Clear();
        r.Enabled = true;
        Assert.Equal(new[] { "r:activate" }, Recorder.Calls);
    }

    private sealed class Thrower : Behaviour
    {
        public int frames;
        /// <summary>
        /// Counts before throwing, so the total shows how many frames reached this hook.
        /// </summary>
        protected internal override void OnFrame() { frames++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void A_throwing_component_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // With strict off, an exception from a hook is logged and the frame carries on with the
        // other components.
        using var host = new HeadlessHost(strict: false);
        var parent = new SceneObject("Root");
        var t = new SceneObject("Bad", parent.Transform).AddComponent<Thrower>();
        // Left unlabelled, so it records plain ":frame". No other test here runs a frame with an
        // unlabelled Recorder, so an old entry cannot satisfy the check below.
        var r = new SceneObject("Good").AddComponent<Recorder>();
        using var log = Log.Capture();
        host.Frames(2);
        Assert.Equal(2, t.frames);
        Assert.True(log.Contains("Root/Bad"));
        Assert.Contains(Recorder.Calls, c => c == ":frame");
    }

    [Fact]
    public void Destroyed_objects_read_as_absent_through_every_link()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Gone");
        var comp = o.AddComponent<Recorder>();
        SceneObject? link = o;
        SceneObject.Destroy(o);
        // The variable still holds a reference; the comparison itself treats a destroyed object as
        // null.
        Assert.True(link == null);
        Assert.True(comp == null);
        Assert.False(EngineObject.Alive(link));
        Assert.Null(SceneObject.Find("Gone"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_game_time()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Timed");
        host.Frames(1);
        SceneObject.Destroy(o, 2f);
        // 1.9 s is just short of the 2 s delay, and the further 0.2 s makes 2.1 s, just past it.
        host.RunFor(1.9f);
        Assert.True(o != null);
        host.RunFor(0.2f);
        Assert.True(o == null);
    }

    /// <summary>Switching on, it hides its sibling and hangs a new child on its own object.</summary>
    private sealed class Meddler : Behaviour
    {
        public SceneObject? sibling;
        protected internal override void OnActivate()
        {
            sibling?.SetActive(false);
            // The limit keeps repeated activations from adding children without end.
            if (SceneObject.Transform.ChildCount < 3) new SceneObject("Late child", SceneObject.Transform);
        }
    }

    /// <summary>
    /// Has no hooks of its own, so toggling it measures the engine's allocations alone; a Recorder
    /// would add strings to its list.
    /// </summary>
    private sealed class Quiet : Behaviour { }

    [Fact]
    public void Hooks_that_change_the_tree_while_it_switches_on_leave_it_right_and_toggling_makes_no_garbage()
    {
        using var host = new HeadlessHost();
        SceneObject parent = null!, a = null!, b = null!;
        Recorder onB = null!;
        host.Build(_ =>
        {
            parent = new SceneObject("Parent");
            a = new SceneObject("A", parent.Transform);
            b = new SceneObject("B", parent.Transform);
            onB = b.AddComponent<Recorder>();
            onB.label = "b";
            // A comes before B under the parent, so this hook runs before the walk reaches B. It
            // already fires once during Build and hides B there.
            a.AddComponent<Meddler>().sibling = b;
        });
        host.Frames(1);
        parent.SetActive(false);
        // Sets B's own switch back on while the parent is off. No hook runs yet, but the next
        // activation would include B if A did not hide it again.
        b.SetActive(true);
        Recorder.Calls.Clear();

        // A's hook hides B mid-walk: B is skipped, not switched on behind its back.
        parent.SetActive(true);
        Assert.False(b.ActiveInHierarchy);
        Assert.Empty(Recorder.Calls);
        Assert.True(a.ActiveInHierarchy);
        // Covers the child that A's hook adds during the walk, which must end up active as well.
        Assert.All(a.Transform.Children, c => Assert.True(c.SceneObject.ActiveInHierarchy));

        // A name tag shown and hidden every few frames must not feed the collector.
        SceneObject tag = null!;
        host.Build(_ =>
        {
            tag = new SceneObject("Tag");
            tag.AddComponent<Quiet>();
            new SceneObject("Plate", tag.Transform).AddComponent<Quiet>();
        });
        host.Frames(1);
        // Warm-up: JIT compilation and any buffers that grow on first use are paid for before
        // counting starts.
        for (int i = 0; i < 10; i++) { tag.SetActive(false); tag.SetActive(true); }
        // Counts this thread only, so allocations on other threads cannot disturb the exact zero
        // expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) { tag.SetActive(false); tag.SetActive(true); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
