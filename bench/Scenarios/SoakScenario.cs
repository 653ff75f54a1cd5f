using System.Diagnostics;
using FrontlineStrike.App;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Soak;

namespace FrontlineStrike.Bench;

/// <summary>
/// The long soak: each mode played headless for an hour of game time (the test suite plays three
/// minutes of the same), the scripted hand restarting after every end. Writes the run report of
/// each mode as <c>soak-MODE.json</c> and prints what the soak saw; fails when a mode logged an
/// error, piled up objects or sequences, or ended with over 1.1 times its live memory after warm-up.
/// Options: <c>[--minutes M]</c> (60), <c>[--reports DIR]</c> (the temp folder), mode numbers (all six by default).
/// </summary>
public static class SoakScenario
{
    public static int Run(string[] args)
    {
        double minutes = 60;
        string folder = Path.GetTempPath();
        var modes = new List<int>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--minutes" && i + 1 < args.Length) minutes = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--reports" && i + 1 < args.Length) folder = args[++i];
            else modes.Add(int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture));
        }
        if (modes.Count == 0) modes.AddRange(ModeIndex.Rows.Select(r => r.Index));
        int failed = 0;
        foreach (int mode in modes) failed += Soak(mode, minutes, folder);
        return failed == 0 ? 0 : 1;
    }

    // The maps take turns, so the six modes cover all three.
    private static int Soak(int mode, double minutes, string folder)
    {
        int episode = mode % 3;
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed: 7, strict: false);
        Application.Configure(ProductIdentity.Game);
        Application.Version = AppVersion.Current;
        using var stats = new FrameStats();
        host.Stats = stats;
        var wall = Stopwatch.StartNew();
        var figures = new SoakRun(host, mode, episode).Run(minutes * 60);
        var faults = SoakVerdict.Faults(figures);

        var missions = MissionJournal.Current.Missions;
        var facts = new RunReport.RunFacts(SceneNames.Gameplay(episode), Window: false, EndedBy: "soak", faults.Count == 0 ? 0 : 1);
        string path = Path.Combine(folder, $"soak-{ModeNames.Of(mode).Replace(' ', '-').ToLowerInvariant()}.json");
        RunReport.Write(path, RunReport.Build(facts, stats, missions));

        var ended = missions.Where(m => m.Result != null).ToList();
        Console.WriteLine($"soak {ModeNames.Of(mode)} on {SceneNames.Gameplay(episode)}, {wall.Elapsed.TotalMinutes:F1} min wall: {figures}");
        Console.WriteLine($"  run report {path}: {stats.Frames} frames, logic median {stats.LogicTime.Percentile(0.5) * 1000:F3} ms, p99 {stats.LogicTime.Percentile(0.99) * 1000:F3} ms, " +
                          $"{stats.AllocatedPerFrame:F0} bytes/frame after warm-up, peak working set {FrameStats.PeakWorkingSet() / 1048576.0:F0} MB, " +
                          $"{stats.Errors} errors, {stats.Warnings} warnings; {missions.Count} missions started, {ended.Count} ended " +
                          $"({ended.Count(m => m.Result == MissionRecord.Won)} won), {ended.Sum(m => m.Kills)} kills, {ended.Sum(m => m.HeadShots)} head shots, paid {ended.Sum(m => m.PayOut)}");
        foreach (var f in faults) Console.WriteLine("  FAULT " + f);
        return faults.Count == 0 ? 0 : 1;
    }
}
