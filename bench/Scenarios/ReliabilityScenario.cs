using System.Diagnostics;

namespace FrontlineStrike.Bench;

/// <summary>
/// The suite's monkey and crash tests at bench size: many seeds and frames, many kills. They run
/// through the test runner (their checks are the tests' own), with the sizes in the environment;
/// the scenario reports what they found and how long they took.
/// </summary>
public static class ReliabilityScenario
{
    /// <summary><c>monkey [first-last] [frames]</c>: seeds 1-20 of 60,000 frames by default.</summary>
    public static int Monkey(string[] args) => RunTests("MonkeyTests", new()
    {
        ["FRONTLINE_MONKEY_SEEDS"] = args.Length > 0 ? args[0] : "1-20",
        ["FRONTLINE_MONKEY_FRAMES"] = args.Length > 1 ? args[1] : "60000",
    });

    /// <summary><c>crash [kills]</c>: kills per situation (play, purchases, between team rounds), 15 by default.</summary>
    public static int Crash(string[] args) => RunTests("CrashSafetyTests", new()
    {
        ["FRONTLINE_CRASH_KILLS"] = args.Length > 0 ? args[0] : "15",
    });

    private static int RunTests(string testClass, Dictionary<string, string> sizes)
    {
        var root = RepositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine("the repository (FrontlineStrike.sln) was not found above " + AppContext.BaseDirectory);
            return 1;
        }
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, WorkingDirectory = root };
        foreach (var a in new[] { "test", Path.Combine("tests", "Game.Tests", "Game.Tests.csproj"), "-c", "Release",
                     "--filter", "FullyQualifiedName~Reliability." + testClass, "--logger", "console;verbosity=detailed" })
            info.ArgumentList.Add(a);
        foreach (var (name, value) in sizes)
        {
            info.Environment[name] = value;
            Console.WriteLine($"{name}={value}");
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Console.WriteLine($"{testClass}: exit {process.ExitCode} after {clock.Elapsed.TotalSeconds:0} s");
        return process.ExitCode;
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FrontlineStrike.sln"))) return dir.FullName;
        return null;
    }
}
