/*
 * Holds the fixed table of soldier portraits that Avatars turns into sprites, one per row, with
 * AvatarPainter drawing each. The named colours are shared skin, uniform and headgear tones;
 * one-off shades are written inline.
 */
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

internal static class AvatarLooks
{
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// These colours must stay above All: static fields initialise in textual order, so a row built
    /// before them would read default colours.
    /// </summary>
    private static readonly Color Fair = C("#F1C8A6"), Light = C("#E3AE86"), Tan = C("#C98E62"), Brown = C("#9A623D"), Deep = C("#6B4028");
    private static readonly Color Olive = C("#56633A"), Desert = C("#B89A68"), Navy = C("#2A3A5A"), Grey = C("#5E6670"), Black = C("#24262A"),
        Forest = C("#3D5230"), Red = C("#A3202A"), Maroon = C("#6E1C2C"), Sand = C("#C7AE7C"), Snow = C("#D8DEE4");

    /// <summary>
    /// A row's position is the stored avatar index, so inserting, removing or reordering rows
    /// changes the portrait a saved index shows; appending keeps them. Names must be unique,
    /// because "avatar_" plus the name is the cache key. For Headgear.Hair the headgear colour is
    /// the hair's own colour.
    /// </summary>
    public static readonly IReadOnlyList<AvatarLook> All =
    [
        new("rifleman", Light, Olive, Headgear.Helmet, C("#5B6B3C"), C("#3E5A78"), Goggles: true, Camo: true),
        new("paratrooper", Tan, Forest, Headgear.Beret, Maroon, C("#6A4A3A"), Moustache: true),
        new("scout", Fair, Desert, Headgear.Cap, Sand, C("#C08A4A"), Beard: true),
        new("operator", Brown, Black, Headgear.Balaclava, Black, C("#40474F"), Goggles: true, Headset: true),
        new("ranger", Deep, Forest, Headgear.Boonie, C("#4E5E36"), C("#2F5A4A"), Camo: true),
        new("sergeant", Light, Navy, Headgear.Hair, C("#3A2A1E"), C("#2E3E66"), Beard: true),
        new("commando", Tan, Grey, Headgear.Bandana, Red, C("#5A3A3A"), Headset: true),
        new("marine", Deep, Navy, Headgear.Helmet, C("#3C4A5E"), C("#203650"), Headset: true),
        new("sniper", Fair, Snow, Headgear.Balaclava, C("#E6EAEE"), C("#8AA0B8"), Goggles: true),
        new("gunner", Brown, Desert, Headgear.Helmet, C("#A78C5C"), C("#9A6A3A"), Beard: true, Goggles: true),
        new("captain", Tan, Olive, Headgear.Cap, C("#3E4A2A"), C("#50603A"), Moustache: true),
        new("medic", Light, Grey, Headgear.Beret, C("#2A5A9A"), C("#3A5060")),
        new("pilot", Deep, C("#5A6A4A"), Headgear.Hair, C("#1C1410"), C("#506A8A"), Headset: true),
        new("veteran", Fair, Forest, Headgear.Boonie, Sand, C("#6A6A40"), Beard: true),
    ];
}
