/*
 * Builds the profile screen and stores its widgets on the UIProfileScreen that Build returns. The
 * left panel holds the name field, the avatar grid and the region flag, whose positions follow
 * from the number of avatars. The right panel holds eight statistic tiles and an empty grid for
 * the regions, with a hidden pattern item from RegionTemplate. The controller's avatar list must
 * be filled before Build runs, since the pictures and the layout are taken from it.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The profile screen: call sign, avatar and region on the left, statistics and the region list on the right.</summary>
public static class ProfileScreenBuilder
{
    /// <summary>
    /// Seven cells with six gaps take 7 * 72 + 6 * 8 = 552, the width of the name field, which
    /// leaves 24 on both sides of the 600 panel.
    /// </summary>
    private const float Cell = 72, CellGap = 8;

    public static UIProfileScreen Build(RectTransform root, MenuBuildContext ctx)
    {
        var screen = Screen(root, UIScreenType.Profile);
        Header(screen, "PROFILE");
        var profile = screen.SceneObject.AddComponent<UIProfileScreen>();

        // Both panels sit in one row that shrinks to fit narrow windows.
        var row = UIBuilder.Object("Panels", screen).At(0.5f, 1, 0, -108, 1232, 592);
        // The pivot at the top centre keeps the upper edge in place below the header when the row
        // shrinks.
        row.pivot = new Vector2(0.5f, 1);
        row.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = 1232; f.margin = MenuTheme.Margin; });
        var left = Panel(row, "Identity Panel", new Vector2(600, 592)).At(0, 1, 0, 0, 600, 592);
        Caption(left, "CALL SIGN", -22);
        profile.playerName = UIBuilder.InputField(left, "Your call sign", "Player Name Field").At(0.5f, 1, 0, -58, 552, 64);
        profile.playerName.characterLimit = 16;
        Caption(left, "AVATAR", -142);
        profile.icons = AvatarGrid(left, profile, ctx.Controller.avatarIcons, -178);
        // The offsets are drawn up for two avatar rows and move by 80 for each row more or less:
        // 14 avatars give -360, 15 give -440 and 7 give -280. The flag frame and the hint below
        // repeat the same term, so change all three together.
        Caption(left, "REGION", -360 - (Rows(ctx.Controller.avatarIcons.Length, 7) - 2) * (Cell + CellGap));
        var flagFrame = UIBuilder.RoundedImage(left, "Region Frame", MenuTheme.Track, 8, new Vector2(132, 86))
            .At(0, 1, 24, -396 - (Rows(ctx.Controller.avatarIcons.Length, 7) - 2) * (Cell + CellGap), 132, 86);
        profile.img_Region = UIBuilder.Image(flagFrame, "Region Flag", Color.White);
        profile.img_Region.rectTransform.Stretch(6, 6, 6, 6);
        profile.img_Region.preserveAspect = true;
        Label(left, "Tap a flag on the right to change your region.", MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, wrap: true)
            .At(0, 1, 176, -404 - (Rows(ctx.Controller.avatarIcons.Length, 7) - 2) * (Cell + CellGap), 390, 70);

        var right = Panel(row, "Statistics Panel", new Vector2(620, 592)).At(1, 1, 0, 0, 620, 592);
        Caption(right, "STATISTICS", -22);
        var t = new Text?[8];
        // The order matters: the assignments below pick the tiles by index, so a name moved here
        // would show another statistic's value under it.
        string[] names = ["KILLS", "HEADSHOTS", "TEAM MATCHES", "TEAM WINS", "TEAM LOSSES", "VS MATCHES", "VS WINS", "VS LOSSES"];
        for (int i = 0; i < names.Length; i++) t[i] = StatTile(right, names[i], i);
        profile.txt_Kills = t[0]; profile.txt_Headshots = t[1];
        profile.txt_TotalTDMMatches = t[2]; profile.txt_TotalTDMWins = t[3]; profile.txt_TotalTDMLost = t[4];
        profile.txt_TotalVsMatches = t[5]; profile.txt_TotalVsWins = t[6]; profile.txt_TotalVsLost = t[7];

        Caption(right, "CHOOSE REGION", -290);
        var regions = UIBuilder.Object("Regions", right);
        regions.Place(new Vector2(0.5f, 1), new Vector2(0, -326), new Vector2(572, 248));
        var grid = regions.SceneObject.AddComponent<GridLayoutGroup>();
        // Eight flags fit side by side: 8 * 64 + 7 * 8 = 568 of 572 units.
        grid.cellSize = new Vector2(64, 42);
        grid.spacing = new Vector2(8, 10);
        profile.pnl_Regions = regions.Transform;
        profile.itemRegion = RegionTemplate(screen);
        return profile;
    }

    /// <summary>
    /// Division rounded up, with at least one row: 14 in columns of 7 gives 20 / 7 = 2, 15 gives 21
    /// / 7 = 3, and an empty list still counts as 1.
    /// </summary>
    private static int Rows(int count, int columns) => Math.Max(1, (count + columns - 1) / columns);

    private static void Caption(Component panel, string text, float y) =>
        Label(panel, text, MenuTheme.SmallSize + 2, MenuTheme.Accent, TextAnchor.MiddleLeft, bold: true).At(0, 1, 24, y, 400, 30);

    /// <summary>
    /// Fills rows of seven from the left and returns the pulses in the order of the avatars, so an
    /// index means the same avatar in both arrays.
    /// </summary>
    private static UIPulse?[] AvatarGrid(Component panel, UIProfileScreen profile, Sprite?[] avatars, float top)
    {
        int count = avatars.Length;
        var icons = new UIPulse?[count];
        for (int i = 0; i < count; i++)
        {
            // Avatar 8 gets column 1 and row 1, which puts it at x = 24 + 80 = 104 and 80 below
            // the first row.
            int col = i % 7, row = i / 7;
            var ring = UIBuilder.RoundedImage(panel, "Avatar " + i, MenuTheme.Accent, 12, new Vector2(Cell, Cell))
                .At(0, 1, 24 + col * (Cell + CellGap), top - row * (Cell + CellGap), Cell, Cell);
            icons[i] = ring.SceneObject.AddComponent<UIPulse>();
            var pic = UIBuilder.Image(ring, "Picture", Color.White, avatars[i]);
            pic.rectTransform.Stretch(5, 5, 5, 5);
            var b = pic.SceneObject.AddComponent<MenuButton>();
            b.targetGraphic = pic;
            // The handler needs its own copy: the loop variable is shared by all handlers and
            // would equal count by the time of a click.
            int index = i;
            b.onClick += () => profile.OnIconChange(index);
            icons[i]!.Enabled = false;
            // Turns off the ring image but not its object, so the avatar picture inside it stays
            // visible without the accent rim.
            ring.Enabled = false;
        }
        return icons;
    }

    /// <summary>
    /// Returns the value label, the part that changes later; the caption is fixed here.
    /// </summary>
    private static Text StatTile(Component panel, string caption, int i)
    {
        int col = i % 4, row = i / 4;
        // Four tiles to a row: the last ends at 24 + 3 * 146 + 134 = 596, which leaves 24 on the
        // right. Index 5 lands at x 170 and y -174.
        var tile = UIBuilder.RoundedImage(panel, caption, MenuTheme.RowFill, 10, new Vector2(134, 100)).At(0, 1, 24 + col * 146, -62 - row * 112, 134, 100);
        var value = Label(tile, "0", MenuTheme.HeadingSize + 2, MenuTheme.Text, bold: true, name: "Value").At(0.5f, 1, 0, -10, 120, 46);
        value.resizeTextForBestFit = true;
        var cap = Label(tile, caption, MenuTheme.SmallSize - 3, MenuTheme.TextMuted, bold: true, name: "Caption").At(0.5f, 0, 0, 10, 124, 30);
        cap.resizeTextForBestFit = true;
        return value;
    }

    private static UIItemRegion RegionTemplate(UIScreen screen)
    {
        var templates = UIBuilder.Object("Templates", screen);
        // The holder is switched off rather than the item, which is hidden through its parent and
        // keeps its own active flag on.
        templates.SceneObject.SetActive(false);
        var img = UIBuilder.Image(templates, "Region", Color.White, null, new Vector2(64, 42));
        img.preserveAspect = true;
        var b = img.SceneObject.AddComponent<MenuButton>();
        b.targetGraphic = img;
        b.hoverScale = 1.12f;
        var item = img.SceneObject.AddComponent<UIItemRegion>();
        return item;
    }
}
