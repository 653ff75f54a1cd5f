using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's transform hierarchy: keeps its own
/// parameter values, moves between states as transitions allow (cross-fading when they ask),
/// and poses the child transforms the clips name, once a frame after the late updates of the
/// game. Replacing the controller starts its default state with its default parameter values.
/// A disabled animator holds its last pose.
/// </summary>
public sealed class Animator : Behaviour
{
    [Config] private AnimatorController? controller;

    /// <summary>Playback speed multiplier.</summary>
    public float speed = 1f;

    private int boundVersion = -1;
    private AnimatorController? bound;
    private int[] ints = Array.Empty<int>();
    private float[] floats = Array.Empty<float>();
    private int current = -1, previous = -1;
    private float time, previousTime, fadeElapsed, fadeDuration;
    private readonly AnimatorPose pose = new();
    private HashSet<string>? warned;
    private bool poseReady;

    /// <summary>The controller asset being played; may be swapped at run time.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            Bind();
        }
    }

    /// <summary>Name of the state playing (the one being faded to during a cross-fade), or "".</summary>
    public string CurrentStateName => bound is not null && current >= 0 ? bound.States[current].Name : "";

    /// <summary>Time in the current state as a fraction of its clip (1.5 is halfway through the second loop).</summary>
    public float NormalizedTime => bound is not null && current >= 0 ? time / ClipLength(current) : 0f;

    public bool IsInTransition => previous >= 0;

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetInteger(string name, int value) => Set(name, value);
    public void SetFloat(string name, float value) => Set(name, value);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);

    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);
    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Switches straight to a state (optionally at a normalised time), ending any cross-fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        EnsureBound();
        int s = bound?.StateIndex(stateName) ?? -1;
        if (s < 0) { Warn(stateName, "state"); return; }
        current = s;
        previous = -1;
        time = MathF.Max(0f, normalizedTime) * ClipLength(s);
    }

    /// <summary>Cross-fades from the current pose into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        EnsureBound();
        int s = bound?.StateIndex(stateName) ?? -1;
        if (s < 0) { Warn(stateName, "state"); return; }
        StartTransition(s, duration);
    }

    /// <summary>Advances the state machine and applies the pose (the engine calls it every frame).</summary>
    public void Evaluate(float deltaTime)
    {
        EnsureBound();
        if (bound is null || current < 0) return;
        if (!poseReady)
        {
            // Bound on first use so a rig built after the animator was added is found.
            pose.Bind(Transform, bound);
            poseReady = true;
        }
        if (previous < 0) TakeTransition();

        float step = deltaTime * speed;
        time += step * bound.States[current].Speed;
        if (previous >= 0)
        {
            previousTime += step * bound.States[previous].Speed;
            fadeElapsed += step;
            if (fadeElapsed >= fadeDuration) previous = -1;
        }

        pose.Sample(bound.States[current], time, 0);
        if (previous >= 0)
        {
            pose.Sample(bound.States[previous], previousTime, 1);
            pose.Apply(fadeDuration > 0f ? fadeElapsed / fadeDuration : 1f);
        }
        else pose.Apply(1f);
    }

    protected internal override void OnLateFrame() => Evaluate(Clock.DeltaTime);

    private void EnsureBound()
    {
        if (controller != bound || (controller is not null && controller.Version != boundVersion)) Bind();
    }

    private void Bind()
    {
        bound = controller;
        boundVersion = controller?.Version ?? -1;
        previous = -1;
        time = previousTime = 0f;
        if (controller is null)
        {
            current = -1;
            return;
        }
        int n = controller.Parameters.Count;
        ints = new int[n];
        floats = new float[n];
        for (int i = 0; i < n; i++)
        {
            var p = controller.Parameters[i];
            ints[i] = (int)p.DefaultValue;
            floats[i] = p.DefaultValue;
        }
        current = controller.DefaultStateIndex;
        poseReady = false;
    }

    private void TakeTransition()
    {
        var states = bound!.States;
        var any = bound.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            int to = bound.StateIndex(t.Destination);
            if (to < 0 || (to == current && !t.CanTransitionToSelf)) continue;
            if (Passes(t)) { Fire(t, to); return; }
        }
        var own = states[current].Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            int to = bound.StateIndex(t.Destination);
            if (to >= 0 && Passes(t)) { Fire(t, to); return; }
        }
    }

    private bool Passes(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int p = bound!.ParameterIndex(c.Parameter);
            if (p < 0) return false;
            bool isFloat = bound.Parameters[p].Type == AnimatorParameterType.Float;
            float v = isFloat ? floats[p] : ints[p];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Equals => isFloat ? v == c.Threshold : ints[p] == (int)MathF.Round(c.Threshold),
                AnimatorConditionMode.NotEqual => isFloat ? v != c.Threshold : ints[p] != (int)MathF.Round(c.Threshold),
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Fire(AnimatorTransition t, int to)
    {
        // Triggers are spent by the transition that used them.
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = bound!.ParameterIndex(conditions[i].Parameter);
            if (p >= 0 && bound.Parameters[p].Type == AnimatorParameterType.Trigger) ints[p] = 0;
        }
        StartTransition(to, t.Duration);
    }

    private void StartTransition(int to, float duration)
    {
        if (duration > 0f && current >= 0)
        {
            previous = current;
            previousTime = time;
            fadeElapsed = 0f;
            fadeDuration = duration;
        }
        else previous = -1;
        current = to;
        time = 0f;
    }

    private float ClipLength(int state) => bound!.States[state].Clip?.Length ?? 1f;

    private void Set(string name, float value)
    {
        EnsureBound();
        if (bound is null) return;
        int p = bound.ParameterIndex(name);
        if (p < 0) { Warn(name, "parameter"); return; }
        var type = bound.Parameters[p].Type;
        floats[p] = value;
        ints[p] = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? (value != 0f ? 1 : 0) : (int)value;
    }

    private float Get(string name)
    {
        EnsureBound();
        int p = bound?.ParameterIndex(name) ?? -1;
        if (p < 0) return 0f;
        return bound!.Parameters[p].Type == AnimatorParameterType.Float ? floats[p] : ints[p];
    }

    private void Warn(string name, string what)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(what + name)) Log.Warning($"{this}: controller {bound?.Name} has no {what} named {name}");
    }
}
