/*
 * Measures the main menu in two independent passes, each with its own host: a headless one for
 * allocation and logic time, then a windowed one for frame time and the cost of each layer. Both
 * register the menu scenes, load the main menu and step through a settling period before any clock
 * starts, so loading stays out of the figures. The windowed pass ends by handing its running loop
 * to the breakdown, which switches layers off by scene object name.
 */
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
/// screen has settled, frames per second in the window at 1280×720, and what each layer of the
/// picture costs (the frame without it, interleaved with the full one).
/// </summary>
public static class MenuScenario
{
    /// <summary>
    /// The headless pass measures all 1200 frames, the window pass half of them, 600.
    /// </summary>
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
        // Hiding happens after settling and before the counters are read. Here a missing object
        // throws, while names in MENU_HIDE that match nothing are skipped.
        if (Environment.GetEnvironmentVariable("MENU_NO_SOLDIER") == "1") SceneObject.Find("Menu Character")!.SetActive(false);
        if (Environment.GetEnvironmentVariable("MENU_NO_UI") == "1") SceneObject.Find("Menu Canvas")!.SetActive(false);
        foreach (var name in (Environment.GetEnvironmentVariable("MENU_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            SceneObject.Find(name)?.SetActive(false);
        // Move the pointer over the buttons so hover feedback runs too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            // One move every 60 frames, 20 in all: frame 240 puts the pointer at (1140, 340),
            // frame 300 at (900, 400).
            if (i % 60 == 0) Input.Push(InputEvent.Move(900 + i % 300, 300 + i % 200));
            host.Frames(1);
        }
        sw.Stop();
        // The counter covers this thread only, so allocations made on other threads are not in the
        // figure.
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
        Breakdown(loop);
        return 0;
    }

    // Where the frame goes: each layer of the picture left out in turn, interleaved with the full frame.
    private static void Breakdown(FrameLoop loop)
    {
        var parts = new (string Name, SceneObject? Part)[]
        {
            ("the vignette (full-screen blended)", SceneObject.Find("Vignette")),
            ("the menu's screens (panels, text)", SceneObject.Find("Menu Canvas")),
            ("the soldier", SceneObject.Find("Menu Character")),
        };
        var backdrop = SceneObject.Find("Background Canvas")?.GetComponent<Game.Menu.CameraBackdrop>();
        var camera = Engine.Rendering.Camera.main;
        // Sets every layer on each call, so variants can run in any order without inheriting a
        // hidden part. Null matches no name and shows everything.
        void Show(string? without)
        {
            foreach (var (name, part) in parts) part?.SetActive(name != without);
            if (backdrop != null) backdrop.Enabled = without != "the backdrop picture";
            if (camera != null && without == "the backdrop picture") camera.clearFlags = Engine.Rendering.CameraClearFlags.SolidColor;
        }
        // The full frame has to be added first: it is read back as results[0] and skipped in the
        // list of costs.
        var variants = new FrameVariants().Add("full frame", () => Show(null));
        foreach (var (name, _) in parts) variants.Add(name, () => Show(name));
        variants.Add("the backdrop picture", () => Show("the backdrop picture"));
        var results = variants.Measure(loop);
        Show(null);
        double full = results[0].Ms;
        Console.WriteLine($"menu window breakdown (interleaved): full frame {full:F2} ms; cost of");
        // A layer's cost is the time saved without it: 4.00 ms full and 3.25 ms without gives 0.75
        // ms. Timing noise can make a cheap layer negative.
        foreach (var (name, ms) in results.Skip(1)) Console.WriteLine($"  {name,-36} {full - ms,6:F2} ms");
    }
}
