using System.Diagnostics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Bench;

/// <summary>
/// Times a run of headless frames: median and 99th percentile of the frame's logic (wall clock
/// and this thread's CPU), bytes allocated per frame, and what the path planner did at most in
/// one frame. With phases on, also the average split of a frame into its phases; with slow
/// frames on (BENCH_SLOW_FRAMES=1), every frame over 2 ms or with an allocation is printed.
/// </summary>
public sealed class LogicWindow
{
    private readonly HeadlessHost host;
    private readonly FramePhases phases;
    private readonly bool showPhases, showSlow;

    public LogicWindow(HeadlessHost host, bool showPhases = false, bool showSlow = false)
    {
        this.host = host;
        this.showPhases = showPhases;
        this.showSlow = showSlow;
        phases = FramePhases.Attach(host.World);
    }

    public sealed record Figures(double Median, double P99, double CpuMedian, double CpuP99, double BytesPerFrame,
                                 int MovingAtEnd, int MostSearches, int MostNodes, int MostWaiting)
    {
        public override string ToString() =>
            $"median {Median:F3} ms, p99 {P99:F3} ms (thread CPU {CpuMedian:F3} / {CpuP99:F3}), {BytesPerFrame:F0} B/frame, " +
            $"at most {MostSearches} path searches and {MostNodes} nodes in a frame, at most {MostWaiting} waiting, {MovingAtEnd} moving at its end";
    }

    /// <summary>
    /// Runs frames for at least <paramref name="seconds"/> of real time (and <paramref name="frames"/>
    /// frames): hot code is compiled again, optimised, some time after it first runs, and figures
    /// taken before that show the compiler rather than the game.
    /// </summary>
    public static void WarmUp(HeadlessHost host, int frames, double seconds)
    {
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames || watch.Elapsed.TotalSeconds < seconds; f++) host.Frames(1);
    }

    public Figures Measure(int frames)
    {
        phases.Reset();
        phases.Recording = showPhases;
        var samples = new double[frames];
        var cpu = new double[frames];
        var nav = host.World.GetSystem<NavigationSystem>();
        int moving = 0, mostSearches = 0, mostNodes = 0, mostWaiting = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            double c0 = ThreadClock.Milliseconds();
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            cpu[f] = ThreadClock.Milliseconds() - c0;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (showSlow && (allocated > 0 || samples[f] > 2))
                Console.WriteLine($"  frame {f}: {samples[f]:F1} ms wall, {cpu[f]:F1} ms cpu, {allocated} B, {nav.SearchesLastFrame} searches, " +
                                  $"{nav.NodesLastFrame} nodes; {phases.LastFrame()}");
            mostSearches = Math.Max(mostSearches, nav.SearchesLastFrame);
            mostNodes = Math.Max(mostNodes, nav.NodesLastFrame);
            mostWaiting = Math.Max(mostWaiting, nav.WaitingCount);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        phases.Recording = false;
        if (showPhases) Console.WriteLine($"  phases per frame: {phases.Report()}");
        foreach (var a in nav.Agents) if (a.velocity.LengthSquared() > 0.25f) moving++;
        Array.Sort(samples);
        Array.Sort(cpu);
        return new Figures(samples[frames / 2], samples[frames * 99 / 100], cpu[frames / 2], cpu[frames * 99 / 100],
                           bytes / (double)frames, moving, mostSearches, mostNodes, mostWaiting);
    }
}
