using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace FrontlineStrike.Game.Tests.Launch;

/// <summary>
/// The real program in a child process, with its own state folder (run logs) and pictures
/// folder: started, watched, signalled and waited for.
/// </summary>
internal sealed class ChildProgram : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    public ChildProgram(string home, params string[] args) : this(home, null, args) { }

    /// <param name="environment">Variables set for the child on top of its own state and pictures folders.</param>
    public ChildProgram(string home, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var dll = typeof(FrontlineStrike.App.Program).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        psi.Environment["XDG_PICTURES_DIR"] = Path.Combine(home, "pictures");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output { get { lock (output) return output.ToString(); } }

    /// <summary>Runs the program to its end; the exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string home, params string[] args)
    {
        using var child = new ChildProgram(home, args);
        return (child.WaitForExit(), child.Output);
    }

    public int WaitForExit(int ms = 120_000)
    {
        if (!process.WaitForExit(ms))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {ms / 1000} s:\n{Output}");
        }
        process.WaitForExit(); // the output is read to its end
        return process.ExitCode;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; false if the program ended or time ran out first.</summary>
    public bool WaitUntil(Func<bool> condition, int ms = 60_000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(ms);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            if (process.HasExited) return condition();
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>True once this run's log file exists: the program is past its start-up checks and holds its profile.</summary>
    public static bool Started(string home) =>
        Directory.Exists(Path.Combine(home, "state", "FrontlineStrike", "logs"))
        && Directory.GetFiles(Path.Combine(home, "state", "FrontlineStrike", "logs")).Length > 0;

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Whether this process ignores <paramref name="signal"/>: children inherit that, so a suite
    /// started in the background (SIGINT ignored) or under nohup (SIGHUP) cannot signal them with it.
    /// </summary>
    public static bool IgnoredHere(int signal)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out var mask)
            && (mask & (1UL << (signal - 1))) != 0;
    }

    public void Signal(int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill {signal} failed: {Marshal.GetLastPInvokeError()}");
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
