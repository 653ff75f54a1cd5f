/*
 * Drives agents through the shared test level and checks how they follow, hold, lose and regain
 * their paths. Each test loads the level with its agents created in the build callback, sets
 * destinations, then steps the headless host for a fixed time or until a condition holds. Arrival
 * is read from hasPath turning false, so the tests also measure the flat distance to the goal to
 * tell a finished walk from an abandoned one. Several tests change the world between frames, by
 * moving an agent, disabling it or baking a new mesh, and check that it recovers.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void Walks_round_the_wall_and_stops_within_the_stopping_distance()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Walker", new Vector3(-3, 0, 0), a => a.stoppingDistance = 0.5f));
        var goal = new Vector3(3, 0, 0);

        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.hasPath);
        // With nothing else asking for a path, the search completes inside SetDestination, so
        // remainingDistance can be read at once as the starting length.
        Assert.False(agent.pathPending);
        float first = agent.remainingDistance, last = first;
        bool shrinking = true;
        bool arrived = host.RunUntil(() =>
        {
            // The path should only get shorter; 0.05 m per frame is allowed for small corrections
            // while steering.
            if (agent.remainingDistance > last + 0.05f) shrinking = false;
            last = agent.remainingDistance;
            return !agent.hasPath;
        }, 10f);

        Assert.True(arrived);
        Assert.True(shrinking);
        // The goal is 6 m away in a straight line, so more than 10 m shows that the distance is
        // measured along the path round the wall.
        Assert.True(first > 10f);
        float d = NavTestLevel.FlatDistance(agent.Transform.Position, goal);
        // The lower bound matters too: an agent that ignored its 0.5 m stopping distance would end
        // up nearer than 0.3 m.
        Assert.InRange(d, 0.3f, 0.6f);
        Assert.True(agent.remainingDistance <= 0.55f);
        Assert.True(agent.velocity.Length() < 0.2f);
        Assert.True(agent.Transform.Forward.Z < -0.5f);  // set off facing +z, turned to come back down past the wall
    }

    [Fact]
    public void Stop_flag_holds_the_agent_and_keeps_its_path()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        // At z 7 the line to the goal passes the wall's end at z 5, so this is a straight 30 m run
        // that is far from finished when the flag is set after one second.
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Walker", new Vector3(-15, 0, 7), a => { a.speed = 4f; a.acceleration = 20f; }));
        agent.SetDestination(new Vector3(15, 0, 7));
        host.RunFor(1f);
        agent.isStopped = true;
        host.RunFor(0.5f);   // braking
        var held = agent.Transform.Position;
        host.RunFor(1f);

        // Position is compared from after the braking time, so only drift while held counts, not
        // the distance needed to stop.
        Assert.True(Vector3.Distance(held, agent.Transform.Position) < 0.01f);
        Assert.True(agent.hasPath);
        agent.isStopped = false;
        Assert.True(host.RunUntil(() => !agent.hasPath, 10f));
        Assert.True(NavTestLevel.FlatDistance(agent.Transform.Position, new Vector3(15, 0, 7)) < 0.2f);
    }

    [Fact]
    public void Walks_up_the_ramp_with_the_floor_height()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Climber", new Vector3(0, 0, 13), a => a.baseOffset = 1f));
        Assert.True(agent.SetDestination(NavTestLevel.PlatformTop));
        float worst = 0f;
        Assert.True(host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            // The ramp climbs 2 m between x 4 and x 10, so its height is (x - 4) / 3. At x 7 the
            // floor is at 1 and the agent, with its base offset of 1, should be at 2. The metre at
            // either end is left out, where ramp and flat floor meet.
            if (p.X is > 5f and < 9f) worst = MathF.Max(worst, MathF.Abs(p.Y - 1f - (p.X - 4f) / 3f));  // on the ramp
            return !agent.hasPath;
        }, 15f));
        Assert.Equal(3f, agent.Transform.Position.Y, 0.05f);   // platform top plus base offset
        Assert.True(worst < 0.15f, $"left the ramp surface by {worst}");
    }

    [Fact]
    public void Re_enabling_snaps_to_the_mesh_and_off_mesh_agents_stay_inert_and_quiet()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!, lost = null!;
        NavTestLevel.Load(host, _ =>
        {
            agent = NavTestLevel.Agent("Dropped", new Vector3(5, 1.5f, 5));
            // Far beyond the 40 m ground and the separate slab, so there is no mesh near enough to
            // snap to.
            lost = NavTestLevel.Agent("Lost", new Vector3(100, 50, 100));
        });
        Assert.Equal(0f, agent.Transform.Position.Y, 0.01f);

        agent.Enabled = false;
        Assert.False(agent.isOnNavMesh);
        agent.Transform.Position = new Vector3(-8, 1.2f, -3);
        host.Frames(5);
        Assert.Equal(1.2f, agent.Transform.Position.Y, 0.01f);   // a disabled agent does nothing
        // Enabling places the agent on the mesh at once: the checks below run without a frame in
        // between.
        agent.Enabled = true;
        Assert.True(agent.isOnNavMesh);
        Assert.True(Vector3.Distance(new Vector3(-8, 0, -3), agent.Transform.Position) < 0.01f);

        // Capture starts after loading, so the empty log covers only the refused destination and
        // the idle frames.
        using var log = Log.Capture();
        Assert.False(lost.isOnNavMesh);
        Assert.False(lost.SetDestination(Vector3.Zero));
        Assert.False(lost.hasPath);
        host.Frames(10);
        Assert.Equal(new Vector3(100, 50, 100), lost.Transform.Position);
        Assert.Empty(log.Entries);

        // Warp is the way back for an agent that has no mesh under it, since SetDestination
        // refuses to work from there.
        Assert.True(lost.Warp(new Vector3(1, 0, 12)));
        Assert.True(lost.isOnNavMesh);
    }

    [Fact]
    public void Two_agents_crossing_head_on_pass_without_overlapping()
    {
        using var host = new HeadlessHost();
        NavMeshAgent a = null!, b = null!;
        NavTestLevel.Load(host, _ =>
        {
            a = NavTestLevel.Agent("A", new Vector3(-8, 0, 8));
            b = NavTestLevel.Agent("B", new Vector3(8, 0, 8));
        });
        a.SetDestination(new Vector3(8, 0, 8));
        b.SetDestination(new Vector3(-8, 0, 8));
        float closest = float.MaxValue;

        Assert.True(host.RunUntil(() =>
        {
            closest = MathF.Min(closest, NavTestLevel.FlatDistance(a.Transform.Position, b.Transform.Position));
            // Waits for both agents, so the closest distance covers the whole encounter and
            // neither is left blocked by the other.
            return !a.hasPath && !b.hasPath;
        }, 20f));

        // The limit sits 0.15 m below the summed radii, leaving room for a slight squeeze as they
        // pass.
        Assert.True(closest > 0.65f, $"came within {closest} m (radii add to 0.8)");
        Assert.True(NavTestLevel.FlatDistance(a.Transform.Position, new Vector3(8, 0, 8)) < 0.3f);
        Assert.True(NavTestLevel.FlatDistance(b.Transform.Position, new Vector3(-8, 0, 8)) < 0.3f);
    }

    [Fact]
    public void An_agent_pushed_into_a_dead_end_finds_its_way_out()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Stuck", new Vector3(6, 0, -19)));
        var goal = new Vector3(10, 0, -15);
        Assert.True(agent.SetDestination(goal));
        // Two corners confirm a straight first path, so any detour later on comes from the shove
        // and not from the first plan.
        Assert.Equal(2, agent.path.CornerCount);
        host.Frames(1);
        // Shoved into the pocket: the straight way on runs into its back wall.
        agent.Transform.Position = new Vector3(3, 0, -15);
        host.Frames(1);

        Assert.True(host.RunUntil(() => !agent.hasPath, 20f));
        Assert.True(NavTestLevel.FlatDistance(agent.Transform.Position, goal) < 0.3f);
    }

    [Fact]
    public void Rebaking_under_an_agent_re_plans_its_path()
    {
        using var host = new HeadlessHost();
        NavMeshAgent agent = null!;
        var nav = NavTestLevel.Load(host, _ => agent = NavTestLevel.Agent("Walker", new Vector3(-15, 0, 7)));
        var goal = new Vector3(15, 0, 7);
        agent.SetDestination(goal);
        host.RunFor(0.5f);
        var level = NavTestLevel.Shapes();
        // Covers z 5 to 11 and so joins the wall's end, which turns the straight path at z 7 into
        // one that must go round.
        level.Add(NavShape.Box(new Vector3(0, 1.5f, 8), new Vector3(0.25f, 1.5f, 3)));   // closes the way ahead
        nav.Bake(level);

        Assert.True(agent.isOnNavMesh);
        // Read straight after Bake with no frame run, so the new path must already be in place by
        // then.
        Assert.True(agent.path.CornerCount > 2);
        Assert.True(host.RunUntil(() => !agent.hasPath, 20f));
        Assert.True(NavTestLevel.FlatDistance(agent.Transform.Position, goal) < 0.3f);
    }
}
