/*
 * Builds a demonstration screen from the UI toolkit: a top bar, a settings panel, a scrolling
 * leaderboard, a partly filled disc and a popup. Build matches the callback that UiPreview.Run
 * takes, and creates everything in one pass; afterwards only the slider and button handlers change
 * anything. Row finishes the two switch lines of the settings panel. The popup sits on a second
 * canvas and is already showing when Build returns.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using Kit = FrontlineStrike.Engine.UI.Ui;

namespace FrontlineStrike.Engine.Raylib.Ui;

/// <summary>A sample screen with every kind of control, for looking at the toolkit in a window.</summary>
public static class UiShowcase
{
    public static void Build(Scene scene)
    {
        var theme = UiTheme.Default;
        var canvas = Kit.Canvas("Showcase");
        // Created first so that everything added to this canvas later is drawn over it.
        var bg = Kit.Image(canvas, "Background", Color.White, UiSprites.VerticalGradient(Color.FromHex("#2B3A55"), Color.FromHex("#0F141C")));
        bg.rectTransform.Stretch();

        var top = Kit.RoundedImage(canvas, "Top Bar", theme.PanelHeader, 0);
        // The anchors span the full width along the top edge, so the width in sizeDelta is 0 extra
        // and only the height, 84, is given.
        top.rectTransform.anchorMin = new Vector2(0, 1); top.rectTransform.anchorMax = Vector2.One;
        top.rectTransform.pivot = new Vector2(0.5f, 1); top.rectTransform.sizeDelta = new Vector2(0, 84); top.rectTransform.anchoredPosition = Vector2.Zero;
        // The colour tag becomes a run with its own colour in the text layout, while the shadow
        // set below is drawn in one flat colour.
        var title = Kit.Label(top, "FRONTLINE <color=#F5A623>UI</color>", 40, style: FontStyle.Bold, alignment: TextAnchor.MiddleLeft);
        title.rectTransform.Stretch(32, 0, 0, 0);
        title.shadowColor = new Color(0, 0, 0, 0.5f);
        var coins = Kit.RoundedImage(top, "Coins", theme.Track, 22, new Vector2(200, 48));
        coins.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(200, 48));
        var coin = Kit.Image(coins, "Coin", theme.Primary, UiSprites.Circle(32), new Vector2(32, 32));
        coin.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(32, 32));
        // The left inset of 48 clears the coin, which ends at 10 + 32 = 42.
        Kit.Label(coins, "12,500", 26, style: FontStyle.Bold, alignment: TextAnchor.MiddleRight).rectTransform.Stretch(48, 0, 18, 0);

        var panel = Kit.Panel(canvas, "Settings", new Vector2(560, 560));
        // On a 1280×720 canvas this panel spans 40 to 600 across and the leaderboard 680 to 1240.
        // The shift of 30 down puts their tops at 80 + 30 = 110, below the bar's 84.
        panel.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, -30), new Vector2(560, 560));
        // The group stacks the panel's children in the order they are created, so moving the calls
        // below reorders the screen.
        var col = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        col.padding = RectOffset.All(28);
        col.spacing = 16;
        Kit.Label(panel, "Settings", theme.TitleSize, theme.Primary, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The holder object and its switch are made before Row runs, because arguments are
        // evaluated first; Row then finds the holder through the switch.
        Row(panel, "Sound", Kit.Switch(Kit.Object("s", panel), true));
        Row(panel, "Music", Kit.Switch(Kit.Object("m", panel), false));
        var sensLabel = Kit.Label(panel, "Sensitivity  0.50", theme.BodySize, theme.TextMuted, TextAnchor.MiddleLeft);
        var slider = Kit.Slider(panel, 0, 1, 0.5f);
        // Runs only when the value changes, so the label's starting text has to agree with the
        // slider's starting 0.5 by hand.
        slider.onValueChanged += v => sensLabel.text = "Sensitivity  " + v.ToString("0.00");
        Kit.Prefer(slider, height: 44);
        var field = Kit.InputField(panel, "Enter your name…");
        Kit.Prefer(field, height: 64);
        var buttons = Kit.Object("Buttons", panel);
        Kit.Prefer(buttons, height: 76);
        var h = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 16; h.childForceExpandWidth = true;
        var play = Kit.Button(buttons, "PLAY");
        var store = Kit.Button(buttons, "STORE", color: theme.Secondary, labelColor: theme.Text);
        var locked = Kit.Button(buttons, "LOCKED", color: theme.Secondary, labelColor: theme.Text);
        locked.interactable = false;

        var listPanel = Kit.Panel(canvas, "Leaderboard", new Vector2(560, 560));
        listPanel.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40, -30), new Vector2(560, 560));
        // Both offsets count from the top edge: the heading fills the strip from 20 to 84 below
        // it, and the list starts at 96.
        Kit.Label(listPanel, "Leaderboard", theme.TitleSize, theme.Primary, TextAnchor.MiddleLeft, FontStyle.Bold)
            .rectTransform.SetAnchors(new Vector2(0, 1), Vector2.One, new Vector2(28, -84), new Vector2(-28, -20));
        var scroll = Kit.ScrollList(listPanel, out var content, 10);
        scroll.rectTransform.Stretch(20, 96, 20, 20);
        // Twenty rows of 64 need 1280, more than the panel's 560, so there is something to scroll.
        for (int i = 0; i < 20; i++)
        {
            var row = Kit.RoundedImage(content, "Row " + i, i == 3 ? Color.FromHex("#F5A62340") : theme.Secondary, theme.SmallRadius);
            Kit.Prefer(row, height: 64);
            Kit.Label(row, (i + 1).ToString(), 26, theme.Primary, TextAnchor.MiddleLeft, FontStyle.Bold).rectTransform.Stretch(20, 0, 0, 0);
            // Multiplying by 37 scatters the numbers without repeats: i = 1, 2, 4 give 37, 74, 48.
            // Row 3 stands for the player and is also tinted.
            Kit.Label(row, i == 3 ? "You" : "Soldier " + (i * 37 % 100), 24, alignment: TextAnchor.MiddleLeft).rectTransform.Stretch(80, 0, 0, 0);
            var bar = Kit.Image(row, "Kills", theme.Success, null, new Vector2(140, 10));
            // Falls from 1 at the first row through 0.5 at i = 11 to about 0.14 at i = 19; a
            // divisor above 19 keeps the last bar visible.
            bar.type = ImageType.Filled; bar.fillAmount = 1f - i / 22f;
            bar.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(140, 10));
        }

        var pie = Kit.Image(canvas, "Cooldown", theme.Danger, UiSprites.Circle(72), new Vector2(72, 72));
        pie.type = ImageType.Filled; pie.fillMethod = FillMethod.Radial360; pie.fillAmount = 0.7f; pie.fillOrigin = 2;
        pie.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(72, 72));

        var overlay = Kit.Canvas("Popups", 10);
        // One popup serves all the messages: each Show call below reuses it, and its buttons call
        // its own Close.
        var popup = Kit.Popup(overlay);
        play.onClick += () => popup.Show("Confirmation", "Do you want to exit from game?\nProgress is saved.", ("Yes", popup.Close), ("No", popup.Close));
        store.onClick += () => popup.Show(0, "Loading", "Please wait…", null);
        popup.Show("Confirmation", "Do you want to exit from game?\\nYour progress is saved.", ("Yes", popup.Close), ("No", popup.Close));
    }

    /// <summary>
    /// Expects the toggle to sit directly under an object made for this row, since that parent gets
    /// the height and the label. The label covers the whole row with its text at the left; the
    /// switch, 44 high, fits at the right edge within the row's 48.
    /// </summary>
    private static void Row(Component parent, string label, Toggle toggle)
    {
        var row = toggle.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        Kit.Prefer(row, height: 48);
        Kit.Label(row, label, UiTheme.Default.BodySize, alignment: TextAnchor.MiddleLeft).rectTransform.Stretch();
        toggle.rectTransform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(88, 44));
    }
}
