using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using FrontlineStrike.Game.Store;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The campaign result screen of a gameplay scene: the profile strip top left, the four reward
/// rows in the middle, the treasure bank on the right, the double-reward offer and the next,
/// restart and main-menu buttons along the bottom.
/// </summary>
public static class MissionCompleteScreenBuilder
{
    private static readonly Color Card = new(0.07f, 0.09f, 0.13f, 0.94f);
    private static readonly Color Row = new(0.13f, 0.18f, 0.25f, 0.9f);
    private static readonly Color Gold = Color.FromHex("#FFD34D");
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Green = Color.FromHex("#4CC35A");
    private static readonly Color Muted = Color.FromHex("#A3AFC0");

    private static readonly string[] rowNames = ["Kills", "Head Shots", "Time Bonus", "Total"];

    public static MissionComplete Build(Component overlay, GamePlayController c)
    {
        var dim = UIBuilder.Backdrop(overlay, "Mission Complete");
        var card = UIBuilder.RoundedImage(dim, "Result Card", Card, 18, new Vector2(1180, 600), shadow: true);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1180, 600));
        card.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = 1180; f.margin = 10; });
        var screen = dim.SceneObject.AddComponent<MissionComplete>();

        Title(card, "MISSION REWARDS", 44, Amber, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(700, 60));
        ProfileStrip(card, screen.playerProfile);
        screen.missionCompleteRewards = Rows(card);
        BankPanel(card, screen.treasureBank);

        // The offer: its first child carries the button.
        var offer = UIBuilder.Object("Double Reward", card, new Vector2(300, 72));
        offer.Place(new Vector2(0.5f, 0), new Vector2(0, 136), new Vector2(300, 72));
        var x2 = UIBuilder.Button(offer, "WATCH VIDEO: x2", new Vector2(300, 72), Green, Color.White, "Double Reward Button");
        x2.rectTransform.Stretch();
        screen.btn_DoubleReward = offer.SceneObject;
        offer.SceneObject.SetActive(false);

        screen.btn_Next = ActionButton(card, "NEXT", Amber, 0, screen.OnNext);
        screen.btn_Restart = ActionButton(card, "RESTART", Color.FromHex("#2E4A6E"), 150, screen.OnRestart);
        screen.btn_MainMenu = ActionButton(card, "MAIN MENU", Color.FromHex("#3A4452"), -150, screen.OnMainMenu);
        dim.SceneObject.SetActive(false);
        c.scrnMissionComplete = screen;
        return screen;
    }

    private static Text Title(Component parent, string text, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box, string name = "Title")
    {
        var t = UIBuilder.Label(parent, text, size, color, style: FontStyle.Bold, name: name);
        t.rectTransform.Place(anchor, pos, box);
        return t;
    }

    private static void ProfileStrip(Component card, PlayerProfileUIAttributes p)
    {
        var strip = UIBuilder.RoundedImage(card, "Profile", Row, 14, new Vector2(300, 100));
        strip.rectTransform.Place(new Vector2(0, 1), new Vector2(30, -120), new Vector2(300, 100));
        p.img_PlayerIcon = UIBuilder.Image(strip, "Avatar", Color.White, null, new Vector2(76, 76));
        p.img_PlayerIcon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(76, 76));
        p.img_PlayerIcon.preserveAspect = true;
        p.txt_PlayerName = Title(strip, "", 24, Color.White, new Vector2(0, 1), new Vector2(100, -14), new Vector2(150, 32), "Player Name");
        p.txt_PlayerName.alignment = TextAnchor.MiddleLeft;
        p.txt_PlayerLevel = Title(strip, "1", 20, Amber, new Vector2(1, 1), new Vector2(-12, -15), new Vector2(40, 30), "Level");
        var track = UIBuilder.RoundedImage(strip, "Perk Track", new Color(0, 0, 0, 0.6f), 8, new Vector2(186, 24));
        track.rectTransform.Place(new Vector2(0, 0), new Vector2(100, 18), new Vector2(186, 24));
        p.img_PlayerLevelBar = UIBuilder.RoundedImage(track, "Perk Fill", Amber, 8);
        p.img_PlayerLevelBar.rectTransform.Stretch(2, 2, 2, 2);
        p.img_PlayerLevelBar.type = ImageType.Filled;
        p.img_PlayerLevelBar.fillMethod = FillMethod.Horizontal;
        p.txt_PlayerPerkPoints = UIBuilder.Label(track, "0/100", 16, Color.White, style: FontStyle.Bold, name: "Perk Points");
        p.txt_PlayerPerkPoints.rectTransform.Stretch();
    }

    private static MissionCompleteReward[] Rows(Component card)
    {
        var rows = new MissionCompleteReward[rowNames.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            bool total = i == rows.Length - 1;
            var row = UIBuilder.RoundedImage(card, rowNames[i] + " Row", total ? new Color(0.3f, 0.22f, 0.05f, 0.9f) : Row, 12, new Vector2(440, 56));
            row.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -120 - i * 66), new Vector2(440, 56));
            var name = UIBuilder.Label(row, rowNames[i], 24, total ? Gold : Muted, TextAnchor.MiddleLeft, total ? FontStyle.Bold : FontStyle.Normal, "Name");
            name.rectTransform.Stretch(20, 0, 200, 0);
            var coin = UIBuilder.Image(row, "Coin", Color.White, Icons.Coin, new Vector2(30, 30));
            coin.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(30, 30));
            var amount = UIBuilder.Label(row, "0", 28, total ? Gold : Color.White, TextAnchor.MiddleRight, FontStyle.Bold, "Amount");
            amount.rectTransform.Stretch(200, 0, 54, 0);
            rows[i] = new MissionCompleteReward { name = rowNames[i], txt_RewardAmount = amount };
        }
        return rows;
    }

    private static void BankPanel(Component card, TreasureBank bank)
    {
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

    private static SceneObject ActionButton(Component card, string label, Color color, float x, Action onClick)
    {
        var b = UIBuilder.Button(card, label, new Vector2(260, 76), color, Color.White, label);
        b.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, 40), new Vector2(260, 76));
        b.onClick += onClick;
        b.SceneObject.SetActive(false);
        return b.SceneObject;
    }
}
