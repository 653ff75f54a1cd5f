using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;

namespace FrontlineStrike.Bench;

/// <summary>
/// Thirty soldiers fighting, half against half, on each episode's map in a campaign level
/// (<see cref="StressFight"/>): the frame's game logic headless in an early window (the first
/// 15 s, closing in) and a steady one (the next 15 s); then frames per second in the window
/// (<see cref="StressWindow"/>). Options: <c>[episode ...] [--phases] [--headless-only] [--window-only]
/// [--pictures=folder] [--size=WxH]</c>.
/// </summary>
public static class StressScenario
{
    private const int WindowFrames = 900, Mode = 1, Level = 1;

    public static int Run(string[] args)
    {
        bool phases = args.Contains("--phases");
        var episodes = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(int.Parse).ToArray();
        if (episodes.Length == 0) episodes = [0, 1, 2];
        var pictures = args.FirstOrDefault(a => a.StartsWith("--pictures=", StringComparison.Ordinal))?["--pictures=".Length..];
        var size = args.FirstOrDefault(a => a.StartsWith("--size=", StringComparison.Ordinal))?["--size=".Length..].Split('x').Select(int.Parse).ToArray() ?? [1280, 720];
        if (pictures is not null) Directory.CreateDirectory(pictures);
        if (args.Contains("--window-only")) return StressWindow.Run(episodes, pictures, size[0], size[1]);
        // A fight first that nobody measures: the hot code gets to its optimised tier.
        Headless(episodes[0], WindowFrames, false, quiet: true);
        foreach (int episode in episodes) Headless(episode, WindowFrames, phases, quiet: false);
        return args.Contains("--headless-only") ? 0 : StressWindow.Run(episodes, pictures, size[0], size[1]);
    }

    private static void Headless(int episode, int frames, bool phases, bool quiet)
    {
        if (quiet)
        {
            using var warm = new HeadlessHost(seed: 7, strict: false);
            ContentScenes.RegisterAll();
            GameplayLaunch.Start(episode, Mode, Level);
            warm.Frames(1);
            StressFight.KeepPlayerAlive();
            StressFight.Populate();
            LogicWindow.WarmUp(warm, 2 * frames, 4.0);
            return;
        }
        using var host = new HeadlessHost(seed: 7, strict: false);
        ContentScenes.RegisterAll();
        GameplayLaunch.Start(episode, Mode, Level);
        host.Frames(1);
        StressFight.KeepPlayerAlive();
        int placed = StressFight.Populate();
        host.Frames(1);
        var window = new LogicWindow(host, phases, Environment.GetEnvironmentVariable("BENCH_SLOW_FRAMES") == "1");
        var early = window.Measure(frames);
        var steady = window.Measure(frames);
        if (quiet) return;
        var (alive, targeting) = StressFight.Fighters();
        Console.WriteLine($"stress {Scenes.ActiveName} (mode {Mode} level {Level}, {placed} fighters added; {alive} soldiers, {targeting} with a target at the end): " +
                          $"early 0-15 s {early}; steady 15-30 s {steady}");
    }
}
