/*
 * Measures how a campaign level performs while its fight is running. For each chosen level,
 * Headless times the game logic alone and Window times whole drawn frames. Both follow the same
 * order: start the level, step one frame so that the player exists, make the player invulnerable,
 * warm up, then measure. Run stops with exit code 1 as soon as a window cannot be opened.
 */
using System.Diagnostics;
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Bench;

/// <summary>
/// A real campaign level at its heaviest: game logic per frame headless (median, 99th, bytes
/// allocated after warm-up) and frames per second in the window while the fight runs.
/// Options: <c>[episode mode level] [--headless-only] [--window-only]</c>; default assault level 20
/// on each map, then gatling level 20.
/// </summary>
public static class GameplayScenario
{
    /// <summary>
    /// These are the headless counts; the window run uses half of each, 300 frames to warm up and
    /// 600 to measure.
    /// </summary>
    private const int Warmup = 600, Frames = 1200;

    public static int Run(string[] args)
    {
        bool headlessOnly = args.Contains("--headless-only"), windowOnly = args.Contains("--window-only");
        // Each argument that does not start with two dashes must be a whole number, or parsing
        // throws. Fewer than three numbers are ignored in favour of the default levels, and so are
        // those after the third.
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(int.Parse).ToArray();
        var levels = numbers.Length >= 3
            ? new[] { (numbers[0], numbers[1], numbers[2]) }
            : new[] { (0, 1, 20), (1, 1, 20), (2, 1, 20), (0, 3, 20) };
        foreach (var (episode, mode, level) in levels)
        {
            if (!windowOnly) Headless(episode, mode, level);
            if (!headlessOnly && Window(episode, mode, level) != 0) return 1;
        }
        return 0;
    }

    private static void Headless(int episode, int mode, int level)
    {
        using var host = new HeadlessHost(seed: 7, strict: false);
        Screen.SetSize(1280, 720);
        ContentScenes.RegisterAll();
        long loadStart = Stopwatch.GetTimestamp();
        GameplayLaunch.Start(episode, mode, level);
        // The first frame counts towards the load time, so set-up work put off until then is
        // included.
        host.Frames(1);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        KeepPlayerAlive();
        host.Frames(Warmup);

        // Allocated before the byte counter is read, so the array itself is not charged to the
        // game.
        var samples = new double[Frames];
        // Counts this thread's allocations only, so memory taken by work on other threads does not
        // appear in the figure.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        for (int f = 0; f < Frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Both differences are taken before the sorting and the report text, whose own allocations
        // would otherwise be counted.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gcs = GC.CollectionCount(0) - gcs;
        Array.Sort(samples);
        // Reads the sorted samples by position: index 600 of 1,200 is the upper of the two middle
        // values, and index 1,188 leaves 11 samples above it for the 99th percentile.
        Console.WriteLine($"gameplay {episode}/{mode}/{level} headless: load {loadMs:F0} ms; {Fighters()}; frame median {samples[Frames / 2]:F3} ms, " +
                          $"p99 {samples[Frames * 99 / 100]:F3} ms; {bytes / (double)Frames:F0} bytes/frame, {gcs} gen0 GCs");
    }

    private static int Window(int episode, int mode, int level)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var loop = new FrameLoop(host);
        host.Layers.Add(new RaylibUILayer());
        ContentScenes.RegisterAll();
        GameplayLaunch.Start(episode, mode, level);
        loop.Step();
        KeepPlayerAlive();
        for (int i = 0; i < Warmup / 2; i++) loop.Step();
        var sw = Stopwatch.StartNew();
        double worst = 0;
        const int frames = Frames / 2;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Step();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        sw.Stop();
        // The frame rate comes from the mean, so long frames lower it, unlike the headless median;
        // the worst frame is reported beside it for that reason.
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"gameplay {episode}/{mode}/{level} window 1280x720: {1000 / ms:F0} fps ({ms:F2} ms/frame, worst {worst:F1} ms, " +
                          $"{host.Renderer.DrawCalls} mesh draws); {Fighters()}");
        return 0;
    }

    // The player stands still and takes fire; keeping them alive keeps the fight going.
    private static void KeepPlayerAlive()
    {
        // Must run after the level's first frame. If no player is found it does nothing, and the
        // run goes on without the protection.
        var player = Component.FindObjectOfType<FPSPlayer>();
        if (player != null) player.invulnerable = true;
    }

    /// <summary>
    /// Looks at the scene at the moment of the call. Both callers use it after their measured
    /// frames, so the counts describe the end of the fight, not its start.
    /// </summary>
    private static string Fighters()
    {
        int alive = 0, targeting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>())
        {
            alive++;
            if (ai.target != null) targeting++;
        }
        return $"{alive} soldiers, {targeting} with a target";
    }
}
