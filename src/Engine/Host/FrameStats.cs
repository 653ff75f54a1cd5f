using System.Diagnostics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// What a run's frames cost, fed by the <see cref="FrameLoop"/> it is attached to: the time from
/// one frame's start to the next (what a player sees in a window), the world's tick alone (the
/// game logic), managed bytes allocated per frame once <see cref="WarmUpFrames"/> have run, and
/// the errors and warnings logged meanwhile. Counting allocates nothing.
/// </summary>
public sealed class FrameStats : IDisposable
{
    /// <summary>Frames left out of the allocation figure while scenes, caches and code settle.</summary>
    public const int WarmUpFrames = 120;

    private readonly Action<LogEntry> countLog;
    private long lastFrameStart;
    private long frameStartAllocated;

    public FrameStats()
    {
        countLog = e =>
        {
            if (e.Level == LogLevel.Error) Errors++;
            else if (e.Level == LogLevel.Warning) Warnings++;
        };
        Log.AddSink(countLog);
    }

    public int Frames { get; private set; }

    /// <summary>From each frame's start to the next one's (input, logic, drawing, waiting for the display).</summary>
    public TimeHistogram FrameTime { get; } = new();

    /// <summary>The world's tick of each frame.</summary>
    public TimeHistogram LogicTime { get; } = new();

    /// <summary>Managed bytes allocated by frames after the warm-up, and how many frames that was.</summary>
    public long AllocatedAfterWarmUp { get; private set; }
    public int FramesAfterWarmUp { get; private set; }

    /// <summary>Mean managed bytes allocated per frame after the warm-up (0 when the run was shorter).</summary>
    public double AllocatedPerFrame => FramesAfterWarmUp == 0 ? 0 : AllocatedAfterWarmUp / (double)FramesAfterWarmUp;

    public int Errors { get; private set; }
    public int Warnings { get; private set; }

    /// <summary>The most physical memory the process has held so far, in bytes.</summary>
    public static long PeakWorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    internal void FrameStarting()
    {
        long now = Stopwatch.GetTimestamp();
        if (lastFrameStart != 0) FrameTime.Add(Stopwatch.GetElapsedTime(lastFrameStart, now).TotalSeconds);
        lastFrameStart = now;
        frameStartAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void Ticked(long tickStart) => LogicTime.Add(Stopwatch.GetElapsedTime(tickStart).TotalSeconds);

    internal void FrameEnded()
    {
        Frames++;
        if (Frames <= WarmUpFrames) return;
        AllocatedAfterWarmUp += GC.GetAllocatedBytesForCurrentThread() - frameStartAllocated;
        FramesAfterWarmUp++;
    }

    public void Dispose() => Log.RemoveSink(countLog);
}
