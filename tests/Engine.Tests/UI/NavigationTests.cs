/*
 * Drives the gamepad focus with scripted pad input and checks which control holds it. Each test
 * builds its controls and runs a frame or two so that they have positions, because the next
 * control is chosen by where it lies on screen. The first direction press only brings up the
 * focus, so the tests spend one press on that before they count steps. Focus is read through Nav,
 * and presses show up in lists or slider values.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Engine.Tests.UI;

/// <summary>The gamepad's focus over the controls on screen: the D-pad and stick move it, A presses, popups keep it.</summary>
public class NavigationTests
{
    /// <summary>
    /// Looked up on each use instead of being stored, so it follows the UI system that is current
    /// for the running test.
    /// </summary>
    private static UINavigation Nav => UISystem.Current.Navigation;

    // A 2×2 grid of buttons: top left, top right, bottom left, bottom right.
    private static Button[] Grid(HeadlessHost host, List<string> pressed)
    {
        var buttons = new Button[4];
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            for (int i = 0; i < 4; i++)
            {
                var b = UIBuilder.Button(canvas, "B" + i, new Vector2(200, 80));
                // Even indices go left and odd ones right; the first two go up and the rest down,
                // as y grows upwards here. So 0 is top left and 3 is bottom right.
                b.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(i % 2 == 0 ? -200 : 200, i < 2 ? 100 : -100), new Vector2(200, 80));
                // A for loop has one i shared by all its lambdas, which would read 4 by the time a
                // button is pressed. The copy gives each handler its own name.
                string name = "B" + i;
                b.onClick += () => pressed.Add(name);
                buttons[i] = b;
            }
        });
        host.Frames(1);
        return buttons;
    }

    [Fact]
    public void The_d_pad_and_the_stick_move_the_focus_to_the_nearest_control_that_way_and_a_presses_it()
    {
        using var host = new HeadlessHost();
        var pressed = new List<string>();
        var b = Grid(host, pressed);

        // The first touch of the pad only shows where the focus is: the top left.
        Press(host, Key.PadRight);
        Assert.Same(b[0], Nav.Focused);
        Assert.True(Nav.Showing);
        Assert.Empty(pressed);

        Press(host, Key.PadRight);
        Assert.Same(b[1], Nav.Focused);
        Press(host, Key.PadRight); // nothing further right
        Assert.Same(b[1], Nav.Focused);
        // The stick leans slightly right as well, but the larger part wins, so this counts as down
        // and goes from button 1 to button 3.
        Stick(host, Key.PadLeftStick, new Vector2(0.1f, -0.9f)); // down
        // Back to the centre, so that the stick is no longer held down when the D-pad is pressed
        // next.
        Stick(host, Key.PadLeftStick, Vector2.Zero);
        Assert.Same(b[3], Nav.Focused);
        Press(host, Key.PadLeft);
        Press(host, Key.PadA);
        // Left goes from button 3 to button 2 and A presses it. A single entry also shows that
        // moving the focus presses nothing.
        Assert.Equal(["B2"], pressed);

        // The mouse hides the focus frame until the pad is used again.
        MoveTo(host, new Vector2(5, 5));
        Assert.False(Nav.Showing);
    }

    [Fact]
    public void Holding_a_direction_steps_once_then_repeats_after_a_pause()
    {
        using var host = new HeadlessHost();
        var row = new Button[5];
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            for (int i = 0; i < row.Length; i++)
            {
                row[i] = UIBuilder.Button(canvas, "B" + i, new Vector2(120, 60));
                // Buttons 120 wide stand 140 apart, which leaves a gap of 20 and puts all five in
                // one line for the right direction to walk.
                row[i].rectTransform.Place(new Vector2(0, 0.5f), new Vector2(20 + i * 140, 0), new Vector2(120, 60));
            }
        });
        host.Frames(1);
        Press(host, Key.PadDown); // shows the focus on the first
        // Only the down event is pushed, so the direction stays held over the following frames
        // until the up event below.
        Input.Push(InputEvent.Down(Key.PadRight));
        host.Frames(1);
        Assert.Same(row[1], Nav.Focused);
        // Still short of the delay, so the single step made on the press must stand.
        host.RunFor(UINavigation.RepeatDelay * 0.8f);
        Assert.Same(row[1], Nav.Focused);
        // This completes the delay and adds one and a half intervals. One step comes as the delay
        // ends and another an interval later, which gives button 3; the spare half interval keeps
        // frame rounding from adding or losing a step.
        host.RunFor(UINavigation.RepeatDelay * 0.2f + UINavigation.RepeatInterval * 1.5f);
        Assert.Same(row[3], Nav.Focused);
        Input.Push(InputEvent.Up(Key.PadRight));
        // Button 4 is still free to the right, so staying on 3 shows that the release ended the
        // repeat, not the end of the row.
        host.RunFor(1f);
        Assert.Same(row[3], Nav.Focused);
    }

    [Fact]
    public void A_popup_over_the_screen_keeps_the_focus_inside_it_and_a_slider_takes_left_and_right()
    {
        using var host = new HeadlessHost();
        Button under = null!, inside = null!;
        Slider slider = null!;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            under = UIBuilder.Button(canvas, "Under");
            under.rectTransform.Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(200, 80));
            // The controls below are children of the backdrop, while the Under button is its
            // sibling and lies beneath it.
            var dim = UIBuilder.Backdrop(canvas, "Dim");
            inside = UIBuilder.Button(dim, "Inside");
            inside.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(200, 80));
            slider = UIBuilder.Slider(dim, 0, 10, 5);
            slider.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(300, 40));
        });
        host.Frames(1);
        // Under is nearer the top left, yet the first focus must go to a control inside the popup.
        Press(host, Key.PadUp);
        Assert.Same(inside, Nav.Focused);
        Press(host, Key.PadLeft); // the button under the dim is out of reach
        Assert.Same(inside, Nav.Focused);
        Press(host, Key.PadDown);
        Assert.Same(slider, Nav.Focused);
        // Two presses take the value from 5 to 6 while the focus stays put; up and down still
        // leave the slider, as the next press shows.
        Press(host, Key.PadRight);
        Press(host, Key.PadRight);
        Assert.Equal(6f, slider.value, 3);
        Press(host, Key.PadUp);
        Assert.Same(inside, Nav.Focused);
    }

    [Fact]
    public void A_control_scrolled_out_of_its_list_is_scrolled_into_view_when_the_focus_reaches_it()
    {
        using var host = new HeadlessHost();
        var rows = new List<Button>();
        ScrollRect list = null!;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            list = UIBuilder.ScrollList(canvas, out var content, spacing: 0);
            list.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            // Twelve rows of 60 make 720 or more in a view of 300, so row 9, at least 540 down,
            // starts out of sight.
            for (int i = 0; i < 12; i++)
            {
                var b = UIBuilder.Button(content, "Row " + i, new Vector2(380, 60));
                UIBuilder.Prefer(b, height: 60);
                rows.Add(b);
            }
        });
        host.Frames(2);
        Press(host, Key.PadDown);
        Assert.Same(rows[0], Nav.Focused);
        // The press before this one only showed the focus on row 0, so these nine presses end
        // exactly on row 9.
        for (int i = 1; i <= 9; i++) Press(host, Key.PadDown);
        Assert.Same(rows[9], Nav.Focused);
        Assert.True(list.Offset.Y > 0);
        var view = list.viewport!.ScreenRect;
        var row = rows[9].rectTransform.ScreenRect;
        // The whole row must lie inside the view, not just touch it; half a pixel is allowed for
        // rounding.
        Assert.True(row.Y >= view.Y - 0.5f && row.YMax <= view.YMax + 0.5f, $"row {row} outside {view}");
    }

    [Fact]
    public void Nothing_moves_while_the_cursor_is_locked_for_play()
    {
        using var host = new HeadlessHost();
        Grid(host, new List<string>());
        Input.CursorLocked = true;
        // While locked, even the first press, which would otherwise bring up the focus, must leave
        // it null.
        Press(host, Key.PadDown);
        Press(host, Key.PadA);
        Assert.Null(Nav.Focused);
    }
}
