/*
 * Checks that path searches are rationed per frame by two limits, SearchBudget for searches and
 * NodeBudget for nodes visited, without any agent losing its goal. Squad loads the test level with
 * a row of agents and hands back the navigation system, whose budgets each test lowers before
 * asking for paths. RunToArrival then steps the host and gathers the per-frame counters, which the
 * tests compare with those budgets. A request over budget stays pending, and a pending agent still
 * reports hasPath, so waiting for hasPath to clear also waits for queued requests.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Navigation;

namespace FrontlineStrike.Engine.Tests.Navigation;

/// <summary>Path requests kept within a frame's budget of searches and of searched nodes.</summary>
public class PathBudgetTests
{
    // West of the wall across the middle of the test level, so reaching the east side needs a search.
    private static NavMeshAgent[] Squad(HeadlessHost host, int count, out NavigationSystem nav, float x = -3f)
    {
        var agents = new NavMeshAgent[count];
        nav = NavTestLevel.Load(host, _ =>
        {
            // Spreads the agents evenly over z -4 to 4: three stand at -4, 0 and 4. Math.Max keeps
            // a squad of one from dividing zero by zero, which would give NaN; it stands at -4.
            for (int i = 0; i < count; i++)
                agents[i] = NavTestLevel.Agent($"Soldier{i}", new Vector3(x, 0, -4f + 8f * i / Math.Max(1, count - 1)), a => a.speed = 4f);
        });
        return agents;
    }

    /// <summary>Runs frames until every agent has arrived (or the time is up), tracking the most searches and nodes any frame used.</summary>
    private static (int Searches, int Nodes, int Total) RunToArrival(HeadlessHost host, NavigationSystem nav, NavMeshAgent[] agents, float seconds = 20f)
    {
        int searches = 0, nodes = 0, total = 0;
        // The counters describe one frame only, so they are gathered in the condition as the host
        // steps. The result is dropped, so a timeout goes unreported and callers check the final
        // positions themselves.
        host.RunUntil(() =>
        {
            searches = Math.Max(searches, nav.SearchesLastFrame);
            nodes = Math.Max(nodes, nav.NodesLastFrame);
            total += nav.SearchesLastFrame;
            return agents.All(a => !a.hasPath);
        }, seconds);
        return (searches, nodes, total);
    }

    [Fact]
    public void Requests_beyond_the_budget_wait_their_turn_and_every_agent_still_arrives()
    {
        using var host = new HeadlessHost();
        var agents = Squad(host, 6, out var nav);
        nav.SearchBudget = 2;
        // Each goal across the wall from its agent, and further from the others' than a path is shared over.
        var goals = agents.Select((a, i) => new Vector3(3f + 3.2f * i, 0, -a.Transform.Position.Z)).ToArray();

        for (int i = 0; i < agents.Length; i++) Assert.True(agents[i].SetDestination(goals[i]));
        // With six requests and a budget of two, at least four must still be waiting.
        Assert.True(agents.Count(a => a.pathPending) >= agents.Length - 2, "the budget let more searches through");
        Assert.All(agents, a => Assert.True(a.hasPath, "a waiting agent counts as having a path"));
        // The destination reads as the new goal even while its search is still queued.
        Assert.All(agents, a => Assert.True(NavTestLevel.FlatDistance(a.destination, goals[Array.IndexOf(agents, a)]) < 0.01f));

        var (most, _, _) = RunToArrival(host, nav, agents);

        // The lower bound shows that the waiting searches were run and counted during these
        // frames, so the upper bound isn't met by counters stuck at zero.
        Assert.InRange(most, 1, 2);
        for (int i = 0; i < agents.Length; i++)
            Assert.True(NavTestLevel.FlatDistance(agents[i].Transform.Position, goals[i]) < 0.3f, $"agent {i} stopped short");
    }

    [Fact]
    public void A_long_search_is_spread_over_frames_within_the_node_budget()
    {
        using var host = new HeadlessHost();
        var agents = Squad(host, 1, out var nav, x: -15f);
        nav.NodeBudget = 64;
        var goal = new Vector3(15f, 0, 0);

        // True means the request was accepted, not that a path is ready; the search is still
        // running.
        Assert.True(agents[0].SetDestination(goal));
        Assert.True(agents[0].pathPending);
        host.Frames(1);
        Assert.True(agents[0].pathPending, "a search across the level takes more than one slice");

        var (_, nodes, _) = RunToArrival(host, nav, agents, 30f);

        // The peak over all frames must stay within 64, although the whole search needs more than
        // one frame's share.
        Assert.InRange(nodes, 1, 64);
        Assert.True(NavTestLevel.FlatDistance(agents[0].Transform.Position, goal) < 0.3f);
    }

    [Fact]
    public void A_waiting_agent_walks_on_along_its_old_path_and_a_dropped_request_is_forgotten()
    {
        using var host = new HeadlessHost();
        var agents = Squad(host, 3, out var nav, x: -15f);
        nav.SearchBudget = 1;
        var walker = agents[0];
        walker.SetDestination(new Vector3(-15f, 0, 15f));
        host.RunFor(0.5f);
        // The walker must already be moving, or the check that it walks on while waiting would
        // prove nothing.
        Assert.True(walker.velocity.Length() > 1f);

        // Another search spends this frame's budget, so the walker's new goal behind the wall waits.
        agents[1].SetDestination(new Vector3(10f, 0, -3f));
        Assert.True(walker.SetDestination(new Vector3(10f, 0, 4f)));
        Assert.True(walker.pathPending);
        agents[2].SetDestination(new Vector3(12f, 0, -12f));
        // Dropped while still queued behind the other requests, so the queue has to let go of it
        // before its turn comes.
        agents[2].ResetPath();
        var before = walker.Transform.Position;
        host.Frames(1);
        Assert.True(NavTestLevel.FlatDistance(before, walker.Transform.Position) > 0.02f, "the walker stood still while it waited");

        // Once the walker has its path, the queue has moved on past the point where it asked.
        host.RunUntil(() => !walker.pathPending, 5f);
        Assert.True(NavTestLevel.FlatDistance(walker.destination, new Vector3(10f, 0, 4f)) < 0.01f);
        Assert.False(agents[2].hasPath);
        // One more second gives a leftover request time to show up as a path or as movement away
        // from the start at z 4.
        host.RunFor(1f);
        Assert.False(agents[2].hasPath);
        Assert.True(NavTestLevel.FlatDistance(agents[2].Transform.Position, new Vector3(-15f, 0, 4f)) < 0.5f, "a dropped request was still walked");
    }

    [Fact]
    public void A_squad_chasing_one_goal_shares_a_search_and_open_ground_needs_none()
    {
        using var host = new HeadlessHost();
        var agents = Squad(host, 6, out var nav);
        var goal = new Vector3(3f, 0, 1f);

        foreach (var a in agents) a.SetDestination(goal);
        var (_, _, searched) = RunToArrival(host, nav, agents);
        // Six agents start up to 8 m apart, so a few searches are allowed, but not one for each
        // agent.
        Assert.True(searched <= 3, $"{searched} searches for one goal");
        // Round the wall and gathered at the goal, as close as six of them can stand.
        Assert.All(agents, a => Assert.True(a.Transform.Position.X > 0.5f && NavTestLevel.FlatDistance(a.Transform.Position, goal) < 2.5f, $"{a.SceneObject.Name} at {a.Transform.Position}"));

        // Now on the open east side: straight walks.
        foreach (var a in agents) a.SetDestination(goal + new Vector3(6f, 0, 0));
        // A clear straight line is answered inside SetDestination, with no search and so no
        // waiting.
        Assert.All(agents, a => Assert.False(a.pathPending));
        (_, _, searched) = RunToArrival(host, nav, agents);
        Assert.Equal(0, searched);
    }

    [Fact]
    public void Calculate_path_answers_at_once_even_when_the_frame_has_no_searches_left()
    {
        using var host = new HeadlessHost();
        var agents = Squad(host, 2, out var nav);
        nav.SearchBudget = 1;
        nav.NodeBudget = 64;
        agents[0].SetDestination(new Vector3(15f, 0, 2f));
        // Confirms that a search is under way and unfinished, so the direct query below really
        // does compete with it.
        Assert.True(agents[0].pathPending);

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-3f, 0, 0), new Vector3(3f, 0, 0), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.True(path.CornerCount >= 3, "round the wall");

        // The interrupted search starts again and still arrives.
        var (_, _, _) = RunToArrival(host, nav, agents.Take(1).ToArray(), 30f);
        // RunToArrival doesn't report a timeout, so this distance is what proves that the agent
        // arrived.
        Assert.True(NavTestLevel.FlatDistance(agents[0].Transform.Position, new Vector3(15f, 0, 2f)) < 0.3f);
    }
}
