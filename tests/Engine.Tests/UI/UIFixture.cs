/*
 * Turns pointer gestures into events on the input queue and steps the host after each stage, so
 * the UI has reacted by the time a helper returns. The host must already be built, as its frames
 * work through the queue.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

/// <summary>Pointer helpers that go through the engine's input queue, as the window does.</summary>
internal static class Pointer
{
    public static void MoveTo(HeadlessHost host, float x, float y) { Input.Push(InputEvent.Move(x, y)); host.Frames(1); }

    public static void Tap(HeadlessHost host, Vector2 p)
    {
        Input.Push(InputEvent.Move(p.X, p.Y));
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        // The release waits for a second frame, so the press is seen held for one frame.
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
    }

    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        Input.Push(InputEvent.Move(from.X, from.Y));
        Input.Push(InputEvent.Down(Key.Mouse0));
        host.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            // The cast avoids integer division; the last step has a factor of exactly 1 and lands
            // on the end point.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Input.Push(InputEvent.Move(p.X, p.Y));
            host.Frames(1);
        }
        Input.Push(InputEvent.Up(Key.Mouse0));
        host.Frames(1);
    }

    public static Vector2 CentreOf(Component c) => c.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
}
