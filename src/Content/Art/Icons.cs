/*
 * Gives the rest of the game its icons as named sprites. Reading an icon property calls Glyph,
 * which asks ArtCache.Get for the sprite under a fixed name and supplies the drawing as a
 * function. That function runs ArtCache.Draw with a method from IconGlyphs, or with MedalArt for
 * the medals. Medals, Crosshairs and All group the same properties into lists, so reading a list
 * asks for each sprite in it. DrawAllUncached skips the names and draws straight into images, from
 * its own list of the same drawings.
 */
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

/// <summary>
/// The game's flat icon set: 128 × 128 white glyphs on transparent, for the UI to tint.
/// The medals are the exception and come in their own metal colours.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The glyph code uses fixed coordinates for a 128-unit square and is not told this size.
    /// Changing the number alone would change the canvas and leave the shapes at their old size and
    /// place in its top left part.
    /// </summary>
    public const int Size = 128;

    public static Sprite Skull => Glyph("icon_skull", IconGlyphs.Skull);
    public static Sprite Crate => Glyph("icon_crate", IconGlyphs.Crate);
    public static Sprite MedKit => Glyph("icon_medkit", IconGlyphs.MedKit);
    public static Sprite Grenade => Glyph("icon_grenade", IconGlyphs.Grenade);
    public static Sprite Coin => Glyph("icon_coin", IconGlyphs.Coin);
    public static Sprite Gem => Glyph("icon_gem", IconGlyphs.Gem);
    public static Sprite Star => Glyph("icon_star", IconGlyphs.Star);
    public static Sprite StarEmpty => Glyph("icon_star_empty", IconGlyphs.StarEmpty);
    public static Sprite Lock => Glyph("icon_lock", IconGlyphs.Lock);
    public static Sprite Pause => Glyph("icon_pause", IconGlyphs.Pause);
    public static Sprite Play => Glyph("icon_play", IconGlyphs.Play);
    /// <summary>
    /// The property and its name say settings, but the drawing method is Gear. Search for both when
    /// changing it.
    /// </summary>
    public static Sprite Settings => Glyph("icon_settings", IconGlyphs.Gear);
    public static Sprite Back => Glyph("icon_back", IconGlyphs.Back);
    public static Sprite Close => Glyph("icon_close", IconGlyphs.Close);
    public static Sprite Home => Glyph("icon_home", IconGlyphs.Home);
    public static Sprite Restart => Glyph("icon_restart", IconGlyphs.Restart);
    public static Sprite Next => Glyph("icon_next", IconGlyphs.Next);
    public static Sprite Cart => Glyph("icon_cart", IconGlyphs.Cart);
    public static Sprite Trophy => Glyph("icon_trophy", IconGlyphs.Trophy);
    public static Sprite CrosshairCross => Glyph("icon_crosshair_cross", IconGlyphs.CrosshairCross);
    public static Sprite CrosshairCircle => Glyph("icon_crosshair_circle", IconGlyphs.CrosshairCircle);
    public static Sprite CrosshairDot => Glyph("icon_crosshair_dot", IconGlyphs.CrosshairDot);
    public static Sprite CrosshairBrackets => Glyph("icon_crosshair_brackets", IconGlyphs.CrosshairBrackets);
    public static Sprite Reload => Glyph("icon_reload", IconGlyphs.Reload);
    public static Sprite Scope => Glyph("icon_scope", IconGlyphs.Scope);
    /// <summary>
    /// HudArt also lays this icon's image on the fire button at (32, 32). That centres it, since
    /// (192 - 128) / 2 = 32, so a change of glyph or size shows up there too.
    /// </summary>
    public static Sprite Bullet => Glyph("icon_bullet", IconGlyphs.Bullet);
    public static Sprite Heart => Glyph("icon_heart", IconGlyphs.Heart);
    public static Sprite Shield => Glyph("icon_shield", IconGlyphs.Shield);
    public static Sprite Person => Glyph("icon_person", IconGlyphs.Person);
    public static Sprite Team => Glyph("icon_team", IconGlyphs.Team);
    public static Sprite SoundOn => Glyph("icon_sound_on", IconGlyphs.SoundOn);
    public static Sprite SoundOff => Glyph("icon_sound_off", IconGlyphs.SoundOff);
    public static Sprite MusicOn => Glyph("icon_music_on", IconGlyphs.MusicOn);
    public static Sprite MusicOff => Glyph("icon_music_off", IconGlyphs.MusicOff);
    public static Sprite Aim => Glyph("icon_aim", IconGlyphs.Aim);
    public static Sprite Video => Glyph("icon_video", IconGlyphs.Video);
    public static Sprite Leaderboard => Glyph("icon_leaderboard", IconGlyphs.Leaderboard);
    public static Sprite Chest => Glyph("icon_chest", IconGlyphs.Chest);
    public static Sprite PerkPoint => Glyph("icon_perk_point", IconGlyphs.PerkPoint);
    public static Sprite RadarDot => Glyph("icon_radar_dot", IconGlyphs.RadarDot);
    public static Sprite DamageMarker => Glyph("icon_damage_marker", IconGlyphs.DamageMarker);
    /// <summary>
    /// MedalArt.Draw needs a metal as well as a painter, so a lambda supplies it to fit the
    /// one-argument shape that Glyph expects. The three medals share that method and differ only in
    /// the metal passed, which is why each needs its own name.
    /// </summary>
    public static Sprite MedalGold => Glyph("icon_medal_gold", p => MedalArt.Draw(p, MedalArt.Gold));
    public static Sprite MedalSilver => Glyph("icon_medal_silver", p => MedalArt.Draw(p, MedalArt.Silver));
    public static Sprite MedalBronze => Glyph("icon_medal_bronze", p => MedalArt.Draw(p, MedalArt.Bronze));

    /// <summary>Medals for ranks 1, 2 and 3, in that order.</summary>
    public static IReadOnlyList<Sprite> Medals => [MedalGold, MedalSilver, MedalBronze];

    /// <summary>The crosshair styles a player can choose from.</summary>
    public static IReadOnlyList<Sprite> Crosshairs => [CrosshairCross, CrosshairCircle, CrosshairDot, CrosshairBrackets];

    /// <summary>Every icon, in a fixed order (for previews and checks).</summary>
    public static IReadOnlyList<Sprite> All =>
    [
        Skull, Crate, MedKit, Grenade, Coin, Gem, Star, StarEmpty, Lock, Pause, Play, Settings, Back, Close,
        Home, Restart, Next, Cart, Trophy, CrosshairCross, CrosshairCircle, CrosshairDot, CrosshairBrackets,
        Reload, Scope, Bullet, Heart, Shield, Person, Team, SoundOn, SoundOff, MusicOn, MusicOff, Aim, Video,
        Leaderboard, Chest, PerkPoint, RadarDot, DamageMarker, MedalGold, MedalSilver, MedalBronze,
    ];

    /// <summary>Draws every icon again into fresh images, in the order of <see cref="All"/>, bypassing the cache (for measuring and checks).</summary>
    public static IReadOnlyList<PixelImage> DrawAllUncached()
    {
        // This list is kept by hand and must match All entry for entry, because callers can pair
        // the two only by index. Both hold 44 entries now; index 11, for example, is Settings
        // there and Gear here. A new icon has to be added at the same position in both, as nothing
        // in this class checks that they agree.
        Action<ImagePainter>[] glyphs =
        [
            IconGlyphs.Skull, IconGlyphs.Crate, IconGlyphs.MedKit, IconGlyphs.Grenade, IconGlyphs.Coin, IconGlyphs.Gem, IconGlyphs.Star,
            IconGlyphs.StarEmpty, IconGlyphs.Lock, IconGlyphs.Pause, IconGlyphs.Play, IconGlyphs.Gear, IconGlyphs.Back, IconGlyphs.Close,
            IconGlyphs.Home, IconGlyphs.Restart, IconGlyphs.Next, IconGlyphs.Cart, IconGlyphs.Trophy, IconGlyphs.CrosshairCross,
            IconGlyphs.CrosshairCircle, IconGlyphs.CrosshairDot, IconGlyphs.CrosshairBrackets, IconGlyphs.Reload, IconGlyphs.Scope,
            IconGlyphs.Bullet, IconGlyphs.Heart, IconGlyphs.Shield, IconGlyphs.Person, IconGlyphs.Team, IconGlyphs.SoundOn,
            IconGlyphs.SoundOff, IconGlyphs.MusicOn, IconGlyphs.MusicOff, IconGlyphs.Aim, IconGlyphs.Video, IconGlyphs.Leaderboard,
            IconGlyphs.Chest, IconGlyphs.PerkPoint, IconGlyphs.RadarDot, IconGlyphs.DamageMarker,
            p => MedalArt.Draw(p, MedalArt.Gold), p => MedalArt.Draw(p, MedalArt.Silver), p => MedalArt.Draw(p, MedalArt.Bronze),
        ];
        var images = new PixelImage[glyphs.Length];
        // Calls ArtCache.Draw directly, with no name and no Get, and at the same size as Glyph, so
        // the pictures can be compared with the sprites pixel for pixel.
        for (var i = 0; i < glyphs.Length; i++) images[i] = ArtCache.Draw(Size, Size, glyphs[i]);
        return images;
    }

    /// <summary>
    /// The name is what ArtCache.Get knows the sprite by, so it must be unique among the game's
    /// art; HudArt and Flags use the same cache with their own prefixes. Drawing is wrapped in a
    /// lambda, so it happens only if Get calls it, not each time a property is read.
    /// </summary>
    private static Sprite Glyph(string name, Action<ImagePainter> draw) =>
        ArtCache.Get(name, () => ArtCache.Draw(Size, Size, draw));
}
