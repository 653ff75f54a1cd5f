using System.Diagnostics;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Bench;

/// <summary>
/// The two stores with their turning models: how long the menu scene takes to build with every
/// store model in it, managed bytes allocated per frame headless on each store screen once it has
/// settled, and frames per second in the window at 1280×720 on the main screen and each store
/// (each visited twice: the second visit is the one to read).
/// </summary>
public static class StoreScenario
{
    private const int Settle = 240, Frames = 1200;
    private static readonly UIScreenType[] screens = [UIScreenType.MainMenu, UIScreenType.WeaponSelection, UIScreenType.CampanionSelection];

    public static int Run(string[] args)
    {
        Headless();
        if (args.Length > 0 && args[0] == "--headless-only") return 0;
        return Window();
    }

    private static void Headless()
    {
        using var host = new HeadlessHost(seed: 7, strict: false);
        Screen.SetSize(1280, 720);
        MenuScenes.Register();
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey, 1);
        // The first build pays for the shared meshes and pictures; the second is what every later menu visit costs.
        foreach (var pass in new[] { "first", "again" })
        {
            var sw = Stopwatch.StartNew();
            host.Load(SceneNames.MainMenu);
            host.Frames(1);
            sw.Stop();
            Console.WriteLine($"menu scene build + first frame ({pass}): {sw.Elapsed.TotalMilliseconds:F0} ms, {World.Current.AllObjects().Count()} objects");
        }
        // Every screen is visited once before the measured visit, so the code is warm for each.
        foreach (var screen in screens.Concat(screens))
        {
            UIManager.Instance!.GoToScreen(screen);
            host.Frames(Settle);
            foreach (var name in (Environment.GetEnvironmentVariable("STORE_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
                SceneObject.Find(name)?.SetActive(false);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            host.Frames(Frames);
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{screen} headless: {bytes / (double)Frames:F1} bytes/frame allocated over {Frames} frames, {sw.Elapsed.TotalMilliseconds * 1000 / Frames:F0} µs/frame logic");
        }
    }

    private static int Window()
    {
        RunStart.Fresh(7, new MemoryStorage());
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameFirstTimePlayerNameKey, 1);
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var loop = new FrameLoop(host);
        host.Layers.Add(new RaylibUILayer());
        MenuScenes.Register();
        Scenes.Load(SceneNames.MainMenu);
        for (int i = 0; i < Settle; i++) loop.Step();
        foreach (var screen in screens.Concat(screens))
        {
            UIManager.Instance!.GoToScreen(screen);
            for (int i = 0; i < Settle; i++) loop.Step();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Frames / 2; i++) loop.Step();
            sw.Stop();
            double ms = sw.Elapsed.TotalMilliseconds / (Frames / 2);
            Console.WriteLine($"{screen} window 1280x720: {1000 / ms:F0} fps ({ms:F2} ms/frame, {host.Renderer.DrawCalls} mesh draws)");
        }
        return 0;
    }
}
