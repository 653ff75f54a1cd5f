using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.Rendering;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Bench;

/// <summary>
/// Each map at assault level 20 in the window at 1280×720, drawn the old way and with each
/// renderer change added in turn, interleaved in one run (<see cref="FrameVariants"/>): raylib's
/// mesh call per draw, the background painted first, static geometry merged per material over
/// the whole map and lit per pixel; then the lean mesh pass; the background behind the scene;
/// static geometry in ground cells, culled and nearest first; colours merged; lit per vertex.
/// Options: <c>[episode ...]</c>.
/// </summary>
public static class MapRenderScenario
{
    public static int Run(string[] args)
    {
        var episodes = args.Select(int.Parse).ToArray();
        if (episodes.Length == 0) episodes = [0, 1, 2];
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        host.Layers.Add(new RaylibUILayer());
        ContentScenes.RegisterAll();
        var loop = new FrameLoop(host);
        foreach (int episode in episodes)
        {
            GameplayLaunch.Start(episode, 1, 20);
            loop.Step();
            // The player stands and takes fire; kept alive, the fight goes on.
            if (Component.FindObjectOfType<FPSPlayer>() is { } player) player.invulnerable = true;
            for (int i = 0; i < 120; i++) loop.Step();
            var batches = World.Current.GetSystem<RenderRegistry>().StaticBatches;
            var renderer = host.Renderer;
            void Set(bool raylibCalls, bool skyFirst, float chunk, bool merge, LightingMode lighting)
            {
                renderer.RaylibMeshCalls = raylibCalls;
                renderer.BackgroundFirst = skyFirst;
                batches.ChunkSize = chunk;
                batches.MergeColours = merge;
                renderer.Lighting = lighting;
            }
            const float Whole = float.PositiveInfinity, Cells = StaticBatches.DefaultChunkSize;
            var results = new FrameVariants()
                .Add("as before", () => Set(true, true, Whole, false, LightingMode.PerPixel))
                .Add("+ lean mesh pass", () => Set(false, true, Whole, false, LightingMode.PerPixel))
                .Add("+ background behind the scene", () => Set(false, false, Whole, false, LightingMode.PerPixel))
                .Add("+ ground cells, culled, nearest first", () => Set(false, false, Cells, false, LightingMode.PerPixel))
                .Add("+ colours merged", () => Set(false, false, Cells, true, LightingMode.PerPixel))
                .Add("+ lit per vertex (now)", () => Set(false, false, Cells, true, LightingMode.PerVertex))
                .Measure(loop);
            Set(false, false, Cells, true, LightingMode.PerVertex);
            loop.Step();
            Console.WriteLine($"map render {Scenes.ActiveName} (assault 20), window 1280x720 (now: {renderer.DrawCalls} mesh draws, {renderer.VerticesDrawn} vertices):");
            double first = results[0].Ms;
            foreach (var (name, ms) in results)
                Console.WriteLine($"  {name,-40} {1000 / ms,6:F0} fps  {ms,6:F2} ms/frame  ({first / ms:F2}x)");
        }
        return 0;
    }
}
