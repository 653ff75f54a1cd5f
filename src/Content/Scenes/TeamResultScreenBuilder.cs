/*
 * Builds the hidden end-of-match screen for the team modes and returns its TDMCompleteScreen,
 * which is also stored in the controller. Build lays a 1200 by 640 card on a backdrop, Column
 * makes each side's header and empty row stack, and RowTemplate makes the single row pattern used
 * for both sides. Headings and row cells take their positions from the shared Columns table, which
 * keeps the figures under their headings. The result word, the real scores and the rows are left
 * for the screen component to supply.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The team result screen: the result word and the score over two columns, team A on the left
/// and team B on the right, each a header and one row per member sliding in from the side, and
/// next at the bottom.
/// </summary>
public static class TeamResultScreenBuilder
{
    private static readonly Color Card = new(0.07f, 0.09f, 0.13f, 0.95f);
    private static readonly Color Row = new(0.13f, 0.18f, 0.25f, 0.92f);
    private static readonly Color PlayerRow = new(0.22f, 0.3f, 0.42f, 0.95f);
    private static readonly Color Muted = Color.FromHex("#A3AFC0");
    private static readonly Color Gold = Color.FromHex("#FFD34D");
    private const float ColumnWidth = 540, RowHeight = 40, RowGap = 4;

    // Column layout of a row, from its left edge: name, gold, kills, assists, deaths, ratio.
    private static readonly (string Label, float X, float W)[] Columns =
    [
        ("PLAYER", 44, 170), ("GOLD", 222, 70), ("K", 300, 50), ("A", 356, 50), ("D", 412, 50), ("K/D", 468, 64),
    ];

    public static TDMCompleteScreen Build(Component overlay, GamePlayController c)
    {
        var dim = UIBuilder.Backdrop(overlay, "Team Result");
        dim.SceneObject.AddComponent<CursorFreeingScreen>();
        var screen = dim.SceneObject.AddComponent<TDMCompleteScreen>();
        var card = UIBuilder.RoundedImage(dim, "Team Result Card", Card, 18, new Vector2(1200, 640), shadow: true);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 640));
        // The width repeats the card's own 1200, so resize both together.
        card.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = 1200; f.margin = 10; });
        screen.pnl_Screen = card.SceneObject;

        screen.txt_Result = Label(card, "", 50, Color.White, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(600, 62), "Result");
        screen.txt_TeamAScore = Label(card, "0", 56, TeamHudBuilder.TeamA, new Vector2(0.5f, 1), new Vector2(-190, -22), new Vector2(120, 66), "Team A Score");
        screen.txt_TeamBScore = Label(card, "0", 56, TeamHudBuilder.TeamB, new Vector2(0.5f, 1), new Vector2(190, -22), new Vector2(120, 66), "Team B Score");

        // The titles are fixed text: the left column is labelled as the player's side whatever it
        // is filled with, so the player's team has to go into team A's stack.
        screen.pnlStatsTeamA = Column(card, "Team A", "YOUR TEAM", TeamHudBuilder.TeamA, -1);
        screen.pnlStatsTeamB = Column(card, "Team B", "OPPONENTS", TeamHudBuilder.TeamB, 1);
        screen.item_MemberStats = RowTemplate(card);

        var next = UIBuilder.Button(card, "NEXT", new Vector2(260, 70), Color.FromHex("#F5A623"), Color.White, "Next");
        next.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(260, 70));
        screen.btn_Next = next;
        // Card and backdrop are both switched off, and a child shows only under an active parent,
        // so showing the result takes both.
        card.SceneObject.SetActive(false);
        dim.SceneObject.SetActive(false);
        c.screen_TDMCompleted = screen;
        return screen;
    }

    private static Text Label(Component parent, string text, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box, string name)
    {
        var t = UIBuilder.Label(parent, text, size, color, style: FontStyle.Bold, name: name);
        t.rectTransform.Place(anchor, pos, box);
        t.wrap = false;
        // The boxes have a fixed size and the text may not wrap, so a long result word shrinks
        // instead, down to size 10.
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        return t;
    }

    private static Transform Column(Component card, string name, string title, Color color, int side)
    {
        var column = UIBuilder.Object(name, card, new Vector2(ColumnWidth, 430));
        // The column's centre lies 540 / 2 + 14 = 284 from the card's middle, so the columns are
        // 28 apart and each ends at 554, which leaves 46 to the card's edge at 600.
        column.Place(new Vector2(0.5f, 1), new Vector2(side * (ColumnWidth / 2 + 14), -112), new Vector2(ColumnWidth, 430));
        column.pivot = new Vector2(0.5f, 1);
        var header = UIBuilder.RoundedImage(column, "Header", new Color(color.R, color.G, color.B, 0.25f), 10, new Vector2(ColumnWidth, 48));
        header.rectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ColumnWidth, 48));
        header.rectTransform.pivot = new Vector2(0.5f, 1);
        var t = UIBuilder.Label(header, title, 18, color, TextAnchor.MiddleLeft, FontStyle.Bold, "Title");
        t.rectTransform.Place(new Vector2(0, 1), new Vector2(12, -2), new Vector2(200, 22));
        foreach (var (label, x, w) in Columns)
        {
            // The team title already stands at the left of the header; this entry is in the table
            // only for the name cell of the rows.
            if (label == "PLAYER") continue;
            var h = UIBuilder.Label(header, label, 15, Muted, TextAnchor.MiddleCenter, FontStyle.Bold, label + " Heading");
            h.rectTransform.Place(new Vector2(0, 0), new Vector2(x, 2), new Vector2(w, 20));
        }
        // The rows slide in from the side, clipped to the column.
        var rows = UIBuilder.Object("Rows", column, new Vector2(ColumnWidth, 376));
        rows.Place(new Vector2(0.5f, 1), new Vector2(0, -54), new Vector2(ColumnWidth, 376));
        rows.pivot = new Vector2(0.5f, 1);
        // The mask hides a row waiting beyond the edge, but it also cuts off whatever runs below
        // 376 units. Eight rows take 8 * 40 + 7 * 4 = 348; a ninth would end at 392 and lose its
        // lower part.
        rows.SceneObject.AddComponent<Mask>();
        var stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = RowGap;
        stack.childControlHeight = false;
        stack.childControlWidth = false;
        stack.childAlignment = TextAnchor.UpperCenter;
        return rows.Transform;
    }

    private static SceneObject RowTemplate(Component parent)
    {
        // Two nested objects share the work: the stack positions the outer cell, while the inner
        // panel slides within it. Animating the cell itself would set the slide against the layout
        // group.
        var cell = UIBuilder.Object("Member Stats", parent, new Vector2(ColumnWidth, RowHeight));
        UIBuilder.Prefer(cell, ColumnWidth, RowHeight);
        var row = cell.SceneObject.AddComponent<UITDMMemberStats>();
        var panel = UIBuilder.RoundedImage(cell, "Item", Row, 10, new Vector2(ColumnWidth, RowHeight));
        panel.rectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ColumnWidth, RowHeight));
        // With the pivot on the left edge, a position of zero puts the panel flush with its cell,
        // which is where the slide ends.
        panel.rectTransform.pivot = new Vector2(0, 0.5f);
        // Made before the flag and the cells, so the highlight is drawn behind them and over the
        // plain row colour.
        var mark = UIBuilder.RoundedImage(panel, "You", PlayerRow, 10);
        mark.rectTransform.Stretch();
        mark.raycastTarget = false;
        mark.SceneObject.SetActive(false);
        row.obj_PlayerMark = mark.SceneObject;
        row.img_Flag = UIBuilder.Image(panel, "Flag", Color.White, null, new Vector2(27, 18));
        row.img_Flag.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(27, 18));
        // The numbers index Columns, so reordering that table without changing these calls would
        // put kills under another heading. The coin below relies on index 1 being gold in the same
        // way.
        row.txt_name = Cell(panel, 0, Color.White, TextAnchor.MiddleLeft);
        row.txt_Gold = Cell(panel, 1, Gold, TextAnchor.MiddleCenter);
        row.txt_Kills = Cell(panel, 2, Color.White, TextAnchor.MiddleCenter);
        row.txt_Assist = Cell(panel, 3, Muted, TextAnchor.MiddleCenter);
        row.txt_Deaths = Cell(panel, 4, Color.White, TextAnchor.MiddleCenter);
        row.txt_Ratio = Cell(panel, 5, Color.White, TextAnchor.MiddleCenter);
        var coin = UIBuilder.Image(panel, "Coin", Color.White, Icons.Coin, new Vector2(16, 16));
        // At 222 - 6 = 216 the coin starts just after the name cell, which ends at 44 + 170 = 214.
        coin.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(Columns[1].X - 6, 0), new Vector2(16, 16));
        row.pnlItem = panel.SceneObject;
        // Slides in from beyond the column's edge; the screen staggers the rows through its delay.
        var slide = panel.SceneObject.AddComponent<UIElementAnimationController>(a =>
        {
            // Starting at 540 + 40 = 580 puts the whole panel past the cell's right edge, out of
            // sight behind the mask. Rows of both teams come in from the right.
            a.startPos = new Vector3(ColumnWidth + 40, 0, 0);
            a.moveToPos = Vector3.Zero;
            a.speed = 0.35f;
            a.type = Ease.OutCubic;
        });
        row.uiController = slide;
        // Panel and cell are both off: switching on only the cell reserves the row's place in the
        // stack, and the panel can follow when its slide begins.
        panel.SceneObject.SetActive(false);
        cell.SceneObject.SetActive(false);
        return cell.SceneObject;
    }

    private static Text Cell(Component panel, int column, Color color, TextAnchor align)
    {
        var (label, x, w) = Columns[column];
        var t = UIBuilder.Label(panel, "", 19, color, align, FontStyle.Bold, label);
        t.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(w, RowHeight - 6));
        t.rectTransform.pivot = new Vector2(0, 0.5f);
        t.wrap = false;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.raycastTarget = false;
        return t;
    }
}
