using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Owns the current navigation mesh and moves the navigation agents. The mesh is baked from
/// <see cref="GeometrySource"/> whenever a scene loads (or on demand with <see cref="Bake()"/>);
/// agents move once a frame, after the per-frame updates and timed sequences have set their
/// destinations.
/// </summary>
public sealed class NavigationSystem : IEngineSystem
{
    private readonly List<NavShape> shapeBuffer = new();
    private readonly List<NavMeshAgent> agents = new();
    private NavPathfinder? pathfinder;
    private Scene? bakedFor;

    public int Order => 100;

    /// <summary>Where bakes take their geometry from: the scene's solid colliders unless replaced; none means no mesh.</summary>
    public INavGeometrySource? GeometrySource { get; set; } = new ColliderGeometrySource();

    /// <summary>Settings for the next bake.</summary>
    public NavBuildSettings Settings { get; set; } = NavBuildSettings.Default;

    /// <summary>The current mesh (empty until something was baked).</summary>
    public NavMeshData Mesh { get; private set; } = NavMeshData.Empty;

    /// <summary>Bumped by every bake; agents re-find their floor when it changes.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>Seconds the last bake took.</summary>
    public float LastBakeSeconds { get; private set; }

    /// <summary>Agents currently enabled on active objects.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    internal NavPathfinder Pathfinder => pathfinder ??= new NavPathfinder(Mesh);

    private readonly RecentPaths recent = new();
    private readonly AgentGrid agentGrid = new();
    private readonly PathRequests requests;
    private int syncSearches;

    public NavigationSystem() => requests = new PathRequests(this);

    /// <summary>
    /// Most path searches agents may work on in one frame; further requests wait for later
    /// frames in the order they came. Straight walks and joined recent paths need no search.
    /// </summary>
    public int SearchBudget { get => requests.SearchBudget; set => requests.SearchBudget = Math.Max(1, value); }

    /// <summary>Most mesh nodes agents' searches may expand in one frame; a longer search goes on in the next.</summary>
    public int NodeBudget { get => requests.NodeBudget; set => requests.NodeBudget = Math.Max(64, value); }

    /// <summary>Path searches worked on in the last finished frame (those callers needed at once included).</summary>
    public int SearchesLastFrame { get; private set; }

    /// <summary>Mesh nodes the agents' searches expanded in the last finished frame.</summary>
    public int NodesLastFrame => requests.NodesLastFrame;

    /// <summary>Agents waiting for a search.</summary>
    public int WaitingCount => requests.WaitingCount;

    void IEngineSystem.EndFrame()
    {
        requests.EndFrame();
        SearchesLastFrame = requests.SearchesLastFrame + syncSearches;
        syncSearches = 0;
    }

    /// <summary>Bakes from <see cref="GeometrySource"/> (an empty mesh when there is none).</summary>
    public NavMeshData Bake()
    {
        if (GeometrySource is not null) return Bake(GeometrySource);
        bakedFor = World.Current.ActiveScene;
        return Use(NavMeshData.Empty);
    }

    /// <summary>Bakes from <paramref name="source"/> and makes it the current mesh.</summary>
    public NavMeshData Bake(INavGeometrySource source)
    {
        bakedFor = World.Current.ActiveScene;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        shapeBuffer.Clear();
        source.Collect(shapeBuffer);
        var mesh = NavBakeCache.GetOrBuild(shapeBuffer, Settings);
        shapeBuffer.Clear();
        LastBakeSeconds = (float)watch.Elapsed.TotalSeconds;
        return Use(mesh);
    }

    /// <summary>Makes an already baked mesh current.</summary>
    public NavMeshData Use(NavMeshData mesh)
    {
        requests.Interrupt();
        Mesh = mesh;
        // Made with the mesh, not at the first search: its buffers are sized for the whole mesh,
        // and making them mid-fight was one large allocation and a slow frame. A mesh kept by
        // the bake cache keeps its pathfinder too: a reload makes no new buffers.
        pathfinder = mesh.NodeCount > 0 ? NavBakeCache.PathfinderFor(mesh) : null;
        recent.Clear();
        MeshVersion++;
        for (int i = 0; i < agents.Count; i++) agents[i].OnMeshChanged();
        return mesh;
    }

    /// <summary>
    /// Bakes for the active scene if that has not happened yet (the system was first used after
    /// the scene loaded).
    /// </summary>
    public void EnsureBaked()
    {
        var scene = World.Current.ActiveScene;
        if (scene is not null && !ReferenceEquals(scene, bakedFor)) Bake();
    }

