using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

public partial class UIMain
{
    partial void BindFreeCash()
    {
        if (btn_FreeCash != null) btn_FreeCash.onClick += OnFreeCash;
    }

    public static string FreeCashOffer => "Watch to the end to earn " + NumberText.Of(FreeGiftCash) + " cash";

    /// <summary>Free cash: plays a rewarded video; the gift is paid only when it was watched to the end.</summary>
    public void OnFreeCash()
    {
        GameConfiguration.PlayButtonSound();
        RewardedVideoService.Current.Show(() =>
        {
            CallBackFreeGift();
            MainMenuController.Instance?.InitCashAndCoins();
        }, offer: FreeCashOffer);
    }
}
