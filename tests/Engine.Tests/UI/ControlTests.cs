/*
 * Drives the slider, input field and toggle with scripted input on a headless host and checks
 * their values and events. Each test builds its controls inside host.Build, then runs a frame
 * before touching them, since taps are aimed at positions on the laid-out screen. Event handlers
 * append to lists, so the tests can check the order and number of reports as well as the final
 * state.
 */
using System.Numerics;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Slider_follows_press_and_drag_with_whole_numbers_and_reports_each_change()
    {
        using var host = new HeadlessHost();
        Slider? slider = null;
        var values = new List<float>();
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            slider = UIBuilder.Slider(canvas, 0, 10, 5);
            slider.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40)); // x 440..840 on screen
            slider.wholeNumbers = true;
            slider.onValueChanged += values.Add;
        });
        host.Frames(1);
        // The track spans x 440 to 840, so the tap at 760 is 0.8 of the way along, and 0.8 of the
        // range 0 to 10 is 8.
        InputScript.Tap(host, new Vector2(440 + 400 * 0.8f, 360));
        Assert.Equal(8f, slider!.value);
        // The drag ends far past the track's right end at 840, so the value must stop at the
        // maximum.
        InputScript.Drag(host, new Vector2(540, 360), new Vector2(2000, 360));
        Assert.Equal(10f, slider.value);
        Assert.Equal(8f, values[0]);
        Assert.Equal(10f, values[^1]);
        for (int i = 1; i < values.Count; i++) Assert.NotEqual(values[i - 1], values[i]); // changes only
        // The fill and handle sit on the value.
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
        slider.value = 99;
        Assert.Equal(10f, slider.value);
        // NaN fails every comparison and could slip through a plain clamp; the slider must keep
        // its last good value.
        slider.value = float.NaN;
        Assert.Equal(10f, slider.value);
    }

    /// <summary>
    /// Builds a field plus a button to press elsewhere. The optional configure step runs inside the
    /// build, so handlers and limits are in place before the first frame and any typing.
    /// </summary>
    private static InputField BuildField(HeadlessHost host, Action<InputField>? configure = null)
    {
        InputField? field = null;
        host.Build(_ =>
        {
            var canvas = UIBuilder.Canvas();
            field = UIBuilder.InputField(canvas, "Name");
            // Anchored to the bottom left, this covers x 20 to 120 and y 640 to 700 on a 1280x720
            // screen, so its centre is (70, 670), the point the focus test taps.
            UIBuilder.Button(canvas, "Elsewhere").rectTransform.Place(new Vector2(0, 0), new Vector2(20, 20), new Vector2(100, 60));
            configure?.Invoke(field);
        });
        host.Frames(1);
        return field!;
    }

    [Fact]
    public void Input_field_types_backspaces_and_ends_on_enter_with_the_text()
    {
        using var host = new HeadlessHost();
        var ended = new List<string>();
        var field = BuildField(host, f => f.onEndEdit += ended.Add);
        InputScript.Type(host, "abc");
        Assert.Equal("", field.text); // not focused yet
        InputScript.Tap(host, InputScript.CentreOf(field));
        Assert.True(field.isFocused);
        Assert.True(UISystem.IsTextInputFocused);
        // The tab is dropped, leaving "Abc", and the backspace then takes the c.
        InputScript.Type(host, "Ab\tc");
        InputScript.Press(host, Key.Backspace);
        Assert.Equal("Ab", field.text);
        Assert.False(field.placeholder!.Enabled);
        InputScript.Press(host, Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Ab" }, ended);
        InputScript.Type(host, "zz");
        Assert.Equal("Ab", field.text);
    }

    [Fact]
    public void Input_field_loses_focus_on_a_press_elsewhere()
    {
        using var host = new HeadlessHost();
        var ended = new List<string>();
        var field = BuildField(host, f => f.onEndEdit += ended.Add);
        InputScript.Tap(host, InputScript.CentreOf(field));
        InputScript.Type(host, "Sam");
        InputScript.Tap(host, new Vector2(70, 670));
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Sam" }, ended);
    }

    /// <summary>
    /// A limit of 0 means no limit. Characters are filtered and then cut: "4a2-b7" keeps 427, while
    /// "1999" with a limit of 2 keeps 19.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "4a2-b7", "427")]
    [InlineData(ContentType.Standard, 5, "Sergeant", "Serge")]
    [InlineData(ContentType.IntegerNumber, 2, "1999", "19")]
    [InlineData(ContentType.Alphanumeric, 0, "a b_c9", "abc9")]
    public void Input_field_keeps_only_accepted_characters_within_the_limit(ContentType type, int limit, string typed, string expected)
    {
        using var host = new HeadlessHost();
        var field = BuildField(host, f => { f.contentType = type; f.characterLimit = limit; });
        InputScript.Tap(host, InputScript.CentreOf(field));
        InputScript.Type(host, typed);
        Assert.Equal(expected, field.text);
        field.text = typed; // code is held to the same rules
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Toggle_flips_on_tap_and_shows_its_graphic_only_while_on()
    {
        using var host = new HeadlessHost();
        Toggle? t = null;
        var seen = new List<bool>();
        // The handler is added after the switch is created as on, so the list holds only the
        // changes made by the two taps.
        host.Build(_ => { t = UIBuilder.Switch(UIBuilder.Canvas(), true); t.onValueChanged += seen.Add; });
        host.Frames(1);
        InputScript.Tap(host, InputScript.CentreOf(t!));
        Assert.False(t!.isOn);
        Assert.False(t.graphic!.Enabled);
        InputScript.Tap(host, InputScript.CentreOf(t));
        Assert.Equal(new[] { false, true }, seen);
    }
}
