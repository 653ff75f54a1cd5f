using System.Diagnostics;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Bench;

/// <summary>
/// The main menu with its idling soldier: managed bytes allocated per frame headless once the
/// screen has settled, and frames per second in the window at 1280×720.
/// </summary>
public static class MenuScenario
{
    private const int Settle = 240, Frames = 1200;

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
        host.Load(SceneNames.MainMenu);
        host.Frames(Settle);
        if (Environment.GetEnvironmentVariable("MENU_NO_SOLDIER") == "1") SceneObject.Find("Menu Character")!.SetActive(false);
        if (Environment.GetEnvironmentVariable("MENU_NO_UI") == "1") SceneObject.Find("Menu Canvas")!.SetActive(false);
        foreach (var name in (Environment.GetEnvironmentVariable("MENU_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            SceneObject.Find(name)?.SetActive(false);
        // Move the pointer over the buttons so hover feedback runs too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            if (i % 60 == 0) Input.Push(InputEvent.Move(900 + i % 300, 300 + i % 200));
            host.Frames(1);
        }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"menu headless: {bytes / (double)Frames:F1} bytes/frame allocated over {Frames} frames, {sw.Elapsed.TotalMilliseconds * 1000 / Frames:F0} µs/frame logic");
    }

    private static int Window()
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        var loop = new FrameLoop(host);
        host.Layers.Add(new RaylibUILayer());
        MenuScenes.Register();
        Scenes.Load(SceneNames.MainMenu);
        for (int i = 0; i < Settle; i++) loop.Step();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames / 2; i++) loop.Step();
        sw.Stop();
        double ms = sw.Elapsed.TotalMilliseconds / (Frames / 2);
        Console.WriteLine($"menu window 1280x720: {1000 / ms:F0} fps ({ms:F2} ms/frame, {host.Renderer.DrawCalls} mesh draws)");
        return 0;
    }
}
