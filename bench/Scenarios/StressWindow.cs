/*
 * Plays the stress fight in a real window and prints how fast each map draws. Run opens one host
 * and keeps it for all the episodes. For each one it starts the level, adds the fighters, lets the
 * fight settle without timing it, then times a fixed number of steps. The figures are read and
 * printed after the timed loop.
 */
using System.Diagnostics;
using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Bench;

/// <summary>
/// The stress fight (<see cref="StressFight"/>) in the window at 1280×720: frames per second on
/// each map once the thirty are fighting, with the median and 99th percentile frame time and
/// what the renderer drew.
/// </summary>
public static class StressWindow
{
    /// <summary>
    /// Steps are fixed at 1/60 s, so Settle is 5 s of game time and Frames is 10 s, however fast
    /// the machine draws.
    /// </summary>
    private const int Settle = 300, Frames = 600, Mode = 1, Level = 1;

    /// <summary>With <paramref name="pictures"/>, the last frame of each map is saved there as a PNG.</summary>
    public static int Run(int[] episodes, string? pictures = null, int width = 1280, int height = 720)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true, Width = width, Height = height });
        if (!host.Open()) return 1;
        host.Layers.Add(new RaylibUILayer());
        ContentScenes.RegisterAll();
        var loop = new FrameLoop(host);
        foreach (int episode in episodes)
        {
            GameplayLaunch.Start(episode, Mode, Level);
            // Populate looks for the loaded scene's GamePlayController and adds nobody without
            // one, so a step runs between starting the level and filling it.
            loop.Step();
            StressFight.KeepPlayerAlive();
            int placed = StressFight.Populate();
            for (int i = 0; i < Settle; i++) loop.Step();
            var ms = new double[Frames];
            long draws = 0, vertices = 0;
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                loop.Step();
                ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                draws += host.Renderer.DrawCalls;
                vertices += host.Renderer.VerticesDrawn;
            }
            // Taken before the sort, the fighter count and the picture, so none of them lowers the
            // fps: 600 frames in 4000 ms print as 150.
            double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Sorting lets the percentiles be read by index: 300 for the median and 594 for p99,
            // which leaves five slower frames above it.
            Array.Sort(ms);
            var (alive, targeting) = StressFight.Fighters();
            var levels = Component.FindObjectsOfType<Engine.Rendering.LodGroup>().GroupBy(g => g.CurrentLevel).OrderBy(g => g.Key).Select(g => $"{g.Count()} at {g.Key}");
            if (pictures is not null) host.DrawOnly(Path.Combine(pictures, $"stress-{Scenes.ActiveName}-{width}x{height}.png"));
            Console.WriteLine($"stress {Scenes.ActiveName} window {width}x{height} ({placed} fighters added; {alive} soldiers, {targeting} with a target): " +
                              $"{Frames * 1000 / total:F0} fps, frame median {ms[Frames / 2]:F2} ms, p99 {ms[Frames * 99 / 100]:F2} ms; " +
                              $"{draws / Frames} mesh draws, {vertices / Frames} vertices a frame; figures by level of detail at the end: {string.Join(", ", levels)}");

        }
        return 0;
    }
}
