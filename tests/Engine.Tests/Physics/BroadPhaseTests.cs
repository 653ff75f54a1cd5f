using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using static FrontlineStrike.Engine.Physics.Physics;

namespace FrontlineStrike.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Heard = new();
        protected internal override void OnTriggerEnter(Collider other) => Heard.Add(other.SceneObject.Name);
    }

    /// <summary>Moves every crowd member a little each frame, some of them far, then asks the queries in the same frame.</summary>
    private sealed class Crowd : Behaviour
    {
        public List<Collider> All = new();
        public List<Collider> Movers = new();
        public Random Random = new(5);
        public readonly List<string> Failures = new();
        public int Hits;
        public bool Asking;

        protected internal override void OnFrame()
        {
            float R(float a, float b) => a + (float)Random.NextDouble() * (b - a);
            for (int i = 0; i < Movers.Count; i++)
            {
                var t = Movers[i].Transform;
                // Most shuffle; every seventh jumps across the map, past any cell it was filed in.
                t.Position = i % 7 == Clock.FrameCount % 7 ? new Vector3(R(-60, 60), R(0, 6), R(-60, 60)) : t.Position + new Vector3(R(-0.3f, 0.3f), 0, R(-0.3f, 0.3f));
                t.Rotation = Rotation.Euler(0, R(0, 360), 0);
            }
            if (!Asking) return;
            for (int q = 0; q < 40; q++)
            {
                // Between queries of one frame too: the first query's full look is over by then.
                for (int k = 0; k < 10; k++) Movers[(q * 10 + k) % Movers.Count].Transform.Position = new Vector3(R(-60, 60), R(0, 6), R(-60, 60));
                var o = new Vector3(R(-70, 70), R(0, 6), R(-70, 70));
                var d = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.2f, 0.2f), R(-1, 1)));
                float max = R(2, 120);
                // Asked first: a query brings the moved shapes up to date, which the scan below reads.
                bool any = Raycast(o, d, out var hit, max);
                int all = RaycastAll(o, d, max).Length;
                var centre = o + d * R(0, 20);
                float radius = R(0.3f, 5);
                var found = OverlapSphere(centre, radius);
                Collider? best = null;
                float bestT = max;
                int crossing = 0;
                foreach (var c in All)
                {
                    if (!c.RaycastShape(o, d, max, out float t, out _)) continue;
                    crossing++;
                    if (t <= bestT) { best = c; bestT = t; }
                }
                if (any != (best is not null) || (any && hit.Collider != best)) Failures.Add($"ray {q}: expected {best?.SceneObject.Name}, got {(any ? hit.Collider.SceneObject.Name : "nothing")}");
                if (any) Hits++;
                if (all != crossing) Failures.Add($"ray {q}: {crossing} crossings, {all} hits");

                // Past an excluded collider (the nearest, every other ray): the first other hit of the sorted list.
                var exclude = q % 2 == 0 && any ? hit.Transform : null;
                bool past = RaycastExcluding(o, d, exclude, out var pastHit, max);
                var want = RaycastAll(o, d, max).FirstOrDefault(h => exclude is null || !h.Transform.IsChildOf(exclude));
                if (past != (want.Collider is not null) || (past && (pastHit.Collider != want.Collider || pastHit.Distance != want.Distance)))
                    Failures.Add($"ray {q} past {exclude?.SceneObject.Name}: expected {want.Collider?.SceneObject.Name}, got {(past ? pastHit.Collider.SceneObject.Name : "nothing")}");

                // Balls worked out from where their transforms are now: a shape left stale would show.
                var balls = RaycastAll(o, d, max).Select(h => h.Collider).OfType<SphereCollider>().ToHashSet();
                var crossed = All.OfType<SphereCollider>().Where(b => Crosses(b, o, d, max)).ToHashSet();
                if (!balls.SetEquals(crossed))
                    Failures.Add($"ray {q}: balls differ from where they stand ({string.Join(", ", balls.Except(crossed).Concat(crossed.Except(balls)).Select(b => b.SceneObject.Name))})");
                var near = All.Where(c => c.SignedDistance(centre, out _) <= radius).ToHashSet();
                if (!near.SetEquals(found)) Failures.Add($"overlap {q}: {near.Count} expected");
            }
        }
    }

    /// <summary>Whether a ray from outside enters the ball within max, from its transform (grazing rays count as either).</summary>
    private static bool Crosses(SphereCollider ball, Vector3 o, Vector3 d, float max)
    {
        var rel = o - ball.Transform.Position;
        float b = Vector3.Dot(rel, d), c = rel.LengthSquared() - ball.radius * ball.radius, disc = b * b - c;
        if (c <= 0f || disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        return t >= 0f && t <= max;
    }

    [Fact]
    public void Moving_colliders_answer_queries_as_a_scan_of_every_collider_would()
    {
        using var host = new HeadlessHost(seed: 3);
        var random = new Random(3);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        Crowd crowd = null!;
        host.Build(_ =>
        {
            crowd = new SceneObject("Crowd").AddComponent<Crowd>();
            for (int i = 0; i < 500; i++)
            {
                var pos = new Vector3(R(-60, 60), R(0, 6), R(-60, 60));
                Collider c = (i % 3) switch
                {
                    0 => Shapes.Box(pos, new Vector3(R(0.2f, 3), R(0.5f, 2), R(0.2f, 3)), name: $"Box{i}"),
                    1 => Shapes.Sphere(pos, R(0.2f, 1.5f), name: $"Ball{i}"),
                    _ => Shapes.Capsule(pos, R(0.2f, 0.6f), R(1, 2.5f), name: $"Pill{i}"),
                };
                crowd.All.Add(c);
                // Most of them move; a few long walls and twins a whole grid wrap away test the far cases.
                if (i % 5 != 0) crowd.Movers.Add(c);
            }
            for (int i = 0; i < 4; i++)
                crowd.All.Add(Shapes.Box(new Vector3(R(-40, 40), 1, R(-40, 40)), new Vector3(70, 2, 0.5f), name: $"Wall{i}"));
            for (int i = 0; i < 30; i++)
                crowd.All.Add(Shapes.Sphere(crowd.All[i].Transform.Position + new Vector3(256, 0, 256), 1f, name: $"Twin{i}"));
        });
        host.Frames(6);
        // Colliders count as moving from their second step in motion; from then on every query must see them where they are.
        crowd.Asking = true;
        host.Frames(16);

        Assert.True(PhysicsWorld.Current.DynamicCount >= 400, $"{PhysicsWorld.Current.DynamicCount} moving");
        Assert.True(crowd.Failures.Count == 0, string.Join("\n", crowd.Failures));
        Assert.True(crowd.Hits > 100, $"dense enough to be a real check ({crowd.Hits} hits)");
    }

    [Fact]
    public void A_ray_past_its_own_rig_strikes_the_nearest_other_collider_and_not_the_crowd_behind()
    {
        using var host = new HeadlessHost();
        // A shooter whose hit zones (children and grandchildren) surround the ray's start, in a long line of soldiers.
        var shooter = new SceneObject("Shooter");
        var chest = Shapes.Sphere(new Vector3(0, 1.4f, 0), 0.3f, name: "Chest");
        chest.Transform.SetParent(shooter.Transform);
        var arm = Shapes.Box(new Vector3(0, 1.4f, 0.5f), new Vector3(0.2f, 0.2f, 0.2f), name: "Arm");
        arm.Transform.SetParent(chest.Transform);
        var crowd = new List<Collider>();
        for (int i = 0; i < 150; i++) crowd.Add(Shapes.Capsule(new Vector3(i % 3 - 1, 1, 6 + i), 0.4f, 1.8f, name: $"Soldier{i}"));
        host.Frames(3);
        foreach (var c in crowd.Concat(new Collider[] { chest, arm })) c.Transform.Position += new Vector3(0, 0, 0.01f); // all of them moving
        host.Frames(3);
        Assert.True(PhysicsWorld.Current.DynamicCount >= 150);

        var eye = new Vector3(0.01f, 1.4f, 0);
        Assert.True(RaycastExcluding(eye, Vector3.UnitZ, shooter.Transform, out var hit, 150f));
        Assert.Equal("Soldier1", hit.Collider.SceneObject.Name);   // the first of the line in the ray's file (x = 0)
        Assert.Equal(RaycastAll(eye, Vector3.UnitZ, 150f).First(h => !h.Transform.IsChildOf(shooter.Transform)).Collider, hit.Collider);

        // Nothing excluded: the shooter's own arm is in the way.
        Assert.True(RaycastExcluding(eye, Vector3.UnitZ, null, out var own, 150f));
        Assert.Equal("Arm", own.Collider.SceneObject.Name);
        // A ray through the rig alone finds nothing once the rig is excluded.
        Assert.True(RaycastExcluding(new Vector3(0, 1.4f, -1), Vector3.UnitZ, null, out _, 1.7f));
        Assert.False(RaycastExcluding(new Vector3(0, 1.4f, -1), Vector3.UnitZ, shooter.Transform, out _, 1.7f));
    }

    [Fact]
    public void Triggers_meet_moving_and_resting_partners_but_not_each_other()
    {
        using var host = new HeadlessHost();
        Recorder Ears(Collider c) => c.SceneObject.AddComponent<Recorder>();
        var restingZone = Shapes.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true, name: "RestingZone");
        var wall = Shapes.Box(new Vector3(20, 1, 0), new Vector3(1, 2, 4), name: "Wall");
        var walker = Shapes.Sphere(new Vector3(-6, 1, 0), 0.4f, name: "Walker");
        var sweeper = Shapes.Sphere(new Vector3(14, 1, 0), 0.5f, trigger: true, name: "Sweeper");
        var ghost = Shapes.Sphere(new Vector3(17, 1, 3), 0.5f, trigger: true, name: "Ghost");
        // A mover a whole grid wrap away sits in the zone's bucket but never touches it.
        var farAway = Shapes.Sphere(new Vector3(256 - 6, 1, 256), 0.4f, name: "FarAway");
        var zoneEars = Ears(restingZone);
        var wallEars = Ears(wall);
        var walkerEars = Ears(walker);
        var ghostEars = Ears(ghost);
        host.Frames(2);

        for (int f = 0; f < 60; f++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0, 0);        // walks through the resting zone
            farAway.Transform.Position += new Vector3(0.1f, 0, 0);
            sweeper.Transform.Position += new Vector3(0.1f, 0, 0);       // a trigger into a resting wall
            ghost.Transform.Position += new Vector3(0, 0, -0.1f);        // a trigger crossing the other's path
            host.Frames(1);
        }

        Assert.Equal(new[] { "Walker" }, zoneEars.Heard);
        Assert.Equal(new[] { "RestingZone" }, walkerEars.Heard);
        Assert.Equal(new[] { "Sweeper" }, wallEars.Heard);
        Assert.Empty(ghostEars.Heard);
    }
}
