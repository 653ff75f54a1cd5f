using System.Numerics;

namespace FrontlineStrike.Engine.Navigation;

/// <summary>
/// Agents filed by ground cell once a frame, before they step, so that steering looks only at
/// the agents near each one. Neighbours come out in the order of the agent list, so sums over
/// them add up exactly as a scan of every agent did.
/// </summary>
internal sealed class AgentGrid
{
    private const float CellSize = 4f;
    /// <summary>Slack for what agents move while the others step in the same frame, metres.</summary>
    public const float Margin = 1f;

    private readonly Dictionary<long, List<int>> cells = new();
    private readonly List<List<int>> used = new();
    private readonly Stack<List<int>> spare = new();
    private IReadOnlyList<NavMeshAgent> agents = Array.Empty<NavMeshAgent>();

    /// <summary>Largest radius among the filed agents.</summary>
    public float MaxRadius { get; private set; }

    /// <summary>Fastest any filed agent moves or may move this frame, m/s.</summary>
    public float MaxSpeed { get; private set; }

    /// <summary>Files every agent standing on the mesh at its current place.</summary>
    public void Build(IReadOnlyList<NavMeshAgent> list, float dt)
    {
        foreach (var l in used) { l.Clear(); spare.Push(l); }
        used.Clear();
        cells.Clear();
        agents = list;
        MaxRadius = MaxSpeed = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (!a.isOnNavMesh) continue;
            MaxRadius = MathF.Max(MaxRadius, a.radius);
            // What it moves at now, plus what one step may add (never past 1.2 times its top speed).
            float reachable = MathF.Min(a.velocity.Length() + MathF.Max(0f, a.acceleration) * dt, 1.2f * MathF.Max(0f, a.speed));
            MaxSpeed = MathF.Max(MaxSpeed, MathF.Max(a.velocity.Length(), reachable));
            var p = a.SurfacePosition;
            long key = Key(Cell(p.X), Cell(p.Z));
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = spare.Count > 0 ? spare.Pop() : new List<int>(8);
                cells.Add(key, cell);
                used.Add(cell);
            }
            cell.Add(i);
        }
    }

    /// <summary>Writes the filed agents within <paramref name="radius"/> (plus the margin) of <paramref name="centre"/>, in list order.</summary>
    public void Near(Vector3 centre, float radius, List<NavMeshAgent> found)
    {
        found.Clear();
        float r = radius + Margin;
        if (!float.IsFinite(r) || r > 64f * CellSize)
        {
            for (int i = 0; i < agents.Count; i++) found.Add(agents[i]);
            return;
        }
        int x0 = Cell(centre.X - r), x1 = Cell(centre.X + r), z0 = Cell(centre.Z - r), z1 = Cell(centre.Z + r);
        scratch.Clear();
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (cells.TryGetValue(Key(x, z), out var cell)) scratch.AddRange(cell);
        scratch.Sort();
        for (int i = 0; i < scratch.Count; i++) if (scratch[i] < agents.Count) found.Add(agents[scratch[i]]);
    }

    private readonly List<int> scratch = new(64);

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
