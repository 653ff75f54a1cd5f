/*
 * Judges a mission's agents from outside while a test plays it. The test calls Observe after each
 * frame; it visits the active agents, counts shots and adds a line to Faults for a shot without
 * sight or hearing, or for an agent that is stuck. What must be remembered between frames is held
 * in one Track per agent, so a skipped frame can hide a short attack.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Ai;

namespace FrontlineStrike.Game.Tests.Playthrough;

/// <summary>
/// Watches every agent once a frame: each shot decision must come with a clear line to the
/// target (or a fresh hearing), and no agent may stand still for long while it has a path.
/// </summary>
public sealed class AgentWatch
{
    public const float StuckSeconds = 10f;
    private const float MovedEnough = 0.5f;

    private sealed class Track
    {
        public bool shooting = false;
        public Vector3 anchor;
        public float anchorTime;
    }

    private readonly Dictionary<AI, Track> tracks = new();
    private readonly RaycastHit[] hits = new RaycastHit[64];
    public readonly List<string> Faults = new();
    public int Shots;

    public void Observe()
    {
        float now = Clock.Time;
        foreach (var ai in Component.FindObjectsOfType<AI>())
        {
            if (!ai.Enabled || !ai.SceneObject.ActiveInHierarchy) continue;
            if (!tracks.TryGetValue(ai, out var t))
            {
                t = new Track { anchor = ai.Transform.Position, anchorTime = now };
                tracks[ai] = t;
            }
            bool shooting = !ai.attackFinished;
            // Counts only the change from idle to attacking, so an attack that lasts twenty frames
            // is one shot.
            if (shooting && !t.shooting)
            {
                Shots++;
                if (!SeesOrHeard(ai)) Faults.Add($"{ai.SceneObject.Name} fired blind at {now:F1}s from {ai.Transform.Position}");
            }
            t.shooting = shooting;
            CheckStuck(ai, t, now);
        }
    }

    private bool SeesOrHeard(AI ai)
    {
        if (ai.heardPlayer || ai.heardTarget) return true;
        if (ai.target == null) return false;
        var eye = ai.Transform.Position + ai.upVec * ai.eyeHeight;
        var point = ai.target.Position + ai.target.Up * ai.targetEyeHeight;
        var dir = point - eye;
        float dist = dir.Length();
        // Eye and target point coincide; dividing by this length below would give no usable
        // direction.
        if (dist < 1e-4f) return true;
        int n = Physics.RaycastNonAlloc(eye, dir / dist, hits, dist, ai.searchMask);
        var targetRoot = ai.target.Root;
        for (int i = 0; i < n; i++)
        {
            var h = hits[i].Transform;
            if (h.IsChildOf(ai.Transform)) continue;
            return h.IsChildOf(targetRoot);
        }
        // The ray met nothing but the agent itself, so nothing blocks the line.
        return true;
    }

    private void CheckStuck(AI ai, Track t, float now)
    {
        var agent = ai.agent;
        // An agent may stand still when it is stopped, has no speed or is within a metre of its
        // stopping distance; only the others are timed.
        bool wantsToMove = agent != null && agent.Enabled && agent.hasPath && !agent.isStopped
            && agent.speed > 0f && agent.remainingDistance > agent.stoppingDistance + 1f;
        var pos = ai.Transform.Position;
        // Movement is measured from the anchor, not from the last frame, so an agent jittering
        // within half a metre still counts as standing.
        if (!wantsToMove || Vector3.Distance(pos, t.anchor) > MovedEnough)
        {
            t.anchor = pos;
            t.anchorTime = now;
            return;
        }
        if (now - t.anchorTime > StuckSeconds)
        {
            Faults.Add($"{ai.SceneObject.Name} stuck at {pos} for {StuckSeconds}s heading to {agent!.destination} ({agent.remainingDistance:F1} m left)");
            // Only the clock restarts, so an agent that stays stuck is reported again about every
            // ten seconds.
            t.anchorTime = now;
        }
    }
}
