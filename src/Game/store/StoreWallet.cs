using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// Paying for an item: the balance must reach the price (equal is enough), then the price comes
/// off the one balance and the item is marked owned in the same frame, so the profile written at
/// the end of the frame holds both or, had the program died before, neither.
/// </summary>
public static class StoreWallet
{
    public static int Balance => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);

    public static bool Owns(string ownershipKey) => GameConfiguration.GetGameIntegerGameValue(ownershipKey) == 1;

    /// <summary>
    /// Buys the item under <paramref name="ownershipKey"/> for <paramref name="price"/> through
    /// <paramref name="balanceKey"/> (the cash and the gold key name the same balance); false,
    /// with nothing changed, when the balance is short.
    /// </summary>
    public static bool TryBuy(string balanceKey, string ownershipKey, int price)
    {
        if (GameConfiguration.GetGameIntegerGameValue(balanceKey) < price) return false;
        GameConfiguration.SetVariableIntegerGameValue(balanceKey, -price);
        GameConfiguration.SetintegerGameValue(ownershipKey, 1);
        return true;
    }
}
