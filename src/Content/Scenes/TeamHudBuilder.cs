/*
 * Assembles the team modes' HUD and leaves its live parts in GamePlayController's fields:
 * containers to fill, hidden templates for their entries, and the two team colours. Build runs the
 * steps in turn; name tags and the kill feed hang from the canvas, while the member rows hang from
 * the teams HUD object. No step reads what another built, but RoundLine restyles a text the
 * controller must already hold. Names start empty, and flags and avatars start without a picture.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The team modes' HUD beside the score bars: name tags over the soldiers (under every control),
/// the kill feed top right below the pause button, the teams-up member strip under the bar, and
/// the big round line in the middle of the screen.
/// </summary>
public static class TeamHudBuilder
{
    /// <summary>
    /// Public because the result screen tints its scores and columns with the same pair; a change
    /// here also reaches the kill feed's labels and the controller.
    /// </summary>
    public static readonly Color TeamA = Color.FromHex("#5AA9FF"), TeamB = Color.FromHex("#FF6B5E");
    private static readonly Color Plate = new(0.05f, 0.07f, 0.1f, 0.55f);
    /// <summary>
    /// FeedRow is the pitch of one feed line, gap included: an entry is 34 - 2 = 32 high and the
    /// stack puts 2 between entries.
    /// </summary>
    private const float FeedWidth = 340, FeedRow = 34, TileSize = 46;

    public static void Build(Canvas root, GamePlayController c, SceneObject teamsHud)
    {
        c.clr_TeamA = TeamA;
        c.clr_TeamB = TeamB;
        NameTags(root, c);
        KillFeed(root, c);
        MemberStrip(teamsHud, c);
        RoundLine(c);
    }

    private static void NameTags(Canvas root, GamePlayController c)
    {
        var layer = UIBuilder.Object("Name Tags", root);
        layer.Stretch();
        // Drawn first, under the health bar and the thumb controls.
        layer.Transform.SetAsFirstSibling();
        c.pnl_NameTags = layer.Transform;

        var tag = UIBuilder.Object("Name Tag", layer);
        tag.Stretch();
        var plate = UIBuilder.RoundedImage(tag, "Plate", Plate, 8, new Vector2(170, 28));
        var rt = plate.rectTransform;
        // Anchored to the layer's bottom-left corner with the pivot at the plate's bottom centre,
        // so an anchored position of (300, 200) puts the middle of its lower edge 300 right of and
        // 200 above that corner.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(170, 28);
        plate.raycastTarget = false;
        var flag = UIBuilder.Image(plate, GamePlayController.NameTagFlag, Color.White, null, new Vector2(26, 17));
        flag.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(26, 17));
        flag.raycastTarget = false;
        var name = UIBuilder.Label(plate, "", 17, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, "Name");
        // The left inset clears the flag: that starts at 6 and is 26 wide, so it ends at 32 and
        // the name begins at 38.
        name.rectTransform.Stretch(38, 2, 6, 2);
        name.wrap = false;
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 10;
        name.shadowColor = new Color(0, 0, 0, 0.8f);
        name.raycastTarget = false;
        // The component sits on the full-size tag and is given the plate as a separate child, so
        // the plate can be moved or hidden while the component's own object stays active.
        tag.SceneObject.AddComponent<WorldNameTag>(w => w.plate = plate.SceneObject);
        tag.SceneObject.SetActive(false);
        c.itemNameTag = tag.SceneObject;
    }

    private static void KillFeed(Canvas root, GamePlayController c)
    {
        // Left of the kit column and below the pause button.
        var feed = UIBuilder.Object("Kill Feed", root, new Vector2(FeedWidth, FeedRow * GamePlayController.KillFeedLength));
        feed.anchorMin = feed.anchorMax = feed.pivot = Vector2.One;
        feed.anchoredPosition = new Vector2(-118, -96);
        feed.sizeDelta = new Vector2(FeedWidth, FeedRow * GamePlayController.KillFeedLength);
        var stack = feed.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 2;
        stack.childControlHeight = false;
        stack.childControlWidth = false;
        stack.childAlignment = TextAnchor.UpperRight;
        c.pnl_KillInfoShowcase = feed.Transform;

        // The template sits beside the feed: the feed's children are its entries.
        var entry = UIBuilder.Object("Kill Info", root, new Vector2(FeedWidth, FeedRow - 2));
        UIBuilder.Prefer(entry, FeedWidth, FeedRow - 2);
        var item = entry.SceneObject.AddComponent<KillInfoItem>();
        var panel = UIBuilder.RoundedImage(entry, "Item", Plate, 8);
        panel.rectTransform.Stretch();
        panel.raycastTarget = false;
        item.pnl_Item = panel.SceneObject;
        item.img_FlagKiller = FeedFlag(panel, 8);
        // A line is laid out across 340 units: flag at 8, killer from 38 to 158, skull from 160 to
        // 180, second flag at 188, killed from 218 to 338. The killer's name is right-aligned, so
        // a short one still ends next to the skull.
        item.txt_NameKiller = FeedName(panel, "Killer", 38, TeamA, TextAnchor.MiddleRight, right: FeedWidth / 2 + 18);
        var mark = UIBuilder.Image(panel, "Kill Mark", Color.White, Icons.Skull, new Vector2(20, 20));
        mark.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        mark.raycastTarget = false;
        item.img_FlagKilled = FeedFlag(panel, FeedWidth / 2 + 18);
        item.txt_NameKilled = FeedName(panel, "Killed", FeedWidth / 2 + 48, TeamB, TextAnchor.MiddleLeft, right: 8);
        entry.SceneObject.SetActive(false);
        c.itemKillInfo = entry.SceneObject;
    }

    private static Image FeedFlag(Component panel, float x)
    {
        var flag = UIBuilder.Image(panel, "Flag", Color.White, null, new Vector2(24, 16));
        flag.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(24, 16));
        flag.raycastTarget = false;
        return flag;
    }

    private static Text FeedName(Component panel, string label, float left, Color color, TextAnchor align, float right)
    {
        var t = UIBuilder.Label(panel, "", 16, color, align, FontStyle.Bold, label);
        // Both anchors lie on the panel's left edge, so the x offsets are plain distances from it
        // and the box is 340 / 2 - 50 = 120 wide. A wider FeedWidth widens the names by half the
        // increase.
        t.rectTransform.SetAnchors(new Vector2(0, 0), new Vector2(0, 1), new Vector2(left, 2), new Vector2(left + (FeedWidth / 2 - 50), -2));
        t.wrap = false;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 9;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>Two rows of small member tiles under the teams-up bar: team A on the left half, team B on the right.</summary>
    private static void MemberStrip(SceneObject teamsHud, GamePlayController c)
    {
        var bar = RectTransform.Of(teamsHud);
        c.pnl_TeamAMembersShowcase = Row(bar, "Team A Members", -1);
        c.pnl_TeamBMembersShowcase = Row(bar, "Team B Members", 1);
        // The template hangs from the bar and not from a row, so neither row's layout counts it as
        // a member.
        c.itemTeamMember = MemberTile(bar);
    }

    private static Transform Row(RectTransform bar, string name, int side)
    {
        // Room for five tiles: 5 * 46 plus four gaps of 4 is 246, inside a width of 250. A sixth
        // would need 296 and run out past the row's end.
        var row = UIBuilder.Object(name, bar, new Vector2(5 * (TileSize + 4), TileSize + 18));
        row.anchorMin = row.anchorMax = new Vector2(0.5f, 0);
        // Side -1 pins the row's right edge 6 left of the bar's middle and side 1 pins its left
        // edge 6 right of it, leaving 12 between the teams. Bottom anchor and top pivot hang the
        // row 8 below the bar.
        row.pivot = new Vector2(side < 0 ? 1 : 0, 1);
        row.anchoredPosition = new Vector2(side * 6, -8);
        row.sizeDelta = new Vector2(5 * (TileSize + 4), TileSize + 18);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 4;
        layout.childControlHeight = false;
        layout.childControlWidth = false;
        // Tiles gather at the inner end, so a short team still sits next to the middle.
        layout.childAlignment = side < 0 ? TextAnchor.UpperRight : TextAnchor.UpperLeft;
        return row.Transform;
    }

    private static SceneObject MemberTile(RectTransform parent)
    {
        var tile = UIBuilder.RoundedImage(parent, "Member", Plate, 8, new Vector2(TileSize, TileSize + 18));
        UIBuilder.Prefer(tile, TileSize, TileSize + 18);
        tile.raycastTarget = false;
        var item = tile.SceneObject.AddComponent<MemberItem>();
        item.avatar = UIBuilder.Image(tile, "Avatar", Color.White, null, new Vector2(TileSize - 8, TileSize - 8));
        item.avatar.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(TileSize - 8, TileSize - 8));
        item.avatar.preserveAspect = true;
        item.avatar.raycastTarget = false;
        item.flag = UIBuilder.Image(tile, "Flag", Color.White, null, new Vector2(16, 11));
        item.flag.rectTransform.Place(new Vector2(0, 1), new Vector2(3, -3), new Vector2(16, 11));
        item.flag.raycastTarget = false;
        item.name = UIBuilder.Label(tile, "", 11, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, "Name");
        item.name.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(TileSize, 16));
        item.name.wrap = false;
        item.name.resizeTextForBestFit = true;
        item.name.resizeTextMinSize = 7;
        item.name.raycastTarget = false;
        // Created after the avatar so that it is drawn over it, and hidden until the member item
        // switches it on.
        var dead = UIBuilder.Image(tile, "Dead", new Color(0.9f, 0.25f, 0.2f), Icons.Skull, new Vector2(28, 28));
        dead.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -9), new Vector2(28, 28));
        dead.raycastTarget = false;
        dead.SceneObject.SetActive(false);
        item.dead = dead.SceneObject;
        tile.SceneObject.SetActive(false);
        return tile.SceneObject;
    }

    private static void RoundLine(GamePlayController c)
    {
        var t = c.txt_StartTime;
        // With no start-time text there is nothing to move, and the rest of the HUD stands without
        // it.
        if (t == null) return;
        // Its own canvas position: the middle of the screen, above the crosshair.
        var hudRoot = t.Transform.Root;
        // Moved before Place, because anchors are relative to the parent. Under the root, the line
        // no longer depends on its former parent being active.
        t.Transform.SetParent(hudRoot, false);
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(640, 170));
        t.fontSize = 60;
        t.alignment = TextAnchor.MiddleCenter;
        t.wrap = false;
        t.shadowColor = new Color(0, 0, 0, 0.85f);
        t.raycastTarget = false;
        t.SceneObject.SetActive(false);
    }
}
