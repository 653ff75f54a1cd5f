namespace FrontlineStrike.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, how fast, whether it loops, and where it can go next.</summary>
public sealed class AnimatorState
{
    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f, bool loop = true)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    /// <summary>Adds a transition out of this state.</summary>
    public AnimatorTransition AddTransition(string destination, float duration = 0.1f)
    {
        var t = new AnimatorTransition(destination, duration);
        Transitions.Add(t);
        return t;
    }
}
