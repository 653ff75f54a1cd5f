/*
 * Measures what 30 walking agents cost per frame, first as bare agents and then with soldier rigs,
 * so the two printed lines can be compared. Each Measure call builds its own host and map from
 * fixed seeds, places the agents, lets them get going, and then times 600 single frames. New goals
 * are handed out between the timed frames.
 */
using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Bench;

/// <summary>
/// Cost of one frame step (one fixed step, the agents' move and the animation) with 30 agents
/// walking across the 150 m map: once as bare agents, once as full soldiers with rigs.
/// </summary>
public static class EngineBenchAgents
{
    public static void Run()
    {
        Measure(withRigs: false);
        Measure(withRigs: true);
    }

    private static void Measure(bool withRigs)
    {
        using var host = new HeadlessHost(strict: false);
        host.Build(_ => EngineBenchMap.Build(new Random(7), 300), "EngineBenchAgents");
        host.Frames(1);
        var random = new Random(9);
        var points = new List<Vector3>();
        // Draws until 120 positions have been found on the mesh, skipping misses. The first 30 are
        // the starts, 60 to 89 the first goals, and the whole list serves for later goals.
        while (points.Count < 120)
            if (NavMesh.SamplePosition(new Vector3((float)random.NextDouble() * 130 - 65, 0, (float)random.NextDouble() * 130 - 65), out var hit, 3f, NavMesh.DefaultArea))
                points.Add(hit.position);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 30; i++)
        {
            var o = withRigs ? SoldierBuilder.Create(CharacterLooks.EnemyVariant(i)).SceneObject : new SceneObject("Agent");
            o.Transform.Position = points[i];
            agents.Add(o.AddComponent<NavMeshAgent>(a => a.speed = 3.5f));
            o.GetComponent<HumanoidRig>()?.SetState(HumanoidState.Walk);
        }
        host.Frames(2);
        for (int i = 0; i < agents.Count; i++) agents[i].SetDestination(points[60 + i]);
        // These frames go untimed, so setting off is not part of the samples.
        host.Frames(60);

        const int frames = 600;
        var samples = new double[frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Keep them walking: a new goal for whoever arrived.
            for (int i = 0; i < agents.Count; i++)
                if (!agents[i].pathPending && agents[i].remainingDistance < 1f) agents[i].SetDestination(points[(f + i * 3) % points.Count]);
        }
        // Unlike the frame times, this total also takes in what the SetDestination calls in the
        // loop allocate.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Sorting makes the percentiles plain lookups: of 600 samples, index 300 is the median and
        // index 570 the 95th percentile.
        Array.Sort(samples);
        int walking = 0;
        foreach (var a in agents) if (a.hasPath) walking++;
        Console.WriteLine($"agents{(withRigs ? " with soldier rigs" : "")}: 30 walking ({walking} with a path): median {samples[frames / 2]:F3} ms, 95th {samples[frames * 95 / 100]:F3} ms per 1/60 s step, {bytes / frames} bytes per step");
    }
}
