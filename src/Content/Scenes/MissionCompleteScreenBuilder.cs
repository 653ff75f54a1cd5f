/*
 * Lays out the screen shown when a mission ends and hands its live parts to the components that
 * drive it. Build makes the backdrop and a fixed-size card, adds MissionComplete to the backdrop,
 * then lets one helper per region create the widgets and store them in the fields of that
 * component, its profile and its bank. Texts set here are starting values, and the parts that
 * depend on the outcome start switched off. The whole screen is left inactive, with the controller
 * holding a reference to it.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The campaign result screen of a gameplay scene: the profile strip top left, the four reward
/// rows in the middle, the treasure bank on the right, the double-reward offer and the next,
/// restart and main-menu buttons along the bottom.
/// </summary>
public static class MissionCompleteScreenBuilder
{
    private static readonly Color Card = new(0.07f, 0.09f, 0.13f, 0.94f);
    /// <summary>
    /// Also the ground of the profile strip and the bank panel, so a change here recolours those as
    /// well as the reward rows.
    /// </summary>
    private static readonly Color Row = new(0.13f, 0.18f, 0.25f, 0.9f);
    private static readonly Color Gold = Color.FromHex("#FFD34D");
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Green = Color.FromHex("#4CC35A");
    private static readonly Color Muted = Color.FromHex("#A3AFC0");

    /// <summary>
    /// The order is a contract: entry i becomes missionCompleteRewards[i], and the entry at
    /// MissionComplete.RowTotal gets the gold look and the level's reward row above it. Reordering
    /// the names moves the amounts to other labels.
    /// </summary>
    private static readonly string[] rowNames = ["Kills", "Head Shots", "Time Bonus", "Total"];
    private const string LevelRewardName = "Level Reward";
    private const float RowWidth = 440, RowHeight = 56, RowGap = 10;

    /// <summary>
    /// Call it once the controller exists, since the finished screen is stored on it. The three
    /// regions sit side by side on the 1180-wide card: profile 30 to 330, rows 370 to 810, bank 830
    /// to 1150, so widening one eats into the gaps of 40 and 20.
    /// </summary>
    public static MissionComplete Build(Component overlay, GamePlayController c)
    {
        var dim = UIBuilder.Backdrop(overlay, "Mission Complete");
        var card = UIBuilder.RoundedImage(dim, "Result Card", Card, 18, new Vector2(1180, 600), shadow: true);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1180, 600));
        // The width repeats the card's own 1180 and has to change along with it.
        card.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = 1180; f.margin = 10; });
        dim.SceneObject.AddComponent<AudioSource>();
        var screen = dim.SceneObject.AddComponent<MissionComplete>(m => m.sfx_LevelUp = SoundBank.Shared.LevelUp);
        // Its buttons take clicks: the mouse is free while it shows, as on every other overlay.
        dim.SceneObject.AddComponent<CursorFreeingScreen>();

        // The result sets the title; this one shows only if nothing did.
        screen.txt_Title = Title(card, "MISSION REWARDS", 44, Amber, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(700, 60));
        // The strip and the bank panel fill in objects the new component already holds, so both
        // must exist as soon as it is added.
        ProfileStrip(card, screen.playerProfile);
        Rows(card, screen);
        BankPanel(card, screen.treasureBank);

        // The offer: its first child carries the button.
        var offer = UIBuilder.Object("Double Reward", card, new Vector2(300, 72));
        offer.Place(new Vector2(0.5f, 0), new Vector2(0, 136), new Vector2(300, 72));
        var x2 = UIBuilder.Button(offer, "WATCH VIDEO: x2", new Vector2(300, 72), Green, Color.White, "Double Reward Button");
        x2.rectTransform.Stretch();
        // The field takes the wrapper, not the button inside. Anything else put in the wrapper has
        // to come after the button, which must remain its first child.
        screen.btn_DoubleReward = offer.SceneObject;
        offer.SceneObject.SetActive(false);

        // NEXT is centred and 260 wide, covering -130 to 130, while RESTART covers 20 to 280 and
        // MAIN MENU -280 to -20. The outer two fit together with a gap of 40, but NEXT shares
        // space with both, so it needs the row to itself.
        screen.btn_Next = ActionButton(card, "NEXT", Amber, 0, screen.OnNext);
        screen.btn_Restart = ActionButton(card, "RESTART", Color.FromHex("#2E4A6E"), 150, screen.OnRestart);
        screen.btn_MainMenu = ActionButton(card, "MAIN MENU", Color.FromHex("#3A4452"), -150, screen.OnMainMenu);
        dim.SceneObject.SetActive(false);
        c.scrnMissionComplete = screen;
        return screen;
    }

    /// <summary>
    /// Serves the level number, the player name and the bank figures as well as headings. The last
    /// argument names the scene object, not the text.
    /// </summary>
    private static Text Title(Component parent, string text, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box, string name = "Title")
    {
        var t = UIBuilder.Label(parent, text, size, color, style: FontStyle.Bold, name: name);
        t.rectTransform.Place(anchor, pos, box);
        // One line, shrunk to its box rather than wrapped out of it.
        t.wrap = false;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        return t;
    }

    private static void ProfileStrip(Component card, PlayerProfileUIAttributes p)
    {
        var strip = UIBuilder.RoundedImage(card, "Profile", Row, 14, new Vector2(300, 100));
        strip.rectTransform.Place(new Vector2(0, 1), new Vector2(30, -120), new Vector2(300, 100));
        p.img_PlayerIcon = UIBuilder.Image(strip, "Avatar", Color.White, null, new Vector2(76, 76));
        p.img_PlayerIcon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(76, 76));
        p.img_PlayerIcon.preserveAspect = true;
        // The level sits in a star on the avatar's corner, as on the main screen, so the name has the strip's width.
        var badge = UIBuilder.Image(strip, "Level Badge", Color.White, Icons.Star, new Vector2(40, 40));
        // Spans 62 to 102 across the strip, overlapping the avatar (12 to 88) and ending just
        // short of the name at 104.
        badge.rectTransform.Place(new Vector2(0, 0), new Vector2(62, 2), new Vector2(40, 40));
        badge.raycastTarget = false;
        p.txt_PlayerLevel = Title(badge, "1", 17, Color.FromHex("#22180A"), new Vector2(0.5f, 0.5f), new Vector2(0, -1), new Vector2(34, 22), "Level");
        p.txt_PlayerName = Title(strip, "", 24, Color.White, new Vector2(0, 1), new Vector2(104, -14), new Vector2(184, 32), "Player Name");
        p.txt_PlayerName.alignment = TextAnchor.MiddleLeft;
        // A name of the full sixteen characters stays on one line (titles shrink rather than wrap).
        var track = UIBuilder.RoundedImage(strip, "Perk Track", new Color(0, 0, 0, 0.6f), 8, new Vector2(184, 24));
        track.rectTransform.Place(new Vector2(0, 0), new Vector2(104, 18), new Vector2(184, 24));
        p.img_PlayerLevelBar = UIBuilder.RoundedImage(track, "Perk Fill", Amber, 8);
        p.img_PlayerLevelBar.rectTransform.Stretch(2, 2, 2, 2);
        // A filled image shows progress as a fraction of its width, so the rectangle keeps its
        // inset of 2 within the track at any value.
        p.img_PlayerLevelBar.type = ImageType.Filled;
        p.img_PlayerLevelBar.fillMethod = FillMethod.Horizontal;
        // Created after the fill, so the figures draw over the bar.
        p.txt_PlayerPerkPoints = UIBuilder.Label(track, "0/100", 16, Color.White, style: FontStyle.Bold, name: "Perk Points");
        p.txt_PlayerPerkPoints.rectTransform.Stretch();
        p.txt_PlayerPerkPoints.resizeTextForBestFit = true;
    }

    /// <summary>
    /// The rows stacked in a column: kills, head shots, time, the level's reward (a lost mission
    /// only) and the total, which moves down when the level's reward shows.
    /// </summary>
    private static void Rows(Component card, MissionComplete screen)
    {
        // One more than the names, for the level's reward row. Five rows need 5 * 56 + 4 * 10 =
        // 320 units. With that row off, the four left take 254 and end 374 below the card's top,
        // 18 above the offer; all five reach 440, into the offer's place.
        int count = rowNames.Length + 1;
        var column = UIBuilder.Object("Rows", card, new Vector2(RowWidth, count * RowHeight + (count - 1) * RowGap));
        column.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(RowWidth, count * RowHeight + (count - 1) * RowGap));
        var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = RowGap;
        // With size control off, the group only positions the rows, and each keeps the RowWidth by
        // RowHeight it was made with.
        stack.childControlHeight = false;
        stack.childControlWidth = false;
        stack.childAlignment = TextAnchor.UpperCenter;

        var rows = new MissionCompleteReward[rowNames.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // The stack follows creation order, so the extra row is made just before the total:
            // Time Bonus, Level Reward, Total. It is kept out of the array, so the indexes of the
            // named rows don't shift. If no index equalled RowTotal, it would not be built at all.
            if (i == MissionComplete.RowTotal)
            {
                screen.levelRewardRow = RewardRow(column, LevelRewardName, total: false, out var levelRow);
                screen.obj_LevelRewardRow = levelRow;
                levelRow.SetActive(false);
            }
            rows[i] = RewardRow(column, rowNames[i], total: i == MissionComplete.RowTotal, out _);
        }
        screen.missionCompleteRewards = rows;
    }

    /// <summary>
    /// Hands back the row object separately because the returned reward is given just the label and
    /// the amount text, and the caller needs the object to switch a row off.
    /// </summary>
    private static MissionCompleteReward RewardRow(Component column, string label, bool total, out SceneObject rowObject)
    {
        var row = UIBuilder.RoundedImage(column, label + " Row", total ? new Color(0.3f, 0.22f, 0.05f, 0.9f) : Row, 12, new Vector2(RowWidth, RowHeight));
        rowObject = row.SceneObject;
        var name = UIBuilder.Label(row, label, 24, total ? Gold : Muted, TextAnchor.MiddleLeft, total ? FontStyle.Bold : FontStyle.Normal, "Name");
        // The name's box runs from 20 to 240 and the amount's from 200 to 380. They share 40
        // units, but the name hangs left and the amount right, so only long texts meet.
        name.rectTransform.Stretch(20, 0, 200, 0);
        name.wrap = false;
        name.resizeTextForBestFit = true;
        var coin = UIBuilder.Image(row, "Coin", Color.White, Icons.Coin, new Vector2(30, 30));
        coin.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(30, 30));
        // Ends a clear gap left of the coin (which spans 50..20 from the row's right edge).
        var amount = UIBuilder.Label(row, "0", 28, total ? Gold : Color.White, TextAnchor.MiddleRight, FontStyle.Bold, "Amount");
        amount.rectTransform.Stretch(200, 0, 60, 0);
        amount.wrap = false;
        amount.resizeTextForBestFit = true;
        return new MissionCompleteReward { name = label, txt_RewardAmount = amount };
    }

    private static void BankPanel(Component card, TreasureBank bank)
    {
        // Measured from the panel's top, the stack is tight: value 54 to 84, track 108 to 132,
        // filled text 134 to 156, button 158 to 206 of 220. Making one part taller means moving
        // those below it.
        var panel = UIBuilder.RoundedImage(card, "Treasure Bank", Row, 14, new Vector2(320, 220));
        panel.rectTransform.Place(new Vector2(1, 1), new Vector2(-30, -120), new Vector2(320, 220));
        var chest = UIBuilder.Image(panel, "Chest", Color.White, Icons.Chest, new Vector2(64, 64));
        chest.rectTransform.Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(64, 64));
        Title(panel, "TREASURE BANK", 22, Amber, new Vector2(0, 1), new Vector2(100, -22), new Vector2(200, 30));
        bank.txt_TreasureBankValue = Title(panel, "0/1000", 22, Color.White, new Vector2(0, 1), new Vector2(100, -54), new Vector2(200, 30), "Bank Value");
        var track = UIBuilder.RoundedImage(panel, "Bank Track", new Color(0, 0, 0, 0.6f), 8, new Vector2(280, 24));
        track.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(280, 24));
        bank.img_TreasureBankFillBar = UIBuilder.RoundedImage(track, "Bank Fill", Gold, 8);
        bank.img_TreasureBankFillBar.rectTransform.Stretch(2, 2, 2, 2);
        bank.img_TreasureBankFillBar.type = ImageType.Filled;
        bank.img_TreasureBankFillBar.fillMethod = FillMethod.Horizontal;
        bank.txt_TreasureBankFilled = Title(panel, "0% Filled", 18, Muted, new Vector2(0.5f, 1), new Vector2(0, -134), new Vector2(280, 22), "Bank Filled");
        bank.btn_BreakTreasureBank = UIBuilder.Button(panel, "BREAK", new Vector2(180, 48), Amber, Color.FromHex("#22180A"), "Break Bank");
        bank.btn_BreakTreasureBank.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(180, 48));
        bank.btn_BreakTreasureBank.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Attaches the handler itself, so the caller keeps only the object to show or hide. The button
    /// starts off, and x shifts its centre from the card's middle.
    /// </summary>
    private static SceneObject ActionButton(Component card, string label, Color color, float x, Action onClick)
    {
        var b = UIBuilder.Button(card, label, new Vector2(260, 76), color, Color.White, label);
        b.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, 40), new Vector2(260, 76));
        b.onClick += onClick;
        b.SceneObject.SetActive(false);
        return b.SceneObject;
    }
}
