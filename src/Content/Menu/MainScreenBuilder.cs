/*
 * Builds the main screen and returns its UIMain. Widgets go to three owners: UIMain gets its
 * action buttons, the controller gets the gold text and the player's profile fields, and the
 * treasure bank held by UIMain gets its panel. ProfileStrip and TreasureBankPanel fill objects
 * passed to them and do not create them, so the controller's playerStats and UIMain's treasureBank
 * must exist beforehand. Buttons that merely open another screen are listed on the screen as
 * button and target pairs.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The main screen: profile strip and balance on top, treasure bank bottom left, the actions on the right.</summary>
public static class MainScreenBuilder
{
    public static UIMain Build(RectTransform root, MenuBuildContext ctx)
    {
        var screen = Screen(root, UIScreenType.MainMenu);
        screen.SceneObject.AddComponent<AudioSource>();
        var main = screen.SceneObject.AddComponent<UIMain>(m => m.sfx_LevelUp = SoundBank.Shared.LevelUp);
        var bar = UIBuilder.Image(screen, "Top Bar", Color.White, UISprites.VerticalGradient(new Color(0, 0, 0, 0.75f), new Color(0, 0, 0, 0)));
        // Anchored to both top corners, the bar spans the full width at any window size and
        // reaches 120 down.
        bar.rectTransform.SetAnchors(new Vector2(0, 1), Vector2.One, new Vector2(0, -120), Vector2.Zero);
        bar.raycastTarget = false;

        var profile = ProfileStrip(screen, ctx.Controller.playerStats);
        // A pair in this list is all that links the button to its screen here, with no click
        // handler. The profile, weapons, squad and leaderboard buttons work this way.
        screen.ButtonToScreenList.Add(new NavigationPair { button = profile, screen = UIScreenType.Profile });

        main.btn_Setting = IconButton(screen, Icons.Settings, "SETTINGS", ButtonStyle.Neutral, 60).At(1, 1, -MenuTheme.Margin, -16, 60, 60);
        // Settings follows the theme's margin, while this button and the balance use fixed
        // offsets: 104 to 304 from the right edge, then 320 to 530. A larger margin would push
        // settings towards them.
        main.btn_FreeCash = Button(screen, "FREE CASH", ButtonStyle.Success, new Vector2(200, 60), Icons.Video).At(1, 1, -104, -16, 200, 60);
        var balance = UIBuilder.RoundedImage(screen, "Balance", new Color(0, 0, 0, 0.55f), 26, new Vector2(210, 56)).At(1, 1, -320, -18, 210, 56);
        var coin = UIBuilder.Image(balance, "Coin", Color.White, Icons.Coin, new Vector2(44, 44)).At(0, 0.5f, 8, 0, 44, 44);
        coin.preserveAspect = true;
        ctx.Controller.txt_gold = Label(balance, "0", MenuTheme.HeadingSize, MenuTheme.Gold, TextAnchor.MiddleRight, bold: true, name: "Gold").At(1, 0.5f, -18, 0, 140, 48);
        ctx.Controller.txt_gold.resizeTextForBestFit = true;

        var logo = StartupScene.Logo(screen, Vector2.Zero);
        // The shared logo is made at the centre and then moved to the top left, just under the 120
        // high bar. Its 620 by 150 box is scaled by 0.7 on the next line, so it takes up 434 by
        // 105.
        logo.Place(new Vector2(0, 1), new Vector2(16, -130), new Vector2(620, 150));
        logo.localScale = new Vector3(0.7f, 0.7f, 1);

        main.btn_Play = Button(screen, "PLAY", ButtonStyle.Primary, new Vector2(360, 110), Icons.Play, fontSize: 48).At(1, 0.5f, -MenuTheme.Margin, 70, 360, 110);
        // WEAPONS reaches 212 + 172 = 384 from the right edge, which lines up with the left side
        // of PLAY when the margin is 24. The offset is a plain number, so adjust it if the margin
        // changes; RATE US uses the same one.
        var weapons = Button(screen, "WEAPONS", ButtonStyle.Secondary, new Vector2(172, 66), Icons.Bullet, fontSize: 22).At(1, 0.5f, -212, -36, 172, 66);
        var squad = Button(screen, "SQUAD", ButtonStyle.Secondary, new Vector2(172, 66), Icons.Team, fontSize: 22).At(1, 0.5f, -MenuTheme.Margin, -36, 172, 66);
        var board = Button(screen, "LEADERBOARD", ButtonStyle.Secondary, new Vector2(360, 66), Icons.Leaderboard, fontSize: 22).At(1, 0.5f, -MenuTheme.Margin, -118, 360, 66);
        screen.ButtonToScreenList.Add(new NavigationPair { button = weapons, screen = UIScreenType.WeaponSelection });
        screen.ButtonToScreenList.Add(new NavigationPair { button = squad, screen = UIScreenType.CampanionSelection });
        screen.ButtonToScreenList.Add(new NavigationPair { button = board, screen = UIScreenType.LeaderBoard });
        main.btn_Rateus = Button(screen, "RATE US", ButtonStyle.Neutral, new Vector2(172, 56), Icons.Star, fontSize: 20).At(1, 0, -212, MenuTheme.Margin, 172, 56);
        main.btn_MoreGames = Button(screen, "MORE GAMES", ButtonStyle.Neutral, new Vector2(172, 56), Icons.Cart, fontSize: 20).At(1, 0, -MenuTheme.Margin, MenuTheme.Margin, 172, 56);

        // UIMain has to be added before this call, because the bank being filled belongs to it.
        TreasureBankPanel(screen, main.treasureBank, ctx.Controller);
        return main;
    }

    /// <summary>
    /// Makes the whole strip one button and returns it for the navigation list, while the stats
    /// object receives the avatar, level, name and perk widgets. The decorative images have
    /// raycastTarget off so that they do not take the pointer from the strip.
    /// </summary>
    private static MenuButton ProfileStrip(UIScreen screen, PlayerProfileUIAttributes stats)
    {
        var strip = UIBuilder.RoundedImage(screen, "Profile Strip", new Color(0, 0, 0, 0.55f), 20, new Vector2(420, 84)).At(0, 1, MenuTheme.Margin, -12, 420, 84);
        var button = strip.SceneObject.AddComponent<MenuButton>();
        button.targetGraphic = strip;
        // Kept slight because the strip is wide: 420 grows to about 428.
        button.hoverScale = 1.02f;
        var frame = UIBuilder.RoundedImage(strip, "Avatar Frame", MenuTheme.Accent, 14, new Vector2(70, 70)).At(0, 0.5f, 8, 0, 70, 70);
        frame.raycastTarget = false;
        stats.img_PlayerIcon = UIBuilder.Image(frame, "Avatar", Color.White, null, new Vector2(64, 64));
        // An inset of 3 on every side leaves a 64 square inside the 70 frame, so the accent colour
        // shows as a rim.
        stats.img_PlayerIcon.rectTransform.Stretch(3, 3, 3, 3);
        stats.img_PlayerIcon.raycastTarget = false;
        // Added after the avatar frame so that it draws over the frame's lower right corner: the
        // frame spans 8 to 78 and the badge starts at 58.
        var badge = UIBuilder.Image(strip, "Level Badge", Color.White, Icons.Star, new Vector2(44, 44)).At(0, 0, 58, -4, 44, 44);
        badge.raycastTarget = false;
        stats.txt_PlayerLevel = Label(badge, "1", MenuTheme.SmallSize, MenuTheme.AccentText, bold: true, name: "Level").At(0.5f, 0.5f, 0, -1, 40, 24);
        stats.txt_PlayerLevel.shadowColor = Color.Clear;
        stats.txt_PlayerLevel.resizeTextForBestFit = true;
        stats.txt_PlayerName = Label(strip, "", MenuTheme.BodySize + 2, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true, name: "Player Name").At(0, 1, 96, -8, 300, 34);
        stats.txt_PlayerName.resizeTextForBestFit = true;
        var perks = UIBuilder.Image(strip, "Perk Icon", MenuTheme.Accent, Icons.PerkPoint, new Vector2(26, 26)).At(0, 0, 96, 12, 26, 26);
        perks.preserveAspect = true;
        perks.raycastTarget = false;
        stats.img_PlayerLevelBar = Bar(strip, "Perk Bar", 0, 0, 128, 12, new Vector2(272, 26), MenuTheme.Accent);
        // Bar returns the fill image, and its parent is the track. The text goes on the track so
        // that it is centred on the full bar, whatever the fill shows. If Bar stopped nesting the
        // fill directly in the track, this lookup would find the wrong object or fail.
        var track = stats.img_PlayerLevelBar.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        stats.txt_PlayerPerkPoints = Label(track, "0/100", MenuTheme.SmallSize - 2, MenuTheme.Text, bold: true, name: "Perk Points");
        stats.txt_PlayerPerkPoints.rectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// Fills the bank's text, bar and button fields. The help button is connected here, straight to
    /// the controller, while BREAK is just handed to the bank, with no click handler added.
    /// </summary>
    private static void TreasureBankPanel(UIScreen screen, TreasureBank bank, MainMenuController controller)
    {
        var panel = Panel(screen, "Treasure Bank", new Vector2(420, 176)).At(0, 0, MenuTheme.Margin, MenuTheme.Margin, 420, 176);
        var chest = UIBuilder.Image(panel, "Chest", Color.White, Icons.Chest, new Vector2(84, 84)).At(0, 1, 18, -18, 84, 84);
        chest.preserveAspect = true;
        // The title ends at 116 + 230 = 346, short of the help button, whose left edge is at 420 -
        // 16 - 44 = 360.
        Label(panel, "TREASURE BANK", MenuTheme.BodySize, MenuTheme.Accent, TextAnchor.MiddleLeft, bold: true).At(0, 1, 116, -20, 230, 32);
        var info = Button(panel, "?", ButtonStyle.Neutral, new Vector2(44, 44), name: "Bank Info").At(1, 1, -16, -16, 44, 44);
        info.onClick += controller.OnTreasureMessage;
        bank.txt_TreasureBankValue = Label(panel, "0/1000", MenuTheme.HeadingSize, MenuTheme.Gold, TextAnchor.MiddleLeft, bold: true, name: "Bank Value").At(0, 1, 116, -56, 260, 36);
        // The width of 384 leaves 18 on both sides of the 420 panel. The bar's lower edge at 58
        // just clears BREAK, which reaches 10 + 46 = 56.
        bank.img_TreasureBankFillBar = Bar(panel, "Bank Bar", 0, 0, 18, 58, new Vector2(384, 22), MenuTheme.Gold);
        bank.txt_TreasureBankFilled = Label(panel, "0% Filled", MenuTheme.SmallSize, MenuTheme.TextMuted, TextAnchor.MiddleLeft, bold: true, name: "Bank Filled").At(0, 0, 18, 16, 200, 30);
        bank.btn_BreakTreasureBank = Button(panel, "BREAK", ButtonStyle.Primary, new Vector2(150, 46), fontSize: 22).At(1, 0, -16, 10, 150, 46);
    }
}
