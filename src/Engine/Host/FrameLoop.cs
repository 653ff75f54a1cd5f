using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// The one loop that steps the world, for tests, benchmarks and the program alike: each frame
/// the backend reads input and gives the step, the world ticks, <see cref="Ticked"/> is raised,
/// and the backend draws. A run stops when the world has been asked to quit, the backend is
/// closed, or the frame limit is reached.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>The fixed step of repeatable runs: headless, tests, recordings and their replays.</summary>
    public const float FixedStep = 1f / 60f;

    private readonly IFrameBackend backend;
    private readonly World? world;

    /// <param name="world">The world to step; null steps whichever world is current each frame.</param>
    public FrameLoop(IFrameBackend backend, World? world = null)
    {
        this.backend = backend;
        this.world = world;
    }

    private World Stepped => world ?? World.Current;

    /// <summary>Frames run so far (counted once a frame has been drawn).</summary>
    public int FramesRun { get; private set; }

    /// <summary>Raised after each world tick, before the backend draws the frame.</summary>
    public event Action? Ticked;

    /// <summary>Measures every frame from here on when set (the run report, benchmarks).</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>Stops <see cref="Run"/> after the frame that made this true (checked after each frame).</summary>
    public Func<bool>? StopWhen { get; set; }

    /// <summary>Runs one frame, whatever the quit flag says.</summary>
    public void Step(bool last = false)
    {
        var stats = Stats;
        stats?.FrameStarting();
        float step = backend.BeginFrame();
        long tickStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Stepped.Tick(step);
        stats?.Ticked(tickStart);
        Ticked?.Invoke();
        backend.EndFrame(FramesRun + 1, last);
        FramesRun++;
        stats?.FrameEnded();
    }

    /// <summary>Runs frames until the world quits, the backend closes or <paramref name="maxFrames"/> have run; returns how many ran.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        while (!backend.Closed && !Stepped.QuitRequested && (maxFrames is null || frames < maxFrames))
        {
            Step(last: maxFrames is not null && frames == maxFrames - 1);
            frames++;
            if (StopWhen?.Invoke() == true) break;
        }
        backend.RunEnded(maxFrames is not null && frames >= maxFrames);
        return frames;
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/> or the world quit first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (backend.Closed || Stepped.QuitRequested) return false;
            Step();
        }
        return condition();
    }
}
