namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Everything that exists at run time: objects, their components, sequences, systems and the
/// active scene. There is one current world; tests start each case from a fresh one.
/// Frame order: input → fixed steps (then triggers) → first-frame hooks → per-frame updates →
/// sequences → late updates → destruction → scene load → end of frame.
/// </summary>
public sealed partial class World
{
    private static World? current;

    /// <summary>The world game code runs in (created on first use).</summary>
    public static World Current => current ??= new World();

    /// <summary>Raised after a fresh world has replaced the old one (statics that cache scene links reset here).</summary>
    public static event Action? Reset;

    private readonly List<SceneObject> objects = new();
    private int objectHoles;
    private readonly HookList fixedList = new(), frameList = new(), lateList = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> deferred = new();
    private readonly HashSet<Component> deferredSet = new(ReferenceEqualityComparer.Instance);
    private int deferDepth;
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> timedDestroy = new();
    private readonly List<IEngineSystem> systems = new();
    private readonly Dictionary<Type, IEngineSystem> systemByType = new();
    private string? pendingScene;
    private Scene? loadingScene;
    private float fixedAccumulator;

    internal SequenceRunner Sequences { get; } = new();

    public Scene? ActiveScene { get; private set; }

    /// <summary>True between the start and the end of <see cref="Tick"/>.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set once the application has been asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The longest real step one frame may take; longer gaps are clipped so physics stays stable.</summary>
    public float MaxFrameStep { get; set; } = 0.1f;

    /// <summary>Replaces the current world with an empty one (tests, program start).</summary>
    public static World CreateFresh()
    {
        current?.Teardown();
        Clock.Reset();
        current = new World();
        Reset?.Invoke();
        return current;
    }

    /// <summary>Number of live objects.</summary>
    public int ObjectCount => objects.Count - objectHoles;

    /// <summary>Timed sequences running and delayed calls waiting, for soaks that watch them stay bounded.</summary>
    public int SequenceCount => Sequences.Count;

    /// <summary>Live objects in creation order (a snapshot).</summary>
    public List<SceneObject> AllObjects() => objects.Where(o => o is not null && !o.IsDestroyed).ToList();

    public IEnumerable<SceneObject> RootObjects() => AllObjects().Where(o => o.Transform.Parent is null);

    // ---- systems ----

    /// <summary>The world's system of type T, created on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (systemByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        AddSystem(created);
        return created;
    }

    /// <summary>The system of type T if one exists.</summary>
    public T? FindSystem<T>() where T : class => systemByType.TryGetValue(typeof(T), out var s) ? (T)s : systems.OfType<T>().FirstOrDefault();

    public void AddSystem(IEngineSystem system)
    {
        systemByType[system.GetType()] = system;
        int i = 0;
        while (i < systems.Count && systems[i].Order <= system.Order) i++;
        systems.Insert(i, system);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        realDelta = MathF.Min(realDelta, MaxFrameStep);
        InFrame = true;
        try
        {
            Clock.BeginFrame(realDelta);
            for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.BeginFrame());
            RunPendingStarts();

            fixedAccumulator += realDelta * Clock.TimeScale;
            int steps = 0;
            while (fixedAccumulator >= Clock.FixedDeltaTime && steps < 8)
            {
                fixedAccumulator -= Clock.FixedDeltaTime;
                steps++;
                Clock.BeginFixedStep();
                Walk(fixedList, Hooks.FixedStep);
                for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.FixedStep());
            }
            if (steps == 8) fixedAccumulator = 0f; // falling behind: drop the backlog instead of spiralling
            Clock.EndFixedSteps();

            RunPendingStarts();
            Walk(frameList, Hooks.Frame);
            Sequences.ResumeAll();
            for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.AfterFrame());
            Walk(lateList, Hooks.LateFrame);
            for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.LateFrame());

            ProcessDestruction();
            if (pendingScene is not null)
            {
                var name = pendingScene;
                pendingScene = null;
                LoadSceneNow(name);
            }
            for (int i = 0; i < systems.Count; i++) Guard(systems[i], static s => s.EndFrame());
        }
        finally
        {
            InFrame = false;
            Clock.EndFrame();
            fixedList.Compact(); frameList.Compact(); lateList.Compact();
            CompactObjects();
        }
    }

    private void Walk(HookList list, Hooks hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            if (c is Behaviour b && !b.Started) continue;
            try
            {
                switch (hook)
                {
                    case Hooks.FixedStep: c.OnFixedStep(); break;
                    case Hooks.Frame: c.OnFrame(); break;
                    case Hooks.LateFrame: c.OnLateFrame(); break;
                }
            }
            catch (Exception e) when (!Misuse.Strict)
            {
                Log.Error($"{c}: {hook} failed: {e}");
            }
        }
    }

    private void RunPendingStarts()
    {
        // Starting may create objects that also need starting: keep going until none are left.
        for (int guard = 0; pendingStart.Count > 0 && guard < 16; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                if (c is Behaviour b) { if (b.Started) continue; b.Started = true; }
                Call(c, static x => x.OnFirstFrame(), "first frame");
            }
        }
    }

    private static void Guard(IEngineSystem s, Action<IEngineSystem> a)
    {
        try { a(s); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{s.GetType().Name} failed: {e}"); }
    }

    internal static void Call(Component c, Action<Component> hook, string what)
    {
        try { hook(c); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"{c}: {what} failed: {e}"); }
    }

    /// <summary>Calls the quit hook of every live component and tells the host to stop.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var o in AllObjects())
            foreach (var c in o.Components.ToArray())
                if (!c.IsDestroyed) Call(c, static x => x.OnApplicationQuit(), "application quit");
        foreach (var s in systems.ToArray()) Guard(s, static x => x.Shutdown());
    }

    private void Teardown()
    {
        foreach (var s in systems.ToArray()) Guard(s, static x => x.Shutdown());
        foreach (var o in AllObjects()) o.IsDestroyed = true;
        objects.Clear();
    }
}
