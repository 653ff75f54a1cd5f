/*
 * Drives the frame loop with a fake backend that supplies fixed time steps and records the calls
 * it gets. A run can end in three ways: it reaches its frame limit, the world asks to quit, or the
 * backend reports itself closed. Only the first has a frame marked as the last one, and the loop
 * reports at the end whether the limit was reached. The tests compare the recorded frames with the
 * number that Run returns.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Engine.Tests.Host;

public class FrameLoopTests
{
    /// <summary>Notes what the loop asks of it; closes after a given frame, like a window the player shuts.</summary>
    private sealed class ProbeBackend(int closeAfter = int.MaxValue) : IFrameBackend
    {
        public readonly List<(int Frame, bool Last, float Time)> Ends = new();
        /// <summary>
        /// Stays null until the loop reports the end of a run, so a missing report fails both the
        /// true and the false check.
        /// </summary>
        public bool? EndedAtLimit;

        /// <summary>
        /// Derived from the frames already ended, so with closeAfter = 2 it turns true only once
        /// the second frame is complete.
        /// </summary>
        public bool Closed => Ends.Count >= closeAfter;
        public float BeginFrame() => 0.02f;
        public void EndFrame(int frame, bool last) => Ends.Add((frame, last, Clock.Time));
        public void RunEnded(bool reachedLimit) => EndedAtLimit = reachedLimit;
    }

    /// <summary>Asks the world to quit during the given frame.</summary>
    private sealed class Quitter : Behaviour
    {
        public int quitOnFrame;
        private int frames;

        protected internal override void OnFrame()
        {
            // The counter is raised before the comparison, so frames count from 1 and the default
            // of -1 is not matched in these runs.
            if (++frames == quitOnFrame) World.Current.RequestQuit();
        }
    }

    private static FrameLoop LoopIn(HeadlessHost host, ProbeBackend backend, int quitOnFrame = -1)
    {
        host.Build(_ => new SceneObject("Quitter").AddComponent<Quitter>(q => q.quitOnFrame = quitOnFrame));
        return new FrameLoop(backend);
    }

    [Fact]
    public void A_run_to_its_limit_steps_by_the_backend_and_marks_only_its_final_frame()
    {
        using var host = new HeadlessHost();
        var backend = new ProbeBackend();
        var loop = LoopIn(host, backend);
        int ticks = 0;
        loop.Ticked += () => ticks++;

        Assert.Equal(4, loop.Run(4));
        Assert.Equal([1, 2, 3, 4], backend.Ends.Select(e => e.Frame));
        Assert.Equal([false, false, false, true], backend.Ends.Select(e => e.Last));
        // Four steps of 0.02 s, which shows that the clock advances by what BeginFrame returns.
        Assert.Equal(0.08f, backend.Ends[^1].Time, 4);
        Assert.Equal((4, 4), (ticks, loop.FramesRun));
        Assert.True(backend.EndedAtLimit);
    }

    [Theory]
    [InlineData(3, int.MaxValue, 3)] // the world quits during frame 3: that frame is still drawn
    [InlineData(-1, 2, 2)]           // the window closes after frame 2
    public void A_run_that_stops_early_says_so_and_draws_no_final_frame(int quitOnFrame, int closeAfter, int framesRun)
    {
        using var host = new HeadlessHost();
        var backend = new ProbeBackend(closeAfter);
        var loop = LoopIn(host, backend, quitOnFrame);

        Assert.Equal(framesRun, loop.Run(10));
        Assert.Equal(framesRun, backend.Ends.Count);
        // The loop cannot know beforehand that a frame will be its last when it is stopped early,
        // so no frame carries the mark.
        Assert.DoesNotContain(backend.Ends, e => e.Last);
        Assert.False(backend.EndedAtLimit);
    }
}
