/*
 * Measures three navigation costs in turn on one generated level: the bake, single path plans, and
 * frames with 40 agents. The level is a list of shapes handed straight to the navigation system,
 * with no scene objects behind it. Points sampled from the baked mesh then serve as path ends,
 * agent starts and agent goals, so the stages depend on this order.
 */
using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Bench;

/// <summary>Bake time, path plans per second and agent frame cost on a 150 m square map with a few hundred obstacles.</summary>
public static class NavigationBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(strict: false);
        var random = new Random(5);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var level = new NavShapeList();
        // Box takes half sizes: 75 each way makes the 150 m square, and its top lies at y = 0.
        level.Add(NavShape.Box(new Vector3(0, -0.5f, 0), new Vector3(75, 0.5f, 75)));
        for (int i = 0; i < 400; i++)
            level.Add(NavShape.Box(new Vector3(R(-72, 72), R(0.5f, 3), R(-72, 72)), new Vector3(R(0.25f, 5), R(0.5f, 3), R(0.25f, 5)), Rotation.Euler(0, R(0, 360), 0)));
        for (int i = 0; i < 20; i++)
        {
            var c = new Vector3(R(-60, 60), 0, R(-60, 60));
            level.Add(NavShape.Box(c + new Vector3(6, 1.5f, 0), new Vector3(3, 1.5f, 3)));
            // A ramp up to the 3 m high block beside it, whose near face is at x = 3 from c.
            // Tilted along (6, 3, 0) with a half length of 3.3, its centre line climbs from about
            // (-2.95, 0.02) to (2.95, 2.98), which joins the ground to the block's top.
            level.Add(NavShape.Box(c + new Vector3(0, 1.5f, 0), new Vector3(3.3f, 0.1f, 1.5f), Rotation.FromToRotation(Vec3.Right, Vector3.Normalize(new Vector3(6, 3, 0)))));
        }
        var nav = host.World.GetSystem<NavigationSystem>();
        // Set before Build, as the bake figures are read right after it and must describe this
        // level.
        nav.GeometrySource = level;
        host.Build(_ => { }, "NavigationBench");
        Console.WriteLine($"bake: {nav.LastBakeSeconds * 1000f:F0} ms, {nav.Mesh.NodeCount} nodes, {nav.Mesh.IslandCount} islands");

        var points = new List<Vector3>();
        while (points.Count < 400)
            if (NavMesh.SamplePosition(new Vector3(R(-74, 74), 0, R(-74, 74)), out var hit, 2f, NavMesh.DefaultArea)) points.Add(hit.position);
        var path = new NavMeshPath();
        for (int i = 0; i < 20; i++) NavMesh.CalculatePath(points[i], points[i + 1], NavMesh.AllAreas, path);
        int plans = 1000, complete = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        // The goal index (i * 7 + 3) % 400 scatters the pairs: plan 0 goes from point 0 to 3, plan
        // 100 from 100 to 303. The two indices differ by 6i + 3, which is odd, so they never
        // coincide modulo 400. The pairs repeat after 400 plans.
        for (int i = 0; i < plans; i++)
            if (NavMesh.CalculatePath(points[i % points.Count], points[(i * 7 + 3) % points.Count], NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete) complete++;
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"paths: {plans / watch.Elapsed.TotalSeconds:F0} per second ({watch.Elapsed.TotalMilliseconds / plans:F2} ms each, {complete} complete, {bytes / plans} bytes each)");

        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("Agent");
            o.Transform.Position = points[i];
            agents.Add(o.AddComponent<NavMeshAgent>());
        }
        host.Frames(1);
        // Half the list ahead, so agent 0 heads for point 200 and no goal index is also a start.
        // Goals are set once; agents that arrive during the measured frames get no new one.
        for (int i = 0; i < agents.Count; i++) agents[i].SetDestination(points[(i + 200) % points.Count]);
        host.Frames(60);
        // The 60 frames before this mark stay out of both the time and the byte count.
        bytes = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        host.Frames(600);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"40 agents: {watch.Elapsed.TotalMilliseconds / 600:F3} ms per frame, {bytes / 600} bytes per frame");
    }
}
