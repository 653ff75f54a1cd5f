/*
 * Builds the leaderboard screen and returns its LeaderBoardController. The column table drives
 * both the captions and, through Row and Cell, the cells of a row, so the two stay aligned. Row is
 * used twice: for a hidden template given to the controller and for the player's own row, fixed
 * under the scrolling list.
 */
using FrontlineStrike.Engine.Core;
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The leaderboard: column captions, fifty rows in a scrolling list and the player's own row below them.</summary>
public static class LeaderboardScreenBuilder
{
    /// <summary>
    /// The column table is laid out for a width of 1000: the last column ends at 870 + 120 = 990,
    /// leaving the same 10 as on the left.
    /// </summary>
    private const float RowWidth = 1000, RowHeight = 60;

    // Column left edges and widths along a row.
    private static readonly (string caption, float x, float w, TextAnchor align)[] columns =
    [
        ("RANK", 10, 90, TextAnchor.MiddleCenter), ("PLAYER", 170, 330, TextAnchor.MiddleLeft), ("LEVEL", 510, 100, TextAnchor.MiddleCenter),
        ("KILLS", 620, 120, TextAnchor.MiddleCenter), ("DEATHS", 750, 110, TextAnchor.MiddleCenter), ("SCORE", 870, 120, TextAnchor.MiddleCenter),
    ];

    public static LeaderBoardController Build(RectTransform root)
    {
        var screen = Screen(root, UIScreenType.LeaderBoard);
        Header(screen, "LEADERBOARD");
        var board = screen.SceneObject.AddComponent<LeaderBoardController>();
        board.spr_Topers = [.. Icons.Medals];

        var panel = Panel(screen, "Board Panel", new Vector2(1040, 600)).At(0.5f, 1, 0, -104, 1040, 600);
        var captions = UIBuilder.Object("Captions", panel);
        captions.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(RowWidth, 34));
        foreach (var (caption, x, w, align) in columns)
            Label(captions, caption, MenuTheme.SmallSize, MenuTheme.Accent, align, bold: true).At(0, 0.5f, x, 0, w, 30);

        var list = UIBuilder.ScrollList(panel, out var content, 8, "Rows");
        // The side insets leave 1040 - 40 = 1000, the width of the captions. The top inset of 54
        // clears the captions, which end at 48, and the bottom one of 96 clears the player's row,
        // which reaches 18 + 68 = 86.
        list.rectTransform.Stretch(20, 54, 20, 96);
        board.pnl_ItemShowCase = content;

        var templates = UIBuilder.Object("Templates", screen);
        // Switching off the holder hides the template while the row itself stays active, so a copy
        // put under an active parent shows without being switched on.
        templates.SceneObject.SetActive(false);
        board.item_LeaderBoard = Row(templates, MenuTheme.RowFill, "Row");
        UIBuilder.Prefer(board.item_LeaderBoard, height: RowHeight);

        board.item_Player = Row(panel, MenuTheme.RowHighlight, "Player Row");
        // This row is outside the list, so it is placed by hand, and 8 taller than the others.
        board.item_Player.At(0.5f, 0, 0, 18, RowWidth, RowHeight + 8);
        var outline = UIBuilder.Image(board.item_Player, "Outline", MenuTheme.Accent, UISprites.RoundedOutline(10, 2));
        outline.type = ImageType.Sliced;
        outline.pixelsPerUnitMultiplier = UISprites.Density;
        outline.rectTransform.Stretch();
        return board;
    }

    /// <summary>
    /// Cells refer to the column table by position, so reordering the table means changing the
    /// numbers here. The medal is centred at 31 + 24 = 55, the middle of the rank column, and the
    /// avatar frame, from 110 to 158, fills the gap between rank, ending at 100, and player,
    /// starting at 170.
    /// </summary>
    private static UILeaderBoardItem Row(Component parent, Color fill, string name)
    {
        var bg = UIBuilder.RoundedImage(parent, name, fill, 10, new Vector2(RowWidth, RowHeight));
        var row = bg.SceneObject.AddComponent<UILeaderBoardItem>();
        row.img_Rank = UIBuilder.Image(bg, "Medal", Color.White, null, new Vector2(48, 48)).At(0, 0.5f, 31, 0, 48, 48);
        row.img_Rank.preserveAspect = true;
        row.txt_Rank = Cell(bg, 0, "Rank", MenuTheme.Text, true);
        var frame = UIBuilder.RoundedImage(bg, "Avatar Frame", MenuTheme.Track, 8, new Vector2(48, 48)).At(0, 0.5f, 110, 0, 48, 48);
        row.img_Avatar = UIBuilder.Image(frame, "Avatar", Color.White);
        row.img_Avatar.rectTransform.Stretch(2, 2, 2, 2);
        row.txt_Name = Cell(bg, 1, "Name", MenuTheme.Text, true);
        row.txt_Level = Cell(bg, 2, "Level", MenuTheme.TextMuted, false);
        row.txt_Kills = Cell(bg, 3, "Kills", MenuTheme.Text, true);
        row.txt_Deaths = Cell(bg, 4, "Deaths", MenuTheme.TextMuted, false);
        row.txt_Score = Cell(bg, 5, "Score", MenuTheme.Gold, true);
        return row;
    }

    private static Text Cell(Component row, int column, string name, Color color, bool bold)
    {
        var (_, x, w, align) = columns[column];
        var t = Label(row, "", MenuTheme.BodySize - 2, color, align, bold, name: name).At(0, 0.5f, x, 0, w, 40);
        // Best fit shrinks a long name or number to stay within its column.
        t.resizeTextForBestFit = true;
        return t;
    }
}
