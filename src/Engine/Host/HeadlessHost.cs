using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// Runs a world without window, audio device or GPU at a fixed time step. Tests and benchmarks
/// build or load a scene, step frames and assert on state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = FrameLoop.FixedStep;

    private readonly FrameLoop loop;

    public World World { get; }
    public float Step { get; }

    /// <summary>Measures every frame from here on when set, as the program's run report does.</summary>
    public FrameStats? Stats { get => loop.Stats; set => loop.Stats = value; }

    /// <summary>Frames run since the host started.</summary>
    public int FramesRun => loop.FramesRun;

    /// <summary>Starts a fresh world with a seeded random source and an empty in-memory preference store.</summary>
    public HeadlessHost(int seed = 1, float step = DefaultStep, bool strict = true)
    {
        Misuse.Strict = strict;
        World = RunStart.Fresh(seed, new MemoryStorage());
        Step = step;
        loop = new FrameLoop(new HeadlessBackend(step), World);
        Screen.SetSize(1280, 720);
    }

    /// <summary>Builds a scene from code under a name (registered on the fly) and loads it.</summary>
    public Scene Build(Action<Scene> build, string name = "Test", int buildIndex = 999)
    {
        Scenes.Register(name, buildIndex, build);
        Scenes.Load(name);
        return World.ActiveScene!;
    }

    public void Load(string sceneName) => Scenes.Load(sceneName);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Frames(int frames = 1) => loop.Run(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed at the fixed step.</summary>
    public void RunFor(float seconds) => Frames(Math.Max(1, (int)MathF.Ceiling(seconds / Step - 1e-4f)));

    /// <summary>Runs until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f) => loop.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / Step));

    public void Dispose()
    {
        Misuse.Strict = false;
    }
}
