using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

// Equip, buy and the two popups.
public partial class WeaponStore
{
    public const string CashWord = "Cash";
    public const string GoldWord = "Gold";

    private readonly StorePopup popup = new();

    /// <summary>Equips the weapon on display; the list highlights stay where they are.</summary>
    public void OnSelectWeapon()
    {
        var w = currentWeaponAttributes;
        if (w == null) return;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedWeapon, w.weaponIndex);
        InitWeaponStats();
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>Buys the weapon on display through the path of its price's currency.</summary>
    public void BuyWeapon()
    {
        GameConfiguration.PlayButtonSound();
        if (currentWeaponAttributes?.purchasingAttributes.purchaseType == PurchaseType.Cash) PurchaseByCash();
        else PurchaseByGold();
    }

    public void PurchaseByCash() => Purchase(GameConfiguration.gameCashKey, CashWord);

    public void PurchaseByGold() => Purchase(GameConfiguration.gameGoldKey, GoldWord);

    private void Purchase(string balanceKey, string word)
    {
        var w = currentWeaponAttributes;
        // A tap that reaches buy while a popup of the store is up, or on a weapon already owned,
        // would pay a second time for nothing.
        if (w == null || popup.IsUp || IsOwned(w)) return;
        if (!StoreWallet.TryBuy(balanceKey, GameConfiguration.WeaponOwnershipKey(w), w.purchasingAttributes.weaponPrice))
        {
            ShowPopup(word);
            return;
        }
        if (currentWeaponItem != null)
        {
            InitWeapon(currentWeaponItem);
            // The entry shows the weapon as owned at once, not only on the next visit.
            currentWeaponItem.SetLockedPanel(false);
        }
        MainMenuController.Instance?.InitCashAndCoins();
        RefreshBalance();
        ShowCongratsPopup(StorePopup.PurchasedText(w.WeaponName));
    }

    public void ShowPopup(string str) =>
        popup.Show(screen, StorePopup.Sorry, StorePopup.RefusalText(str, "weapon"), StorePopup.CancelLabel);

    public void ShowCongratsPopup(string str) =>
        popup.Show(screen, StorePopup.Congratulations, str, StorePopup.OkLabel);
}
