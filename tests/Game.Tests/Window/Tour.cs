using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>
/// A walk through the real program headless, recording the input as a replay and noting at which
/// frame each picture is to be taken. The real program, given the replay, the same seed and a
/// fixed step, passes through the same screens at the same frames.
/// </summary>
internal abstract class Tour
{
    public const int Seed = 7;

    protected readonly HeadlessHost host;
    private readonly string dir;

    /// <summary>Frame number (from 1) → screenshot path, in tour order.</summary>
    public readonly SortedDictionary<int, string> Shots = new();
    /// <summary>The seed the tour was planned with, which the real run must be given.</summary>
    public int RunSeed { get; private set; } = Seed;
    // The tour's host is its own, so the frames it ran are the tour's.
    public int TotalFrames => host.FramesRun + 1;

    protected Tour(HeadlessHost host, string dir) { this.host = host; this.dir = dir; }

    /// <summary>
    /// Walks the tour headless from the start-up scene at the given screen size, recording its
    /// input to <paramref name="replayPath"/>; <paramref name="registerScenes"/> registers what the
    /// program will know, so build indexes match the real run.
    /// </summary>
    protected static T Plan<T>(int width, int height, string replayPath, Func<HeadlessHost, T> make, Action registerScenes, int seed = Seed) where T : Tour
        => Plan(width, height, replayPath, make, registerScenes, host => host.Load(SceneNames.Startup), seed);

    /// <summary>As above, beginning where <paramref name="begin"/> puts the program (the scene its start options open).</summary>
    protected static T Plan<T>(int width, int height, string replayPath, Func<HeadlessHost, T> make, Action registerScenes, Action<HeadlessHost> begin, int seed = Seed) where T : Tour
    {
        using var host = new HeadlessHost(seed);
        Screen.SetSize(width, height);
        using var recorder = InputRecorder.ToFile(replayPath, seed, HeadlessHost.DefaultStep);
        var tour = make(host);
        tour.RunSeed = seed;
        registerScenes();
        begin(host);
        tour.Walk();
        return tour;
    }

    protected abstract void Walk();

    protected void Run(int frames) => host.Frames(frames);

    protected void Settle() => Run(48);

    protected void Shot(string name) => Shots[host.FramesRun] = Path.Combine(dir, $"{Shots.Count + 1:00}-{name}.png");

    protected static UIPopup Popup => Find<UIPopup>();

    protected static T Find<T>() where T : Component =>
        Component.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    protected static Button Nav(UIScreenType from, UIScreenType to)
    {
        foreach (var pair in UIManager.Instance!.screenRefs[from]!.ButtonToScreenList)
            if (pair.screen == to) return pair.button!;
        throw new InvalidOperationException($"{from} has no button to {to}");
    }

    protected static Button Labelled(UIScreen screen, string label)
    {
        foreach (var b in screen.SceneObject.GetComponentsInChildren<Button>())
            if (b.SceneObject.GetComponentInChildren<Text>()?.text == label) return b;
        throw new InvalidOperationException($"{screen.screenID} has no button labelled {label}");
    }
}
