using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Agents' requests for paths, kept within a budget per frame: at most
/// <see cref="SearchBudget"/> searches and <see cref="NodeBudget"/> expanded nodes. A request
/// that needs no search (a straight walk, a recent path to join) is served at once; one that
/// does is searched at once while the frame has budget and nobody waits, else it waits its
/// turn. A search too long for what is left of a frame goes on in the next, one at a time.
/// </summary>
internal sealed class PathRequests
{
    private readonly NavigationSystem nav;
    private readonly Queue<NavMeshAgent> waiting = new(64);
    private readonly NavMeshPath scratch = new();
    private NavMeshAgent? active;
    private SearchGoal activeGoal;
    private Vector3 activeStart, activeTarget;
    // Metres a goal may move and still be served by the search already under way for it.
    private const float SameGoal = 0.5f;
    private int searches, nodes;

    public PathRequests(NavigationSystem nav) => this.nav = nav;

    public int SearchBudget { get; set; } = 2;
    public int NodeBudget { get; set; } = 6000;
    public int SearchesLastFrame { get; private set; }
    public int NodesLastFrame { get; private set; }

    /// <summary>Agents waiting for a search, the one being searched included.</summary>
    public int WaitingCount => waiting.Count + (active is null ? 0 : 1);

    private bool HasBudget => searches < SearchBudget && nodes < NodeBudget;

    /// <summary>Plans for the agent now if it can; <see cref="PlanOutcome.NeedsSearch"/> means it waits (marked pending).</summary>
    public PlanOutcome Request(NavMeshAgent agent)
    {
        // Already being searched for: that result will do for a goal that has moved a little; a
        // new goal drops the search, as the latest request is the one that counts.
        if (ReferenceEquals(active, agent))
        {
            if (Vector3.DistanceSquared(activeTarget, agent.Target) <= SameGoal * SameGoal) return PlanOutcome.NeedsSearch;
            active = null;
        }
        var outcome = nav.Prepare(agent.Node, agent.SurfacePosition, agent.Target, agent.areaMask, scratch, out var goal);
        if (outcome == PlanOutcome.Planned) { agent.Adopt(scratch); return outcome; }
        if (outcome == PlanOutcome.Failed) { agent.ResetPath(); return outcome; }
        agent.MarkPending();
        if (active is null && waiting.Count == 0 && HasBudget)
        {
            Start(agent, goal);
            return Step();
        }
        Enqueue(agent);
        return PlanOutcome.NeedsSearch;
    }

    /// <summary>The frame's turn: goes on with the search under way, then serves waiting agents in order while the budget lasts.</summary>
    public void Serve()
    {
        if (active is not null) searches++;
        while (true)
        {
            if (active is not null)
            {
                if (Step() == PlanOutcome.NeedsSearch) return;
                continue;
            }
            if (waiting.Count == 0 || !HasBudget) return;
            var agent = waiting.Dequeue();
            agent.Queued = false;
            if (!agent.pathPending || !agent.isOnNavMesh) continue;
            var outcome = nav.Prepare(agent.Node, agent.SurfacePosition, agent.Target, agent.areaMask, scratch, out var goal);
            if (outcome == PlanOutcome.Planned) agent.Adopt(scratch);
            else if (outcome == PlanOutcome.Failed) agent.ResetPath();
            else Start(agent, goal);
        }
    }

    /// <summary>Puts the search under way back in the queue (the mesh changed, or a caller needed the pathfinder at once).</summary>
    public void Interrupt()
    {
        if (active is null) return;
        var agent = active;
        active = null;
        if (agent.pathPending) Enqueue(agent);
    }

    public void EndFrame()
    {
        SearchesLastFrame = searches;
        NodesLastFrame = nodes;
        searches = nodes = 0;
    }

    public void Clear()
    {
        active = null;
        foreach (var a in waiting) a.Queued = false;
        waiting.Clear();
    }

    private void Enqueue(NavMeshAgent agent)
    {
        if (agent.Queued) return;
        agent.Queued = true;
        waiting.Enqueue(agent);
    }

    private void Start(NavMeshAgent agent, SearchGoal goal)
    {
        searches++;
        active = agent;
        activeGoal = goal;
        activeStart = agent.SurfacePosition;
        activeTarget = agent.Target;
        nav.Pathfinder.Begin(agent.Node, goal.End);
    }

    private PlanOutcome Step()
    {
        var agent = active!;
        var finder = nav.Pathfinder;
        if (!agent.pathPending || !agent.isOnNavMesh || !finder.Searching)
        {
            // Given up meanwhile (or the search was dropped): nothing to hand over.
            active = null;
            if (agent.pathPending && agent.isOnNavMesh) Enqueue(agent);
            return PlanOutcome.Failed;
        }
        int budget = NodeBudget - nodes, before = budget;
        var step = finder.Continue(ref budget);
        nodes += before - budget;
        if (step == SearchStep.Unfinished) return PlanOutcome.NeedsSearch;
        active = null;
        if (step == SearchStep.NoPath)
        {
            agent.ResetPath();
            return PlanOutcome.Failed;
        }
        finder.Finish(activeStart, activeGoal.EndPoint, scratch);
        scratch.status = activeGoal.Status;
        nav.Remember(scratch, activeGoal.Island);
        agent.Adopt(scratch);
        return PlanOutcome.Planned;
    }
}
