/*
 * Checks what an agent does outside combat: surviving its spawn chance, coping without a
 * navigation mesh, patrolling, following the player and answering use presses. The scenes come
 * from AiScene, and the results are read from the agent's public fields after the host has run.
 * Agents made with spawned false start their own loops; with spawned true they stay idle, which
 * suits the tests that call agent methods directly. Patrol serves the route tests by turning
 * changes of the current waypoint into a list of indices.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;

namespace FrontlineStrike.Game.Tests.Ai;

public class BehaviourLoopTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Random_spawn_chance_keeps_or_removes_the_agent_on_its_first_frame(float chance, bool kept)
    {
        using var host = new HeadlessHost();
        AI ai = null!;
        host.Build(_ =>
        {
            AiScene.Ground();
            AiScene.Registry();
            AiScene.Player(new Vector3(0, 0, -30));
            ai = AiScene.Agent(Vector3.Zero, spawned: false, configure: a => a.randomSpawnChance = chance);
        });
        host.Frames(2);
        // The agent was assigned during Build, so this can be false only because a removed agent
        // compares equal to null.
        Assert.Equal(kept, ai != null);
    }

    [Fact]
    public void Without_a_navigation_mesh_the_agent_logs_and_stays_inert()
    {
        using var host = new HeadlessHost(strict: false);
        using var log = Log.Capture();
        AI ai = null!;
        host.Build(_ =>
        {
            // Ground is left out on purpose: without it there is no walkable surface to build a
            // mesh from.
            AiScene.Registry();
            ai = AiScene.Agent(Vector3.Zero, spawned: false);
        });
        host.RunFor(1f);
        Assert.Contains(log.Messages, m => m.Contains(AI.NoNavMeshMessage));
        // A spawn time still at 0 shows that start-up stopped before reaching the point where it
        // is stamped.
        Assert.Equal(0f, ai.spawnTime);
    }

    [Fact]
    public void The_route_is_walked_back_and_forth()
    {
        using var host = new HeadlessHost();
        AI ai = null!;
        host.Build(_ => ai = AiScene.Agent(Vector3.Zero));
        ai.waypointGroup = AiScene.Route(new(0, 0, 0), new(5, 0, 0), new(10, 0, 0), new(15, 0, 0));
        var order = new List<int>();
        int i = 0;
        for (int step = 0; step < 8; step++)
        {
            order.Add(i);
            // The direction is remembered between calls: index 1 leads to 2 on the way out and to
            // 0 on the way back. The end points appear once per turn, giving 0 1 2 3 2 1 0 1.
            i = ai.waypointGroup.IndexOf(ai.PickNextWaypoint(null, i));
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 2, 1, 0, 1 }, order);
    }

    /// <summary>Runs a patrolling agent and records the waypoints it reaches.</summary>
    private static (AI ai, List<int> reached) Patrol(HeadlessHost host, bool once, float seconds, params Vector3[] points)
    {
        AI ai = null!;
        host.Build(_ =>
        {
            AiScene.Ground();
            AiScene.Registry();
            // Set 200 m away so that the player does not draw the agent off its route.
            AiScene.Player(new Vector3(0, 0, -200));
            var route = AiScene.Route(points);
            ai = AiScene.Agent(new Vector3(0, 0, 0), spawned: false, configure: a =>
            {
                a.waypointGroup = route;
                a.patrolOnce = once;
                a.walkSpeed = 3f;
                a.runSpeed = 6f;
            });
        });
        var reached = new List<int>();
        Transform? last = null;
        for (float t = 0; t < seconds; t += host.Step)
        {
            host.Frames(1);
            // A waypoint counts as reached when the agent moves on from it. One it stays to guard
            // is therefore not listed, and the null check skips the first assignment.
            if (ai.curWayPoint != last && last != null) reached.Add(ai.waypointGroup!.IndexOf(last));
            last = ai.curWayPoint;
        }
        return (ai, reached);
    }

    [Fact]
    public void One_waypoint_is_walked_to_and_guarded()
    {
        using var host = new HeadlessHost();
        var (ai, _) = Patrol(host, false, 8f, new Vector3(8, 0, 0));
        // The agent may stop anywhere within its arrival distance, so the check allows that plus
        // half a metre.
        Assert.True(Vector3.Distance(ai.Transform.Position, new Vector3(8, 0, 0)) < ai.pickNextDestDist + 0.5f);
        Assert.Equal(new Vector3(8, 0, 0), ai.startPosition);
    }

    [Fact]
    public void Two_waypoints_are_shuttled_between()
    {
        using var host = new HeadlessHost();
        // At 3 m/s the first leg of 8 m takes about 2.7 s and the next two, 16 m each, about 5.3 s
        // apiece. The third arrival falls near 13.3 s, well inside the 20 s.
        var (_, reached) = Patrol(host, false, 20f, new Vector3(0, 0, 8), new Vector3(0, 0, -8));
        Assert.True(reached.Count >= 3);
        Assert.Equal(new[] { 0, 1, 0 }, reached.Take(3));
    }

    [Fact]
    public void Patrolling_once_ends_guarding_the_last_waypoint()
    {
        using var host = new HeadlessHost();
        var points = new[] { new Vector3(0, 0, 6), new Vector3(6, 0, 6), new Vector3(6, 0, 12) };
        var (ai, reached) = Patrol(host, true, 20f, points);
        // Index 2 is missing because the agent stays there; the guard position checked next shows
        // that it arrived.
        Assert.Equal(new[] { 0, 1 }, reached);
        Assert.Equal(points[2], ai.startPosition);
        Assert.True(Vector3.Distance(ai.Transform.Position, points[2]) < ai.pickNextDestDist + 0.5f);
    }

    [Fact]
    public void A_follower_runs_far_off_walks_two_seconds_after_its_last_run_and_stops_close()
    {
        using var host = new HeadlessHost();
        AI ai = null!;
        ScriptedPlayer player = null!;
        host.Build(_ =>
        {
            AiScene.Ground();
            AiScene.Registry();
            player = AiScene.Player(new Vector3(0, 0, 20));
            ai = AiScene.Agent(Vector3.Zero, 1, spawned: false, configure: a =>
            {
                a.followPlayer = true;
                a.walkSpeed = 1f;
                a.runSpeed = 4f;
            });
        });
        host.RunFor(1f);
        Assert.Equal(ai.runSpeed, ai.speedAmt); // 20 m > 2 × 2.5 m

        // Keep the player 4 m ahead, between one and two arrival distances: it keeps running
        // for 2 s after its last run decision, then walks.
        float ranAt = ai.lastRunTime;
        var speeds = new List<(float t, float speed)>();
        // Must run past 2.4 s after the last run decision: Assert.All passes on an empty sequence,
        // so a shorter loop would check no walking at all.
        for (int f = 0; f < 240; f++)
        {
            // Placed relative to the agent on each frame, so the gap stays the same however fast
            // the agent moves.
            player.Transform.Position = ai.Transform.Position + new Vector3(0, 0, 4f);
            host.Frames(1);
            speeds.Add((Clock.Time, ai.speedAmt));
        }
        // The span from 1.9 to 2.4 s is left unchecked, since the change of speed may come
        // slightly after the 2 s mark.
        Assert.All(speeds.Where(s => s.t < ranAt + 1.9f), s => Assert.Equal(ai.runSpeed, s.speed));
        Assert.All(speeds.Where(s => s.t > ranAt + 2.4f), s => Assert.Equal(ai.walkSpeed, s.speed));

        // At 1 m the player is inside the 2.5 m arrival distance, so the agent has to stand still.
        player.Transform.Position = ai.Transform.Position + new Vector3(0, 0, 1f);
        host.RunFor(0.4f);
        Assert.Equal(0f, ai.speedAmt);
        Assert.Equal(-1f, ai.stepInterval);
    }

    [Fact]
    public void Use_presses_toggle_follow_at_most_every_half_second_and_the_34th_rapid_press_tells_a_joke()
    {
        using var host = new HeadlessHost();
        AI ai = null!;
        host.Build(_ =>
        {
            AiScene.Ground();
            AiScene.Registry();
            AiScene.Player(new Vector3(0, 0, 3));
            ai = AiScene.Agent(Vector3.Zero, 1, configure: a =>
            {
                a.followOnUse = true;
                a.jokeFx = new FrontlineStrike.Engine.Audio.AudioClip("joke", new short[4410]);
            });
        });
        host.RunFor(1f);
        ai.CommandNPC();
        Assert.True(ai.followPlayer);
        host.RunFor(0.3f);
        ai.CommandNPC();
        Assert.True(ai.followPlayer); // inside the guard
        // This press comes 0.6 s after the accepted one but 0.3 s after the ignored one. It works,
        // so an ignored press does not restart the half-second guard.
        host.RunFor(0.3f);
        ai.CommandNPC();
        Assert.False(ai.followPlayer);

        // The presses above may have been counted already, so the joke count starts again from 0.
        ai.jokeCount = 0;
        float before = ai.jokePlaying;
        for (int press = 1; press <= 34; press++)
        {
            // Presses 0.1 s apart keep the run going. The first 33 leave jokePlaying alone; the
            // 34th sets it to the current time and clears the count.
            host.RunFor(0.1f);
            ai.CommandNPC();
            if (press < 34) Assert.Equal(before, ai.jokePlaying);
        }
        Assert.Equal(Clock.Time, ai.jokePlaying, 3);
        Assert.Equal(0, ai.jokeCount);
    }
}
