using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>Price of a weapon or companion: cash pays through the cash path, anything else through the gold path.</summary>
public class WeaponPurchaseable : IConfigRecord
{
    public PurchaseType purchaseType;
    public int weaponPrice;
}
