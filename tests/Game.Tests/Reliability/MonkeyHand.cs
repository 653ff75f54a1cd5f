using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>
/// A random player's hand on the real input queue: taps (mostly on controls it can reach, the
/// ones it has pressed least first, so it wanders through every screen), taps anywhere, drags,
/// key presses and holds, wheel turns, typed text and idle spells. Seeded, so a run repeats.
/// Each action is written to a short trail that a failure prints.
/// </summary>
internal sealed class MonkeyHand(HeadlessHost host, int seed, Func<int> frame)
{
    /// <summary>The host of the running program (a new one after a restart).</summary>
    public HeadlessHost Host { get => host; set => host = value; }

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Escape, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.R, Key.G, Key.H, Key.V, Key.F, Key.C, Key.Z,
        Key.Q, Key.E, Key.T, Key.Tab, Key.Tab, Key.Enter, Key.Backspace, Key.Delete, Key.LeftShift, Key.F11, Key.Up, Key.Down,
        Key.Left, Key.Right, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha9, Key.Mouse1, Key.Mouse2, Key.PadA, Key.PadB, Key.PadStart,
    ];

    // Letters, digits, blanks, punctuation, accents, other scripts and a surrogate pair's halves.
    private const string Characters = "abcXYZ019 -_.,'\"<>{}\\/%éßØ名字Жъ\ud83d\ude00\t";

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> pressed = new(StringComparer.Ordinal);
    private readonly Queue<string> trail = new();

    public Random Random => random;

    public string Trail => string.Join("\n", trail);

    /// <summary>One random action.</summary>
    public void Act()
    {
        // In play, longer spells of moving, firing and waiting: fights happen and missions end.
        if (Places.Current().EndsWith("in play", StringComparison.Ordinal) && random.Next(100) < 80)
        {
            if (random.Next(2) == 0) Idle(2f, 6f);
            else HoldKey(2.5f);
            return;
        }
        int roll = random.Next(100);
        if (roll < 45) TapControl();
        else if (roll < 52) TapAnywhere();
        else if (roll < 60) DragAnywhere();
        else if (roll < 76) PressKey();
        else if (roll < 82) HoldKey();
        else if (roll < 85) Wheel();
        else if (roll < 93) TypeText();
        else Idle(0.2f, 1.2f);
    }

    /// <summary>Taps a control the pointer can reach, preferring the ones pressed least.</summary>
    public void TapControl()
    {
        var targets = Reach.Controls();
        if (targets.Count == 0) { TapAnywhere(); return; }
        int least = targets.Min(t => pressed.GetValueOrDefault(t.SceneObject.Path));
        var fresh = targets.Where(t => pressed.GetValueOrDefault(t.SceneObject.Path) == least).ToList();
        var pick = random.Next(4) == 0 ? targets[random.Next(targets.Count)] : fresh[random.Next(fresh.Count)];
        pressed[pick.SceneObject.Path] = pressed.GetValueOrDefault(pick.SceneObject.Path) + 1;
        Note("tap " + pick.SceneObject.Path);
        Tap(host, Reach.CentreOf(pick));
    }

    /// <summary>Taps the control a check needs (a popup's button, a way out), as a player would.</summary>
    public void TapThis(Component control)
    {
        Note("tap " + control.SceneObject.Path);
        Tap(host, Reach.CentreOf(control));
    }

    public void Press(Key key)
    {
        Note("press " + key);
        InputScript.Press(host, key);
    }

    private void TapAnywhere()
    {
        var at = Point();
        Note($"tap at {at.X:0},{at.Y:0}");
        Tap(host, at);
    }

    private void DragAnywhere()
    {
        Vector2 from = Point(), to = Point();
        int steps = random.Next(2, 10);
        Note($"drag {from.X:0},{from.Y:0} -> {to.X:0},{to.Y:0} in {steps}");
        Drag(host, from, to, steps);
    }

    private void PressKey() => Press(Keys[random.Next(Keys.Length)]);

    private void HoldKey(float longest = 0.6f)
    {
        var key = random.Next(3) switch { 0 => Key.W, 1 => Key.Mouse0, _ => Keys[random.Next(Keys.Length)] };
        float seconds = 0.1f + (float)random.NextDouble() * longest;
        Note($"hold {key} {seconds:0.0} s");
        Hold(host, key, seconds);
    }

    private void Wheel()
    {
        var at = Point();
        int notches = random.Next(-3, 4);
        Note($"wheel {notches} at {at.X:0},{at.Y:0}");
        MoveTo(host, at);
        Input.Push(InputEvent.Scroll(notches));
        host.Frames(1);
    }

    private void TypeText()
    {
        int length = random.Next(6) == 0 ? random.Next(20, 60) : random.Next(1, 10);
        var text = new string(Enumerable.Range(0, length).Select(_ => Characters[random.Next(Characters.Length)]).ToArray());
        Note("type " + length + " characters");
        Type(host, text);
    }

    private void Idle(float shortest, float longest)
    {
        float seconds = shortest + (float)random.NextDouble() * (longest - shortest);
        Note($"idle {seconds:0.0} s");
        host.RunFor(seconds);
    }

    private Vector2 Point() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    public void Note(string what)
    {
        trail.Enqueue($"frame {frame()} [{Places.Current()}]: {what}");
        while (trail.Count > 24) trail.Dequeue();
    }
}
