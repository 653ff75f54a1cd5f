using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// One row of the weapon table: identity, an authored name (empty keeps the name derived from
/// the key, which stored ownership keys rely on), price (0 and not for sale: every profile owns
/// it), text and picture. The store's bars come from the weapon's handling (<see cref="WeaponBars"/>).
/// </summary>
public sealed record WeaponEntry(GameWeapons Key, string Name, int Price, bool ForSale, WeaponShape Shape, string Description)
{
    /// <summary>Every price is paid from the one balance, shown with the coin.</summary>
    public PurchaseType Currency => ForSale ? PurchaseType.Gold : PurchaseType.Free;
}
