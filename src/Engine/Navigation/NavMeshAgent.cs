using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Moves its object over the navigation mesh towards a destination: plans a path, accelerates
/// up to <see cref="speed"/>, brakes to stop within <see cref="stoppingDistance"/>, turns at
/// <see cref="angularSpeed"/>, follows the floor height, keeps clear of other agents and recovers
/// when blocked (re-plans, then side-steps). An agent that is not on the mesh does nothing and
/// reports it only through <see cref="isOnNavMesh"/>. Disabling the agent drops its path;
/// enabling it places it on the nearest mesh point.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Top speed, m/s.</summary>
    public float speed = 3.5f;
    /// <summary>Speed change per second, m/s².</summary>
    public float acceleration = 8f;
    /// <summary>Turning speed, degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>The agent stops once this close to the end of its path.</summary>
    public float stoppingDistance;
    public float radius = 0.4f;
    public float height = 1.8f;
    /// <summary>Height of the object's origin above the floor.</summary>
    public float baseOffset;
    /// <summary>Whether the agent writes its position / facing to its transform.</summary>
    public bool updatePosition = true;
    public bool updateRotation = true;
    /// <summary>Areas the agent may start and end on.</summary>
    public int areaMask = NavMesh.AllAreas;
    /// <summary>How far away the mesh may be when the agent is placed (enable, warp).</summary>
    public float placementDistance = 2f;

    private const float CornerReach = 0.3f;
    private const float ArriveEpsilon = 0.05f;
    private const float RetargetDistance = 0.25f;

    private NavigationSystem? system;
    private int node = -1;
    private int meshVersion;
    private Vector3 surface;
    private Vector3 lastWritten;
    private readonly NavMeshPath currentPath = new();

    private int corner;
    private bool pathActive;
    private bool pending;
    private Vector3 target;
    private bool stopped;
    private Vector3 currentVelocity, wantedVelocity;
    private float remaining;
    private float stuckTimer, sideStepTimer;
    private int stuckCount, sideSign = 1;
    private Vector3 stuckAnchor, sideStepDir;

    /// <summary>Where the agent is going; setting it plans a path (as <see cref="SetDestination"/>).</summary>
    public Vector3 destination
    {
        get => pathActive && !pending ? currentPath.Points[^1] : target;
        set => SetDestination(value);
    }

    /// <summary>While set, the agent brakes to a halt and keeps its path.</summary>
    public bool isStopped { get => stopped; set => stopped = value; }

    /// <summary>Whether the agent has a path it has not finished, or is waiting for one.</summary>
    public bool hasPath => pathActive || pending;

    /// <summary>
    /// Whether the agent waits for a path search (the frame's budget of searches was spent); it
    /// goes on along its old path, if any, until the new one is ready.
    /// </summary>
    public bool pathPending => pending;

    /// <summary>Whether the agent stands in the navigation system's queue (owned by the system).</summary>
    internal bool Queued;

    /// <summary>Distance left along the path (the last value once it was finished or dropped).</summary>
    public float remainingDistance => remaining;

    /// <summary>Current velocity (horizontal).</summary>
    public Vector3 velocity { get => currentVelocity; set => currentVelocity = Vec3.IsFinite(value) ? value.Flat() : Vector3.Zero; }

    /// <summary>The velocity the agent wants along its path, before avoidance.</summary>
    public Vector3 desiredVelocity => wantedVelocity;

    /// <summary>Whether the agent is enabled and standing on the mesh.</summary>
    public bool isOnNavMesh => node >= 0 && IsActiveAndEnabled;

    /// <summary>The point on the mesh the agent stands on, plus <see cref="baseOffset"/>.</summary>
    public Vector3 nextPosition => surface + new Vector3(0f, baseOffset, 0f);

    /// <summary>The corner the agent is heading for (its position when it has no path).</summary>
    public Vector3 steeringTarget => pathActive ? currentPath.Points[corner] : surface;

    /// <summary>The current path (do not modify).</summary>
    public NavMeshPath path => currentPath;

    public NavMeshPathStatus pathStatus => currentPath.status;

    internal Vector3 SurfacePosition => surface;

    private NavigationSystem Sys => system ??= World.Current.GetSystem<NavigationSystem>();

    /// <summary>
    /// Plans a path to <paramref name="point"/>, or asks for one when this frame's searches are
    /// spent (see <see cref="pathPending"/>); false (silently) when off the mesh or nothing is reachable.
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        target = point;
        if (!isOnNavMesh) return false;
        // Plan from where the agent stands now, not from where it was last stepped.
        if (!FollowTransform()) return false;
        return pathActive && !pending && Retarget() || Replan();
    }

    /// <summary>Drops the path (and any plan it waits for); the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        pending = false;
        pathActive = false;
        currentPath.ClearCorners();
        remaining = 0f;
    }

    /// <summary>Moves the agent at once to the mesh point nearest <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled || !Vec3.IsFinite(position)) return false;
        ResetPath();
        currentVelocity = Vector3.Zero;
        return PlaceAt(position);
    }

    /// <summary>Moves the agent by <paramref name="offset"/> along the mesh, stopping at its borders.</summary>
    public void Move(Vector3 offset)
    {
        if (!isOnNavMesh || !Vec3.IsFinite(offset)) return;
        MoveOnMesh(offset);
        WriteTransform();
    }

    protected internal override void OnActivate()
    {
        Sys.Register(this);
        PlaceAt(Transform.Position - new Vector3(0f, baseOffset, 0f));
    }

    protected internal override void OnDeactivate()
    {
        system?.Unregister(this);
        ResetPath();
        currentVelocity = wantedVelocity = Vector3.Zero;
        node = -1;
    }

    protected internal override void OnDestroyed() => system?.Unregister(this);

    internal void OnMeshChanged()
    {
        if (!IsActiveAndEnabled) return;
        var from = node >= 0 ? surface : Transform.Position - new Vector3(0f, baseOffset, 0f);
        bool moving = pathActive;
        if (PlaceAt(from) && moving) Replan();
    }

    private bool PlaceAt(Vector3 position)
    {
        var sys = Sys;
        meshVersion = sys.MeshVersion;
        node = sys.FindStart(position, placementDistance, areaMask, out var p);
        if (node < 0) return false;
        surface = p;
        WriteTransform();
        return true;
    }

    /// <summary>
    /// A destination within <see cref="RetargetDistance"/> of the current end only moves that end
    /// when the last corner still sees it: the agent keeps its corners and its stride.
    /// </summary>
    private bool Retarget()
    {
        var pts = currentPath.Points;
        if (corner < pts.Count - 1 || !Vec3.IsFinite(target) || FlatDistance(pts[^1], target) > RetargetDistance) return false;
        var mesh = Sys.Mesh;
        int end = mesh.FindNearest(target, RetargetDistance, areaMask, mesh.IslandOf(node), out var endPoint);
        if (end < 0 || mesh.Trace(node, surface, endPoint, out int reached, out _) < 1f || reached != end) return false;
        pts[^1] = endPoint;
        remaining = FlatDistance(surface, endPoint);
        return true;
    }

    private bool FollowTransform()
    {
        if (!updatePosition || Vector3.DistanceSquared(Transform.Position, lastWritten) <= 1e-4f) return true;
        // Moved by someone else: carry on from where it was put.
        return PlaceAt(Transform.Position - new Vector3(0f, baseOffset, 0f));
    }

    private bool Replan()
    {
        stuckTimer = 0f;
        stuckAnchor = surface;
        // Planned, failed (path dropped) or waiting for a search while walking on the old path.
        return Sys.Request(this) != PlanOutcome.Failed;
    }

    internal int Node => node;
    internal Vector3 Target => target;

    /// <summary>Waits for a search; the old path, if any, stays until the new one is there.</summary>
    internal void MarkPending() => pending = true;

    /// <summary>Takes a planned path (copied) as its own.</summary>
    internal void Adopt(NavMeshPath from)
    {
        currentPath.Points.Clear();
        currentPath.Points.AddRange(from.Points);
        currentPath.status = from.status;
        pending = false;
        pathActive = true;
        corner = currentPath.Points.Count > 1 ? 1 : 0;
        remaining = currentPath.Length;
    }

    internal void Step(float dt)
    {
        if (node < 0) return;
        if (meshVersion != Sys.MeshVersion) OnMeshChanged();
        if (!FollowTransform()) return;

        wantedVelocity = pathActive && !stopped ? FollowPath() : Vector3.Zero;
        var steer = wantedVelocity;
        if (sideStepTimer > 0f && pathActive && !stopped)
        {
            sideStepTimer -= dt;
            steer = sideStepDir * speed;
            if (sideStepTimer <= 0f) Replan();
        }
        if (steer != Vector3.Zero || currentVelocity != Vector3.Zero)
        {
            var grid = Sys.Neighbours;
            var near = Sys.NeighbourScratch;
            grid.Near(surface, radius + grid.MaxRadius + AgentAvoidance.Reach(steer.Length(), grid.MaxSpeed), near);
            steer = AgentAvoidance.Adjust(this, steer, near);
        }

        currentVelocity = Vec3.MoveTowards(currentVelocity, steer, MathF.Max(0f, acceleration) * dt);
        var before = surface;
        if (currentVelocity != Vector3.Zero) MoveOnMesh(currentVelocity * dt);
        SeparateFromOthers();
        currentVelocity = (surface - before).Flat() / dt;
        if (currentVelocity.LengthSquared() > speed * speed * 1.44f) currentVelocity = Vector3.Normalize(currentVelocity) * speed;

        if (pathActive) CheckProgress(dt);
        Turn(dt);
        WriteTransform();
    }

    private Vector3 FollowPath()
    {
        var pts = currentPath.Points;
        while (corner < pts.Count - 1 && FlatDistance(surface, pts[corner]) <= CornerReach) corner++;
        remaining = FlatDistance(surface, pts[corner]);
        for (int i = corner + 1; i < pts.Count; i++) remaining += Vector3.Distance(pts[i - 1], pts[i]);

        if (remaining <= MathF.Max(stoppingDistance, ArriveEpsilon))
        {
            if (currentVelocity.LengthSquared() < 0.01f) pathActive = false;
            return Vector3.Zero;
        }
        var dir = (pts[corner] - surface).Flat();
        float len = dir.Length();
        if (len < 1e-5f) return Vector3.Zero;
        float brake = MathF.Sqrt(2f * MathF.Max(0.01f, acceleration) * MathF.Max(0f, remaining - stoppingDistance));
        return dir / len * MathF.Min(speed, brake);
    }

    private void CheckProgress(float dt)
    {
        if (stopped || wantedVelocity.LengthSquared() < 0.04f * speed * speed)
        {
            stuckTimer = 0f;
            stuckAnchor = surface;
            return;
        }
        stuckTimer += dt;
        if (stuckTimer < 1f) return;
        float moved = FlatDistance(surface, stuckAnchor);
        if (moved < 0.2f * speed * stuckTimer && moved < 0.5f)
        {
            stuckCount++;
            if (stuckCount == 1) Replan();
            else
            {
                var d = Vector3.Normalize(wantedVelocity);
                sideStepDir = new Vector3(d.Z, 0f, -d.X) * sideSign;
                sideSign = -sideSign;
                sideStepTimer = 0.6f;
            }
        }
        else stuckCount = 0;
        stuckTimer = 0f;
        stuckAnchor = surface;
    }

    private void MoveOnMesh(Vector3 delta)
    {
        var mesh = Sys.Mesh;
        var to = surface + delta.Flat();
        float t = mesh.Trace(node, surface, to, out int end, out int axis);
        var p = Vector3.Lerp(surface, to, t);
        node = end;
        if (t < 1f)
        {
            // Slide along the border with what is left of the move.
            var rest = (to - p).Flat();
            if (axis == 0) rest.X = 0f; else rest.Z = 0f;
            float t2 = mesh.Trace(node, p, p + rest, out end, out _);
            p += rest * t2;
            node = end;
        }
        surface = new Vector3(p.X, mesh.SurfaceHeight(node, p.X, p.Z), p.Z);
    }

    private void SeparateFromOthers()
    {
        var grid = Sys.Neighbours;
        var agents = Sys.NeighbourScratch;
        grid.Near(surface, radius + grid.MaxRadius, agents);
        for (int i = 0; i < agents.Count; i++)
        {
            var o = agents[i];
            if (ReferenceEquals(o, this) || !o.isOnNavMesh) continue;
            var rel = (surface - o.surface).Flat();
            if (MathF.Abs(surface.Y - o.surface.Y) > MathF.Max(height, o.height)) continue;
            float d = rel.Length(), minDist = radius + o.radius;
            if (d >= minDist) continue;
            var away = d > 1e-4f ? rel / d : (GetHashCode() < o.GetHashCode() ? Vec3.Right : Vec3.Left);
            MoveOnMesh(away * ((minDist - d) * 0.5f));
        }
    }

    private void Turn(float dt)
    {
        if (!updateRotation) return;
        var v = currentVelocity.LengthSquared() > 0.01f ? currentVelocity : wantedVelocity;
        if (v.LengthSquared() < 0.01f) return;
        var want = Rotation.LookRotation(v.Flat());
        Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, want, MathF.Max(0f, angularSpeed) * dt);
    }

    private void WriteTransform()
    {
        if (!updatePosition) return;
        // Written only when it differs: each write marks the object and all it carries stale (a
        // soldier's every bone and hit zone), and most agents stand still most frames.
        var p = surface + new Vector3(0f, baseOffset, 0f);
        if (Transform.Parent is not null || Transform.LocalPosition != p) Transform.Position = p;
        lastWritten = Transform.Position;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
