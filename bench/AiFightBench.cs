using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Bench;

/// <summary>
/// Game logic of one frame with N rigged combatants fighting, half against half, on the 150 m
/// map, tough enough to last the run: an early window (the first 15 s, closing in and planning)
/// and a steady one (the next 15 s), each with its median and 99th percentile, plus bytes
/// allocated per frame. <c>ai [N ...] [--phases]</c> (--phases splits the frames into their phases); 30 when no N is given. With several N the cost per
/// agent is compared against the smallest N of 30 or more. A player stands in a far corner, out
/// of everyone's range, as a level always has one.
/// </summary>
public static class AiFightBench
{
    private const int WindowFrames = 900;

    private static bool showPhases, slowest = Environment.GetEnvironmentVariable("AI_SLOW") == "1";

    public static int Run(string[] args)
    {
        var counts = new List<int>();
        foreach (var a in args)
        {
            if (a == "--phases") { showPhases = true; continue; }
            if (!int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 2 || n > 1000)
            {
                Console.Error.WriteLine($"ai: '{a}' is not a number of combatants (2 to 1000)");
                return 2;
            }
            counts.Add(n);
        }
        if (counts.Count == 0) counts.Add(30);

        // A fight of its own first, long enough for the hot code to be compiled in its optimised
        // tier: measured on first-tier code, the early window showed the compiler, not the game.
        Fight(30, 900);
        var results = new List<FightResult>();
        foreach (int n in counts)
        {
            var r = Fight(n, WindowFrames);
            results.Add(r);
            Console.WriteLine(r);
        }
        if (results.Count > 1) PerAgent(results);
        return 0;
    }

    private static void PerAgent(List<FightResult> results)
    {
        var reference = results.Where(r => r.Agents >= 30).OrderBy(r => r.Agents).FirstOrDefault() ?? results[0];
        foreach (var r in results)
        {
            double early = r.Early.Median / r.Agents * 1000, steady = r.Steady.Median / r.Agents * 1000;
            Console.WriteLine($"ai N={r.Agents}: per agent early {early:F1} µs, steady {steady:F1} µs; " +
                              $"against N={reference.Agents}: early ×{early / (reference.Early.Median / reference.Agents * 1000):F2}, " +
                              $"steady ×{steady / (reference.Steady.Median / reference.Agents * 1000):F2}");
        }
    }

    private static FightResult Fight(int n, int frames)
    {
        using var host = new HeadlessHost(strict: false);
        var geometry = new ColliderGeometrySource(1 << Layers.Combatant | 1 << Layers.Player | 1 << Layers.PlayerHitZone);
        host.World.GetSystem<NavigationSystem>().GeometrySource = geometry;
        var templates = new List<SceneObject>();
        host.Build(_ =>
        {
            EngineBenchMap.Build(new Random(7), 300);
            new SceneObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
            Onlooker.Place(new Vector3(-72f, 0f, -72f));
            var parent = new SceneObject("Templates");
            templates.Add(CombatantTemplates.Build(parent, CombatantRoster.Rifleman));
            templates.Add(CombatantTemplates.Build(parent, CombatantRoster.Companions[0]));
        }, "AiFightBench");
        host.Frames(1);

        var random = new Random(11);
        int placed = 0;
        for (int i = 0; i < n; i++)
        {
            bool blue = i % 2 == 0;
            // Each side stands in ranks of up to 20, 2.5 m apart, the front ranks 24 m from each other.
            int k = i / 2, rank = k / 20, file = k % 20;
            var spot = new Vector3((blue ? -1 : 1) * (12f + rank * 2.5f), 0, (file - 9.5f) * 3f);
            spot.X += (float)random.NextDouble() * 2 - 1;
            if (!NavMesh.SamplePosition(spot, out var hit, 6f, NavMesh.DefaultArea)) continue;
            var clone = SceneObject.Instantiate(templates[blue ? 1 : 0], hit.position, Rotation.Euler(0, blue ? 90 : -90, 0));
            clone.SetActive(true);
            var ai = clone.GetComponent<AI>()!;
            ai.followPlayer = false;
            ai.SetMyReady(null, true, true, false, false, 1e7f, 1f, null, EnemyType.Simple);
            placed++;
        }
        host.Frames(1);

        var phases = FramePhases.Attach(host.World);
        var early = Measure(host, frames, phases);
        var steady = Measure(host, frames, phases);
        int fighting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>()) if (ai.target != null) fighting++;
        return new FightResult(placed, fighting, early, steady);
    }

    private static WindowFigures Measure(HeadlessHost host, int frames, FramePhases phases)
    {
        phases.Reset();
        phases.Recording = showPhases;
        var samples = new double[frames];
        var cpu = new double[frames];
        var nav = host.World.GetSystem<NavigationSystem>();
        int moving = 0, mostSearches = 0, mostNodes = 0, waitingMost = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            double c0 = ThreadClock.Milliseconds();
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            cpu[f] = ThreadClock.Milliseconds() - c0;
            long fb = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (slowest && fb > 0) Console.WriteLine($"  frame {f}: {fb} B");
            if (slowest && samples[f] > 2) Console.WriteLine($"  slow frame {f}: {samples[f]:F1} ms wall, {cpu[f]:F1} ms cpu, {nav.SearchesLastFrame} searches, {nav.NodesLastFrame} nodes; {phases.LastFrame()}");
            mostSearches = Math.Max(mostSearches, nav.SearchesLastFrame);
            mostNodes = Math.Max(mostNodes, nav.NodesLastFrame);
            waitingMost = Math.Max(waitingMost, nav.WaitingCount);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        phases.Recording = false;
        if (showPhases && frames >= WindowFrames) Console.WriteLine($"  phases per frame: {phases.Report()}");
        foreach (var a in nav.Agents) if (a.velocity.LengthSquared() > 0.25f) moving++;
        Array.Sort(samples);
        Array.Sort(cpu);
        return new WindowFigures(samples[frames / 2], samples[frames * 99 / 100], cpu[frames / 2], cpu[frames * 99 / 100],
                                 bytes / (double)frames, moving, mostSearches, mostNodes, waitingMost);
    }

    private sealed record WindowFigures(double Median, double P99, double CpuMedian, double CpuP99, double BytesPerFrame, int MovingAtEnd, int MostSearches, int MostNodes, int MostWaiting)
    {
        public override string ToString() =>
            $"median {Median:F3} ms, p99 {P99:F3} ms (thread CPU {CpuMedian:F3} / {CpuP99:F3}), {BytesPerFrame:F0} B/frame, " +
            $"at most {MostSearches} path searches and {MostNodes} nodes in a frame, at most {MostWaiting} waiting, {MovingAtEnd} moving at its end";
    }

    private sealed record FightResult(int Agents, int Fighting, WindowFigures Early, WindowFigures Steady)
    {
        public override string ToString() =>
            $"ai N={Agents} ({Fighting} with a target at the end): early 0-15 s {Early}; steady 15-30 s {Steady}";
    }
}
