namespace FrontlineStrike.Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> once every condition holds (and, with an exit time, once
/// the current state has played that far). Triggers it tests are used up when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    public string Destination { get; }
    /// <summary>Cross-fade length in seconds (0 cuts).</summary>
    public float Duration { get; set; }
    public bool HasExitTime { get; set; }
    /// <summary>Normalised time of the current state from which the transition may fire.</summary>
    public float ExitTime { get; set; } = 1f;
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }
    public List<AnimatorCondition> Conditions { get; } = new();

    public AnimatorTransition(string destination, float duration = 0.1f)
    {
        Destination = destination;
        Duration = MathF.Max(0f, duration);
    }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Fires on the trigger (or while the bool is set).</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Waits until the current state has played to <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
