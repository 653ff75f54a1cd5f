namespace FrontlineStrike.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the debug log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The debug log. Lines go to every registered sink; tests capture them with <see cref="Capture"/>.
/// Console output is on by default and can be switched off for quiet headless runs.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogEntry>> sinks = new();

    /// <summary>Write lines to the console (stderr for errors).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (ToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine("[error] " + message);
            else Console.WriteLine(level == LogLevel.Warning ? "[warn] " + message : message);
        }
        for (int i = sinks.Count - 1; i >= 0; i--) sinks[i](entry);
    }

    public static void AddSink(Action<LogEntry> sink) => sinks.Add(sink);
    public static void RemoveSink(Action<LogEntry> sink) => sinks.Remove(sink);

    /// <summary>Collects every line written until the returned capture is disposed.</summary>
    public static LogCapture Capture() => new();
}

/// <summary>Lines captured from the debug log; dispose to stop capturing.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogEntry> sink;
    public List<LogEntry> Entries { get; } = new();

    internal LogCapture()
    {
        sink = Entries.Add;
        Log.AddSink(sink);
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);
    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public int Count(string fragment) => Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public void Dispose() => Log.RemoveSink(sink);
}
