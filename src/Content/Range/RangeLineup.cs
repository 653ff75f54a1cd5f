using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// What the number keys draw in the range: one weapon of each class, the knife first. The
/// wheel steps through every weapon the player carries.
/// </summary>
public static class RangeLineup
{
    public static readonly GameWeapons[] NumberKeys =
    [
        GameWeapons.none, GameWeapons.pistol_M1911, GameWeapons.assault_M4, GameWeapons.assault_MP5,
        GameWeapons.assault_Benelli_Nova, GameWeapons.sniper_Barrett_M82, GameWeapons.heavy_IMI_Negev,
        GameWeapons.heavy_M134_GAU_17, GameWeapons.misc_Grenades,
    ];

    /// <summary>The weapon drawn on arrival.</summary>
    public const GameWeapons Start = GameWeapons.assault_M4;

    /// <summary>Number key (1–9) of the rifle.</summary>
    public const int RifleKey = 3;

    /// <summary>The class word on the weapon strip.</summary>
    public static string Short(GameWeapons key) => key switch
    {
        GameWeapons.none => "KNIFE",
        GameWeapons.misc_Grenades => "GRENADE",
        GameWeapons.assault_Benelli_Nova => "SHOTGUN",
        GameWeapons.assault_M4 => "RIFLE",
        GameWeapons.assault_MP5 => "SMG",
        GameWeapons.heavy_IMI_Negev => "MG",
        GameWeapons.heavy_M134_GAU_17 => "MINIGUN",
        _ => Game.FpsKit.WeaponBehavior.ClassOf(key).ToString().ToUpperInvariant(),
    };
}
