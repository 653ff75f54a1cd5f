/*
 * Writes valid, damaged and out-of-range entries into Prefs and checks what the option types, the
 * remembered window and the key bindings make of them. The single-value tests go through Store,
 * which picks the Prefs setter from the runtime type of the case's value, so 90 and 90f are
 * different cases. The other tests write under the real options' own keys or through the options'
 * setters. Each test opens its HeadlessHost before it touches Prefs.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.Game.Tests.Options;

/// <summary>Every stored option reads back its default when the entry is missing, out of range, not a number or of the wrong kind.</summary>
public class StoredOptionTests
{
    private const string Key = "options.test";

    /// <summary>
    /// The range under test is 60 to 110 with both ends included, and 65 is the default. The whole
    /// number 90 would fit the range but is stored as another kind, so it reads 65 where 90f reads
    /// 90.
    /// </summary>
    public static TheoryData<string, object?, float> FloatCases() => new()
    {
        { "missing", null, 65f },
        { "in range", 90f, 90f },
        { "the lowest", 60f, 60f },
        { "the highest", 110f, 110f },
        { "below", 59.9f, 65f },
        { "above", 500f, 65f },
        { "not a number", float.NaN, 65f },
        { "infinite", float.PositiveInfinity, 65f },
        { "a whole number", 90, 65f },
        { "text", "90", 65f },
    };

    [Theory, MemberData(nameof(FloatCases))]
    public void A_fraction_outside_its_range_or_of_another_kind_reads_as_the_default(string what, object? stored, float expected)
    {
        using var host = new HeadlessHost();
        Store(stored);
        Assert.True(new FloatOption(Key, 60f, 110f, 65f).Value == expected, what);
    }

    /// <summary>
    /// The default is true, so only a stored whole 0 can give false. The text "0" and the fraction
    /// 0f come back true, which shows that the kind of the entry is checked and not just its value.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData("0", true)]
    [InlineData(0f, true)]
    public void A_switch_reads_only_0_and_1_and_falls_back_to_its_default_otherwise(object? stored, bool expected)
    {
        using var host = new HeadlessHost();
        Store(stored);
        Assert.Equal(expected, new SwitchOption(Key, true).Value);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(144, 144)]
    [InlineData(145, 0)]
    [InlineData(-30, 0)]
    [InlineData(60f, 0)]
    public void A_choice_must_be_one_of_its_values(object? stored, int expected)
    {
        using var host = new HeadlessHost();
        Store(stored);
        // The copy keeps the real cap's values and default but reads the entry that Store has just
        // written.
        Assert.Equal(expected, (GameOptions.FrameRateCap with { Key = Key }).Value);
    }

    [Fact]
    public void Stepping_a_choice_goes_round_at_both_ends_and_writes_stay_in_range()
    {
        using var host = new HeadlessHost();
        var cap = GameOptions.FrameRateCap;
        // With nothing stored the cap reads 0, its first value, so a step back wraps to the last,
        // 240, and a step forward wraps to 0 again.
        cap.Step(-1);
        Assert.Equal(240, cap.Value);
        cap.Step(1);
        Assert.Equal(0, cap.Value);
        // 75 is not among the cap's values, so the cap still reads 0.
        cap.Set(75);
        Assert.Equal(0, cap.Value);

        // A number beyond the range is pulled to the nearest end, 170 to 110, while NaN has no
        // nearest end and leaves the 110 in place.
        GameOptions.FieldOfView.Set(170f);
        Assert.Equal(110f, GameOptions.FieldOfView.Value);
        GameOptions.FieldOfView.Set(float.NaN);
        Assert.Equal(110f, GameOptions.FieldOfView.Value);
    }

    [Fact]
    public void Every_option_of_the_page_falls_back_to_its_default_over_a_damaged_entry()
    {
        using var host = new HeadlessHost();
        // These three lists are kept by hand, so a new option is covered here only once it is
        // added to the list of its type.
        var floats = new[] { GameOptions.FieldOfView, GameOptions.PadLookSpeed, GameOptions.PadDeadZone, GameOptions.MasterVolume,
            GameOptions.MusicVolume, GameOptions.EffectsVolume, GameOptions.RenderScale, GameOptions.CrosshairSize };
        var switches = new[] { GameOptions.InvertLook, GameOptions.PauseOnFocusLoss, GameOptions.Fullscreen, GameOptions.VSync,
            GameOptions.Antialiasing, GameOptions.ShowFrameRate, GameOptions.HideTouchControlsWhileLocked };
        var choices = new[] { GameOptions.FrameRateCap, GameOptions.CrosshairStyle, GameOptions.CrosshairColour };
        // Fractions get text and switches get a fraction, both of the wrong kind; choices get a
        // whole number, the right kind, but one outside their values.
        foreach (var o in floats) Prefs.SetString(o.Key, "loud");
        foreach (var o in switches) Prefs.SetFloat(o.Key, float.NaN);
        foreach (var o in choices) Prefs.SetInt(o.Key, 99);

        foreach (var o in floats) Assert.True(o.Value == o.Default, o.Key);
        foreach (var o in switches) Assert.True(o.Value == o.Default, o.Key);
        foreach (var o in choices) Assert.True(o.Value == o.Default, o.Key);
        // No key of the page is one of the profile's own.
        foreach (var key in floats.Select(o => o.Key).Concat(switches.Select(o => o.Key)).Concat(choices.Select(o => o.Key)))
            Assert.StartsWith("options.", key);
    }

    [Theory]
    [InlineData(1280, 720, 40, 30, true)]
    [InlineData(100, 720, 40, 30, false)]
    [InlineData(1280, 99_999, 40, 30, false)]
    [InlineData(1280, 720, null, 30, true)]
    public void A_remembered_window_needs_a_valid_size_and_keeps_a_place_only_when_both_coordinates_are_valid(int w, int h, int? x, int y, bool hasSize)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(GameOptions.WindowWidth.Key, w);
        Prefs.SetInt(GameOptions.WindowHeight.Key, h);
        // A null x stores text under the coordinate's key, so the entry is present but of the
        // wrong kind, not missing.
        if (x is int xx) Prefs.SetInt(GameOptions.WindowX.Key, xx); else Prefs.SetString(GameOptions.WindowX.Key, "left");
        Prefs.SetInt(GameOptions.WindowY.Key, y);

        var stored = DisplayOptions.StoredWindow();
        Assert.Equal(hasSize, stored is not null);
        // With x damaged the whole position must be null although y holds a valid 30, since one
        // coordinate alone cannot place a window.
        if (stored is { } s) Assert.Equal(x is int px ? (px, y) : null, s.Position);
    }

    [Fact]
    public void A_binding_list_naming_unknown_keys_keeps_the_known_ones_and_a_cleared_action_stays_clear()
    {
        using var host = new HeadlessHost();
        // Unknown names are dropped, the blanks round Space are trimmed and the second Q counts
        // once, which leaves Space and Q in that order.
        Prefs.SetString(InputBindings.PrefPrefix + InputAction.Jump, "Bogus, Space ,Q,Q,LaserBeam");
        Prefs.SetString(InputBindings.PrefPrefix + InputAction.Prone, "");
        // A number where a list of names belongs is ignored, so Reload keeps R.
        Prefs.SetInt(InputBindings.PrefPrefix + InputAction.Reload, 7);
        var b = new InputBindings();
        b.Load();
        Assert.Equal([Engine.Services.Key.Space, Engine.Services.Key.Q], b.KeysOf(InputAction.Jump));
        Assert.Empty(b.KeysOf(InputAction.LeanLeft)); // Q moved to jump
        Assert.Empty(b.KeysOf(InputAction.Prone));
        Assert.Equal([Engine.Services.Key.R], b.KeysOf(InputAction.Reload));
    }

    /// <summary>
    /// Null deletes the entry, which makes the missing case. A value of a type without an arm here
    /// writes nothing, so a case with, say, a double or a bool needs a new arm first.
    /// </summary>
    private static void Store(object? value)
    {
        switch (value)
        {
            case null: Prefs.DeleteKey(Key); break;
            case int i: Prefs.SetInt(Key, i); break;
            case float f: Prefs.SetFloat(Key, f); break;
            case string s: Prefs.SetString(Key, s); break;
        }
    }
}
