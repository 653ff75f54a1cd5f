namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Reports misuse of engine API. In strict mode (tests) it throws; in the running game it
/// logs an error and the caller carries on.
/// </summary>
public static class Misuse
{
    /// <summary>When true, misuse and component exceptions throw instead of being logged.</summary>
    public static bool Strict { get; set; }

    public static void Report(string message)
    {
        if (Strict) throw new InvalidOperationException(message);
        Log.Error(message);
    }
}
