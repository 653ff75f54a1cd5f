/*
 * Moves objects and components through their lives: registration, creation and activation hooks,
 * deactivation, destruction, scene changes and lookup. Adding a component, toggling a behaviour
 * and changing an object's active state all lead to Activate or Deactivate, whose flags keep the
 * hooks paired. During a frame, destruction and scene loads are only queued, and Tick carries them
 * out after the late updates; outside a frame they run at once. Destroyed objects leave null holes
 * in the shared object list until CompactObjects runs, so code that walks the list has to skip
 * nulls.
 */
namespace FrontlineStrike.Engine.Core;

public sealed partial class World
{
    internal void Register(SceneObject o)
    {
        objects.Add(o);
        // While a scene is being built ActiveScene still names the old one, so loadingScene takes
        // precedence.
        o.Scene = loadingScene ?? ActiveScene;
    }

    /// <summary>
    /// Holds back creation and activation hooks of components added inside the scope until it
    /// ends, as a scene editor would first load every configured field.
    /// </summary>
    public IDisposable DeferLifecycle()
    {
        // Scopes nest: with two open, closing the inner one takes the depth from 2 to 1 and
        // activates nothing.
        deferDepth++;
        return new DeferScope(this);
    }

    private sealed class DeferScope(World world) : IDisposable
    {
        private bool done;
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or it would end an enclosing scope
            // early.
            if (done) return;
            done = true;
            world.EndDefer();
        }
    }

    private void EndDefer()
    {
        if (--deferDepth > 0) return;
        // Both collections are emptied before any hook runs, because Activate turns away whatever
        // is still in deferredSet. Components that hooks add from here on activate immediately, as
        // the depth is already zero.
        var batch = deferred.ToArray();
        deferred.Clear();
        deferredSet.Clear();
        foreach (var c in batch)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnComponentAdded(Component c)
    {
        var hooks = HookTable.For(c.GetType());
        // Hook lists are joined even while deferred or inactive; Walk passes over components that
        // are not active and enabled, and behaviours that have not started.
        if ((hooks & Hooks.FixedStep) != 0) fixedList.Add(c);
        if ((hooks & Hooks.Frame) != 0) frameList.Add(c);
        if ((hooks & Hooks.LateFrame) != 0) lateList.Add(c);
        if (deferDepth > 0) { deferred.Add(c); deferredSet.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>Creation (once), then activation of an enabled behaviour, then queued for its first frame.</summary>
    private void Activate(Component c)
    {
        // RefreshActivation can reach a component inside an open scope; EndDefer will activate it
        // later, once its fields are set.
        if (deferredSet.Contains(c)) return;
        if (!c.Created)
        {
            // Set before the call so that a hook which re-enters Activate cannot run creation
            // twice.
            c.Created = true;
            Call(c, static x => x.OnCreate(), "create");
            // OnCreate may have destroyed the component or switched its object off. Created stays
            // true, so a later reactivation goes straight to OnActivate.
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c is Behaviour b)
        {
            if (!b.Enabled || b.ActivationNotified) return;
            b.ActivationNotified = true;
            Call(c, static x => x.OnActivate(), "activate");
            // Started survives deactivation, so re-enabling a behaviour does not repeat its
            // first-frame hook. Duplicates in the queue are harmless, since RunPendingStarts
            // checks Started again.
            if (!b.Started) pendingStart.Add(c);
        }
        else if ((HookTable.For(c.GetType()) & Hooks.FirstFrame) != 0 && c.Created)
        {
            pendingStart.Add(c);
        }
    }

    private void Deactivate(Component c, bool objectGoingInactive)
    {
        if (c is Behaviour b)
        {
            if (b.ActivationNotified)
            {
                b.ActivationNotified = false;
                Call(c, static x => x.OnDeactivate(), "deactivate");
            }
            // Sequences stop when the object goes inactive or the component is destroyed, even if
            // the behaviour was already disabled. Merely disabling a behaviour leaves them
            // running.
            if (objectGoingInactive) Sequences.StopAll(b);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // On an inactive object the new Enabled value is just remembered; Activate reads it when
        // the object becomes active.
        if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b); else Deactivate(b, false);
    }

    internal void OnParentChanged(SceneObject o) => RefreshActivation(o);

    /// <summary>Recomputes active-in-hierarchy for an object and its subtree, firing hooks on changes.</summary>
    internal void RefreshActivation(SceneObject o)
    {
        var parent = o.Transform.Parent;
        bool now = o.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        // An unchanged result also ends the walk down: children depend on this object only through
        // ActiveInHierarchy, so theirs cannot have changed either.
        if (now == o.ActiveInHierarchy) return;
        // Must be stored before the hooks and the recursion, since Activate and the children's own
        // refresh both read it.
        o.ActiveInHierarchy = now;
        // Hooks may add or remove components, so the loop runs over a copy. The copy goes back in
        // a finally because strict mode lets hook exceptions through.
        var comps = componentSnapshots.Copy(o.Components);
        try
        {
            foreach (var c in comps)
            {
                if (c.IsDestroyed) continue;
                if (now) Activate(c);
                else Deactivate(c, true);
            }
        }
        finally { componentSnapshots.Return(comps); }
        var children = childSnapshots.Copy(o.Transform.Children);
        try
        {
            foreach (var child in children) RefreshActivation(child.SceneObject);
        }
        finally { childSnapshots.Return(children); }
    }

    private readonly SnapshotLists<Component> componentSnapshots = new();
    private readonly SnapshotLists<Transform> childSnapshots = new();
    private readonly SnapshotLists<EngineObject> destroySnapshots = new();

    // ---- destruction ----

    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform) { Misuse.Report("A transform cannot be destroyed; destroy its object"); return; }
        if (delay > 0f) timedDestroy.Add((target, Clock.Time + delay));
        else destroyQueue.Add(target);
        // Outside a frame no later step would empty the queue soon, so it is processed now.
        if (!InFrame && delay <= 0f) ProcessDestruction();
    }

    /// <summary>Destroys an object or component at once (prefer the end-of-frame destroy).</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case SceneObject o: DestroyObject(o); break;
            case Transform: Misuse.Report("A transform cannot be destroyed"); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void ProcessDestruction()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (Clock.Time < timedDestroy[i].At) continue;
            destroyQueue.Add(timedDestroy[i].Target);
            timedDestroy.RemoveAt(i);
        }
        // Destroy hooks can queue further targets, which the next round picks up. After 16 rounds
        // the rest stay queued for the next call, so hooks that keep queueing cannot hang the
        // frame.
        for (int guard = 0; destroyQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = destroySnapshots.Copy(destroyQueue);
            destroyQueue.Clear();
            try
            {
                foreach (var t in batch) DestroyImmediate(t);
            }
            finally { destroySnapshots.Return(batch); }
        }
    }

    private void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var children = childSnapshots.Copy(o.Transform.Children);
        try
        {
            // Children go first, so their hooks still find a live parent.
            foreach (var child in children) DestroyObject(child.SceneObject);
        }
        finally { childSnapshots.Return(children); }
        bool wasActive = o.ActiveInHierarchy;
        var comps = componentSnapshots.Copy(o.Components);
        try
        {
            // Every component is deactivated before the first is finished, so OnDeactivate can
            // still use its siblings.
            if (wasActive) foreach (var c in comps) Deactivate(c, true);
            foreach (var c in comps) FinishComponent(c);
        }
        finally { componentSnapshots.Return(comps); }
        o.IsDestroyed = true;
        o.Transform.DetachFromParent();
        int idx = objects.IndexOf(o);
        // Leaving a hole keeps the other indexes steady; ObjectCount subtracts the holes.
        if (idx >= 0) { objects[idx] = null!; objectHoles++; }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.SceneObject.ActiveInHierarchy) Deactivate(c, true);
        FinishComponent(c);
        c.SceneObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // OnDestroyed is paired with OnCreate: a component that never became active gets neither.
        // The hook runs before IsDestroyed is set, so it still sees a live component.
        if (c.Created && c is not Transform) Call(c, static x => x.OnDestroyed(), "destroy");
        c.IsDestroyed = true;
        if (c is Behaviour b) Sequences.OwnerDestroyed(b);
        fixedList.Remove(c); frameList.Remove(c); lateList.Remove(c);
        deferredSet.Remove(c);
    }

    private void CompactObjects()
    {
        if (objectHoles == 0) return;
        objects.RemoveAll(static o => o is null);
        objectHoles = 0;
    }

    // ---- scenes ----

    internal void RequestSceneLoad(string name)
    {
        // Only the last request made in a frame is kept.
        if (InFrame) pendingScene = name;
        else LoadSceneNow(name);
    }

    private void LoadSceneNow(string name)
    {
        var (index, build) = Scenes.Lookup(name);
        // Only roots are tested for survival; a child shares its root's fate whatever its own flag
        // says.
        foreach (var o in AllObjects())
            if (o.Transform.Parent is null && !o.SurvivesSceneLoad) DestroyObject(o);
        destroyQueue.Clear();
        timedDestroy.RemoveAll(t => t.Target.IsDestroyed);
        if (ActiveScene is not null) ActiveScene.IsLoaded = false;

        var scene = new Scene(name, index);
        // Indexed because a system may add another while loading, which would make a foreach
        // throw.
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try { s.SceneLoading(scene); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"{s.GetType().Name} failed before a scene load: {e}"); }
        }
        loadingScene = scene;
        using (DeferLifecycle())
        {
            try { build(scene); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"Scene {name} failed to build: {e}"); }
            finally { loadingScene = null; }
            // Assigned inside the scope, so the creation hooks released when it closes already see
            // the new scene as active.
            ActiveScene = scene;
        }
        Clock.MarkLevelLoaded();
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try { s.SceneLoaded(scene); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"{s.GetType().Name} failed on scene load: {e}"); }
        }
    }

    // ---- finding ----

    internal SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Splits at the first slash only: "A/B/C" looks for an active root "A", then asks its
            // transform for "B/C". If that fails, the next root of the same name is tried.
            var parts = nameOrPath.Split('/', 2);
            foreach (var o in objects)
                if (o is not null && !o.IsDestroyed && o.ActiveInHierarchy && o.Transform.Parent is null && o.Name == parts[0])
                {
                    var t = o.Transform.Find(parts[1]);
                    if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
                }
            return null;
        }
        foreach (var o in objects)
            if (o is not null && !o.IsDestroyed && o.ActiveInHierarchy && o.Name == nameOrPath) return o;
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o is not null && !o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag)
        => objects.Where(o => o is not null && !o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag).ToArray();

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var o in objects)
        {
            if (o is null || o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            // Unless inactive ones are included, disabled behaviours are skipped; components that
            // are not behaviours have no such switch and always qualify.
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) return t;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o is null || o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) list.Add(t);
        }
        return list.ToArray();
    }
}
