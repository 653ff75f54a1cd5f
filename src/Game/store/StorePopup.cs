using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Game.Store;

/// <summary>
/// The one-button popup a store puts over itself: the store's screen hears it hide first, and the
/// button plays the click, closes the popup and lets the screen hear it show again.
/// </summary>
public sealed class StorePopup
{
    public const string Sorry = "Sorry!";
    public const string Congratulations = "Congratulatins!";
    public const string CancelLabel = "Cancel";
    public const string OkLabel = "OK";

    private bool shown;

    /// <summary>True while this store's popup is the one up (a popup put up over it by someone else ends it).</summary>
    public bool IsUp => shown && (UIManager.Instance?.popup?.IsOpen ?? false);

    public void Show(UIScreen? screen, string title, string description, string button)
    {
        screen?.RaiseOnHide();
        shown = true;
        UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, title, description, (button, () =>
        {
            GameConfiguration.PlayButtonSound();
            UIManager.Instance?.DismissPopup();
            shown = false;
            screen?.RaiseOnShow();
        }));
    }

    /// <summary>"You have successfully purchased " + name + " ." (a weapon's name ends in a blank already).</summary>
    public static string PurchasedText(string name) => "You have successfully purchased " + name + " .";

    /// <summary>"You don't have enough " + word + " to purchase this " + thing + ".".</summary>
    public static string RefusalText(string word, string thing) => "You don't have enough " + word + " to purchase this " + thing + ".";
}
