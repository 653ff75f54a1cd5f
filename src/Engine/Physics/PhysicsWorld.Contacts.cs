/*
 * Finds the solid contacts of a moving core, which is a segment with a radius, and detects when
 * triggers are entered. SweepSolid and Depenetrate gather colliders by bounds, keep those that
 * Blocks lets through and then measure the exact shapes. DetectTriggers ends the fixed step, after
 * Scan has refilled the trigger list and the bodies have been integrated; it compares this step's
 * touching pairs with the last step's and hands new ones to Notify. The candidates list is shared
 * with the world's queries, so each gather overwrites the one before.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Physics;

/// <summary>A contact found by a body or character sweep.</summary>
internal struct SweepHit
{
    public Collider Collider;
    public float Distance;
    public Vector3 Normal;
}

public sealed partial class PhysicsWorld
{
    private const float ContactTolerance = 1e-3f;

    // Reserved up front: the first pickup or loot box touched mid-fight grew them.
    private readonly HashSet<long> previousPairs = new(64);
    private readonly HashSet<long> currentPairs = new(64);
    private readonly List<(Collider Trigger, Collider Other)> entries = new(16);
    private readonly List<Component> notifyScratch = new(16);
    /// <summary>
    /// Refilled by the settling scan that opens each fixed step, so between steps it may hold
    /// colliders that have since left.
    /// </summary>
    private readonly List<Collider> triggers = new(64);

    /// <summary>
    /// Only the other collider's trigger flag is tested, and colliders on the same scene object
    /// never block each other.
    /// </summary>
    private bool Blocks(Collider other, Collider self)
        => !other.isTrigger && other.SceneObject != self.SceneObject && Contacts(self, other);

    /// <summary>First solid contact of <paramref name="self"/>'s core moved along unit <paramref name="dir"/> up to maxDist.</summary>
    internal bool SweepSolid(Collider self, Vector3 a, Vector3 b, float r, Vector3 dir, float maxDist, out SweepHit hit)
    {
        hit = default;
        EnsureFresh();
        candidates.Clear();
        var box = new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(r);
        // The union of the start and end boxes covers the whole path: x from 0 to 1 moved 5 along
        // x gathers 0 to 6.
        var end = box; end.Min += dir * maxDist; end.Max += dir * maxDist;
        GatherBox(box.Union(end));
        float best = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Blocks(c, self)) continue;
            // Each hit shortens the sweep for the remaining candidates; on equal distances the
            // first one found stays.
            if (Sweep.Against(c, a, b, r, dir, MathF.Min(maxDist, best), true, ContactTolerance, out float t, out var n) && t < best)
            {
                best = t;
                hit = new SweepHit { Collider = c, Distance = t, Normal = n };
            }
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>How far to push <paramref name="self"/>'s core so that it overlaps no solid collider by more than <paramref name="slop"/>.</summary>
    internal Vector3 Depenetrate(Collider self, Vector3 a, Vector3 b, float r, float slop)
    {
        EnsureFresh();
        var push = Vector3.Zero;
        // Leaving one collider can press the core into another, so passes repeat until nothing
        // moves, at most four times.
        for (int pass = 0; pass < 4; pass++)
        {
            candidates.Clear();
            // The segment itself stays unmoved, so the box grows by the push length to cover the
            // shifted core.
            GatherBox(new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(r + push.Length()));
            bool moved = false;
            for (int i = 0; i < candidates.Count; i++)
            {
                var c = candidates[i];
                if (!Blocks(c, self)) continue;
                float d = c.SegmentDistance(a + push, b + push, out var n) - r;
                // With r 0.5 and a distance of 0.3, d is -0.2 and the push is the full 0.2, not
                // just down to slop. Later candidates already see it.
                if (d < -slop) { push += n * -d; moved = true; }
            }
            if (!moved) break;
        }
        return push;
    }

    // ---- triggers ----

    private static bool Overlaps(Collider a, Collider b)
    {
        // One exact core is enough for a distance test, where touching counts; otherwise only two
        // boxes can overlap.
        if (a.CoreIsExact) { a.GetCore(out var p, out var q, out float r); return b.SegmentDistance(p, q, out _) <= r; }
        if (b.CoreIsExact) { b.GetCore(out var p, out var q, out float r); return a.SegmentDistance(p, q, out _) <= r; }
        return a is BoxCollider ba && b is BoxCollider bb && BoxCollider.Overlap(ba, bb);
    }

    /// <summary>
    /// Finds trigger pairs that began touching this step and tells both sides. Only triggers
    /// look for partners: a moving trigger among everything, a resting one among the moving
    /// colliders (two resting colliders never start touching).
    /// </summary>
    private void DetectTriggers()
    {
        currentPairs.Clear();
        entries.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (!t.IsRegistered || !t.isTrigger) continue;
            if (t.NeedsRefresh) t.Refresh();
            candidates.Clear();
            if (t.DynamicIndex >= 0) GatherBox(t.CachedBounds);
            else grid.Overlap(t.CachedBounds, dynamics, candidates);
            for (int j = 0; j < candidates.Count; j++)
            {
                var o = candidates[j];
                if (o.isTrigger || o.SceneObject == t.SceneObject || !Contacts(t, o)) continue;
                if (!Overlaps(t, o)) continue;
                // The trigger's id fills the high half; the uint cast stops a negative id from
                // overwriting it.
                long key = ((long)t.InstanceId << 32) | (uint)o.InstanceId;
                if (currentPairs.Add(key) && !previousPairs.Contains(key)) entries.Add((t, o));
            }
        }
        // Remembered before any handler runs, so a lasting touch is told once and a pair that
        // parts can enter again.
        previousPairs.Clear();
        previousPairs.UnionWith(currentPairs);
        for (int i = 0; i < entries.Count; i++)
        {
            var (trigger, other) = entries[i];
            if (!trigger.IsRegistered || !other.IsRegistered) continue;
            Notify(trigger.SceneObject, other);
            // The first handler may have unregistered either collider.
            if (!trigger.IsRegistered || !other.IsRegistered) continue;
            Notify(other.SceneObject, trigger);
        }
        entries.Clear();
    }

    private void Notify(SceneObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        notifyScratch.Clear();
        var comps = target.Components;
        // Walking a copy keeps handlers free to add or remove components.
        for (int i = 0; i < comps.Count; i++) notifyScratch.Add(comps[i]);
        for (int i = 0; i < notifyScratch.Count; i++)
        {
            if (notifyScratch[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try { b.OnTriggerEnter(other); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"{b}: trigger enter failed: {e}"); }
        }
    }
}
