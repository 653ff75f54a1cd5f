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
    private const int Settle = 300, Frames = 600, Mode = 1, Level = 1;

    public static int Run(int[] episodes)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        host.Layers.Add(new RaylibUILayer());
        ContentScenes.RegisterAll();
        var loop = new FrameLoop(host);
        foreach (int episode in episodes)
        {
            GameplayLaunch.Start(episode, Mode, Level);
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
            double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Array.Sort(ms);
            var (alive, targeting) = StressFight.Fighters();
            Console.WriteLine($"stress {Scenes.ActiveName} window 1280x720 ({placed} fighters added; {alive} soldiers, {targeting} with a target): " +
                              $"{Frames * 1000 / total:F0} fps, frame median {ms[Frames / 2]:F2} ms, p99 {ms[Frames * 99 / 100]:F2} ms; " +
                              $"{draws / Frames} mesh draws, {vertices / Frames} vertices a frame");

        }
        return 0;
    }
}
