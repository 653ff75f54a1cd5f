using System.Collections;

namespace FrontlineStrike.Engine.Core;

/// <summary>
/// A running timed sequence (a C# iterator stepped by the world). Yield <c>null</c> for the next
/// frame, a <see cref="WaitSeconds"/>, <see cref="WaitUntil"/>, another iterator (run nested) or a
/// <see cref="Sequence"/> (wait until it ends).
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;
    internal int StartedFrame;

    internal enum WaitKind { NextFrame, Scaled, Real, Until, While, Sequence }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsRunning { get; private set; } = true;

    internal Sequence(Behaviour owner, IEnumerator routine, string name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    /// <summary>Ends the sequence; it will not be resumed again.</summary>
    public void Stop()
    {
        IsRunning = false;
        Stack.Clear();
        Condition = null;
        Awaited = null;
    }

    /// <summary>The method name of a compiler-generated iterator ("&lt;SpawnWave&gt;d__12" gives "SpawnWave").</summary>
    internal static string NameOf(IEnumerator routine)
    {
        var n = routine.GetType().Name;
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open >= 0 && close > open ? n.Substring(open + 1, close - open - 1) : n;
    }

    public override string ToString() => $"{Name} on {Owner}";
}
