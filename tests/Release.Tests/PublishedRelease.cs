using System.Diagnostics;
using System.Runtime.InteropServices;

namespace FrontlineStrike.Release.Tests;

/// <summary>
/// The release for this machine's platform, published once with the README's command into a
/// fresh folder. Build outputs go to a folder of their own, so the checkout's bin and obj
/// folders are left alone.
/// </summary>
public sealed class PublishedRelease : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("fs-release-");

    public PublishedRelease()
    {
        Folder = Path.Combine(work.FullName, "release");
        var project = Path.Combine(SourceRoot(), "src", "App", "App.csproj");
        var watch = Stopwatch.StartNew();
        (ExitCode, Log) = Run("dotnet", ["publish", project, "-c", "Release", "-r", Runtime, "-o", Folder,
            "--artifacts-path", Path.Combine(work.FullName, "build")], TimeSpan.FromMinutes(10));
        Took = watch.Elapsed;
        Executable = Path.Combine(Folder, OperatingSystem.IsWindows() ? "FrontlineStrike.exe" : "FrontlineStrike");
    }

    /// <summary>The runtime of this machine, e.g. linux-x64.</summary>
    public static string Runtime =>
        (OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux") + "-"
        + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();

    public string Folder { get; }
    public string Executable { get; }
    public int ExitCode { get; }
    public string Log { get; }
    public TimeSpan Took { get; }

    /// <summary>A fresh folder inside the work folder (profiles, pictures).</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(Path.Combine(work.FullName, name)).FullName;

    /// <summary>Runs a program to its end; its exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string program, IEnumerable<string> args, TimeSpan limit)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} {string.Join(' ', psi.ArgumentList)} did not finish within {limit}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose() => work.Delete(recursive: true);

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FrontlineStrike.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the source folder (with FrontlineStrike.sln) is not above the tests");
    }
}
