using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>Taps, typing and key presses pushed through the engine's input queue, as a player makes them.</summary>
internal static class PlayerInput
{
    /// <summary>Moves the pointer to the centre of <paramref name="target"/> and taps it; a locked cursor cannot get there.</summary>
    public static void Tap(HeadlessHost host, Component target)
    {
        var r = RectTransform.Of(target.SceneObject).ScreenRect;
        Assert.False(r.IsEmpty, target.SceneObject.Path + " has no area on screen");
        Assert.False(Input.CursorLocked, target.SceneObject.Path + " is out of reach: the cursor is locked for mouse look");
        var c = r.Center;
        Input.Push(InputEvent.Move(c.X, c.Y)); host.Frames(1);
        Input.Push(InputEvent.Down(Key.Mouse0)); host.Frames(1);
        Input.Push(InputEvent.Up(Key.Mouse0)); host.Frames(1);
    }

    public static void Type(HeadlessHost host, string text)
    {
        foreach (var ch in text) { Input.Push(InputEvent.Typed(ch)); host.Frames(1); }
    }

    public static void Press(HeadlessHost host, Key key)
    {
        Input.Push(InputEvent.Down(key)); host.Frames(1);
        Input.Push(InputEvent.Up(key)); host.Frames(1);
    }
}
