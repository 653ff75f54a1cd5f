/*
 * Checks that a click and a key tap which begin and end between two polls still come out of the
 * raylib input source as full press and release pairs. XTestDevice makes the presses on the X
 * display, a small real window receives them, and the events of one later frame are examined. It
 * is skipped where there is no Linux X display or the device cannot be opened.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Raylib.InputBackend;
using FrontlineStrike.Engine.Services;
using Xunit.Abstractions;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Game.Tests.Window;

/// <summary>A real window on the X display, pressed by a device quicker than a frame.</summary>
public class ShortPressWindowTests
{
    private readonly ITestOutputHelper output;

    public ShortPressWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_click_and_a_key_tap_made_between_two_frames_reach_the_engine()
    {
        if (!OperatingSystem.IsLinux() || !WindowSmokeTests.HasDisplay())
        {
            output.WriteLine("Skipped: no X display (CI runs this under xvfb-run).");
            return;
        }
        using var device = XTestDevice.TryOpen();
        if (device is null)
        {
            output.WriteLine("Skipped: the XTest library or the display could not be opened.");
            return;
        }
        using var host = new HeadlessHost();
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(320, 240, "short presses");
        try
        {
            using var source = new RaylibInputSource();
            var events = new List<InputEvent>();
            // EndDrawing makes raylib take in the window's waiting events, so the poll has to come
            // after it.
            void Frame()
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(Raylib_cs.Color.DarkGray);
                Rl.EndDrawing();
                source.Poll(events);
            }
            var at = Rl.GetWindowPosition();
            // Half of 320 by 240 added to the window's corner puts the pointer in its centre, so
            // the click lands inside.
            device.MoveTo((int)at.X + 160, (int)at.Y + 120);
            for (int i = 0; i < 10; i++) Frame();
            // Drops what the pointer move and the first frames produced, leaving only the presses
            // under test.
            events.Clear();

            device.Click(1);
            device.Tap(0x61); // the A key
            // Gives the X server time to deliver both presses before the single frame that must
            // pick them up.
            Thread.Sleep(50);
            Frame();

            // Joins the kinds in order of arrival, so a lost release ("KeyDown"), a repeat or a
            // swapped order all fail the comparison.
            string Seen(Key key) => string.Join(" ", events.Where(e => e.Key == key).Select(e => e.Kind.ToString()));
            Assert.Equal("KeyDown KeyUp", Seen(Key.Mouse0));
            Assert.Equal("KeyDown KeyUp", Seen(Key.A));
            Assert.Contains(events, e => e.Kind == InputEventKind.Text && e.Char == 'a');
        }
        finally
        {
            Rl.CloseWindow();
        }
    }
}
