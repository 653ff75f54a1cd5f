using System.Globalization;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.App;

/// <summary>
/// Every log line of this run also goes to a file in the desktop's state folder
/// ($XDG_STATE_HOME/&lt;profile folder&gt;/logs, or ~/.local/state/...), one file per run; the
/// last <see cref="Kept"/> runs are kept. Written line by line, so a crash loses nothing.
/// </summary>
public sealed class RunLogFile : IDisposable
{
    public const int Kept = 5;
    private const string Prefix = "run-", Suffix = ".log";

    private readonly StreamWriter writer;
    private readonly Action<LogEntry> sink;

    private RunLogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
        sink = Write;
        Log.AddSink(sink);
    }

    /// <summary>The file of this run.</summary>
    public string Path { get; }

    /// <summary>The folder the run logs go to, or null without a home folder.</summary>
    public static string? Folder(Func<string, string?> environment)
    {
        string name = Application.Identity.ProfileFolderName;
        var state = environment("XDG_STATE_HOME");
        if (!string.IsNullOrWhiteSpace(state) && System.IO.Path.IsPathRooted(state)) return System.IO.Path.Combine(state, name, "logs");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrWhiteSpace(home) ? null : System.IO.Path.Combine(home, ".local", "state", name, "logs");
    }

    /// <summary>Starts this run's file, dropping the oldest beyond <see cref="Kept"/>; null (with a note on the console) when it cannot be written.</summary>
    public static RunLogFile? Open()
    {
        var folder = Folder(Environment.GetEnvironmentVariable);
        if (folder is null) return null;
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var (path, writer) = CreateNew(System.IO.Path.Combine(folder, $"{Prefix}{stamp}-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}"));
            DropOld(folder);
            var file = new RunLogFile(path, writer);
            writer.WriteLine($"{Application.ProductName} {Application.Version}, started {DateTime.Now:yyyy-MM-dd HH:mm:ss}: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The run log cannot be written in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>A file of this run's own: runs started in one second by one process get -2, -3, ...</summary>
    private static (string, StreamWriter) CreateNew(string stem)
    {
        for (int n = 1; ; n++)
        {
            var path = stem + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + Suffix;
            try
            {
                return (path, new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true });
            }
            catch (IOException) when (n < 100 && File.Exists(path))
            {
            }
        }
    }

    private static void DropOld(string folder)
    {
        // Oldest first: a run's file was last written when it ended.
        var runs = Directory.GetFiles(folder, Prefix + "*" + Suffix)
            .OrderBy(File.GetLastWriteTimeUtc).ThenBy(p => p, StringComparer.Ordinal).ToList();
        for (int i = 0; i < runs.Count - Kept; i++)
        {
            try { File.Delete(runs[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private void Write(LogEntry e)
    {
        try
        {
            writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {(e.Level == LogLevel.Info ? "" : e.Level == LogLevel.Warning ? "[warn] " : "[error] ")}{e.Message}");
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game; the console still has the line.
            Log.RemoveSink(sink);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        try { writer.Dispose(); }
        catch (IOException) { }
    }
}
