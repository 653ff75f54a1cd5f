/*
 * Builds the options page: tab buttons, one panel per tab, and the settings inside each panel.
 * Build creates all the panels first, then passes a single OptionRows from tab to tab for the
 * first four, and leaves the last to KeyBindingsBuilder. Tabs are matched by position, so names,
 * icons, buttons, panels and the calls that fill them must keep the same order. Each setting is
 * bound to its stored option through the controls, and the small formatters at the end turn values
 * into label text.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Options;

/// <summary>
/// The options page: a column of tabs on the left and the tab's settings on the right, inside
/// <paramref name="parent"/> below its header. One build serves the menu screen and the pause overlay.
/// </summary>
public static class OptionsPageBuilder
{
    /// <summary>
    /// The panel gets 1080 - 220 - 20 = 840, enough for the 800-wide rows of OptionRows. RowStep
    /// less RowHeight is the 8-unit gap where the dividers go.
    /// </summary>
    public const float Width = 1080, TabWidth = 220, Gap = 20, RowHeight = 70, RowStep = 78;
    /// <summary>
    /// An index here is also the index into TabIcons and pnl_Tabs. A new tab needs an icon at the
    /// same place and a call in Build that fills its panel; a missing icon fails with an index
    /// error.
    /// </summary>
    private static readonly string[] TabNames = ["GAME", "SOUND", "DISPLAY", "HUD", "KEYS"];
    private static readonly Sprite[] TabIcons = [Icons.Aim, Icons.SoundOn, Icons.Settings, Icons.CrosshairCross, Icons.Reload];

    /// <summary>
    /// The top argument is the space left free under the parent's upper edge for its header. The
    /// parent also receives the key capture panel, so it should be the whole screen.
    /// </summary>
    public static OptionsPage Build(RectTransform parent, float top)
    {
        var area = UIBuilder.Object("Options Page", parent);
        area.Stretch(0, top, 0, 16);
        var page = area.SceneObject.AddComponent<OptionsPage>();
        page.clr_TabSelected = MenuTheme.Accent;

        var tabColumn = UIBuilder.Object("Tabs", area);
        // Both columns hang from the centre line, so the page stays centred at any width: the tabs
        // span -540 to -320 and the panel -300 to 540.
        tabColumn.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(-Width / 2, 0), new Vector2(-Width / 2 + TabWidth, 0));
        var panel = Panel(area, "Tab Panel", Vector2.Zero);
        panel.rectTransform.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(-Width / 2 + TabWidth + Gap, 0), new Vector2(Width / 2, 0));

        page.btn_Tabs = new Button[TabNames.Length];
        page.pnl_Tabs = new Engine.Core.SceneObject[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Buttons are 64 high and 76 apart, which leaves 12 between them: -8, -84, -160 and so
            // on.
            page.btn_Tabs[i] = Button(tabColumn, TabNames[i], ButtonStyle.Neutral, new Vector2(TabWidth, 64), TabIcons[i], name: TabNames[i] + " Tab")
                .At(0.5f, 1, 0, -8 - i * 76, TabWidth, 64);
            var tab = UIBuilder.Object(TabNames[i] + " Options", panel);
            tab.Stretch();
            page.pnl_Tabs[i] = tab.SceneObject;
        }

        // Shared by the four tabs below. For moves it to the next panel and starts again at the
        // top, so each tab must be filled completely before the next call.
        var rows = new OptionRows(page);
        GameTab(rows.For(page.pnl_Tabs[0]));
        SoundTab(rows.For(page.pnl_Tabs[1]));
        DisplayTab(rows.For(page.pnl_Tabs[2]));
        HudTab(rows.For(page.pnl_Tabs[3]));
        page.keyBindings = KeyBindingsBuilder.Build(RectTransform.Of(page.pnl_Tabs[4]), parent);
        return page;
    }

    private static void GameTab(OptionRows r)
    {
        r.Slider("Field of view", GameOptions.FieldOfView, v => Whole(v) + "°");
        // Has no FloatOption, so range, read and write are given one by one. The slider's own
        // position is what gets saved; FromSlider converts it only for the label.
        r.Slider("Look sensitivity", LookSensitivity.SliderMin, LookSensitivity.SliderMax, LookSensitivity.StoredSlider,
            v => GameConfiguration.SetFloatGameValue(GameConfiguration.gameSensitivityKey, v), v => Tenths(LookSensitivity.FromSlider(v)) + "×");
        r.Switch("Invert look up and down", GameOptions.InvertLook);
        r.Slider("Gamepad look speed", GameOptions.PadLookSpeed, v => Whole(v) + "°/s");
        r.Slider("Gamepad dead zone", GameOptions.PadDeadZone, Percent);
        r.Switch("Pause when the window loses focus", GameOptions.PauseOnFocusLoss);
    }

    private static void SoundTab(OptionRows r)
    {
        r.Slider("Master volume", GameOptions.MasterVolume, Percent);
        r.Slider("Music volume", GameOptions.MusicVolume, Percent);
        r.Slider("Effects volume", GameOptions.EffectsVolume, Percent);
        r.Note("The Sound and Music switches of the settings screen silence every scene.");
    }

    private static void DisplayTab(OptionRows r)
    {
        r.Switch("Fullscreen (F11)", GameOptions.Fullscreen);
        r.Switch("Vertical sync", GameOptions.VSync);
        r.Choice("Frame-rate cap", GameOptions.FrameRateCap, v => v == 0 ? "Off" : Whole(v) + " FPS");
        r.Choice("Quality", () => QualityPresets.CurrentName, QualityPresets.Step);
        var aa = r.Switch("Antialiasing", GameOptions.Antialiasing);
        r.Slider("Render scale", GameOptions.RenderScale, Percent);
        var note = r.Note("");
        // Registered as a control so that its text is worked out again on refresh. It speaks only
        // when there is a window and the chosen value differs from the active one: chosen on but
        // active off gives the message, both on gives an empty line. The switch is kept in a
        // variable to reach its page, which must already be set.
        aa.page!.Add(new NoteControl(note, () => Engine.Services.Application.HasWindow && GameOptions.Antialiasing.Value != Engine.Services.Display.AntialiasingActive
            ? "Antialiasing changes at the next start, where the display allows it." : ""));
    }

    private static void HudTab(OptionRows r)
    {
        // The value is used directly as an index, so CrosshairStyleNames needs an entry for each
        // value the option can take.
        r.Choice("Crosshair", GameOptions.CrosshairStyle, i => GameOptions.CrosshairStyleNames[i]);
        r.Slider("Crosshair size", GameOptions.CrosshairSize, v => Tenths(v) + "×");
        var colour = r.Choice("Crosshair colour", GameOptions.CrosshairColour, i => CrosshairColours.Presets[i].Name);
        var swatch = UIBuilder.Image(colour.txt_Value!, "Swatch", Color.White, Icons.CrosshairCross, new Vector2(36, 36));
        swatch.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36));
        swatch.raycastTarget = false;
        // The swatch depends on two settings, the colour preset and the crosshair style. Alpha is
        // forced to 1 so that a see-through preset still shows clearly.
        colour.onRefresh = () =>
        {
            var p = CrosshairColours.Presets[GameOptions.CrosshairColour.Index];
            swatch.color = p.Normal with { A = 1f };
            swatch.sprite = Icons.Crosshairs[GameOptions.CrosshairStyle.Index];
        };
        r.Switch("Frame-rate counter", GameOptions.ShowFrameRate);
        r.Switch("Hide touch controls while the mouse is locked", GameOptions.HideTouchControlsWhileLocked);
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 72.5 gives "72" and 73.5 gives "74". The
    /// invariant culture keeps the text the same on every system.
    /// </summary>
    internal static string Whole(float v) => MathF.Round(v).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    internal static string Tenths(float v) => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects a fraction, not a percentage: 0.25 gives "25%" and 1.5 gives "150%".
    /// </summary>
    internal static string Percent(float v) => Whole(v * 100f) + "%";
}
