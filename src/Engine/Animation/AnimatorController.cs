using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// An animation controller asset: parameters (integer, float, bool, trigger) by name, states
/// with clips, and transitions between them, from a state or from any state. One controller is
/// shared by many animators; each animator keeps its own parameter values and state. The first
/// state added is the default unless <see cref="DefaultState"/> names another.
/// </summary>
public class AnimatorController : IAsset
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly Dictionary<string, int> stateIndex = new();

    public string Name { get; set; } = "";

    /// <summary>The state animators start in (the first one when unset).</summary>
    public string? DefaultState { get; set; }

    /// <summary>
    /// The figure its clips move (a humanoid, a dog); empty for a controller that fits any. A
    /// controller handed to an animator in place of its own should be made for the same figure.
    /// </summary>
    public string Skeleton { get; set; } = "";

    /// <summary>Whether <paramref name="other"/> moves the same figure as this one (an empty skeleton fits any).</summary>
    public bool SameSkeleton(AnimatorController? other) =>
        other is null || Skeleton.Length == 0 || other.Skeleton.Length == 0 || Skeleton == other.Skeleton;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>Bumped by structural edits so animators rebind.</summary>
    public int Version { get; private set; }

    public AnimatorController() { }
    public AnimatorController(string name) => Name = name;

    /// <summary>Adds (or replaces) a parameter.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorParameter(name, type, defaultValue);
        if (parameterIndex.TryGetValue(name, out int i)) parameters[i] = p;
        else
        {
            parameterIndex[name] = parameters.Count;
            parameters.Add(p);
        }
        Version++;
        return this;
    }

    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a state; a second state of the same name replaces the first.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f, bool loop = true)
    {
        var s = new AnimatorState(name, clip, speed, loop);
        if (stateIndex.TryGetValue(name, out int i)) states[i] = s;
        else
        {
            stateIndex[name] = states.Count;
            states.Add(s);
        }
        Version++;
        return s;
    }

    /// <summary>Adds a transition that may fire from whichever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(destination, duration);
        anyState.Add(t);
        Version++;
        return t;
    }

    /// <summary>Index of a parameter, or -1.</summary>
    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Index of a state, or -1.</summary>
    public int StateIndex(string name) => stateIndex.TryGetValue(name, out int i) ? i : -1;

    internal int DefaultStateIndex => DefaultState is not null && stateIndex.TryGetValue(DefaultState, out int i) ? i : states.Count > 0 ? 0 : -1;
}
