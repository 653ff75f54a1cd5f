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
/// Game logic of one frame with N rigged combatants fighting, half against half, in squads of 15
/// against 15 on the 150 m map, tough enough to last the run: an early window (the first 15 s, closing in and planning)
/// and a steady one (the next 15 s), each with its median and 99th percentile, plus bytes
/// allocated per frame. <c>ai [N ...] [--repeat=K] [--phases]</c>, 30 when no N is given;
/// --phases splits the frames into their phases, --repeat keeps the least disturbed of K runs.
/// With several N the cost per agent is compared against the smallest N of 30 or more. A player stands in a far corner, out
/// of everyone's range, as a level always has one.
/// </summary>
public static class AiFightBench
{
    private const int WindowFrames = 900, SquadSide = 15;

    // Squad centres, the middle first: room for 9 squads (270 soldiers) on the map.
    private static readonly Vector3[] Squads =
    {
        new(0, 0, 0), new(-44, 0, 0), new(44, 0, 0), new(0, 0, -46), new(0, 0, 46),
        new(-44, 0, -46), new(44, 0, 46), new(-44, 0, 46), new(44, 0, -46),
    };

    private static int repeat = 1;
    private static bool showPhases;
    private static readonly bool slowest = Environment.GetEnvironmentVariable("BENCH_SLOW_FRAMES") == "1";

    public static int Run(string[] args)
    {
        var counts = new List<int>();
        foreach (var a in args)
        {
            if (a == "--phases") { showPhases = true; continue; }
            if (a.StartsWith("--repeat=", StringComparison.Ordinal) && int.TryParse(a[9..], out int k) && k >= 1) { repeat = Math.Min(k, 9); continue; }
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
        Fight(30, 900, warmUp: true);
        // On a shared machine other work slows some runs; with repeats, each N keeps its least
        // disturbed run (the lowest sum of the two medians), the runs of all N taken in turn.
        var best = new FightResult?[counts.Count];
        for (int round = 0; round < repeat; round++)
            for (int i = 0; i < counts.Count; i++)
            {
                var r = Fight(counts[i], WindowFrames)!;
                if (repeat > 1) Console.WriteLine($"  run {round + 1}: {r}");
                if (best[i] is null || r.Early.Median + r.Steady.Median < best[i]!.Early.Median + best[i]!.Steady.Median) best[i] = r;
            }
        var results = best.Select(r => r!).ToList();
        foreach (var r in results) Console.WriteLine(r);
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

    /// <summary>One fight of <paramref name="n"/>; with <paramref name="warmUp"/> it is only run, for the compiler, and gives nothing.</summary>
    private static FightResult? Fight(int n, int frames, bool warmUp = false)
    {
        using var host = new HeadlessHost(strict: false);
        var geometry = new ColliderGeometrySource(1 << Layers.Combatant | 1 << Layers.Player | 1 << Layers.PlayerHitZone);
        host.World.GetSystem<NavigationSystem>().GeometrySource = geometry;
        var templates = new List<SceneObject>();
        host.Build(_ =>
        {
            EngineBenchMap.Build(new Random(7), 300);
            CombatRules.Current = GameCombatRules.Instance;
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
            // Squads of 15 against 15, each side in a line 3 m apart, the lines 24 m from each other;
            // more soldiers make more squads across the map, so every N meets the same crowding.
            int k = i / 2, squad = k / SquadSide % Squads.Length, file = k % SquadSide;
            var spot = Squads[squad] + new Vector3((blue ? -1 : 1) * 12f, 0, (file - (SquadSide - 1) / 2f) * 3f);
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

        if (warmUp)
        {
            LogicWindow.WarmUp(host, 2 * frames, 4.0);
            return null;
        }
        var window = new LogicWindow(host, showPhases, slowest);
        var early = window.Measure(frames);
        var steady = window.Measure(frames);
        int fighting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>()) if (ai.target != null) fighting++;
        return new FightResult(placed, fighting, early, steady);
    }

    private sealed record FightResult(int Agents, int Fighting, LogicWindow.Figures Early, LogicWindow.Figures Steady)
    {
        public override string ToString() =>
            $"ai N={Agents} ({Fighting} with a target at the end): early 0-15 s {Early}; steady 15-30 s {Steady}";
    }
}
