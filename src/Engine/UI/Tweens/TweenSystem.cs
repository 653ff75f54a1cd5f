/*
 * Advances pooled tween jobs once per AfterFrame call and writes the eased values to their
 * targets. Start fills a free slot and returns a handle holding the slot and its version; Begin
 * reads the starting value once any delay is over, Apply writes a step, and Finish frees the slot.
 * Stop and KillTarget end jobs early through the same Finish.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.UI;

/// <summary>Runs tweens after the frame's updates, from a pool of slots (no allocation while they run).</summary>
public sealed class TweenSystem : IEngineSystem
{
    internal enum Kind { AnchorPos, Fade, Scale, Value }

    private sealed class Job
    {
        /// <summary>
        /// Raised by Finish, so handles to an earlier tween stop matching once the slot is reused.
        /// </summary>
        public int Version;
        public bool Live;
        public Kind Kind;
        public object? Target;
        public Vector3 From, To;
        public float Duration, Delay, Elapsed;
        public Ease Ease;
        public bool Unscaled, Started;
        public Action? OnComplete;
        public Action<float>? Setter;
    }

    private readonly List<Job> jobs = new();
    private readonly Stack<int> free = new();

    public int Order => 100;

    /// <summary>
    /// Includes tweens still waiting out their delay.
    /// </summary>
    public int ActiveCount { get; private set; }

    internal TweenHandle Start(Kind kind, object? target, Vector3 to, float duration, Ease ease, bool unscaled, float delay, Action? onComplete, Action<float>? setter = null, float from = 0)
    {
        // The replaced tween stops where it is, without its callback. Value tweens have no target,
        // so they never replace one another.
        if (target is not null) KillTarget(target, kind, false);
        int slot = free.Count > 0 ? free.Pop() : Add();
        var j = jobs[slot];
        j.Live = true; j.Kind = kind; j.Target = target; j.To = to; j.Duration = MathF.Max(0, duration);
        j.Delay = MathF.Max(0, delay); j.Elapsed = 0; j.Ease = ease; j.Unscaled = unscaled; j.Started = false;
        j.OnComplete = onComplete; j.Setter = setter; j.From = new Vector3(from, 0, 0);
        ActiveCount++;
        // Only captures the starting value; even a zero-duration tween is first applied in
        // AfterFrame, or earlier through Stop or KillTarget.
        if (j.Delay == 0) Begin(j);
        return new TweenHandle(this, slot, j.Version);
    }

    private int Add() { jobs.Add(new Job()); return jobs.Count - 1; }

    internal bool IsLive(int slot, int version) => slot < jobs.Count && jobs[slot].Live && jobs[slot].Version == version;

    internal void Stop(int slot, int version, bool complete)
    {
        if (!IsLive(slot, version)) return;
        var j = jobs[slot];
        if (complete) { if (!j.Started) Begin(j); Apply(j, 1f); }
        Finish(slot, complete);
    }

    /// <summary>Stops every tween on a target (of one kind, or all kinds).</summary>
    internal void KillTarget(object target, Kind? kind, bool complete)
    {
        for (int i = 0; i < jobs.Count; i++)
        {
            var j = jobs[i];
            if (!j.Live || !ReferenceEquals(j.Target, target) || (kind is not null && j.Kind != kind)) continue;
            if (complete) { if (!j.Started) Begin(j); Apply(j, 1f); }
            Finish(i, complete);
        }
    }

    public void AfterFrame()
    {
        for (int i = 0; i < jobs.Count; i++)
        {
            var j = jobs[i];
            if (!j.Live) continue;
            // The pattern already rules out a null reference, so this relies on EngineObject's own
            // == to detect a destroyed target.
            if (j.Target is EngineObject eo && eo == null) { Finish(i, false); continue; }
            float dt = j.Unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
            if (!j.Started)
            {
                j.Delay -= dt;
                if (j.Delay > 0) continue;
                // Time beyond the delay counts towards the tween: 0.1 left and a step of 0.25
                // start it at 0.15 elapsed.
                dt = -j.Delay;
                Begin(j);
            }
            j.Elapsed += dt;
            // A zero duration goes straight to the end and avoids the division.
            float t = j.Duration <= 0 ? 1f : MathF.Min(1f, j.Elapsed / j.Duration);
            Apply(j, t);
            if (t >= 1f) Finish(i, true);
        }
    }

    public void SceneLoaded(Scene scene)
    {
        // Targets of the old scene are gone; their tweens end quietly on the next frame.
    }

    /// <summary>
    /// Reading the value here, not when scheduled, lets a delayed tween start from wherever its
    /// target is by then. Value has no case because Start already set From.
    /// </summary>
    private static void Begin(Job j)
    {
        j.Started = true;
        switch (j.Kind)
        {
            case Kind.AnchorPos: var p = ((RectTransform)j.Target!).anchoredPosition; j.From = new Vector3(p, 0); break;
            case Kind.Fade: j.From = new Vector3(((CanvasGroup)j.Target!).alpha, 0, 0); break;
            case Kind.Scale: j.From = ((RectTransform)j.Target!).Transform.LocalScale; break;
        }
    }

    private static void Apply(Job j, float t)
    {
        float e = t >= 1f ? 1f : Easing.Evaluate(j.Ease, t);
        // Fading from 0.2 to 1 with OutQuad at t = 0.5 gives e = 0.75 and an alpha of 0.8.
        var v = j.From + (j.To - j.From) * e;
        switch (j.Kind)
        {
            case Kind.AnchorPos: ((RectTransform)j.Target!).anchoredPosition = new Vector2(v.X, v.Y); break;
            case Kind.Fade: ((CanvasGroup)j.Target!).alpha = v.X; break;
            case Kind.Scale: ((RectTransform)j.Target!).Transform.LocalScale = v; break;
            case Kind.Value: j.Setter?.Invoke(v.X); break;
        }
    }

    /// <summary>
    /// The slot is released before the callback runs, so the callback sees its handle as inactive
    /// and may start a tween that reuses the slot.
    /// </summary>
    private void Finish(int slot, bool runCallback)
    {
        var j = jobs[slot];
        var cb = runCallback ? j.OnComplete : null;
        j.Live = false;
        j.Version++;
        // Dropped so that an idle slot does not keep the target or the delegates alive.
        j.Target = null; j.OnComplete = null; j.Setter = null;
        free.Push(slot);
        ActiveCount--;
        if (cb is null) return;
        try { cb(); }
        catch (Exception e) when (!Misuse.Strict) { Log.Error($"Tween completion failed: {e}"); }
    }
}
