/*
 * Times closest-hit ray casts against a fixed scene of boxes. Run builds the scene, draws all rays
 * in advance, casts some of them untimed to warm the code up, and then casts the full set in three
 * rounds, printing time, hits and allocated bytes for each.
 */
using System.Diagnostics;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;

namespace FrontlineStrike.Bench;

/// <summary>Time per closest-hit ray cast: 10,000 casts into a 150 m map of 500 static boxes.</summary>
public static class EngineBenchRays
{
    public static void Run()
    {
        using var host = new HeadlessHost(strict: false);
        var random = new Random(11);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        host.Build(_ =>
        {
            var ground = new SceneObject("Ground");
            ground.AddComponent<BoxCollider>(c => { c.size = new Vector3(150, 1, 150); c.center = new Vector3(0, -0.5f, 0); });
            // 499 boxes and the ground make up the 500 named in the printed line.
            for (int i = 0; i < 499; i++)
            {
                var o = new SceneObject("Box");
                o.Transform.Position = new Vector3(R(-72, 72), R(0.5f, 4), R(-72, 72));
                o.Transform.Rotation = Rotation.Euler(0, R(0, 360), 0);
                o.AddComponent<BoxCollider>(c => c.size = new Vector3(R(0.5f, 6), R(1, 8), R(0.5f, 6)));
            }
        }, "EngineBenchRays");
        host.Frames(2);

        const int casts = 10_000;
        // Rays are drawn before timing, so random numbers and normalising stay out of the figure,
        // and each round casts the same set.
        var origins = new Vector3[casts];
        var dirs = new Vector3[casts];
        for (int i = 0; i < casts; i++)
        {
            origins[i] = new Vector3(R(-70, 70), R(0.5f, 2f), R(-70, 70));
            // The small vertical range keeps most rays close to level, so they travel among the
            // boxes rather than straight into the ground or sky.
            dirs[i] = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.15f, 0.1f), R(-1, 1)));
        }
        for (int i = 0; i < 500; i++) Physics.Raycast(origins[i], dirs[i], out _, 100f);

        for (int round = 0; round < 3; round++)
        {
            int hits = 0;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < casts; i++)
                if (Physics.Raycast(origins[i], dirs[i], out _, 100f)) hits++;
            watch.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // Milliseconds times 1000 over the number of casts gives microseconds each: 25 ms for
            // 10,000 casts is 2.5 us.
            Console.WriteLine($"rays: {casts} casts into 500 boxes, 100 m: {watch.Elapsed.TotalMilliseconds * 1000 / casts:F2} us per cast ({hits} hits, {bytes} bytes allocated)");
        }
    }
}
