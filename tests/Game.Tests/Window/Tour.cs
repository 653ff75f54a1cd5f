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
    private int ran;

    /// <summary>Frame number (from 1) → screenshot path, in tour order.</summary>
    public readonly SortedDictionary<int, string> Shots = new();
    public int TotalFrames => ran + 1;

    protected Tour(HeadlessHost host, string dir) { this.host = host; this.dir = dir; }

    protected void Run(int frames) { host.Frames(frames); ran += frames; }

    protected void Settle() => Run(48);

    protected void Shot(string name) => Shots[ran] = Path.Combine(dir, $"{Shots.Count + 1:00}-{name}.png");

    protected void Tap(Component target)
    {
        var r = RectTransform.Of(target.SceneObject).ScreenRect;
        if (r.IsEmpty) throw new InvalidOperationException(target.SceneObject.Path + " has no area on screen");
        if (Input.CursorLocked) throw new InvalidOperationException(target.SceneObject.Path + " is out of reach: the cursor is locked for mouse look");
        var c = r.Center;
        Input.Push(InputEvent.Move(c.X, c.Y)); Run(1);
        Input.Push(InputEvent.Down(Key.Mouse0)); Run(1);
        Input.Push(InputEvent.Up(Key.Mouse0)); Run(1);
    }

    protected void Type(string text)
    {
        foreach (var ch in text) { Input.Push(InputEvent.Typed(ch)); Run(1); }
    }

    protected void Press(Key key)
    {
        Input.Push(InputEvent.Down(key)); Run(1);
        Input.Push(InputEvent.Up(key)); Run(1);
    }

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
