using System.Diagnostics;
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
/// Game logic of one frame with 30 rigged combatants fighting (two sides of 15 on the 150 m
/// map, tough enough to last the run): median and 99th percentile, bytes allocated per frame.
/// </summary>
public static class AiFightBench
{
    public static void Run()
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
            var parent = new SceneObject("Templates");
            templates.Add(CombatantTemplates.Build(parent, CombatantRoster.Rifleman));
            templates.Add(CombatantTemplates.Build(parent, CombatantRoster.Companions[0]));
        }, "AiFightBench");
        host.Frames(1);

        var random = new Random(11);
        for (int i = 0; i < 30; i++)
        {
            bool blue = i % 2 == 0;
            var centre = new Vector3(blue ? -12f : 12f, 0, (i / 2 - 7) * 3f);
            if (!NavMesh.SamplePosition(centre + new Vector3((float)random.NextDouble() * 4 - 2, 0, 0), out var hit, 6f, NavMesh.DefaultArea)) continue;
            var clone = SceneObject.Instantiate(templates[blue ? 1 : 0], hit.position, Rotation.Euler(0, blue ? 90 : -90, 0));
            clone.SetActive(true);
            var ai = clone.GetComponent<AI>()!;
            ai.followPlayer = false;
            ai.SetMyReady(null, true, true, false, false, 1e7f, 1f, null, EnemyType.Simple);
        }

        host.RunFor(4f); // spawn, first sight, engagements under way
        const int frames = 900;
        var samples = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(samples);
        int fighting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>()) if (ai.target != null) fighting++;
        Console.WriteLine($"ai fight: 30 agents, {fighting} with a target; frame median {samples[frames / 2]:F3} ms, " +
                          $"p99 {samples[frames * 99 / 100]:F3} ms; {bytes / (double)frames:F0} bytes allocated per frame");
    }
}
