using System.Diagnostics;
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Bench;

/// <summary>
/// What a scene load costs, headless: the menu and each map (assault and a team deathmatch)
/// loaded once and then reloaded, as a restart does, twice over in one run: first with the load
/// caches emptied before every load (everything made anew, as before they existed), then with them
/// kept. For every load: wall time, managed bytes allocated by the load and its first frame,
/// collections it caused, live managed memory and the working set after 120 more frames.
/// Options: <c>[--window]</c> (the window's frames, with merging and uploads), <c>[--reloads N]</c> (5 by default) and names to load only the scenes they match.
/// </summary>
public static class LoadsScenario
{
    private sealed record Visit(string Label, Action Start);

    public static int Run(string[] args)
    {
        int reloads = 5;
        bool window = args.Contains("--window");
        var only = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--reloads" && i + 1 < args.Length) reloads = int.Parse(args[++i]);
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) only.Add(args[i]);
        }
        var visits = new List<Visit> { new("MainMenu", () => Scenes.Load(SceneNames.MainMenu)) };
        for (int e = 0; e < GameplayScenes.EpisodeCount; e++)
        {
            int episode = e;
            visits.Add(new($"{SceneNames.Gameplay(episode)} assault 1", () => GameplayLaunch.Start(episode, ModeIndex.Assault, 1)));
            visits.Add(new($"{SceneNames.Gameplay(episode)} team deathmatch", () => GameplayLaunch.Start(episode, ModeIndex.TeamDeathmatch, 1)));
        }
        foreach (var v in visits)
        {
            if (only.Count > 0 && !only.Any(o => v.Label.Contains(o, StringComparison.OrdinalIgnoreCase))) continue;
            if (window ? MeasureWindow(v, reloads) != 0 : Measure(v, reloads) != 0) return 1;
        }
        return 0;
    }

    private static int Measure(Visit v, int reloads)
    {
        var results = new List<Pass>();
        foreach (bool kept in new[] { false, true })
        {
            using var host = new HeadlessHost(seed: 7, strict: false);
            Screen.SetSize(1280, 720);
            ContentScenes.RegisterAll();
            results.Add(Report(v, reloads, kept, () => host.Frames(1), () => host.World.ObjectCount));
        }
        Compare(v, results);
        return 0;
    }

    // In the window the load's first frame also merges the static geometry and uploads what is new.
    private static int MeasureWindow(Visit v, int reloads)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        host.Layers.Add(new RaylibUILayer());
        var loop = new FrameLoop(host);
        ContentScenes.RegisterAll();
        var results = new List<Pass>();
        foreach (bool kept in new[] { false, true })
        {
            results.Add(Report(v, reloads, kept, () => loop.Step(), () => World.Current.ObjectCount));
            Scenes.Load(SceneNames.MainMenu);
            loop.Step();
        }
        Compare(v, results);
        return 0;
    }

    private sealed record Pass(bool Kept, List<double> ReloadMs, List<long> ReloadBytes, long WorkingSetFirst, long WorkingSetLast, long LiveFirst, long LiveLast);

    private static void Compare(Visit v, List<Pass> passes)
    {
        static double Median(IEnumerable<double> xs) { var a = xs.OrderBy(x => x).ToArray(); return a.Length == 0 ? 0 : a[a.Length / 2]; }
        foreach (var p in passes)
            Console.WriteLine($"  {(p.Kept ? "caches kept" : "made anew"),-12} reload median {Median(p.ReloadMs),6:F0} ms, {Median(p.ReloadBytes.Select(b => (double)b)) / 1048576.0,6:F1} MB allocated; " +
                              $"live {p.LiveFirst / 1048576.0:F1} -> {p.LiveLast / 1048576.0:F1} MB, working set {p.WorkingSetFirst / 1048576.0:F0} -> {p.WorkingSetLast / 1048576.0:F0} MB over the reloads");
    }

    private static Pass Report(Visit v, int reloads, bool kept, Action frame, Func<int> objects)
    {
        var lines = new List<string>();
        var ms = new List<double>();
        var allocated = new List<long>();
        long liveFirst = 0, live = 0, setFirst = 0, set = 0;
        LoadCaches.ClearAll();
        for (int load = 0; load <= reloads; load++)
        {
            if (!kept) LoadCaches.ClearAll();
            // Outside a frame the load happens at once; the first frame after it is counted with it.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
            long t0 = Stopwatch.GetTimestamp();
            if (load == 0) v.Start(); else Scenes.ReloadActive();
            frame();
            double took = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            gen0 = GC.CollectionCount(0) - gen0;
            gen2 = GC.CollectionCount(2) - gen2;
            for (int i = 0; i < 120; i++) frame();
            live = GC.GetTotalMemory(forceFullCollection: true);
            set = WorkingSet();
            if (load == 0) { liveFirst = live; setFirst = set; }
            else { ms.Add(took); allocated.Add(bytes); }
            lines.Add($"  {(load == 0 ? "first load" : $"reload {load}"),-10} {took,7:F0} ms, {bytes / 1048576.0,7:F1} MB allocated, {gen0} gen0 / {gen2} gen2 collections, " +
                      $"live {live / 1048576.0:F1} MB, working set {set / 1048576.0:F0} MB, {objects()} objects");
        }
        Console.WriteLine($"loads {v.Label}, {(kept ? "caches kept" : "caches emptied before every load")}:");
        foreach (var l in lines) Console.WriteLine(l);
        return new Pass(kept, ms, allocated, setFirst, set, liveFirst, live);
    }

    private static long WorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
