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
/// loaded once and then reloaded, as a restart does. For every load: wall time, managed bytes
/// allocated by the load's frame, collections it caused; after the reloads, live managed memory
/// and the working set, which should stay flat from one reload to the next.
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
        using var host = new HeadlessHost(seed: 7, strict: false);
        Screen.SetSize(1280, 720);
        ContentScenes.RegisterAll();
        Report(v, reloads, () => host.Frames(1), () => host.World.ObjectCount);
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
        Report(v, reloads, () => loop.Step(), () => World.Current.ObjectCount);
        return 0;
    }

    private static void Report(Visit v, int reloads, Action frame, Func<int> objects)
    {
        var lines = new List<string>();
        long liveFirst = 0;
        for (int load = 0; load <= reloads; load++)
        {
            // Outside a frame the load happens at once; the first frame after it is counted with it.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
            long t0 = Stopwatch.GetTimestamp();
            if (load == 0) v.Start(); else Scenes.ReloadActive();
            frame();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            gen0 = GC.CollectionCount(0) - gen0;
            gen2 = GC.CollectionCount(2) - gen2;
            for (int i = 0; i < 120; i++) frame();
            long live = GC.GetTotalMemory(forceFullCollection: true);
            if (load == 0) liveFirst = live;
            lines.Add($"  {(load == 0 ? "first load" : $"reload {load}"),-10} {ms,7:F0} ms, {bytes / 1048576.0,7:F1} MB allocated, {gen0} gen0 / {gen2} gen2 collections, " +
                      $"live {live / 1048576.0:F1} MB, working set {WorkingSet() / 1048576.0:F0} MB, {objects()} objects");
        }
        Console.WriteLine($"loads {v.Label}:");
        foreach (var l in lines) Console.WriteLine(l);
        Console.WriteLine($"  live managed after the last reload / after the first load: {GC.GetTotalMemory(true) / (double)liveFirst:F3}");
    }

    private static long WorkingSet()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
