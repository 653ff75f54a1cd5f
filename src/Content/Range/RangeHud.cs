/*
 * Shows the player's state in the range and builds the widgets that show it. Build creates the
 * canvas, adds the component, fills in its references and hands pieces of the screen to the
 * player, such as the pain image and the crosshair. From then on OnLateFrame polls the player, the
 * drawn weapon, the hooks and the posts once a frame and compares each value with the one last
 * shown. Hits arrive the other way: RangeHooks calls ShowHitMarker or ShowHeadShot, which set a
 * time that OnLateFrame later checks against the clock.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// The range's HUD: crosshair (turns red on a target), hit marker and head-shot banner, health,
/// ammunition and the weapon strip, the tally of hits, and the on-screen controls. Texts are
/// rewritten only when their number changes.
/// </summary>
public sealed class RangeHud : Behaviour
{
    /// <summary>
    /// Used both by Build for an unlit slot and by OnLateFrame when a slot goes dark again, so the
    /// two states match.
    /// </summary>
    private static readonly Color Glass = new(0.06f, 0.08f, 0.11f, 0.6f);
    private static readonly Color Amber = Color.FromHex("#F5A623");
    private static readonly Color Muted = new(1f, 1f, 1f, 0.75f);

    /// <summary>
    /// Build sets these after the component is added. OnLateFrame leaves out a readout whose source
    /// is null, while the entries of posts must not be null.
    /// </summary>
    public FPSPlayer? player;
    public PlayerWeapons? weapons;
    public RangeHooks? hooks;
    public DummyPost[] posts = [];
    public TouchControls? touch;

    [Runtime] public Text? healthText, ammoText, reserveText, weaponText, tallyText;
    [Runtime] public Image? healthFill, hitMarker;
    [Runtime] public SceneObject? headShotBanner;
    /// <summary>
    /// Entry i belongs to number key i + 1, not to weapon slot i; OnLateFrame translates with
    /// NumberKeySlot.
    /// </summary>
    [Runtime] public Image[] slotBacks = [];
    public float hitMarkerTime = 0.12f, headShotTime = 1.1f;

    /// <summary>
    /// The values now on screen. No real count is -1, so the first frame differs and writes the
    /// texts; -2 is kept for "this weapon has no such count".
    /// </summary>
    private int shownHealth = -1, shownAmmo = -1, shownReserve = -1, shownSlot = -1, shownHits = -1, shownHeads = -1, shownFalls = -1;
    /// <summary>
    /// Times on Clock.Time at which each effect ends. A new hit moves the end forward instead of
    /// adding to it.
    /// </summary>
    private float hitMarkerUntil, headShotUntil;

    public void ShowHitMarker() => hitMarkerUntil = Clock.Time + hitMarkerTime;

    /// <summary>
    /// Switches the banner on here, because OnLateFrame only ever switches it off. The hit marker
    /// needs no such step, as its Enabled flag is worked out anew each frame.
    /// </summary>
    public void ShowHeadShot()
    {
        headShotUntil = Clock.Time + headShotTime;
        if (headShotBanner != null) headShotBanner.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (hitMarker != null) hitMarker.Enabled = Clock.Time < hitMarkerUntil;
        if (headShotBanner != null && headShotBanner.ActiveSelf && Clock.Time >= headShotUntil) headShotBanner.SetActive(false);

        if (player != null)
        {
            // Rounds up, so a player with 0.3 points left reads 1 and 0 appears only when nothing
            // is left.
            int hp = (int)MathF.Ceiling(player.hitPoints);
            if (hp != shownHealth)
            {
                shownHealth = hp;
                if (healthText != null) healthText.text = hp.ToString();
                // The bar uses the unrounded points but moves only when the rounded number
                // changes. The floor of 1 keeps a maximum of zero from dividing by zero.
                if (healthFill != null) healthFill.fillAmount = player.hitPoints / MathF.Max(1f, player.maximumHitPoints);
            }
        }

        // With no weapon drawn the panel and the strip keep what they last showed.
        var w = weapons != null ? weapons.CurrentWeapon : null;
        if (w != null)
        {
            bool counts = !w.IsMelee;
            // A knife gives -2 for both counts and shows a dash with no reserve. A grenade shows
            // its ammo but gives -2 for the reserve, which becomes an empty text. A gun with 0 in
            // reserve still shows "/ 0".
            int ammo = counts ? w.ammo : -2, reserve = counts && !w.IsGrenade ? w.reserveAmmo : -2;
            if (ammo != shownAmmo) { shownAmmo = ammo; if (ammoText != null) ammoText.text = counts ? ammo.ToString() : "—"; }
            if (reserve != shownReserve) { shownReserve = reserve; if (reserveText != null) reserveText.text = reserve >= 0 ? "/ " + reserve : ""; }
            // The name and the strip depend only on the slot, so both are redone together when it
            // changes. The weapon found above proves that weapons is not null.
            if (weapons!.currentWeapon != shownSlot)
            {
                shownSlot = weapons.currentWeapon;
                if (weaponText != null) weaponText.text = RangeNames.Of(w.weaponKey).ToUpperInvariant();
                for (int i = 0; i < slotBacks.Length; i++)
                    slotBacks[i].color = weapons.NumberKeySlot(i + 1) == shownSlot ? Amber.WithAlpha(0.85f) : Glass;
            }
        }

        // DOWN is the sum of the posts' own falls; the kills counted by the hooks are not shown
        // here. One changed number rewrites the whole line.
        int hits = hooks != null ? hooks.hits : 0, heads = hooks != null ? hooks.headShots : 0, falls = 0;
        for (int i = 0; i < posts.Length; i++) falls += posts[i].falls;
        if (hits != shownHits || heads != shownHeads || falls != shownFalls)
        {
            shownHits = hits; shownHeads = heads; shownFalls = falls;
            if (tallyText != null) tallyText.text = $"HITS {hits}   HEAD SHOTS {heads}   DOWN {falls}";
        }
    }

    /// <summary>
    /// Creation order matters: what is made later is drawn over what was made earlier, so the pain
    /// image comes first and the readouts come after the touch controls.
    /// </summary>
    public static RangeHud Build(PlayerRig rig, PlayerWeapons weapons, RangeHooks hooks, DummyPost[] posts)
    {
        var canvas = UIBuilder.Canvas("HUD Canvas", 10);
        var hud = canvas.SceneObject.AddComponent<RangeHud>();
        hud.player = rig.Player;
        hud.weapons = weapons;
        hud.hooks = hooks;
        hud.posts = posts;
        // Closes the loop: the HUD reads the counts from the hooks, and the hooks call the HUD on
        // a hit.
        hooks.hud = hud;

        var pain = UIBuilder.Image(canvas, "Pain", new Color(0.75f, 0.05f, 0.03f, 0f));
        pain.rectTransform.Stretch();
        // The image covers the whole screen, so it must not catch the touches meant for the
        // controls.
        pain.raycastTarget = false;
        rig.Player.painImage = pain;

        // The touch controls sit under the readouts so the readouts stay legible over the look area.
        hud.touch = TouchControlsBuilder.Build(canvas, rig.Input, RangeTouchArt.Create());

        var cross = UIBuilder.Image(canvas, "Crosshair", Color.White, Icons.CrosshairCross, new Vector2(40, 40));
        cross.raycastTarget = false;
        var crosshair = canvas.SceneObject.AddComponent<CrosshairController>();
        crosshair.imgsCrossHair = [cross];
        rig.Player.crosshair = crosshair;
        hud.hitMarker = UIBuilder.Image(canvas, "Hit Marker", new Color(1f, 0.25f, 0.2f, 0.95f), Icons.CrosshairBrackets, new Vector2(58, 58));
        hud.hitMarker.raycastTarget = false;
        hud.hitMarker.Enabled = false;

        var head = UIBuilder.Label(canvas, "HEAD SHOT!", 44, new Color(1f, 0.3f, 0.22f), style: FontStyle.Bold, name: "Head Shot");
        head.shadowColor = new Color(0, 0, 0, 0.8f);
        head.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(480, 64));
        hud.headShotBanner = head.SceneObject;
        hud.headShotBanner.SetActive(false);
        var scopeHint = Gameplay.GameplayHud.ScopeHintPlate(canvas);
        canvas.SceneObject.AddComponent<ScopeHint>(sh => { sh.label = scopeHint; sh.weapons = weapons; });

        // Health, top left.
        var health = UIBuilder.Image(canvas, "Health", Color.White, HudArt.HealthBarFrame, new Vector2(300, 46));
        health.type = ImageType.Sliced;
        health.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -22), new Vector2(300, 46));
        var fill = UIBuilder.RoundedImage(health, "Health Fill", Color.FromHex("#4CC35A"), 8);
        fill.rectTransform.Stretch(46, 10, 54, 10);
        // Filled lets the fillAmount written by OnLateFrame cut the bar to length.
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        hud.healthFill = fill;
        var heart = UIBuilder.Image(health, "Heart", Color.FromHex("#E2473B"), Icons.Heart, new Vector2(30, 30));
        heart.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(30, 30));
        heart.raycastTarget = false;
        hud.healthText = UIBuilder.Label(health, "100", 22, Color.White, TextAnchor.MiddleRight, FontStyle.Bold, "Health Text");
        hud.healthText.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(60, 34));

        hud.tallyText = UIBuilder.Label(canvas, "", 18, Muted, TextAnchor.MiddleLeft, FontStyle.Bold, "Tally");
        hud.tallyText.shadowColor = new Color(0, 0, 0, 0.7f);
        hud.tallyText.rectTransform.Place(new Vector2(0, 1), new Vector2(30, -78), new Vector2(520, 28));

        // Ammunition, bottom centre: the clip big, the reserve beside it, the weapon's name above.
        var ammo = UIBuilder.RoundedImage(canvas, "Ammo", Glass, 12, new Vector2(250, 74));
        ammo.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(250, 74));
        ammo.raycastTarget = false;
        hud.weaponText = UIBuilder.Label(ammo, "", 16, Amber, TextAnchor.MiddleCenter, FontStyle.Bold, "Weapon Name");
        hud.weaponText.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(240, 22));
        hud.ammoText = UIBuilder.Label(ammo, "0", 36, Color.White, TextAnchor.MiddleRight, FontStyle.Bold, "Ammo Text");
        hud.ammoText.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(8, 4), new Vector2(110, 46));
        hud.reserveText = UIBuilder.Label(ammo, "", 22, Muted, TextAnchor.MiddleLeft, FontStyle.Normal, "Reserve Text");
        hud.reserveText.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(12, 4), new Vector2(110, 46));
        // The clip's right edge lies at x = 8 and the reserve's left edge at x = 12. With the
        // texts aligned towards that gap, longer numbers grow outwards and do not collide.
        hud.ammoText.rectTransform.pivot = new Vector2(1, 0);
        hud.reserveText.rectTransform.pivot = new Vector2(0, 0);

        // The weapon strip, top centre: key number and name; the drawn one lights up.
        int n = RangeLineup.NumberKeys.Length;
        hud.slotBacks = new Image[n];
        // Centres the row on the screen. Nine keys give start = -8 * 90 / 2 = -360, so the slots
        // run from -360 to 360 with gaps of 4 between the 86-wide plates.
        float cell = 90f, start = -(n - 1) * cell * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var back = UIBuilder.RoundedImage(canvas, "Slot " + (i + 1), Glass, 8, new Vector2(86, 40));
            back.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(start + i * cell, -22), new Vector2(86, 40));
            back.rectTransform.pivot = new Vector2(0.5f, 1);
            back.raycastTarget = false;
            var label = UIBuilder.Label(back, $"{i + 1} {RangeLineup.Short(RangeLineup.NumberKeys[i])}", 15, Color.White, style: FontStyle.Bold, name: "Label");
            label.rectTransform.Stretch(4, 2, 4, 2);
            label.wrap = false;
            // With wrapping off, a long word such as MINIGUN shrinks to fit its plate instead of
            // breaking onto a second line.
            label.resizeTextForBestFit = true;
            hud.slotBacks[i] = back;
        }

        var hint = UIBuilder.Label(canvas, "WASD move  ·  SHIFT sprint  ·  SPACE jump  ·  C crouch  ·  Z prone  ·  Q/E lean  ·  R reload  ·  G grenade  ·  V knife  ·  1-9 / wheel weapons  ·  T camera  ·  TAB cursor  ·  ESC pause",
            13, new Color(1f, 1f, 1f, 0.6f), name: "Controls Hint");
        // Above the ammunition panel: up top it would run into the tally.
        hint.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(1200, 22));
        hint.rectTransform.pivot = new Vector2(0.5f, 0);
        return hud;
    }
}
