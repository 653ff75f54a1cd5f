/*
 * Turns the states of an AnimatorController into local positions and rotations on a hierarchy of
 * transforms. Bind resolves each clip's track paths to slots in one shared target list, and the
 * rest and buffer arrays are indexed by those same slots. Each frame Animator samples the current
 * state into buffer 0 and, during a cross-fade, the outgoing state into buffer 1, then calls Apply
 * to write the result. Bind must run first, and again when the controller changes.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// The transforms a controller's clips move, their rest poses, and two sample buffers for
/// cross-fades. Built once per controller binding; sampling and applying allocate nothing.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly List<Transform> targets = new();
    /// <summary>
    /// Outlives rebinding: the first pose seen for a transform stays its rest pose, so a later Bind
    /// cannot record an animated pose as rest.
    /// </summary>
    private readonly Dictionary<Transform, (Vector3 pos, Quaternion rot)> rest = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// For each clip, the target slot of each track by track index, or -1 where the path found no
    /// transform.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> trackTargets = new(ReferenceEqualityComparer.Instance);
    private Vector3[] restPos = Array.Empty<Vector3>(), restEuler = Array.Empty<Vector3>();
    private Quaternion[] restRot = Array.Empty<Quaternion>();
    private readonly Vector3[][] pos = { Array.Empty<Vector3>(), Array.Empty<Vector3>() };
    private readonly Quaternion[][] rot = { Array.Empty<Quaternion>(), Array.Empty<Quaternion>() };

    public void Bind(Transform root, AnimatorController controller)
    {
        // Put back what the old controller moved before it forgets about it.
        for (int i = 0; i < targets.Count; i++)
            if (targets[i] != null) { targets[i].LocalPosition = restPos[i]; targets[i].LocalRotation = restRot[i]; }
        targets.Clear();
        trackTargets.Clear();
        foreach (var state in controller.States)
        {
            var clip = state.Clip;
            if (clip is null || trackTargets.ContainsKey(clip)) continue;
            var map = new int[clip.Tracks.Count];
            for (int k = 0; k < map.Length; k++)
            {
                var path = clip.Tracks[k].Path;
                var t = path.Length == 0 ? root : root.Find(path);
                if (t is null) { map[k] = -1; continue; }
                // Clips that move the same bone share one slot, which lets Apply blend them.
                int index = targets.IndexOf(t);
                if (index < 0)
                {
                    index = targets.Count;
                    targets.Add(t);
                    if (!rest.ContainsKey(t)) rest[t] = (t.LocalPosition, t.LocalRotation);
                }
                map[k] = index;
            }
            trackTargets[clip] = map;
        }
        int n = targets.Count;
        restPos = new Vector3[n];
        restRot = new Quaternion[n];
        restEuler = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            (restPos[i], restRot[i]) = rest[targets[i]];
            // Supplies the angle for axes without a curve when a track rotates only some of them.
            restEuler[i] = restRot[i].ToEuler();
        }
        for (int b = 0; b < 2; b++)
        {
            pos[b] = new Vector3[n];
            rot[b] = new Quaternion[n];
        }
    }

    /// <summary>Samples a state at <paramref name="time"/> seconds into buffer 0 or 1.</summary>
    public void Sample(AnimatorState state, float time, int buffer)
    {
        var p = pos[buffer];
        var r = rot[buffer];
        // Starting from rest keeps the last sample from leaking into bones this clip does not
        // move.
        Array.Copy(restPos, p, p.Length);
        Array.Copy(restRot, r, r.Length);
        var clip = state.Clip;
        // A state without a clip, or whose clip was swapped after Bind, yields the rest pose.
        if (clip is null || !trackTargets.TryGetValue(clip, out var map)) return;
        float length = clip.Length;
        // With a 2 second clip at time 5, a looping state samples at 1 and a non-looping one holds
        // at 2.
        float t = state.Loop ? Mathf.Repeat(time, length) : MathF.Min(time, length);
        var tracks = clip.Tracks;
        for (int k = 0; k < map.Length && k < tracks.Count; k++)
        {
            int i = map[k];
            if (i >= 0) tracks[k].Sample(t, restPos[i], restEuler[i], ref p[i], ref r[i]);
        }
    }

    /// <summary>Writes buffer 0 blended over buffer 1 by <paramref name="weight"/> (1 is buffer 0 alone).</summary>
    public void Apply(float weight)
    {
        var p0 = pos[0];
        var r0 = rot[0];
        var p1 = pos[1];
        var r1 = rot[1];
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t == null) continue;
            if (weight >= 1f)
            {
                t.LocalPosition = p0[i];
                t.LocalRotation = r0[i];
            }
            else
            {
                // A 0.2 second fade at 0.05 seconds has weight 0.25, a quarter of the way from
                // buffer 1 to buffer 0.
                t.LocalPosition = Vector3.Lerp(p1[i], p0[i], weight);
                t.LocalRotation = Quaternion.Slerp(r1[i], r0[i], weight);
            }
        }
    }
}
