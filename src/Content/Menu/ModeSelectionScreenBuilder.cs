/*
 * Builds the mode and level screen and hands its widgets to a UIModeSelection component, which
 * Build returns. Build makes the mode list first, then gives every mode a button, a highlight and
 * a lock badge and stores them back in that mode. The level grid is left empty: the component
 * receives the grid's transform and a hidden pattern item from LevelTemplate. The lock message
 * shares the level panel with the grid and starts hidden.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The mode and level screen: the six modes down the left, the twenty levels in a grid on the
/// right (or the lock message of a locked mode), episodes bottom left and play bottom right.
/// </summary>
public static class ModeSelectionScreenBuilder
{
    private const float ModeWidth = 300, ModeHeight = 70, LevelWidth = 150, LevelHeight = 96;
    /// <summary>
    /// The mode panel is 340 wide at the left edge and the level panel 860 at the right, so 1232
    /// leaves a gap of 32 between them.
    /// </summary>
    private const float RowWidth = 1232;

    public static UIModeSelection Build(RectTransform root)
    {
        var screen = Screen(root, UIScreenType.ModeSelection);
        Header(screen, "SELECT MODE");
        var s = screen.SceneObject.AddComponent<UIModeSelection>();
        s.nStar = Icons.StarEmpty;
        s.gStar = Icons.Star;

        // Must come before the loop below, which reads the array and fills in the widgets of its
        // entries.
        s.gameModes = SelectionModes.Create();
        // The modes and the levels sit in one row that shrinks to fit narrow windows.
        var row = UIBuilder.Object("Panels", screen).At(0.5f, 0.5f, 0, 0, RowWidth, 540);
        row.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = RowWidth; f.margin = MenuTheme.Margin; });
        var column = Panel(row, "Modes", new Vector2(ModeWidth + 40, 520)).At(0, 0.5f, 0, -10, ModeWidth + 40, 520);
        for (int i = 0; i < s.gameModes.Length; i++)
        {
            var m = s.gameModes[i];
            // The step is 82, the button height of 70 plus a gap of 12: index 0 lands at -24 and
            // index 5 at -434, which still fits the panel's height of 520.
            float y = -24 - i * (ModeHeight + 12);
            // The highlight sits behind the button, a rim around it.
            var frame = UIBuilder.RoundedImage(column, m.name + " Chosen", MenuTheme.Accent, MenuTheme.Radius).At(0.5f, 1, 0, y + 5, ModeWidth + 10, ModeHeight + 10);
            frame.raycastTarget = false;
            frame.SceneObject.SetActive(false);
            // Every mode starts blue; the locks below grey out the ones not yet open.
            var b = Button(column, m.name.ToUpperInvariant(), ButtonStyle.Secondary,
                new Vector2(ModeWidth, ModeHeight), name: m.name).At(0.5f, 1, 0, y, ModeWidth, ModeHeight);
            // The name keeps clear of the lock badge on both sides, so it stays centred.
            b.GetComponentInChildren<Text>()!.rectTransform.Stretch(50, 6, 50, 10);
            var badge = UIBuilder.Image(b, "Locked", MenuTheme.TextMuted, Icons.Lock, new Vector2(28, 28)).At(1, 0.5f, -16, 2, 28, 28);
            badge.preserveAspect = true;
            badge.raycastTarget = false;
            badge.SceneObject.SetActive(false);
            // The mode object carries its own widgets from here on, so code that holds a mode
            // needs no lookup by index or name.
            m.btn_Mode = b;
            m.objAnim = frame.SceneObject;
            m.obj_Locked = badge.SceneObject;
        }
        screen.SceneObject.AddComponent<UIModeLocks>(l =>
        {
            // The same skin the mode buttons were built with, so an open mode looks as it did at
            // the start.
            l.spr_Open = MenuTheme.Skin(ButtonStyle.Secondary);
            l.spr_Locked = MenuTheme.Skin(ButtonStyle.Neutral);
        });

        var area = Panel(row, "Level Area", new Vector2(860, 460)).At(1, 0.5f, 0, 10, 860, 460);
        var levels = UIBuilder.Object("Levels", area);
        levels.Stretch(20, 20, 20, 20);
        var grid = levels.SceneObject.AddComponent<GridLayoutGroup>();
        // Five columns take 5 * 150 + 4 * 12 = 798 of the 820 units inside the panel. Four rows
        // take 4 * 96 + 3 * 12 = 420, exactly the height left by the insets, so a fifth row would
        // not fit.
        grid.cellSize = new Vector2(LevelWidth, LevelHeight);
        grid.spacing = new Vector2(12, 12);
        grid.columnCount = 5;
        grid.childAlignment = TextAnchor.MiddleCenter;
        s.pnl_Levels = levels.Transform;
        // The pattern hangs under the screen and not under the grid, so it takes up no cell there.
        s.itemLevel = LevelTemplate(screen);

        // A sibling of the grid that covers the whole panel, so grid and message can be shown or
        // hidden separately.
        var locked = UIBuilder.Object("Locked", area);
        locked.Stretch();
        var lockIcon = UIBuilder.Image(locked, "Lock", MenuTheme.Accent, Icons.Lock, new Vector2(96, 96)).At(0.5f, 0.5f, 0, 70, 96, 96);
        lockIcon.preserveAspect = true;
        Label(locked, "", MenuTheme.HeadingSize, MenuTheme.Text, wrap: true, name: "Lock Text").At(0.5f, 0.5f, 0, -40, 720, 90);
        locked.SceneObject.SetActive(false);
        s.pnl_locked = locked.SceneObject;

        var episodes = Button(screen, "EPISODES", ButtonStyle.Neutral, new Vector2(260, MenuTheme.ButtonHeight), Icons.Star)
            .At(0, 0, MenuTheme.Margin, MenuTheme.Margin, 260, MenuTheme.ButtonHeight);
        screen.ButtonToScreenList.Add(new NavigationPair { button = episodes, screen = UIScreenType.EnvironmentSelection });
        var teams = Button(screen, "TEAM MATCH", ButtonStyle.Neutral, new Vector2(260, MenuTheme.ButtonHeight), Icons.Team)
            .At(0, 0, MenuTheme.Margin + 280, MenuTheme.Margin, 260, MenuTheme.ButtonHeight);
        // A shortcut to the team deathmatch: picks it and plays it, or shows what unlocks it.
        teams.onClick += s.OnTeamMatch;
        // Taller than its neighbours at 84 against 72, and set 6 lower to match: 18 + 42 and 24 +
        // 36 both put the middle at 60.
        s.btn_Play = Button(screen, "PLAY", ButtonStyle.Primary, new Vector2(300, 84), Icons.Play, fontSize: 40)
            .At(1, 0, -MenuTheme.Margin, MenuTheme.Margin - 6, 300, 84);
        return s;
    }

    /// <summary>
    /// Builds one level cell from back to front: row fill, highlight, face with number and stars,
    /// then the lock cover. The references are stored on the UILevelItem, and the root is switched
    /// off so the pattern itself is not seen.
    /// </summary>
    private static UILevelItem LevelTemplate(Component parent)
    {
        var bg = UIBuilder.RoundedImage(parent, "Level Item", MenuTheme.RowFill, 12, new Vector2(LevelWidth, LevelHeight));
        var item = bg.SceneObject.AddComponent<UILevelItem>();
        var selected = UIBuilder.RoundedImage(bg, "Selected", MenuTheme.Accent, 12);
        // Negative insets push the highlight 4 units past the cell. The face on top is inset by 3,
        // so a band of 7 stays visible.
        selected.rectTransform.Stretch(-4, -4, -4, -4);
        selected.raycastTarget = false;
        selected.SceneObject.SetActive(false);
        item.selected = selected.SceneObject;
        var face = UIBuilder.RoundedImage(bg, "Face", Color.FromHex("#1B2634"), 10);
        face.rectTransform.Stretch(3, 3, 3, 3);
        item.btn_Level = face.SceneObject.AddComponent<Button>();
        item.btn_Level.targetGraphic = face;
        item.txt_LevelIndex = Label(face, "1", 34, MenuTheme.Text, bold: true, name: "Number").At(0.5f, 1, 0, -8, 120, 44);
        // Number and stars let the pointer through, so that a click on them reaches the button on
        // the face.
        item.txt_LevelIndex.raycastTarget = false;
        var stars = new Image[3];
        for (int k = 0; k < stars.Length; k++)
        {
            // The offsets are -30, 0 and 30; with stars 26 wide this leaves 4 units between
            // neighbours.
            stars[k] = UIBuilder.Image(face, "Star " + k, MenuTheme.Gold, Icons.StarEmpty, new Vector2(26, 26)).At(0.5f, 0, (k - 1) * 30, 12, 26, 26);
            stars[k].raycastTarget = false;
        }
        item.stars = stars;
        // Opaque, so the number underneath does not show through the lock.
        var lockShade = UIBuilder.RoundedImage(bg, "Locked", Color.FromHex("#10161F"), 12);
        lockShade.rectTransform.Stretch();
        lockShade.raycastTarget = false;
        UIBuilder.Image(lockShade, "Lock", MenuTheme.TextMuted, Icons.Lock, new Vector2(40, 40)).At(0.5f, 0.5f, 0, 0, 40, 40).raycastTarget = false;
        item.pnl_Locked = lockShade.SceneObject;
        bg.SceneObject.SetActive(false);
        return item;
    }
}
