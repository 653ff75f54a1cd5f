/*
 * Builds the keys tab and returns its KeyBindingList, which holds one row per input action, the
 * message line, the reset button and the capture panel. The rows go into a scroll list between the
 * headings and the bottom controls. The capture panel is parented to the screen instead of the
 * tab, so Build needs both transforms. Everything is created once here; the texts left empty are
 * handed to the list to fill.
 */
using System.Numerics;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Options;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Options;

/// <summary>The keys tab: every action with its keys (a tap rebinds) and its gamepad button, the message line and reset.</summary>
internal static class KeyBindingsBuilder
{
    /// <summary>
    /// Separate from OptionsPageBuilder.RowHeight, which is 70. The 42-high button and the 44-high
    /// labels must fit inside it.
    /// </summary>
    private const float RowHeight = 50;

    public static KeyBindingList Build(RectTransform tab, RectTransform screen)
    {
        var list = tab.SceneObject.AddComponent<KeyBindingList>();

        // Headings sit in the tab while the cells sit in rows 16 further in, so a heading's offset
        // is its cell's plus 16: 20 becomes 36, 284 becomes 300, and -14 from the right becomes
        // -30. Move a heading and its cells together.
        Label(tab, "ACTION", MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true, name: "Action Heading").At(0, 1, 36, -12, 260, 30);
        Label(tab, "KEYS (TAP TO CHANGE)", MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true, name: "Keys Heading").At(0, 1, 300, -12, 340, 30);
        Label(tab, "GAMEPAD", MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true, name: "Pad Heading").At(1, 1, -30, -12, 150, 30);

        var scroll = UIBuilder.ScrollList(tab, out var content, spacing: 4, name: "Key List");
        // The top inset of 48 clears the headings, which end at 42; the bottom inset of 96 clears
        // the reset button, which ends at 80.
        scroll.rectTransform.Stretch(16, 48, 16, 96);
        // Rows come from the enum itself, in order of its values, so a new action gets a row
        // without a change here, as long as KeyLabels can name it.
        foreach (var action in Enum.GetValues<InputAction>())
        {
            var row = UIBuilder.RoundedImage(content, KeyLabels.Of(action) + " Row", MenuTheme.RowFill, 10, new Vector2(0, RowHeight));
            row.raycastTarget = false;
            UIBuilder.Prefer(row, height: RowHeight);
            Label(row, KeyLabels.Of(action), MenuTheme.BodySize - 2, MenuTheme.Text, TextAnchor.MiddleLeft, name: "Action").At(0, 0.5f, 20, 0, 260, 44);
            var keys = Button(row, "", ButtonStyle.Neutral, new Vector2(330, 42), name: KeyLabels.Of(action) + " Keys", fontSize: MenuTheme.BodySize - 4)
                .At(0, 0.5f, 284, 0, 330, 42);
            // The button is made with an empty caption, and its text is looked up, inactive
            // children included, so that the row can write the key names into it.
            var keysText = keys.GetComponentInChildren<Text>(true);
            Label(row, KeyLabels.PadOf(action), MenuTheme.BodySize - 4, MenuTheme.TextMuted, TextAnchor.MiddleLeft, name: "Pad Button")
                .At(1, 0.5f, -14, 0, 150, 44);
            list.Add(new KeyBindingRow(action, keys, keysText));
        }

        list.txt_Message = Label(tab, "", MenuTheme.SmallSize, MenuTheme.Accent, TextAnchor.MiddleLeft, wrap: true, name: "Binding Message")
            .At(0, 0, 24, 22, 520, 56);
        list.btn_Reset = Button(tab, "RESET TO DEFAULTS", ButtonStyle.Neutral, new Vector2(250, 60), fontSize: 20).At(1, 0, -20, 20, 250, 60);

        // Over the whole screen, its back button too: the click that binds a mouse button lands here, on nothing else.
        var capture = UIBuilder.Backdrop(screen, "Key Capture");
        var card = Panel(capture, "Key Capture Card", new Vector2(640, 220)).At(0.5f, 0.5f, 0, 0, 640, 220);
        list.txt_Capture = Label(card, "", MenuTheme.HeadingSize, MenuTheme.Text, wrap: true, name: "Capture Text");
        list.txt_Capture.rectTransform.Stretch(24, 24, 24, 24);
        list.pnl_Capture = capture.SceneObject;
        // Hidden from the start, since a visible backdrop would cover the whole options screen.
        capture.SceneObject.SetActive(false);
        return list;
    }
}
