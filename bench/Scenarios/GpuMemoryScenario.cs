using FrontlineStrike.Content;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Raylib.UI;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Bench;

/// <summary>
/// Whether an unloaded scene's meshes and pictures leave the GPU: the menu and each map in turn,
/// twice round, in one window, with the meshes and textures on the GPU counted a few seconds into
/// each scene (after a full collection). The counts after the second round should match the first.
/// </summary>
public static class GpuMemoryScenario
{
    public static int Run(string[] args)
    {
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true });
        if (!host.Open()) return 1;
        host.Layers.Add(new RaylibUILayer());
        ContentScenes.RegisterAll();
        var loop = new FrameLoop(host);
        for (int round = 1; round <= 2; round++)
            foreach (int episode in new[] { -1, 0, -1, 1, -1, 2 })
            {
                if (episode < 0) Scenes.Load(SceneNames.MainMenu);
                else GameplayLaunch.Start(episode, 1, 1);
                for (int i = 0; i < 120; i++) loop.Step();
                GC.Collect();
                GC.WaitForPendingFinalizers();
                // Past the renderer's sweep interval, so what was collected has been freed.
                for (int i = 0; i < 320; i++) loop.Step();
                Console.WriteLine($"gpu memory, round {round}, {Scenes.ActiveName,-10}: {host.Renderer.UploadedMeshes,5} meshes, {TextureCache.Count,4} textures on the GPU");
            }
        return 0;
    }
}
