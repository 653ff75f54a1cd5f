/*
 * Keeps the live sequences and delayed calls, and advances them when ResumeAll is called. Start
 * runs a sequence's first step immediately through Advance, which records what the sequence waits
 * for; later ResumeAll passes test that wait with IsDue and call Advance again. Delayed calls are
 * queued by Invoke and fire after the sequences in the same pass. Stopping and cancelling only
 * mark entries, and ResumeAll sweeps the marked ones out of the lists, so user code may stop or
 * cancel work while a pass is walking them.
 */
using System.Collections;

namespace FrontlineStrike.Engine.Core;

/// <summary>Steps every timed sequence and delayed call of the world once per frame.</summary>
internal sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly List<Invocation> invocations = new();
    /// <summary>
    /// Indexes the sequences in running by owner identity, so stopping one owner's work need not
    /// scan them all.
    /// </summary>
    private readonly Dictionary<Behaviour, List<Sequence>> byOwner = new(ReferenceEqualityComparer.Instance);

    private sealed class Invocation
    {
        public required Behaviour Owner;
        public required Action Action;
        public required string Name;
        public double At;
        public float Repeat;
        public bool Cancelled;
    }

    /// <summary>Sequences still running and delayed calls still due.</summary>
    public int Count => running.Count + invocations.Count;

    /// <summary>
    /// Never returns null: a refused start yields a sequence that is already stopped. An accepted
    /// one may also have ended on return, since its first step runs here.
    /// </summary>
    public Sequence Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var seq = new Sequence(owner, routine, name ?? Sequence.NameOf(routine));
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Misuse.Report($"{owner}: cannot start sequence {seq.Name} on an inactive or destroyed object");
            seq.Stop();
            return seq;
        }
        if (!byOwner.TryGetValue(owner, out var list)) byOwner[owner] = list = new List<Sequence>();
        // An iterator holds a single position, so two sequences sharing one would each skip the
        // steps the other took. Nested iterators on the stack count too.
        foreach (var other in list)
            if (other.IsRunning && other.Stack.Contains(routine))
            {
                Misuse.Report($"{owner}: sequence {seq.Name} is already running; start a fresh iterator instead");
                seq.Stop();
                return seq;
            }
        // Listed before its first step, so that a StopAll made from inside that step finds it.
        list.Add(seq);
        running.Add(seq);
        seq.StartedFrame = Clock.FrameCount;
        Advance(seq);
        return seq;
    }

    public void StopByName(Behaviour owner, string name)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var s in list) if (s.Name == name) s.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var s in list) s.Stop();
        list.Clear();
    }

    /// <summary>
    /// A negative delay counts as zero, and even then the action waits for a ResumeAll pass. A
    /// repeat of zero or less means a single call.
    /// </summary>
    public void Invoke(Behaviour owner, Action action, string name, float delay, float repeat)
        => invocations.Add(new Invocation { Owner = owner, Action = action, Name = name, At = Clock.Time + Math.Max(0f, delay), Repeat = repeat });

    public void CancelInvoke(Behaviour owner, string? name)
    {
        foreach (var i in invocations)
            if (ReferenceEquals(i.Owner, owner) && (name is null || i.Name == name)) i.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var i in invocations)
            if (!i.Cancelled && ReferenceEquals(i.Owner, owner) && i.Name == name) return true;
        return false;
    }

    public void OwnerDestroyed(Behaviour owner)
    {
        StopAll(owner);
        byOwner.Remove(owner);
        CancelInvoke(owner, null);
    }

    /// <summary>Resumes every sequence whose wait is over and fires due delayed calls.</summary>
    public void ResumeAll()
    {
        // Steps may start new sequences, which append to the list; fixing the count leaves those
        // for a later pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsRunning || s.StartedFrame == Clock.FrameCount) continue;
            if (IsDue(s)) Advance(s);
        }
        running.RemoveAll(static s => !s.IsRunning);
        foreach (var list in byOwner.Values) list.RemoveAll(static s => !s.IsRunning);

        int invokeCount = invocations.Count;
        for (int i = 0; i < invokeCount; i++)
        {
            var inv = invocations[i];
            if (inv.Cancelled || inv.Owner.IsDestroyed) { inv.Cancelled = true; continue; }
            if (Clock.Time < inv.At) continue;
            // Rescheduled before the call, so an action can cancel its own repeat. Adding to the
            // due time keeps the rhythm: due at 1.0 with repeat 0.5 and fired at 1.2, it is next
            // due at 1.5.
            if (inv.Repeat > 0f) inv.At += inv.Repeat; else inv.Cancelled = true;
            try { inv.Action(); }
            catch (Exception e) when (!Misuse.Strict) { Log.Error($"{inv.Owner}: delayed call {inv.Name} failed: {e}"); }
        }
        invocations.RemoveAll(static i => i.Cancelled);
    }

    private static bool IsDue(Sequence s) => s.Kind switch
    {
        Sequence.WaitKind.NextFrame => true,
        Sequence.WaitKind.Scaled => Clock.Time >= s.ResumeAt,
        Sequence.WaitKind.Real => Clock.UnscaledTime >= s.ResumeAt,
        Sequence.WaitKind.Until => s.Condition!(),
        Sequence.WaitKind.While => !s.Condition!(),
        Sequence.WaitKind.Sequence => s.Awaited is null || !s.Awaited.IsRunning,
        _ => true,
    };

    /// <summary>
    /// Loops until a step yields a wait or the stack empties. If an outer iterator yields an inner
    /// one that yields a 2 second wait at time 10, both steps run now and ResumeAt becomes 12.
    /// </summary>
    private static void Advance(Sequence s)
    {
        while (s.IsRunning && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (!Misuse.Strict)
            {
                Log.Error($"{s.Owner}: sequence {s.Name} failed: {e}");
                s.Stop();
                return;
            }
            // Stop has emptied the stack, so the Pop below would throw.
            if (!s.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                s.Stack.Pop();
                continue; // the enclosing iterator resumes at once
            }
            switch (top.Current)
            {
                case null: s.Kind = Sequence.WaitKind.NextFrame; return;
                case WaitSeconds w: s.Kind = Sequence.WaitKind.Scaled; s.ResumeAt = Clock.Time + w.Seconds; return;
                case WaitRealSeconds w: s.Kind = Sequence.WaitKind.Real; s.ResumeAt = Clock.UnscaledTime + w.Seconds; return;
                case WaitUntil w: s.Kind = Sequence.WaitKind.Until; s.Condition = w.Condition; return;
                case WaitWhile w: s.Kind = Sequence.WaitKind.While; s.Condition = w.Condition; return;
                case Sequence other: s.Kind = Sequence.WaitKind.Sequence; s.Awaited = other; return;
                case IEnumerator nested: s.Stack.Push(nested); continue;
                default: s.Kind = Sequence.WaitKind.NextFrame; return;
            }
        }
        // Clears IsRunning, which releases sequences awaiting this one.
        if (s.Stack.Count == 0) s.Stop();
    }
}
