using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>Display names of the range's weapons.</summary>
public static class RangeNames
{
    public static string Of(GameWeapons key) => key == GameWeapons.none ? "Knife" : Weapon.DeriveName(key).Trim();

    /// <summary>The class word for the weapon strip.</summary>
    public static string Short(GameWeapons key) => key switch
    {
        GameWeapons.none => "KNIFE",
        GameWeapons.misc_Grenades => "GRENADE",
        GameWeapons.assault_Benelli_Nova => "SHOTGUN",
        GameWeapons.assault_M4 => "RIFLE",
        _ => Game.FpsKit.WeaponBehavior.ClassOf(key).ToString().ToUpperInvariant(),
    };
}
