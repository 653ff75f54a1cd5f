/*
 * Exercises sequences, which are iterators that a behaviour runs over many frames, and delayed
 * calls by method name. The Runner's iterators append to a shared list of steps, so a test reads
 * both what ran and in which order. Starting a sequence returns a handle that can be awaited, or
 * asked whether it still runs. Time passes only when the host is told to run, so the waits are
 * tested by stepping just short of a deadline and then just past it.
 */
using System.Collections;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> steps = new();

        public IEnumerator WaitFive()
        {
            steps.Add("start");
            yield return new WaitSeconds(5f);
            steps.Add("done");
        }

        public IEnumerator Ticker()
        {
            // Has no end of its own, so it stops only when something outside ends the sequence.
            while (true) { steps.Add("tick"); yield return null; }
        }

        public IEnumerator Child()
        {
            yield return new WaitSeconds(1f);
            steps.Add("child");
        }

        public IEnumerator Parent()
        {
            // Yielding a bare iterator runs it as a nested sequence, and this one resumes once
            // that has finished.
            yield return Child();
            steps.Add("parent");
        }

        public IEnumerator AwaitOther(Sequence other)
        {
            // Waits on a sequence that was started separately, instead of starting a nested one.
            yield return other;
            steps.Add("awaited");
        }

        public void Mark() => steps.Add("invoked");
    }

    private static Runner Make(HeadlessHost host)
    {
        var r = new SceneObject("Runner").AddComponent<Runner>();
        host.Frames(1);
        return r;
    }

    [Fact]
    public void A_scaled_wait_holds_while_paused_and_resumes_after()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        r.StartSequence(r.WaitFive());
        // Starting runs the body up to its first yield at once, so the step is there before
        // another frame has run.
        Assert.Equal(new[] { "start" }, r.steps);

        host.RunFor(2f);
        // Waits count scaled time: 2 s have passed, and the 10 s that follow add nothing while the
        // scale is zero.
        Clock.TimeScale = 0f;
        host.RunFor(10f);
        Assert.DoesNotContain("done", r.steps);

        Clock.TimeScale = 1f;
        // This brings the scaled total to 4.9 s, just short of the 5 s wait; the next 0.2 s takes
        // it to 5.1 s.
        host.RunFor(2.9f);
        Assert.DoesNotContain("done", r.steps);
        host.RunFor(0.2f);
        Assert.Contains("done", r.steps);
    }

    [Fact]
    public void Stopping_by_name_ends_only_that_sequence()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        r.StartSequence(r.Ticker());
        var five = r.StartSequence(r.WaitFive());
        // The name comes from the iterator method, which is what lets StopSequence find it by a
        // string.
        Assert.Equal("WaitFive", five.Name);
        r.StopSequence("Ticker");
        // Counted after the stop, so a single further tick would change the number.
        int ticks = r.steps.Count(s => s == "tick");
        host.RunFor(6f);
        Assert.Equal(ticks, r.steps.Count(s => s == "tick"));
        Assert.Contains("done", r.steps);
    }

    [Fact]
    public void Nested_and_awaited_sequences_resume_their_caller()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        var parent = r.StartSequence(r.Parent());
        r.StartSequence(r.AwaitOther(parent));
        // Just over the child's 1 s wait, so the child, its parent and the sequence awaiting the
        // parent must finish one after another within the remaining 0.1 s.
        host.RunFor(1.1f);
        Assert.Equal(new[] { "child", "parent", "awaited" }, r.steps);
        Assert.False(parent.IsRunning);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_ends_its_sequences()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        var tick = r.StartSequence(r.Ticker());
        r.SceneObject.SetActive(false);
        // No frame runs in between: deactivating ends the sequence within the call itself, and so
        // does destroying below.
        Assert.False(tick.IsRunning);

        r.SceneObject.SetActive(true);
        var again = r.StartSequence(r.Ticker());
        SceneObject.Destroy(r.SceneObject);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void Delayed_calls_fire_once_after_their_delay_and_can_be_cancelled()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        r.Invoke(nameof(Runner.Mark), 1f);
        Assert.True(r.IsInvoking(nameof(Runner.Mark)));
        host.RunFor(0.9f);
        Assert.Empty(r.steps);
        host.RunFor(0.2f);
        // The call has already fired at about 1.1 s; two more seconds show that it does not
        // repeat.
        host.RunFor(2f);
        Assert.Equal(new[] { "invoked" }, r.steps);

        r.Invoke(nameof(Runner.Mark), 1f);
        r.CancelInvoke(nameof(Runner.Mark));
        host.RunFor(2f);
        Assert.Single(r.steps);
    }

    [Fact]
    public void Running_the_same_iterator_twice_is_misuse()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        var routine = r.Ticker();
        r.StartSequence(routine);
        // An iterator holds its own position, so two sequences driving the same one would each
        // skip steps of the other.
        Assert.Throws<InvalidOperationException>(() => r.StartSequence(routine));
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_misuse()
    {
        using var host = new HeadlessHost();
        var r = Make(host);
        r.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => r.StartSequence(r.Ticker()));
    }
}
