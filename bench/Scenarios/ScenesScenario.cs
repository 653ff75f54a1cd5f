using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Bench;

/// <summary>
/// Visits every scene headless, each in a fresh world: start-up (new profile at registration, and
/// a known one on its loading bar), the main menu, each map in every mode (campaign modes at
/// level 20), and the range. After a warm-up it reports the managed bytes allocated per frame,
/// also without the frames in which something was spawned (a new wave), and the largest frame.
/// Options: <c>[--quick]</c> (fewer frames) and names to visit only the scenes they match.
/// </summary>
public static class ScenesScenario
{
    private sealed record Visit(string Label, Action Start, int Warmup, int Frames);

    public static int Run(string[] args)
    {
        bool quick = args.Contains("--quick");
        var only = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        int warm = quick ? 300 : 600, frames = quick ? 600 : 1200;
        var visits = new List<Visit>
        {
            new("Startup, new profile", () => Scenes.Load(SceneNames.Startup), 120, 300),
            new("Startup, known profile", () => { KnownProfile(); Scenes.Load(SceneNames.Startup); }, 10, 60),
            new("MainMenu", () => { KnownProfile(); Scenes.Load(SceneNames.MainMenu); }, warm, frames),
        };
        string[] modes = ["sniper", "assault", "team deathmatch", "gatling", "companion", "teams up"];
        for (int episode = 0; episode < GameplayScenes.EpisodeCount; episode++)
            for (int mode = 0; mode < modes.Length; mode++)
            {
                int e = episode, m = mode, level = mode is 2 or 5 ? 1 : 20;
                visits.Add(new($"{SceneNames.Gameplay(e)} {modes[m]} level {level}", () => GameplayLaunch.Start(e, m, level), warm, frames));
            }
        visits.Add(new("Range", () => Scenes.Load(RangeScene.Name), warm, frames));

        int worst = 0;
        foreach (var v in visits)
        {
            if (only.Length > 0 && !only.Any(o => v.Label.Contains(o, StringComparison.OrdinalIgnoreCase))) continue;
            worst = Math.Max(worst, Measure(v));
        }
        Console.WriteLine(worst == 0 ? "scenes: no scene allocates per frame after warm-up" : $"scenes: the worst scene allocates {worst} B/frame after warm-up");
        return 0;
    }

    private static void KnownProfile()
    {
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey, 1);
        GameConfiguration.SetStringGameKeyValue(GameConfiguration.gamePlayerNameKey, "Bench");
    }

    // A frame of its own in stack traces: allocation profiles can tell measured frames from the warm-up.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MeasuredFrame(HeadlessHost host) => host.Frames(1);

    /// <summary>Runs one visit; returns its bytes per frame without spawns, rounded up.</summary>
    private static int Measure(Visit v)
    {
        using var host = new HeadlessHost(seed: 7, strict: false);
        Screen.SetSize(1280, 720);
        ContentScenes.RegisterAll();
        v.Start();
        host.Frames(1);
        StressFight.KeepPlayerAlive();
        string scene = Scenes.ActiveName;
        host.Frames(v.Warmup);
        long total = 0, quiet = 0, largest = 0;
        int quietFrames = 0, allocating = 0, frames = 0;
        for (int f = 0; f < v.Frames; f++)
        {
            if (Scenes.ActiveName != scene) break; // the scene moved on by itself (a loading bar ending)
            int objects = host.World.ObjectCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            MeasuredFrame(host);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            total += bytes;
            largest = Math.Max(largest, bytes);
            if (bytes > 0) allocating++;
            if (host.World.ObjectCount > objects || Scenes.ActiveName != scene) continue;
            quiet += bytes;
            quietFrames++;
        }
        double perFrame = frames > 0 ? total / (double)frames : 0, perQuiet = quietFrames > 0 ? quiet / (double)quietFrames : 0;
        Console.WriteLine($"scene {v.Label}: {perFrame:F1} B/frame over {frames} frames, {perQuiet:F1} B/frame without spawns; " +
                          $"{allocating} frames allocated, the largest {largest} B");
        return (int)Math.Ceiling(perQuiet);
    }
}
