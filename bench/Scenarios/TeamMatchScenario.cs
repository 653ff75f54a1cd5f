/*
 * Measures a team match on each chosen map, first headless and then in a window. Both runs load
 * the match through Start and play the same warm-up before any measuring, so the samples come from
 * a fight already under way. The headless run times single frames and compares the death count
 * around each one, to tell frames with a death from quiet ones. The window run reports average and
 * worst frame time. Fighters ends both printed lines with the state of the soldiers.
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
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Bench;

/// <summary>
/// A team deathmatch of 5 against 10 on a real map, once both teams are in: game logic per frame
/// headless (median, 99th percentile), bytes allocated per frame after warm-up (over all frames,
/// and over the frames in which nobody died: respawns, corpses and drops allocate as spawning does),
/// and frames per second in the window.
/// Options: <c>[episode ...] [--headless-only] [--window-only]</c>; every map by default.
/// </summary>
public static class TeamMatchScenario
{
    private const int TeamA = 5, TeamB = 10;
    // Both teams are in after 8 s; the sides meet in the middle of the map some 30 s in.
    private const int Warmup = 2400, Frames = 1800;

    public static int Run(string[] args)
    {
        bool headlessOnly = args.Contains("--headless-only"), windowOnly = args.Contains("--window-only");
        var episodes = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(int.Parse).ToArray();
        if (episodes.Length == 0) episodes = [0, 1, 2];
        foreach (int episode in episodes)
        {
            if (!windowOnly) Headless(episode);
            // A window that fails to open ends the whole run with code 1, so the remaining
            // episodes are skipped.
            if (!headlessOnly && Window(episode) != 0) return 1;
        }
        return 0;
    }

    /// <summary>
    /// The team sizes are handed over between Prepare and Load, so that they are in place when the
    /// scene loads.
    /// </summary>
    private static void Start(int episode)
    {
        ContentScenes.RegisterAll();
        var scene = GameplayLaunch.Prepare(episode, ModeIndex.TeamDeathmatch, 1);
        GameplayLaunch.HandOverTeams(TeamA, TeamB);
        Scenes.Load(scene);
    }

    /// <summary>
    /// Adds up the deaths of both teams. Headless compares this sum before and after a frame, so a
    /// change means somebody died in it.
    /// </summary>
    private static int Deaths(GamePlayController c) => c.teamAData.Sum(m => m.deaths) + c.teamBData.Sum(m => m.deaths);

    private static void Headless(int episode)
    {
        using var host = new HeadlessHost(seed: 7, strict: false);
        Screen.SetSize(1280, 720);
        Start(episode);
        // 2400 frames of 1/60 s are 40 s of play, past the point where the sides meet.
        host.Frames(Warmup);
        var c = GamePlayController.Instance!;

        // Allocated before the first byte reading, so the array does not count towards bytes per
        // frame.
        var samples = new double[Frames];
        long quietBytes = 0;
        int quietFrames = 0, deathsBefore = Deaths(c);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            int deaths = Deaths(c);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Frames(1);
            samples[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // A frame with a death is left out of both the bytes and the frame count, so the quiet
            // average divides by quiet frames only.
            if (Deaths(c) == deaths) { quietBytes += GC.GetAllocatedBytesForCurrentThread() - b0; quietFrames++; }
        }
        // The variable held the starting reading and now becomes the difference over all the
        // frames.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(samples);
        // The sorted samples give the median at index 900 and p99 at 1782, with 17 slower frames
        // above it. When every frame saw a death, quietFrames is 0 and the quiet figure prints as
        // 0 rather than dividing by it.
        Console.WriteLine($"teams {episode} headless, {TeamA} v {TeamB}: {Fighters()}; {Deaths(c) - deathsBefore} deaths in {Frames} frames; " +
                          $"frame median {samples[Frames / 2]:F3} ms, p99 {samples[Frames * 99 / 100]:F3} ms; " +
                          $"{bytes / (double)Frames:F0} bytes/frame, {(quietFrames > 0 ? quietBytes / (double)quietFrames : 0):F1} bytes/frame without a respawn; " +
                          $"score {c.teamAScore}:{c.teamBScore}");
    }

    private static int Window(int episode)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var loop = new FrameLoop(host);
        host.Layers.Add(new RaylibUILayer());
        Start(episode);
        for (int i = 0; i < Warmup; i++) loop.Step();
        var sw = Stopwatch.StartNew();
        double worst = 0;
        // Half the headless sample: 900 frames, or 15 s of play.
        const int frames = Frames / 2;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Step();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"teams {episode} window 1280x720, {TeamA} v {TeamB}: {1000 / ms:F0} fps ({ms:F2} ms/frame, worst {worst:F1} ms); {Fighters()}");
        return 0;
    }

    /// <summary>
    /// Disabled AI components are left out of both counts.
    /// </summary>
    private static string Fighters()
    {
        int alive = 0, targeting = 0;
        foreach (var ai in Component.FindObjectsOfType<AI>())
        {
            if (!ai.Enabled) continue;
            alive++;
            if (ai.target != null) targeting++;
        }
        return $"{alive} soldiers, {targeting} with a target";
    }
}
