namespace FrontlineStrike.Engine.Core;

/// <summary>Yield from a sequence to wait this many seconds of scaled game time (held while paused).
/// Instances carry no state and can be cached and reused.</summary>
public sealed class WaitSeconds
{
    public float Seconds { get; }
    public WaitSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Yield to wait real seconds, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds
{
    public float Seconds { get; }
    public WaitRealSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Yield to wait until the condition holds; checked once per frame, first on the next frame.</summary>
public sealed class WaitUntil
{
    public Func<bool> Condition { get; }
    public WaitUntil(Func<bool> condition) => Condition = condition;
}

/// <summary>Yield to wait while the condition holds.</summary>
public sealed class WaitWhile
{
    public Func<bool> Condition { get; }
    public WaitWhile(Func<bool> condition) => Condition = condition;
}
