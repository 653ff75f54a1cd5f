using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Catalogues;

/// <summary>
/// One row of the weapon table: identity, an authored name (empty keeps the name derived from
/// the key, which stored ownership keys rely on), price, store bars (0..1), text and picture.
/// </summary>
public sealed record WeaponEntry(
    GameWeapons Key, string Name, int Price, PurchaseType Currency, bool ForSale,
    float Damage, float ClipSize, float Range, float Accuracy,
    WeaponShape Shape, string Description, bool Scope = false);
