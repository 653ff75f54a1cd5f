namespace FrontlineStrike.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Bool set, or trigger fired.</summary>
    If,
    /// <summary>Bool clear.</summary>
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}

/// <summary>One test a transition needs to pass: a parameter against a threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