    void IEngineSystem.SceneLoaded(Scene scene) => Bake();

    void IEngineSystem.AfterFrame()
    {
        EnsureBaked();
        requests.Serve();
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        agentGrid.Build(agents, dt);
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            try { a.Step(dt); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"{a}: {e}"); }
        }
    }

    void IEngineSystem.Shutdown()
    {
        agents.Clear();
        requests.Clear();
    }

    /// <summary>The agents filed for this frame's steering.</summary>
    internal AgentGrid Neighbours => agentGrid;

    /// <summary>Where one agent's steering lists its neighbours (agents steer one at a time).</summary>
    internal List<NavMeshAgent> NeighbourScratch { get; } = new(64);

    internal void Register(NavMeshAgent agent) { if (!agents.Contains(agent)) agents.Add(agent); }
    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    /// <summary>The node an agent standing at <paramref name="p"/> is on, or the nearest one within <paramref name="snap"/>.</summary>
    internal int FindStart(Vector3 p, float snap, int areaMask, out Vector3 onMesh)
    {
        int n = Mesh.Locate(p, Settings.MaxClimb + 0.1f);
        if (n >= 0)
        {
            onMesh = new Vector3(p.X, Mesh.SurfaceHeight(n, p.X, p.Z), p.Z);
            return n;
        }
        return Mesh.FindNearest(p, snap, areaMask, -1, out onMesh);
    }

    /// <summary>
    /// Plans from <paramref name="startNode"/> towards <paramref name="target"/> at once (for
    /// callers that need the path now); an unreachable target gives a partial path to the closest
    /// reachable point.
    /// </summary>
    internal bool Plan(int startNode, Vector3 start, Vector3 target, int areaMask, NavMeshPath path)
    {
        var outcome = Prepare(startNode, start, target, areaMask, path, out var goal);
        if (outcome != PlanOutcome.NeedsSearch) return outcome == PlanOutcome.Planned;
        requests.Interrupt();
        syncSearches++;
        if (!Pathfinder.Plan(startNode, start, goal.End, goal.EndPoint, path)) return false;
        path.status = goal.Status;
        Remember(path, goal.Island);
        return true;
    }

    /// <summary>An agent's request: planned now, failed, or waiting for a search (see <see cref="PathRequests"/>).</summary>
    internal PlanOutcome Request(NavMeshAgent agent) => requests.Request(agent);

    internal void Remember(NavMeshPath path, int island) => recent.Remember(path.Points, island, Clock.Time);

    /// <summary>
    /// Plans without a search where it can: a straight walk, or joining a recent path to the same
    /// goal. Otherwise says a search is needed and where it must end.
    /// </summary>
    internal PlanOutcome Prepare(int startNode, Vector3 start, Vector3 target, int areaMask, NavMeshPath path, out SearchGoal goal)
    {
        goal = default;
        path.ClearCorners();
        if (startNode < 0 || !Vec3.IsFinite(target)) return PlanOutcome.Failed;
        var mesh = Mesh;
        float snap = MathF.Max(5f, 2f * Settings.AgentHeight);
        int island = mesh.IslandOf(startNode);
        int end = mesh.FindNearest(target, snap, areaMask, island, out var endPoint);
        var status = NavMeshPathStatus.PathComplete;
        if (end < 0)
        {
            end = mesh.FindNearest(target, float.MaxValue, areaMask, island, out endPoint);
            status = NavMeshPathStatus.PathPartial;
            if (end < 0) return PlanOutcome.Failed;
        }
        else if (mesh.FindNearest(target, snap, areaMask, -1, out var anyPoint) is >= 0 and var any
                 && mesh.IslandOf(any) != island && Vector3.Distance(anyPoint, target) + 0.01f < Vector3.Distance(endPoint, target))
        {
            // A closer floor exists but on another island: we only get near.
            status = NavMeshPathStatus.PathPartial;
        }
        goal = new SearchGoal(end, endPoint, status, island);
        var corners = path.Points;
        if (RecentPaths.Visible(mesh, startNode, start, end, endPoint))
        {
            // In plain sight: what a search would smooth its route down to anyway.
            corners.Add(start);
            if (Vector3.DistanceSquared(start, endPoint) > 1e-8f) corners.Add(endPoint);
        }
        else if (!recent.TryJoin(mesh, Settings.MaxClimb + 0.1f, startNode, start, end, endPoint, Clock.Time, corners))
            return PlanOutcome.NeedsSearch;
        path.status = status;
        return PlanOutcome.Planned;
    }
}
