using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Physics;

/// <summary>
/// The physics of the current world: every enabled collider on an active object, kept in a
/// bounding-volume tree while it stays put and in a short list of moving colliders once it has
/// moved (rigid bodies and character movers are moving from the start). Each fixed step it
/// refreshes what moved, integrates rigid bodies and reports trigger entries.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    private const int LooseLimit = 32;

    private readonly List<Collider> all = new();
    private readonly List<Collider> dynamics = new();
    private readonly List<Collider> loose = new();
    private readonly List<Collider> staticScratch = new();
    private readonly Bvh tree = new();
    private readonly DynamicGrid grid = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly int[] layerCollides = new int[32];
    private int deadInTree;
    private bool treeStale;
    private int lastScanFrame = -1;

    public PhysicsWorld()
    {
        for (int i = 0; i < 32; i++) layerCollides[i] = LayerMask.All;
    }

    /// <summary>The physics of the current world (created on first use).</summary>
    public static PhysicsWorld Current => World.Current.GetSystem<PhysicsWorld>();

    /// <summary>Runs after other systems' fixed steps so that moved objects are seen.</summary>
    public int Order => 100;

    /// <summary>Number of colliders taking part.</summary>
    public int ColliderCount => all.Count;

    /// <summary>Number of colliders treated as moving.</summary>
    public int DynamicCount => dynamics.Count;

    /// <summary>Every collider taking part (a snapshot, for baking and tools).</summary>
    public List<Collider> Colliders() => new(all);

    // ---- registry ----

    internal void Register(Collider c)
    {
        if (c.RegistryIndex >= 0) return;
        c.Refresh();
        c.Settled = false;
        c.RegistryIndex = all.Count;
        all.Add(c);
        if (c is CharacterMover || c.AttachedRigidbody != null) AddDynamic(c);
        else AddLoose(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.RegistryIndex < 0) return;
        RemoveAt(all, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        c.RegistryIndex = -1;
        LeaveStatic(c);
        if (c.DynamicIndex >= 0)
        {
            grid.Remove(c);
            RemoveAt(dynamics, c.DynamicIndex, static (x, i) => x.DynamicIndex = i);
            c.DynamicIndex = -1;
        }
    }

    /// <summary>Treats the collider as moving from now on (it leaves the tree).</summary>
    internal void MakeDynamic(Collider c)
    {
        if (c.RegistryIndex < 0 || c.DynamicIndex >= 0) return;
        LeaveStatic(c);
        AddDynamic(c);
    }

    private void AddDynamic(Collider c)
    {
        c.DynamicIndex = dynamics.Count;
        dynamics.Add(c);
        grid.Add(c);
    }

    private void AddLoose(Collider c)
    {
        c.LooseIndex = loose.Count;
        loose.Add(c);
    }

    private void LeaveStatic(Collider c)
    {
        if (c.LooseIndex >= 0) { RemoveAt(loose, c.LooseIndex, static (x, i) => x.LooseIndex = i); c.LooseIndex = -1; }
        if (c.TreeBuild == tree.BuildId) { c.TreeBuild = -1; deadInTree++; }
    }

    private static void RemoveAt(List<Collider> list, int index, Action<Collider, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    internal void RegisterBody(Rigidbody body)
    {
        if (bodies.Contains(body)) return;
        bodies.Add(body);
        foreach (var c in body.SceneObject.GetComponents<Collider>()) MakeDynamic(c);
    }

    internal void UnregisterBody(Rigidbody body) => bodies.Remove(body);

    // ---- pair filters ----

    private static long PairKey(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>Stops (or restores) contacts between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a == null || b == null) { Misuse.Report("IgnoreCollision needs two colliders"); return; }
        if (ignore) ignoredPairs.Add(PairKey(a, b)); else ignoredPairs.Remove(PairKey(a, b));
    }

    public bool IsCollisionIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Stops (or restores) contacts between everything on two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31) { Misuse.Report($"Layers {layerA}, {layerB} are outside 0..31"); return; }
        if (ignore) { layerCollides[layerA] &= ~(1 << layerB); layerCollides[layerB] &= ~(1 << layerA); }
        else { layerCollides[layerA] |= 1 << layerB; layerCollides[layerB] |= 1 << layerA; }
    }

    public bool IsLayerCollisionIgnored(int layerA, int layerB) => (layerCollides[layerA & 31] & (1 << (layerB & 31))) == 0;

    /// <summary>Layers a collider on <paramref name="layer"/> touches.</summary>
    public int CollisionMaskOf(int layer) => layerCollides[layer & 31];

    private bool Contacts(Collider a, Collider b)
        => (layerCollides[a.Layer] & (1 << b.Layer)) != 0 && (ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b)));

    // ---- keeping the shapes current ----

    /// <summary>
    /// Refreshes colliders whose pose or shape changed. A collider that changes before its first
    /// fixed step is still being placed and stays in the tree; after that it counts as moving.
    /// </summary>
    private void Scan(bool settle)
    {
        grid.ForgetStale();
        if (settle) triggers.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (settle && c.isTrigger) triggers.Add(c);
            if (c.NeedsRefresh)
            {
                c.Refresh();
                if (c.DynamicIndex < 0)
                {
                    if (c.Settled) MakeDynamic(c);
                    else if (c.TreeBuild == tree.BuildId) treeStale = true;
                }
            }
            if (settle) c.Settled = true;
        }
        MaintainTree(false);
    }

    private void MaintainTree(bool force)
    {
        if (!force && !treeStale && loose.Count <= LooseLimit && deadInTree <= Math.Max(32, tree.Count / 4)) return;
        staticScratch.Clear();
        foreach (var c in all) if (c.DynamicIndex < 0) staticScratch.Add(c);
        tree.Build(staticScratch);
        foreach (var c in loose) c.LooseIndex = -1;
        loose.Clear();
        staticScratch.Clear();
        deadInTree = 0;
        treeStale = false;
    }

    /// <summary>Brings shapes up to date before a query: a full scan once per frame (and always outside frames), moved colliders every time.</summary>
    private void EnsureFresh()
    {
        if (!World.Current.InFrame || lastScanFrame != Clock.FrameCount)
        {
            lastScanFrame = Clock.FrameCount;
            Scan(false);
            return;
        }
        // Moving colliders whose transforms changed since were noted by their transforms; a
        // change of shape fields alone waits for the next scan.
        grid.RefreshStale();
    }

    // ---- the frame ----

    void IEngineSystem.FixedStep()
    {
        Scan(true);
        float dt = Clock.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsActiveAndEnabled) b.Integrate(dt, this);
        }
        DetectTriggers();
    }

    void IEngineSystem.SceneLoaded(Scene scene) => MaintainTree(true);

    void IEngineSystem.Shutdown()
    {
        foreach (var c in dynamics) grid.Remove(c);
        grid.Clear();
        all.Clear(); dynamics.Clear(); loose.Clear(); bodies.Clear(); triggers.Clear();
        ignoredPairs.Clear(); previousPairs.Clear(); currentPairs.Clear();
    }
}
