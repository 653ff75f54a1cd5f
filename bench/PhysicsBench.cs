/*
 * Measures ray-cast throughput. Run scatters 3,000 boxes of random size, place and turn in a
 * headless host, steps it, then adds a runner whose first frame hook times two passes of 200,000
 * casts and prints the rates. The timing happens inside the last host.Frames call, so the runner
 * must be set up before it. One seeded generator feeds the boxes first and the rays after, so a
 * change to the boxes' draws changes the rays too.
 */
using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Bench;

/// <summary>Ray casts per second against a map of a few thousand static boxes.</summary>
public static class PhysicsBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(strict: false);
        var random = new Random(3);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        host.Build(_ =>
        {
            for (int i = 0; i < 3000; i++)
            {
                var o = new SceneObject("Box");
                o.Transform.Position = new Vector3(R(-150, 150), R(0, 10), R(-150, 150));
                o.Transform.Rotation = Rotation.Euler(0, R(0, 360), 0);
                o.AddComponent<BoxCollider>(c => c.size = new Vector3(R(0.5f, 8), R(0.5f, 6), R(0.5f, 8)));
            }
        }, "PhysicsBench");
        host.Frames(2);

        // Rays are cast from a frame hook, as game code casts them.
        var runner = new SceneObject("Runner").AddComponent<RayRunner>();
        // Carries on the sequence where the boxes left it; the runner's own default starts again
        // at seed 3 and would build the rays from the numbers that placed the boxes.
        runner.Random = random;
        host.Frames(1);
    }

    private sealed class RayRunner : Behaviour
    {
        public Random Random = new(3);
        private bool done;

        protected override void OnFrame()
        {
            if (done) return;
            done = true;
            float R(float a, float b) => a + (float)Random.NextDouble() * (b - a);
            const int rays = 200_000;
            var origins = new Vector3[1024];
            var dirs = new Vector3[1024];
            for (int i = 0; i < origins.Length; i++)
            {
                origins[i] = new Vector3(R(-150, 150), R(0.5f, 8), R(-150, 150));
                dirs[i] = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.2f, 0.2f), R(-1, 1)));
            }
            var buffer = new RaycastHit[32];
            int hits = 0;
            var sw = Stopwatch.StartNew();
            // The mask wraps i over the 1,024 prepared rays (i = 1024 is ray 0 again), so no
            // random numbers are drawn while the clock runs. It works because the length is a
            // power of two: change both together.
            for (int i = 0; i < rays; i++)
                if (Physics.Raycast(origins[i & 1023], dirs[i & 1023], out _, 60f)) hits++;
            double closest = rays / sw.Elapsed.TotalSeconds;
            sw.Restart();
            for (int i = 0; i < rays; i++)
                hits += Physics.RaycastNonAlloc(origins[i & 1023], dirs[i & 1023], buffer, 60f);
            double all = rays / sw.Elapsed.TotalSeconds;
            Console.WriteLine($"physics: 3000 boxes, 60 m rays: {closest:F0} closest-hit rays/s ({1e6 / closest:F2} us each), {all:F0} all-hit rays/s, hits {hits}");
        }
    }
}
