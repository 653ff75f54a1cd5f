using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Options;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>
/// The gameplay HUD at 1280×720: health and counters top left, enemies and level top centre,
/// pause top right, kit and grenades on the right edge, fire buttons bottom right, plus the
/// overlay screens. Wires every field of the controller it serves.
/// </summary>
public sealed class GameplayHud
{
    internal static readonly Color Glass = new(0.06f, 0.08f, 0.11f, 0.62f);
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Red = Color.FromHex("#E2473B");
    private static readonly Color Green = Color.FromHex("#4CC35A");

    public Canvas canvas = null!;
    /// <summary>HUD groups switched per mode.</summary>
    public TouchControls touch = null!;
    public SceneObject campaignHud = null!, teamHud = null!, teamsHud = null!, movePad = null!, zoomButton = null!;

    public static GameplayHud Build(GamePlayController c, InputControl input)
    {
        var h = new GameplayHud();
        h.canvas = UIBuilder.Canvas("HUD Canvas", 10);
        // A wide screen widens the HUD rather than squeezing the thumb controls up into the texts.
        h.canvas.matchHeightWhenWider = true;
        var root = h.canvas;
        var scope = GameplayScope.Overlay(root);

        // Health: frame with a red-to-green fill.
        var health = UIBuilder.Image(root, "Health", Color.White, HudArt.HealthBarFrame, new Vector2(300, 46));
        health.rectTransform.Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(300, 46));
        var fill = UIBuilder.RoundedImage(health, "Health Fill", Green, 8);
        fill.rectTransform.Stretch(46, 10, 10, 10);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        c.img_HealthBar = fill;
        UIBuilder.Image(health, "Heart", Red, Icons.Heart, new Vector2(34, 34)).rectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(34, 34));

        // Campaign counter and level label.
        h.campaignHud = UIBuilder.Object("Campaign HUD", root).SceneObject;
        h.campaignHud.GetComponent<RectTransform>()!.Stretch();
        var counter = UIBuilder.RoundedImage(h.campaignHud.GetComponent<RectTransform>()!, "Enemies", Glass, 12, new Vector2(180, 56));
        counter.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(180, 56));
        c.img_EnemiesIcon = UIBuilder.Image(counter, "Enemies Icon", Color.White, Icons.Skull, new Vector2(38, 38));
        c.img_EnemiesIcon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(38, 38));
        c.txt_TotalEnemies = UIBuilder.Label(counter, "0/0", 28, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, "Enemies Text");
        c.txt_TotalEnemies.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(22, 0), new Vector2(110, 44));
        c.txt_levelIndex = UIBuilder.Label(h.campaignHud.GetComponent<RectTransform>()!, "Level: 1", 20, Amber, name: "Level Text");
        c.txt_levelIndex.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -98), new Vector2(180, 28));
        // Sits on the open sky, so it needs its own outline to read on bright maps.
        c.txt_levelIndex.shadowColor = new Color(0, 0, 0, 0.85f);
        c.spr_Skull = Icons.Skull;
        c.spr_Box = Icons.Crate;

        // Team deathmatch and teams-up bars.
        h.teamHud = TeamBar(root, "Team HUD", out c.txt_TeamAScoreTDM, out c.txt_TeamBScoreTDM, out c.txt_TimerTDM);
        h.teamsHud = TeamBar(root, "Teams HUD", out c.txt_TeamARoundScore, out c.txt_TeamBRoundScore, out c.txt_TimerTeams);
        c.txt_StartTime = UIBuilder.Label(h.teamsHud.GetComponent<RectTransform>()!, "", 64, Color.White, style: FontStyle.Bold, name: "Start Time");

        // Pause, top right.
        var pause = IconButton(root, "Pause", Icons.Pause, 64, new Vector2(1, 1), new Vector2(-52, -44));
        pause.onClick += c.OnPause;

        // The kit counter on the right edge; the kit button heals.
        c.btn_MedicalKit = IconButton(root, "Medical Kit", Icons.MedKit, 84, new Vector2(1, 0.5f), new Vector2(-70, 200));
        c.btn_MedicalKit.SceneObject.AddComponent<ButtonPulse>();
        c.txt_MediKit = Badge(c.btn_MedicalKit, "Kit Count");
        c.btn_AutoShoot = IconButton(root, "Auto Shoot", Icons.Aim, 72, new Vector2(0, 0.5f), new Vector2(48, 140));
        // An icon alone does not say what it toggles.
        var auto = UIBuilder.Label(c.btn_AutoShoot, "AUTO", 15, Color.White, style: FontStyle.Bold, name: "Auto Label");
        auto.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(90, 22));
        auto.shadowColor = new Color(0, 0, 0, 0.85f);
        c.spr_AutoShootOn = Icons.Aim;
        c.spr_AutoShootOFF = Icons.CrosshairCircle;

        // The kit's on-screen controls: stick, look area, both fire buttons, reload, grenade, jump, crouch, next weapon.
        h.touch = TouchControlsBuilder.Build(h.canvas, input);
        // The grenade count sits on the button that throws, not on a second grenade icon that does nothing.
        c.txt_Grenades = Badge(h.touch.grenade, "Grenade Count");
        var grenade = h.touch.grenade;
        c.btnsFire = h.touch.fireButtons;
        // The sniper scope toggle below stands in for the kit's held zoom, so there is one zoom button.
        h.touch.zoom.SceneObject.SetActive(false);

        h.zoomButton = IconButton(root, "Zoom", Icons.Scope, 84, new Vector2(1, 0), Vector2.Zero).SceneObject;
        h.zoomButton.GetComponent<Button>()!.onClick += c.ZoomToggle;
        h.movePad = h.touch.stick.SceneObject;
        PlaceThumbControls(h.touch, h.zoomButton);

        // The crosshair sits under the scope so it never shows through the reticle; it hides while the scope is up.
        var cross = UIBuilder.Image(root, "Crosshair", Color.White, Icons.CrosshairCross, new Vector2(40, 40));
        cross.raycastTarget = false;
        var crosshair = root.SceneObject.AddComponent<CrosshairController>();
        crosshair.imgsCrossHair = [cross];
        HudOptions.Attach(h.canvas, crosshair, cross, h.touch);

        // While the scope is up the health, kit and grenade controls hide; the frame below clears the rest off the lens.
        c.scrnScope = scope;
        crosshair.hideWhileShown = c.scrnScope;
        c.zoomScrnObjects = [health.SceneObject, grenade.SceneObject, c.btn_MedicalKit.SceneObject];
        // A rifle that fires only through its scope says so when pulled without it.
        var scopeHint = ScopeHintPlate(root);
        root.SceneObject.AddComponent<ScopeHint>(sh =>
        {
            sh.label = scopeHint;
            sh.weapons = c.player?.GetComponent<FPSPlayer>()?.weaponObj?.GetComponent<PlayerWeapons>();
        });

        // Floating numbers, the mission message and the head-shot banner.
        var texts = UIBuilder.Object("Text Container", root);
        texts.Stretch();
        c.pnl_TextContainer = texts.SceneObject;
        // Two lines of briefing at full size; a longer one shrinks to the box.
        var message = UIBuilder.RoundedImage(root, "Message", Glass, 12, new Vector2(720, 76));
        message.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(720, 76));
        c.txt_LevelMessage = UIBuilder.Label(message, "", 24, Color.White, TextAnchor.MiddleCenter, name: "Level Message");
        c.txt_LevelMessage.rectTransform.Stretch(18, 6, 18, 6);
        c.txt_LevelMessage.resizeTextForBestFit = true;
        c.txt_LevelMessage.resizeTextMinSize = 14;
        c.pnl_Message = message.SceneObject;
        c.pnl_Message.SetActive(false);
        var head = UIBuilder.Label(root, "HEAD SHOT!", 48, Red, style: FontStyle.Bold, name: "Head Shot");
        head.shadowColor = new Color(0, 0, 0, 0.8f);
        head.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(480, 70));
        c.headShot = head.SceneObject;
        c.headShot.SetActive(false);
        PickupNoticeBuilder.Build(root, c);

        // Overlay screens on a canvas above the HUD.
        var overlay = UIBuilder.Canvas("Overlay Canvas", 20);
        overlay.matchHeightWhenWider = true;
        c.scrnPaused = Screen(overlay, "Paused", "PAUSED", Amber, out var paused);
        Summary(c, c.scrnPaused, paused);
        Buttons(paused, ("RESUME", c.OnResume), ("REPLAY", c.OnReplay), ("HOME", c.OnHome));
        c.scrnVictory = Screen(overlay, "Victory", "MISSION COMPLETE", Green, out var victory);
        Summary(c, c.scrnVictory, victory);
        c.scrnGameOver = Screen(overlay, "Game Over", "MISSION FAILED", Red, out var gameOver);
        Summary(c, c.scrnGameOver, gameOver);
        c.scrnLoading = Screen(overlay, "Loading", "LOADING...", Color.White, out _);
        c.scrnLoading.AddComponent<UILoading>();
        c.scrnWeapons = Screen(overlay, "Random Weapon", "LOOT BOX", Amber, out var weapons);
        var list = UIBuilder.Object("Weapons", weapons, new Vector2(1100, 360));
        list.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(1100, 360));
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(170, 80);
        grid.spacing = new Vector2(8, 8);
        c.pnl_Weapons = list.Transform;
        c.itemWeapon = WeaponTileTemplate(overlay);

        // The columns beside the lens keep the fire button, the scope toggle and the kill count (corner places).
        GameplayScope.Frame(scope,
        [
            (h.touch.fireButtons[0], new Vector2(1, 0), new Vector2(-10, 215)),
            (h.zoomButton, new Vector2(1, 0), new Vector2(-53, 88)),
            (counter.SceneObject, new Vector2(0, 1), new Vector2(10, -30)),
            (c.txt_levelIndex.SceneObject, new Vector2(0, 1), new Vector2(10, -92)),
        ],
        [h.touch.jump.SceneObject, h.touch.crouch.SceneObject, h.touch.reload.SceneObject, h.touch.nextWeapon.SceneObject, c.pnl_Message]);

        MissionCompleteScreenBuilder.Build(overlay, c);
        TeamResultScreenBuilder.Build(overlay, c);
        TeamHudBuilder.Build(root, c, h.teamsHud);
        OptionsOverlayBuilder.Build(overlay, c.scrnPaused);
        CombatFeedbackHud.Build(root, c, h.touch);
        return h;
    }

    /// <summary>
    /// The held gun fills the lower right, so the right thumb's buttons ring a raised fire button
    /// above it, and reload and weapon switch sit at the bottom centre, left of the gun, where
    /// the gun's picture scales with the screen just as the centre-anchored buttons do.
    /// </summary>
    private static void PlaceThumbControls(TouchControls touch, SceneObject zoom)
    {
        var corner = new Vector2(1, 0);
        var bottom = new Vector2(0.5f, 0);
        CentreAt(touch.fireButtons[0], corner, new Vector2(-110, 410));
        CentreAt(touch.jump.SceneObject, corner, new Vector2(-235, 500));
        CentreAt(touch.crouch.SceneObject, corner, new Vector2(-250, 390));
        CentreAt(touch.grenade.SceneObject, corner, new Vector2(-385, 465));
        CentreAt(zoom, corner, new Vector2(-360, 380));
        CentreAt(touch.reload.SceneObject, bottom, new Vector2(85, 62));
        CentreAt(touch.nextWeapon.SceneObject, bottom, new Vector2(-10, 62));
        // Clear of the stick's top edge.
        CentreAt(touch.fireButtons[1], new Vector2(0, 0.5f), new Vector2(76, -28));
    }

    private static void CentreAt(SceneObject control, Vector2 anchor, Vector2 centre)
    {
        var rt = control.GetComponent<RectTransform>()!;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = centre;
    }

    /// <summary>The plate under the crosshair that says a scoped rifle fires only through its scope (hidden).</summary>
    public static SceneObject ScopeHintPlate(Component root)
    {
        var plate = UIBuilder.RoundedImage(root, "Scope Hint", Glass, 10, new Vector2(300, 44));
        plate.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(300, 44));
        plate.raycastTarget = false;
        var label = UIBuilder.Label(plate, "SCOPE IN TO FIRE", 24, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, "Scope Hint Text");
        label.rectTransform.Stretch();
        label.raycastTarget = false;
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    private static SceneObject TeamBar(Component root, string name, out Text? a, out Text? b, out Text? timer)
    {
        var bar = UIBuilder.RoundedImage(root, name, Glass, 12, new Vector2(320, 56));
        bar.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(320, 56));
        a = UIBuilder.Label(bar, "0", 30, Color.FromHex("#5AA9FF"), style: FontStyle.Bold, name: "Team A");
        a.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(70, 44));
        timer = UIBuilder.Label(bar, "00:00", 26, Color.White, name: "Timer");
        timer.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 44));
        b = UIBuilder.Label(bar, "0", 30, Red, style: FontStyle.Bold, name: "Team B");
        b.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-44, 0), new Vector2(70, 44));
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    private static Button IconButton(Component root, string name, Sprite icon, float size, Vector2 anchor, Vector2 pos)
    {
        var bg = UIBuilder.Image(root, name, Glass, UISprites.Circle((int)size), new Vector2(size, size));
        bg.rectTransform.Place(anchor, pos, new Vector2(size, size));
        var glyph = UIBuilder.Image(bg, "Icon", Color.White, icon);
        glyph.rectTransform.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        glyph.raycastTarget = false;
        var b = bg.SceneObject.AddComponent<Button>();
        b.targetGraphic = glyph;
        return b;
    }

    private static Text Badge(Component button, string name)
    {
        var dot = UIBuilder.Image(button, name + " Badge", Amber, UISprites.Circle(30), new Vector2(30, 30));
        dot.rectTransform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(30, 30));
        dot.raycastTarget = false;
        var t = UIBuilder.Label(dot, "0", 18, Color.FromHex("#1B1B1B"), style: FontStyle.Bold, name: name);
        t.rectTransform.Stretch();
        return t;
    }

    private static SceneObject Screen(Component root, string name, string title, Color titleColor, out Image card)
    {
        var dim = UIBuilder.Backdrop(root, name);
        card = UIBuilder.Panel(dim, name + " Card", new Vector2(1160, 560));
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1160, 560));
        // A 4:3 screen is narrower than the card.
        card.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = 1160; f.margin = 10; });
        var t = UIBuilder.Label(card, title, 52, titleColor, style: FontStyle.Bold, name: "Title");
        t.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(900, 80));
        // Every overlay takes clicks, so the mouse is free while one shows.
        dim.SceneObject.AddComponent<CursorFreeingScreen>();
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    private static void Summary(GamePlayController c, SceneObject screen, Image card)
    {
        var t = UIBuilder.Label(card, "", 30, Color.White, TextAnchor.MiddleCenter, name: "Summary");
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 110));
        screen.AddComponent<MissionSummary>(m => { m.controller = c; m.txt_Summary = t; });
    }

    private static void Buttons(Component card, params (string label, Action onClick)[] buttons)
    {
        float x = -(buttons.Length - 1) * 140f;
        foreach (var (label, onClick) in buttons)
        {
            var b = UIBuilder.Button(card, label, new Vector2(250, 76));
            b.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(x, 90), new Vector2(250, 76));
            b.onClick += onClick;
            x += 280f;
        }
    }

    private static SceneObject WeaponTileTemplate(Component root)
    {
        var bg = UIBuilder.RoundedImage(root, "Weapon Item", Color.FromHex("#2A3546"), 10, new Vector2(170, 80));
        var frame = UIBuilder.RoundedImage(bg, "Selected", Color.FromHex("#F5A623"), 10);
        frame.rectTransform.Stretch(-4, -4, -4, -4);
        var tile = bg.SceneObject.AddComponent<WeaponTile>();
        tile.txt_Name = UIBuilder.Label(bg, "", 20, Color.White, name: "Name");
        tile.txt_Name.rectTransform.Stretch(6, 6, 6, 6);
        tile.pnl_Selected = frame.SceneObject;
        bg.SceneObject.SetActive(false);
        return bg.SceneObject;
    }
}
