using System.Diagnostics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Bench;

/// <summary>
/// Splits headless frames into their phases with two probe systems, one running before every
/// other system and one after: fixed-step behaviours, physics and the other fixed-step systems,
/// per-frame updates and sequences, navigation and the other after-frame systems, late updates,
/// late systems. Totals are summed over the frames measured.
/// </summary>
public sealed class FramePhases
{
    public static readonly string[] Names = { "fixed hooks", "fixed systems", "updates", "after-frame systems", "late updates", "late systems" };

    private readonly double[] totals = new double[Names.Length];
    private readonly double[] last = new double[Names.Length];
    private readonly long[] bytes = new long[Names.Length];
    private long bytesMark;
    private long mark;
    private int frames;

    public bool Recording { get; set; }

    public static FramePhases Attach(World world)
    {
        var phases = new FramePhases();
        world.AddSystem(new Probe(phases, first: true));
        world.AddSystem(new Probe(phases, first: false));
        return phases;
    }

    public void Reset() { Array.Clear(totals); Array.Clear(bytes); frames = 0; }

    /// <summary>The phases of the latest frame alone.</summary>
    public string LastFrame()
    {
        var parts = new List<string>();
        for (int i = 0; i < Names.Length; i++) parts.Add($"{Names[i]} {last[i] * 1000:F0} µs");
        return string.Join(", ", parts);
    }

    public string Report()
    {
        if (frames == 0) return "no frames";
        var parts = new List<string>();
        for (int i = 0; i < Names.Length; i++) parts.Add($"{Names[i]} {totals[i] / frames * 1000:F0} µs {bytes[i] / (double)frames:F0} B");
        return string.Join(", ", parts);
    }

    private void Lap(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Recording && phase >= 0) bytes[phase] += allocated - bytesMark;
        bytesMark = allocated;
        if (phase < 0) Array.Clear(last);
        else
        {
            double ms = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
            last[phase] += ms;
            if (Recording) totals[phase] += ms;
        }
        mark = now;
    }

    private sealed class Probe(FramePhases owner, bool first) : IEngineSystem
    {
        public int Order => first ? int.MinValue : int.MaxValue;

        public void BeginFrame() { if (first) owner.Lap(-1); }

        // Several fixed steps in a frame add up; the gap before the first probe is the behaviours' hooks.
        public void FixedStep() => owner.Lap(first ? 0 : 1);

        public void AfterFrame() => owner.Lap(first ? 2 : 3);

        public void LateFrame() => owner.Lap(first ? 4 : 5);

        public void EndFrame()
        {
            if (!first && owner.Recording) owner.frames++;
        }
    }
}
