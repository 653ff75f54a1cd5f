/*
 * Runs a scene in a plain raylib window, without the engine's window host. Run opens the window,
 * makes a fresh world, creates the UI layer and loads the scene; each frame then goes through
 * input, callback, world tick and drawing. PushInput turns raylib's polled state into engine input
 * events, with PushKey handling the few keys it forwards.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Engine.Raylib.Ui;

/// <summary>A small window loop of its own for looking at UI screens before the game's window is in place.</summary>
public static class UiPreview
{
    /// <summary>
    /// Opens a 1280×720 window, builds a scene with <paramref name="build"/>, runs it for
    /// <paramref name="frames"/> frames (0: until the window is closed) with mouse and keyboard,
    /// and saves the last frame to <paramref name="screenshotPath"/> (PNG) when given.
    /// </summary>
    public static void Run(Action<Scene> build, int frames, string? screenshotPath, Action<int>? everyFrame = null)
    {
        // Antialiasing is fixed when the window is created, so the flags go in before InitWindow.
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint | Raylib_cs.ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "UI preview");
        Rl.SetTargetFPS(60);
        World.CreateFresh();
        Screen.SetSize(1280, 720);
        var layer = new RaylibUiLayer();
        Scenes.Register("UiPreview", 900, build);
        Scenes.Load("UiPreview");
        // Lies outside the window, so a pointer resting at (0, 0) still sends a first move event.
        var last = new Vector2(-1, -1);
        for (int f = 0; frames <= 0 ? !Rl.WindowShouldClose() : f < frames; f++)
        {
            PushInput(ref last);
            everyFrame?.Invoke(f);
            // Keeps the step above zero even when no frame time has been measured yet; long frames
            // are not shortened.
            World.Current.Tick(MathF.Max(1f / 240f, Rl.GetFrameTime()));
            Rl.BeginDrawing();
            Rl.ClearBackground(new Raylib_cs.Color(38, 44, 56, 255));
            layer.Draw(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            // Needs a positive frame count: with frames 0 the test is f == -1, which never holds,
            // so no picture is saved.
            if (screenshotPath is not null && f == frames - 1)
            {
                // The UI may still be waiting in the batch; it must reach the framebuffer before
                // the pixels are read.
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                var img = Rl.LoadImageFromScreen();
                Rl.ExportImage(img, screenshotPath);
                Rl.UnloadImage(img);
            }
            Rl.EndDrawing();
        }
        // Fonts go while the window's graphics context still exists.
        layer.Dispose();
        Rl.CloseWindow();
    }

    private static void PushInput(ref Vector2 last)
    {
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (w != Screen.Width || h != Screen.Height) Input.Push(new InputEvent(InputEventKind.Resize, w, h));
        var m = Rl.GetMousePosition();
        if (m != last) { Input.Push(InputEvent.Move(m.X, m.Y)); last = m; }
        if (Rl.IsMouseButtonPressed(Raylib_cs.MouseButton.Left)) Input.Push(InputEvent.Down(Key.Mouse0));
        if (Rl.IsMouseButtonReleased(Raylib_cs.MouseButton.Left)) Input.Push(InputEvent.Up(Key.Mouse0));
        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0) Input.Push(InputEvent.Scroll(wheel));
        // Several characters can arrive in one frame; the queue returns 0 once it is empty.
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed()) Input.Push(InputEvent.Typed((char)c));
        PushKey(Raylib_cs.KeyboardKey.Backspace, Services.Key.Backspace);
        PushKey(Raylib_cs.KeyboardKey.Enter, Services.Key.Enter);
        PushKey(Raylib_cs.KeyboardKey.Escape, Services.Key.Escape);
    }

    /// <summary>
    /// Sends only the changes, so a held key gives one Down and, later, one Up.
    /// </summary>
    private static void PushKey(Raylib_cs.KeyboardKey rk, Key k)
    {
        if (Rl.IsKeyPressed(rk)) Input.Push(InputEvent.Down(k));
        if (Rl.IsKeyReleased(rk)) Input.Push(InputEvent.Up(k));
    }
}
