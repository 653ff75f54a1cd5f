/*
 * Gives each popup layout an explicit number, independent of declaration order.
 */
namespace FrontlineStrike.Game.Data;

/// <summary>Popup layouts.</summary>
public enum UIPopupType
{
    OneButtonPopup = 0,
    TwoButtonPopup = 1,
    ThreeButtonPopup = 2,
    LoadingPopup = 3,
}
