/*
 * Places settings one below another in an options tab and registers their controls with the page.
 * For chooses the tab and restarts the count; each Slider, Switch, Choice or Note call then takes
 * the next slot, so the order of calls is the order on screen. Row draws the shared part, the
 * caption and divider, and the calling method adds its control at the right. Plain notes take a
 * slot but are not registered.
 */
using System.Numerics;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Options;

/// <summary>Lays out one tab's settings as rows, top down: the name on the left, its control on the right.</summary>
internal sealed class OptionRows
{
    /// <summary>
    /// ControlRight is measured from the row's right edge, so it is negative: the rightmost part of
    /// a control ends 24 units inside the row.
    /// </summary>
    private const float RowWidth = 800, ControlRight = -24;
    private readonly OptionsPage page;
    /// <summary>
    /// Null until For is called, so For must come before the first row.
    /// </summary>
    private RectTransform tab = null!;
    private int row;

    public OptionRows(OptionsPage page) => this.page = page;

    /// <summary>
    /// Returns this same instance, so one object can serve tabs in turn, but a tab must be finished
    /// before For is called for the next.
    /// </summary>
    public OptionRows For(SceneObject tabObject)
    {
        tab = RectTransform.Of(tabObject);
        row = 0;
        return this;
    }

    /// <summary>
    /// The value is passed as a function, not a number, so later reads see what the option holds at
    /// that moment.
    /// </summary>
    public SliderControl Slider(string caption, FloatOption option, Func<float, string> format) =>
        Slider(caption, option.Min, option.Max, () => option.Value, option.Set, format);

    public SliderControl Slider(string caption, float min, float max, Func<float> read, Action<float> write, Func<float, string> format)
    {
        var r = Row(caption);
        // The value label covers 24 to 120 from the right edge and the slider 134 to 394. The
        // caption ends 406 from that edge (800 - 24 - 370), which leaves 12 between them.
        var slider = UIBuilder.Slider(r, min, max, read(), caption + " Slider").At(1, 0.5f, ControlRight - 110, 0, 260, 44);
        var value = Label(r, "", MenuTheme.BodySize, MenuTheme.Accent, TextAnchor.MiddleRight, bold: true, name: caption + " Value")
            .At(1, 0.5f, ControlRight, 0, 96, 50);
        return page.Add(new SliderControl(slider, value, read, write, format));
    }

    public SwitchControl Switch(string caption, SwitchOption option)
    {
        // A switch is narrow, so the caption may be wider: it ends at 644 and the switch starts at
        // 664 in the 800-wide row.
        var r = Row(caption, 620);
        var img = UIBuilder.Image(r, caption + " Switch", Color.White, MenuArt.SwitchOff, new Vector2(112, 52)).At(1, 0.5f, ControlRight, 0, 112, 52);
        var b = img.SceneObject.AddComponent<MenuButton>();
        b.targetGraphic = img;
        return page.Add(new SwitchControl(b, MenuArt.SwitchOn, MenuArt.SwitchOff, option));
    }

    /// <summary>
    /// The name function receives option.Value, not option.Index; for the frame-rate cap that is
    /// the number shown, or 0 for "Off".
    /// </summary>
    public ChoiceControl Choice(string caption, ChoiceOption option, Func<int, string> name) =>
        Choice(caption, () => name(option.Value), option.Step);

    /// <summary>
    /// Works from callbacks alone, so a setting that is no ChoiceOption, such as the quality
    /// preset, can use the same row.
    /// </summary>
    public ChoiceControl Choice(string caption, Func<string> label, Action<int> step)
    {
        var r = Row(caption);
        var next = Button(r, ">", ButtonStyle.Secondary, new Vector2(56, 52), name: caption + " Next").At(1, 0.5f, ControlRight, 0, 56, 52);
        var value = Label(r, "", MenuTheme.BodySize, MenuTheme.Text, bold: true, name: caption + " Value").At(1, 0.5f, ControlRight - 62, 0, 232, 52);
        value.resizeTextForBestFit = true;
        value.resizeTextMinSize = 14;
        var previous = Button(r, "<", ButtonStyle.Secondary, new Vector2(56, 52), name: caption + " Previous").At(1, 0.5f, ControlRight - 302, 0, 56, 52);
        return page.Add(new ChoiceControl(previous, next, value, label, step));
    }

    /// <summary>A line of smaller text across the tab.</summary>
    public Text Note(string text)
    {
        // Takes the current slot, then moves the count on, so the next row lands below the note.
        // The returned text must be wrapped in a NoteControl if it is to follow the settings.
        float y = Y(row++);
        var t = Label(tab, text, MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, wrap: true, name: "Note")
            .At(0.5f, 1, 0, y, RowWidth - 40, 56);
        return t;
    }

    private RectTransform Row(string caption, float labelWidth = 370)
    {
        float y = Y(row);
        // The first row has nothing above it to divide. For the others the line falls in the
        // 8-unit gap between rows, since y + 6 lies above this row's top and below the previous
        // row's bottom at y + 8.
        if (row > 0) UIBuilder.Image(tab, "Divider", new Color(1, 1, 1, 0.06f)).At(0.5f, 1, 0, y + 6, RowWidth - 40, 2);
        row++;
        var r = UIBuilder.Object(caption + " Row", tab).Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(RowWidth, OptionsPageBuilder.RowHeight));
        var label = Label(r, caption, MenuTheme.BodySize, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true, name: "Caption").At(0, 0.5f, 24, 0, labelWidth, 56);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 14;
        return r;
    }

    /// <summary>
    /// Offsets run downwards from the tab's top: row 0 is at -14, row 1 at -92, row 2 at -170.
    /// </summary>
    private static float Y(int row) => -14 - row * OptionsPageBuilder.RowStep;
}
