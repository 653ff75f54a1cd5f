/*
 * Compares the physics queries with plain scans over every collider on a random map of 600 shapes.
 * BruteForce supplies the expected nearest ray hit, and the test works out the expected hit count,
 * sphere cast and overlaps inline. Some colliders are moved first, so both resting and moving ones
 * are covered. Fixed seeds make a failure repeatable.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using static FrontlineStrike.Engine.Physics.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

public class TreeTests
{
    /// <summary>The answer of every collider tested one by one, as the tree must reproduce it.</summary>
    private static (Collider? Collider, float Distance) BruteForce(List<Collider> all, Vector3 o, Vector3 d, float max)
    {
        Collider? best = null;
        float bestT = max;
        // Each hit shortens the ray for the colliders still to come, so the last one accepted is
        // the nearest. On an exact tie the later collider wins.
        foreach (var c in all)
            if (!c.isTrigger && c.RaycastShape(o, d, bestT, out float t, out _) && t <= bestT) { best = c; bestT = t; }
        return (best, bestT);
    }

    [Fact]
    public void Tree_answers_equal_brute_force_on_a_random_map()
    {
        using var host = new HeadlessHost(seed: 7);
        var random = new Random(7);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        host.Build(_ =>
        {
            for (int i = 0; i < 600; i++)
            {
                var pos = new Vector3(R(-60, 60), R(0, 8), R(-60, 60));
                switch (i % 3)
                {
                    case 0: Shapes.Box(pos, new Vector3(R(0.2f, 6), R(0.2f, 4), R(0.2f, 6)), Rotation.Euler(R(-30, 30), R(0, 360), 0), new Vector3(R(0.5f, 2), 1, 1)); break;
                    case 1: Shapes.Sphere(pos, R(0.2f, 2)); break;
                    default: Shapes.Capsule(pos, R(0.2f, 1), R(1, 4), random.Next(3), Rotation.Euler(0, R(0, 360), 0)); break;
                }
            }
        });
        host.Frames(2);
        // A few moved ones join the moving list; the answers must not change for it.
        var everything = PhysicsWorld.Current.Colliders();
        // Indices 0, 7, … 133 are all different, so exactly 20 colliders move, the count asserted
        // below.
        for (int i = 0; i < 20; i++) everything[i * 7].Transform.Position += new Vector3(0, 0.5f, 0);
        host.Frames(2);
        Assert.Equal(20, PhysicsWorld.Current.DynamicCount);

        int hits = 0;
        for (int i = 0; i < 500; i++)
        {
            var o = new Vector3(R(-70, 70), R(-1, 10), R(-70, 70));
            var d = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.3f, 0.3f), R(-1, 1)));
            float max = R(5, 150);
            // Nothing moves within this loop, so the scan and the queries see the same scene.
            var expected = BruteForce(everything, o, d, max);
            bool any = Raycast(o, d, out var hit, max);
            Assert.Equal(expected.Collider is not null, any);
            // Rays that miss also skip the sphere cast and overlap checks below.
            if (!any) continue;
            hits++;
            Assert.Same(expected.Collider, hit.Collider);
            Assert.Equal(expected.Distance, hit.Distance, 3); // grazing capsule hits are float-sensitive

            // The scene has no triggers, so the scan needs no filter to match the default query.
            int all = everything.Count(c => c.RaycastShape(o, d, max, out _, out _));
            Assert.Equal(all, RaycastAll(o, d, max).Length);

            // The closest swept ball, nearest candidates first, must be the one a sweep of every collider finds.
            float r = R(0.1f, 1.2f);
            Collider? ball = null;
            float ballT = float.PositiveInfinity;
            foreach (var c in everything)
                if (Sweep.Against(c, o, o, r, d, max, false, 1e-4f, out float t, out _) && t < ballT) { ball = c; ballT = t; }
            Assert.Equal(ball is not null, SphereCast(o, r, d, out var swept, max));
            // Only the distance is compared, so two colliders touched equally early cannot fail
            // the test.
            if (ball is not null) Assert.Equal(ballT, swept.Distance, 3);

            var centre = o + d * R(0, 30);
            float radius = R(0.5f, 6);
            // A signed distance is negative inside a shape, so a centre within a collider counts
            // as overlapping.
            var overlapping = everything.Where(c => c.SignedDistance(centre, out _) <= radius).ToHashSet();
            Assert.True(overlapping.SetEquals(OverlapSphere(centre, radius)));
        }
        // Guards against a scene so sparse that both sides agree merely by finding nothing.
        Assert.True(hits > 100, $"the scene should be dense enough to be a real check ({hits} hits)");
    }
}
