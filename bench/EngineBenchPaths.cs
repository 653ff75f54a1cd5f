/*
 * Times path searches that cross the whole obstacle map. Run bakes the mesh, collects 200 start
 * and end pairs on opposite sides, warms the search up, and then times the same pairs in three
 * rounds, so the rounds can be compared with each other.
 */
using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Bench;

/// <summary>Time per path search between far corners of a 150 m × 150 m map with 300 obstacles.</summary>
public static class EngineBenchPaths
{
    public static void Run()
    {
        using var host = new HeadlessHost(strict: false);
        var nav = host.World.GetSystem<NavigationSystem>();
        host.Build(_ => EngineBenchMap.Build(new Random(7), 300), "EngineBenchPaths");
        host.Frames(1);
        // The mesh has to be ready here, or a bake could fall into the searches and
        // LastBakeSeconds would have nothing to report.
        nav.EnsureBaked();
        Console.WriteLine($"bake: 150 m map, 300 obstacles: {nav.LastBakeSeconds * 1000:F0} ms");

        var random = new Random(8);
        var starts = new List<Vector3>();
        var ends = new List<Vector3>();
        while (starts.Count < 200)
        {
            // Opposite sides of the map, so every search crosses it.
            float side = random.Next(2) == 0 ? -1 : 1;
            // With side = -1 the start lies at x = 68 and the end at x = -68, so a pair is about
            // 136 m apart or more.
            var a = new Vector3(-68 * side, 0, (float)random.NextDouble() * 136 - 68);
            var b = new Vector3(68 * side, 0, (float)random.NextDouble() * 136 - 68);
            if (NavMesh.SamplePosition(a, out var ha, 4f, NavMesh.DefaultArea) && NavMesh.SamplePosition(b, out var hb, 4f, NavMesh.DefaultArea))
            {
                // Both ends are added together or not at all, which keeps starts[i] and ends[i] a
                // pair.
                starts.Add(ha.position);
                ends.Add(hb.position);
            }
        }
        var path = new NavMeshPath();
        for (int i = 0; i < 20; i++) NavMesh.CalculatePath(starts[i], ends[i], NavMesh.AllAreas, path);
        for (int round = 0; round < 3; round++)
        {
            int complete = 0;
            float length = 0;
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < starts.Count; i++)
                if (NavMesh.CalculatePath(starts[i], ends[i], NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete)
                {
                    complete++;
                    length += path.Length;
                }
            watch.Stop();
            // The time is shared over all searches, the length over complete ones only; the
            // minimum of 1 avoids dividing zero by zero when none completes.
            Console.WriteLine($"paths: {starts.Count} searches across the map: {watch.Elapsed.TotalMilliseconds / starts.Count:F3} ms per search ({complete} complete, mean length {length / Math.Max(1, complete):F0} m)");
        }
    }
}
