using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Range;

/// <summary>Display names of the range's weapons.</summary>
public static class RangeNames
{
    public static string Of(GameWeapons key) => key == GameWeapons.none ? "Knife" : Weapon.DeriveName(key).Trim();
}
